/*
 * Shows the battle figures in two parts: a list of heroes on the left, and on the right a tab for
 * each statistic over a breakdown by source. The choice of hero and statistic lives in StatsPanel.
 * A row calls SetCurrentStat, a tab calls ChangeStatType, and the lists, caption and colours are
 * read back from the panel.
 */
using static Ashmarch.Rules.Battle.StatsPanel;

namespace Ashmarch.Desktop.Screens.Battle;

/// <summary>
/// The statistics, which take the place of the inspector's ratings and icons while they are open, so that they cover nothing
/// of the fight.
/// </summary>
sealed class StatisticsView(Scene scene)
{
    const int RowHeight = 30;
    const int SourceColumns = 2;

    readonly StatsPanel _model = scene.StatsPanel;

    public Element Build() => Row(
        Overlay(
            Scroll(Column().Gap(3).Each(() => _model.AllStats, HeroRow)),
            Note("No hero stands.").Centered().Center().VisibleIf(() => _model.AllStats.Count == 0)).Wide(440),
        Column(
            Row([.. Enum.GetValues<StatTypes>().Select(StatTab), Spacer(),
                IconButton("ui/close", "Close statistics", _model.HideStatsPanel).Size(36)]).Gap(4),
            Column(
                Strong(() => _model.BreakdownCaption).FontSize(22).Tall(24),
                Overlay(
                    Note("Nothing yet.").Centered().Center().VisibleIf(() => _model.Breakdown.Count == 0),
                    Grid(SourceColumns).Gap(3).Each(() => _model.Breakdown, SourceRow))).Gap(0).Pad(10, 0, 10, 4)
                .Over(DrawClassColour).Grow()).Gap(4).Grow()).Gap(16);

    Tab StatTab(StatTypes type) =>
        new Tab(Caption(type), () => _model.ChangeStatType(type)).SelectedIf(() => _model.CurrentStatType == type).Pad(14, 2).Tall(38);

    static string Caption(StatTypes type) => type == StatTypes.DamageTaken ? "Taken" : type.ToString();

    /// <summary>
    /// Falls back to the muted colour both when no hero is chosen and when the unit has no class.
    /// </summary>
    static Color ClassColour(UnitActions? hero) => hero?.Unit.Class?.ClassColor.ToColor() ?? Palette.Muted;

    /// <summary>Light enough to be read on a bar of the same colour.</summary>
    static Color Legible(Color colour) => Color.Lerp(colour, Color.White, 0.6f);

    /// <summary>
    /// Multiplying a colour scales its alpha too, so the alpha is set back to full. The result is
    /// darker but still opaque: a channel of 200 becomes 120.
    /// </summary>
    static Color Dimmed(Color colour) => (colour * 0.6f) with { A = byte.MaxValue };

    void DrawClassColour(Painter painter, Box box)
    {
        painter.Frame("skin/rounded", box, Dimmed(ClassColour(_model.CurrentStat)));
        // Being 3 smaller on each side and not quite opaque, this leaves the class colour as a
        // border and lets a little of it through inside.
        painter.Frame("skin/rounded", box.Inset(3), Palette.Ink * 0.72f);
    }

    Layers HeroRow(CharacterStat stat)
    {
        var (unit, colour) = (stat.Hero.Unit, ClassColour(stat.Hero));
        return Row(
            PlainText(unit.Name).Bold().OneLine(),
            Text(unit.Class?.Name).Bold().Outlined().Tint(Legible(colour)).OneLine().Grow(),
            Figures(stat.Value, stat.Percent, Palette.Parchment))
            .Pad(12, 0)
            .Over((painter, box) =>
            {
                painter.Frame("skin/rounded", box, Dimmed(colour) * 0.45f);
                DrawShare(painter, box, stat.Percent, colour);
                // The model is asked at each paint, so the outline moves to another hero without
                // the rows being remade.
                if (_model.CurrentStat == stat.Hero) painter.Frame("skin/outline", box, Palette.BrightGold);
            })
            .Tall(RowHeight).OnClick(() => _model.SetCurrentStat(stat.Hero));
    }

    static Layers SourceRow(DamageSourceData source)
    {
        var colour = source.Color.ToColor();
        // A composed icon is preferred, then a named picture, then the crossed swords for a source
        // that has neither.
        var icon = source.Icon is { } composed
            ? Draw((painter, box) => painter.Icon(composed, box)).Size(30)
            : Image(source.Picture ?? "motifs/crossed-swords", 30);
        var ink = Legible(colour);
        var line = Row(Text(source.Name).Bold().Outlined().Tint(ink).OneLine().Grow(), Figures(source.Value, source.Percent, ink))
            .Pad(6, 0);
        return Overlay(Row(icon, line.Over((painter, box) => DrawShare(painter, box.Inset(2), source.Percent, colour)).Grow()).Gap(8))
            .Tall(RowHeight);
    }

    static Stack Figures(int value, int percent, Color colour) =>
        Row(Text($"{value}").Bold().Tint(colour), Text($"{percent}%").Tint(colour).FlushRight().OneLine().Wide(66)).Gap(4);

    /// <summary>
    /// The share is capped at 100 so that the bar cannot outgrow its box. A box 300 wide with 45
    /// percent gives a bar of 135.
    /// </summary>
    static void DrawShare(Painter painter, Box box, int percent, Color colour) =>
        painter.Frame("skin/rounded", box with { Width = box.Width * Math.Min(percent, 100) / 100 }, colour * 0.3f);
}

file static class Backgrounds
{
    /// <summary>
    /// The painting comes first in the overlay and so lies behind: it is the content that is over
    /// the paint.
    /// </summary>
    public static Layers Over(this Element content, Action<Painter, Box> paint) => Overlay(Draw(paint), content);
}
