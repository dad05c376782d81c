/*
 * Holds the stats of one unit and gives them out both by name and as a list. SetBaseValues fills
 * the bases from a template or a preset, and modifiers from items, buffs and curses come on top.
 * The list holds the same objects as the properties, so a removal through it reaches what the
 * properties show.
 */
namespace Ashmarch.Rules.Units;

/// <summary>The seventeen stats of a unit, from which its ratings are derived.</summary>
public sealed class UnitStats
{
    const float BaseCriticalDamage = 200f;

    readonly UnitStat[] _all;

    /// <summary>
    /// Property initializers run before the constructor body, so the stats exist when they are
    /// gathered here. A stat left out would keep its modifiers when their source is removed.
    /// </summary>
    internal UnitStats() => _all =
    [
        AttackSpeed, Health, Strength, Agility, Intellect, PhysicalDamage, MagicDamage, PhysicalDefense, MagicDefense,
        CastingSpeedBonus, HealingPower, CriticalChance, CriticalDamage, DodgeChance, Lifesteal, SpellVamp, DebuffResist,
    ];

    public UnitStat AttackSpeed { get; } = new();
    public UnitStat Health { get; } = new();
    public UnitStat Strength { get; } = new();
    public UnitStat Agility { get; } = new();
    public UnitStat Intellect { get; } = new();
    public UnitStat PhysicalDamage { get; } = new();
    public UnitStat MagicDamage { get; } = new();
    public UnitStat PhysicalDefense { get; } = new();
    public UnitStat MagicDefense { get; } = new();
    public UnitStat CastingSpeedBonus { get; } = new();
    public UnitStat HealingPower { get; } = new();
    public UnitStat CriticalChance { get; } = new();
    public UnitStat CriticalDamage { get; } = new(BaseCriticalDamage);
    public UnitStat DodgeChance { get; } = new();
    public UnitStat Lifesteal { get; } = new();
    public UnitStat SpellVamp { get; } = new();
    public UnitStat DebuffResist { get; } = new();

    public IReadOnlyList<UnitStat> All => _all;

    internal void RemoveAllModifiersFromSource(object source)
    {
        foreach (var stat in _all) stat.RemoveAllModifiersFromSource(source);
    }

    /// <summary>No two units of a template strike in step: their speed is spread by a tenth. Preset stats are taken as given.</summary>
    internal void SetBaseValues(UnitBase template, CustomUnitStats? preset, RandomSource random)
    {
        var speed = template.BaseAttackSpeed;
        // The random spread is drawn only without a preset: a speed of 50 comes out between 45 and
        // 55. A 0 in a preset stands and does not fall back to the template.
        AttackSpeed.BaseValue = preset?.BaseAttackSpeed ?? speed + random.Real(-speed / 10f, speed / 10f);
        Health.BaseValue = preset?.BaseHealth ?? template.BaseHealth;
        Strength.BaseValue = preset?.BaseStrength ?? template.BaseStrength;
        Agility.BaseValue = preset?.BaseAgility ?? template.BaseAgility;
        Intellect.BaseValue = preset?.BaseIntellect ?? template.BaseIntellect;
        PhysicalDamage.BaseValue = preset?.BaseDamage ?? template.BasePhysicalDamage;
        MagicDamage.BaseValue = preset?.BaseDamage ?? template.BaseMagicDamage;
        // A preset has no place for these, so they come from the template. CriticalDamage,
        // Lifesteal, SpellVamp and DebuffResist are not touched here; EnemyUnit sets DebuffResist
        // afterwards.
        PhysicalDefense.BaseValue = template.BasePhysicalDefense;
        MagicDefense.BaseValue = template.BaseMagicDefense;
        CastingSpeedBonus.BaseValue = template.BaseCastingSpeedBonus;
        HealingPower.BaseValue = template.BaseHealingPower;
        CriticalChance.BaseValue = template.BaseCriticalChance;
        DodgeChance.BaseValue = template.BaseDodgeChance;
    }
}
