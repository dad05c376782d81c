using System.Net;
using System.Threading.RateLimiting;
using Ashmarch.Online.Http;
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
        .AddSingleton(_ => new ReadBudget(limits.BoardKilobytes))
        .AddSingleton<UnsentAnswers>();

    public static void MapBoardReads(this RouteGroupBuilder boards)
    {
        boards.MapPost("/page", (string board, BoardQuery query, HttpContext context, SqlStore store) =>
        {
            var asked = query with { Count = Math.Clamp(query.Count, 0, BoardQuery.MaxCount) };
            return AnswerAsync(context, new(board, asked, null), query.Until, () => store.Boards.ReadPageAsync(board, asked));
        });
        boards.MapGet("/users/{userId}", (string board, string userId, HttpContext context, SqlStore store) =>
            AnswerAsync(context, new(board, null, userId), 0, () => store.Boards.ReadUserRecordsAsync(board, userId)));
    }

    /// <summary>Every record pushed through this server ends the answers kept for its board.</summary>
    public static async Task ForgetPushedBoardsAsync(HttpContext context, RequestDelegate next)
    {
        await next(context);
        if (context.Response.StatusCode == StatusCodes.Status201Created && context.GetRouteValue("board") is string board)
            context.RequestServices.GetRequiredService<BoardPages>().Forget(board);
    }

    static async Task<IResult> AnswerAsync(
        HttpContext context, PageKey key, long houseTimestamp, Func<IAsyncEnumerable<StoredRecord>> read)
    {
        var (pages, budget, unsent) = (context.RequestServices.GetRequiredService<BoardPages>(),
            context.RequestServices.GetRequiredService<ReadBudget>(), context.RequestServices.GetRequiredService<UnsentAnswers>());
        var address = RateLimits.SubscriberOf(context.Connection.RemoteIpAddress ?? IPAddress.None);

        // An address that has nothing left gets nothing read for it.
        if (!budget.TryTake(context, 0, out var wait)) return TooMuch(context, wait);

        // Until the answer is built, it counts as large as its records could make it.
        var largest = (long)(key.Query?.Count ?? BoardQuery.MaxCount) * LargestEntry + LargestEntry;
        if (unsent.TryHold(context, address, largest, out var refusal) is not { } hold) return refusal!;

        try
        {
            var bytes = await pages.GetAsync(key, houseTimestamp, read);
            if (!budget.TryTake(context, bytes.Length, out wait)) return TooMuch(context, wait);

            hold.ShrinkTo(bytes.Length);
            var answer = new Answer(bytes, hold);
            hold = null;
            return answer;
        }
        finally
        {
            hold?.Dispose();
        }
    }

    /// <summary>A record of the longest that a board takes, with what an entry of an answer adds to it.</summary>
    const int LargestEntry = Wire.MaxBodyBytes + 256;

    static IResult TooMuch(HttpContext context, TimeSpan wait)
    {
        context.Response.Headers.RetryAfter = ((int)Math.Ceiling(wait.TotalSeconds)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Results.StatusCode(StatusCodes.Status429TooManyRequests);
    }

    /// <summary>An answer that counts as unsent until its last byte is written, or its reader is gone.</summary>
    sealed class Answer(PageBytes bytes, UnsentAnswers.Hold hold) : IResult
    {
        public async Task ExecuteAsync(HttpContext context)
        {
            // A reader too slow to take it is cut off by the server's least data rate, which ends the write.
            using (hold)
            {
                context.Response.ContentType = "application/json; charset=utf-8";
                context.Response.ContentLength = bytes.Length;
                await bytes.WriteToAsync(context.Response.BodyWriter, context.RequestAborted);
            }
        }
    }
}

/// <summary>The bytes of board answers that one address may take in a minute, counted in kilobytes.</summary>
sealed class ReadBudget(int kilobytesPerMinute) : IDisposable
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

    public void Dispose() => _limiter.Dispose();
}
