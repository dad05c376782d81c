/*
 * Shows the keepsakes on offer as cards and confirms the choice with one button. A click sends the
 * card's position in the offer to the model, the selection comes back through SelectedKeepsake,
 * and ChooseClicked concludes the visit.
 */
using static Ashmarch.Desktop.Widgets.Ornaments;

namespace Ashmarch.Desktop.Screens.Abilities;

sealed class KeepsakeChooseView : View<KeepsakeChoosePanel>
{
    /// <summary>
    /// An empty offer also ends in ChooseClicked, so the model meets that call with nothing
    /// selected.
    /// </summary>
    protected override Element Build() => Model.Offer.Count == 0
        ? Window("An empty reliquary",
            Prompt("motifs/web", "Someone was here before you. Nothing is left but dust."),
            MainButton("Move on", Model.ChooseClicked).Large().Center()).Wide(820)
        : Window("Choose a keepsake",
            Note("It stays with the team until the run ends.").Centered(),
            Row(Model.Offer.Select(Offered)).Gap(28).Center().Pad(8),
            Text($"Taking one also gives every unit {Content.Highlight($"{Model.Experience}")} experience.").Centered(),
            MainButton("Take it", Model.ChooseClicked).Large().Wide(340));

    Layers Offered(TeamKeepsake keepsake, int id)
    {
        var color = Content.RarityColor(keepsake.Rarity);
        // Assigned by the return below; the callbacks read it later, for hover and selection.
        Layers card = null!;
        return card = Overlay(
            KeepsakesPage.Detail(Content, keepsake),
            keepsake.Collected
                ? null
                : Row(Image("ui/star", 34), Strong("New").Tint(Palette.BrightGold)).Gap(4).Align(Anchor.TopLeft, 16, 14),
            Draw((painter, box) =>
            {
                // The selected card gets a halo and no shade. The others are dimmed by a dark
                // layer, thinner under the pointer (0.05 against 0.25), so a hovered card
                // brightens.
                if (card.IsSelected) painter.Frame("skin/halo", box.Inset(-10), color.Highlight());
                else painter.Frame("skin/rounded", box, Palette.Ink * (card.IsHovered ? 0.05f : 0.25f));
            }),
            Image("ui/check", 48).Align(Anchor.TopRight, -14, 12).VisibleIf(() => card.IsSelected))
            .Size(420, 560).Named(keepsake.Name).OnClick(() => Model.SlotClicked(id)).SelectedIf(() => Model.SelectedKeepsake == keepsake);
    }
}
