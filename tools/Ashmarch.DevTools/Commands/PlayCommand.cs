/*
 * Plays a batch of whole runs from the command line and turns the outcome into a report, a list of
 * failures and an exit code. Run builds the installation, swaps in another content folder if one
 * is given, and picks by mode how a seed is played and which report is written. Its local Play
 * function then drives the batch, and WriteFailures prints what went wrong along with a command
 * that repeats it.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Ashmarch.DevTools.Autoplay;

namespace Ashmarch.DevTools.Commands;

sealed class PlayCommand : Command
{
    /// <summary>
    /// Normal has the value zero, which is what an absent --mode yields; the switch in Run sends it
    /// to the campaign through its default arm.
    /// </summary>
    enum Modes { Normal, Arena, Career }

    const string Invocation = "dotnet run -c Release --project tools/Ashmarch.DevTools -- play";

    readonly Option<int> _runs = new("--runs") { Description = "How many runs, or careers, to play.", DefaultValueFactory = _ => 100 };
    readonly Option<int> _seed = new("--seed") { Description = "The first run's seed; the others count on.", DefaultValueFactory = _ => 1 };
    readonly Option<Accounts> _account = new("--account") { Description = "The account that every run starts from." };
    readonly Option<Modes> _mode = new("--mode") { Description = "A career plays on until the whole upgrade tree is bought." };
    readonly Option<int> _threads = new("--threads") { Description = "How many runs play at once.", DefaultValueFactory = _ => Environment.ProcessorCount };
    readonly Option<DirectoryInfo> _content = new("--content") { Description = "A content folder to play in place of the built one." };

    public PlayCommand() : base("play", "Plays whole runs without a window, reports how they went, and fails when one goes wrong.")
    {
        foreach (var option in new Option[] { _runs, _seed, _account, _mode, _threads, _content.AcceptExistingOnly() }) Add(option);
        _runs.Validators.Add(RequirePositive);
        _threads.Validators.Add(RequirePositive);
        SetAction(Run);
    }

    static void RequirePositive(OptionResult given)
    {
        // An omitted option has no token and passes, and text that is no number is left to the
        // parser's own conversion error. Only a number such as 0 or -3 is refused here.
        if (given.Tokens is [var token] && int.TryParse(token.Value, out var count) && count < 1)
            given.AddError($"{given.Option.Name} must be at least 1.");
    }

    int Run(ParseResult options)
    {
        var installation = new Installation(options.GetValue(_account));
        if (options.GetValue(_content) is { } folder) installation = installation.WithContentOf(folder.FullName);
        var content = installation.Content.Load();

        return options.GetValue(_mode) switch
        {
            Modes.Arena => Play(player => player.PlayArena(), runs => ArenaReport.Write(runs, Console.Out)),
            Modes.Career => Play(player => Career.Play(player), careers => CareerReport.Write(careers, content, Console.Out)),
            _ => Play(player => player.PlayCampaign(), runs => new CampaignReport(runs, content, Console.Out).Write()),
        };

        int Play<T>(Func<Autoplayer, T> play, Action<IReadOnlyList<T>> report) where T : class
        {
            // The game is launched inside the callback, so each seed gets its own game and its own
            // Autoplayer, even when several play at once.
            var batch = Batch<T>.Play(options.GetValue(_seed), options.GetValue(_runs), options.GetValue(_threads), seed =>
                play(new Autoplayer(installation.Launch(seed), seed)));

            // When no run finished there is nothing to sum up, so the report is skipped and only
            // the failures are written.
            if (batch.Results.Count > 0) report(batch.Results);
            WriteFailures(batch.Failures, options);
            return batch.Failures.Count == 0 ? 0 : 1;
        }
    }

    void WriteFailures(IEnumerable<(int Seed, Exception Fault)> failures, ParseResult options)
    {
        // The content path is added after the lowercasing, because its case matters on some file
        // systems.
        var setup = $"--account {options.GetValue(_account)} --mode {options.GetValue(_mode)}".ToLowerInvariant();
        if (options.GetValue(_content) is { } folder) setup += $" --content \"{folder}\"";

        // Failures with the same message from the same throwing method count as one. Forty runs
        // that hit one fault give one entry, "FAILED 40 times", with the seed of the first.
        foreach (var alike in failures.GroupBy(failure => (failure.Fault.Message, failure.Fault.TargetSite)))
        {
            var (seed, fault) = alike.First();
            // An AutoplayException is told by its message alone; other exceptions are printed
            // whole, with their stack trace.
            Console.Error.WriteLine($"\nFAILED {alike.Count()} times: {(fault is AutoplayException ? fault.Message : fault)}");
            Console.Error.WriteLine($"Repeat with: {Invocation} --runs 1 --seed {seed} {setup}");
        }
    }
}
