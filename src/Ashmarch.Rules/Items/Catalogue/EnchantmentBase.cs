using System.Numerics;

namespace Ashmarch.Rules.Items;

/// <summary>The template that an enchantment is rolled from.</summary>
public sealed class EnchantmentBase
{
    public enum EnchantmentTypes
    {
        Random, Health, Strength, Agility, Intellect, PDamage, MDamage, Speed, CritChance, DodgeChance, CastSpeed,
        Healing, Lifesteal, SpellVamp, DebuffResist,
    }

    public EnchantmentTypes EnchantmentType { get; init; }

    /// <summary>The least and the greatest value, both included.</summary>
    public Vector2 Values { get; init; }
}
