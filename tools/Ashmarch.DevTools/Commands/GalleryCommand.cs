using System.CommandLine;
using Ashmarch.Desktop.Hosting;
using Ashmarch.DevTools.Gallery;

namespace Ashmarch.DevTools.Commands;

sealed class GalleryCommand : Command
{
    readonly Option<DirectoryInfo> _out = new("--out") { Description = "The folder for the pictures.", Required = true };
    readonly Option<string> _only =
        new("--only") { Description = "Takes only the shots whose names contain this.", DefaultValueFactory = _ => "" };

    public GalleryCommand() : base("gallery", "Opens each screen in a prepared state, saves it as a PNG and proofreads it.")
    {
        Add(_out);
        Add(_only);
        Add(LaunchOptions.Window);
        SetAction(Run);
    }

    int Run(ParseResult options)
    {
        var scripts = ShotScript.All.Where(script => script.Name.Contains(options.GetRequiredValue(_only), StringComparison.Ordinal))
            .ToList();
        if (scripts.Count == 0)
        {
            Console.Error.WriteLine($"No such shot. There are: {string.Join(", ", ShotScript.All.Select(script => script.Name))}");
            return 1;
        }

        var folder = options.GetRequiredValue(_out);
        folder.Create();
        List<string> faults = [];
        HashSet<Type> pictured = [];
        var exitCode = Studio.Open(options.GetValue(LaunchOptions.Window), studio =>
        {
            faults.AddRange(Misprints.Overlooked(studio).Select(flaw => $"The proofreader no longer notices a text that is {flaw}."));
            foreach (var script in scripts) faults.AddRange(Take(studio, script, folder, pictured));
            if (options.GetValue(_only) == "")
                faults.AddRange(ViewCatalogue.PanelTypes.Except(pictured).Select(panel => $"No shot shows {panel.Name}."));
        });
        faults.ForEach(Console.Error.WriteLine);
        return faults.Count > 0 ? 1 : exitCode;
    }

    /// <returns>The faults found.</returns>
    static List<string> Take(Studio studio, ShotScript script, DirectoryInfo folder, HashSet<Type> pictured)
    {
        try
        {
            using var shot = new Shot(studio, Path.Combine(folder.FullName, script.Name));
            script.Prepare(shot);
            shot.Save();
            pictured.UnionWith(shot.Pictured);
            return shot.Faults;
        }
        catch (Exception exception)
        {
            return [$"{script.Name} failed: {exception}"];
        }
    }
}
