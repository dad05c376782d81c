using System.Data.Common;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Ashmarch.Server;

/// <summary>
/// A store too busy to answer now is no fault of the server's: it answers 503 with a time to come back, which the game takes
/// as it takes a server that cannot be reached.
/// </summary>
static class StoreOverload
{
    const int SqliteBusy = 5;
    const int SqliteLocked = 6;

    public static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(5);

    public static async Task AnswerBusyAsync(HttpContext context, RequestDelegate next)
    {
        try
        {
            await next(context);
        }
        catch (Exception error) when (IsOverload(error) && !context.Response.HasStarted)
        {
            context.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(StoreOverload))
                .LogWarning("The store was too busy to answer {Method} {Path}: {Message}", context.Request.Method, context.Request.Path, error.Message);
            context.Response.Clear();
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            context.Response.Headers.RetryAfter = RetryAfter.TotalSeconds.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// SQLite's file held by another writer for longer than a statement waits; PostgreSQL out of connections, or any failure
    /// that its driver calls passing; or a wait for the store's turn that ran out.
    /// </summary>
    public static bool IsOverload(Exception error) => error switch
    {
        SqliteException sqlite => sqlite.SqliteErrorCode is SqliteBusy or SqliteLocked,
        DbException { IsTransient: true } or TimeoutException => true,
        _ => error.InnerException is { } inner && IsOverload(inner),
    };
}
