/*
 * Drives the menus, settings, help and notifications of a whole game and checks what reaches the
 * player and the world outside. The constructor gives each test a new game whose sound and
 * analytics both end in one Outside recorder. Timed effects happen only when a test moves the game
 * on with Step or Run, so those calls belong between a click and its check.
 */
namespace Ashmarch.Rules.Tests;

public class MenuTests
{
    readonly Outside _outside = new();
    readonly Game _game;

    /// <summary>
    /// SurvivesExceptions lets a step carry on after a callback has thrown, which the exception
    /// test relies on.
    /// </summary>
    public MenuTests() =>
        _game =
            TestGame.Create(new GameEnvironment { Sound = _outside, Analytics = _outside, Log = new Log { SurvivesExceptions = true } });

    /// <summary>
    /// Asked of the game at each use, so that a test which reloads the scene does not go on with
    /// the old one.
    /// </summary>
    Scene Scene => _game.Scene;

    [Fact]
    public void TheArenaTakesOnePassAndRefusesWithoutOne()
    {
        Scene.Account.ArenaPasses = 0;
        Scene.MainMenu.ArenaRunBtn();
        Assert.True(Scene.MainMenu.IsOpen);

        Scene.Account.ArenaPasses = 2;
        Scene.MainMenu.ArenaRunBtn();
        // The second click comes after the menu has closed and must not take the other pass.
        Scene.MainMenu.ArenaRunBtn();

        Assert.False(Scene.MainMenu.IsOpen);
        Assert.Equal(
            (1, RunModes.Arena, BattleModes.ArenaPVP), (Scene.Account.ArenaPasses, Scene.Account.GameMode, Scene.Combat.CurrentGameMode));
    }

    [Fact]
    public void ThePauseMenuNeedsARunAndCancellingBooksItOnce()
    {
        Scene.UI.OpenPauseMenuPanel();
        Assert.False(Scene.PauseMenu.IsOpen);

        Scene.MainMenu.NormalRunBtn();
        Scene.UI.OpenPauseMenuPanel();
        Scene.PauseMenu.CancelRunButton();
        Scene.UI.OpenPauseMenuPanel();
        Scene.PauseMenu.CancelRunButton();
        // Cancelling shows the summary only after a while, so the clock runs on before the check.
        // Both cancels have been made by then, yet one run is counted.
        _game.Run(seconds: 3);

        Assert.Equal(1, Scene.Account.Runs);
        Assert.Same(Scene.Summary, Scene.TopPanel);
    }

    /// <summary>
    /// 1 of 8 is 12.5 and goes down to 12, while 27 of 200 is 13.5 and goes up to 14. Rounding
    /// halves up would give 13 for the first.
    /// </summary>
    [Theory]
    [InlineData(9, 79, 11)]
    [InlineData(1, 8, 12)]
    [InlineData(27, 200, 14)]
    public void TheCollectionPercentageRoundsHalvesToEven(int collected, int total, int percent) =>
        Assert.Equal(percent, new CollectionProgress(collected, total).Percent);

    [Fact]
    public void TheCollectionIsCompleteWithoutThePotions()
    {
        var content = _game.Content;
        Assert.Equal(0, Scene.MainMenu.CollectionProgress.Collected);

        foreach (var achievement in content.Achievements) achievement.Done = true;
        // The two potions stay locked and the bar is still full, so they cannot be part of the
        // total.
        foreach (var upgrade in content.Upgrades)
            upgrade.Unlocked = upgrade.UpgradeName is not (UpgradeNames.Potion1 or UpgradeNames.Potion2);
        foreach (var item in content.Items.Concat(content.Gems)) item.Unlock();
        foreach (var keepsake in content.Keepsakes) keepsake.Collected = true;

        Assert.Equal(1f, Scene.MainMenu.CollectionProgress.Fill);
    }

    [Fact]
    public void HelpPagesWrapBothWays()
    {
        Scene.Help.NextButtonClicked(next: false);
        Assert.Same(Scene.Help.Pages[^1], Scene.Help.Page);

        Scene.Help.NextButtonClicked(next: true);
        Assert.Equal(0, Scene.Help.Counter);
    }

    [Fact]
    public void VolumesActAtOnceAndOutlastAReload()
    {
        Scene.Settings.OnMusicSliderChanged(0.25f);
        Scene.Settings.OnVolumeSliderChanged(0.5f);
        _game.ReloadScene();
        _game.Step();
        Scene.Account.ButtonSound();

        // Moving the effect slider makes no call of its own; its 0.5 shows first in the button
        // sound. The song starts again after the reload, already at 0.25.
        Assert.Equal(["song MenuMusic 1", "song volume 0.25", "song MenuMusic 0.25", "effect ButtonClick 0.5"], _outside.Calls);
    }

    [Fact]
    public void AnExceptionIsReportedOnceHoweverOftenTheSceneWasReloaded()
    {
        _game.ReloadScene();
        _game.Step();
        _outside.Calls.Clear();
        var wentOn = false;
        // Both callbacks are due in the same step, so the second shows that the clock goes on
        // after the first has thrown.
        Scene.Clock.After(0, this, () => throw new InvalidOperationException("secret"));
        Scene.Clock.After(0, this, () => wentOn = true);

        _game.Log.Error("not an exception");
        _game.Step();

        const string prefix = "exception stack_trace ";
        // The plain error message reaches the log but not analytics, so a single call remains. Its
        // value is 99 characters long and leaves out the exception's message.
        Assert.StartsWith(prefix, Assert.Single(_outside.Calls));
        Assert.Equal(prefix.Length + 99, _outside.Calls[0].Length);
        Assert.DoesNotContain("secret", _outside.Calls[0]);
        Assert.True(wentOn);
    }

    [Fact]
    public void AnAchievementPopsUpForSixSeconds()
    {
        Scene.UI.ShowAchievementNotification(_game.Content.Achievements[0]);

        _game.Run(seconds: 5.9f);
        Assert.Single(Scene.UI.AchievementNotifications);
        _game.Run(seconds: 0.2f);
        Assert.Empty(Scene.UI.AchievementNotifications);
    }

    /// <summary>
    /// One list takes the calls of both interfaces, so tests can check their order as well as their
    /// content.
    /// </summary>
    sealed class Outside : ISoundOutput, IAnalytics
    {
        public List<string> Calls { get; } = [];

        public void PlayEffect(Sound sound, float volume) => Calls.Add($"effect {sound} {volume}");

        public void PlaySong(Sound song, float volume) => Calls.Add($"song {song} {volume}");

        public void SetSongVolume(float volume) => Calls.Add($"song volume {volume}");

        public void LogEvent(string name, string parameter, string value) => Calls.Add($"{name} {parameter} {value}");
    }
}
