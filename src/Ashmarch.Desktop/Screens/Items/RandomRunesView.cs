/*
 * Shows the runes of the panel side by side, a card for each, with a single button that dismisses
 * the panel.
 */
namespace Ashmarch.Desktop.Screens.Items;

sealed class RandomRunesView : View<RandomRunesPanel>
{
    protected override Element Build() => Window("Runes of the shrine",
        Row(Model.Runes.Select(RuneCard)).Gap(16),
        Note("In an item with two sockets, a trigger rune and an activation rune make a runeword.").Centered(),
        MainButton("Take them", Model.Dismiss).Center()).Wide(1400);

    Card RuneCard(Item rune)
    {
        // Name and rarity colour come from the rune itself, the wording of type and effect from
        // its sheet. A lost rune keeps its card and gains a red line, so the player sees what did
        // not fit.
        var sheet = ItemSheet.Of(Content, rune);
        return Card(
            [
                new ItemIcon(Scene, rune, size: 160),
                Strong(rune.Name).FontSize(30).Tint(Content.RarityColor(rune.Rarity)).Centered(),
                Note($"{sheet.RarityText} {sheet.TypeText}").Centered(),
                .. sheet.Effect.Select(row => Text(row).Centered()),
                Model.WasLost(rune) ? Strong("Lost: the bag is full").Tint(Palette.Bad).Centered() : null,
            ]).Pad(24).Grow();
    }
}
