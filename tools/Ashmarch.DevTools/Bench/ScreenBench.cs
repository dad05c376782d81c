using Ashmarch.DevTools.Gallery;

namespace Ashmarch.DevTools.Bench;

/// <summary>Finds the longest frame while every screen opens for the first time, then watches memory over returns to the menu.</summary>
static class ScreenBench
{
    const int Returns = 20;
    const int StallBudgetMilliseconds = 100;
    const int MemoryBudgetMegabytes = 400;
    const int GrowthBudgetMegabytes = 10;

    /// <returns>Whether the budgets were kept.</returns>
    public static bool Run(TextWriter output)
    {
        var kept = false;
        return Studio.Open(size: null, studio => kept = TimeOpenings(studio, output) & WatchMemory(studio, output)) == 0 && kept;
    }

    static bool TimeOpenings(Studio studio, TextWriter output)
    {
        // The first frame of all is the launch, not the opening of a screen.
        using (var launch = new Shot(studio)) launch.Settle();

        var stalls = ShotScript.All.Where(script => !script.IsContactSheet)
            .Select(script => (script.Name, Milliseconds: LongestFrame(studio, script)))
            .OrderByDescending(stall => stall.Milliseconds).ToList();
        output.WriteLine(
            $"Screens, longest frame of {stalls.Count} openings (budget {StallBudgetMilliseconds} ms): "
            + string.Join(", ", stalls.Take(5).Select(stall => $"{stall.Name} {stall.Milliseconds:0} ms")));
        return stalls[0].Milliseconds <= StallBudgetMilliseconds;
    }

    static double LongestFrame(Studio studio, ShotScript script)
    {
        using var shot = new Shot(studio) { AwaitsFrames = true };
        script.Prepare(shot);
        shot.Settle();
        return shot.LongestFrame.TotalMilliseconds;
    }

    static bool WatchMemory(Studio studio, TextWriter output)
    {
        using var shot = new Shot(studio) { AwaitsFrames = true };
        List<long> megabytes = [];
        for (var visit = 0; visit <= Returns; visit++)
        {
            StagedFight.Crowd(shot.Scene);
            shot.Play(seconds: 3);

            // Measured in the thick of the fight, where it is highest.
            megabytes.Add(Environment.WorkingSet >> 20);
            shot.Game.ReloadScene();
            shot.Play(seconds: 0.5f);
        }

        // One fight differs from the next by more than the budget for growth, so the halves are compared by their means.
        var (earlier, later) = (megabytes[..(Returns / 2)].Average(), megabytes[(Returns / 2)..].Average());
        output.WriteLine(
            $"Memory after every screen and {Returns} returns to the menu from a full field: at most {megabytes.Max()} MB "
            + $"(budget {MemoryBudgetMegabytes} MB); on average {earlier:0} MB over the first half and {later:0} MB over the second");
        return megabytes.Max() < MemoryBudgetMegabytes && later - earlier <= GrowthBudgetMegabytes;
    }
}
