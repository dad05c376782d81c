using System.Diagnostics;

namespace Ashmarch.DevTools.Brawls;

/// <summary>Runs one fight for each of a range of seeds. A seed alone decides its fight, whatever ran before it.</summary>
sealed class BrawlBatch(int firstSeed, int fights)
{
    readonly BrawlReport _report = new(ContentSource.Shipped.Load());
    int _begun;

    public int Threads { get; init; } = 1;

    /// <summary>Procs that branch can hold up a single step for ever, which only the wall clock shows.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>Runs as each fight has started, for a test to break a rule.</summary>
    public Action<Scene>? Tamper { get; init; }

    public BrawlReport Run()
    {
        var watched = Enumerable.Range(0, Threads).Select(_ => new Worker(Work)).ToList();
        while (watched.Count > 0)
        {
            watched[0].Thread.Join(millisecondsTimeout: 100);
            watched.RemoveAll(worker => !worker.Thread.IsAlive || IsStuck(worker));
        }

        return _report;
    }

    // A thread cannot be stopped, so a stuck one is left behind to end with the process.
    bool IsStuck(Worker worker)
    {
        if (worker.Current is not { } bout || bout.Elapsed < Patience) return false;

        _report.AddFault(bout.Seed, $"The fight did not end within {Patience.TotalSeconds} s of real time.");
        return true;
    }

    void Work(Worker worker)
    {
        var content = ContentSource.Shipped.Load();
        while (Interlocked.Increment(ref _begun) is var number && number <= fights)
        {
            var bout = worker.Current = new Bout(firstSeed + number - 1, Stopwatch.GetTimestamp());
            try
            {
                Fight(content, bout);
            }
            catch (Exception exception)
            {
                _report.AddFault(bout.Seed, exception is BrokenRuleException ? exception.Message : exception.ToString());
            }
        }

        worker.Current = null;
    }

    void Fight(GameContent content, Bout bout)
    {
        var game = new Game(content, new GameEnvironment { Random = new RandomSource(bout.Seed) });
        var referee = new Referee(game);
        var casts = new CastWatcher(game.Scene, _report.Abilities);
        var staging = new Staging(game.Scene, bout.Seed);

        staging.FormTeam();
        referee.InspectTeam();
        staging.StartFight();
        Tamper?.Invoke(game.Scene);
        referee.SeeOut();
        casts.CreditLateHits();
        _report.AddFight(bout.Seed, game.Scene.Combat.CurrentGameMode, referee, bout.Elapsed);
    }

    sealed record Bout(int Seed, long Start)
    {
        public TimeSpan Elapsed => Stopwatch.GetElapsedTime(Start);
    }

    sealed class Worker
    {
        public Worker(Action<Worker> work)
        {
            Thread = new Thread(() => work(this)) { IsBackground = true };
            Thread.Start();
        }

        public Thread Thread { get; }

        public Bout? Current { get; set; }
    }
}
