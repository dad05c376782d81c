using System.Text.Json.Nodes;

namespace Ashmarch.Rules.Meta;

/// <summary>
/// The client of the board store. It watches one board at a time: it walks down it in batches until it has the best
/// records of enough users, and publishes the list after every batch.
/// </summary>
public sealed class Leaderboards(Scene scene) : Component(scene), IStepped
{
    const float RemovalPollSeconds = 10f;

    Retrieval _wanted = new(LeaderboardsController.PathOf(Leagues.Bronze), Count: 50, EndTime: 0, Interval: 0, LowestFirst: false);
    bool _refreshScores;

    // Only the latest fetch may publish, and only the latest listener may report a removal.
    Fetch? _fetch;
    object? _listener;

    UserScoreArgs? _scoreAdded;
    UserScoreArgs? _userScore;
    TopScoreArgs? _topScores;

    public event Action<UserScoreArgs>? ScoreAdded;
    public event Action<UserScoreArgs>? UserScoreUpdated;
    public event Action<TopScoreArgs>? TopScoresUpdated;

    public IReadOnlyList<UserScore> TopScores { get; private set; } = [];

    public string AllScoreDataPath
    {
        get => _wanted.Board;
        set => UpdateRetrievalParams(_wanted with { Board = value });
    }

    /// <summary>The number of users to collect, and the size of a batch.</summary>
    public int ScoresToRetrieve
    {
        get => _wanted.Count;
        set => UpdateRetrievalParams(_wanted with { Count = value });
    }

    /// <summary>The timestamp at which the window ends; 0 for now.</summary>
    public long EndTime
    {
        get => _wanted.EndTime;
        set => UpdateRetrievalParams(_wanted with { EndTime = value });
    }

    /// <summary>The length of the window in seconds; 0 for all time.</summary>
    public long Interval
    {
        get => _wanted.Interval;
        set => UpdateRetrievalParams(_wanted with { Interval = value });
    }

    public bool LowestFirst
    {
        get => _wanted.LowestFirst;
        set => UpdateRetrievalParams(_wanted with { LowestFirst = value });
    }

    public DateTime EndDate => DateOf(CurrentQuery().Until);

    public DateTime StartDate => DateOf(CurrentQuery().Since);

    IBoardStore Store => Scene.Game.Environment.Online.Boards;

    long Now => BoardRecord.TimestampOf(Scene.Game.Environment.Calendar.GetUtcNow());

    /// <summary>Drops the list and whatever is still on its way, and fetches the board anew in the next step.</summary>
    public void Refresh()
    {
        _refreshScores = true;
        _fetch = null;
        _topScores = null;
        TopScores = [];
        StopQuery();
    }

    /// <summary>Stops watching the published list for removed records.</summary>
    public void StopQuery() => _listener = null;

    /// <summary>Asks for a user's best record on the current board and in the current window.</summary>
    public void GetUserScore(string? userId)
    {
        var user = string.IsNullOrEmpty(userId) ? "0" : userId;
        var query = CurrentQuery();
        Scene.Requests.Await(
            Store.GetUserRecordsAsync(AllScoreDataPath, user),
            entries =>
            {
                var best = BestFirst(ParseValidUserScoreRecords(entries, query), query).FirstOrDefault();
                _userScore = best is not null ? new(best)
                    : entries.Count == 0 ? new(null, $"No scores for User {user}")
                    : new(null, $"No scores for User {user} within time range ({query.Since} - {query.Until})");
            },
            error => Scene.Game.Log.Warning($"The player's record could not be read: {error.Message}"));
    }

    /// <summary>Pushes a record to <paramref name="board"/>, whichever board is being watched. A timestamp below 1 means now.</summary>
    public Task AddScore(string board, string userId, string username, long score, long timestamp, JsonObject otherData)
    {
        var record = new UserScore(userId, username, score, timestamp > 0 ? timestamp : Now, otherData);
        var push = Store.PushAsync(board, record.ToDictionary());
        Scene.Requests.Await(push, () => _scoreAdded = new(record), _ => { });
        return push;
    }

    void IStepped.Step()
    {
        if (_refreshScores) GetInitialTopScores();
        else if (Take(ref _scoreAdded) is { } added) ScoreAdded?.Invoke(added);
        else if (Take(ref _userScore) is { } own) UserScoreUpdated?.Invoke(own);
        else if (Take(ref _topScores) is { } top) TopScoresUpdated?.Invoke(top);
    }

    void UpdateRetrievalParams(Retrieval asked)
    {
        var endTime = Math.Max(0, asked.EndTime);
        var wanted = asked with
        {
            Count = Math.Clamp(asked.Count, 0, BoardQuery.MaxCount),
            EndTime = endTime,
            Interval = Math.Clamp(asked.Interval, 0, endTime > 0 ? endTime : long.MaxValue),
        };
        if (wanted == _wanted) return;

        _wanted = wanted;
        Refresh();
    }

    BoardQuery CurrentQuery()
    {
        var until = EndTime > 0 ? EndTime : Now;
        return new BoardQuery(ScoresToRetrieve, Since: Interval > 0 ? Math.Max(0, until - Interval) : 0, until, After: null, LowestFirst);
    }

    void GetInitialTopScores()
    {
        _refreshScores = false;
        _fetch = new Fetch(AllScoreDataPath, CurrentQuery());
        RequestBatch(_fetch, after: null);
    }

    void RequestBatch(Fetch fetch, BoardPosition? after) => Scene.Requests.Await(
        Store.GetPageAsync(fetch.Board, fetch.Query with { After = after }),
        batch =>
        {
            if (fetch != _fetch) return;

            fetch.Collect(ParseValidUserScoreRecords(batch, fetch.Query));
            if (!fetch.IsFull && batch.Count >= fetch.Query.Count && fetch.Advances(after, batch[^1].Position))
                RequestBatch(fetch, batch[^1].Position);
            SetTopScores(fetch, failed: false);
        },
        error =>
        {
            if (fetch != _fetch) return;

            Scene.Game.Log.Warning($"The board {fetch.Board} could not be read: {error.Message}");
            SetTopScores(fetch, failed: true);
        });

    void SetTopScores(Fetch fetch, bool failed)
    {
        TopScores = [.. BestFirst(fetch.UserScores, fetch.Query)];
        _topScores = new TopScoreArgs(fetch.Board, DateOf(fetch.Query.Since), DateOf(fetch.Query.Until), TopScores, failed);
        _listener = new object();
        if (TopScores.Count > 0) PollForRemovals(_listener);
    }

    void PollForRemovals(object listener) => Scene.Clock.After(RemovalPollSeconds, this, () =>
    {
        if (listener != _listener) return;

        Scene.Requests.Await(
            Store.FindRemovedAsync(AllScoreDataPath, [.. TopScores.Select(score => score.Key)]),
            removed =>
            {
                if (listener != _listener) return;

                if (removed.Count > 0) OnScoreRemoved(removed);
                else PollForRemovals(listener);
            },
            _ => PollForRemovals(listener));
    });

    void OnScoreRemoved(IReadOnlyList<long> keys)
    {
        TopScores = [.. TopScores.Where(score => !keys.Contains(score.Key))];
        GetInitialTopScores();
    }

    static IEnumerable<UserScore> ParseValidUserScoreRecords(IEnumerable<BoardEntry> entries, BoardQuery window) => entries
        .Select(UserScore.CreateScoreFromRecord)
        .OfType<UserScore>()
        .Where(score => score.Timestamp > window.Since && score.Timestamp <= window.Until);

    static IEnumerable<UserScore> BestFirst(IEnumerable<UserScore> scores, BoardQuery query) =>
        query.LowestFirst ? scores.OrderBy(score => score.Score) : scores.OrderByDescending(score => score.Score);

    static DateTime DateOf(long timestamp) => new(timestamp * TimeSpan.TicksPerSecond, DateTimeKind.Utc);

    static T? Take<T>(ref T? pending) where T : class => Interlocked.Exchange(ref pending, null);

    readonly record struct Retrieval(string Board, int Count, long EndTime, long Interval, bool LowestFirst);

    /// <summary>One walk down one board.</summary>
    sealed class Fetch(string board, BoardQuery query)
    {
        readonly OrderedDictionary<string, UserScore> _userScores = [];

        public string Board => board;
        public BoardQuery Query => query;
        public IEnumerable<UserScore> UserScores => _userScores.Values;
        public bool IsFull => _userScores.Count >= query.Count;

        public void Collect(IEnumerable<UserScore> records)
        {
            foreach (var record in records.TakeWhile(_ => !IsFull))
                _userScores[record.UserID] = _userScores.TryGetValue(record.UserID, out var held) ? GetBestScore(held, record) : record;
        }

        /// <summary>A store that answered with the same batch again must not keep the walk going for ever.</summary>
        public bool Advances(BoardPosition? from, BoardPosition to) =>
            from is not { } start || (query.LowestFirst ? to.CompareTo(start) > 0 : to.CompareTo(start) < 0);

        UserScore GetBestScore(UserScore held, UserScore later) => BestFirst([held, later], query).First();
    }
}
