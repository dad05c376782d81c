/*
 * Prints the win figures of a batch of arena runs, overall and by starting class, taking each
 * run's Points as its wins.
 */
namespace Ashmarch.DevTools.Autoplay;

static class ArenaReport
{
    public static void Write(IReadOnlyList<RunRecord> runs, TextWriter output)
    {
        output.WriteLine($"Arena wins over {runs.Count} runs: median {MedianWins(runs)}");
        output.WriteLine($"Wins: {runs.Select(run => run.Points).Histogram()}");
        foreach (var start in runs.GroupBy(run => run.StartingClass).OrderBy(start => start.Key))
            output.WriteLine($"{start.Key,-8} {start.Count(),5} runs: median {MedianWins(start)}");
        output.WriteLine($"Runs that met the buff limit: {runs.Count(run => run.BuffLimits > 0)}");
    }

    /// <summary>
    /// An even count gives the lower middle value: 3, 5, 7 and 9 wins show 5.
    /// </summary>
    static string MedianWins(IEnumerable<RunRecord> runs) => runs.Select(run => (float)run.Points).Median().Shown();
}
