/*
 * Runs staged fights without drawing them and checks speed, allocation and growth of cost against
 * budgets. Run warms the code up, then has each report print its line and return whether its
 * budget held. Measure does the timing for all but the quiet steps: it plays one game per seed and
 * adds everything into a single Tally, which also listens to the scene as its cues. The quiet
 * steps are counted apart, in a fight whose timers are held back.
 */
using System.Diagnostics;

namespace Ashmarch.DevTools.Bench;

/// <summary>Times the rules alone, on one core, over the same seeded fights in every run.</summary>
static class FightBench
{
    /// <summary>
    /// Budgets are in multiples of real time: 300 fought seconds computed in 0.2 s make 1500, which
    /// passes 1000.
    /// </summary>
    const int EarlyBudget = 1000;
    const int LateBudget = 500;
    const int HastenedSeconds = 10;
    /// <summary>
    /// Ends a fight that neither side wins, in seconds of the combat timer.
    /// </summary>
    const int UntilDecided = 600;

    // The allowance is for noise. A cost that grew with the square of the load would be several times over it.
    const double GreatestGrowth = 1.25;

    static readonly int[] Hastes = [0, 500, 2500];
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    /// <returns>Whether every case kept within its budget.</returns>
    public static bool Run(TextWriter output)
    {
        var content = ContentSource.Shipped.Load();

        // The runtime optimises code only after it has been hot for a while.
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < WarmUp;)
        {
            Measure(content, BenchFights.Early, fights: 5);
            Measure(content, BenchFights.Late, fights: 20);
        }

        // The single & evaluates every report even after one has failed, so all the lines are
        // printed.
        return Report(output, "Early fight", Measure(content, BenchFights.Early, fights: 500), EarlyBudget)
            & Report(output, "Late fight", Measure(content, BenchFights.Late, fights: 200), LateBudget)
            & ReportQuietSteps(output, content)
            & ReportGrowth(output, content);
    }

    static bool Report(TextWriter output, string name, Tally tally, int budget)
    {
        var speed = tally.Seconds / tally.Time.TotalSeconds;
        output.Write($"{name}, {tally.Seconds / tally.Fights:0} s on average: ");
        output.WriteLine($"{speed:N0} times real time (budget {budget:N0}), {tally.Bytes / tally.Steps:N0} bytes a step");
        return speed >= budget;
    }

    /// <summary>Every timer is held back, so the figures stand and wait.</summary>
    static bool ReportQuietSteps(TextWriter output, GameContent content)
    {
        const int Steps = 600;

        var game = new Game(content, new GameEnvironment());
        BenchFights.Late(game.Scene);
        foreach (var figure in game.Scene.Units.Figures)
        {
            figure.NextTimeToAttack = Saturating.Limit;
            foreach (var ability in figure.Unit.Abilities) ability.CurrentCooldown = Saturating.Limit;
        }

        // The first steps size the lists that later ones reuse.
        for (var step = 0; step < Steps; step++) game.Step();
        // The counter covers this thread only, so allocations on other threads do not enter the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < Steps; step++) game.Step();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine($"Steps in which nothing happens: {bytes:N0} bytes in {Steps} (budget 0)");
        return bytes == 0;
    }

    static bool ReportGrowth(TextWriter output, GameContent content)
    {
        // The loads differ only in haste. Their health is set to outlast the timing, so the limit
        // of ten seconds is what ends them.
        var loads = Array.ConvertAll(
            Hastes, haste => Measure(content, scene => BenchFights.Hastened(scene, haste), fights: 30, HastenedSeconds));
        var costs = loads.Select(load => $"{load.MicrosecondsPerEvent:0.00} µs at {load.Events / load.Seconds:N0} a second");
        output.WriteLine($"Cost of a hit, heal or buff: {string.Join(", ", costs)} (budget: it does not grow)");
        // Each load is compared with the one before it, not with the first: after 2.00 µs, 2.40
        // passes and 2.60 fails, since the limit is 2.50.
        return loads.Zip(loads.Skip(1)).All(pair => pair.Second.MicrosecondsPerEvent <= GreatestGrowth * pair.First.MicrosecondsPerEvent);
    }

    /// <summary>
    /// Seeds run from 0 to fights - 1, so two calls with the same arguments stage the same fights.
    /// Building and staging a game happen before the clock starts and are not timed.
    /// </summary>
    static Tally Measure(GameContent content, Action<Scene> stage, int fights, int seconds = UntilDecided)
    {
        var tally = new Tally { Fights = fights };
        for (var seed = 0; seed < fights; seed++)
        {
            var game = new Game(content, new GameEnvironment { Random = new RandomSource(seed) });
            var scene = game.Scene;
            stage(scene);
            // Set after staging, so numbers shown while the fight was being set up are not counted
            // as events.
            scene.Cues = tally;

            var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            while (scene.Combat.InCombat && !scene.Combat.RunEnded && scene.Combat.CombatTimer < seconds) game.Step();
            tally.Time += Stopwatch.GetElapsedTime(start);
            tally.Bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
            tally.Steps += scene.Clock.Steps;
            // Buffs come from the scene's own counter, taken at no more than MaxBuffsPerCombat a
            // fight, while hits and heals were counted as they happened.
            tally.Events += Math.Min(scene.Buffs.BuffLimit, BuffController.MaxBuffsPerCombat);
        }

        return tally;
    }

    /// <summary>Counts hits and heals by the numbers that they show.</summary>
    sealed class Tally : IBattleCues
    {
        public int Fights { get; init; }
        public TimeSpan Time { get; set; }
        public long Bytes { get; set; }
        public long Steps { get; set; }
        public long Events { get; set; }

        /// <summary>
        /// Fought time, not measured time; the cast keeps the division from dropping fractions.
        /// </summary>
        public double Seconds => Steps / (double)Clock.StepsPerSecond;

        public double MicrosecondsPerEvent => Time.TotalMicroseconds / Events;

        public void ShowNumber(NumberCue cue) => Events++;

        /// <summary>
        /// This cue and those below do nothing, so hardly any presentation cost enters the timing.
        /// </summary>
        public void ShowEffect(EffectCue cue) { }

        public void Attack(UnitActions figure, UnitActions? target) { }

        public void Finish(UnitActions figure, UnitActions target) { }

        public void Flinch(UnitActions figure) { }

        public void Shake(float intensity, float seconds) { }
    }
}
