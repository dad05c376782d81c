/*
 * Copies a unit's numbers in the property initializers, so the unit is read once, at construction,
 * and later changes to it do not show here. UnitInspector builds a new sheet whenever it refreshes
 * the selected unit. The two fills are worked out from the copied numbers, not from the unit.
 */
namespace Ashmarch.Rules.Battle;

/// <summary>A unit's numbers at one moment. Reading a rating can change the game, so views show these instead.</summary>
public readonly struct UnitSheet(Unit unit)
{
    public int CurrentHealth { get; } = unit.CurrentHealth;
    public int MaxHealth { get; } = unit.MaxHealth;
    public int Level { get; } = unit.Level;
    public int CurrentXp { get; } = unit.CurrentXp;
    public int XpToNextLevel { get; } = unit.XpToNextLevel;

    public int Strength { get; } = unit.Strength;
    public int Agility { get; } = unit.Agility;
    public int Intellect { get; } = unit.Intellect;
    public int PhysicalDamage { get; } = unit.PhysicalDamage;
    public int MagicDamage { get; } = unit.MagicDamage;
    public int CastingSpeedBonus { get; } = unit.CastingSpeedBonus;
    public float AttackSpeed { get; } = unit.AttackSpeed;
    public int HealingPower { get; } = unit.HealingPower;
    public int CriticalChance { get; } = unit.CriticalChance;
    public int DodgeChance { get; } = unit.DodgeChance;
    public int LifeSteal { get; } = unit.LifeSteal;
    public int SpellVamp { get; } = unit.SpellVamp;
    public int DebuffResist { get; } = unit.DebuffResist;
    public int PhysicalDefense { get; } = unit.PhysicalDefense;
    public int PhysicalDamageReduction { get; } = unit.PhysicalDamageReduction;
    public int MagicDefense { get; } = unit.MagicDefense;
    public int MagicDamageReduction { get; } = unit.MagicDamageReduction;

    /// <summary>
    /// The whole numbers become floats in the call, so 30 of 120 gives 0.25 and not 0; a maximum of
    /// 0 gives an empty bar.
    /// </summary>
    public float HealthFill => UnitInspector.Fill(CurrentHealth, MaxHealth);

    public float XpFill => UnitInspector.Fill(CurrentXp, XpToNextLevel);
}
