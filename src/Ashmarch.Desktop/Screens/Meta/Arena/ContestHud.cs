using static Ashmarch.Rules.Meta.ArenaModeController;

namespace Ashmarch.Desktop.Screens.Meta;

/// <summary>What fights against other players add to the battle screen: name plates, and an arena run's wins and lives.</summary>
sealed class ContestHud() : SceneView(SceneLayer.Hud)
{
    static readonly Color Unlit = new(52, 52, 120);

    // Each plate stands 320 from the middle, so two of the longest names a player may take would run into each other.
    const int LongestName = 420;

    ArenaModeController Arena => Scene.Arena;

    protected override Element Build() => Overlay(
        Tally().Align(Anchor.Top, 0, 84).VisibleIf(() => Arena.Phase != Phases.NotStarted),
        Rebuild(() => Scene.Matchup.Player, plate => Plate(plate, isOpponent: false)?.Align(Anchor.Top, -320, 150)),
        Rebuild(() => Scene.Matchup.Opponent, plate => Plate(plate, isOpponent: true)?.Align(Anchor.Top, 320, 150)));

    Stack Tally() => Row(
        Strong(() => $"Wins {Arena.ArenaWins}").OneLine(),
        Pips("ui/star", ARENA_WINS_MAX, 30, () => Arena.ArenaWins),
        Heading("Endless").FontSize(28).Tint(Palette.Ember).OneLine().VisibleIf(() => Arena.IsEndless).Tip("Fights pay nothing any more."),
        Space(12),
        Strong("Lives").OneLine(),
        Pips("ui/heart", MaxLives, 38, () => Arena.Lives)).Framed(Frames.Panel).Pad(24, 10);

    static Drawing Pips(string picture, int count, int size, Func<int> lit) => Draw((painter, box) =>
    {
        for (var i = 0; i < count; i++)
            painter.Picture(picture, new Box(box.X + i * size, box.Y, size, size), i < lit() ? null : Unlit);
    }).Size(count * size, size);

    static Stack? Plate(NamePlate? plate, bool isOpponent)
    {
        if (plate is null) return null;

        var banner = LeagueLooks.Banner(plate.Banner, 130);
        var name = Row(PlainText(plate.Name).Bold().FontSize(28).OneLine().With(label => label.MaxWidth = LongestName))
            .Framed(Frames.Panel).Pad(24, 10).Center();
        return (isOpponent ? Row(name, banner) : Row(banner, name)).Gap(4);
    }
}
