namespace Ashmarch.Rules.Run;

/// <summary>The class browser: walks the tree of all classes, unlocked or not, and explains their abilities.</summary>
public sealed class ClassesPanel(Scene scene)
{
    /// <summary>The class shown; none at the root of the tree.</summary>
    public PlayerClass? LastClass { get; private set; }

    /// <summary>The classes that lead to the one shown, and that one last.</summary>
    public IReadOnlyList<PlayerClass> Path => LastClass?.Chain() ?? [];

    /// <summary>Where the browser can go from here.</summary>
    public IReadOnlyList<PlayerClass> Classes => Array.FindAll(scene.Content.Classes, next => next.BaseClass == LastClass);

    public AbilityBase? SelectedAbility { get; private set; }

    public AbilityDetail? Detail => SelectedAbility is { } ability ? AbilityDetail.Of(scene, ability) : null;

    public AscendedPanel? Ascended { get; private set; }

    public bool CanShowAscendedPanel => SelectedAbility is { } ability && AscendedPanel.HasOptions(ability);

    public void SetPanelData(PlayerClass? playerClass) => LastClass = playerClass;

    public void ClassButtonClicked(int id) => SetPanelData(Classes.ElementAtOrDefault(id) ?? LastClass);

    public void BackButtonClicked() => SetPanelData(LastClass?.BaseClass);

    public void AbilitySlotClicked(AbilityBase ability) => SelectedAbility = ability;

    public void ShowAscendedPanel()
    {
        if (CanShowAscendedPanel) Ascended = new AscendedPanel(scene, SelectedAbility!);
    }

    public void CloseAscendedPanel() => Ascended = null;
}
