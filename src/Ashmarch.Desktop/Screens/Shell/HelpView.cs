/*
 * Shows the help one page at a time, a diorama over a grid of points. The arrow buttons only tell
 * the model, and Rebuild makes the page anew once Model.Page is another one. The patch notes use
 * PointRow too.
 */
namespace Ashmarch.Desktop.Screens.Shell;

sealed class HelpView : View<HelpPanel>
{
    /// <summary>An icon beside a heading and its text.</summary>
    public static Stack PointRow(HelpPoint point) =>
        Row(IconTile(point.Icon).Align(Anchor.Top, y: 6), Column(Heading(point.Heading).FontSize(28), Text(point.Text)).Gap(0).Grow())
            .Gap(18);

    /// <summary>
    /// Counter counts from zero: at 0 with five pages, the text between the arrows reads "1 / 5".
    /// </summary>
    protected override Element Build() => Window(() => Model.Page.Title,
        Rebuild(() => Model.Page, page => Column(
            new Diorama(page.Backdrop, page.Figures).Grow(),
            Grid(2, page.Points.Select(point => PointRow(point).Framed(Frames.Well).Pad(16, 12)))).Gap(16)).Grow(),
        Row(
            // Their tips open outwards: above, they would cover the page.
            IconButton("ui/back", "Previous page", () => Model.NextButtonClicked(next: false)).TipAt(TipPlaces.Left),
            Strong(() => $"{Model.Counter + 1} / {Model.Pages.Count}").Centered().Wide(140),
            IconButton("ui/next", "Next page", () => Model.NextButtonClicked(next: true)).TipAt(TipPlaces.Right)).Center()).Size(1680, 1000);
}
