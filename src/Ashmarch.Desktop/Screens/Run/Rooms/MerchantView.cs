/*
 * Lays out trade with the merchant as a sell counter, the wares and the player's bag, with every
 * purchase and drag sale going through the scene's drag and drop rules. A ware dropped anywhere on
 * the bag is bought into the first slot that accepts it, and an item dropped on the counter is
 * sold. Selling by click or by rarity goes through the panel instead. Prices, counts and gold are
 * read through lambdas, so they follow each trade without a rebuild.
 */
using Ashmarch.Desktop.Screens.Items;
using static Ashmarch.Desktop.Screens.Run.RoomWidgets;

namespace Ashmarch.Desktop.Screens.Run;

sealed class MerchantView : View<MerchantPanel>
{
    const int TileSize = 84;
    const int BagColumns = 8;

    protected override Element Build() => Window("Merchant",
        Row(Stall().Grow(), Wares(), Bag()).Gap(16).Grow(),
        Row(
            Button("Wheel of fortune", Model.WheelButtonClicked).WithPicture("motifs/horseshoe"),
            Button(() => $"Restock ({Model.RerollsLeft})", Model.RerollButton).WithPicture("ui/reroll").Named("Restock")
                .EnabledIf(() => Model.CanReroll).Tip("New wares for free. Permanent upgrades grant restocks."),
            Spacer(),
            Purse.Gold(Scene),
            BagButton(Scene),
            MainButton("Leave", Model.Dismiss)).Gap(20)).Size(1860, 1030);

    Stack Stall() => Column(
        Painting("rooms/merchant").Grow(),
        new Counter(Model.SellSlot).Tall(240)).Gap(16);

    /// <summary>
    /// ShopSlots is a flat list in rows of MerchantPanel.Columns, of which only the first
    /// StockedColumns are shown. With four columns and three stocked, for example, indexes 3 and 7
    /// are left out. The grid must have the same number of columns as the filter keeps, or the rows
    /// would shift.
    /// </summary>
    Stack Wares() => Section("Wares",
        Grid(Model.StockedColumns, Model.ShopSlots.Where((_, index) => index % MerchantPanel.Columns < Model.StockedColumns).Select(Priced))
            .Gap(6).Wide(Model.StockedColumns * (TileSize + 12)),
        Note("Drag to your bag to buy.").Centered().OneLine().Grow());

    /// <summary>
    /// The whole section accepts a ware only while RoomFor finds a slot, which is why the drop may
    /// rely on a result that is not null. RoomFor gives null for anything that is not a ware, so
    /// the bag's own items are not taken here.
    /// </summary>
    Stack Bag() => Section("Your bag",
        Grid(BagColumns, Model.PlayerSlots.Select(Priced)).Gap(6).Wide(BagColumns * (TileSize + 6)),
        Row(
        [
            Toggle("Click to sell", () => Model.TapSellActive, _ => Model.TapSellBtnClicked()),
            Spacer(),
            Note("Sell all").Center(),
            .. Enum.GetValues<Rarities>().Select(SellAll),
        ]).Gap(8).Grow())
        .Takes((DropSlot ware) => RoomFor(ware) != null, ware => Scene.DragDrop.Drop(ware, RoomFor(ware)!));

    // A ware is bought wherever in the bag it is dropped.
    DropSlot? RoomFor(DropSlot ware) =>
        ware.SlotType == SlotTypes.Shop ? Model.PlayerSlots.FirstOrDefault(slot => Scene.DragDrop.CanDrop(ware, slot)) : null;

    /// <summary>
    /// Serves wares and bag slots alike. The tile must already have a drop target when it is
    /// adjusted here, and the price keeps its height while the slot is empty, so the grid does not
    /// jump.
    /// </summary>
    Stack Priced(DropSlot slot) => Column(
        // With every slot of the bag lit in full, the sell area would be overlooked.
        new SlotTile(slot, TileSize).Named(slot.SlotType == SlotTypes.Shop ? "Ware" : "Bag slot").DimmedIf(() => IsTooDear(slot))
            .With(tile => tile.DropTarget = tile.DropTarget! with { Brightness = () => slot.SlotFilled ? 0f : 0.4f }),
        Overlay(Row(
            Image(Coins.Gold, 24),
            Text(() => $"{slot.ItemPrice}").Bold().OneLine().Tint(() => IsTooDear(slot) ? Palette.Bad : Palette.Parchment))
            .Gap(3).Center().VisibleIf(() => slot.SlotFilled)).Tall(34)).Gap(0);

    /// <summary>
    /// Only a filled shop slot can be too dear; a price equal to the gold at hand is still
    /// affordable.
    /// </summary>
    bool IsTooDear(DropSlot slot) => slot is { SlotType: SlotTypes.Shop, SlotFilled: true } && slot.ItemPrice > Scene.Inventory.CurrentGold;

    /// <summary>
    /// Lot is evaluated anew by each lambda, so the count, the total and the enabled state follow
    /// the bag. An empty slot has no rarity and matches none.
    /// </summary>
    Card SellAll(Rarities rarity)
    {
        var plate = "skin/rarity" + Content.RarityColor(rarity).ToHex();
        return Card(Overlay(Image(plate, 50), Strong(() => $"{Lot().Count()}").Outlined().OneLine().Center())).Pad(4).Center()
            .Named($"Sell all {rarity}").OnClick(() => Model.SellAllClicked(rarity)).EnabledIf(() => Lot().Any())
            .Tip(() => $"Sell every {rarity} item in the bag for {Lot().Sum(slot => slot.ItemPrice)} gold.");

        IEnumerable<DropSlot> Lot() => Model.PlayerSlots.Where(slot => slot.CurrentItem?.Rarity == rarity);
    }

    /// <summary>Where items are dropped to be sold. It names the price of whatever is being dragged from the bag.</summary>
    sealed class Counter : Layers
    {
        /// <summary>
        /// Being nested, the counter has no access to the view's Scene and reaches the drag and
        /// drop rules through the slot's panel. The sell slot gets no tile of its own: the whole
        /// counter stands in for it, and the rules decide what it accepts.
        /// </summary>
        public Counter(DropSlot sellSlot)
        {
            var rules = sellSlot.Panel.Scene.DragDrop;
            Add(Column(
                Image("motifs/scales", 120),
                Strong(() => Offered is { } slot ? $"Sell for {slot.ItemPrice} gold" : "Drop here to sell").Centered()).Center());
            this.Framed(Frames.Well).Named("Sell area")
                .Takes((DropSlot source) => rules.CanDrop(source, sellSlot), source => rules.Drop(source, sellSlot));
        }

        /// <summary>
        /// Matches only while the cargo being dragged is a slot of the player's side of the shop.
        /// With no cargo, or with a ware from the stall, it is null and the counter shows its plain
        /// invitation.
        /// </summary>
        DropSlot? Offered => Desktop is Surface { Cargo.Payload: DropSlot { SlotType: SlotTypes.ShopPlayer } slot } ? slot : null;
    }
}
