namespace Ashmarch.Rules.Items;

/// <summary>What one figure wears.</summary>
public sealed class UnitEquipment(UnitActions wearer)
{
    public UnitActions Wearer => wearer;
    public Item? MainHand => default!; // STUB
    public Item? Offhand => default!; // STUB
    public Item? Armor => default!; // STUB
    public Item? FindSpecialItem(SpecialItemNames name) => default!; // STUB
    public Item? FindSpecialGemHolder(SpecialItemNames name) => default!; // STUB
    public int CountSpecialGems(SpecialItemNames name) => default!; // STUB
    public void EquipItem(Item item, ItemTypes itemType, bool offhand = false) { } // STUB
    public void UnequipItem(Item? item, ItemTypes itemType) { } // STUB
}
