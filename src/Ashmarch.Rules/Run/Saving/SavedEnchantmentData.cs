namespace Ashmarch.Rules.Run;

/// <summary>One enchantment of an item.</summary>
[Serializable]
public sealed class SavedEnchantmentData
{
    public int EnchantmentType;

    public int Value;
    public bool RandomEnchantment;
}
