using System.CommandLine;
using Ashmarch.Desktop.Hosting;
using Ashmarch.DevTools.Gallery;

namespace Ashmarch.DevTools.Commands;

sealed class GalleryCommand : Command
{
    readonly Option<DirectoryInfo> _out = new("--out") { Description = "The folder for the pictures.", Required = true };
    readonly Option<string> _only =
        new("--only") { Description = "Takes only the shots whose names contain this.", DefaultValueFactory = _ => "" };

    public GalleryCommand() : base("gallery", "Opens each screen in a prepared state and saves it as a PNG.")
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
        var failures = 0;
        var exitCode = Studio.Open(options.GetValue(LaunchOptions.Window), studio =>
            failures = scripts.Count(script => !TryTake(studio, script, folder)));
        return failures > 0 ? 1 : exitCode;
    }

    static bool TryTake(Studio studio, ShotScript script, DirectoryInfo folder)
    {
        try
        {
            using var shot = new Shot(studio, Path.Combine(folder.FullName, script.Name));
            script.Prepare(shot);
            shot.Save();
            return true;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"{script.Name} failed: {exception}");
            return false;
        }
    }
}
