using System.Collections.Frozen;
using Ashmarch.Rules.Meta;
using Ashmarch.Rules.Run;

namespace Ashmarch.Server.Endpoints;

/// <summary>
/// What a league record must be for this version of the game to have sent it. Fights run on the players' machines, so a score
/// within these bounds may still be made up; one outside them cannot have been played.
/// </summary>
public static class FairRecords
{
    /// <summary>How far a game's clock may be from the server's: it stamps its records itself.</summary>
    public static readonly TimeSpan ClockDrift = TimeSpan.FromMinutes(5);

    /// <summary>
    /// The longest record that a game sends, as JSON without white space. The largest team that the rules allow came to 25,637
    /// characters: a full grid of fifteen heroes, each with every ability of the longest chain of classes and a subclass at its
    /// highest level and option, every item slot, relic slot and socket filled with the items of the most enchantments, and every
    /// number at its longest. This leaves a fifth more.
    /// </summary>
    public const int MaxLength = 30 * 1024;

    // The ladder ends after five battles, or six or seven with its two upgrades.
    const int MostBattles = 7;

    // A battle's Elo step is at most 64 either way, made half as large again (96), one more when it equals the opponent's
    // rating, and the day of the month, 1 to 31, is added to it: each battle moves the rating by -95 to +128.
    const int LargestLoss = 95;
    const int LargestGain = 128;

    static readonly FrozenDictionary<string, (long Least, long Most)> Scores =
        Enum.GetValues<Leagues>().ToFrozenDictionary(LeaderboardsController.PathOf, ScoresOf);

    /// <summary>The boards of the current version that the game reads and writes.</summary>
    public static bool IsBoard(string board) => Scores.ContainsKey(board);

    public static bool Allows(string board, BoardRecord record, int length, DateTimeOffset now) =>
        Scores.TryGetValue(board, out var scores)
        && record.Score >= scores.Least && record.Score <= scores.Most
        && IsNear(record.Timestamp, now)
        && length <= MaxLength;

    // Taken as a range around the clock, since the difference from a timestamp far enough off would not fit in a long.
    static bool IsNear(long timestamp, DateTimeOffset now) =>
        timestamp >= BoardRecord.TimestampOf(now - ClockDrift) && timestamp <= BoardRecord.TimestampOf(now + ClockDrift);

    static (long Least, long Most) ScoresOf(Leagues league) => league switch
    {
        // The final rating of the ladder, which starts every player at the same rating.
        Leagues.Bronze or Leagues.Silver or Leagues.Gold =>
            (LadderRating.Initial - MostBattles * LargestLoss, LadderRating.Initial + MostBattles * LargestGain),

        // A run's score: a point for each enemy killed, three for an elite. A run may go on from stage to stage for as long as
        // the player likes, so only the int that holds the score bounds it; below the limit the Hall of Fame lets no run in.
        Leagues.HallOfFame => (LeagueChoicePanel.HallOfFameScoreLimit, int.MaxValue),

        // The wins of an arena run: only a run of more than ten goes up, and a run ends at a hundred.
        Leagues.Arena => (11, 100),

        // An arena pool: a team goes up to the pool of its wins under a random score of 0 to 1099, so that each has the same
        // chance to be among the pool's fifty best.
        _ => (0, 1099),
    };
}
