/*
 * Plays arena runs from the first search to the summary, against opponents held in memory. The
 * constructor starts a run and picks a hero, which leaves the arena searching. A test then
 * normally calls FillPools before time passes, and Fight for each bout. Fight relies on StartFight
 * to wait out a search, then decides the result and lets the aftermath play. The calendar and the
 * dice are fixed, because both bear on whether a team is uploaded.
 */
using static Ashmarch.Rules.Meta.ArenaModeController;

namespace Ashmarch.Rules.Tests;

public sealed class ArenaTests
{
    readonly MemoryOnlineServices _online = new();
    readonly LoadedDice _dice = new();
    readonly Game _game;

    public ArenaTests()
    {
        _game = TestGame.Create(new GameEnvironment { Online = _online, Calendar = new FixedCalendar(dayOfMonth: 1), Random = _dice });
        Scene.MainMenu.ArenaRunBtn();
        Scene.CharacterSelect.CharacterSelected(0);
    }

    Scene Scene => _game.Scene;

    ArenaModeController Arena => Scene.Arena;

    [Theory]
    [InlineData(1, 36)]
    [InlineData(30, 1)]
    [InlineData(31, 0)]
    public void TheUploadChanceFallsThroughTheMonth(int day, int chance) => Assert.Equal(chance, UploadChance(day));

    [Fact]
    public void EachFightDrawsOnThePoolOfItsWinsAndPaysUntilTheRunIsEndless()
    {
        FillPools();
        Assert.Equal((200, 30), (Scene.Inventory.CurrentGold, Scene.Inventory.CurrentForgeDust));

        // A lost first fight still pays 40 gold and 13 dust, and the next opponent comes from W0
        // again because the wins have not moved.
        StartFight();
        Assert.Equal("W0 0 (house)", Scene.Matchup.Opponent!.Name);
        _game.Decide(win: false);
        _game.Run(6.2f);
        Assert.Null(Scene.Matchup.Player);
        Assert.Equal(
            (200 + 40, 30 + 13, "W0 0 (house)"),
            (Scene.Inventory.CurrentGold, Scene.Inventory.CurrentForgeDust, Arena.NextOpponent!.Username));
        Assert.NotEmpty(Scene.Inventory.GetInventoryItems());

        while (Arena.ArenaWins < 4) Fight(win: true);
        Assert.Equal(StageNames.Plains, Scene.Map.CurrentStage!.StageName);
        // The fifth win changes both the stage and the pool, so the check just before it pins the
        // fourth as still on the Plains.
        Fight(win: true);
        Assert.Equal((StageNames.Ruins, "W5 0 (house)"), (Scene.Map.CurrentStage.StageName, Arena.NextOpponent.Username));

        while (Arena.ArenaWins < 15) Fight(win: true);
        var gold = Scene.Inventory.CurrentGold;
        // On day 1 the upload chance is 36, and a share of 0.3 lets this one win through to W15.
        // The earlier wins, fought with the dice as they began, leave W14 empty.
        _dice.Share = 0.3f;
        Fight(win: true);
        Assert.Equal((gold, "endless 0 (house)"), (Scene.Inventory.CurrentGold, Arena.NextOpponent.Username));
        Assert.Single(_online.Uploads(Leagues.W15));
        Assert.Empty(_online.Uploads(Leagues.W14));
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    public void TheThirdLossEndsTheRunUnbookedAndElevenWinsReachTheBoard(int wins, int uploads)
    {
        FillPools();
        while (Arena.ArenaWins < wins) Fight(win: true);
        for (var i = 0; i < 2; i++) Fight(win: false);
        StartFight();
        _game.Decide(win: false);

        // Too late to cancel: the summary is on its way.
        _game.Run(2f);
        // Comes 2 seconds into the 6.2 that a result takes, so the cancel meets a run that is
        // already ending.
        Scene.Combat.CancelRun();
        _game.Run(4.2f);

        Assert.Equal((true, false, 0), (Scene.Summary.IsOpen, Scene.Flow.MapButtonVisible, Scene.Account.Runs));
        Assert.Equal(uploads, _online.Uploads(Leagues.Arena).Count(record => record.Score == wins && record.Data!.ContainsKey("units")));
    }

    [Fact]
    public void AfterTenEmptyTriesTheButtonSearchesAgain()
    {
        // The click at 49 seconds falls inside the search and must not disturb it; at 50.1 seconds
        // the search has given up.
        _game.Run(49f);
        Scene.Flow.MapButtonClicked();
        _game.Run(1.1f);
        Assert.Equal(Phases.NobodyFound, Arena.Phase);

        FillPools();
        Scene.Flow.MapButtonClicked();
        Assert.Equal(("LOOKING FOR THE OPPONENTS...", true), (Scene.Flow.MapButtonText, Scene.Flow.MapButtonVisible));
        Fight(win: true);
        Assert.Equal(1, Arena.ArenaWins);
    }

    [Fact]
    public void RecruitsCostMoreEachTimeAndTheFallenCountTowardsPriceAndLimit()
    {
        FillPools();
        Scene.Inventory.IncreaseCurrentGold(5000);
        Scene.ArenaRoom.ShowArenaRoomPanel();
        var veteran = Scene.Units.GetUnits(UnitTypes.Friendly).Single().Unit;
        var levelBefore = veteran.Level;
        // Four recruits fill the team of five at 100, 260, 420 and 580 gold, each 160 dearer than
        // the last. The fifth round and the doubled button presses must cost nothing.
        for (var i = 0; i < 5; i++)
        {
            Scene.ArenaRoom.AddUnitButton();
            Scene.ArenaRoom.AddUnitButton();
            Scene.CharacterSelect.CharacterSelected(0);
        }

        Assert.Equal((5, 5200 - 100 - 260 - 420 - 580), (Scene.Units.AlivePlayersCount, Scene.Inventory.CurrentGold));
        Assert.True(veteran.Level > levelBefore);

        StartFight();
        _game.Decide(win: false);
        Scene.ArenaRoom.ShowArenaRoomPanel();
        Assert.Equal((0, 5, false), (Scene.Units.AlivePlayersCount, Scene.ArenaRoom.TeamSize, Scene.ArenaRoom.CanAddUnit));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CancellingEndsTheSearchOrThePendingFight(bool fightStarted)
    {
        FillPools();
        if (fightStarted) StartFight();

        Scene.Combat.CancelRun();
        _game.Run(10f);

        Assert.Equal((Phases.Over, 0, false), (Arena.Phase, Scene.Units.AliveEnemiesCount, Scene.Flow.MapButtonVisible));
    }

    void FillPools()
    {
        // Walks the enum by value, so it reaches a pool only if its value lies between W0 and
        // endless.
        for (var pool = Leagues.W0; pool <= Leagues.endless; pool++) _online.AddTeams(pool);
    }

    void StartFight()
    {
        // Only a running search needs the wait; after an earlier fight the next opponent may
        // already be known.
        if (Arena.Phase == Phases.Searching) _game.Run(5.1f);
        Scene.Flow.MapButtonClicked();
    }

    void Fight(bool win)
    {
        StartFight();
        _game.Decide(win);
        _game.Run(6.2f);
    }
}
