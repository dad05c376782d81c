using Tags = Ashmarch.Rules.Units.AbilityType.AbilityTypes;

namespace Ashmarch.Rules.Units;

/// <summary>An ability as one unit holds it, with its level, its chosen option and its cooldown.</summary>
public sealed class Ability
{
    const float ResetCooldownSeconds = 0.5f;

    readonly Scene _scene;
    readonly int _tagBits;

    public Ability(
        Scene scene,
        AbilityBase abilityBase,
        int level,
        Item? source = null,
        Rgba classColor = default,
        float overridePrimaryValue = 0f,
        bool external = false,
        AscendedAbility? ascAbility = null,
        bool fromSubclass = false)
    {
        _scene = scene;
        Definition = abilityBase;
        PrimaryValues = overridePrimaryValue != 0f ? [overridePrimaryValue] : abilityBase.PrimaryValues;
        Level = abilityBase.ClassAbility ? PrimaryValues.Length : level;
        Cooldown = abilityBase.Cooldown;
        Duration = abilityBase.Duration;
        DamageScaling = abilityBase.DamageScaling;
        AbilityTypes = abilityBase.AbilityTypes;
        Source = source;
        ClassColor = classColor;
        External = external;
        CurrentAscendedAbility = ascAbility;
        FromSubclass = fromSubclass;
        foreach (var tag in AbilityTypes) _tagBits |= 1 << (int)tag.Type;
    }

    /// <summary>An enemy's ability has its own numbers and no tags, and waits a full cooldown before its first cast.</summary>
    public Ability(Scene scene, EnemyAbilityBase enemyAbility)
    {
        _scene = scene;
        Definition = enemyAbility.Ability;
        PrimaryValues = enemyAbility.OverridePrimaryValues;
        Level = 1;
        Cooldown = CurrentCooldown = enemyAbility.OverrideCooldown;
        Duration = enemyAbility.OverrideDuration;
        DamageScaling = DamageScalings.Percent;
        AbilityTypes = [];
    }

    public AbilityBase Definition { get; }
    public AbilityNames AbilityName => Definition.AbilityName;
    public string Name => Definition.Name;
    public string Description => Definition.Description;
    public Icon Sprite => Definition.Sprite;
    public UseTypes UseType => Definition.UseType;
    public TargetTypes TargetType => Definition.TargetType;
    public float MagicDamageScaling => Definition.MagicDamageScaling;
    public bool ClassAbility => Definition.ClassAbility;

    public float[] PrimaryValues { get; }
    public float Cooldown { get; }
    public float Duration { get; }
    public DamageScalings DamageScaling { get; }
    public AbilityType[] AbilityTypes { get; }
    public Rgba ClassColor { get; }

    /// <summary>Whether it comes from outside the unit's own classes.</summary>
    public bool External { get; }

    /// <summary>0 while it is not learned.</summary>
    public int Level { get; set; }

    public float CurrentCooldown { get; set; }
    public AscendedAbility? CurrentAscendedAbility { get; set; }
    public bool FromSubclass { get; set; }

    /// <summary>The item that grants it, if any.</summary>
    public Item? Source { get; set; }

    public bool IsActive => UseType == UseTypes.Active;
    public bool IsMaxLevel => Level >= PrimaryValues.Length;

    public float PrimaryValue => Level < 1 ? 0f : TableValue * (1f + MagicDamageScaling);

    public string CurrentLevelDescription => Description.Replace("<i>", Utils.Number(TableValue));

    public bool IsAttacking => Has(Tags.Attacking);
    public bool IsHealing => Has(Tags.Healing);
    public bool IsFire => Has(Tags.Fire) || (Has(Tags.Arcane) && TeamFollows(GuidelineNames.UltArcaneAreFire));
    public bool IsArcane => Has(Tags.Arcane) || (Has(Tags.Fire) && TeamFollows(GuidelineNames.UltFireAreArcane));
    public bool IsHoly => Has(Tags.Holy);
    public bool IsNature => Has(Tags.Nature);
    public bool IsPhysical => Has(Tags.Physical);
    public bool IsBuff => Has(Tags.Buff);
    public bool IsAura => Has(Tags.Aura);
    public bool IsDebuff => Has(Tags.Debuff);
    public bool IsSummon => Has(Tags.Summon);
    public bool IsShadow => Has(Tags.Shadow);

    // Items and procs ask for levels of their own, which may lie past the table.
    float TableValue => PrimaryValues[Math.Clamp(Level, 1, PrimaryValues.Length) - 1];

    /// <summary>The option's value when it is the chosen one, else 0.</summary>
    public float GetAscendedAbilityValue(OptionNames name) =>
        CurrentAscendedAbility is { } chosen && chosen.AbilityName == name ? chosen.AbilityValue : 0f;

    /// <summary>The primary value, plus that of an option that adds to it.</summary>
    public float ValueWith(OptionNames option) => PrimaryValue + GetAscendedAbilityValue(option);

    /// <summary>As <see cref="ValueWith"/>, but each of the two is truncated first.</summary>
    public int WholeValueWith(OptionNames option) => (int)PrimaryValue + (int)GetAscendedAbilityValue(option);

    /// <summary>The hit that this ability makes of one of its caster's damage ratings.</summary>
    public int CalculateAbilityDamage(int damage, DamageTypes type) => (type, DamageScaling) switch
    {
        (DamageTypes.Physical, _) => (int)(PrimaryValue * damage / 100f),
        (_, DamageScalings.Flat) => (int)(PrimaryValue + MagicDamageScaling * damage),
        _ => (int)(PrimaryValue / 100f * damage + MagicDamageScaling * damage),
    };

    public void ResetCooldown() => CurrentCooldown = ResetCooldownSeconds;

    public void ReduceAbilityCooldown(float seconds)
    {
        if (IsActive) CurrentCooldown = (CurrentCooldown - seconds).Finite();
    }

    bool Has(Tags tag) => (_tagBits & (1 << (int)tag)) != 0;

    bool TeamFollows(GuidelineNames name) => _scene.Guidelines.GetGuideLineValue(name, UnitTypes.Friendly) > 0f;
}
