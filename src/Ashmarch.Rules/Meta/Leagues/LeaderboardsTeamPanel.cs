namespace Ashmarch.Rules.Meta;

/// <summary>The team of one board row, unit by unit.</summary>
public sealed class LeaderboardsTeamPanel(Scene scene) : Panel(scene)
{
    public LeaderboardsSlot? Slot { get; private set; }

    public void SetPanelData(LeaderboardsSlot slot)
    {
        Slot = slot;
        Show();
    }

    public void CloseTeamPanel() => Hide();

    protected override void OnDismissed() => CloseTeamPanel();
}
