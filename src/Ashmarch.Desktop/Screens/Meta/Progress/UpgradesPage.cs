/*
 * Draws the permanent upgrades as a tree and lets the player buy them. The panel owns the state: a
 * page button sets CurrentPanel, a tile click sets Selected, and each Rebuild replaces only the
 * part that depends on it. Tiles and edges share CenterOf, so they stay aligned, and they are
 * painted from the current state of the upgrades, so a purchase shows without building the tree
 * again.
 */
using static Ashmarch.Desktop.Widgets.Ornaments;
using Offers = Ashmarch.Rules.Meta.UpgradesPanel.Offers;

namespace Ashmarch.Desktop.Screens.Meta;

/// <summary>The tree's pages at the left, one page growing from left to right, and the selected upgrade beside it.</summary>
sealed class UpgradesPage(Scene scene, UpgradesPanel tree)
{
    /// <summary>
    /// The tile size and the two cell sizes below are in the same units as the tree's size;
    /// CenterOf, Tree, PaintEdges and Node all depend on them.
    /// </summary>
    const int TileSize = 88;
    const int ColumnWidth = 210;
    const int RowHeight = 158;

    public Element Build() => Row(
        Column([.. tree.Pages.Select(PageButton), Spacer(), Wealth()]).Wide(270),
        Rebuild(() => tree.CurrentPanel, id => Plaque(ColorOf(id).Shade(), Column(Tree(tree.Pages[id]).Center().Grow()))).Grow(),
        Rebuild(() => tree.Selected, upgrade => upgrade is null
            ? Prompt("currency/arcane-coin",
                "Bosses pay the coins that buy these upgrades, and they last for every run to come. Select one to read it.")
            : Detail(upgrade)).Wide(400));

    /// <summary>
    /// Gives the middle of the tile, not of the cell. Position (2, 1) lands at x = 2.5 * 210 = 525
    /// and y = 158 + 44 + 12 = 214, which leaves room under the tile for its name.
    /// </summary>
    static Vector2 CenterOf(UpgradeSlot slot) =>
        new((slot.Position.X + 0.5f) * ColumnWidth, slot.Position.Y * RowHeight + TileSize / 2f + 12);

    /// <summary>
    /// The page index doubles as a rarity, so the order of the pages decides their colours.
    /// </summary>
    Color ColorOf(int page) => scene.Content.RarityColor((Rarities)page);

    /// <summary>
    /// The id is the page's index in tree.Pages, the same number that CurrentPanel holds.
    /// </summary>
    Card PageButton(UpgradePage page, int id) => Card(Column(
            Row(Strong(page.Name).Tint(ColorOf(id)).OneLine().Grow(),
                Image("badges/plus", 28).VisibleIf(() => tree.CanBuyOn(page))).Gap(4),
            Note(() => $"{page.Slots.Count(slot => slot.Upgrade.Unlocked)} of {page.Slots.Length} bought")).Gap(0))
        .OnClick(() => tree.PageButtonClicked(id)).SelectedIf(() => tree.CurrentPanel == id);

    Stack Wealth() => Section("Your coins", Purse.Arcane(scene), Purse.Blood(scene));

    /// <summary>
    /// The edges come first in the overlay, so the tiles cover their ends. The area is 1050 by 790,
    /// room for positions 0 to 4 in both directions.
    /// </summary>
    Layers Tree(UpgradePage page) =>
        Overlay([Draw((painter, box) => PaintEdges(painter, box, page)), .. page.Slots.Select(Node)]).Size(5 * ColumnWidth, 5 * RowHeight);

    /// <summary>
    /// An edge takes its colour from the parent alone: it is bright once the parent is bought,
    /// whether or not the child is.
    /// </summary>
    static void PaintEdges(Painter painter, Box box, UpgradePage page)
    {
        foreach (var parent in page.Slots)
        {
            var color = parent.Upgrade.Unlocked ? Palette.BrightGold : Palette.Muted.Shade();
            foreach (var child in page.Slots.Where(slot => parent.Upgrade.UnlocksUpgrades.Contains(slot.Upgrade)))
            {
                // An edge turns in the gap between two columns, where it crosses no name.
                var (start, end) = (box.Position + CenterOf(parent), box.Position + CenterOf(child));
                // Half a column past the parent's centre is the border between columns: a parent
                // at x = 105 turns at 210, before a child at 315. The horizontal parts reach 2
                // past the turn, half the line's thickness, to fill the corners.
                var gap = start.X + ColumnWidth / 2f;
                painter.Line(start, start with { X = gap + 2 }, color, thickness: 4);
                painter.Line(start with { X = gap }, end with { X = gap }, color, thickness: 4);
                painter.Line(end with { X = gap - 2 }, end, color, thickness: 4);
            }
        }
    }

    Element Node(UpgradeSlot slot)
    {
        var upgrade = slot.Upgrade;
        var center = CenterOf(slot);
        // The paint function needs the tile that is still being made, so the variable is declared
        // first and captured. It must be assigned before the first painting.
        Drawing tile = null!;
        tile = Draw((painter, box) => PaintTile(painter, box, upgrade, tile)).Size(TileSize).Named(upgrade.Name)
            .Tip(upgrade.Name, tree.DescriptionOf(upgrade))
            .OnClick(() => tree.SlotClicked(upgrade)).SelectedIf(() => tree.Selected == upgrade);
        // The column is 16 narrower than its cell, and the 8 added to x centres it: for a centre
        // of 525 it runs from 428 to 622.
        return Column(tile, Text(upgrade.Name).FontSize(22).Outlined().Centered()).Gap(2).Wide(ColumnWidth - 16)
            .At((int)center.X - ColumnWidth / 2 + 8, (int)center.Y - TileSize / 2);
    }

    /// <summary>
    /// Painting order sets what covers what: halos behind the icon, then the hover outline, then
    /// the badge.
    /// </summary>
    void PaintTile(Painter painter, Box box, Upgrade upgrade, Element tile)
    {
        var offer = tree.OfferOf(upgrade);
        // The sine makes the halo pulse between 0.4 and 1 of its strength.
        if (offer == Offers.Affordable)
            painter.Frame("skin/halo", box.Inset(-14), Palette.Good * (0.7f + 0.3f * MathF.Sin(painter.Time * 4f)));
        if (tile.IsSelected) painter.Frame("skin/halo", box.Inset(-14), Palette.BrightGold);

        painter.Icon(upgrade.Icon, box, offer switch
        {
            Offers.TooDear => new Color(1f, 0.3f, 0.3f),
            Offers.OutOfReach => new Color(0.3f, 0.3f, 0.3f),
            _ => Color.White,
        });
        if (tile.IsHovered) painter.Frame("skin/outline", box.Inset(-2), Palette.Parchment);
        // Whatever is not bought carries the lock, an affordable upgrade included; the halo tells
        // that one apart.
        painter.Sprite(offer == Offers.Bought ? "ui/check" : "ui/lock", box.At(0.95f, 0.9f), 36);
    }

    Layers Detail(Upgrade upgrade)
    {
        var color = ColorOf(tree.CurrentPanel);
        return Plaque(color,
            Space(12),
            Showcase(upgrade.Icon, color),
            Heading(upgrade.Name).Centered(),
            Divider(),
            Text(tree.DescriptionOf(upgrade)).FontSize(26).Centered(),
            Spacer(),
            Note(() => Standing(upgrade)).Centered(),
            Row(Amount(Coins.Arcane, () => upgrade.ArcaneCoinsCost, () => tree.LacksArcaneCoins(upgrade)),
                Amount(Coins.Blood, () => upgrade.BloodCoinsCost, () => tree.LacksBloodCoins(upgrade)))
                .Gap(32).Center(),
            MainButton("Buy", tree.UpgradeClicked).EnabledIf(() => tree.CanBuy).VisibleIf(() => !upgrade.Unlocked));
    }

    /// <summary>
    /// An affordable upgrade gets no text, as the Buy button says enough.
    /// </summary>
    string Standing(Upgrade upgrade) => tree.OfferOf(upgrade) switch
    {
        Offers.Bought => "Yours for good.",
        Offers.TooDear => "You lack the coins.",
        Offers.OutOfReach => "Buy an upgrade that leads here first.",
        _ => "",
    };
}
