/*
 * Lays out keepsakes as a shelf with the selected one beside it. Of picks the shelf by
 * CollectionPanel: Cabinet is a dense grid in which unknown keepsakes are silhouettes, Carried a
 * list of cards with descriptions. Both send the clicked position to the page, and the detail is
 * rebuilt when page.Selected changes. KeepsakeChooseView uses Detail for its cards too.
 */
using static Ashmarch.Desktop.Widgets.Ornaments;

namespace Ashmarch.Desktop.Screens.Abilities;

/// <summary>A shelf of keepsakes with the selected one beside it: the run's on the team screen, all of them in the collection.</summary>
public static class KeepsakesPage
{
    public static Element Of(GameContent content, KeepsakesPanel page) => Row(
        (page.CollectionPanel ? Cabinet(content, page) : Carried(content, page)).Grow(),
        Rebuild(() => page.Selected, keepsake => keepsake is null
            ? Prompt("map/keepsake", "Keepsakes help the whole team until the run ends. Select one to read it.")
            : Detail(content, keepsake)).Wide(432));

    /// <summary>
    /// Reads the keepsake once, while building, so showing another one takes a new call, as the
    /// Rebuild in Of makes.
    /// </summary>
    public static Layers Detail(GameContent content, TeamKeepsake keepsake)
    {
        var color = content.RarityColor(keepsake.Rarity);
        return Plaque(color,
            Space(12),
            Showcase(keepsake.Sprite, color, size: 160),
            Heading(keepsake.Name).Centered(),
            Strong($"{keepsake.Rarity}").Tint(color).Centered(),
            Divider(),
            Text(keepsake.Description(content)).FontSize(26).Centered());
    }

    /// <summary>
    /// The id is the keepsake's position in Slots, which SlotClicked expects, so filtering or
    /// sorting here would select the wrong one.
    /// </summary>
    static Element Carried(GameContent content, KeepsakesPanel page) => ScrollList(
        Grid(2, page.Slots.Select((keepsake, id) => Card(Row(
                Token(content, keepsake, isKnown: true, size: 88),
                Column(Strong(keepsake.Name).Tint(content.RarityColor(keepsake.Rarity)), Text(keepsake.Description(content))).Gap(0)
                    .Grow()).Gap(16))
            .OnClick(() => page.SlotClicked(id)).SelectedIf(() => page.Selected == keepsake))).Pad(8),
        "No keepsakes yet. Look for keepsake rooms on the map.");

    static Element Cabinet(GameContent content, KeepsakesPanel page)
    {
        // Counted once for this build; the gauge's callbacks reuse the number. The cast to float
        // below keeps the division from rounding down: 30 of 120 gives 0.25, not 0.
        var found = page.Slots.Count(page.IsKnown);
        return Section(null,
            Row(Heading("Keepsakes found").FontSize(28),
                Gauge(() => (float)found / page.Slots.Count, Palette.Gold, () => $"{found} / {page.Slots.Count}").Grow()).Gap(24),
            Scroll(Grid(9, page.Slots.Select(Place)).Gap(14).Pad(10)).Grow());

        // An unknown keepsake gets no click, and neither its name nor its description is given
        // away. It still takes up a position, so the ids match Slots.
        Element Place(TeamKeepsake keepsake, int id) => page.IsKnown(keepsake)
            ? Token(content, keepsake, isKnown: true, size: 104).Named(keepsake.Name).Tip(keepsake.Name, keepsake.Description(content))
                .OnClick(() => page.SlotClicked(id)).SelectedIf(() => page.Selected == keepsake)
            : Token(content, keepsake, isKnown: false, size: 104).Tip("Not found yet");
    }

    /// <summary>In the frame of its rarity; only a silhouette while it is unknown.</summary>
    static Drawing Token(GameContent content, TeamKeepsake keepsake, bool isKnown, int size)
    {
        var color = content.RarityColor(keepsake.Rarity);
        // Null until the return assigns it; the paint callback needs it for hover and selection.
        Drawing token = null!;
        return token = Draw((painter, box) =>
        {
            if (isKnown)
            {
                // The icon goes first, so that the outline lies over its edges.
                painter.Icon(keepsake.Sprite, box);
                painter.Frame("skin/outline", box.Inset(-2), token.IsHovered ? color.Highlight() : color);
            }
            else
            {
                painter.Frame("skin/rounded", box, Palette.Muted * 0.18f);
                // The bare motif in near-black, inset by 12% of the size: about 12.5 on each side
                // at 104.
                painter.Picture(keepsake.Sprite.Motif, box.Inset(size * 0.12f), Color.Black * 0.75f);
            }

            // Reached by known tokens alone, because Cabinet gives the unknown ones no SelectedIf.
            if (token.IsSelected) painter.Frame("skin/halo", box.Inset(-12), color);
        }).Size(size);
    }
}
