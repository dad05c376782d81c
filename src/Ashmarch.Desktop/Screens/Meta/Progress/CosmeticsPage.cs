/*
 * Shows the cosmetics of one kind as cards to choose from. The panel holds the current page and
 * the choice; only a page change rebuilds the grid, while locks, check marks and button texts
 * follow the panel through functions.
 */
namespace Ashmarch.Desktop.Screens.Meta;

static class CosmeticsPage
{
    public static Element Of(CosmeticsPanel page) => Column(
        Tabs(Enum.GetValues<CosmeticsPanel.Pages>(), each => $"{each}", () => page.Page, page.ButtonClicked),
        Rebuild(() => page.Page, each =>
            Scroll(Grid(each == CosmeticsPanel.Pages.Arenas ? 3 : 7, page.Slots.Select(slot => Slot(page, slot))))).Grow(),
        Note("Other players see your arena and your banner when they meet your team. "
            + "The shop sells them; the last banner comes with all the others.").Centered());

    /// <summary>
    /// Arenas are wide paintings, three to a row with the button beside the name; other cosmetics
    /// are tall images, seven to a row with the button below.
    /// </summary>
    static Card Slot(CosmeticsPanel page, Cosmetic cosmetic) => Card(Column(
        Overlay(
            cosmetic is ArenaCosmetic ? Painting(cosmetic.Sprite, focus: 0.2f).Tall(236) : Image(cosmetic.Sprite, 200).Size(216, 550),
            Image("ui/lock", 56).Align(Anchor.TopRight).VisibleIf(() => !cosmetic.Unlocked),
            Image("ui/check", 56).Align(Anchor.TopRight).VisibleIf(() => page.IsChosen(cosmetic))),
        cosmetic is ArenaCosmetic
            ? Row(Strong(cosmetic.Name).Center().Grow(), Choose(page, cosmetic).Wide(190))
            : Column(Strong(cosmetic.Name).Centered().OneLine(), Choose(page, cosmetic)))).SelectedIf(() => page.IsChosen(cosmetic));

    /// <summary>
    /// The button's text changes with the choice, so its name is fixed from the cosmetic to tell
    /// the buttons apart.
    /// </summary>
    static Button Choose(CosmeticsPanel page, Cosmetic cosmetic) =>
        Button(() => page.IsChosen(cosmetic) ? "Chosen" : "Choose", () => page.Enable(cosmetic))
            .Named($"Choose {cosmetic.Name}").EnabledIf(() => cosmetic.Unlocked);
}
