namespace Ashmarch.Rules.Units;

/// <summary>The stats that a unit starts from. One template serves every hero, hire, summon and uploaded opponent.</summary>
public class UnitBase
{
    public float BaseAttackSpeed { get; init; }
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
