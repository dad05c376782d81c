/*
 * Plays a crowded fight in a studio and times each frame twice from one start: after update and
 * draw, and again once the frame has been awaited. Run passes only if the studio closes with 0 and
 * Time finds both budgets kept.
 */
using System.Diagnostics;
using Ashmarch.DevTools.Gallery;

namespace Ashmarch.DevTools.Bench;

/// <summary>Times the frames of fifteen against fifteen at double speed and 1280 by 720.</summary>
static class FrameBench
{
    const int WarmUpFrames = 600;
    const int Frames = 900;
    const double OwnBudgetMilliseconds = 4;
    const double FrameBudgetMilliseconds = 1000.0 / 60;

    /// <returns>Whether both budgets were kept.</returns>
    public static bool Run(TextWriter output)
    {
        var kept = false;
        return Studio.Open(size: null, studio => kept = Time(studio, output)) == 0 && kept;
    }

    static bool Time(Studio studio, TextWriter output)
    {
        using var shot = new Shot(studio);
        StagedFight.Crowd(shot.Scene);
        shot.Scene.Hud.SetGameSpeed(3);

        List<double> own = [], whole = [];
        // Frames below zero are played in full but not recorded.
        for (var frame = -WarmUpFrames; frame < Frames; frame++)
        {
            // Called before the clock starts, so the healing is not part of the frame's time.
            KeepAlive(shot.Scene);
            var start = Stopwatch.GetTimestamp();
            shot.Game.Advance(Clock.DeltaTime);
            shot.DrawFrame();
            if (frame >= 0) own.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            studio.AwaitFrame();
            if (frame >= 0) whole.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        own.Sort();
        // Index 891 of 900 sorted times, so only eight frames can be slower.
        var (slow, mean) = (own[Frames * 99 / 100], whole.Average());
        output.WriteLine(
            $"Frames, {shot.Scene.Units.AlivePlayersCount} against {shot.Scene.Units.AliveEnemiesCount}: "
            + $"update and draw {own[Frames / 2]:0.0} ms, "
            + $"{slow:0.0} ms at the 99th percentile (budget {OwnBudgetMilliseconds} ms); {1000 / mean:0} frames a second with rendering");
        return slow < OwnBudgetMilliseconds && mean < FrameBudgetMilliseconds;
    }

    /// <summary>
    /// Refills living figures below 0.6 of their health, to keep the crowd from thinning out during
    /// the timing.
    /// </summary>
    static void KeepAlive(Scene scene)
    {
        foreach (var side in Enum.GetValues<UnitTypes>())
        {
            foreach (var figure in scene.Units.Living(side).Where(figure => figure.HealthFill < 0.6f))
                figure.Unit.UpdateCurrentHealth(figure.Unit.MaxHealth);
        }
    }
}
