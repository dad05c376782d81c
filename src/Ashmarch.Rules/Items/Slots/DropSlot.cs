namespace Ashmarch.Rules.Items;

/// <summary>A place on a panel where an item may lie. <see cref="DragDrop"/> moves items between slots.</summary>
public sealed class DropSlot(Panel panel, SlotTypes slotType, ItemTypes itemType = ItemTypes.None)
{
    public enum SlotTypes { Inventory, Shop, ShopSell, ShopPlayer, Relic, ForgeAction, ForgePlayer, ForgeEquipped }

    /// <summary>The panel that shows the slot. It must be the top one for the slot to give or take anything.</summary>
    public Panel Panel { get; } = panel;

    public SlotTypes SlotType { get; } = slotType;

    /// <summary>What the slot stands for on a unit card or among the relics.</summary>
    public ItemTypes ItemType { get; } = itemType;

    /// <summary>The unit card that the slot belongs to.</summary>
    public PlayerSlot? PlayerSlot { get; init; }

    public Item? CurrentItem { get; internal set; }

    /// <summary>What the merchant asks or pays for the item.</summary>
    public int ItemPrice { get; internal set; }

    public bool Locked { get; internal set; }

    public bool SlotFilled => CurrentItem is not null;

    /// <summary>A slot of the bag, which takes anything and equips nothing.</summary>
    public bool AllSlot => SlotType == SlotTypes.Inventory && ItemType == ItemTypes.None;

    internal static DropSlot[] Row(int count, Panel panel, SlotTypes slotType, ItemTypes itemType = ItemTypes.None) =>
        [.. Enumerable.Range(0, count).Select(_ => new DropSlot(panel, slotType, itemType))];

    /// <summary>Lays items into the first slots and empties the rest.</summary>
    internal static void Fill(IReadOnlyList<DropSlot> slots, IReadOnlyList<Item> items)
    {
        for (var i = 0; i < slots.Count; i++) slots[i].CurrentItem = i < items.Count ? items[i] : null;
    }

    internal void SwapWith(DropSlot other)
    {
        (CurrentItem, other.CurrentItem) = (other.CurrentItem, CurrentItem);
        (ItemPrice, other.ItemPrice) = (other.ItemPrice, ItemPrice);
    }
}
