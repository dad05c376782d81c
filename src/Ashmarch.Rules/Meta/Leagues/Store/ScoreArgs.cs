namespace Ashmarch.Rules.Meta;

/// <summary>One user's record, or a <paramref name="Message"/> that says why there is none.</summary>
public sealed record UserScoreArgs(UserScore? Score, string? Message = null);

/// <summary>The best records of <paramref name="Board"/> found so far, best first.</summary>
/// <param name="Failed">The fetch broke off, so the board may hold more.</param>
public sealed record TopScoreArgs(string Board, DateTime StartDate, DateTime EndDate, IReadOnlyList<UserScore> TopScores, bool Failed);
