using System.Net;
using Ashmarch.Online.Http;
using Ashmarch.Online.Store;
using Ashmarch.Server;
using Npgsql;

namespace Ashmarch.Online.Tests;

public sealed class OverloadTests(PostgresCluster postgres) : IClassFixture<PostgresCluster>, IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task ManyChangesAtOnceToASqliteStoreAllGoThrough()
    {
        using var store = await SqlStore.OpenAsync(Database.OpenSqlite(_folder["store.db"], busySeconds: 1));

        await Task.WhenAll(Enumerable.Range(0, 400).Select(i => Task.Run(() => store.Profiles.WriteAsync($"{i % 50}", Records.Json($$"""{"Runs":{{i}}}""")))));

        Assert.NotNull(await store.Profiles.ReadAsync("49"));
    }

    [Theory, PostgresData]
    public async Task APostgreSqlThatTakesNoMoreConnectionsIsAnsweredAsAServerOutOfReach(Engine _)
    {
        var admin = new NpgsqlConnectionStringBuilder(postgres.CreateDatabase());
        var role = $"player{Guid.NewGuid():N}";
        await RunAsync($"CREATE ROLE {role} LOGIN");
        await RunAsync($"ALTER DATABASE {admin.Database} OWNER TO {role}");
        var player = new NpgsqlConnectionStringBuilder(admin.ConnectionString) { Username = role, Pooling = false };
        using var store = await SqlStore.OpenAsync(PostgresDatabase.Open(player.ConnectionString));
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

        async Task RunAsync(string sql)
        {
            await using var source = NpgsqlDataSource.Create(admin.ConnectionString);
            await source.CreateCommand(sql).ExecuteNonQueryAsync();
        }
    }
}
