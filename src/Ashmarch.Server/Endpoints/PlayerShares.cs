using System.Globalization;
using Ashmarch.Online.Store;
using Ashmarch.Rules.Battle;
using Ashmarch.Rules.Meta;

namespace Ashmarch.Server.Endpoints;

/// <summary>
/// What one signed-in player may put on the boards: no more uploads than a game can send, and no more than a few places of
/// any board. A board shows each player's best record once, so the rest only push other players off its first page.
/// </summary>
sealed class PlayerShares(TimeProvider time) : IDisposable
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

    readonly Lock _lock = new();
    readonly Dictionary<string, Allowance> _allowances = [];
    int _sweepAt = 1024;
    bool _disposed;

    /// <summary>Counts an upload of <paramref name="player"/>; null when it is counted, else the answer that it is one too many.</summary>
    public IResult? TryCount(PlayerIdentity player, HttpContext context)
    {
        TimeSpan wait;
        lock (_lock)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            var now = time.GetUtcNow();
            var left = LeftAt(player.UserId, now);
            if (left >= 1)
            {
                Keep(player.UserId, new(left - 1, now), now);
                return null;
            }

            wait = (1 - left) * FastestUploads;
        }

        context.Response.Headers.RetryAfter = ((int)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
        return Results.StatusCode(StatusCodes.Status429TooManyRequests);
    }

    /// <summary>Gives back an upload that was counted but not taken, as when the store could not keep it.</summary>
    public void GiveBack(PlayerIdentity player)
    {
        lock (_lock)
        {
            var now = time.GetUtcNow();
            Keep(player.UserId, new(Math.Min(UploadsAtOnce, LeftAt(player.UserId, now) + 1), now), now);
        }
    }

    /// <summary>How many uploads a player may make now, in part while the next one comes back.</summary>
    double LeftAt(string userId, DateTimeOffset now) => _allowances.TryGetValue(userId, out var allowance)
        ? Math.Min(UploadsAtOnce, allowance.Left + ((now - allowance.At) / FastestUploads))
        : UploadsAtOnce;

    /// <summary>Keeps what a player has left. A player with all of it needs no entry, so those go now and then.</summary>
    void Keep(string userId, Allowance allowance, DateTimeOffset now)
    {
        _allowances[userId] = allowance;
        if (_allowances.Count < _sweepAt) return;

        foreach (var full in _allowances.Where(entry => LeftAt(entry.Key, now) >= UploadsAtOnce).Select(entry => entry.Key).ToList())
            _allowances.Remove(full);
        _sweepAt = Math.Max(1024, 2 * _allowances.Count);
    }

    /// <summary>Lets <paramref name="player"/> keep only its best records on <paramref name="board"/>.</summary>
    public static Task TrimAsync(SqlStore store, string board, PlayerIdentity player, DateTimeOffset now) =>
        store.Boards.KeepBestAsync(board, player.UserId, MostRecordsPerBoard, BoardRecord.TimestampOf(now - Window));

    public void Dispose()
    {
        lock (_lock) _disposed = true;
    }

    readonly record struct Allowance(double Left, DateTimeOffset At);
}
