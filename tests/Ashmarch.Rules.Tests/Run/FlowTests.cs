/*
 * Plays runs through an Expedition and checks what follows a beaten boss: points and wins,
 * achievements, the stages offered next, and the end of the run at a seed or the tower's tenth
 * floor. A test builds its own Expedition, acts through the flow and panels of its scene, and
 * reads the results off that scene. Resume builds a new scene, so values must be taken from
 * run.Scene again after it and not from an older reference. The last tests cover leaving early, an
 * abandoned run and the revival of fallen heroes.
 */
using static Ashmarch.Rules.Run.StageBase.StageNames;

namespace Ashmarch.Rules.Tests;

public class FlowTests
{
    /// <summary>
    /// A win must be paid once however often the map button is pressed, also across a resume. For
    /// Corvale, three presses leave one win and one more arena pass than before; for Plains, both
    /// stay as they were.
    /// </summary>
    [Theory]
    [InlineData(Plains, 1f, 0)]
    [InlineData(Corvale, 1f, 1)]
    [InlineData(FieldsOfGlory, 1f, 1)]
    [InlineData(Kazzak, 0.5f, 0)]
    public void AStageEndsOnceForEachBoss(StageNames stage, float points, int wins)
    {
        var run = new Expedition(stage);
        if (stage != Kazzak) run.Enter(RoomTypes.Boss);
        run.WinFight();
        // Read after the fight is won but before the button is pressed, so the final comparison
        // measures just what the presses add.
        var passes = run.Scene.Account.ArenaPasses;
        Assert.Empty(run.OpenRooms);

        run.Flow.MapButtonClicked();
        run.Flow.MapButtonClicked();
        Assert.True(run.Scene.StageSelect.IsOpen);
        run.Resume();
        run.Flow.MapButtonClicked();

        var account = run.Scene.Account;
        Assert.Equal((points, wins, passes + wins), (run.Scene.Inventory.StagePoints, account.Wins, account.ArenaPasses));
    }

    [Theory]
    [InlineData(Plains, AchievementNames.BeatTwins)]
    [InlineData(Marshlands, AchievementNames.BeatMarshalands)]
    [InlineData(CoreGreed, AchievementNames.CoreGreed)]
    [InlineData(Beast, AchievementNames.BeatBeast, AchievementNames.KillBeast10Times)]
    [InlineData(FieldsOfGlory, AchievementNames.BeatEchoAncient, AchievementNames.BeatFieldsOfGlory)]
    public void ABeatenStageReportsItsAchievements(StageNames stage, params AchievementNames[] expected)
    {
        var run = new Expedition(stage);
        var raised = new List<AchievementNames>();
        // A listener on each property whose name starts with "Beat" also catches an event raised
        // for the wrong stage. The list holds the names handed to the listener, so
        // KillBeast10Times can arrive through one of these properties too.
        foreach (var property in typeof(AchievementEvents).GetProperties().Where(property => property.Name.StartsWith("Beat")))
            ((AchievementEvent)property.GetValue(run.Scene.Events)!).Raised += (name, _) => raised.Add(name);

        run.BeatBoss();

        Assert.Equal(expected, raised);
    }

    [Fact]
    public void BeatenSeedsGiveWayToTheCoresAndTheTower()
    {
        var run = new Expedition(Corvale);
        var (account, choice) = (run.Scene.Account, run.Scene.StageSelect);
        // Three seeds count as beaten, which leaves Incompentence as the one stage to offer after
        // Corvale.
        account.GreedCompleted = account.JelousyCompleted = account.LonelinessCompleted = true;
        run.BeatBoss();
        Assert.Equal([Incompentence], choice.Offered.Select(stage => stage.StageName));

        // Greed is already beaten and Ruins is not on offer, so both clicks must be ignored and
        // leave the choice open.
        choice.StageButtonClicked(Greed);
        choice.StageButtonClicked(Ruins);
        Assert.True(choice.IsOpen);

        // The choice is closed and shown again so that it takes in the changed account. The result
        // is sorted, so the order of the offer is not tested.
        choice.Hide();
        account.IncompetenceCompleted = true;
        choice.Show();
        Assert.Equal(
            [TowerOfSkarth, CoreJealousy, CoreGreed, CoreLoneliness, CoreIncompentence],
            choice.Offered.Select(stage => stage.StageName).Order());
    }

    [Fact]
    public void ASeedEndsTheRunAndTheHallOfFameKeepsItWithoutCountingTheRun()
    {
        var run = new Expedition(Greed);
        run.BeatBoss();
        Assert.Equal((Leagues.Silver, false), (run.Scene.LeagueChoice.League, run.HasRunFile));

        // A score of 299 is one short of what the hall of fame takes, so the panel must stay open;
        // 300 is accepted.
        run.Scene.Account.Score = 299;
        run.Scene.LeagueChoice.ChooseHallOfFame();
        Assert.True(run.Scene.LeagueChoice.IsOpen);

        run.Scene.Account.Score = 300;
        run.Scene.Combat.Kills = 1234;
        run.Scene.LeagueChoice.ChooseHallOfFame();
        run.Game.Run(seconds: 1);
        Assert.Equal((300, "1,234"), (run.Scene.Summary.Points, run.Scene.Summary.Kills));

        run.ReturnToMenu();
        Assert.Equal((true, 0), (run.Scene.Account.GreedCompleted, run.Scene.Account.Runs));
    }

    [Fact]
    public void TheTowerResumesOnItsNextFloorAndEndsAfterTheTenth()
    {
        var run = new Expedition(TowerOfSkarth);
        // Floor is the number expected after the win, so the loop beats nine bosses and the
        // counter goes from 2 to 10. Resuming each time shows that the counter survives the file,
        // and seven open rooms show that the new floor starts at its bottom row.
        for (var floor = 2; floor <= 10; floor++)
        {
            run.BeatBoss();
            run.Resume();
            Assert.Equal((floor, 7), (run.Map.TowerOfSkarthCounter, run.OpenRooms.Length));
        }

        run.BeatBoss();
        Assert.Equal((Leagues.Gold, false), (run.Scene.LeagueChoice.League, run.HasRunFile));

        run.Scene.LeagueChoice.ChooseArenaLeaderboards();
        Assert.IsType<ArenaPanel>(Assert.Single(run.Scene.Panels));
    }

    [Theory]
    [InlineData(TowerOfSkarth, true)]
    [InlineData(Plains, false)]
    public void OnlyTheTowerCanBeLeftEarly(StageNames stage, bool ends)
    {
        var run = new Expedition(stage);

        run.Flow.FinishTheRunClicked();

        Assert.Equal(ends, run.Scene.LeagueChoice.IsOpen);
    }

    [Fact]
    public void AnAbandonedRunCannotBeBroughtBackWhileItsSummaryIsPending()
    {
        var run = new Expedition();
        // The beaten boss leaves the stage choice open, so a late click on a stage or on the map
        // button could still save the run after it is cancelled.
        run.BeatBoss();

        run.Scene.Combat.CancelRun();
        run.Scene.StageSelect.StageButtonClicked(Ruins);
        run.Flow.MapButtonClicked();

        Assert.False(run.HasRunFile);
    }

    /// <summary>
    /// Without upgrades the share is 0.2. ResHP2 alone adds 0.1, and all three together add 0.3.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.3f, UpgradeNames.ResHP2)]
    [InlineData(0.5f, UpgradeNames.ResHP1, UpgradeNames.ResHP2, UpgradeNames.ResHP3)]
    public void ASoulStoneRaisesTheFallenOnce(float share, params UpgradeNames[] upgrades)
    {
        var run = new Expedition(upgrades: upgrades);
        var fallen = run.Recruit(ClassNames.Mystic);
        run.Enter(RoomTypes.Normal);
        run.Flow.MapButtonClicked();
        while (fallen.IsAlive) Skirmish.Kill(fallen);
        // The fight is won with the mystic dead, which holds back both saving and the map button
        // until the revival is settled.
        run.KillEnemies();
        var stones = run.Scene.Account.SoulStones;
        Assert.False(run.Flow.CanSaveAndQuit || run.Flow.CanPressMapButton);
        Assert.Equal(share, run.Flow.ReviveHealth, precision: 4);

        // The second click finds nobody to raise and must not take another stone.
        run.Flow.ReviveUnitsClicked(ads: false);
        run.Flow.ReviveUnitsClicked(ads: false);

        Assert.Equal((true, stones - 1), (fallen.IsAlive, run.Scene.Account.SoulStones));
    }
}
