namespace Ashmarch.Rules.Battle;

/// <summary>The selected unit and its numbers, as the rules last read them.</summary>
public sealed class UnitInspector(Scene scene) : Component(scene), IStepped
{
    readonly List<Ability> _abilities = [];
    bool _outdated;

    public Unit? SelectedUnit { get; private set; }

    public UnitSheet Sheet { get; private set; }

    /// <summary>The selected unit's learned active abilities.</summary>
    public IReadOnlyList<Ability> Abilities => _abilities;

    public IReadOnlyList<Buff> Buffs => SelectedUnit?.Buffs ?? [];

    public IReadOnlyList<ActiveEffect> Curses => SelectedUnit?.ActiveEffects ?? [];

    /// <summary>The figure that wears the selection marker.</summary>
    public UnitActions? MarkedFigure { get => field is { IsAlive: true } ? field : null; private set; }

    public bool CanLevelUp => SelectedUnit is { Class: not null, UnitType: UnitTypes.Friendly, Figure.IsAlive: true };

    /// <summary>The level-up button calls for attention.</summary>
    public bool HasPointsToSpend => CanLevelUp && SelectedUnit is { SkillPoints: > 0 };

    /// <summary>The share of an ability's icon that its cooldown still covers.</summary>
    public static float CooldownFill(Ability ability) => Fill(ability.CurrentCooldown, ability.Cooldown);

    /// <summary>The share of a buff's time that has run out.</summary>
    public static float ElapsedFill(Buff buff) => Fill(buff.DurationMax - buff.Duration, buff.DurationMax);

    public void UnitClicked(Unit unit)
    {
        if (Scene.LevelUp.IsOpen) return;

        SelectedUnit = unit;
        MarkedFigure = unit.Figure;
        SetUnitInfo(unit);
    }

    public void UpdateSelectedUnitInfo(Unit unit)
    {
        if (unit != SelectedUnit) return;

        // A fight changes a unit many times in one step, and only the last state can be seen.
        if (Scene.Combat.InCombat) _outdated = true;
        else SetUnitInfo(unit);
    }

    public void UpdateSelectedUnitInfo()
    {
        if (SelectedUnit is { } unit) UpdateSelectedUnitInfo(unit);
    }

    /// <summary>Selects another unit of the side or, when there is none, one of its opponents.</summary>
    public void SelectRandomUnit(UnitTypes type, Unit? skip)
    {
        var others = Array.FindAll(Scene.Units.GetUnits(type), figure => figure.Unit != skip);
        if ((Random.PickOrNone(others) ?? Scene.Units.GetRandomOppositeUnit(type)) is { } chosen) UnitClicked(chosen.Unit);
        else DisableSelector();
    }

    public void DisableSelector() => MarkedFigure = null;

    public Description ShowBuffDescription(Buff buff) =>
        Describe(buff.Name, Content.Interface.BuffColor, buff.Description + SourceOf(buff));

    public Description ShowAbilityDescription(Ability ability)
    {
        var ascension = ability.CurrentAscendedAbility is { } option ? Footnote("Ascended: ", option.Description) : "";
        return Describe(ability.Name, ClassColorOf(ability), ability.CurrentLevelDescription + ascension);
    }

    public Description ShowEffectDescription(ActiveEffect effect) =>
        Describe($"{effect.Name} Lv.{effect.Level}", Content.Interface.CurseColor, effect.Description);

    internal static float Fill(float part, float whole) => whole > 0f ? Math.Clamp(part / whole, 0f, 1f) : 0f;

    void IStepped.Step()
    {
        if (SelectedUnit is null && Scene.Units.Living(UnitTypes.Friendly) is [var first, ..]) UnitClicked(first.Unit);
        if (_outdated && SelectedUnit is { } unit) SetUnitInfo(unit);
    }

    void SetUnitInfo(Unit unit)
    {
        Sheet = new UnitSheet(unit);
        _outdated = false;
        _abilities.Clear();
        foreach (var ability in unit.Abilities)
        {
            if (ability is { Level: > 0, UseType: UseTypes.Active }) _abilities.Add(ability);
        }
    }

    Description Describe(string title, Rgba color, string body) => new(Utils.AddColor(title, color), Content.SetAbilityTypes(body));

    string SourceOf(Buff buff) => buff.Source switch
    {
        Ability ability => Footnote("Source: ", Utils.AddColor(ability.Name, ClassColorOf(ability))),
        Item item => Footnote("Source: ", Utils.AddColor(item.Name, Content.Interface.RarityColors[(int)item.Rarity])),
        _ => "",
    };

    string Footnote(string label, string text) => $"\n\n{Utils.AddColor(label, Content.Interface.AbilityValueColor)}{text}";

    Rgba ClassColorOf(Ability ability) => Scene.Classes.GetAbilityBaseClassColor(ability.AbilityName);

    /// <summary>The pop-up of an icon. Both texts carry colour tags.</summary>
    public readonly record struct Description(string Title, string Body);
}
