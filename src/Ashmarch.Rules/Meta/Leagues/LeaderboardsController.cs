namespace Ashmarch.Rules.Meta;

/// <summary>Loads the league boards, uploads the player's team to them and unpacks the teams of others.</summary>
public sealed class LeaderboardsController(Scene scene) : Component(scene)
{
    /// <summary>A board is named after its member, so the spelling is stored.</summary>
    public enum Leagues
    {
        Bronze, Silver, Gold, HallOfFame, W0, W1, W2, W3, W4, W5, W6, W7, W8, W9, W10, W11, W12, W13, W14, W15, endless,
        Arena,
    }

    /// <summary>A board shows the last thirty days.</summary>
    public const int BaseInterval = 30 * 24 * 60 * 60;

    const int FullBoard = 50;
    const float LoadDelay = 0.1f;

    TopScoreArgs? _published;

    public event Action? BoardPublished;

    public Leaderboards Client { get; } = new(scene);

    public SnapshotDecoder Decoder { get; } = new(scene);

    /// <summary>The player's best record on a board that was loaded, as last reported.</summary>
    public UserScore? CurrentPlayerScore { get; private set; }

    GameServices SignIn => Scene.GameServices;

    public static string PathOf(Leagues league) => $"{league}_{GameController.GameVersion}";

    /// <summary>The board last published, if it is that of <paramref name="league"/>.</summary>
    public TopScoreArgs? BoardOf(Leagues league) => _published?.Board == PathOf(league) ? _published : null;

    /// <summary>The records of a league that hold a sound team, best first. A board that has not arrived counts as empty.</summary>
    public UserScore[] OpponentsOf(Leagues league) =>
        [.. BoardOf(league)?.TopScores.Where(score => Decoder.Decode(score.OtherData) is not null) ?? []];

    /// <param name="refresh">Fetch even if this board and window are the ones being watched already.</param>
    public void LoadScores(int interval, Leagues league, bool refresh = false)
    {
        Scene.Game.Log.Message("Load scores");
        Scene.Clock.After(LoadDelay, this, () =>
        {
            Client.Interval = interval;
            Client.AllScoreDataPath = PathOf(league);
            if (refresh || BoardOf(league) is { Failed: true }) Client.Refresh();
            if (SignIn.Authenticated) Client.GetUserScore(SignIn.CurrentUserID);
        });
    }

    public void StopLoadingScores() => Client.StopQuery();

    /// <summary>Uploads a score with the team as it stands. Nothing waits for the outcome.</summary>
    public void AddScore(Leagues league, int rating)
    {
        var rated = league is Leagues.Bronze or Leagues.Silver or Leagues.Gold;
        if (SignIn.Authenticated && rated && GetCurrentUserScore(league) > rating) return;

        var (username, userId) = SignIn.Authenticated
            ? (SignIn.CurrentUserName, SignIn.CurrentUserID)
            : ($"test{Random.Below(100)}", $"{Random.Below(100)}");
        Scene.Requests.Await(
            Client.AddScore(PathOf(league), userId, username, rating, timestamp: -1, SnapshotEncoder.Encode(Scene)),
            () => Scene.Game.Log.Message($"score added: {league}"),
            error => Scene.Game.Log.Warning($"score upload failed: {league}: {error.Message}"));
    }

    public long GetCurrentUserScore(Leagues league) => BoardOf(league)?.TopScores.FirstOrDefault(IsOwn)?.Score ?? 0;

    public bool IsOwn(UserScore score) => SignIn.Authenticated && score.UserID == SignIn.CurrentUserID;

    /// <summary>At most five new units; none when the record is unsound.</summary>
    public PvPUnitData[] GetUnitsFromScore(UserScore score) => Decoder.Decode(score.OtherData)?.Units ?? [];

    public Item[] GetRelics(UserScore score) => Decoder.Decode(score.OtherData)?.Relics ?? [];

    internal override void Start()
    {
        Client.UserScoreUpdated += args => CurrentPlayerScore = args.Score ?? CurrentPlayerScore;
        Client.TopScoresUpdated += NewTopScores;
    }

    void NewTopScores(TopScoreArgs board)
    {
        Scene.Game.Log.Message("New top scores");
        _published = board;
        if (board.TopScores.Count >= FullBoard) Client.StopQuery();
        BoardPublished?.Invoke();
    }
}
