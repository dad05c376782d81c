using System.Collections.Concurrent;
using System.Data.Common;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Ashmarch.Server;

/// <summary>What keeps a store from taking a change for now.</summary>
enum StoreFault
{
    /// <summary>SQLite's file held by another writer for longer than a statement waits; PostgreSQL out of connections, or any failure that its driver calls passing; or a wait for the store's turn that ran out.</summary>
    Busy,

    /// <summary>The disk under the store is full.</summary>
    Full,

    /// <summary>The server may not write the store: its file or folder is read-only, or the database takes no changes.</summary>
    ReadOnly,
}

/// <summary>
/// A store that cannot answer now is no fault of the request: the server answers 503 with a time to come back, which the game
/// takes as it takes a server that cannot be reached, and goes on by itself once the store can answer again. Each kind of
/// fault, these and any other, is logged once a minute however often it comes.
/// </summary>
sealed class StoreOverload(ILogger<StoreOverload> log, TimeProvider time)
{
    const int SqliteBusy = 5;
    const int SqliteLocked = 6;
    const int SqliteReadOnly = 8;
    const int SqliteFull = 13;
    const int SqliteCannotOpen = 14;
    const string PostgresDiskFull = "53100";
    const string PostgresReadOnly = "25006";

    public static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(5);

    /// <summary>A full or read-only store waits for whoever keeps the server, which takes longer than a busy one.</summary>
    static readonly TimeSpan RetryAfterFault = TimeSpan.FromSeconds(30);

    static readonly TimeSpan LogEvery = TimeSpan.FromMinutes(1);

    readonly ConcurrentDictionary<string, Logged> _logged = [];

    public async Task AnswerAsync(HttpContext context, RequestDelegate next)
    {
        try
        {
            await next(context);
        }
        catch (Exception error) when (FaultOf(error) is { } fault && !context.Response.HasStarted)
        {
            Log(fault.ToString(), repeats => log.LogWarning(
                "The store could not answer {Method} {Path}, and {Repeats} more since this was last logged: {Fault}: {Message}",
                context.Request.Method, context.Request.Path, repeats, fault, error.Message));
            context.Response.Clear();
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            context.Response.Headers.RetryAfter =
                (fault == StoreFault.Busy ? RetryAfter : RetryAfterFault).TotalSeconds.ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is not BadHttpRequestException && !context.RequestAborted.IsCancellationRequested
            && !context.Response.HasStarted)
        {
            Log($"{error.GetType()} {error.TargetSite}", repeats => log.LogError(
                error, "{Method} {Path} failed, and {Repeats} more in the same way since this was last logged",
                context.Request.Method, context.Request.Path, repeats));
            context.Response.Clear();
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
        }
    }

    /// <summary>What kind of fault of the store <paramref name="error"/> is; null for one that is not the store's.</summary>
    public static StoreFault? FaultOf(Exception error) => error switch
    {
        SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked } => StoreFault.Busy,
        SqliteException { SqliteErrorCode: SqliteFull } => StoreFault.Full,
        SqliteException { SqliteErrorCode: SqliteReadOnly or SqliteCannotOpen } => StoreFault.ReadOnly,
        PostgresException { SqlState: PostgresDiskFull } => StoreFault.Full,
        PostgresException { SqlState: PostgresReadOnly } => StoreFault.ReadOnly,
        SqliteException => null,
        DbException { IsTransient: true } or TimeoutException => StoreFault.Busy,
        _ => error.InnerException is { } inner ? FaultOf(inner) : null,
    };

    /// <summary>Writes a line for <paramref name="kind"/> unless one was written less than a minute ago, and counts it if so.</summary>
    void Log(string kind, Action<int> write)
    {
        var now = time.GetUtcNow();
        var repeats = -1;
        _logged.AddOrUpdate(
            kind,
            _ =>
            {
                repeats = 0;
                return new Logged(now, 0);
            },
            (_, last) =>
            {
                // Either delegate may run more than once when faults come together; only the run that is kept may log.
                repeats = -1;
                if (now - last.At < LogEvery) return last with { Repeats = last.Repeats + 1 };

                repeats = last.Repeats;
                return new Logged(now, 0);
            });
        if (repeats >= 0) write(repeats);
    }

    readonly record struct Logged(DateTimeOffset At, int Repeats);
}
