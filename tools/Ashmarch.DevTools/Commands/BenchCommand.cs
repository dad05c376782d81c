/*
 * Runs the benchmark sections in their listed order, or the one named by --only, and turns their
 * results into the exit code.
 */
using System.CommandLine;
using Ashmarch.DevTools.Bench;

namespace Ashmarch.DevTools.Commands;

sealed class BenchCommand : Command
{
    static readonly OrderedDictionary<string, Func<TextWriter, bool>> Sections = new()
    {
        // First, while the process holds nothing else and no screen has been opened.
        ["screens"] = ScreenBench.Run,
        ["fights"] = FightBench.Run,
        ["store"] = StoreBench.Run,
        ["frames"] = FrameBench.Run,
    };

    readonly Option<string> _only = new("--only") { Description = "Runs one section alone." };

    public BenchCommand() : base("bench", "Times what must be fast, and fails when something is over its budget.")
    {
        Add(_only.AcceptOnlyFromAmong([.. Sections.Keys]));
        SetAction(Run);
    }

    int Run(ParseResult options)
    {
        // Without --only the pattern finds no value, so each section passes the filter.
        var chosen = Sections.Where(section => options.GetValue(_only) is not { } only || section.Key == only);
        // Counting the failures, rather than stopping at the first, lets the later sections run
        // and print too.
        return chosen.Count(section => !section.Value(Console.Out)) == 0 ? 0 : 1;
    }
}
