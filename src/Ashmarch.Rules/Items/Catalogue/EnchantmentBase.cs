/*
 * Describes one enchantment of an item definition by its type and range of values, and holds the
 * tables that go with the types. Description puts the range before the type's suffix, while
 * RandomEnchantMultiplayer gives the rate at which points turn into a stat.
 */
using System.Numerics;

namespace Ashmarch.Rules.Items;

/// <summary>The template that an enchantment is rolled from.</summary>
public sealed class EnchantmentBase
{
    public enum EnchantmentTypes
    {
        /// <summary>
        /// Random must stay first, with the value 0, because StatTypes leaves it out by dropping
        /// the first value.
        /// </summary>
        Random, Health, Strength, Agility, Intellect, PDamage, MDamage, Speed, CritChance, DodgeChance, CastSpeed,
        Healing, Lifesteal, SpellVamp, DebuffResist,
    }

    /// <summary>Every type that a rolled enchantment can have.</summary>
    public static IReadOnlyList<EnchantmentTypes> StatTypes { get; } = Enum.GetValues<EnchantmentTypes>()[1..];

    /// <summary>
    /// An entry that names no type is Random, the default value.
    /// </summary>
    public EnchantmentTypes EnchantmentType { get; init; }

    /// <summary>The least and the greatest value, both included.</summary>
    public Vector2 Values { get; init; }

    /// <summary>
    /// Random has no suffix, so its description is empty rather than a bare range.
    /// </summary>
    public string Description => Suffix(EnchantmentType) is { } suffix ? $"{Utils.Number(Values.X)}-{Utils.Number(Values.Y)}{suffix}" : "";

    /// <summary>How many points of a stat one point of a randomly typed enchantment is worth.</summary>
    public static int RandomEnchantMultiplayer(RandomSource random, EnchantmentTypes type) => type switch
    {
        EnchantmentTypes.Health => random.Between(5, 9),
        EnchantmentTypes.DebuffResist => 4,
        EnchantmentTypes.PDamage or EnchantmentTypes.MDamage or EnchantmentTypes.Speed or EnchantmentTypes.CritChance
            or EnchantmentTypes.CastSpeed or EnchantmentTypes.Healing or EnchantmentTypes.SpellVamp => 2,
        _ => 1,
    };

    /// <summary>
    /// Each suffix starts with a space because it is appended directly to the number. A new type
    /// needs a line here, or it falls to null and its description stays empty.
    /// </summary>
    internal static string? Suffix(EnchantmentTypes type) => type switch
    {
        EnchantmentTypes.Health => " Health",
        EnchantmentTypes.Strength => " Strength",
        EnchantmentTypes.Agility => " Agility",
        EnchantmentTypes.Intellect => " Intellect",
        EnchantmentTypes.PDamage => " P Damage",
        EnchantmentTypes.MDamage => " M Damage",
        EnchantmentTypes.Speed => " Attack speed",
        EnchantmentTypes.CritChance => " Crit chance",
        EnchantmentTypes.DodgeChance => " Dodge chance",
        EnchantmentTypes.CastSpeed => " Cast speed",
        EnchantmentTypes.Healing => " Healing",
        EnchantmentTypes.Lifesteal => " Lifesteal",
        EnchantmentTypes.SpellVamp => " Spell vamp",
        EnchantmentTypes.DebuffResist => " Debuff resist",
        _ => null,
    };
}
