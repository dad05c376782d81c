using System.Text.Json.Nodes;

namespace Ashmarch.Rules.Tests;

/// <summary>Opponents for the ladder and the arena, and a way to decide a fight against them without fighting it.</summary>
static class Contests
{
    public static JsonObject LoneFighter() =>
        JsonNode.Parse("""{"units":{"u1":{"c":0,"ab":{"a0":"0"},"p":"2/1","str":0,"agi":0,"int":0}},"ban":99}""")!.AsObject();

    public static void AddTeams(this MemoryOnlineServices online, Leagues league, int count = 1) => online.AddHouseTeams(
        Enumerable.Range(0, count).Select(i => new HouseTeam(LeaderboardsController.PathOf(league), $"{league} {i}", 1000, LoneFighter())));

    public static IReadOnlyList<BoardRecord> Uploads(this MemoryOnlineServices online, Leagues league) =>
        online.Uploads(LeaderboardsController.PathOf(league));

    /// <summary>Waits for the opponents of a fight that has just been started, and fells one side.</summary>
    public static void Decide(this Game game, bool win)
    {
        game.Run(1.05f);
        Assert.True(game.Scene.Combat.InCombat);
        foreach (var figure in game.Scene.Units.GetUnits(win ? UnitTypes.Enemy : UnitTypes.Friendly))
            game.Scene.Combat.DestroyUnit(figure.Unit);
    }
}
