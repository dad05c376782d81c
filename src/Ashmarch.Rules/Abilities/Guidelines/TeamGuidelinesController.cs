namespace Ashmarch.Rules.Abilities;

/// <summary>The run's guidelines: their levels, the chosen panels and the unspent points.</summary>
public sealed class TeamGuidelinesController : Component
{
    public const int MaxPanels = 4;

    static readonly int NameCount = Enum.GetValues<GuidelineNames>().Length;

    readonly TeamGuideline?[] _byName = new TeamGuideline?[NameCount];
    readonly List<GuidelineContainerObject> _chosenPanels = [];

    public TeamGuidelinesController(Scene scene) : base(scene)
    {
        foreach (var guideline in Content.Guidelines)
        {
            guideline.Reset();
            _byName[(int)guideline.GuidelineName] ??= guideline;
        }
    }

    public int GuideLinePoints { get; private set; }

    /// <summary>In the order chosen, which is also the order of their tiers.</summary>
    public IReadOnlyList<GuidelineContainerObject> ChosenPanels => _chosenPanels;

    /// <summary>The chosen panels by their positions in the catalogue, as the run file keeps them.</summary>
    public int[] SelectedPanels => [.. _chosenPanels.Select(panel => Array.IndexOf(Content.GuidelinePanels, panel))];

    /// <summary>The value for ratings and rules, which counts in no battle between players.</summary>
    public float GetGuideLineValue(GuidelineNames name, UnitTypes unitType) =>
        Scene.Combat.CurrentGameMode == BattleModes.Normal ? GetGuideLineValue(name, unitType, out _) : 0f;

    /// <summary>The value where the guideline is the source of a buff, heal or hit. These act in every kind of battle.</summary>
    public float GetGuideLineValue(GuidelineNames name, UnitTypes unitType, out TeamGuideline? guideline)
    {
        guideline = unitType == UnitTypes.Enemy ? null : _byName[(int)name];
        return guideline?.CurrentValue ?? 0f;
    }

    public void AddPoints(int amount) => GuideLinePoints = GuideLinePoints.Plus(amount);

    public GuidelineContainerObject? PanelOf(GuidelineObject tile) => _chosenPanels.Find(panel => panel.Guidelines.Contains(tile));

    public bool CanUpgrade(GuidelineObject tile) =>
        !tile.Guideline.IsMaxLevel && GuideLinePoints >= tile.Guideline.UpgradeCost && PanelOf(tile)?.IsUnlocked(tile) == true;

    public SavedGuidelineData[] SaveGuidelines() =>
    [
        .. Content.Guidelines.Index()
            .Where(entry => entry.Item.CurrentLevel > 0)
            .Select(entry => new SavedGuidelineData { GuidelineID = entry.Index, GuidelineLevel = entry.Item.CurrentLevel }),
    ];

    /// <summary>Whether the saved panels exist, and the saved levels do. A guideline that is unknown is merely skipped.</summary>
    public bool CanLoad(SavedRunData runData) =>
        runData is { PanelList.Length: <= MaxPanels, SavedGuidelinesData: not null }
        && runData.PanelList.All(id => (uint)id < Content.GuidelinePanels.Length)
        && runData.SavedGuidelinesData.All(saved => saved is not null && (Find(saved) is not { } guideline || HasLevel(guideline, saved)));

    public void LoadGuidelines(SavedGuidelineData[] savedGuidelines, SavedRunData runData)
    {
        GuideLinePoints = runData.GuidelinePoints;
        _chosenPanels.Clear();
        _chosenPanels.AddRange(runData.PanelList.Select(id => Content.GuidelinePanels[id]));
        foreach (var saved in savedGuidelines) Find(saved)?.LoadLevel(saved.GuidelineLevel);
    }

    internal void Upgrade(GuidelineObject tile)
    {
        GuideLinePoints -= tile.Guideline.UpgradeCost;
        tile.Guideline.Upgrade();
        Scene.Inspector.UpdateSelectedUnitInfo();
    }

    internal void AddPanel(GuidelineContainerObject panel) => _chosenPanels.Add(panel);

    internal void PanelRemoved() => _chosenPanels.RemoveAt(_chosenPanels.Count - 1);

    static bool HasLevel(TeamGuideline guideline, SavedGuidelineData saved) => (uint)saved.GuidelineLevel <= guideline.Values.Length;

    TeamGuideline? Find(SavedGuidelineData saved) => Content.Guidelines.ElementAtOrDefault(saved.GuidelineID);
}
