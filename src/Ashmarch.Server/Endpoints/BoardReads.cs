using System.Net;
using System.Threading.RateLimiting;
using Ashmarch.Online.Store;

namespace Ashmarch.Server.Endpoints;

/// <summary>
/// Anyone may read a board, and an answer can run to megabytes: answers come from <see cref="BoardPages"/>, and what one
/// address may take of them in a minute is limited.
/// </summary>
static class BoardReads
{
    public static IServiceCollection AddBoardReads(this IServiceCollection services, RateLimits limits, TimeProvider time) => services
        .AddSingleton(new BoardPages(time))
        .AddSingleton(new ReadBudget(limits.BoardKilobytes));

    public static void MapBoardReads(this RouteGroupBuilder boards)
    {
        boards.MapPost("/page", (string board, BoardQuery query, HttpContext context, SqlStore store, BoardPages pages, ReadBudget budget) =>
        {
            var asked = query with { Count = Math.Clamp(query.Count, 0, BoardQuery.MaxCount) };
            return AnswerAsync(context, pages, budget, new(board, asked, null), query.Until, () => store.Boards.ReadPageAsync(board, asked));
        });
        boards.MapGet("/users/{userId}", (string board, string userId, HttpContext context, SqlStore store, BoardPages pages, ReadBudget budget) =>
            AnswerAsync(context, pages, budget, new(board, null, userId), 0, () => store.Boards.ReadUserRecordsAsync(board, userId)));
    }

    /// <summary>Every record pushed through this server ends the answers kept for its board.</summary>
    public static async Task ForgetPushedBoardsAsync(HttpContext context, RequestDelegate next)
    {
        await next(context);
        if (context.Response.StatusCode == StatusCodes.Status201Created && context.GetRouteValue("board") is string board)
            context.RequestServices.GetRequiredService<BoardPages>().Forget(board);
    }

    static async Task<IResult> AnswerAsync(
        HttpContext context, BoardPages pages, ReadBudget budget, PageKey key, long houseTimestamp, Func<IAsyncEnumerable<StoredRecord>> read)
    {
        // An address that has nothing left gets nothing read for it.
        if (!budget.TryTake(context, 0, out var wait)) return TooMuch(context, wait);

        var bytes = await pages.GetAsync(key, houseTimestamp, read);
        return budget.TryTake(context, bytes.Length, out wait) ? new Answer(bytes) : TooMuch(context, wait);
    }

    static IResult TooMuch(HttpContext context, TimeSpan wait)
    {
        context.Response.Headers.RetryAfter = ((int)Math.Ceiling(wait.TotalSeconds)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Results.StatusCode(StatusCodes.Status429TooManyRequests);
    }

    sealed class Answer(PageBytes bytes) : IResult
    {
        public Task ExecuteAsync(HttpContext context)
        {
            context.Response.ContentType = "application/json; charset=utf-8";
            context.Response.ContentLength = bytes.Length;
            return bytes.WriteToAsync(context.Response.BodyWriter, context.RequestAborted);
        }
    }
}

/// <summary>The bytes of board answers that one address may take in a minute, counted in kilobytes.</summary>
sealed class ReadBudget(int kilobytesPerMinute)
{
    readonly PartitionedRateLimiter<string> _limiter = PartitionedRateLimiter.Create<string, string>(address =>
        RateLimitPartition.GetFixedWindowLimiter(
            address,
            _ => new FixedWindowRateLimiterOptions { PermitLimit = kilobytesPerMinute, Window = TimeSpan.FromMinutes(1) }));

    /// <summary>Takes <paramref name="bytes"/> from the address's budget; with none, only asks whether any is left.</summary>
    public bool TryTake(HttpContext context, long bytes, out TimeSpan retryAfter)
    {
        var kilobytes = (int)Math.Min((bytes + 1023) / 1024, kilobytesPerMinute);
        using var lease = _limiter.AttemptAcquire(RateLimits.SubscriberOf(context.Connection.RemoteIpAddress ?? IPAddress.None), kilobytes);
        retryAfter = lease.TryGetMetadata(MetadataName.RetryAfter, out var wait) ? wait : TimeSpan.FromMinutes(1);
        return lease.IsAcquired;
    }
}
