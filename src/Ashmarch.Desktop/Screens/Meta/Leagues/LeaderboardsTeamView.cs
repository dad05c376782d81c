/*
 * Shows a team from a leaderboard entry: banner, name and rating on top, then a card for each unit
 * with its figure, gear and learned abilities. The content hangs on the panel's Slot and is built
 * anew when that changes; without a slot the window stays empty. Everything inside is fixed at
 * that moment, since a recorded team does not change while it is viewed.
 */
using Ashmarch.Desktop.Screens.Items;
using static Ashmarch.Desktop.Screens.Meta.LeagueLooks;

namespace Ashmarch.Desktop.Screens.Meta;

sealed class LeaderboardsTeamView : View<LeaderboardsTeamPanel>
{
    /// <summary>
    /// Five cards with their gaps take 5 * 340 + 4 * 14 = 1756 of the window's 1880.
    /// </summary>
    const int CardWidth = 340;

    protected override Element Build() => Window("Team on record",
        Rebuild(() => Model.Slot, slot => slot is null ? null : Team(slot)).Grow()).Size(1880, 1060);

    Stack Team(LeaderboardsSlot slot) => Column(
        Row(
            Banner(slot.Banner, 96),
            PlainText(slot.Username).Bold().FontSize(40).OneLine(),
            Space(24),
            Image("ui/trophy", 52),
            Heading($"{slot.Rating}").FontSize(40).OneLine()).Center(),
        Row(slot.Units.Select(UnitCard)).Gap(14).Center().Tall(800));

    /// <summary>
    /// Inside this class the name UnitCard means this method, not the static class in the imported
    /// Items namespace. Abilities at level 0 are left out, and the rest scroll, as their number is
    /// not bounded here.
    /// </summary>
    Layers UnitCard(PvPUnitData unit)
    {
        var color = Scene.Classes.GetClassColor(unit.ClassName);
        // A third of each channel, so 240 becomes 80: the class hue survives, but dark enough for
        // text and icons to stand out.
        var shade = new Color(color.R / 3, color.G / 3, color.B / 3);
        return Overlay(
            Draw((painter, box) =>
            {
                painter.Frame("skin/rounded", box, shade);
                painter.Glow(Box.Around(box.At(0.5f, 0.2f), 300), color.ToColor() * 0.35f);
                painter.Frame("skin/outline", box, color.ToColor() * 0.7f);
            }),
            Column(
                Figure(Scene, unit, 250),
                ClassName(Scene, unit).FontSize(32).OneLine(),
                Row(Gear(unit.MainHand, "motifs/sword"), Gear(unit.Armor, "motifs/breastplate"), Gear(unit.OffHand, "motifs/shield"))
                    .Gap(8).Center(),
                Divider(),
                Scroll(Grid(4, unit.Abilities.Where(ability => ability.Level > 0).Select(AbilityTile)).Gap(2))
                    .Grow()).Gap(8).Pad(10, 14)).Wide(CardWidth);
    }

    /// <summary>
    /// A missing item gives an icon that paints no content, and the placeholder shows which piece
    /// is absent.
    /// </summary>
    Tile Gear(Item? item, string placeholder) => new ItemIcon(Scene, item, size: 88).Placeholder(placeholder);

    /// <summary>
    /// The level is laid over the disc with the same size and anchor, so the two must change
    /// together. Class abilities go without the disc but keep the number. The disc is ink with a
    /// smaller one inside, leaving a rim of 2, and turns ember at the highest level.
    /// </summary>
    static Layers AbilityTile(Ability ability) => Overlay(
        IconTile(ability.Sprite, 72),
        ability.ClassAbility ? null : Draw((painter, box) =>
        {
            painter.Picture("skin/disc", box, Palette.Ink);
            painter.Picture("skin/disc", box.Inset(2), ability.IsMaxLevel ? Palette.Ember : Palette.Muted.Shade());
        }).Size(32).Align(Anchor.BottomRight),
        Strong($"{ability.Level}").FontSize(22).Outlined().OneLine().Centered().Size(32).Align(Anchor.BottomRight))
        .Size(74).Tip(ability.Name, ability.CurrentLevelDescription);
}
