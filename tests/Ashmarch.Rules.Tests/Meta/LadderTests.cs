/*
 * Plays the rated ladder of a league, from opening its board through the fights to the upload of
 * the final rating. The constructor begins a normal run with one hero on a fixed day. Open then
 * chooses a league and waits for its scores, so teams have to be in the store before it is called.
 * Fight and Refresh each press one button and let enough time pass for the outcome to settle.
 */
using static Ashmarch.Rules.Meta.ArenaPanel;

namespace Ashmarch.Rules.Tests;

public sealed class LadderTests
{
    readonly MemoryOnlineServices _online = new();
    readonly Game _game;

    public LadderTests()
    {
        _game = TestGame.Create(
            new GameEnvironment { Online = _online, Calendar = new FixedCalendar(dayOfMonth: 10), Random = new LoadedDice() });
        _game.Scene.MainMenu.NormalRunBtn();
        _game.Scene.CharacterSelect.CharacterSelected(0);
    }

    ArenaPanel Ladder => _game.Scene.Ladder;

    /// <summary>
    /// Each row pins an exact result for a player rated 1000. Weaker opponents do not always give
    /// less: beating a 7 yields 7 and beating a 6 yields 8. The int.MinValue row matters because
    /// its distance from 1000 does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(true, 1000, 10, 58)]
    [InlineData(false, 1000, 10, -38)]
    [InlineData(true, 1200, 1, 59)]
    [InlineData(false, 800, 31, -29)]
    [InlineData(false, 3000, 1, 0)]
    [InlineData(true, 7, 1, 7)]
    [InlineData(true, 6, 1, 8)]
    [InlineData(true, int.MaxValue, 1, 97)]
    [InlineData(false, int.MinValue, 1, -95)]
    public void RatingChanges(bool win, int enemyRating, int day, int change) =>
        Assert.Equal(change, LadderRating.CalculateRating(win, previousRating: 1000, enemyRating, day));

    [Fact]
    public void AWholeLadderClimbsTheBoardUploadsTheRatingAndBooksTheRunOnce()
    {
        _online.AddTeams(Leagues.Gold, count: 30);
        // This entry has no units, so it must not count: the list holds 30 scores and not 31.
        _online.AddHouseTeams([new(LeaderboardsController.PathOf(Leagues.Gold), "No team", 5000, [])]);
        _game.Scene.Upgrades.GetUpgrade(UpgradeNames.PVPFight1)!.Unlock();
        Open(Leagues.Gold);
        Assert.Equal((30, 15, 6), (Ladder.Scores.Count, Ladder.CurrentEnemyID, Ladder.FightsLeft));

        // A change of 58 passes five thresholds, and thirty entries add six places.
        Ladder.FightButtonClicked();
        Assert.Equal(("Gold 14 (house)", 0), (_game.Scene.Matchup.Opponent!.Name, _game.Scene.Matchup.Opponent.Banner!.ID));
        _game.Decide(win: true);
        _game.Run(3.1f);
        // Beating place 14 from place 15 lifts the player twelve places, to 3.
        Assert.Equal((1058, 15 - 12), (Ladder.CurrentRating, Ladder.CurrentEnemyID));
        Assert.Null(_game.Scene.Matchup.Opponent);
        Fight(win: true);
        // Another twelve places would lead to -9, so the climb stops at 0. The loss that follows
        // drops the player from there to 12.
        Assert.Equal(0, Ladder.CurrentEnemyID);
        Fight(win: false);
        Assert.Equal(12, Ladder.CurrentEnemyID);
        while (Ladder.FightsLeft > 0) Fight(win: false);

        // The four presses, two at once and two a second later, must lead to one upload and one
        // booked run.
        Ladder.FightButtonClicked();
        Ladder.FightButtonClicked();
        _game.Run(1f);
        Ladder.FightButtonClicked();
        Ladder.FightButtonClicked();
        _game.Run(2.1f);

        var upload = Assert.Single(_online.Uploads(Leagues.Gold));
        Assert.NotNull(_game.Scene.Leaderboards.Decoder.Decode(upload.Data));
        // The booked highest rating is the one the run ends on, and the uploaded score is the same
        // number.
        Assert.Equal(
            (1, Ladder.CurrentRating, Ladder.CurrentRating),
            (_game.Scene.Account.Runs, _game.Scene.Account.HighestRating, upload.Score));
        Assert.True(_game.Scene.Summary.IsOpen);
    }

    [Fact]
    public void ATeamThatFellOnTheRoadCanBeArrangedBeforeItsFirstBout()
    {
        var scene = _game.Scene;
        _online.AddTeams(Leagues.Bronze, count: 3);
        scene.Map.LoadNewStage(StageNames.Passage);
        scene.Combat.StartCombat();
        scene.Enemies.CreateEnemyUnits();
        var hero = scene.Units.Living(UnitTypes.Friendly)[0];
        // The hero has to be dead before the ladder opens, since the test asks whether arranging
        // makes a fallen unit draggable again.
        Skirmish.Kill(hero);
        scene.LeagueChoice.Hide();
        Open(Leagues.Bronze);

        Ladder.ArrangeTeam();

        Assert.True(Ladder.IsArrangingTeam);
        Assert.True(scene.Snap.CanDrag(hero));
        Assert.Same(hero.Unit, scene.Inspector.SelectedUnit);
    }

    [Fact]
    public void AnotherBoardIsNotTakenForAnUnreachableOneAndRefreshFetchesAgain()
    {
        _online.AddTeams(Leagues.Bronze, count: 3);
        // Leaves a loaded Bronze board of three entries behind, which the Gold ladder must neither
        // show nor take for its own.
        _game.Scene.Leaderboards.LoadScores(LeaderboardsController.BaseInterval, Leagues.Bronze);
        _game.Run(1f);
        Ladder.CurrentLeague = Leagues.Gold;
        Ladder.SetInitData();
        _game.Run(3f);
        Assert.Equal((0, true, false), (Ladder.Scores.Count, Ladder.CanRefresh, Ladder.CanPressButton));

        // The first refresh still finds Gold empty; only the second, after a team was added, ends
        // refreshing and enables the button.
        Refresh();
        _online.AddTeams(Leagues.Gold);
        Refresh();

        Assert.Equal((1, false, true), (Ladder.Scores.Count, Ladder.CanRefresh, Ladder.CanPressButton));
    }

    [Fact]
    public void TheFourthRefreshOfAnEmptyBoardOffersToSendTheScore()
    {
        Open(Leagues.Gold);
        for (var i = 0; i < 3; i++) Refresh();
        Assert.Equal(FightButtonStates.Fight, Ladder.CurrentButtonState);

        // The offer must appear on the press itself, as no time passes before the check.
        Ladder.RefreshButtonClicked();

        Assert.Equal(("Send score", true, 1000), (Ladder.ButtonText, Ladder.CanPressButton, Ladder.CurrentRating));
    }

    [Fact]
    public void ACancelledRunDoesNotComeBackToTheLadder()
    {
        _online.AddTeams(Leagues.Gold);
        Open(Leagues.Gold);
        Ladder.FightButtonClicked();
        _game.Decide(win: true);

        _game.Scene.Combat.CancelRun();
        // Well beyond the 3.1 seconds after which a decided fight has returned to the ladder.
        _game.Run(10f);

        Assert.False(Ladder.IsOpen || Ladder.IsArrangingTeam);
    }

    void Open(Leagues league)
    {
        _game.Scene.Flow.ShowLeaderboarsChoosePanel(league);
        _game.Scene.LeagueChoice.ChooseArenaLeaderboards();
        // The scores come in while the game runs, so the ladder cannot be judged straight after
        // the choice.
        _game.Run(3f);
    }

    void Refresh()
    {
        Ladder.RefreshButtonClicked();
        _game.Run(3f);
    }

    void Fight(bool win)
    {
        Ladder.FightButtonClicked();
        _game.Decide(win);
        _game.Run(3.1f);
    }
}
