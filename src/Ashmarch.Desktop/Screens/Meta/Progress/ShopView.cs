/*
 * Runs the coin shop: shelves as tabs, tiles of the current shelf, a side pane for the selected
 * item and a large preview for arenas. The model holds the shelf, the selection and the preview
 * flag, and clicks go to it. The view itself remembers just the last purchase, which the side pane
 * shows once nothing is selected.
 */
using static Ashmarch.Desktop.Widgets.Ornaments;

namespace Ashmarch.Desktop.Screens.Meta;

sealed class ShopView : View<ItemShop>
{
    // Told in the shop's own pane: a notice over the whole screen would follow the player out of the shop.
    ShopItem? _bought;

    /// <summary>
    /// The order of the cases matters: a selected item wins over the purchase note, and the coin
    /// prompt is left for when there is neither.
    /// </summary>
    protected override Element Build() => Overlay(
        Window("Shop",
            Tabs(Enum.GetValues<ShopItemTypes>(), Caption, () => Model.CurrentPanel, ShowShelf),
            Row(ScrollList(Grid(4).Each(() => Model.Tiles, Tile).Pad(8), "You own everything on this shelf.").Grow(),
                Rebuild(() => (Model.CurrentItem, _bought), shown => shown switch
                {
                    ({ } item, _) => Detail(item),
                    (null, { } bought) => Prompt("ui/check", BoughtNote(bought)),
                    _ => Prompt(Coins.Skarth, "The shop takes only Skarth coins, which come from gift codes. Enter one in the settings."),
                }).Wide(420)).Grow(),
            Row(Purse.Skarth(Scene), Purse.Arcane(Scene), Purse.Blood(Scene)).Gap(36)).Size(1700, 960),
        Rebuild(() => Model.ShowsArenaView ? Model.CurrentItem : null, item => item is null
            ? null
            : InnerDialog(item.Name, Model.CloseArenaView, width: 1700, Painting(item.Sprite).Tall(820))));

    /// <summary>
    /// Adding an s makes the tab's plural, as in Arena to Arenas; Other has no fitting plural and
    /// gets its own word.
    /// </summary>
    static string Caption(ShopItemTypes page) => page == ShopItemTypes.Other ? "Supplies" : $"{page}s";

    static Element Picture(ShopItem item, int height) =>
        item.ItemType == ShopItemTypes.Arena ? Painting(item.Sprite).Tall(height) : Image(item.Sprite, height);

    Card Tile(ShopItem item) => Card(Column(Picture(item, height: 170), Strong(item.Name).Centered().OneLine(), Price(item)))
        .OnClick(() => Model.ShowItemPanel(item)).SelectedIf(() => Model.CurrentItem == item);

    Stack Price(ShopItem item) => Amount(Coins.Skarth, () => item.Price, () => !Model.CanPay(item)).Center();

    Layers Detail(ShopItem item) => Plaque(Palette.Gold,
        Picture(item, height: 220),
        Heading(item.Name).Centered(),
        Divider(),
        Text(item.Description).Centered(),
        Spacer(),
        item.ItemType == ShopItemTypes.Arena ? Button("Preview", Model.ShowArenaView) : null,
        Price(item),
        MainButton("Buy", () => Buy(item)).EnabledIf(() => Model.CanBuy));

    static string BoughtNote(ShopItem item) =>
        $"Bought: {item.Name}." + (item.ItemType == ShopItemTypes.Other ? "" : " Choose it in the Collection, under Cosmetics.");

    /// <summary>
    /// The note about the last purchase is dropped first, so it does not carry over to the new
    /// shelf.
    /// </summary>
    void ShowShelf(ShopItemTypes page)
    {
        _bought = null;
        Model.PanelButtonClicked(page);
    }

    /// <summary>
    /// An empty selection after BuyItem is taken as the sign of a purchase. If an item is still
    /// selected, no note is set and the pane keeps its details.
    /// </summary>
    void Buy(ShopItem item)
    {
        Model.BuyItem();
        if (Model.CurrentItem is null) _bought = item;
    }
}
