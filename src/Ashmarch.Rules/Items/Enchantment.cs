namespace Ashmarch.Rules.Items;

/// <summary>One rolled stat bonus of an item.</summary>
public sealed class Enchantment(EnchantmentTypes type, int value, bool random = false)
{
    public EnchantmentTypes EnchantmentType { get; } = type;

    /// <summary>Negative for a relic's malus.</summary>
    public int Value { get; set; } = value;

    /// <summary>The type was drawn by chance, so the forge may draw another.</summary>
    public bool RandomEnchantment { get; } = random;

    public string Description =>
        EnchantmentBase.Suffix(EnchantmentType) is { } suffix ? $"{(Value >= 0 ? "+" : "")}{Value}{suffix}" : "";

    public static Enchantment Roll(RandomSource random, EnchantmentBase template, bool ancient, EnchantmentTypes[]? bannedTypes = null)
    {
        var type = template.EnchantmentType;
        var isRandom = type == EnchantmentTypes.Random;
        if (isRandom) type = random.Pick([.. EnchantmentBase.StatTypes.Except(bannedTypes ?? [])]);

        var value = random.Between((int)template.Values.X, (int)template.Values.Y);
        if (isRandom) value *= EnchantmentBase.RandomEnchantMultiplayer(random, type);
        if (ancient) value += random.Between(1, 2);
        return new Enchantment(type, value, isRandom);
    }
}
