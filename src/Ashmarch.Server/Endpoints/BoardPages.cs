using Ashmarch.Online.Store;

namespace Ashmarch.Server.Endpoints;

/// <summary>
/// Board answers given a moment ago. Players who load a board at the same moment ask the same thing, and a stranger who asks
/// for one page again and again would otherwise have it read and encoded anew each time. An answer is kept a few seconds,
/// and a record pushed to its board through this server ends it at once; one pushed through another server sharing the
/// database shows when it runs out.
/// </summary>
sealed class BoardPages(TimeProvider time)
{
    static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(3);
    static readonly TimeSpan BuilderPatience = TimeSpan.FromSeconds(5);
    internal const long MaxKeptBytes = 64L << 20;
    internal const int MaxEntries = 1000;

    readonly Lock _lock = new();
    readonly Dictionary<PageKey, Entry> _entries = [];

    // A page under construction holds its records, so only a few are built at once, however many addresses ask.
    readonly SemaphoreSlim _builders = new(Math.Max(2, Environment.ProcessorCount / 2));
    long _keptBytes;
    DateTimeOffset _nextSweep;

    /// <summary>The answers kept, or being built, and the bytes of those kept.</summary>
    internal (int Entries, long Bytes) Kept
    {
        get
        {
            lock (_lock) return (_entries.Count, _keptBytes);
        }
    }

    /// <param name="read">The records of the answer, read only when no fresh answer is kept.</param>
    /// <exception cref="TimeoutException">Too many other answers are being built.</exception>
    public Task<PageBytes> GetAsync(PageKey key, long houseTimestamp, Func<IAsyncEnumerable<StoredRecord>> read)
    {
        lock (_lock)
        {
            var now = time.GetUtcNow();
            if (now >= _nextSweep) Sweep(now);
            if (_entries.TryGetValue(key, out var held))
            {
                // An answer is as old as its build: one that took a while is still kept its full time, and everyone who asks
                // while it is being built waits for that build rather than starting another.
                if (!held.Bytes.IsCompleted || held.Expires > now) return held.Bytes;

                Drop(key, held);
            }

            var entry = new Entry(Task.Run(() => BuildAsync(read, houseTimestamp)));
            if (_entries.Count < MaxEntries) _entries[key] = entry;
            entry.Bytes.ContinueWith(built => Keep(key, entry, built), TaskScheduler.Default);
            return entry.Bytes;
        }
    }

    /// <summary>Ends the answers kept for <paramref name="board"/>, and those on their way.</summary>
    public void Forget(string board)
    {
        lock (_lock)
        {
            foreach (var (key, entry) in _entries.Where(pair => pair.Key.Board == board).ToList()) Drop(key, entry);
        }
    }

    async Task<PageBytes> BuildAsync(Func<IAsyncEnumerable<StoredRecord>> read, long houseTimestamp)
    {
        if (!await _builders.WaitAsync(BuilderPatience)) throw new TimeoutException("Too many boards are being read at once.");

        try
        {
            return await PageBytes.EncodeAsync(read(), houseTimestamp);
        }
        finally
        {
            _builders.Release();
        }
    }

    void Keep(PageKey key, Entry entry, Task<PageBytes> built)
    {
        lock (_lock)
        {
            if (!_entries.TryGetValue(key, out var held) || held != entry) return;

            if (built.IsCompletedSuccessfully && _keptBytes + built.Result.Length <= MaxKeptBytes)
            {
                entry.Expires = time.GetUtcNow() + Lifetime;
                entry.KeptBytes = built.Result.Length;
                _keptBytes += entry.KeptBytes;
            }
            else
            {
                Drop(key, entry);
            }
        }
    }

    void Sweep(DateTimeOffset now)
    {
        foreach (var (key, entry) in _entries.Where(pair => pair.Value.Bytes.IsCompleted && pair.Value.Expires <= now).ToList())
            Drop(key, entry);
        _nextSweep = now + Lifetime;
    }

    void Drop(PageKey key, Entry entry)
    {
        if (_entries.TryGetValue(key, out var held) && held == entry) _entries.Remove(key);
        _keptBytes -= entry.KeptBytes;
        entry.KeptBytes = 0;
    }

    sealed class Entry(Task<PageBytes> bytes)
    {
        /// <summary>Set when the answer is built; until then it cannot expire.</summary>
        public DateTimeOffset Expires { get; set; } = DateTimeOffset.MaxValue;

        public Task<PageBytes> Bytes => bytes;

        public long KeptBytes { get; set; }
    }
}

/// <summary>What an answer of a board depends on: the page asked for, or the user whose records are asked for.</summary>
readonly record struct PageKey(string Board, BoardQuery? Query, string? UserId);
