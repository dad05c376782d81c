namespace Ashmarch.Rules.Items;

/// <summary>Moves and swaps between the bag, the relic slots and the unit cards, with the equipping that follows.</summary>
sealed class InventoryPlacement(Scene scene)
{
    InventoryController Inventory => scene.Inventory;

    public bool Accepts(DropSlot source, DropSlot target) =>
        source.CurrentItem is { } item
        && Fits(item, source, target) && !IsForbiddenHandover(item, source, target) && HasRoom(source, target);

    public void Place(DropSlot source, DropSlot target)
    {
        TakeOff(source);
        TakeOff(target);
        source.SwapWith(target);
        PutOn(source);
        PutOn(target);
    }

    static bool Fits(Item item, DropSlot source, DropSlot target)
    {
        if (target.ItemType == item.ItemType) return true;
        if (target.AllSlot) return !target.SlotFilled;
        if (target is not { ItemType: ItemTypes.Offhand, PlayerSlot: { } card }) return false;

        return item.WeaponType switch
        {
            WeaponTypes.Dagger => !target.SlotFilled || source.AllSlot,
            WeaponTypes.Sword or WeaponTypes.Axe => card.DualWields && source.PlayerSlot is null,
            _ => false,
        };
    }

    static bool IsForbiddenHandover(Item item, DropSlot source, DropSlot target)
    {
        if (source.PlayerSlot is not { } giver || target.PlayerSlot is not { } taker) return false;
        if (giver.Unit == taker.Unit) return true;

        // A second weapon only leaves the offhand by way of the bag, and only a dual wielder takes one in exchange for a shield.
        return source.ItemType == ItemTypes.Offhand
            && (item.ItemType == ItemTypes.MainHand || (target.CurrentItem?.ItemType == ItemTypes.MainHand && !giver.DualWields));
    }

    /// <summary>A polearm pushes the offhand item into the bag, so there must be room for it.</summary>
    bool HasRoom(DropSlot source, DropSlot target) =>
        !(PushesOffhandOut(source.CurrentItem, target) || PushesOffhandOut(target.CurrentItem, source))
        || Inventory.HasFreeSlot
        || (source.AllSlot && !target.SlotFilled);

    static bool PushesOffhandOut(Item? arriving, DropSlot slot) =>
        arriving is { IsPolearm: true } && slot.PlayerSlot?.Unit.Offhand is not null;

    void TakeOff(DropSlot slot)
    {
        if (slot.CurrentItem is not { } item) return;

        if (slot.ItemType == ItemTypes.Relic) Inventory.UnequipRelic(item);
        else slot.PlayerSlot?.Unit.Equipment.UnequipItem(item, slot.ItemType);
    }

    void PutOn(DropSlot slot)
    {
        if (slot is { ItemType: ItemTypes.Relic, CurrentItem: { } relic }) Inventory.EquipRelic(relic);
        if (slot.PlayerSlot is not { } card) return;

        var equipment = card.Unit.Equipment;
        if (slot.CurrentItem is { } item) equipment.EquipItem(item, slot.ItemType);
        if (slot.CurrentItem is { IsPolearm: true } && equipment.Offhand is { } pushedOut)
        {
            Inventory.AddItemToInventory(pushedOut);
            equipment.UnequipItem(pushedOut, ItemTypes.Offhand);
        }

        card.SetSlotData();
    }
}
