/*
 * Runs a real server on a local port over a temporary SQLite store and reads boards through the
 * HTTP client. Tests write either through the server or straight to _store, and the difference
 * shows when a kept answer is dropped. InitializeAsync builds folder, store and server in that
 * order, and DisposeAsync takes them down in reverse. Server and tests share _clock, so answers
 * age only when a test advances it.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Ashmarch.Online.Http;
using Ashmarch.Online.Store;
using Ashmarch.Server;
using Microsoft.AspNetCore.Builder;
using static Ashmarch.Online.Tests.Records;

namespace Ashmarch.Online.Tests;

/// <summary>Board reads as the server answers them: from answers it keeps a moment, within what an address may take.</summary>
public sealed class BoardReadTests : IAsyncLifetime
{
    const string Bronze = "Bronze_30";
    const int BudgetKilobytes = 16;

    readonly Clock _clock = new();
    readonly TempFolder _folder = new();

    // Disposed last first: the clients, the store, and then its folder.
    readonly Stack<IDisposable> _owned = [];
    SqlStore _store = null!;
    WebApplication _server = null!;

    /// <summary>
    /// Port 0 lets the system choose, so the real address is known only after StartAsync.
    /// </summary>
    Uri Address => new(_server.Urls.Single());

    long Now => BoardRecord.TimestampOf(_clock.GetUtcNow());

    /// <summary>
    /// Worked out anew on each use, so it moves with the clock. A test that wants the same query
    /// twice must hold on to one value.
    /// </summary>
    BoardQuery Window => new(Count: 50, Since: Now - 1000, Until: Now);

    public async Task InitializeAsync()
    {
        // Pushed first and so disposed last: the database file lies in this folder.
        _owned.Push(_folder);
        _store = Own(await SqlStore.OpenAsync(Database.OpenSqlite(_folder["server.db"])));
        _server = GameServer.Create(_store, "http://127.0.0.1:0", new RateLimits { BoardKilobytes = BudgetKilobytes }, _clock);
        await _server.StartAsync();
    }

    public async Task DisposeAsync()
    {
        // The server goes first, since it still uses the store.
        await _server.DisposeAsync();
        while (_owned.TryPop(out var owned)) owned.Dispose();
    }

    [Fact]
    public async Task APageIsKeptAMomentAndAPushThroughTheServerShowsAtOnce()
    {
        var reader = Connect().Boards;
        await _store.Boards.PushAsync(Bronze, Record("1", 1010, Now, "test1"));
        // Held for the whole test, because a different Until would be a different query and miss
        // the kept answer.
        var window = Window;
        Assert.Equal(["test1"], (await reader.GetPageAsync(Bronze, window)).Names());

        // As another server sharing the database would push it.
        await _store.Boards.PushAsync(Bronze, Record("2", 1020, Now, "test2"));
        // The server has not seen the direct push and still gives its kept page.
        Assert.Equal(["test1"], (await reader.GetPageAsync(Bronze, window)).Names());
        // Another count is another query, so this answer is built fresh and includes test2.
        Assert.Equal(["test1", "test2"], (await reader.GetPageAsync(Bronze, window with { Count = 10 })).Names().Order());

        await Connect().Boards.PushAsync(Bronze, Record("3", 1030, Now, "test3"));
        // A push through the server drops the kept page, so the next read finds all three.
        Assert.Equal(["test3", "test2", "test1"], (await reader.GetPageAsync(Bronze, window)).Names());

        await _store.Boards.PushAsync(Bronze, Record("4", 1040, Now, "test4"));
        // Ten seconds outlast the kept answer. The fourth record was pushed before the move, so
        // the old window still covers it.
        _clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(["test4", "test3", "test2", "test1"], (await reader.GetPageAsync(Bronze, window)).Names());
    }

    [Fact]
    public async Task TheServerSendsWhatTheStoreHolds()
    {
        // Names with markup, non-ASCII letters, quotes and escapes, and then a record with nulls,
        // are where a rewritten answer would most easily differ from the stored one.
        await _store.Boards.SetHouseTeamsAsync([new(Bronze, "Crows", 30, Json("""{"ban":1,"units":{"u1":{"name":"Ørn <&>"}}}"""))]);
        await _store.Boards.PushAsync(Bronze, Record("Żmij", 7, Now, "Żmij \"x\"", """{"z":{"ench":{"0":"7/12"}},"n":"\u00e9\u2028"}"""));
        await _store.Boards.PushAsync(Bronze, new BoardRecord("9", null, 5, Now, null).ToJson());
        var reader = Connect().Boards;

        Assert.Equal(Shown(await _store.Boards.GetPageAsync(Bronze, Window)), Shown(await reader.GetPageAsync(Bronze, Window)));
        Assert.Equal(
            Shown(await _store.Boards.GetUserRecordsAsync(Bronze, "Żmij")),
            Shown(await reader.GetUserRecordsAsync(Bronze, "Żmij")));
        // Two empty pages would be equal as well; this makes sure that the house team and both
        // pushed records are there.
        Assert.Equal(3, (await reader.GetPageAsync(Bronze, Window)).Count);

        // Records are compared as JSON text, so their contents count and not their identity.
        static IEnumerable<(BoardPosition, string)> Shown(IEnumerable<BoardEntry> page) =>
            page.Select(entry => (entry.Position, entry.Record.ToJsonString()));
    }

    [Fact]
    public async Task AnAddressThatHasReadItsFillOfBoardsIsToldWhenToComeBack()
    {
        // Three records of over 3000 characters make a page of more than 9000 bytes. One fits the
        // 16 × 1024 = 16384 byte budget, two do not.
        var team = new JsonObject { ["name"] = new string('a', 3000) }.ToJsonString();
        for (var user = 0; user < 10; user++) await _store.Boards.PushAsync(Bronze, Record($"{user}", user, Now, $"test{user}", team));
        var page = Encoding.UTF8.GetBytes($$"""{"Count":3,"Since":{{Now - 1000}},"Until":{{Now}}}""");

        var answers = new List<HttpResponseMessage>();
        // A bare client, so that the status and the Retry-After header can be read; the game's
        // client turns a refusal into an exception.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = Address };
        for (var i = 0; i < 4; i++) answers.Add(await http.PostAsync($"boards/{Bronze}/page", new ByteArrayContent(page) { Headers = { ContentType = new("application/json") } }));

        // Distinct keeps the order of first appearance, so this also says that the first answer
        // was granted.
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.TooManyRequests], answers.Select(answer => answer.StatusCode).Distinct());
        var refused = answers.First(answer => answer.StatusCode == HttpStatusCode.TooManyRequests);
        Assert.InRange(refused.Headers.RetryAfter!.Delta!.Value, TimeSpan.FromSeconds(1), TimeSpan.FromMinutes(1));
        Assert.True(answers.Where(answer => answer.IsSuccessStatusCode).Sum(answer => answer.Content.Headers.ContentLength) <= BudgetKilobytes * 1024);
        // A new client with its own token file is refused too: the allowance belongs to the
        // address, not to the device.
        await Assert.ThrowsAsync<HttpRequestException>(() => Connect().Boards.GetPageAsync(Bronze, Window with { Count = 3 }));
        answers.ForEach(answer => answer.Dispose());
    }

    /// <summary>
    /// The stack grows with each client, so the count gives each its own token file.
    /// </summary>
    HttpOnlineServices Connect() => Own(new HttpOnlineServices(Address, new TokenFile(_folder[$"device{_owned.Count}"]), Device.Patience));

    /// <summary>
    /// Registers something for disposal and hands it back, so it can wrap the expression that
    /// creates it.
    /// </summary>
    T Own<T>(T owned) where T : IDisposable
    {
        _owned.Push(owned);
        return owned;
    }

    /// <summary>The time at which the test began, until the test moves it on.</summary>
    sealed class Clock : TimeProvider
    {
        DateTimeOffset _now = System.GetUtcNow();

        public void Advance(TimeSpan time) => _now += time;

        public override DateTimeOffset GetUtcNow() => _now;
    }
}
