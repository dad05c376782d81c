namespace Ashmarch.Rules.Items;

/// <summary>A unit's card in the inventory or the forge, with a slot for each thing it can wear.</summary>
public sealed class PlayerSlot
{
    const int MaxCards = 5;

    PlayerSlot(Panel panel, SlotTypes slotType, UnitActions unit)
    {
        Unit = unit;
        MainHandSlot = new DropSlot(panel, slotType, ItemTypes.MainHand) { PlayerSlot = this };
        ArmorSlot = new DropSlot(panel, slotType, ItemTypes.Armor) { PlayerSlot = this };
        OffhandSlot = new DropSlot(panel, slotType, ItemTypes.Offhand) { PlayerSlot = this };
        Slots = [MainHandSlot, ArmorSlot, OffhandSlot];
        SetSlotData();
    }

    public UnitActions Unit { get; }
    public DropSlot MainHandSlot { get; }
    public DropSlot ArmorSlot { get; }
    public DropSlot OffhandSlot { get; }
    public IReadOnlyList<DropSlot> Slots { get; }

    /// <summary>The two-handed weapon that locks the offhand slot, if one does.</summary>
    public Item? Polearm => Unit.MainHand is { IsPolearm: true } polearm ? polearm : null;

    internal bool DualWields => Unit.Unit.GetAbilityPrimaryValue(AbilityNames.DualWielding) > 0;

    internal static PlayerSlot[] ForTeam(Panel panel, SlotTypes slotType) =>
    [
        .. panel.Scene.Units.GetUnits(UnitTypes.Friendly, skipSummoned: true)
            .Take(MaxCards)
            .Select(unit => new PlayerSlot(panel, slotType, unit)),
    ];

    /// <summary>Shows what the unit wears now.</summary>
    internal void SetSlotData()
    {
        foreach (var slot in Slots) slot.CurrentItem = Unit.Equipment[slot.ItemType];
        OffhandSlot.Locked = Polearm is not null;
    }
}
