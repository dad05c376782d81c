namespace Ashmarch.Rules.Units;

/// <summary>The stats that every hero, hire, summon and uploaded opponent starts from.</summary>
public sealed class UnitBase
{
    public int BaseAttackSpeed { get; init; }
    public int BaseHealth { get; init; }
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
}
