/*
 * Builds a card for each hero with a line per attribute, and a legend below. The Kinds table feeds
 * both, so they agree in order, picture and colour. Points, base values and toggles are read
 * through functions and change in place; clicks go to the hero's own panel, which does the
 * raising.
 */
using Ashmarch.Desktop.Battlefield.Figures;
using static Ashmarch.Desktop.Widgets.Ornaments;
using Attributes = Ashmarch.Rules.Run.AttributesUnitPanel.Attributes;

namespace Ashmarch.Desktop.Screens.Run;

/// <summary>The attributes tab of the team screen: a card for each hero, over a legend.</summary>
static class AttributesPage
{
    /// <summary>
    /// The worth texts are plain words and compute nothing, so they have to be kept in step with
    /// the rules by hand.
    /// </summary>
    static readonly (Attributes Attribute, string Picture, Color Color, string Worth)[] Kinds =
    [
        (Attributes.Strength, "motifs/flexed-arm", Palette.Bad, "10 health and 1 physical damage for each point."),
        (Attributes.Agility, "motifs/winged-boot", Palette.Good, "1 attack speed, 1% critical chance and ¼% dodge for each point."),
        (Attributes.Intellect, "motifs/brain", Palette.Arcane, "1 magic damage and 1 cast speed for each point."),
    ];

    /// <summary>
    /// No Rebuild watches UnitPanels here: a hero who joins later appears when the page is built
    /// again.
    /// </summary>
    public static Element Of(AttributesPanel tab) => Column(
        ScrollList(Wrap(tab.UnitPanels.Select(Hero)).Center(), "Nobody has joined the team yet.").Grow(),
        Row(Kinds.Select(kind => Section(null, Row(
            Image(kind.Picture, 64),
            Column(Strong($"{kind.Attribute}").Tint(kind.Color), Note(kind.Worth)).Gap(0).Grow()).Gap(16)).Grow())).Tall(136));

    /// <summary>
    /// A unit may have no class yet; its card is then muted and the class name after the level
    /// stays empty. Name, level and class are read once, the points at each look.
    /// </summary>
    static Layers Hero(AttributesUnitPanel row)
    {
        var unit = row.Unit;
        var color = unit.Class?.ClassColor.ToColor() ?? Palette.Muted;
        return Plaque(color, Column(
        [
            Portrait.Of(unit.Figure, 230),
            Heading(unit.Name).OneLine().Centered(),
            Text($"Level {unit.Level} {unit.Class?.Name}").Tint(color).OneLine().Centered(),
            Divider(),
            Strong(() => unit.AttributePoints == 1 ? "1 point to spend" : $"{unit.AttributePoints} points to spend")
                .Tint(() => row.CanIncrease ? Palette.BrightGold : Palette.Muted).Centered().Tall(48),
            .. Kinds.Select(kind => Line(row, kind.Attribute, kind.Picture, kind.Color)),
        ]).Gap(6).Pad(14, 16)).Wide(334);
    }

    /// <summary>
    /// The plus button sits in an overlay of its own size, so the line keeps its layout when the
    /// button is hidden. The toggle ignores the value it is handed and only reports the click,
    /// since the panel decides what IsAuto returns. Its name includes the attribute because the
    /// visible text is the same on each line.
    /// </summary>
    static Stack Line(AttributesUnitPanel row, Attributes attribute, string picture, Color color) => Row(
        Image(picture, 48).Tip($"{attribute}, without gear or other bonuses"),
        Strong(() => $"{row.BaseValue(attribute)}").FontSize(32).Tint(color).OneLine().Centered().Grow(),
        Overlay(IconButton("ui/plus", $"Raise {attribute}", () => row.IncreaseValue(attribute)).Size(52).VisibleIf(() => row.CanIncrease))
            .Size(52),
        Toggle("Auto", () => row.IsAuto(attribute), _ => row.AutoButtonClicked(attribute)).Named($"Auto {attribute}")
            .Tip($"Every second level raises {attribute} instead of giving a point.")).Gap(8).Framed(Frames.Well).Pad(10, 8);
}
