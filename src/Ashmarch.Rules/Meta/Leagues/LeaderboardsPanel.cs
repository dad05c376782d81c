/*
 * Shows one league board at a time as rows built from the board that Scene.Leaderboards last
 * published. Load picks the tab, asks the controller for its board and fills the rows at once from
 * whatever is already there; when BoardPublished fires later, FillSlots runs again and replaces
 * them. While the last published board belongs to another league, the tab stays in the loading
 * state with no rows.
 */
namespace Ashmarch.Rules.Meta;

/// <summary>One row of a board.</summary>
/// <param name="Units">Empty when the record holds no sound team.</param>
public sealed record LeaderboardsSlot(int Place, string Username, long Rating, bool IsOwn, BannerCosmetic Banner, PvPUnitData[] Units);

/// <summary>The league boards, one tab at a time.</summary>
public sealed class LeaderboardsPanel(Scene scene) : Panel(scene)
{
    public enum BoardStates { Loading, Loaded, Failed }

    const int FirstTab = 1;

    public static IReadOnlyList<Leagues> Tabs { get; } = [Leagues.HallOfFame, Leagues.Bronze, Leagues.Silver, Leagues.Gold, Leagues.Arena];

    public int Tab { get; private set; } = FirstTab;

    public Leagues League => Tabs[Tab];

    public BoardStates State { get; private set; }

    public IReadOnlyList<LeaderboardsSlot> Slots { get; private set; } = [];

    public void ButtonClicked(int tab)
    {
        // The cast turns a negative tab into a huge number, so -1 becomes 4294967295 and one
        // comparison checks both ends.
        if (tab != Tab && (uint)tab < Tabs.Count) Load(tab, LeaderboardsController.BaseInterval);
    }

    public void SlotClicked(LeaderboardsSlot slot)
    {
        if (IsOpen && slot.Units.Length > 0) Scene.BoardTeam.SetPanelData(slot);
    }

    internal override void Start() => Scene.Leaderboards.BoardPublished += FillSlots;

    // The window differs a little each time, which makes the client fetch anew.
    protected override void OnShown() => Load(FirstTab, LeaderboardsController.BaseInterval + Random.Between(-10, 9));

    protected override void OnHidden() => Scene.Leaderboards.StopLoadingScores();

    void Load(int tab, int interval)
    {
        // Tab must be set first, because League is derived from it and both calls below use
        // League.
        Tab = tab;
        Scene.Leaderboards.LoadScores(interval, League);
        FillSlots();
    }

    void FillSlots()
    {
        if (!IsOpen) return;

        var board = Scene.Leaderboards.BoardOf(League);
        State = board is null ? BoardStates.Loading : board.Failed ? BoardStates.Failed : BoardStates.Loaded;
        // A failed board still shows the records that arrived before the failure.
        Slots = [.. board?.TopScores.Select(SetSlotData) ?? []];
    }

    LeaderboardsSlot SetSlotData(UserScore score, int index)
    {
        var boards = Scene.Leaderboards;
        var banner = Scene.Cosmetics.BannerOf(score);
        return new(index + 1, score.DisplayName, score.Score, boards.IsOwn(score), banner, boards.GetUnitsFromScore(score));
    }
}
