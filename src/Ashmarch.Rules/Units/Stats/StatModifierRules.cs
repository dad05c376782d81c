/*
 * Turns a buff, a curse or an item into modifiers on a unit's UnitStats. Each AddFor picks the
 * stats by the type of its source and hands them to UnitStat.AddModifier, with the source itself
 * as owner. UnitStats.RemoveAllModifiersFromSource later looks for that owner, so it has to be
 * given the same object. Nothing here checks for earlier modifiers: a source added twice without a
 * removal in between counts twice.
 */
namespace Ashmarch.Rules.Units;

/// <summary>Which stats a buff, a curse or an item changes.</summary>
static class StatModifierRules
{
    /// <summary>
    /// The buff's own StatModType decides whether the amount is flat or a percentage; the switch
    /// decides only the stats and the sign. Reductions negate the value, so a Hex of 5 puts -5 on
    /// Strength, Agility and Intellect. A buff type without a case changes no stat.
    /// </summary>
    public static void AddFor(Buff buff, Unit unit)
    {
        var stats = unit.Stats;
        var value = buff.Value;
        switch (buff.BuffType)
        {
            case BuffTypes.Strength: Add(value, stats.Strength); break;
            case BuffTypes.Agility: Add(value, stats.Agility); break;
            case BuffTypes.Intellect: Add(value, stats.Intellect); break;
            case BuffTypes.SeedLoneliness: Add(value, stats.Strength, stats.Agility, stats.Intellect); break;
            case BuffTypes.StrReduction: Add(-value, stats.Strength); break;
            case BuffTypes.AgiReduction: Add(-value, stats.Agility); break;
            case BuffTypes.Hex: Add(-value, stats.Strength, stats.Agility, stats.Intellect); break;

            case BuffTypes.PDmg: Add(value, stats.PhysicalDamage); break;
            case BuffTypes.MDmg: Add(value, stats.MagicDamage); break;
            case BuffTypes.BlessingMight: Add(value, stats.PhysicalDamage, stats.MagicDamage); break;
            case BuffTypes.CriticalChance or BuffTypes.Howl or BuffTypes.Shadowsense: Add(value, stats.CriticalChance); break;
            case BuffTypes.CritChanceReduction: Add(-value, stats.CriticalChance); break;
            case BuffTypes.CritDamage: Add(value, stats.CriticalDamage); break;
            case BuffTypes.VampireDance or BuffTypes.SeedGreed: Add(value, stats.Lifesteal, stats.SpellVamp); break;
            case BuffTypes.AncientImbuement: Add(value, stats.PhysicalDamage, stats.MagicDamage, stats.Lifesteal, stats.SpellVamp); break;

            case BuffTypes.ConcentrationAura or BuffTypes.AttackSpeed: Add(value, stats.AttackSpeed); break;
            case BuffTypes.BerserkerSpirit: Add(value, stats.AttackSpeed, stats.CriticalChance); break;
            case BuffTypes.SeedJelousy: Add(value, stats.AttackSpeed, stats.CastingSpeedBonus); break;
            case BuffTypes.CastingSpeed: Add(value, stats.CastingSpeedBonus); break;
            case BuffTypes.CastingSpeedReduction: Add(-value, stats.CastingSpeedBonus); break;

            case BuffTypes.PDef: Add(value, stats.PhysicalDefense); break;
            case BuffTypes.MDef: Add(value, stats.MagicDefense); break;
            case BuffTypes.ArcaneShield: Add(value, stats.MagicDefense, stats.CastingSpeedBonus); break;
            case BuffTypes.PhysicalDefReduction: Add(-value, stats.PhysicalDefense); break;
            case BuffTypes.MagicDefReduction: Add(-value, stats.MagicDefense); break;
            // Besides lowering both defenses, DeathImb cuts the healing its bearer receives;
            // Unit.BuffDeathImbue reads that from the buff itself.
            case BuffTypes.DeathImb: Add(-value, stats.PhysicalDefense, stats.MagicDefense); break;
            case BuffTypes.Dodge: Add(value, stats.DodgeChance); break;
            case BuffTypes.DebuffResist: Add(value, stats.DebuffResist); break;
            case BuffTypes.DebuffResistReduction: Add(-value, stats.DebuffResist); break;
            case BuffTypes.ProtectionAura or BuffTypes.IgnorePain or BuffTypes.RadiantWard:
                Add(value, stats.PhysicalDefense, stats.MagicDefense);
                break;
            case BuffTypes.SeedIncompetence:
                Add(value, stats.PhysicalDamage, stats.MagicDamage, stats.PhysicalDefense, stats.MagicDefense);
                break;

            // These take their size from the ratings as they stand, and keep it.
            case BuffTypes.DemonicPresence: Add(Utils.GetPercentOfValue(unit.MaxHealth, value), stats.Health); break;
            // The buff's value plays no part: each whole rating is added to its own stat, so a
            // Strength rating of 40 adds 40. The rating already contains keepsakes and tactics,
            // which then act on the added amount as well.
            case BuffTypes.AncientRitual:
                Add(unit.Strength, stats.Strength);
                Add(unit.Agility, stats.Agility);
                Add(unit.Intellect, stats.Intellect);
                break;
            // Each rating is read before its own stat is raised: with 200 PhysicalDamage and a
            // value of 10, 20 is added.
            case BuffTypes.ProphecyOfPower:
                Add(Utils.GetPercentOfValue(unit.PhysicalDamage, value), stats.PhysicalDamage);
                Add(Utils.GetPercentOfValue(unit.MagicDamage, value), stats.MagicDamage);
                Add(Utils.GetPercentOfValue(unit.AttackSpeed, value), stats.AttackSpeed);
                Add(Utils.GetPercentOfValue(unit.CastingSpeedBonus, value), stats.CastingSpeedBonus);
                break;
        }

        // Each stat listed gets the full amount; it is not divided among them.
        void Add(float amount, params ReadOnlySpan<UnitStat> changed)
        {
            foreach (var stat in changed) stat.AddModifier(new StatModifier(amount, buff.StatModType, buff));
        }
    }

    /// <summary>
    /// A curse is flat and negated, so a Weakness of 8 takes 8 from Strength before percentages
    /// apply. Other effects yield null and leave the stats alone.
    /// </summary>
    public static void AddFor(ActiveEffect curse, Unit unit)
    {
        var stat = curse.EffectName switch
        {
            EffectIDs.Weakness => unit.Stats.Strength,
            EffectIDs.Clumsiness => unit.Stats.Agility,
            EffectIDs.Stupidity => unit.Stats.Intellect,
            EffectIDs.Mumbling => unit.Stats.CastingSpeedBonus,
            EffectIDs.Slowness => unit.Stats.AttackSpeed,
            _ => null,
        };
        stat?.AddModifier(new StatModifier(-curse.Value, StatModType.Flat, curse));
    }

    /// <summary>
    /// The item's own values, its enchantments and its socket enchantments share the item as
    /// source, so they come off together.
    /// </summary>
    public static void AddFor(Item item, Unit unit)
    {
        var stats = unit.Stats;
        // Only a shield gets the bonus, and only with ShieldKnowledge learned. It is worked into
        // the amounts now, so a later level of the ability does not reach them until the item's
        // modifiers are removed and added again.
        var shieldBonus = item.OffhandType == OffhandTypes.Shield ? unit.Learned(AbilityNames.ShieldKnowledge)?.PrimaryValue ?? 0f : 0f;
        Add(item.PDamage, stats.PhysicalDamage);
        Add(item.MDamage, stats.MagicDamage);
        Add(item.AtkSpeed, stats.AttackSpeed);
        Add(item.PDefense.RaisedBy(shieldBonus), stats.PhysicalDefense);
        Add(item.MDefense.RaisedBy(shieldBonus), stats.MagicDefense);
        foreach (var enchantment in item.Enchantments.Concat(item.SocketEnchantments))
            Add(enchantment.Value, Enchanted(stats, enchantment.EnchantmentType));

        void Add(int amount, UnitStat? stat)
        {
            // A zero would change nothing, yet lengthen the list and drop the cached value. An
            // enchantment without a stat arrives as null and is skipped.
            if (amount != 0) stat?.AddModifier(new StatModifier(amount, StatModType.Flat, item));
        }
    }

    static UnitStat? Enchanted(UnitStats stats, EnchantmentTypes type) => type switch
    {
        EnchantmentTypes.Health => stats.Health,
        EnchantmentTypes.Strength => stats.Strength,
        EnchantmentTypes.Agility => stats.Agility,
        EnchantmentTypes.Intellect => stats.Intellect,
        EnchantmentTypes.PDamage => stats.PhysicalDamage,
        EnchantmentTypes.MDamage => stats.MagicDamage,
        EnchantmentTypes.Speed => stats.AttackSpeed,
        EnchantmentTypes.CritChance => stats.CriticalChance,
        EnchantmentTypes.DodgeChance => stats.DodgeChance,
        EnchantmentTypes.CastSpeed => stats.CastingSpeedBonus,
        EnchantmentTypes.Healing => stats.HealingPower,
        EnchantmentTypes.Lifesteal => stats.Lifesteal,
        EnchantmentTypes.SpellVamp => stats.SpellVamp,
        EnchantmentTypes.DebuffResist => stats.DebuffResist,
        _ => null,
    };
}
