/*
 * Checks the online services that a game runs for itself on a file, with no server. Open builds
 * them on online.db and a folder of house teams inside a temporary folder, and opening them again
 * on the same files shows what lasted. The tests cover the contents of a new store, writes still
 * under way at disposal, files that are damaged, and what the player is told when the store cannot
 * answer.
 */
using System.Diagnostics;
using static Ashmarch.Online.Tests.Records;

namespace Ashmarch.Online.Tests;

public sealed class LocalServicesTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task AFreshStoreHasTheWelcomeCodeAndTheHouseTeams()
    {
        // The apostrophe, colon, hash and slash are there to upset a careless file format; the
        // snapshot must come back from the team files character for character.
        const string snapshot = """{"units":{"u1":{"name":"D'Arcy: #1","p":"2/1"}}}""";
        HouseTeamFiles.Write(_folder["teams"], [new(Board, "Crows", 30, Json(snapshot))]);
        using var services = Open();

        var crows = Assert.Single(await services.Boards.GetPageAsync(Board, Everything));

        Assert.Equal(Json(snapshot).ToJsonString(), crows.Record["data"]?.ToJsonString());
        Assert.Equal(CodeDocument.Welcome, await services.GiftCodes.ReadAsync("ASHFALL"));
    }

    [Fact]
    public async Task WritesThatNobodyWaitedForArriveInOrderBeforeTheGameQuits()
    {
        using (var services = Open())
        {
            await services.Profiles.ReadAsync("local");
            // None of the ten writes is awaited. Leaving the using block disposes the services,
            // which must first finish the writes in the order they were asked for, or a number
            // below 10 would be left.
            for (var runs = 1; runs <= 10; runs++) _ = services.Profiles.WriteAsync("local", new() { ["Runs"] = runs });
        }

        using var again = Open();
        Assert.Equal(10, (await again.Profiles.ReadAsync("local"))?["Runs"].Int32());
    }

    [Fact]
    public async Task ADamagedFileIsSetAside()
    {
        // Plain text is no SQLite database, so opening it fails on its contents while the file
        // itself can be read.
        var damage = new string('x', 5000);
        File.WriteAllText(_folder["online.db"], damage);
        using var services = Open();

        Assert.Empty(await services.Boards.GetPageAsync(Board, Everything));
        // Exactly one file is set aside, and its contents are untouched, so a player's data could
        // still be looked at.
        Assert.Equal(damage, File.ReadAllText(Assert.Single(Directory.GetFiles(_folder.Path, "*.damaged-*"))));
    }

    [Fact]
    public async Task TwoDamagedFilesInOneSecondAreBothKept()
    {
        for (var damaged = 1; damaged <= 2; damaged++)
        {
            // Both rounds normally fall in the same second, so a name made from the time alone
            // would clash and one file would be lost. The number at the start tells them apart.
            File.WriteAllText(_folder["online.db"], $"damage {damaged}" + new string('x', 5000));
            using var services = Open();
            Assert.Empty(await services.Boards.GetPageAsync(Board, Everything));
        }

        // The first eight characters are "damage 1" or "damage 2". They are sorted because
        // GetFiles promises no order.
        var kept = Directory.GetFiles(_folder.Path, "online.db.damaged-*").Select(name => File.ReadAllText(name)[..8]).Order();
        Assert.Equal(["damage 1", "damage 2"], kept);
    }

    /// <summary>Without a server, nothing but the game's own file can be to blame.</summary>
    [Fact]
    public void AGiftCodeThatTheStoreCannotAnswerIsToldAsTheStoresFault()
    {
        // A folder that is not empty stands where the file should be, so the store can neither
        // open it nor easily put it out of the way.
        Directory.CreateDirectory(Path.Combine(_folder["online.db"], "inside"));
        using var services = Open();
        var game = new Game(ContentSource.Shipped.Load(), new GameEnvironment { Online = services });

        game.Scene.GiftCodes.ValidateCode(CodeDocument.Welcome.CodeString);
        var waited = Stopwatch.StartNew();
        // The answer reaches the scene only while the game steps, so the test plays the game's
        // loop until nothing is pending, for 30 seconds at most.
        while (game.Scene.Requests.Pending && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(16);
            game.Step();
        }

        Assert.True(game.Scene.GiftCodes.Unanswered);
        Assert.Contains("online.db in its data folder", game.Scene.GiftCodes.Unreachable);
        Assert.DoesNotContain("server", game.Scene.GiftCodes.Unreachable);
    }

    LocalOnlineServices Open() => new(_folder["online.db"], _folder["teams"]);
}
