/*
 * Describes one kind of buff as fixed content: its type, texts, icon and how its value is
 * reckoned. BuffController looks definitions up by type, and each Buff on a unit points back to
 * its definition for whatever does not change during a fight.
 */
namespace Ashmarch.Rules.Abilities;

/// <summary>The definition of a buff or debuff; <see cref="Buff"/> is one that stands on a unit.</summary>
public sealed class BuffBase
{
    /// <summary>
    /// The first value is the default, so a definition that sets no effect is in neither of the
    /// controller's random picks, positive or negative.
    /// </summary>
    public enum Effects { Nautral, Positive, Negative }

    public enum ExtraBuffParameters { None, OnWeapon }

    public enum BuffTypes
    {
        Stun, Taunt, ConcentrationAura, Burn, Affliction, DeadlySpores, Poison, Slow, PDmg, BlessingMight,
        ProtectionAura, CriticalChance, Bleed, PDef, VampireDance, IgnorePain, BerserkerSpirit, ArcaneShield,
        ConjuredWeapon, CastingSpeed, DeathImb, BoneShield, Hex, AncientRitual, MagicDefReduction, PhysicalDefReduction,
        CastingSpeedReduction, Dodge, MDmg, MDef, CritDamage, DebuffResist, DebuffResistReduction, HuntersMark, Howl,
        Strength, Agility, Intellect, Sludge, MultiShroom, GreenShroom, YellowShroom, RedShroom, SeedJelousy, SeedGreed,
        SeedLoneliness, SeedIncompetence, CritChanceReduction, MarkedDeath, Thorns, RadiantWard, Fear, DemonicPresence,
        Regeneration, FireSword, AncientImbuement, DarkArrowBuff, Shadowsense, SpectralDagger, AttackSpeed, ZealotAura,
        TurnToDust, HealingPower, ProphecyOfPower, FireDmg, ArcaneDmg, HolyDmg, ShadowDmg, NatureDmg, FireAttack,
        StrReduction, AgiReduction, Infatuation,
    }

    /// <summary>
    /// Must be unique among the definitions: the controller builds a dictionary on it, and a
    /// duplicate key throws.
    /// </summary>
    [ContentKey] public required BuffTypes BuffType { get; init; }
    public required string Name { get; init; }
    /// <summary>
    /// The text &lt;i&gt; in it is replaced by the buff's current value, rounded to two places.
    /// </summary>
    public required string Description { get; init; }
    public required Icon Icon { get; init; }

    /// <summary>The look that the battlefield gives its bearer, in the colour of the icon's plate.</summary>
    public string Visual { get; init; } = "";

    public Effects Effect { get; init; }
    public StatModType StatModType { get; init; } = StatModType.Flat;
    public ExtraBuffParameters ExtraBuffParamater { get; init; }
    /// <summary>
    /// Multiplied by the caster's level when a buff is applied with useBaseValue: 1.5 at level 10
    /// gives 15. Otherwise the value passed in counts.
    /// </summary>
    public float BaseValuePerUnitLevel { get; init; }
}
