/*
 * Shows the heroes' gear on the left, and relics, bag and tools on the right. Tiles are built over
 * the model's slots, while counts, advice and button states are read through lambdas. Break mode
 * belongs to the model, and changes both the advice and the button offered.
 */
namespace Ashmarch.Desktop.Screens.Items;

sealed class InventoryView : View<InventoryController>
{
    /// <summary>
    /// Ten tiles of 88 with nine gaps of 10 take 970 of the column's 1020, so there is little room
    /// to raise either number.
    /// </summary>
    const int BagColumns = 10;
    const int BagTile = 88;

    protected override Element Build() => Window("Inventory",
        Row(
            ScrollList(Column().Gap(8).Each(() => Model.PlayerSlots, UnitCard.Build), "No one has joined the march yet.").Grow(),
            Column(Relics(), Bag().Grow(), Tools()).Wide(1020)).Gap(20).Grow()).Size(1860, 930);

    Stack Relics() => Row(
        [
            Column(Heading("Relics").FontSize(28), Note("A relic's gifts and burdens fall on the whole team.")).Gap(0).Grow(),
            .. Model.RelicSlots.Select(RelicSlot),
        ]).Framed(Frames.Well).Pad(22, 14);

    static Tile RelicSlot(DropSlot slot)
    {
        var tile = new SlotTile(slot).Placeholder("motifs/amulet").Named("Relic slot");
        // The lock is read when the tile is made, and only a locked slot gets the tip.
        return slot.Locked ? tile.Tip("A permanent upgrade opens this slot.") : tile;
    }

    /// <summary>
    /// The cast keeps the bar's fill a fraction; whole-number division would give 0 until the bag
    /// was full.
    /// </summary>
    Stack Bag() => Section(null,
        Row(
            Heading("Bag").FontSize(28).Grow(),
            Strong("Full: new loot will be lost").Tint(Palette.Bad).VisibleIf(() => !Model.HasFreeSlot).Center(),
            new Bar(() => (float)Model.ItemCount / Model.ItemSlots.Count, FullnessColor,
                () => $"{Model.ItemCount} / {Model.ItemSlots.Count}").Wide(280)),
        Grid(BagColumns, Model.ItemSlots.Select(slot => new SlotTile(slot, BagTile))).Gap(10),
        Note(Advice).Centered().Grow());

    /// <summary>
    /// Goes by free slots, not by share. In a bag of 40, 34 items still give Good, 35 to 39 give
    /// Ember, and 40 give Bad.
    /// </summary>
    Color FullnessColor() => (Model.ItemSlots.Count - Model.ItemCount) switch
    {
        0 => Palette.Bad,
        <= 5 => Palette.Ember,
        _ => Palette.Good,
    };

    /// <summary>
    /// The first case that holds wins: break mode hides the notice about fighting, which in turn
    /// hides the one about an empty bag.
    /// </summary>
    string Advice() =>
        Model.BreakModeOn ? "Click an item in the bag to break it into forge dust. It cannot be mended.".Colored(Palette.Bad)
        : Scene.Combat.InCombat ? "Gear cannot be changed during a fight."
        : Model.ItemCount == 0 ? "The bag is empty. Win fights to fill it."
        : "Drag gear onto a hero, and scrolls, gems or runes onto gear.";

    /// <summary>
    /// Both break buttons call BreakItems and are never visible together, so they act as one switch
    /// with two faces.
    /// </summary>
    Stack Tools() => Row(
        Amount(Coins.Gold, () => Model.CurrentGold).Tip("Gold"),
        Amount(Coins.Dust, () => Model.CurrentForgeDust).Tip("Forge dust"),
        Amount(Coins.SoulStone, () => Scene.Account.SoulStones).Tip("Soul stones"),
        Spacer(),
        Button("Sort", Model.SortInventory).WithPicture("ui/sort").EnabledIf(() => Model.ItemCount > 0),
        Button("Break items", Model.BreakItems).WithPicture("motifs/smith-hammer").VisibleIf(() => !Model.BreakModeOn),
        DangerButton("Stop breaking", Model.BreakItems).WithPicture("motifs/smith-hammer").VisibleIf(() => Model.BreakModeOn)).Gap(20);
}
