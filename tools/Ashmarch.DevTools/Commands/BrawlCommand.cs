/*
 * Passes the options to a batch of fights, prints its report and exits with 1 if any fault was
 * recorded.
 */
using System.CommandLine;
using Ashmarch.DevTools.Brawls;

namespace Ashmarch.DevTools.Commands;

sealed class BrawlCommand : Command
{
    readonly Option<int> _fights = new("--fights") { Description = "How many fights to stage.", DefaultValueFactory = _ => 1000 };
    readonly Option<int> _seed =
        new("--seed") { Description = "The first fight's seed; the others count up from it.", DefaultValueFactory = _ => 1 };
    readonly Option<int> _threads =
        new("--threads") { Description = "How many fights run at once.", DefaultValueFactory = _ => Environment.ProcessorCount };

    public BrawlCommand() : base("brawl", "Stages fights between random teams, and fails when one of them breaks a rule.")
    {
        Add(_fights);
        Add(_seed);
        Add(_threads);
        SetAction(Run);
    }

    int Run(ParseResult options)
    {
        // With no worker at all the batch would end at once, having fought nothing, and its report
        // would count as clean.
        var threads = Math.Max(1, options.GetValue(_threads));
        // Seed 5 with 3 fights covers the seeds 5, 6 and 7.
        var report = new BrawlBatch(options.GetValue(_seed), options.GetValue(_fights)) { Threads = threads }.Run();
        report.Print(Console.Out);
        return report.IsClean ? 0 : 1;
    }
}
