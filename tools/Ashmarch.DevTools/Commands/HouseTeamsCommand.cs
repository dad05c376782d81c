/*
 * Plays campaigns on the content of a folder and writes the resulting house teams back into a
 * subfolder of it. The seed and the number of runs go to the team maker, which does the playing.
 */
using System.CommandLine;
using Ashmarch.DevTools.Autoplay;
using Ashmarch.DevTools.HouseTeams;

namespace Ashmarch.DevTools.Commands;

sealed class HouseTeamsCommand : Command
{
    /// <summary>
    /// The default is relative to the working directory.
    /// </summary>
    readonly Option<DirectoryInfo> _content = new("--content")
    {
        Description = "The content folder to play, and to write the teams into.",
        DefaultValueFactory = _ => new DirectoryInfo("content"),
    };

    readonly Option<int> _seed = new("--seed") { Description = "The first run's seed.", DefaultValueFactory = _ => 1 };
    readonly Option<int> _runs = new("--runs") { Description = "Campaigns for the leagues to draw on.", DefaultValueFactory = _ => 400 };

    public HouseTeamsCommand() : base("house-teams", "Makes the house teams of the arena and the leagues anew, by autoplay.")
    {
        Add(_content.AcceptExistingOnly());
        Add(_seed);
        Add(_runs);
        SetAction(Run);
    }

    void Run(ParseResult options)
    {
        var folder = options.GetRequiredValue(_content).FullName;
        // Plays the content of the chosen folder, so edits there shape the teams.
        var installation = new Installation(Accounts.New) { Content = ContentSource.FromFolder(folder) };
        // Make returns the finished teams before anything is written, so a failure while playing
        // leaves the existing files alone.
        var teams = new HouseTeamMaker(installation, options.GetValue(_seed), options.GetValue(_runs)).Make();

        HouseTeamFiles.Write(Path.Combine(folder, HouseTeamFiles.FolderName), teams);
        Console.WriteLine($"Wrote {teams.Count} teams for {teams.DistinctBy(team => team.Board).Count()} boards.");
    }
}
