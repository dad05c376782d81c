using System.Globalization;
using System.Threading.RateLimiting;
using Ashmarch.Online.Store;
using Ashmarch.Rules.Battle;
using Ashmarch.Rules.Meta;

namespace Ashmarch.Server.Endpoints;

/// <summary>
/// What one signed-in player may put on the boards: no more uploads than a game can send, and no more than a few places of
/// any board. A board shows each player's best record once, so the rest only push other players off its first page.
/// </summary>
sealed class PlayerShares : IDisposable
{
    /// <summary>
    /// The records that one player keeps on a board. Their best is the one shown; the others, the newest always among them,
    /// stand in for it once it is older than the window that the game reads.
    /// </summary>
    public const int MostRecordsPerBoard = 5;

    /// <summary>
    /// A game uploads at most once an arena fight, and every fight waits for a try of the search first, in scaled time: at the
    /// fastest game speed that is one upload every 2.5 s. Ladders, runs and arena runs end far less often than that.
    /// </summary>
    public static readonly TimeSpan FastestUploads = TimeSpan.FromSeconds(ArenaModeController.TIMER_MAX / BattleHud.TimeScales.Max());

    /// <summary>A minute of uploads at that pace may come at once, as when two devices play on one account.</summary>
    public static readonly int UploadsAtOnce = (int)(TimeSpan.FromMinutes(1) / FastestUploads);

    /// <summary>The longest window that the game reads a board over: the arena adds up to 99 s to the usual one.</summary>
    static readonly TimeSpan Window = TimeSpan.FromSeconds(LeaderboardsController.BaseInterval + 100);

    readonly PartitionedRateLimiter<string> _uploads = PartitionedRateLimiter.Create<string, string>(userId =>
        RateLimitPartition.GetTokenBucketLimiter(userId, _ => new TokenBucketRateLimiterOptions
        {
            TokenLimit = UploadsAtOnce,
            TokensPerPeriod = 1,
            ReplenishmentPeriod = FastestUploads,
        }));

    /// <summary>Counts an upload of <paramref name="player"/>; null when it is one too many.</summary>
    public IResult? TryCount(PlayerIdentity player, HttpContext context)
    {
        using var lease = _uploads.AttemptAcquire(player.UserId);
        if (lease.IsAcquired) return null;

        var wait = lease.TryGetMetadata(MetadataName.RetryAfter, out var retryAfter) ? retryAfter : FastestUploads;
        context.Response.Headers.RetryAfter = ((int)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
        return Results.StatusCode(StatusCodes.Status429TooManyRequests);
    }

    /// <summary>Lets <paramref name="player"/> keep only its best records on <paramref name="board"/>.</summary>
    public static Task TrimAsync(SqlStore store, string board, PlayerIdentity player, DateTimeOffset now) =>
        store.Boards.KeepBestAsync(board, player.UserId, MostRecordsPerBoard, BoardRecord.TimestampOf(now - Window));

    public void Dispose() => _uploads.Dispose();
}
