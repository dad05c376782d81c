/*
 * Turns an ItemSheet into a column of elements: a header, then sections for stats with
 * enchantments, effect, sockets, augmentation and description. Build does the composing, and
 * Tooltip is the same card held to a fixed width. A section with nothing to show gives null rather
 * than an empty stack, so no divider is left standing over nothing.
 */
namespace Ashmarch.Desktop.Screens.Items;

/// <summary>Lays out an <see cref="ItemSheet"/>, for tooltips and for the item panel.</summary>
public static class ItemCard
{
    const int TooltipWidth = 540;

    public static Element Tooltip(Scene scene, ItemSheet sheet) => Build(scene, sheet).Wide(TooltipWidth);

    public static Stack Build(Scene scene, ItemSheet sheet, bool showsType = true) => Column(
        Header(scene, sheet, showsType),
        Block([.. sheet.Stats.Select(stat => Fact(stat.Label, () => $"{stat.Value}")), .. sheet.Enchantments.Select(Text)]),
        Block([.. sheet.Effect.Select(Text)]),
        Sockets(scene, sheet),
        Augmentation(sheet),
        Block([Note(sheet.Definition.Description)])).Gap(4);

    static Stack Header(Scene scene, ItemSheet sheet, bool showsType)
    {
        var color = scene.Content.RarityColor(sheet.Rarity);
        // A sheet of a catalogue base has no Item, so the icon is then drawn from the definition.
        // Either icon is made inert below, as the card would otherwise hold a tile that offers the
        // same card again.
        var icon = sheet.Item is { } item ? new ItemIcon(scene, item) : new ItemIcon(scene, sheet.Definition);
        return Row(
            icon.Inert(),
            Column(
                Strong(sheet.Name).FontSize(30).Tint(color),
                Row(Text(sheet.RarityText).Tint(color).OneLine(), showsType ? Note(sheet.TypeText).FlushRight().OneLine().Grow() : null))
                .Gap(0).Grow()).Gap(16);
    }

    static Stack? Block(Element[] rows) => rows.Length == 0 ? null : Column([Divider(), .. rows]).Gap(0);

    /// <summary>
    /// A null entry in the array is an open socket and still gets a cell. No item, or no sockets at
    /// all, drops the section.
    /// </summary>
    static Stack? Sockets(Scene scene, ItemSheet sheet) => sheet.Item is not { Sockets: { Length: > 0 } sockets } ? null : Block(
    [
        Row(sockets.Select(gem => gem == null
            ? Row(Image("skin/socket", 40), Note("Empty socket")).Gap(8).Grow()
            : Row(new ItemIcon(scene, gem, size: 40), Text(gem.Name).OneLine().Grow()).Gap(8).Grow())).Pad(0, 4),
        .. sheet.SocketRows.Select(Text),
    ]);

    static Stack? Augmentation(ItemSheet sheet) => sheet.Item?.Augmentation is not { } ability ? null : Block(
    [
        Row(IconTile(ability.Sprite, 56), Strong(sheet.AugmentationText).Align(Anchor.Left)).Pad(0, 4),
        Text(ability.CurrentLevelDescription),
    ]);
}
