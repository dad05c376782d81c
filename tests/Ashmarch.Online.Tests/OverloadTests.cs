/*
 * Checks that a store which is crowded, full, read-only or out of connections gives a passing
 * failure and not a lasting one. One test sets many threads writing to a SQLite file; the others
 * put a server in front of a faulty store and look at both the bare HTTP answer and what the
 * game's client makes of it. Disk holds the fault that SqliteOnDisk applies whenever a connection
 * is opened, so a test can break and mend the store while the server runs. For PostgreSQL, a role
 * that may open no more connections does the same.
 */
using System.Net;
using System.Net.Http.Json;
using Ashmarch.Online.Http;
using Ashmarch.Online.Store;
using Ashmarch.Server;
using Ashmarch.Server.Endpoints;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Ashmarch.Online.Tests;

public sealed class OverloadTests(PostgresCluster postgres) : IClassFixture<PostgresCluster>, IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task ManyChangesAtOnceToASqliteStoreAllGoThrough()
    {
        const int Writers = 64, Changes = 25;
        // The wait for a lock is cut to one second, so 64 × 25 = 1600 changes succeed only if they
        // are kept from starving one another.
        using var store = await SqlStore.OpenAsync(Database.OpenSqlite(_folder["store.db"], busySeconds: 1));
        using var start = new Barrier(Writers);

        // Each on a thread of its own, so that all are at the file at once however few threads the pool has made yet.
        await Task.WhenAll(Enumerable.Range(0, Writers).Select(writer => Task.Factory.StartNew(
            () =>
            {
                // The barrier lets nobody write until all 64 have arrived. It would never open if
                // some of them were still waiting for a thread.
                start.SignalAndWait();
                for (var change = 0; change < Changes; change++)
                    store.Profiles.WriteAsync($"{writer}", Records.Json($$"""{"Runs":{{change}}}""")).GetAwaiter().GetResult();
            },
            TaskCreationOptions.LongRunning)));

        // The last writer is "63" and its last change is 24, so its changes were also kept in
        // order.
        Assert.Equal(Changes - 1, (await store.Profiles.ReadAsync($"{Writers - 1}"))?["Runs"].Int32());
    }

    [Theory]
    [InlineData(Disk.Full)]
    [InlineData(Disk.ReadOnly)]
    public async Task AStoreThatCannotBeWrittenIsAnsweredAsAServerOutOfReachUntilItCanBeAgain(string fault)
    {
        var path = _folder["store.db"];
        // Opened once and closed on a sound disk, so that the file and its tables exist before any
        // fault can be set.
        using (await SqlStore.OpenAsync(Database.OpenSqlite(path))) { }
        var disk = new Disk();
        // The store gets a way to make connections, not a connection, so each new one looks at the
        // shared disk object afresh.
        using var store = await SqlStore.OpenAsync(new Database(() => new SqliteOnDisk(path, disk), SqlDialect.Sqlite));
        await using var server = GameServer.Create(store, "http://127.0.0.1:0", new RateLimits());
        await server.StartAsync();
        using var game = new HttpOnlineServices(new Uri(server.Urls.Single()), new TokenFile(_folder["sign-in"]), Device.Patience);
        Assert.Equal(SignInStatus.Success, await game.SignIn.RegisterAsync(new("Ada", "correct horse")));
        var ada = game.SignIn.Player!.UserId;
        // 20,000 characters need more pages than the file is likely to have free; a small document
        // might still fit into a full disk's existing pages.
        var large = Records.Json($$"""{"Name":"{{new string('x', 20_000)}}"}""");

        // Takes effect on connections opened from here on, since the fault is applied in Open.
        disk.Fault = fault;
        // A bare client, because the game's client turns the answer into an exception and the
        // Retry-After header could not be seen.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var write = new HttpRequestMessage(HttpMethod.Put, new Uri(new Uri(server.Urls.Single()), $"cloudsaves/{ada}"))
        {
            Content = JsonContent.Create(large),
            Headers = { Authorization = new("Bearer", new TokenFile(_folder["sign-in"]).Read(new Uri(server.Urls.Single()))) },
        };
        using var answer = await http.SendAsync(write);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, answer.StatusCode);
        Assert.NotNull(answer.Headers.RetryAfter?.Delta);
        await Assert.ThrowsAsync<HttpRequestException>(() => game.Profiles.WriteAsync(ada, large));
        await Assert.ThrowsAsync<HttpRequestException>(() => game.Boards.PushAsync("Bronze_30", Records.Record(ada, 1000, Records.Now, "Ada", large.ToJsonString())));

        // The same server and the same sign-in go on working once the disk is mended, with no
        // restart.
        disk.Fault = null;
        await game.Profiles.WriteAsync(ada, large);
        await game.Boards.PushAsync("Bronze_30", Records.Record(ada, 1000, Records.Now, "Ada", large.ToJsonString()));
        Assert.Equal(large.ToJsonString(), (await game.Profiles.ReadAsync(ada))?.ToJsonString());
    }

    [Fact]
    public async Task APushThatAFullDiskCouldNotKeepUsesUpNoneOfThePlayersAllowance()
    {
        var path = _folder["store.db"];
        using (await SqlStore.OpenAsync(Database.OpenSqlite(path))) { }
        var disk = new Disk();
        using var store = await SqlStore.OpenAsync(new Database(() => new SqliteOnDisk(path, disk), SqlDialect.Sqlite));
        // The request limit is raised so that only the player's upload share could stand in the
        // way of the pushes below.
        await using var server = GameServer.Create(store, "http://127.0.0.1:0", new RateLimits(Requests: 100_000));
        await server.StartAsync();
        using var game = new HttpOnlineServices(new Uri(server.Urls.Single()), new TokenFile(_folder["sign-in"]), Device.Patience);
        Assert.Equal(SignInStatus.Success, await game.SignIn.RegisterAsync(new("Ada", "correct horse")));
        var record = Records.Record(game.SignIn.Player!.UserId, 1000, Records.Now, "Ada", $$"""{"Name":"{{new string('x', 20_000)}}"}""");

        disk.Fault = Disk.Full;
        // Twice as many failures as the share allows. Had they been counted, the later ones would
        // be refused for the share and not with 503.
        for (var push = 0; push < 2 * PlayerShares.UploadsAtOnce; push++)
        {
            var refused = await Assert.ThrowsAsync<HttpRequestException>(() => game.Boards.PushAsync("Bronze_30", record));
            Assert.Equal(HttpStatusCode.ServiceUnavailable, refused.StatusCode);
        }

        disk.Fault = null;
        // The whole share goes through without a pause, so the failed pushes took nothing from it.
        for (var push = 0; push < PlayerShares.UploadsAtOnce; push++) await game.Boards.PushAsync("Bronze_30", record);
    }

    [Theory, PostgresData]
    public async Task APostgreSqlThatTakesNoMoreConnectionsIsAnsweredAsAServerOutOfReach(Engine _)
    {
        var admin = new NpgsqlConnectionStringBuilder(postgres.CreateDatabase());
        // PostgreSQL does not hold superusers to a connection limit, so the store needs an
        // ordinary role. The random name keeps it apart from roles of other tests in the same
        // cluster.
        var role = $"player{Guid.NewGuid():N}";
        await RunAsync($"CREATE ROLE {role} LOGIN");
        // As owner of the database the role may create the store's tables in it.
        await RunAsync($"ALTER DATABASE {admin.Database} OWNER TO {role}");
        // Without pooling each use of the store needs a new connection; one kept from before the
        // limit would go on working.
        var player = new NpgsqlConnectionStringBuilder(admin.ConnectionString) { Username = role, Pooling = false };
        using var store = await SqlStore.OpenAsync(PostgresDatabase.Open(player.ConnectionString));
        // Set only after the store is open, since opening needs connections itself. From here on
        // the role gets none.
        await RunAsync($"ALTER ROLE {role} CONNECTION LIMIT 0");

        await using var server = GameServer.Create(store, "http://127.0.0.1:0", new RateLimits());
        await server.StartAsync();
        using var game = new HttpOnlineServices(new Uri(server.Urls.Single()), new TokenFile(_folder["sign-in"]), Device.Patience);

        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var answer = await http.GetAsync(new Uri(new Uri(server.Urls.Single()), "boards/Bronze_30/users/1"));
        Assert.Equal(HttpStatusCode.ServiceUnavailable, answer.StatusCode);
        Assert.NotNull(answer.Headers.RetryAfter?.Delta);
        Assert.Equal(SignInStatus.Unreachable, await game.SignIn.RegisterAsync(new("Ada", "correct horse")));
        await Assert.ThrowsAsync<HttpRequestException>(() => game.Boards.GetPageAsync("Bronze_30", new(50, 0, 1000)));

        // Runs under the cluster's own account, which the limit on the new role does not touch.
        async Task RunAsync(string sql)
        {
            await using var source = NpgsqlDataSource.Create(admin.ConnectionString);
            await source.CreateCommand(sql).ExecuteNonQueryAsync();
        }
    }

    /// <summary>What befalls the disk under a store when told: it fills up, so that the file can grow no further, or turns read-only.</summary>
    sealed class Disk
    {
        /// <summary>
        /// SQLite does not set the limit below the file's present size, so asking for one page
        /// means that the file may not grow at all.
        /// </summary>
        public const string Full = "PRAGMA max_page_count = 1";
        public const string ReadOnly = "PRAGMA query_only = 1";

        /// <summary>
        /// Null means a sound disk. It is read each time a connection opens.
        /// </summary>
        public string? Fault { get; set; }
    }

    sealed class SqliteOnDisk(string path, Disk disk) : SqliteConnection($"Data Source={path}")
    {
        public override void Open()
        {
            base.Open();
            using var command = CreateCommand();
            command.CommandText = $"PRAGMA max_page_count = 1073741823; PRAGMA query_only = 0; {disk.Fault}";
            command.ExecuteNonQuery();
        }

        public override Task OpenAsync(CancellationToken cancellationToken)
        {
            Open();
            return Task.CompletedTask;
        }
    }
}
