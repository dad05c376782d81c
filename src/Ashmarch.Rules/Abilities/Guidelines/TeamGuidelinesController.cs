namespace Ashmarch.Rules.Abilities;

/// <summary>The run's guidelines and their points.</summary>
public sealed class TeamGuidelinesController(Scene scene) : Component(scene)
{
    public int GuideLinePoints => default!; // STUB
    public int[] SelectedPanels => []; // STUB
    public float GetGuideLineValue(GuidelineNames name, UnitTypes unitType) => default!; // STUB
    public float GetGuideLineValue(GuidelineNames name, UnitTypes unitType, out TeamGuideline? guideline) { guideline = default!; return default!; } // STUB
    public void AddPoints(int amount) { } // STUB
    public SavedGuidelineData[] SaveGuidelines() => []; // STUB
    /// <summary>Whether the saved guidelines and panels exist at their saved levels.</summary>
    public bool CanLoad(SavedRunData runData) => default!; // STUB
    public void LoadGuidelines(SavedGuidelineData[] savedGuidelines, SavedRunData runData) { } // STUB
}
