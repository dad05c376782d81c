/*
 * Shows one version's notes at a time under a row of version tabs: a tab hands its index to the
 * model, and the page is rebuilt when Model.Page changes.
 */
namespace Ashmarch.Desktop.Screens.Shell;

sealed class PatchNotesView : View<PatchNotesPanel>
{
    protected override Element Build() => Window("Patch notes",
        Tabs(Enumerable.Range(0, Model.Pages.Count), index => $"Version {Model.Pages[index].Version}",
            () => Model.Index, Model.ButtonClicked),
        Rebuild(() => Model.Page, page => Scroll(Column([
            Overlay(new Diorama(page.Picture, []), Text(page.Title).Styled(TextStyle.Title).FontSize(56).Centered()).Tall(240),
            .. page.Points.Select(HelpView.PointRow)]).Gap(18))).Grow()).Size(1240, 960);
}
