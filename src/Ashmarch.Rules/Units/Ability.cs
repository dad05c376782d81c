namespace Ashmarch.Rules.Units;

/// <summary>An ability that a unit holds.</summary>
public sealed class Ability
{
    public Ability(Scene scene, AbilityBase abilityBase, int level, Item? source = null, Rgba classColor = default, float overridePrimaryValue = 0f, bool external = false, AscendedAbility? ascAbility = null, bool fromSubclass = false) { } // STUB
    public Ability(Scene scene, EnemyAbilityBase enemyAbility) { } // STUB
    public AbilityBase Definition => default!; // STUB
    public string Name => default!; // STUB
    public string Description => default!; // STUB
    public string CurrentLevelDescription => default!; // STUB
    public AbilityNames AbilityName => default!; // STUB
    public Icon Sprite => default!; // STUB
    public float[] PrimaryValues => []; // STUB
    public UseTypes UseType => default!; // STUB
    public TargetTypes TargetType => default!; // STUB
    public DamageScalings DamageScaling => default!; // STUB
    public float PrimaryValue => default!; // STUB
    public float Cooldown => default!; // STUB
    public float Duration => default!; // STUB
    public float MagicDamageScaling => default!; // STUB
    public float CurrentCooldown { get; set; }
    public int Level { get; set; }
    public AscendedAbility? CurrentAscendedAbility { get; set; }
    public bool FromSubclass { get; set; }
    public Item? Source { get; set; }
    public Rgba ClassColor => default!; // STUB
    public AbilityType[] AbilityTypes => []; // STUB
    public bool ClassAbility => default!; // STUB
    public bool External => default!; // STUB
    public bool IsActive => default!; // STUB
    public bool IsMaxLevel => default!; // STUB
    public bool IsAttacking => default!; // STUB
    public bool IsHealing => default!; // STUB
    public bool IsFire => default!; // STUB
    public bool IsHoly => default!; // STUB
    public bool IsArcane => default!; // STUB
    public bool IsNature => default!; // STUB
    public bool IsPhysical => default!; // STUB
    public bool IsBuff => default!; // STUB
    public bool IsAura => default!; // STUB
    public bool IsDebuff => default!; // STUB
    public bool IsSummon => default!; // STUB
    public bool IsShadow => default!; // STUB
    public float GetAscendedAbilityValue(OptionNames name) => default!; // STUB
    public int CalculateAbilityDamage(int damage, DamageTypes type) => default!; // STUB
    public void ResetCooldown() { } // STUB
    public void ReduceAbilityCooldown(float seconds) { } // STUB
}
