/*
 * Tests the cache of board answers by itself, under a clock that moves when told, and the end of a
 * server's limits. GetAsync takes a key and a function that reads the records; counting the calls
 * of that function shows whether an answer was kept or built again. Kept reports entries and
 * bytes, which are checked against both caps.
 */
using Ashmarch.Online.Store;
using Ashmarch.Server;
using Ashmarch.Server.Endpoints;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;

namespace Ashmarch.Online.Tests;

/// <summary>The board answers that the server keeps a moment, and what it keeps of them.</summary>
public sealed class BoardPagesTests
{
    readonly Clock _clock = new();

    [Fact]
    public async Task AnAnswerIsKeptItsFullTimeFromWhenItIsBuiltAndBuiltOnceHoweverManyAsk()
    {
        var pages = new BoardPages(_clock);
        var key = new PageKey("Bronze_30", new BoardQuery(50, 0, 1000), null);
        var reads = 0;
        // Holds the first read open so that the other requests arrive while the answer is still
        // being built.
        var gate = new TaskCompletionSource();
        async IAsyncEnumerable<StoredRecord> SlowRead()
        {
            Interlocked.Increment(ref reads);
            await gate.Task;
            yield return new StoredRecord { Id = 1, UserId = "1", Score = 1000, UploadedAt = 5 };
        }

        var first = pages.GetAsync(key, 0, SlowRead);
        // Ten seconds pass during the build. If the time were counted from the request, the answer
        // would be stale as soon as it was ready.
        _clock.Advance(TimeSpan.FromSeconds(10));
        var meanwhile = Enumerable.Range(0, 20).Select(_ => pages.GetAsync(key, 0, SlowRead)).ToList();
        gate.SetResult();
        await Task.WhenAll(meanwhile.Append(first));
        // The answer may be stored just after it is handed out, so wait for it before moving the
        // clock.
        Assert.True(SpinWait.SpinUntil(() => pages.Kept.Bytes > 0, TimeSpan.FromSeconds(5)));
        _clock.Advance(TimeSpan.FromSeconds(2));
        await pages.GetAsync(key, 0, SlowRead);
        Assert.Equal(1, reads);

        // Two seconds after the build the answer was still kept; at four it must be read again.
        _clock.Advance(TimeSpan.FromSeconds(2));
        await pages.GetAsync(key, 0, SlowRead);
        Assert.Equal(2, reads);
    }

    [Fact]
    public async Task WhatIsKeptStaysWithinItsBudget()
    {
        var pages = new BoardPages(_clock);
        // 1 << 20 characters, so each answer weighs about 1 MiB and the byte budget is reached
        // long before the hundredth.
        var team = new string('t', 1 << 20);
        async IAsyncEnumerable<StoredRecord> Read(int user)
        {
            await Task.Yield();
            yield return new StoredRecord { Id = user, UserId = $"{user}", Score = 1000, UploadedAt = 5, Data = $"\"{team}\"" };
        }

        for (var user = 0; user < 100; user++) await pages.GetAsync(new("Bronze_30", null, $"{user}"), 0, () => Read(user));
        // Trimming may lag behind the requests. The outcome of the wait is not checked here, as
        // the ranges below judge it.
        SpinWait.SpinUntil(() => pages.Kept.Entries <= 64, TimeSpan.FromSeconds(5));
        var (entries, bytes) = pages.Kept;
        // The lower bound, 2 MiB under the budget, catches a cache that throws away more than it
        // must.
        Assert.InRange(bytes, BoardPages.MaxKeptBytes - (2L << 20), BoardPages.MaxKeptBytes);
        Assert.InRange(entries, 60, 64);

        _clock.Advance(TimeSpan.FromSeconds(10));
        // Empty answers are tiny, so here the number of entries is the cap that bites, not the
        // bytes.
        for (var user = 0; user < BoardPages.MaxEntries + 100; user++)
            await pages.GetAsync(new("Bronze_30", null, $"small {user}"), 0, () => AsyncEnumerable.Empty<StoredRecord>());
        Assert.Equal(BoardPages.MaxEntries, pages.Kept.Entries);
    }

    [Fact]
    public async Task TheLimitsOfAServerEndWithIt()
    {
        using var folder = new TempFolder();
        using var store = await SqlStore.OpenAsync(Database.OpenSqlite(folder["server.db"]));
        var server = GameServer.Create(store, "http://127.0.0.1:0", new RateLimits());
        // Fetched while the server is alive, because a disposed provider gives out no services.
        var budget = server.Services.GetRequiredService<ReadBudget>();
        var shares = server.Services.GetRequiredService<PlayerShares>();
        await server.DisposeAsync();

        var context = new DefaultHttpContext();
        Assert.Throws<ObjectDisposedException>(() => budget.TryTake(context, 1, out _));
        Assert.Throws<ObjectDisposedException>(() => shares.TryCount(new("1", "Ada"), context));
    }

    sealed class Clock : TimeProvider
    {
        /// <summary>
        /// System is TimeProvider.System: the clock starts at the real time and then stands still
        /// until Advance.
        /// </summary>
        DateTimeOffset _now = System.GetUtcNow();

        public void Advance(TimeSpan time) => _now += time;

        public override DateTimeOffset GetUtcNow() => _now;
    }
}
