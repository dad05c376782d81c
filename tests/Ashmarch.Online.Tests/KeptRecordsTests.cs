/*
 * Checks which of a player's records KeepBestAsync leaves on a board, on SQLite and on PostgreSQL.
 * Each test opens an empty store, pushes records with chosen scores and times, trims one player to
 * a number of places within a time window, and reads back what is left. The order of the scores
 * read back is part of the check.
 */
using Ashmarch.Online.Store;
using Ashmarch.Server;
using static Ashmarch.Online.Tests.Records;

namespace Ashmarch.Online.Tests;

/// <summary>What the store keeps of one player's uploads to a board.</summary>
public sealed class KeptRecordsTests(PostgresCluster postgres) : IClassFixture<PostgresCluster>, IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory, InlineData(Engine.Sqlite), PostgresData]
    public async Task APlayerKeepsTheBestRecordsInTheWindowFirstAndNobodyElseLosesAny(Engine engine)
    {
        using var store = await SqlStore.OpenAsync(engine == Engine.Sqlite
            ? Database.OpenSqlite(_folder["store.db"])
            : PostgresDatabase.Open(postgres.CreateDatabase()));
        HouseTeam crows = new(Board, "Crows", 30, Json("""{"ban":1}"""));
        await store.Boards.SetHouseTeamsAsync([crows]);
        // Ada's 1900 is her best but its time, 100, lies before the window that opens at 500. Two
        // of her records tie at 1200, so the trimming must cope with equal scores.
        foreach (var (user, score, timestamp) in new[]
        {
            ("ada", 1900L, 100L), ("ada", 1000, 600), ("ada", 1200, 700), ("ada", 1100, 800), ("ada", 1200, 900),
            ("bob", 5, 600), ("bob", 6, 700), ("bob", 7, 800),
        })
        {
            await store.Boards.PushAsync(Board, Record(user, score, timestamp));
        }

        await store.Boards.PushAsync("Silver_30", Record("ada", 1, 900));
        await store.Boards.KeepBestAsync(Board, "ada", most: 3, since: 500);
        // Even with no places allowed, the house team's record must stay, as the last assertion
        // shows.
        await store.Boards.KeepBestAsync(Board, crows.UserId, most: 0, since: 500);

        async Task<IEnumerable<long>> ScoresAsync(string board, string user) =>
            (await store.Boards.GetUserRecordsAsync(board, user)).Select(entry => entry.Position.Score);
        // In the window Ada has 1200, 1200, 1100 and 1000. Three places keep both 1200s and the
        // 1100; the 1000 goes, and so does the old 1900.
        Assert.Equal([1200, 1200, 1100], await ScoresAsync(Board, "ada"));
        Assert.Equal([7, 6, 5], await ScoresAsync(Board, "bob"));
        Assert.Equal([1], await ScoresAsync("Silver_30", "ada"));
        Assert.Equal([30], await ScoresAsync(Board, crows.UserId));
    }

    [Theory, InlineData(Engine.Sqlite), PostgresData]
    public async Task APlayersNewestRecordStaysWhateverItsScoreSoThatItStandsForThemOnceTheBetterOnesAreOld(Engine engine)
    {
        using var store = await SqlStore.OpenAsync(engine == Engine.Sqlite
            ? Database.OpenSqlite(_folder["store.db"])
            : PostgresDatabase.Open(postgres.CreateDatabase()));
        // Scores fall as time goes on, so the newest record is the worst each time the player is
        // trimmed.
        foreach (var (score, timestamp) in new[] { (1900L, 600L), (1800, 610), (1700, 620), (1600, 630), (1500, 640), (400, 650) })
        {
            await store.Boards.PushAsync(Board, Record("ada", score, timestamp));
            await store.Boards.KeepBestAsync(Board, "ada", most: 3, since: 500);
        }

        // By score the third place would be 1700's. The newest record, 400, takes it instead, so
        // the limit of three still holds.
        Assert.Equal([1900, 1800, 400], (await store.Boards.GetUserRecordsAsync(Board, "ada")).Select(entry => entry.Position.Score));
    }
}
