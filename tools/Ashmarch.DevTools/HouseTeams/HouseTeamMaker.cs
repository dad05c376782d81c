/*
 * Autoplays seeded runs and turns the parties they had before fights into ranked house teams for
 * the arena pools and the rated leagues. ArenaPools takes one draft per number of wins from each
 * arena climb, while LeagueBoards takes the last party of each campaign and groups them by league.
 * Both run their games through Play and hand ten drafts per board to Draft.Field for names and
 * scores. One failed run, or a league that cannot be filled, ends the job with an
 * AutoplayException.
 */
using System.Text.Json.Nodes;
using Ashmarch.DevTools.Autoplay;

namespace Ashmarch.DevTools.HouseTeams;

/// <summary>Drafts the house teams from autoplayed runs.</summary>
sealed class HouseTeamMaker(Installation installation, int firstSeed, int campaigns)
{
    public const int TeamsPerBoard = 10;

    /// <summary>
    /// The endless pool's index, one past the highest win count. Pools run from 0 to this,
    /// inclusive.
    /// </summary>
    const int LastPool = ArenaModeController.ARENA_WINS_MAX + 1;
    const int ArenaRuns = 4 * TeamsPerBoard;
    const int PoolScoreStep = 100;
    const int RatingStep = 60;

    static readonly Leagues[] RatedLeagues = [Leagues.Bronze, Leagues.Silver, Leagues.Gold];

    public List<HouseTeam> Make() => [.. ArenaPools(), .. LeagueBoards()];

    /// <summary>
    /// Adding to W0 relies on the win pools having consecutive enum values.
    /// </summary>
    static Leagues PoolOf(int wins) => wins == LastPool ? Leagues.endless : Leagues.W0 + wins;

    IEnumerable<HouseTeam> ArenaPools()
    {
        // A pool fills only from fights against that pool, so these runs climb through all of them against a straw man.
        var strawMan = StrawMan();
        var practice = installation with
        {
            HouseTeams = [.. Enumerable.Range(0, LastPool + 1).Select(wins =>
                new HouseTeam(LeaderboardsController.PathOf(PoolOf(wins)), "Straw man", Score: 0, strawMan))],
        };
        var runs = Play(ArenaRuns, seed => ClimbArena(practice, seed));

        return Enumerable.Range(0, LastPool + 1).SelectMany(wins =>
        {
            // With 40 runs, pool 0 takes runs 0 to 9, pool 1 runs 10 to 19, and pool 4 starts
            // again at run 0, so neighbouring pools show different runs. Each climb must hold a
            // draft for every pool.
            var drafts = Enumerable.Range(0, TeamsPerBoard).Select(rank => runs[(wins * TeamsPerBoard + rank) % runs.Count][wins]);
            return Draft.Field(PoolOf(wins), drafts, lowestScore: PoolScoreStep, PoolScoreStep);
        });
    }

    /// <summary>A lone hero without gear.</summary>
    JsonObject StrawMan()
    {
        var scene = installation.Launch(firstSeed).Scene;
        scene.MainMenu.NormalRunBtn();
        scene.CharacterSelect.CharacterSelected(0);

        var equipment = scene.Heroes[0].Figure.Equipment;
        equipment.UnequipItem(equipment.MainHand, ItemTypes.MainHand);
        equipment.UnequipItem(equipment.Armor, ItemTypes.Armor);
        return SnapshotEncoder.Encode(scene);
    }

    /// <returns>The team at each number of wins.</returns>
    static List<Draft> ClimbArena(Installation practice, int seed)
    {
        var player = new Autoplayer(practice.Launch(seed), seed);
        var scene = player.Game.Scene;
        List<Draft> drafts = [];

        player.TeamReady += () =>
        {
            // The position in the list is later read as the number of wins, so TeamReady has to
            // come once per win. Strength equals that position, which ties the drafts within a
            // pool and leaves them in run order.
            drafts.Add(Draft.Of(scene, strength: drafts.Count));
            if (scene.Arena.ArenaWins == LastPool) player.GiveUp();
        };
        player.PlayArena();
        return drafts;
    }

    IEnumerable<HouseTeam> LeagueBoards()
    {
        var finishers = Play(campaigns, PlayCampaign).OrderBy(finisher => finisher.Team.Strength).ToList();
        return RatedLeagues.SelectMany(league =>
        {
            // A league that too few runs have reached is made up with those that came nearest.
            var entrants = finishers.FindAll(finisher => finisher.League == league);
            // Null is tested apart because comparing it with a league gives false.
            var nearest = finishers.Where(finisher => finisher.League is null || finisher.League < league);
            // Finishers are sorted by strength, so this takes the strongest from below: 7 entrants
            // get 3 more. At ten or more the count is zero or negative and TakeLast yields
            // nothing.
            entrants.InsertRange(0, nearest.TakeLast(TeamsPerBoard - entrants.Count));
            if (entrants.Count < TeamsPerBoard) throw new AutoplayException($"Too few runs to fill {league}.");

            // Spreads the picks over the whole range: 25 entrants give 0, 2, 5, 7 and so on up to
            // 22.
            var drafts = Enumerable.Range(0, TeamsPerBoard).Select(rank => entrants[rank * entrants.Count / TeamsPerBoard].Team);
            // Scores run from 240 below the initial rating to 300 above it.
            return Draft.Field(league, drafts, lowestScore: LadderRating.Initial - RatingStep * (TeamsPerBoard / 2 - 1), RatingStep);
        });
    }

    Finisher PlayCampaign(int seed)
    {
        var account = seed % 2 == 0 ? Accounts.Veteran : Accounts.New;
        var player = new Autoplayer((installation with { Account = account, HouseTeams = [] }).Launch(seed), seed);
        var scene = player.Game.Scene;

        Draft? last = null;
        player.TeamReady += () => last = Draft.Of(scene, strength: scene.Account.Score);
        // Arguments are evaluated left to right, so the campaign has set last before it is read.
        return new Finisher(player.PlayCampaign().League, last!);
    }

    IReadOnlyList<T> Play<T>(int count, Func<int, T> play) where T : class
    {
        var batch = Batch<T>.Play(firstSeed, count, Environment.ProcessorCount, play);
        if (batch.Failures is [var (seed, fault), ..]) throw new AutoplayException($"The run of seed {seed} failed: {fault}");

        return batch.Results;
    }

    sealed record Finisher(Leagues? League, Draft Team);
}
