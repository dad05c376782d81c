namespace Ashmarch.Rules.Items;

/// <summary>One rolled stat bonus of an item.</summary>
public sealed class Enchantment(EnchantmentTypes type, int value, bool random = false)
{
    public EnchantmentTypes EnchantmentType { get; set; } = type;
    public int Value { get; set; } = value;
    public bool RandomEnchantment { get; } = random;
    public string Description => default!; // STUB
}
