/*
 * Checks what an account keeps between launches and how it copes with records that make no sense.
 * Launch starts a game on the store held by the test, so a second call acts as a restart and sees
 * only what the first game wrote there. The damage test instead gives each start a store of its
 * own.
 */
namespace Ashmarch.Rules.Tests;

public class AccountTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the store starts empty and is
    /// shared only by the launches within one test.
    /// </summary>
    readonly MemoryFileStore _files = new();

    [Fact]
    public void AFirstRunHasItsPurseAndItsFileAtOnce()
    {
        var game = Launch();
        var account = game.Scene.Account;

        Assert.Equal(
            (5, 100, 5, 0, 3), (account.SoulStones, account.ArcaneCoins, account.BloodCoins, account.SkarthCoins, account.ArenaPasses));
        Assert.Equal((-1, -1, -1), (account.ActiveTactic1, account.ActiveTactic2, account.ActiveTactic3));
        Assert.Equal((1f, 1f), (account.CurrentVolume, account.CurrentMusicVolume));
        Assert.Contains(SaveManager.AccountFile, _files.Names);
        Assert.False(game.Scene.MainMenu.CanContinue);
        Assert.Empty(game.Notices);
    }

    /// <summary>
    /// The test never calls SaveData itself, so the changes must reach the store through the calls
    /// made here. The second achievement stops one short of its UnlockValue, which shows that only
    /// reaching the value counts as done.
    /// </summary>
    [Fact]
    public void UnlocksProgressAndCoinsSurviveARestart()
    {
        var first = Launch();
        first.Content.Upgrades[^1].Unlock();
        first.Content.Keepsakes[^1].Collected = true;
        first.Content.Achievements[0].Progress = first.Content.Achievements[0].UnlockValue;
        first.Content.Achievements[1].Progress = first.Content.Achievements[1].UnlockValue - 1;
        first.Scene.Account.ReduceCoins(arcane: 40, blood: 2);

        var second = Launch();

        Assert.Equal((60, 3), (second.Scene.Account.ArcaneCoins, second.Scene.Account.BloodCoins));
        Assert.Same(second.Content.Upgrades[^1], Assert.Single(second.Content.Upgrades, upgrade => upgrade.Unlocked));
        Assert.Same(second.Content.Keepsakes[^1], Assert.Single(second.Content.Keepsakes, keepsake => keepsake.Collected));
        Assert.Same(second.Content.Achievements[0], Assert.Single(second.Content.Achievements, achievement => achievement.Done));
    }

    [Fact]
    public void ARecordWithShortArraysAndUnknownIdsLoadsAsFarAsItMakesSense()
    {
        var game = Launch();
        var account = game.Scene.Account;

        // Entries the short arrays lack read as 0 or locked, and numbers outside the lists fall
        // back to no tactic or to entry 0. The first arena is open although the record says false,
        // the second because it says true.
        account.LoadData(new PlayerData
        {
            AchievementsLevelsUnlocked = new int[500],
            AchievementsProgress = [1],
            UnlockedArenaCosmetics = [false, true],
            ActiveTactic1 = 99,
            CurrentBanner = -7,
            CurrentArenaCosmetic = 99,
        });

        Assert.Equal([1, 0], game.Content.Achievements[..2].Select(achievement => achievement.Progress));
        Assert.Equal((GameController.NoTactic, 0, 0), (account.ActiveTactic1, account.CurrentBanner, account.CurrentArenaCosmetic));
        Assert.Equal([true, true, false], game.Content.Arenas[..3].Select(arena => arena.Unlocked));
        Assert.True(game.Content.Banners[0].Unlocked);
        Assert.All(UpgradeController.Roots, root => Assert.True(game.Scene.Upgrades.GetUpgrade(root)!.Unlockable));
    }

    [Fact]
    public void AnAccountFileCutShortOrWithBytesFlippedNeverStopsTheStart()
    {
        var content = Launch().Content;
        var sound = _files.Read(SaveManager.AccountFile)!;
        // Three kinds of damage are tried: every shorter length including zero, every single byte
        // with all its bits inverted, and 2000 copies with several random bytes. The seed makes a
        // failing copy come up again.
        var cut = Enumerable.Range(0, sound.Length).Select(length => sound[..length]);
        var flipped = Enumerable.Range(0, sound.Length).Select(at => sound.Select((value, i) => i == at ? (byte)~value : value).ToArray());
        var random = new RandomSource(seed: 1);
        var riddled = Enumerable.Range(0, 2000).Select(_ => Riddle(sound, random));

        foreach (var damaged in cut.Concat(flipped).Concat(riddled))
        {
            // A fresh store for each start keeps whatever one start writes from replacing the next
            // damaged file.
            var files = new MemoryFileStore();
            files.Write(SaveManager.AccountFile, damaged);
            Assert.True(new Game(content, new GameEnvironment { Files = files }).Scene.MainMenu.IsOpen);
        }
    }

    /// <summary>
    /// Saving is the step that grants the banner. With 1 locked only the last is missing and it is
    /// given; with 2 another is missing as well, so it stays locked.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheLastBannerComesWithAllTheOthers(int locked, bool granted)
    {
        var game = Launch();
        foreach (var banner in game.Content.Banners[..^locked]) banner.Unlocked = true;

        game.Scene.Account.SaveData();

        Assert.Equal(granted, game.Content.Banners[6].Unlocked);
    }

    [Fact]
    public void AFinishedRunAddsToTheTotalsAndKeepsTheBests()
    {
        var scene = Launch().Scene;
        (scene.Account.HighestScore, scene.Account.HighestRating, scene.Account.Score) = (500, 1200, 400);
        (scene.Account.DamageDone, scene.Statistics.DamageDoneThisRun) = (10, 5);

        scene.Account.GameOver(rating: 1300);

        // The totals are read after a restart, so GameOver must have saved them. The score of 400
        // leaves the best at 500, the rating of 1300 replaces 1200, and the damage adds up to 10 +
        // 5.
        var account = Launch().Scene.Account;
        Assert.Equal((1, 500, 1300, 15UL), (account.Runs, account.HighestScore, account.HighestRating, account.DamageDone));
    }

    static byte[] Riddle(byte[] sound, RandomSource random)
    {
        // The spread copies the array, so the sound bytes stay intact for the next copy. Two holes
        // may fall on the same place, so fewer bytes may change than were drawn.
        byte[] bytes = [.. sound];
        for (var holes = random.Between(2, 8); holes > 0; holes--) bytes[random.Below(bytes.Length)] = (byte)random.Below(256);
        return bytes;
    }

    Game Launch() => TestGame.Create(new GameEnvironment { Files = _files });
}
