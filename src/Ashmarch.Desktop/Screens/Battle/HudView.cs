/*
 * Lays out the fixed controls over the battlefield: purse, place and score, speed buttons and
 * frame rate above, and a dock below with the inspector beside the action buttons. The layout is
 * built from small helper methods, and the lambdas they pass on read the scene, so captions,
 * counts and visibility follow the game. Clicks go straight to the scene's controllers. The
 * reminders and the Room button float just above the dock.
 */
namespace Ashmarch.Desktop.Screens.Battle;

/// <summary>The frame round the battlefield: the run along the top, the inspector and the way on along the bottom.</summary>
sealed class HudView() : SceneView(SceneLayer.Hud)
{
    /// <summary>
    /// The reminders are placed 4 above this height, so a change here moves them along with the
    /// dock.
    /// </summary>
    const int DockHeight = 200;
    /// <summary>
    /// The Room button is 36 narrower and its column sits 18 from the right edge, so at 300 it is
    /// 264 wide and centred over the actions.
    /// </summary>
    const int ActionsWidth = 300;

    BattleHud Hud => Scene.Hud;

    bool IsSearching => Scene.Arena.Phase == ArenaModeController.Phases.Searching;

    protected override Element Build() => Overlay(
        Row(Wealth(), Spacer(), Controls()).Pad(10, 8).Tall(84).Align(Anchor.Top).Wide((int)Box.Canvas.Width),
        Whereabouts().Align(Anchor.Top, 0, 2),
        Draw(DrawFrameRate).Size(120, 30).Align(Anchor.TopRight, -16, 82),
        Row(new InspectorView(Scene).Build().Grow(), Actions().Wide(ActionsWidth))
            .Gap(0).Size((int)Box.Canvas.Width, DockHeight).Align(Anchor.Bottom),
        Column(
            new RemindersView(Scene).Build(),
            Button("Room", Scene.ArenaRoom.ShowArenaRoomPanel).WithPicture("ui/shop").VisibleIf(() => Scene.Flow.RoomButtonVisible)
                .Wide(ActionsWidth - 36).Align(Anchor.Right)).Gap(6).Align(Anchor.BottomRight, -18, -DockHeight - 4));

    Stack Wealth() => Row(
        Counter(Coins.Gold, "Gold", () => Scene.Inventory.CurrentGold),
        Counter(Coins.Dust, "Forge dust", () => Scene.Inventory.CurrentForgeDust),
        Counter(Coins.SoulStone, "Soul stones", () => Scene.Account.SoulStones)).Gap(26).Framed(Frames.Panel).Pad(26, 8);

    static Stack Counter(string currency, string name, Func<int> amount)
    {
        const float swellSeconds = 0.4f;
        // Each counter keeps its own pair in the closure. Starting with the present amount and a
        // time far in the past keeps the coin from swelling when it is first drawn.
        var (shown, changedAt) = (amount(), float.MinValue);
        return Row(Draw(DrawCoin).Size(40), Strong(() => $"{amount()}").OneLine()).Gap(8).Tip(name);

        void DrawCoin(Painter painter, Box box)
        {
            // A gain or a loss restarts the swell, even in the middle of an earlier one.
            if (shown != amount()) (shown, changedAt) = (amount(), painter.Time);
            // Falls from 1 to 0 over 0.4 s. A tenth of a second after a change it is 0.75, and the
            // coin is drawn 1.375 times as wide as its box.
            var swell = MathF.Max(0, 1 - (painter.Time - changedAt) / swellSeconds);
            if (swell > 0) painter.Sprite(currency, box.Center, box.Width * (1 + 0.5f * swell));
            else painter.Picture(currency, box);
        }
    }

    Stack Whereabouts() => Column(
        Heading(PlaceName).Outlined().OneLine().Centered(),
        Text(() => $"Score {Scene.Account.Score}").Bold()
            .Outlined().Centered().VisibleIf(() => Scene.Account.GameMode == RunModes.Normal)).Gap(-6);

    /// <summary>
    /// The arms are tried in order, so an arena wins over any stage that is also set. The floor is
    /// named only when both a stage and a tower counter exist; otherwise the stage's name is used,
    /// or null without a stage.
    /// </summary>
    string? PlaceName() => Scene.Map switch
    {
        { PlayerArena: not null } => "Arena",
        { CurrentStage: { } tower, TowerOfSkarthCounter: { } floor } => $"{tower.Name}, floor {floor}",
        var map => map.CurrentStage?.Name,
    };

    /// <summary>
    /// There is one speed button for each entry in TimeScales, but a button passes on its position
    /// counted from 1, not the scale itself.
    /// </summary>
    Stack Controls() => Row(
        Text(() => Hud.GameSpeedCaption).Bold().Outlined(),
        Row(BattleHud.TimeScales.Select((_, index) => SpeedButton(index + 1))).Gap(6),
        Space(6),
        IconButton("ui/help", "Help", Scene.UI.ShowHelpPanel).Size(64),
        IconButton("ui/pause", "Pause", Scene.UI.OpenPauseMenuPanel).Size(64)).Gap(10);

    Layers SpeedButton(int speed) => Overlay(
        Button("", () => Hud.SetGameSpeed(speed)).Small().Named($"Speed {speed}").SelectedIf(() => Hud.GameSpeed == speed),
        Draw((painter, box) =>
        {
            for (var arrow = 0; arrow < speed; arrow++)
            {
                // Spreads the chevrons 15 apart about the centre: a speed of 3 gives offsets of
                // -15, 0 and 15, and a speed of 2 gives -7.5 and 7.5.
                var at = box.Center + new Vector2((arrow - (speed - 1) / 2f) * 15, 0);
                painter.Sprite("effects/chevron", at, 30, MathF.PI / 2, Hud.GameSpeed == speed ? Palette.BrightGold : Palette.Muted);
            }
        })).Size(76, 52);

    void DrawFrameRate(Painter painter, Box box) =>
        painter.Text(
            $"{Hud.FramesPerSecond} FPS",
            box.At(1, 0.5f),
            TextStyle.Corner with { Size = 20, Color = Palette.Muted },
            new Vector2(1, 0.5f));

    // Points that nothing can take yet are still counted, but do not call for attention.
    Layers TeamButton()
    {
        var tab = Scene.Team.Guidelines;
        int Points() => Scene.Guidelines.GuideLinePoints;
        return Overlay(
            IconButton("ui/team", "Team", Scene.UI.ShowTeamPanel)
                .Tip(() => $"Team. Guideline points: {Points()}{(Points() > 0 && !tab.HasUseForPoints ? ", which no panel can take yet" : "")}"),
            Badge(() => $"{Points()}", () => tab.HasUseForPoints ? Palette.Ember : Palette.Muted.Shade()).VisibleIf(() => Points() > 0))
            .Size(72);
    }

    Layers StatisticsButton() => Overlay(
        IconButton("ui/stats", "Statistics", Scene.StatsPanel.ShowStatsPanel).SelectedIf(() => Scene.StatsPanel.IsVisible),
        Badge(() => Scene.StatsPanel.IsVisible ? "<" : ">", () => Palette.Arcane.Shade())).Size(72);

    /// <summary>
    /// The ink disc is drawn first and reaches 2 further on each side, which leaves a dark rim
    /// round the coloured one.
    /// </summary>
    static Element Badge(Func<string> caption, Func<Color> colour) => Draw((painter, box) =>
    {
        var badge = Box.Around(box.At(0.88f, 0.14f), 32);
        painter.Picture("skin/disc", badge.Inset(-2), Palette.Ink);
        painter.Picture("skin/disc", badge, colour());
        painter.Text(caption(), badge.Center, TextStyle.Corner);
    });

    /// <summary>
    /// The lower part stacks the fight timer, the map button, the search spinner and the Ladder
    /// button in one place, and their conditions decide which is seen. While the arena searches,
    /// the map button gives way to the spinner, which shows the same caption. The timer drops
    /// fractions, so 12.9 reads as 12.
    /// </summary>
    Stack Actions() => Column(
        Row(
            IconButton("ui/bag", "Bag", Scene.Inventory.Show),
            TeamButton(),
            StatisticsButton()).Gap(16).Center(),
        Overlay(
            Note(() => Scene.Combat.InCombat ? $"Fighting, {(int)Scene.Combat.CombatTimer} s" : "")
                .Centered().VisibleIf(() => !Scene.Flow.MapButtonVisible),
            MainButton(() => Scene.Flow.MapButtonText, () => Scene.Flow.MapButtonClicked()).Large()
                .VisibleIf(() => Scene.Flow.MapButtonVisible && !IsSearching).EnabledIf(() => Scene.Flow.CanPressMapButton),
            Row(Spinner(""), Note(() => Scene.Flow.MapButtonText).FontSize(22).Align(Anchor.Left).Grow())
                .Gap(0).VisibleIf(() => IsSearching),
            MainButton("Ladder", Scene.Ladder.ReturnToLadder).Large().VisibleIf(() => Scene.Ladder.IsArrangingTeam)).Grow())
        .Gap(6).Framed(Frames.Panel).Pad(18, 16);
}
