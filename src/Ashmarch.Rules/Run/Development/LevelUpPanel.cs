/*
 * Holds the state of one hero's level-up sheet. SetLevelUPData fills the unit, its ability groups,
 * the promotions and the selection together; the click handlers then act on that state, guarded by
 * the Can checks. A promotion or a step to a neighbour goes through SetLevelUPData again, so the
 * sheet is rebuilt from the unit and not patched. Until a unit with a class has been set, the
 * lists are empty and the actions do nothing.
 */
namespace Ashmarch.Rules.Run;

/// <summary>The abilities that a hero owes to one class.</summary>
public sealed record AbilityGroup(PlayerClass Class, IReadOnlyList<Ability> Abilities, bool IsSubclass = false);

/// <summary>The sheet on which a hero learns, ascends and is promoted.</summary>
public sealed class LevelUpPanel(Scene scene) : Panel(scene)
{
    public Unit? CurrentUnit { get; private set; }

    /// <summary>The class chain from its root, then the subclass. Gifts and augmentations are in no group.</summary>
    public IReadOnlyList<AbilityGroup> Groups { get; private set; } = [];

    /// <summary>The promotions on offer; empty when none is due.</summary>
    public IReadOnlyList<PlayerClass> SelectedClasses { get; private set; } = [];

    /// <summary>
    /// Null when no group of the hero holds an ability.
    /// </summary>
    public Ability? SelectedAbility { get; private set; }

    /// <summary>
    /// Built anew at each read, so it follows a level gained since the last one.
    /// </summary>
    public AbilityDetail? Detail => SelectedAbility is { } ability ? AbilityDetail.Of(Scene, ability) : null;

    /// <summary>The options of the selected ability, while they are open over the sheet.</summary>
    public AscendedPanel? Ascended { get; private set; }

    /// <summary>
    /// OfType drops the nulls, so a hero without a subclass gets one name and no separator.
    /// </summary>
    public string ClassName => string.Join(" / ", new[] { CurrentUnit?.Class, CurrentUnit?.Subclass }
        .OfType<PlayerClass>()
        .Select(held => Utils.AddColor(held.Name, held.ClassColor)));

    public Unit? Next => Neighbour(1);

    public Unit? Previous => Neighbour(-1);

    public bool CanIncreaseAbilityLevel => SelectedAbility is { } ability && CanRaise(ability);

    public bool CanShowAscendedPanel => SelectedAbility is { } ability && CanAscend(ability);

    /// <summary>The level from which a hero of this class is promoted; none at the top of a chain.</summary>
    public static int? PromotionLevel(PlayerClass held) => held.ClassTier switch
    {
        0 => 10,
        1 => 20,
        _ => null,
    };

    public static bool CanAscend(Ability ability) => ability.IsMaxLevel && AscendedPanel.HasOptions(ability.Definition);

    /// <summary>
    /// Holds keeps gifts and augmentations from being raised, since they stand in no group.
    /// </summary>
    public bool CanRaise(Ability ability) =>
        ability is { IsMaxLevel: false, ClassAbility: false } && CurrentUnit is { SkillPoints: > 0 } && !Scene.Combat.InCombat
            && Holds(ability);

    public void SetLevelUPData(Unit unit)
    {
        // A unit without a class leaves the sheet on the hero it showed before.
        if (unit.Class is not { } held) return;

        unit.Figure.HideLevelUpIcon();
        CurrentUnit = unit;
        Groups = [.. GroupsOf(unit, held)];
        // At tier 0, level 9 offers nothing and level 10 does. With no promotion level the
        // comparison to null is false, so the list is empty. The class already held as subclass is
        // left out.
        SelectedClasses = unit.Level >= PromotionLevel(held)
            ? [.. Scene.Classes.GetNextClasses(held.ClassName).Where(next => next.ClassName != unit.Subclass?.ClassName)]
            : [];
        SelectedAbility = Groups.SelectMany(group => group.Abilities).FirstOrDefault();
        CloseAscendedPanel();
    }

    public void AbilitySlotClicked(Ability ability)
    {
        if (Holds(ability)) SelectedAbility = ability;
    }

    public void IncreaseAbilityLevel()
    {
        // Passing this check means that both the unit and the ability are set, which the
        // null-forgiving operators below rely on.
        if (!CanIncreaseAbilityLevel) return;

        CurrentUnit!.SkillPoints--;
        SelectedAbility!.Level++;
        Scene.Inspector.UpdateSelectedUnitInfo(CurrentUnit);
    }

    public void ClassSelectButtonClicked(int id)
    {
        // The id is an index into SelectedClasses; one out of range, even negative, gives null and
        // ends here.
        if (CurrentUnit is not { } unit || SelectedClasses.ElementAtOrDefault(id) is not { } promotion) return;

        // Must precede SetLevelUPData, which reads the class for the chain and for the next
        // promotion level.
        unit.Class = promotion;
        unit.AddNewAbilities(promotion);
        SetLevelUPData(unit);
        Scene.Inspector.UpdateSelectedUnitInfo(unit);
    }

    public void NextUnit() => ChangeUnit(Next);

    public void PrevUnit() => ChangeUnit(Previous);

    public void ShowAscendedPanel()
    {
        if (CanShowAscendedPanel) Ascended = new AscendedPanel(CurrentUnit!, SelectedAbility!);
    }

    public void CloseAscendedPanel() => Ascended = null;

    protected override void OnDismissed()
    {
        // With the options open, the first dismissal closes only them and the second closes the
        // sheet.
        if (Ascended is null) Scene.UI.CloseLevelUpPanel();
        else CloseAscendedPanel();
    }

    IEnumerable<AbilityGroup> GroupsOf(Unit unit, PlayerClass held)
    {
        // A lookup yields an empty sequence for a missing key, so a class without abilities still
        // gets its group. The tier must equal the class's position in the chain, counted from 0 at
        // the root.
        var own = unit.Abilities
            .Where(ability => ability is { External: false, FromSubclass: false })
            .ToLookup(ability => Scene.Classes.GetAbilityBaseClassTier(ability.AbilityName));
        foreach (var (tier, link) in held.Chain().Index()) yield return new AbilityGroup(link, [.. own[tier]]);

        if (unit.Subclass is { } subclass)
            yield return new AbilityGroup(subclass, [.. unit.Abilities.Where(ability => ability.FromSubclass)], IsSubclass: true);
    }

    bool Holds(Ability ability) => Groups.Any(group => group.Abilities.Contains(ability));

    void ChangeUnit(Unit? unit)
    {
        if (unit is not null) SetLevelUPData(unit);
    }

    Unit? Neighbour(int step)
    {
        var team = Scene.Heroes();
        if (team.Length == 0) return null;

        // The hero on the sheet may have fallen since it was opened.
        var position = Array.FindIndex(team, figure => figure.Unit == CurrentUnit);
        // Adding the length keeps the index from going negative: of three heroes, one step back
        // from 0 gives (0 - 1 + 3) % 3 = 2. A hero no longer in the team leads to the first one in
        // either direction.
        return team[position < 0 ? 0 : (position + step + team.Length) % team.Length].Unit;
    }
}
