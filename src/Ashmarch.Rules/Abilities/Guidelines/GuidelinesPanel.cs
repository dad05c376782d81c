namespace Ashmarch.Rules.Abilities;

/// <summary>The guidelines tab of the team screen: selecting and buying guidelines, and choosing the next panel.</summary>
public sealed class GuidelinesPanel(Scene scene)
{
    /// <summary>To be spent on the newest panel before another may be chosen.</summary>
    public const int PointsForNextPanel = 10;

    public const int PanelsOffered = 3;

    static readonly Rgba ShortfallColor = new(0.7f, 0.1f, 0.1f);

    public GuidelineObject? CurrentSlot { get; private set; }

    /// <summary>The panel just chosen, which may be given back until the next upgrade or until the tab is left.</summary>
    public GuidelineContainerObject? RemovablePanel { get; private set; }

    /// <summary>What the chooser shows; empty while it is closed.</summary>
    public IReadOnlyList<GuidelineContainerObject> Offer { get; private set; } = [];

    public bool IsChoosing => Offer.Count > 0;

    public bool IsHelpShown { get; private set; }

    public bool CanUpgrade => CurrentSlot is { } tile && Guidelines.CanUpgrade(tile);

    /// <summary>Whether there is room for another panel and enough stages have been beaten for it.</summary>
    public bool ChildAndPointsRequirement => HasRoom && scene.Inventory.StagePoints > Chosen.Count;

    public bool CanChooseNewPanel => ChildAndPointsRequirement && (Chosen is [] || Chosen[^1].GetUsedPoints() >= PointsForNextPanel);

    public bool CanUpgradeAny => Chosen.Any(panel => panel.Guidelines.Any(Guidelines.CanUpgrade));

    /// <summary>Whether the unspent points can be put somewhere now: into a chosen panel, or into the one that may be chosen.</summary>
    public bool HasUseForPoints => Guidelines.GuideLinePoints > 0 && (CanChooseNewPanel || CanUpgradeAny);

    /// <summary>What stands between the player and the next panel; none when nothing does, or when there is no next panel.</summary>
    public string? NextPanelRequirement
    {
        get
        {
            if (!HasRoom || CanChooseNewPanel) return null;
            if (!ChildAndPointsRequirement) return "Beat the next stage";

            return $"{Utils.AddColor(Utils.Number(Chosen[^1].GetUsedPoints()), ShortfallColor)}/{PointsForNextPanel} points allocated";
        }
    }

    TeamGuidelinesController Guidelines => scene.Guidelines;

    IReadOnlyList<GuidelineContainerObject> Chosen => Guidelines.ChosenPanels;

    bool HasRoom => Chosen.Count < TeamGuidelinesController.MaxPanels;

    public void SlotClicked(GuidelineObject slot)
    {
        if (Guidelines.PanelOf(slot) is not null) CurrentSlot = slot;
    }

    public void UpgradeButtonClicked()
    {
        if (!CanUpgrade) return;

        Guidelines.Upgrade(CurrentSlot!);
        RemovablePanel = null;
    }

    public void NewPanelButtonClicked()
    {
        if (CanChooseNewPanel) Offer = Array.FindAll(scene.Content.GuidelinePanels, panel => (int)panel.Rarity == Chosen.Count);
    }

    public void ChooseNewGuidelineFromPanel(int id)
    {
        if (Offer.ElementAtOrDefault(id) is not { } panel || !CanChooseNewPanel) return;

        Guidelines.AddPanel(panel);
        RemovablePanel = panel;
        CloseChooser();
    }

    public void CloseChooser() => Offer = [];

    public void RemoveButtonClicked()
    {
        if (RemovablePanel is not { } panel) return;

        Guidelines.PanelRemoved();
        RemovablePanel = null;
        if (panel.Guidelines.Contains(CurrentSlot)) CurrentSlot = null;
    }

    public void ShowHelpPanel() => IsHelpShown = true;

    public void CloseHelpPanel() => IsHelpShown = false;

    internal void LoadPanels()
    {
        CurrentSlot = null;
        RemovablePanel = null;
        CloseChooser();
        CloseHelpPanel();
    }
}
