using System.Collections.Frozen;
using System.Net;
using System.Text.RegularExpressions;
using Ashmarch.Online.Store;
using Ashmarch.Rules.Meta;

namespace Ashmarch.Server;

/// <summary>
/// A game that is not signed in uploads as user 0 to 99 named test0 to test99. Nobody may register those names, or they
/// could not be told from such uploads, and one sender may put only a few such records on each board.
/// </summary>
public static partial class TestIdentities
{
    /// <summary>Of the fifty places that a board shows, one sender's signed-out records can take at most this many.</summary>
    public const int MostRecordsPerSender = 10;

    static readonly FrozenSet<string> ReservedKeys =
        Enumerable.Range(0, 100).Select(user => PlayerNames.WideKeyOf($"test{user}")).ToFrozenSet();

    /// <summary>The longest window that the game reads a board over: the arena adds up to 99 s to the usual one.</summary>
    static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(LeaderboardsController.BaseInterval + 100);

    internal static bool IsTestIdentity(BoardRecord record) => UserId().IsMatch(record.UserId) && Name().IsMatch(record.Username ?? "");

    /// <summary>Names that could pass for a test identity in any case, as TEST5 or testS for test5, are taken too.</summary>
    public static bool IsReserved(string name) => ReservedKeys.Contains(PlayerNames.WideKeyOf(name));

    /// <returns>
    /// Null when the push is counted; otherwise how long the sender of <paramref name="request"/>, which has put its share of
    /// signed-out records on the board, waits until the oldest of them no longer counts.
    /// </returns>
    internal static async Task<TimeSpan?> TryCountAsync(SqlStore store, string board, HttpRequest request, DateTimeOffset now)
    {
        var sender = RateLimits.SubscriberOf(request.HttpContext.Connection.RemoteIpAddress ?? IPAddress.None);
        var since = BoardRecord.TimestampOf(now - Lifetime);
        var count = await store.SignedOutPushes.TryCountAsync(board, sender, BoardRecord.TimestampOf(now), since, MostRecordsPerSender);
        return count.Counted ? null : TimeSpan.FromSeconds(Math.Max(1, (count.OldestAt ?? since) - since));
    }

    [GeneratedRegex(@"\A[1-9]?[0-9]\z")]
    private static partial Regex UserId();

    [GeneratedRegex(@"\Atest[1-9]?[0-9]\z")]
    private static partial Regex Name();
}
