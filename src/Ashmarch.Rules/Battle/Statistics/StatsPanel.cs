namespace Ashmarch.Rules.Battle;

/// <summary>The statistics beside the battlefield. It covers nothing, so it is not among the scene's open panels.</summary>
public sealed class StatsPanel(Scene scene) : Component(scene), IStepped
{
    public void SetPanelData() { } // STUB
    public void UpdateStatsPanelData() { } // STUB
    public void HideStatsPanel() { } // STUB
    void IStepped.Step() { } // STUB
}
