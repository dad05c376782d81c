using Ashmarch.Online.Http;
using Ashmarch.Online.Store;
using Ashmarch.Server;
using Microsoft.AspNetCore.Builder;

namespace Ashmarch.Online.Tests;

/// <summary>A server of its own on a SQLite file, on a free loopback port, and the games that a test connects to it.</summary>
public abstract class LoopbackServer(RateLimits limits, int busySeconds = 10) : IAsyncLifetime
{
    protected const string Password = "correct horse";

    readonly List<IDisposable> _clients = [];

    private protected TempFolder Folder { get; } = new();

    protected SqlStore Store { get; private set; } = null!;

    protected WebApplication Server { get; set; } = null!;

    protected Uri Address => new(Server.Urls.Single());

    public async Task InitializeAsync()
    {
        Store = await SqlStore.OpenAsync(Database.OpenSqlite(Folder["server.db"], busySeconds));
        Server = GameServer.Create(Store, "http://127.0.0.1:0", limits);
        await Server.StartAsync();
    }

    public async Task DisposeAsync()
    {
        _clients.ForEach(client => client.Dispose());
        await Server.DisposeAsync();
        Store.Dispose();
        Folder.Dispose();
    }

    /// <summary>A game on a device of its own, signed out until it signs in.</summary>
    protected HttpOnlineServices Connect(string device)
    {
        var client = new HttpOnlineServices(Address, new TokenFile(Folder[device]), Device.Patience);
        _clients.Add(client);
        return client;
    }

    protected async Task<HttpOnlineServices> RegisterAsync(string name)
    {
        var client = Connect(name);
        Assert.Equal(SignInStatus.Success, await client.SignIn.RegisterAsync(new(name, Password)));
        return client;
    }

    protected string TokenOf(string device) => new TokenFile(Folder[device]).Read(Address)!;
}
