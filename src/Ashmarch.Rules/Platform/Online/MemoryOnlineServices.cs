/*
 * Keeps league boards, profiles, gift codes and the sign-in state in one object, which implements
 * all four service interfaces and hands itself out for each. Store requests run through Answer, or
 * through Apply when they change something: the delegate runs during the call and the task comes
 * back finished, or failed while Offline is set. Rows of all boards share one list and one key
 * counter. JSON is copied on the way in and out, so a caller that edits its own object leaves the
 * stored one as it was.
 */
using System.Text.Json.Nodes;

namespace Ashmarch.Rules.Platform;

/// <summary>Services that live in memory and answer at once, so that a seeded game plays the same every time. Not thread-safe.</summary>
public sealed class MemoryOnlineServices : IOnlineServices, IBoardStore, IProfileStore, IGiftCodeStore, ISignInClient
{
    /// <summary>
    /// Rows are only appended or removed, so the list stays in key order, which gives Uploads its
    /// oldest-first result.
    /// </summary>
    readonly List<Row> _rows = [];
    readonly Dictionary<string, JsonObject> _profiles = [];
    readonly Dictionary<string, CodeDocument> _codes = new() { [CodeDocument.Welcome.CodeString] = CodeDocument.Welcome };
    long _lastKey;

    public MemoryOnlineServices() { }

    public MemoryOnlineServices(IEnumerable<HouseTeam> houseTeams) => AddHouseTeams(houseTeams);

    public IBoardStore Boards => this;
    public IProfileStore Profiles => this;
    public IGiftCodeStore GiftCodes => this;
    public ISignInClient SignIn => this;

    /// <summary>Set it to null to play signed out.</summary>
    public PlayerIdentity? Player { get; set; } = PlayerIdentity.Local;

    public bool AsksForCredentials { get; set; }

    /// <summary>While set, every request fails as it does without a network.</summary>
    public bool Offline { get; set; }

    /// <summary>
    /// The timestamp of 0 is only stored; GetPageAsync puts a current one in its place.
    /// </summary>
    public void AddHouseTeams(IEnumerable<HouseTeam> teams) =>
        _rows.AddRange(teams.Select(team => new Row(team.Board, ++_lastKey, team.ToRecord(timestamp: 0), IsHouse: true)));

    /// <summary>
    /// Replaces a code of the same text, so adding a spent personal code again makes it redeemable.
    /// </summary>
    public void AddCode(CodeDocument code) => _codes[code.CodeString] = code;

    /// <summary>What players have uploaded to a board, oldest first.</summary>
    public IReadOnlyList<BoardRecord> Uploads(string board) =>
        [.. _rows.Where(row => row.Board == board && !row.IsHouse).Select(row => row.Record)];

    /// <summary>
    /// House teams are matched too, with their stored timestamp of 0.
    /// </summary>
    public void RemoveRecords(Predicate<BoardRecord> match) => _rows.RemoveAll(row => match(row.Record));

    public Task PushAsync(string board, JsonObject record)
    {
        // Checked before Offline, so a malformed record gets this error even without a network.
        if (!BoardRecord.TryParse(record, out var parsed))
            return Task.FromException(new ArgumentException("Not a league record.", nameof(record)));

        // The key is taken inside the delegate, so a push that fails offline uses none up.
        return Apply(() => _rows.Add(new Row(board, ++_lastKey, parsed, IsHouse: false)));
    }

    public Task<IReadOnlyList<BoardEntry>> GetPageAsync(string board, BoardQuery query) => Answer<IReadOnlyList<BoardEntry>>(() =>
    {
        // Turns "behind After" into a positive comparison either way. Highest first, after score
        // 50 key 7, key 3 at score 50 compares as -1 * -1 = 1 and stays, while key 9 gives -1 and
        // drops out.
        var direction = query.LowestFirst ? 1 : -1;
        // A house team takes the query's upper bound as its timestamp, so it passes the window
        // whenever Since is below Until.
        var rows = _rows
            .Where(row => row.Board == board)
            .Select(row => row.IsHouse ? row with { Record = row.Record with { Timestamp = query.Until } } : row)
            .Where(row => row.Record.Timestamp > query.Since && row.Record.Timestamp <= query.Until)
            .Where(row => query.After is not { } after || row.Position.CompareTo(after) * direction > 0);
        rows = query.LowestFirst ? rows.OrderBy(row => row.Position) : rows.OrderByDescending(row => row.Position);
        return [.. rows.Take(query.Count).Select(row => row.ToEntry())];
    });

    public Task<IReadOnlyList<BoardEntry>> GetUserRecordsAsync(string board, string userId) => Answer<IReadOnlyList<BoardEntry>>(() =>
    [
        .. _rows.Where(row => row.Board == board && row.Record.UserId == userId)
            .OrderByDescending(row => row.Position).Take(BoardQuery.MaxCount).Select(row => row.ToEntry()),
    ]);

    /// <summary>
    /// A key that lies on another board counts as removed, and a repeated key is reported once.
    /// </summary>
    public Task<IReadOnlyList<long>> FindRemovedAsync(string board, IReadOnlyList<long> keys) =>
        Answer<IReadOnlyList<long>>(() => [.. keys.Except(_rows.Where(row => row.Board == board).Select(row => row.Key))]);

    Task<JsonObject?> IProfileStore.ReadAsync(string userId) => Answer(() => _profiles.GetValueOrDefault(userId)?.DeepClone().AsObject());

    public Task WriteAsync(string userId, JsonObject profile) => Apply(() => _profiles[userId] = profile.DeepClone().AsObject());

    Task<CodeDocument?> IGiftCodeStore.ReadAsync(string code) => Answer(() => _codes.GetValueOrDefault(code));

    /// <summary>
    /// The check and the replacement happen in one call, and the spent document is no longer
    /// Personal, so a second attempt gets false, as do unknown and shared codes.
    /// </summary>
    public Task<bool> TrySpendAsync(string code) => Answer(() =>
    {
        if (_codes.GetValueOrDefault(code) is not { Personal: true, Used: false }) return false;

        _codes[code] = CodeDocument.Spent(code);
        return true;
    });

    public Task<SignInStatus> SignInSilentlyAsync() =>
        Task.FromResult(Offline ? SignInStatus.Unreachable : Player is null ? SignInStatus.SignedOut : SignInStatus.Success);

    /// <summary>
    /// The name doubles as the user ID, so the same name finds the same profile again. Offline,
    /// Player stays as it was and the answer is Unreachable.
    /// </summary>
    public Task<SignInStatus> SignInAsync(Credentials credentials)
    {
        if (!Offline) Player = new(credentials.Name, credentials.Name);
        return SignInSilentlyAsync();
    }

    public Task<SignInStatus> RegisterAsync(Credentials credentials) =>
        credentials.FindFault() is { } fault ? Task.FromResult(fault) : SignInAsync(credentials);

    /// <summary>
    /// Offline, the request is never run, so a failed call changes nothing.
    /// </summary>
    Task<T> Answer<T>(Func<T> request) => Offline ? Task.FromException<T>(new IOException("Offline.")) : Task.FromResult(request());

    Task Apply(Action change) => Answer(() =>
    {
        change();
        return true;
    });

    sealed record Row(string Board, long Key, BoardRecord Record, bool IsHouse)
    {
        public BoardPosition Position => new(Record.Score, Key);

        public BoardEntry ToEntry() => new(Position, Record.ToJson());
    }
}
