using System.Globalization;

namespace Ashmarch.Server;

/// <summary>
/// Checking a password takes a good part of a second of a core, on purpose. Only a few checks run at once, so that a crowd
/// signing in leaves the other cores to everyone else; and a name that strangers guess at gets few guesses, wherever they
/// come from, while its owner at an address that signed in to it before is not held up by them.
/// </summary>
sealed class PasswordChecks(TimeProvider time)
{
    /// <summary>How long a sign-in waits for its check to start, before it is asked to come back.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    static readonly TimeSpan ComeBack = TimeSpan.FromSeconds(5);

    /// <summary>The wrong passwords that a name takes at once; after them, one every <see cref="GuessEvery"/>.</summary>
    const int FreeGuesses = 10;

    static readonly TimeSpan GuessEvery = TimeSpan.FromSeconds(30);

    /// <summary>How long an address that signed in to a name stays its owner's.</summary>
    static readonly TimeSpan Familiar = TimeSpan.FromDays(30);

    /// <summary>What is kept of names and addresses, so that strangers cannot fill the memory with them.</summary>
    const int MostKept = 100_000;

    readonly SemaphoreSlim _running = new(Math.Max(1, Environment.ProcessorCount / 2));

    readonly Lock _lock = new();
    readonly Dictionary<string, Guesses> _guesses = [];
    readonly Dictionary<(string Name, string Address), DateTimeOffset> _familiar = [];
    DateTimeOffset _nextSweep;

    /// <summary>Runs <paramref name="check"/> of a password that <paramref name="address"/> sent for <paramref name="name"/>.</summary>
    /// <param name="check">True when the password is right.</param>
    /// <exception cref="Refusal">Too many wrong passwords were sent for the name, or too many checks are running.</exception>
    public Task<bool> CheckAsync(string name, string address, Func<bool> check) => RunAsync(() =>
    {
        // Asked only once the check may run, so that no more than the checks running at once can pass with the last guess.
        var key = (name.ToLowerInvariant(), address);
        var guesses = GuessesOf(key);
        if (guesses is { Left: < 1 }) throw new Refusal(StatusCodes.Status429TooManyRequests, (1 - guesses.Left) * GuessEvery);

        var right = check();
        lock (_lock)
        {
            if (right) Remember(key);
            else if (guesses is not null) guesses.Left--;
        }

        return right;
    });

    /// <summary>Runs a check of a password, as a registration makes; it belongs to <paramref name="address"/> from then on.</summary>
    /// <exception cref="Refusal">Too many checks are running.</exception>
    public async Task<T> RunAsync<T>(Func<T> check)
    {
        if (!await _running.WaitAsync(Patience))
            throw new Refusal(StatusCodes.Status503ServiceUnavailable, ComeBack);

        try
        {
            return check();
        }
        finally
        {
            _running.Release();
        }
    }

    /// <summary>Whoever registered <paramref name="name"/> at <paramref name="address"/> signs in there as its owner.</summary>
    public void Registered(string name, string address)
    {
        lock (_lock) Remember((name.ToLowerInvariant(), address));
    }

    /// <returns>The wrong passwords that the name may still take; null when the address is its owner's.</returns>
    Guesses? GuessesOf((string Name, string Address) key)
    {
        lock (_lock)
        {
            var now = time.GetUtcNow();
            if (now >= _nextSweep) Sweep(now);
            if (_familiar.TryGetValue(key, out var since) && now - since < Familiar) return null;

            if (!_guesses.TryGetValue(key.Name, out var guesses))
            {
                guesses = new Guesses(FreeGuesses, now);
                if (_guesses.Count < MostKept) _guesses[key.Name] = guesses;
            }

            guesses.Refill(now);
            return guesses;
        }
    }

    void Remember((string Name, string Address) key)
    {
        if (_familiar.Count < MostKept || _familiar.ContainsKey(key)) _familiar[key] = time.GetUtcNow();
    }

    void Sweep(DateTimeOffset now)
    {
        foreach (var (name, guesses) in _guesses.ToList())
        {
            guesses.Refill(now);
            if (guesses.Left >= FreeGuesses) _guesses.Remove(name);
        }

        foreach (var (key, since) in _familiar.ToList())
        {
            if (now - since >= Familiar) _familiar.Remove(key);
        }

        _nextSweep = now + TimeSpan.FromMinutes(1);
    }

    /// <summary>The wrong passwords that a name may still take, refilled with time.</summary>
    sealed class Guesses(double left, DateTimeOffset at)
    {
        public double Left { get; set; } = left;

        public void Refill(DateTimeOffset now)
        {
            Left = Math.Min(FreeGuesses, Left + ((now - at) / GuessEvery));
            at = now;
        }
    }

    /// <summary>A sign-in or registration that is to come back later.</summary>
    public sealed class Refusal(int status, TimeSpan retryAfter) : Exception("The password was not checked.")
    {
        public IResult Answer(HttpContext context)
        {
            context.Response.Headers.RetryAfter = ((int)Math.Ceiling(retryAfter.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
            return Results.StatusCode(status);
        }
    }
}
