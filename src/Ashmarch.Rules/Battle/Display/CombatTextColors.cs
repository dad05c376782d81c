/*
 * Picks the colour of a floating combat number from its text type and, for damage and critical
 * hits, also from its damage type.
 */
namespace Ashmarch.Rules.Battle;

/// <summary>The colours of the numbers that float over the figures.</summary>
public sealed class CombatTextColors
{
    public Rgba Damage { get; init; }
    public Rgba MagicDamage { get; init; }
    public Rgba Crit { get; init; }
    public Rgba MagicCrit { get; init; }
    public Rgba Heal { get; init; }
    public Rgba Xp { get; init; }
    public Rgba Dodge { get; init; }

    /// <summary>
    /// A text type without a case of its own falls through to the Dodge colour.
    /// </summary>
    public Rgba Of(NumberCue number) => number.Type switch
    {
        CombatTextTypes.Damage => number.DamageType == DamageTypes.Magic ? MagicDamage : Damage,
        CombatTextTypes.Critical => number.DamageType == DamageTypes.Magic ? MagicCrit : Crit,
        CombatTextTypes.Heal => Heal,
        CombatTextTypes.XP => Xp,
        _ => Dodge,
    };
}
