using System.Collections.Frozen;
using System.Globalization;
using Ashmarch.Rules.Meta;
using Ashmarch.Rules.Run;

namespace Ashmarch.Server.Endpoints;

/// <summary>
/// What a league record must be for this version of the game to have sent it. Fights run on the players' machines, so a score
/// within these bounds may still be made up; one outside them cannot have been played.
/// </summary>
public static class FairRecords
{
    /// <summary>
    /// The longest record that a game sends, as JSON without white space. The largest team that the rules allow came to 25,637
    /// characters: a full grid of fifteen heroes, each with every ability of the longest chain of classes and a subclass at its
    /// highest level and option, every item slot, relic slot and socket filled with the items of the most enchantments, and every
    /// number at its longest. This leaves a fifth more.
    /// </summary>
    public const int MaxLength = 30 * 1024;

    // A battle's Elo step, at most the factor either way, is made half as large again, one more when it equals the opponent's
    // rating, and the day of the month, 1 to 31, is added to it: a loss takes at most the step less the first day, and a win
    // gives at most the step, the one more and the last day.
    const int FirstDay = 1, LastDay = 31;
    const int LargestStep = LadderRating.EloFactor + LadderRating.EloFactor / 2;
    const int LargestLoss = LargestStep - FirstDay;
    const int LargestGain = LargestStep + 1 + LastDay;

    /// <summary>
    /// The boards that the server keeps: those of this version, and those of the version before it, so that a game that has
    /// not been updated yet goes on as before. The scores of either are bounded by the rules of this one.
    /// </summary>
    static readonly FrozenDictionary<string, (long Least, long Most)> Scores = Enum.GetValues<Leagues>()
        .SelectMany(league => VersionsServed.Select(version => (Board: $"{league}_{version}", Scores: ScoresOf(league))))
        .ToFrozenDictionary(board => board.Board, board => board.Scores);

    static IEnumerable<string> VersionsServed =>
        int.TryParse(GameController.GameVersion, NumberStyles.None, CultureInfo.InvariantCulture, out var version) && version > 1
            ? [GameController.GameVersion, (version - 1).ToString(CultureInfo.InvariantCulture)]
            : [GameController.GameVersion];

    /// <summary>What a game is told when <see cref="Allows"/> refuses its record.</summary>
    public const string Refusal = "The score is not one that a game can send to this board, or the team is too long.";

    /// <summary>The boards that the game reads and writes.</summary>
    public static bool IsBoard(string board) => Scores.ContainsKey(board);

    /// <summary>
    /// The server stamps each record with its own clock as it stores it, so the game's timestamp is taken whatever it says: a
    /// player whose clock is wrong still reaches the board, and a forged time changes nothing.
    /// </summary>
    public static bool Allows(string board, BoardRecord record, int length) =>
        Scores.TryGetValue(board, out var scores) && record.Score >= scores.Least && record.Score <= scores.Most && length <= MaxLength;

    static (long Least, long Most) ScoresOf(Leagues league) => league switch
    {
        // The final rating of the ladder, which starts every player at the same rating.
        Leagues.Bronze or Leagues.Silver or Leagues.Gold =>
            (LadderRating.Initial - ArenaPanel.MostFights * LargestLoss, LadderRating.Initial + ArenaPanel.MostFights * LargestGain),

        // A run's score: a point for each enemy killed, three for an elite. A run may go on from stage to stage for as long as
        // the player likes, so only the int that holds the score bounds it; below the limit the Hall of Fame lets no run in.
        Leagues.HallOfFame => (LeagueChoicePanel.HallOfFameScoreLimit, int.MaxValue),

        // The wins of an arena run that goes up to the board.
        Leagues.Arena => (ArenaModeController.MostWinsOffTheBoard + 1, ArenaModeController.LastWin),

        // An arena pool, which a team goes up to under a random score.
        _ => (0, ArenaModeController.PoolScores - 1),
    };
}
