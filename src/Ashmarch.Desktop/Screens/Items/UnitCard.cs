/*
 * Builds a row with a hero's portrait, name, class and level beside slots for main hand, offhand
 * and armor. The slots are SlotTiles that handle their own drops, while the row as a whole takes
 * gear and finds the fitting slot.
 */
using Ashmarch.Desktop.Battlefield.Figures;

namespace Ashmarch.Desktop.Screens.Items;

/// <summary>A hero beside the three slots of what they wear.</summary>
public static class UnitCard
{
    public static Element Build(PlayerSlot card)
    {
        var unit = card.Unit.Unit;
        var rules = card.Unit.Scene.DragDrop;
        var row = Row(
            Portrait.Of(card.Unit, 128),
            Space(20),
            Column(
                Strong(unit.Name).FontSize(28).OneLine(),
                Text(unit.Class?.Name).Tint(unit.Class?.ClassColor.ToColor() ?? Palette.Muted).OneLine(),
                Note($"Level {unit.Level}")).Gap(0).Align(Anchor.Left).Grow(),
            Slot(card.MainHandSlot, "motifs/sword"),
            Slot(card.OffhandSlot, "motifs/shield"),
            Slot(card.ArmorSlot, "motifs/breastplate")).Gap(10).Framed(Frames.Card).Pad(4, 6, 18, 6).Tall(142);
        // The row stands back while one of its slots is hovered, so that slot's own rules decide.
        // SlotFor runs again at the drop, and its result can't be null there as long as the check
        // before it held.
        return row.Takes((DropSlot source) => !IsAimedAtASlot() && SlotFor(source) != null, source => rules.Drop(source, SlotFor(source)!));

        bool IsAimedAtASlot() => row.Elements.Any(element => element is SlotTile { IsHovered: true });

        // Gear dropped on the hero is put on. Scrolls and gems are spent for good, so they must be aimed.
        DropSlot? SlotFor(DropSlot source) => source.PlayerSlot != card && source.CurrentItem is { Definition.IsEquipment: true } gear
            ? card.Slots.FirstOrDefault(slot => slot.ItemType == gear.ItemType && rules.CanDrop(source, slot))
            : null;
    }

    /// <summary>
    /// The placeholder picture stands for the kind of gear that belongs in the slot.
    /// </summary>
    static Tile Slot(DropSlot slot, string placeholder) =>
        new SlotTile(slot).Placeholder(placeholder).Named($"{Utils.Words(slot.ItemType)} slot");
}
