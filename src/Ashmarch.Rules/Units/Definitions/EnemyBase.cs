namespace Ashmarch.Rules.Units;

/// <summary>One kind of enemy.</summary>
public sealed class EnemyBase
{
    public enum AttackTypes { Melee, Ranged }

    public enum SpecialNames { None, Gratyan, AncientSlime, RandomShroom, RedShroom, GreenShroom, YellowShroom }

    [ContentKey] public required string Name { get; init; }
    public required FigureLook Figure { get; init; }
    public AttackTypes AttackType { get; init; }
    public float BaseAttackSpeed { get; init; }
    public required int BaseHealth { get; init; }
    public Rows PrefferedPosition { get; init; }
    public EffectNames AttackEffect { get; init; }
    public int DebuffResist { get; init; }
    public int BaseStrength { get; init; }
    public int BaseAgility { get; init; }
    public int BaseIntellect { get; init; }
    public int BasePhysicalDamage { get; init; }
    public int BaseMagicDamage { get; init; }
    public int BasePhysicalDefense { get; init; }
    public int BaseMagicDefense { get; init; }
    public int BaseCastingSpeedBonus { get; init; }
    public int BaseHealingPower { get; init; }
    public int BaseCriticalChance { get; init; }
    public int BaseDodgeChance { get; init; }
    public int XP { get; init; }
    public EnemyAbilityBase[] AbilityBases { get; init; } = [];
    public EnemyItemDrop[] PossibleExtraDrops { get; init; } = [];
    public SpecialNames SpecialName { get; init; }
}
