namespace Ashmarch.Rules.Run;

/// <summary>One item. Socketed gems and runes are items too.</summary>
[Serializable]
public sealed class SavedItemData
{
    public int ID;

    public SavedEnchantmentData[] Enchantments = [];
    public int UpgradeLevel;
    public bool Ancient;

    /// <summary>Null for an empty socket.</summary>
    public SavedItemData?[] Sockets = [];

    public SavedAbilityData? Augmentation;
    public int ItemType;
    public int Rarity;
    public int[] TriggerRunePower = [];
    public float ActivationRuneValue;
    public bool Mastercrafted;
}
