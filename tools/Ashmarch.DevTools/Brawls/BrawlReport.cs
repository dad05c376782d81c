/*
 * Gathers the results of a batch and prints them as a summary. Worker threads add a fight that ran
 * to its end, or a fault under the seed that caused it, and both go through one lock. The ability
 * record is written outside that lock, as the fights go on. Print is meant for the end of the
 * batch, when the totals are in.
 */
using System.Diagnostics;

namespace Ashmarch.DevTools.Brawls;

/// <summary>What a batch of fights came to. All threads write to it.</summary>
sealed class BrawlReport(GameContent content)
{
    const int FaultsShown = 20;

    readonly Lock _lock = new();
    /// <summary>
    /// Starts with the report, so the printed time also covers setting up the batch.
    /// </summary>
    readonly Stopwatch _watch = Stopwatch.StartNew();
    readonly SortedDictionary<int, string> _faults = [];
    readonly SortedDictionary<BattleModes, int> _fights = [];
    int _atBuffLimit;
    double _secondsFought;
    (TimeSpan Time, int Seed) _slowest;

    public AbilityRecord Abilities { get; } = new(content);

    public bool IsClean => _faults.Count == 0;

    public void AddFault(int seed, string fault)
    {
        // The first fault of a seed stays. A fight given up as stuck may still throw later, and
        // that is ignored.
        lock (_lock) _faults.TryAdd(seed, fault);
    }

    public void AddFight(int seed, BattleModes mode, Referee referee, TimeSpan time)
    {
        lock (_lock)
        {
            _fights[mode] = _fights.GetValueOrDefault(mode) + 1;
            _secondsFought += referee.SecondsFought;
            if (referee.ReachedBuffLimit) _atBuffLimit++;
            if (time > _slowest.Time) _slowest = (time, seed);
        }
    }

    public void Print(TextWriter output)
    {
        // A stuck thread outlives the batch and may still write while this reads.
        lock (_lock)
        {
            foreach (var (seed, fault) in _faults.Take(FaultsShown)) output.WriteLine($"{fault}\n  Repeat with: {CommandFor(seed)}\n");

            var modes = string.Join(", ", _fights.Select(entry => $"{entry.Value:N0} {entry.Key}"));
            output.WriteLine($"{_fights.Values.Sum():N0} fights ended clean ({modes}) and {_faults.Count:N0} did not.");
            // Game time summed over all threads, against real time: 7,200 s fought prints as 2.0
            // hours.
            output.WriteLine($"{_secondsFought / 3600:0.0} hours of fighting took {_watch.Elapsed.TotalSeconds:0} s.");
            output.WriteLine($"The slowest fight took {_slowest.Time.TotalSeconds:0.00} s (seed {_slowest.Seed}).");
            output.WriteLine($"Reached the buff limit: {_atBuffLimit:N0}");
            output.WriteLine($"Never cast: {Names(Abilities.NeverCast)}");
            output.WriteLine($"Cast, but never changed anything: {Names(Abilities.Ineffective)}");
        }
    }

    static string CommandFor(int seed) => $"dotnet run -c Release --project tools/Ashmarch.DevTools -- brawl --fights 1 --seed {seed}";

    static string Names(AbilityNames[] names) => names.Length == 0 ? "none" : string.Join(", ", names);
}
