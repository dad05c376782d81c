/*
 * Drives the SQL store through its boards, push counts, house teams, profiles, gift codes and
 * players, with SQLite and, in all but one theory, PostgreSQL too. OpenAsync gets a connection
 * from Connect and opens a store on it. Within one test case, Connect leads back to the same
 * SQLite file or PostgreSQL database, so a second store finds what the first left, and raw SQL can
 * lay down or alter rows in between. xUnit makes a new instance for every case, so cases share no
 * rows, only the PostgreSQL cluster of the fixture.
 */
using Ashmarch.Online.Store;
using Ashmarch.Server;
using static Ashmarch.Online.Tests.Records;

namespace Ashmarch.Online.Tests;

public sealed class StoreTests(PostgresCluster postgres) : IClassFixture<PostgresCluster>, IDisposable
{
    readonly TempFolder _folder = new();
    /// <summary>
    /// Null until a PostgreSQL case first connects, then kept so that later connections of the case
    /// reach the same database. SQLite cases leave it null, as the file name in the folder is
    /// enough.
    /// </summary>
    string? _connectionString;

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The memory services go through the same steps as the store, so the two have to agree on the
    /// window and on the order of ties.
    /// </summary>
    [Theory, InlineData(Engine.Sqlite), PostgresData]
    public async Task PagesWalkTheWindowInOrderAndMissNoTie(Engine engine)
    {
        using var store = await OpenAsync(engine);
        var memory = new MemoryOnlineServices();
        foreach (var boards in new IBoardStore[] { store.Boards, memory })
        {
            // The window leaves out its Since and takes in its Until: a stamp of 100 is too old
            // and 1001 too new, while the 1000 of the five records below still counts.
            await boards.PushAsync(Board, Record("too old", 900, timestamp: 100));
            await boards.PushAsync(Board, Record("too new", 900, timestamp: 1001));
            await boards.PushAsync("Silver_30", Record("elsewhere", 900));
            // The three scores of 5 are more than a page of two holds, so a tie has to go on
            // across a page break. The greatest long and a negative score stand at the ends.
            foreach (var (user, score) in new[] { ("a", 5L), ("b", 5), ("c", long.MaxValue), ("d", 5), ("e", -1) })
                await boards.PushAsync(Board, Record(user, score, timestamp: 1000));

            var query = new BoardQuery(Count: 2, Since: 100, Until: 1000);
            // The pages are c d, then b a, then e. A position that held the score alone would skip
            // or repeat b and a after d.
            Assert.Equal(["c", "d", "b", "a", "e"], await WalkAsync(boards, query));
            // Lowest first is the exact reverse, ties included: e a, then b d, then c.
            Assert.Equal(["e", "a", "b", "d", "c"], await WalkAsync(boards, query with { LowestFirst = true }));
        }
    }

    [Theory, InlineData(Engine.Sqlite), PostgresData]
    public async Task ARecordComesBackWithoutEmptyMapsAndWithIndexedMapsAsLists(Engine engine)
    {
        using var store = await OpenAsync(engine);
        // The id holds a quote and a statement, so it comes back intact only if it is passed as a
        // value and not written into the SQL.
        const string user = "x'); DROP TABLE records; --";
        // The map under "ench" has the keys 0 and 1 and comes back as a list. The empty "s0" is
        // dropped, and "r" goes as well, since nothing is left in it without its empty "r0".
        await store.Boards.PushAsync(Board,
            Record(user, 7, name: "Żmij", data: """{"z":{"ench":{"0":"7/12","1":"2/3"},"s0":{}},"r":{"r0":{}},"a":true}"""));
        await store.Boards.PushAsync(Board, Record("other", 8));

        var entry = Assert.Single(await store.Boards.GetUserRecordsAsync(Board, user));

        // Compared as text, because JSON nodes have no equality by value; the order of the
        // properties therefore counts too.
        Assert.Equal(
            Record(user, 7, name: "Żmij", data: """{"z":{"ench":["7/12","2/3"]},"a":true}""").ToJsonString(),
            entry.Record.ToJsonString());
    }

    [Theory, InlineData(Engine.Sqlite), PostgresData]
    public async Task ASenderOfSignedOutRecordsGetsItsShareOfEachBoardAgainOnlyAsTheOldOnesAge(Engine engine)
    {
        using var store = await OpenAsync(engine);
        var pushes = store.SignedOutPushes;

        // The pushes at 100 and 200 use up the share of two. The one at 300 is refused and told
        // 100, the time of the oldest that still counts.
        Assert.Equal(new(true, null), await pushes.TryCountAsync(Board, "192.0.2.1", now: 100, since: 0, most: 2));
        Assert.Equal(new(true, null), await pushes.TryCountAsync(Board, "192.0.2.1", now: 200, since: 0, most: 2));
        Assert.Equal(new(false, 100), await pushes.TryCountAsync(Board, "192.0.2.1", now: 300, since: 0, most: 2));
        // Another board or another sender has a share of its own.
        Assert.Equal(new(true, null), await pushes.TryCountAsync("Silver_30", "192.0.2.1", now: 300, since: 0, most: 2));
        Assert.Equal(new(true, null), await pushes.TryCountAsync(Board, "192.0.2.2", now: 300, since: 0, most: 2));
        // With since at 100 the first push no longer counts, which leaves only the one at 200. Had
        // the refused push at 300 been counted, this one would be refused as well.
        Assert.Equal(new(true, null), await pushes.TryCountAsync(Board, "192.0.2.1", now: 400, since: 100, most: 2));
        Assert.Equal(new(false, 200), await pushes.TryCountAsync(Board, "192.0.2.1", now: 400, since: 100, most: 2));
    }

    [Theory, InlineData(Engine.Sqlite), PostgresData]
    public async Task OfManySignedOutPushesAtOnceFromOneSenderOnlyItsShareIsCounted(Engine engine)
    {
        _connectionString = engine == Engine.PostgreSql ? postgres.CreateDatabase() : null;
        // Four stores on one database, so the limit has to hold between connections and not just
        // inside one store.
        var stores = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => OpenAsync(engine)));

        // The times run from 100 to 199, all inside the window, so exactly ten are counted
        // whichever push comes first.
        var counted = await Task.WhenAll(Enumerable.Range(0, 100).Select(i => Task.Run(() =>
            stores[i % stores.Length].SignedOutPushes.TryCountAsync(Board, "192.0.2.1", now: 100 + i, since: 0, most: 10))));

        Assert.Equal(10, counted.Count(push => push.Counted));
        Array.ForEach(stores, store => store.Dispose());
    }

    [Theory, InlineData(Engine.Sqlite), PostgresData]
    public async Task HouseTeamsAreInEveryWindowAndFollowTheirFiles(Engine engine)
    {
        using var store = await OpenAsync(engine);
        await store.Boards.PushAsync(Board, Record("player", 1));
        await store.Boards.SetHouseTeamsAsync([new(Board, "Crows", 30, Json("""{"ban":1}""")), new(Board, "Wolves", 20, [])]);
        // Highest first, this page holds Crows with 30, Wolves with 20 and the player with 1, so
        // before[1] below is Wolves.
        var before = await store.Boards.GetPageAsync(Board, Everything);

        // The new list replaces the old one whole: Crows gets its new score and data, and Wolves,
        // no longer named, goes.
        await store.Boards.SetHouseTeamsAsync([new(Board, "Crows", 40, Json("""{"ban":2}"""))]);

        // The player's record is stamped 500 and falls outside this window. The house team is
        // there all the same, stamped with the window's Until of 6000.
        var crows = Assert.Single(await store.Boards.GetPageAsync(Board, new(Count: 50, Since: 5000, Until: 6000)));
        Assert.Equal(Record("house:Gold_30:Crows", 40, 6000, "Crows (house)", """{"ban":2}""").ToJsonString(), crows.Record.ToJsonString());
        // Only Wolves is reported, so Crows kept its key although its score changed.
        Assert.Equal([before[1].Position.Key], await store.Boards.FindRemovedAsync(Board, [.. before.Select(entry => entry.Position.Key)]));
        Assert.Empty(await store.Boards.FindRemovedAsync(Board, []));
    }

    [Theory, InlineData(Engine.Sqlite), PostgresData]
    public async Task HouseTeamsAreReadAgainWhenTheirFilesOrTheirRowsHaveChanged(Engine engine)
    {
        var folder = _folder["teams"];
        // The second writing below leaves Wolves out, and the page read after it must no longer
        // show that team.
        HouseTeamFiles.Write(folder, [new(Board, "Crows", 30, Json("""{"ban":1}""")), new(Board, "Wolves", 20, [])]);
        await OpenedWithTheFilesAsync();
        HouseTeamFiles.Write(folder, [new(Board, "Crows", 40, Json("""{"ban":2}"""))]);
        var changed = await OpenedWithTheFilesAsync();
        Assert.Equal(["Crows (house)"], changed.Names());

        // As an older game, or whoever keeps the server, might change them.
        using (var other = Connect(engine))
            await other.ExecuteAsync("UPDATE records SET score = 1, data = NULL WHERE uploaded_at IS NULL", new { });

        // The files are as they were, so only the altered rows can tell the store to read them
        // again. The second opening finds files and rows in agreement and must show the same page.
        Assert.Equal(Shown(changed), Shown(await OpenedWithTheFilesAsync()));
        Assert.Equal(Shown(changed), Shown(await OpenedWithTheFilesAsync()));

        // Opens a store of its own at every call, as a server does when it starts, so nothing
        // remembered in memory can help.
        async Task<IReadOnlyList<BoardEntry>> OpenedWithTheFilesAsync()
        {
            using var store = await OpenAsync(engine);
            await store.Boards.SetHouseTeamsFromAsync(folder);
            return await store.Boards.GetPageAsync(Board, Everything);
        }

        // Positions are compared along with the records, so rows that are written again must also
        // keep their place.
        static IEnumerable<(BoardPosition, string)> Shown(IEnumerable<BoardEntry> page) =>
            page.Select(entry => (entry.Position, entry.Record.ToJsonString()));
    }

    [Theory, InlineData(Engine.Sqlite), PostgresData]
    public async Task AProfileIsReplacedWhole(Engine engine)
    {
        using var store = await OpenAsync(engine);
        // Neither of these counters may survive the second write, which replaces and does not
        // merge. Its number is the greatest ulong: too big for a long, and rounded if read as a
        // double.
        await store.Profiles.WriteAsync("ada", Json("""{"Runs":1,"Wins":1}"""));
        await store.Profiles.WriteAsync("ada", Json("""{"DamageDone":18446744073709551615}"""));

        Assert.Equal("""{"DamageDone":18446744073709551615}""", (await store.Profiles.ReadAsync("ada"))?.ToJsonString());
        Assert.Null(await store.Profiles.ReadAsync("bo"));
    }

    [Theory, InlineData(Engine.Sqlite), PostgresData]
    public async Task OfServersThatStartTogetherAndRaceOneSpendsThePersonalCodeAndOneGetsTheName(Engine engine)
    {
        // Made before the stores open, because they open on several threads at once, where the ??=
        // in Connect could create more than one database.
        _connectionString = engine == Engine.PostgreSql ? postgres.CreateDatabase() : null;
        var stores = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() => OpenAsync(engine))));
        var codes = stores[0].GiftCodes;
        var personal = new CodeDocument
        {
            CodeString = "ONCE",
            Personal = true,
            SkarthCoins = 1,
            BloodCoins = 2,
            ArcaneCoins = 3,
            ArenaCosmeticID = 4,
            BannerCosmeticID = 5,
        };
        await codes.TryAddAsync(personal);
        await codes.TryAddAsync(CodeDocument.Welcome);
        Assert.Equal(personal, await codes.ReadAsync("ONCE"));

        var spent = await Task.WhenAll(stores.Select(store => Task.Run(() => store.GiftCodes.TrySpendAsync("ONCE"))));
        // The ids all differ, so only the name can clash: "Ada" and "aDA" are one name in two
        // cases.
        var named = await Task.WhenAll(stores.Select((store, i) =>
            Task.Run(() => store.Players.TryAddAsync(new($"id{i}", i % 2 == 0 ? "Ada" : "aDA", "hash")))));

        Assert.Single(spent, won => won);
        Assert.Single(named, won => won);
        // A spent code keeps its row, so it cannot be added a second time, and reading it gives
        // the spent document.
        Assert.False(await codes.TryAddAsync(personal));
        Assert.Equal(CodeDocument.Spent("ONCE"), await codes.ReadAsync("ONCE"));
        Assert.False(await codes.TrySpendAsync(CodeDocument.Welcome.CodeString));
        Array.ForEach(stores, store => store.Dispose());
    }

    [Theory]
    [InlineData("Karl", "Kari", true)]
    [InlineData("Karl", "KARI", true)]
    [InlineData("Neil", "Nell", true)]
    [InlineData("Kai", "Kal", true)]
    [InlineData("Lili", "Lill", true)]
    [InlineData("Ella", "Elia", true)]
    [InlineData("Alice", "Alicia", true)]
    [InlineData("Boston", "B0ston", true)]
    [InlineData("Sam", "5am", false)]
    [InlineData("Alice", "AIice", false)]
    [InlineData("Alice", "A1ice", false)]
    [InlineData("Alice", "ALICE", false)]
    [InlineData("Alice", "alice", false)]
    [InlineData("Karl", "KarI", false)]
    [InlineData("Kari", "kari", false)]
    [InlineData("BOB", "8O8", false)]
    [InlineData("Zed_2", "2ed_Z", false)]
    [InlineData("BOSTON", "B0STON", false)]
    [InlineData("Modern", "Modem", true)]
    [InlineData("VVOLF", "WOLF", true)]
    [InlineData("vvolf", "wolf", false)]
    public async Task ANameRegistersUnlessItDiffersFromATakenOneOnlyInCaseOrInLettersDrawnAlike(string taken, string name, bool registers)
    {
        using var store = await OpenAsync(Engine.Sqlite);
        Assert.True(await store.Players.TryAddAsync(new("1", taken, "a")));

        Assert.Equal(registers, await store.Players.TryAddAsync(new("2", name, "b")));
    }

    [Theory, InlineData(Engine.Sqlite), PostgresData]
    public async Task PlayersKeyedByAnEarlierRuleKeepTheirNamesAndNoLongerKeepOutNamesThatLookOtherwise(Engine engine)
    {
        using (var earlier = Connect(engine))
        {
            await earlier.ExecuteAsync(
                "CREATE TABLE players (id TEXT PRIMARY KEY, name TEXT NOT NULL, name_key TEXT, password_hash TEXT NOT NULL)", new { });
            await earlier.ExecuteAsync("CREATE UNIQUE INDEX players_by_name ON players (lower(name))", new { });
            await earlier.ExecuteAsync("CREATE UNIQUE INDEX players_by_key ON players (name_key)", new { });
            // The old key folds i into l in lower case, as 'allce' for Alice shows, so Karl's key
            // kept out Kari, and Nell's kept out Neil. AIice would have had the key of Alice; its
            // NULL gets past the unique index.
            await earlier.ExecuteAsync(
                """
                INSERT INTO players (id, name, name_key, password_hash)
                VALUES ('1', 'Karl', 'karl', 'a'), ('2', 'Alice', 'allce', 'b'), ('3', 'AIice', NULL, 'c'), ('4', 'Nell', 'nell', 'd')
                """,
                new { });
        }

        // Kari and Neil now register. A1ice still looks like Alice and AIice, and NELL is Nell in
        // another case.
        await AssertReopenedAsync(engine, [("AIICE", new("3", "AIice", "c")), ("karl", new("1", "Karl", "a"))],
            ("Kari", true), ("Neil", true), ("A1ice", false), ("NELL", false));
    }

    [Theory, InlineData(Engine.Sqlite), PostgresData]
    public async Task LooksKeptByARuleThatFoldedOtherLettersAreDrawnAnewAndTheirNamesKept(Engine engine)
    {
        using (var earlier = await OpenAsync(engine))
        {
            Assert.True(await earlier.Players.TryAddAsync(new("1", "Modern", "a")));
            Assert.True(await earlier.Players.TryAddAsync(new("2", "VVOLF", "b")));
            Assert.True(await earlier.Players.TryAddAsync(new("3", "A1ice", "c")));
        }

        using (var folder = Connect(engine))
        {
            // These looks fold rn into m and VV into W, which the present rule does not. If
            // opening the store trusted them, Modem and WOLF would be refused below.
            await folder.ExecuteAsync("UPDATE players SET name_look = 'Modem' WHERE id = '1'", new { });
            await folder.ExecuteAsync("UPDATE players SET name_look = 'WOLF' WHERE id = '2'", new { });
        }

        await AssertReopenedAsync(engine, [("modern", new("1", "Modern", "a")), ("vvolf", new("2", "VVOLF", "b"))],
            ("Modem", true), ("WOLF", true), ("MODERN", false), ("AIice", false));
    }

    [Theory, InlineData(Engine.Sqlite), PostgresData]
    public async Task PlayersAndProfilesOfAnEarlierStoreAreKeptAsTheyWere(Engine engine)
    {
        using (var earlier = Connect(engine))
        {
            await earlier.ExecuteAsync("CREATE TABLE players (id TEXT PRIMARY KEY, name TEXT NOT NULL, password_hash TEXT NOT NULL)", new { });
            await earlier.ExecuteAsync("CREATE TABLE profiles (user_id TEXT PRIMARY KEY, document TEXT NOT NULL)", new { });
            // Alice and AIice look alike but are both here already, so opening the store has to
            // keep the two and still refuse a third such name, A1ice.
            await earlier.ExecuteAsync(
                "INSERT INTO players (id, name, password_hash) VALUES ('1', 'Alice', 'a'), ('2', 'AIice', 'b'), ('3', 'Bob', 'c')", new { });
            await earlier.ExecuteAsync("""INSERT INTO profiles (user_id, document) VALUES ('1', '{"Runs":3}')""", new { });
        }

        using var store = await OpenAsync(engine);

        Assert.Equal(new StoredPlayer("2", "AIice", "b"), await store.Players.FindByNameAsync("aiice"));
        Assert.Equal(new StoredPlayer("1", "Alice", "a"), await store.Players.FindByNameAsync("alice"));
        Assert.False(await store.Players.TryAddAsync(new("4", "A1ice", "d")));
        Assert.False(await store.Players.TryAddAsync(new("5", "8ob", "e")));
        // A profile from a table without versions starts at version 1. A write succeeds only when
        // based on the current version and returns the next one; zero stands for no profile yet,
        // so it fails for player 1 and creates one for 7.
        var profile = await store.Profiles.ReadVersionedAsync("1");
        Assert.Equal(("""{"Runs":3}""", 1L), (profile.Document?.ToJsonString(), profile.Version));
        Assert.Null(await store.Profiles.TryWriteAsync("1", Json("{}"), basedOn: 2));
        Assert.Equal(2, await store.Profiles.TryWriteAsync("1", Json("{}"), basedOn: 1));
        Assert.Null(await store.Profiles.TryWriteAsync("1", Json("{}"), basedOn: 0));
        Assert.Equal(1, await store.Profiles.TryWriteAsync("7", Json("{}"), basedOn: 0));
    }

    [Theory, InlineData(Engine.Sqlite), PostgresData]
    public async Task ATokenNamesItsPlayerUntilItExpires(Engine engine)
    {
        using var store = await OpenAsync(engine);
        var ada = new StoredPlayer("1", "Ada", "hash");
        var expiry = DateTimeOffset.UnixEpoch.AddDays(1);
        await store.Players.TryAddAsync(ada);
        await store.Players.AddTokenAsync(ada.Id, "token", expiry);
        // A second before the expiry the token must outlive the removal. At the expiry itself it
        // no longer names anyone.
        await store.Players.RemoveExpiredTokensAsync(expiry.AddSeconds(-1));

        Assert.Equal(ada, await store.Players.FindByNameAsync("ADA"));
        Assert.Equal(ada, await store.Players.FindByTokenAsync("token", expiry.AddSeconds(-1)));
        Assert.Null(await store.Players.FindByTokenAsync("token", expiry));
    }

    /// <summary>
    /// Opens the store again, as a newer server does: the players it holds sign in by their names in any case, and the names
    /// tried after them register or are refused in turn.
    /// </summary>
    async Task AssertReopenedAsync(Engine engine, (string Name, StoredPlayer Player)[] signIns, params (string Name, bool Registers)[] tries)
    {
        using var store = await OpenAsync(engine);
        foreach (var (name, player) in signIns) Assert.Equal(player, await store.Players.FindByNameAsync(name));

        var registered = new List<(string, bool)>();
        // Tried one after another on the same store, so a name that registers can keep out a later
        // one.
        foreach (var (name, _) in tries)
            registered.Add((name, await store.Players.TryAddAsync(new($"new {name}", name, "secret"))));
        Assert.Equal(tries, registered);
    }

    Task<SqlStore> OpenAsync(Engine engine) => SqlStore.OpenAsync(Connect(engine));

    /// <summary>
    /// Gives the bare connection, without what SqlStore does on opening, so a test can create the
    /// tables of an earlier store first.
    /// </summary>
    Database Connect(Engine engine) => engine == Engine.Sqlite
        ? Database.OpenSqlite(_folder["store.db"])
        : PostgresDatabase.Open(_connectionString ??= postgres.CreateDatabase());

    static async Task<List<string?>> WalkAsync(IBoardStore boards, BoardQuery query)
    {
        List<string?> names = [];
        // An empty page has no last entry and ends the walk; a short one does not. Five entries in
        // pages of two take four reads: 2, 2, 1 and 0.
        while (await boards.GetPageAsync(Board, query) is [.., var last] page)
        {
            names.AddRange(page.Names());
            query = query with { After = last.Position };
        }

        return names;
    }
}
