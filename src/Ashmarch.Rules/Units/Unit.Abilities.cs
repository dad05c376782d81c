/*
 * Keeps a unit's abilities, the charges that some of them build up, and the lookups through which
 * other rules read them. The Create methods replace the whole list, while the Add methods extend
 * it. Lookups answer 0, false or null for an ability or option that is missing, so ratings can sum
 * their values without asking first. The charge methods clamp the count and pass the result to the
 * bar on the Figure.
 */
namespace Ashmarch.Rules.Units;

public partial class Unit
{
    public const int MaxComboPoints = 10;
    public const int MaxBLCharges = 3;
    public const int MaxTumors = 5;
    public const int MaxVoices = 10;

    /// <summary>Every ability of the unit's classes is here from the start, at level 0 until it is learned.</summary>
    public AbilityList Abilities { get; set; } = [];

    public int ComboPoints { get; private set; }
    public int BLCharges { get; private set; }
    public int Tumors { get; private set; }
    public int Voices { get; private set; }

    public Ability? GetAbility(AbilityNames name) => Abilities.Named(name);

    public float GetAbilityPrimaryValue(AbilityNames name) => GetAbility(name)?.PrimaryValue ?? 0f;

    /// <summary>
    /// True means that the option is chosen, even if its value is 0; false comes with a value of 0.
    /// </summary>
    public bool DoesItHaveAscendedAbility(OptionNames name, out float value)
    {
        var option = ChosenOption(name);
        value = option?.AbilityValue ?? 0f;
        return option is not null;
    }

    /// <summary>
    /// Levels gained and augment abilities go with the old list. A unit without a class gets an
    /// empty one.
    /// </summary>
    public void CreateAbilies() => Abilities = [.. Class?.Abilities.Select(ability => new Ability(Scene, ability, level: 0)) ?? []];

    public void CreateEnemyAbilities(EnemyBase enemyBase) =>
        Abilities = [.. enemyBase.AbilityBases.Select(ability => new Ability(Scene, ability))];

    public void AddNewAbilities(PlayerClass cls) => AddUnlearned(cls, fromSubclass: false);

    /// <summary>
    /// Subclass remembers only the latest one, but abilities added by an earlier subclass stay in
    /// the list.
    /// </summary>
    public void AddNewSubclass(PlayerClass subclass)
    {
        Subclass = subclass;
        AddUnlearned(subclass, fromSubclass: true);
    }

    /// <summary>
    /// Null is accepted and only refreshes the inspector.
    /// </summary>
    public void AddAugmentAbility(Ability? ability)
    {
        if (ability is not null) Abilities.Add(ability);
        RefreshInspector();
    }

    public void RemoveAugmentAbility(Ability? ability)
    {
        if (ability is not null) Abilities.Remove(ability);
        RefreshInspector();
    }

    /// <summary>Against another player nobody opens with a volley: attacks wait a full cooldown, everything else comes at once.</summary>
    public void SetAbilitiesForPVP()
    {
        foreach (var ability in Abilities.Where(ability => ability.IsActive))
        {
            if (ability.IsAttacking) ability.CurrentCooldown = ability.Cooldown;
            else ability.ResetCooldown();
        }
    }

    /// <summary>
    /// The two options exclude each other: with DthStcHeal chosen, the chance of DthStcStack is not
    /// rolled. The heal comes once for each call, whatever the amount, and even when the points are
    /// already at the limit. 9 points plus 3 end at 10.
    /// </summary>
    public void AddComboPoints(int amount)
    {
        if (DoesItHaveAscendedAbility(OptionNames.DthStcHeal, out var heal))
            HealUnitForPercent((int)heal, Figure, GetAbility(AbilityNames.DeathSentence));
        else if (DoesItHaveAscendedAbility(OptionNames.DthStcStack, out var chance) && Scene.Random.Roll100((int)chance))
            amount++;

        Figure.UpdateComboBar(ComboPoints = Math.Clamp(ComboPoints + amount, 0, MaxComboPoints));
    }

    /// <summary>
    /// A negative amount spends charges, down to 0 at the least. The bar gets the clamped count,
    /// not the sum.
    /// </summary>
    public void AddBurningLightCharge(int amount) => Figure.UpdateLightBar(BLCharges = Math.Clamp(BLCharges + amount, 0, MaxBLCharges));

    public void AddTumorCharge(int amount) => Figure.UpdateTumorBar(Tumors = Math.Clamp(Tumors + amount, 0, MaxTumors));

    public void AddVoicesCharge(int amount) => Figure.UpdateVoicesBar(Voices = Math.Clamp(Voices + amount, 0, MaxVoices));

    public void ResetComboPoints() => Figure.UpdateComboBar(ComboPoints = 0);

    public void ResetLBCharges() => Figure.UpdateLightBar(BLCharges = 0);

    public void ResetTumorCharges() => Figure.UpdateTumorBar(Tumors = 0);

    public void ResetVoices() => Figure.UpdateVoicesBar(Voices = 0);

    /// <summary>Whether the unit has the ability at all. Some act by their presence, even unlearned.</summary>
    internal bool Has(AbilityNames name) => GetAbility(name) is not null;

    /// <summary>The ability, when the unit has it with a value above 0.</summary>
    internal Ability? Learned(AbilityNames name) => GetAbility(name) is { PrimaryValue: > 0f } ability ? ability : null;

    /// <summary>
    /// Returns the first ability option in list order that bears the name, so the caller need not
    /// know which ability it belongs to. Option, by contrast, asks one named ability.
    /// </summary>
    internal AscendedAbility? ChosenOption(OptionNames name)
    {
        foreach (var ability in Abilities)
        {
            if (ability.CurrentAscendedAbility is { } option && option.AbilityName == name) return option;
        }

        return null;
    }

    internal float AnyOption(OptionNames name) => ChosenOption(name)?.AbilityValue ?? 0f;

    internal float Option(AbilityNames ability, OptionNames option) => GetAbility(ability)?.GetAscendedAbilityValue(option) ?? 0f;

    internal float ValueWithOption(AbilityNames name, OptionNames option) => GetAbility(name)?.ValueWith(option) ?? 0f;

    /// <summary>A cast made by an item, a guideline or another proc, which sets off no recasts of its own.</summary>
    internal void CastTemporary(AbilityNames name, int level) =>
        Scene.Abilities.UseAbility(Scene.Abilities.CreateTempAbility(name, level), Figure, repeated: true);

    /// <summary>
    /// New abilities go behind those the unit already has. The four that build charges also need
    /// their bar, which is enabled here while they are still at level 0.
    /// </summary>
    void AddUnlearned(PlayerClass cls, bool fromSubclass)
    {
        foreach (var ability in cls.Abilities)
        {
            Abilities.Add(new Ability(Scene, ability, level: 0, fromSubclass: fromSubclass));
            switch (ability.AbilityName)
            {
                case AbilityNames.ComboPoints: Figure.EnableComboBar(); break;
                case AbilityNames.BurningLight: Figure.EnableLightBar(); break;
                case AbilityNames.VoicesOfTheOldOnes: Figure.EnableVoiceBar(); break;
                case AbilityNames.VoidTumors: Figure.EnableTumorBar(); break;
            }
        }
    }
}
