/*
 * Plays whole games with the Autoplayer and checks that runs are repeatable, reach their ends and
 * report faults. Player launches a game from one of two shared installations and drives it with
 * the same seed. Batch plays several seeds, on several threads if asked, and sorts them into
 * results and failures; Career chains runs on one player. Results are compared as JSON, so a
 * difference in any serialized value shows.
 */
using System.Text.Json;
using Ashmarch.DevTools.Autoplay;

namespace Ashmarch.DevTools.Tests;

public class AutoplayerTests
{
    static readonly Installation Fresh = new(Accounts.New);
    static readonly Installation Veteran = new(Accounts.Veteran);

    static Autoplayer Player(Installation installation, int seed) => new(installation.Launch(seed), seed);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ASeedGivesTheSameRunAtEverySpeed(int seed)
    {
        // Seed 1 covers a new account, seeds 2 and 3 a veteran one.
        var installation = seed == 1 ? Fresh : Veteran;
        var atEachSpeed = BattleHud.TimeScales.Select((_, index) =>
        {
            var player = new Autoplayer(installation.Launch(seed), seed) { GameSpeed = index + 1 };
            var run = player.PlayCampaign();
            // The next roll exposes the state of the generator: a run that drew one number more
            // would differ here even if its record looked the same.
            var nextRoll = player.Game.Random.Below(int.MaxValue);
            return JsonSerializer.Serialize(new { run, player.Game.Scene.Account.DamageDone, nextRoll });
        });

        Assert.Single(atEachSpeed.Distinct());
    }

    [Fact]
    public void GamesThatRunSideBySideDoNotDisturbEachOther()
    {
        Assert.Equal(Play(threads: 1), Play(threads: 4));

        static string Play(int threads)
        {
            // The same seeds 10 to 13 are played on one thread and then on four; state shared
            // between games would make the two texts differ.
            var batch = Batch<RunRecord>.Play(firstSeed: 10, count: 4, threads, seed => Player(Veteran, seed).PlayCampaign());
            Assert.Empty(batch.Failures);
            return JsonSerializer.Serialize(batch.Results);
        }
    }

    [Fact]
    public void AFreshInstallPlaysAnArenaRunToItsLastLife()
    {
        var player = Player(Fresh, seed: 1);
        // Taken before play, since the pass count is compared with what is left afterwards.
        var (arena, passes) = (player.Game.Scene.Arena, player.Game.Scene.Account.ArenaPasses);

        player.PlayArena();

        Assert.Equal((ArenaModeController.Phases.Over, 0), (arena.Phase, arena.Lives));
        Assert.Equal(passes - 1, player.Game.Scene.Account.ArenaPasses);
    }

    [Fact]
    public void AFreshInstallFightsAWholeLadder()
    {
        // The query is lazy, so seeds are played one by one until a run has a rating; First throws
        // if none of the 200 does. The ladder is picked up before PlayCampaign runs, as tuple
        // elements are evaluated from left to right.
        var (player, ladder, run) = Enumerable.Range(1, 200)
            .Select(seed => Player(Fresh, seed))
            .Select(player => (player, player.Game.Scene.Ladder, Run: player.PlayCampaign()))
            .First(played => played.Run.Rating is not null);

        Assert.Equal(0, ladder.FightsLeft);
        // A new account's best does not drop below 0: a run rated -5 leaves 0.
        Assert.Equal(Math.Max(0, run.Rating!.Value), player.Game.Scene.Account.HighestRating);
    }

    [Fact]
    public void EveryBoardThatIsFoughtOnShipsWithEightSoundTeams()
    {
        var decoder = Fresh.Launch(seed: 1).Scene.Leaderboards.Decoder;
        // A team counts as sound if its data decodes; a null from the decoder drops it.
        var sound = Fresh.CopyOfHouseTeams()
            .Where(team => decoder.Decode(team.ToRecord(timestamp: 0).Data) is not null)
            .ToLookup(team => team.Board);

        Assert.All(
            Enum.GetValues<Leagues>().Except([Leagues.HallOfFame, Leagues.Arena]),
            league => Assert.InRange(sound[LeaderboardsController.PathOf(league)].Count(), 8, int.MaxValue));
    }

    [Fact]
    public void ACareerKeepsTheUpgradesThatItsRunsPayFor()
    {
        // With no runs allowed, this career shows what the starting coins alone buy, the mark that
        // six runs must beat.
        var withStartingCoins = Career.Play(Player(Fresh, seed: 1), maxRuns: 0);
        var player = Player(Fresh, seed: 1);

        var career = Career.Play(player, maxRuns: 6);

        Assert.True(career.UpgradesBought > withStartingCoins.UpgradesBought);
        // A second launch on the first game's files sees just what was saved, so an upgrade held
        // in memory alone would be missing from the count.
        var restarted = Fresh.Launch(seed: 2, player.Game.Environment.Files);
        Assert.Equal(career.UpgradesBought, restarted.Content.Upgrades.Count(upgrade => upgrade.Unlocked));
    }

    [Theory]
    [InlineData("Something broke.", true)]
    [InlineData(BuffController.LimitMessage, false)]
    public void ALoggedErrorFailsTheRunUnlessItIsTheBuffLimit(string error, bool fails)
    {
        var batch = Batch<RunRecord>.Play(firstSeed: 7, count: 1, threads: 1, seed =>
        {
            var player = Player(Fresh, seed);
            // The error is logged once the team is ready, and giving up then spares the rest of
            // the campaign.
            player.TeamReady += () =>
            {
                player.Game.Log.Error(error);
                player.GiveUp();
            };
            return player.PlayCampaign();
        });

        // Seed 7 is the only one played, so the failures are either [7] or empty. The next check
        // passes on an empty result list, and otherwise wants the limit counted once.
        Assert.Equal(fails ? [7] : [], batch.Failures.Select(failure => failure.Seed));
        Assert.All(batch.Results, run => Assert.Equal(1, run.BuffLimits));
    }

    [Fact]
    public void AStateWithNoWayOnFailsTheRun()
    {
        var player = Player(Fresh, seed: 1);
        // With the map button off, the player finds nothing to press and must throw rather than
        // wait forever.
        player.Game.Scene.Flow.SetMapButtonInteractable(false);

        Assert.Contains("no way on", Assert.Throws<AutoplayException>(player.PlayCampaign).Message);
    }
}
