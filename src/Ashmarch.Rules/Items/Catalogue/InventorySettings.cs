namespace Ashmarch.Rules.Items;

/// <summary>The size of the bag, the three upgrade scrolls, and the colours and pictures that go with items.</summary>
public sealed class InventorySettings
{
    public int BagSlots { get; init; }

    public ItemBase[] Scrolls { get; init; } = [];

    /// <summary>The tint that each stat gives a gem.</summary>
    public Dictionary<EnchantmentTypes, Rgba> EnchantmentColors { get; init; } = [];

    public Rgba EnchantmentColor { get; init; }
    public Rgba RandomEnchantmentColor { get; init; }
    public Rgba NegativeStatColor { get; init; }
    public Rgba SocketEnchColor { get; init; }
    public Rgba RunewordColor { get; init; }

    [Picture] public string GoldCoin { get; init; } = "";
    [Picture] public string ForgeDust { get; init; } = "";
    [Picture] public string SoulStone { get; init; } = "";
    [Picture] public string ArcaneCoin { get; init; } = "";
    [Picture] public string BloodCoin { get; init; } = "";
}
