/*
 * Picks the shot scripts by name, opens one studio for them all and takes the shots in turn,
 * saving each picture into the output folder. Faults from the proofreader's self-test, the shots
 * and the panel coverage gather in one list, which is printed once the studio has returned. Any
 * fault makes the command fail.
 */
using System.CommandLine;
using Ashmarch.Desktop.Hosting;
using Ashmarch.DevTools.Gallery;

namespace Ashmarch.DevTools.Commands;

sealed class GalleryCommand : Command
{
    readonly Option<DirectoryInfo> _out = new("--out") { Description = "The folder for the pictures.", Required = true };
    readonly Option<string> _only =
        new("--only") { Description = "Takes only the shots whose names contain this.", DefaultValueFactory = _ => "" };

    readonly Option<bool> _tips = new("--tips") { Description = "Also opens every tooltip and reports those that hide what matters." };

    public GalleryCommand() : base("gallery", "Opens each screen in a prepared state, saves it as a PNG and proofreads it.")
    {
        Add(_out);
        Add(_only);
        Add(_tips);
        Add(LaunchOptions.Window);
        SetAction(Run);
    }

    int Run(ParseResult options)
    {
        // The default empty text is contained in each name, so it selects them all. Case matters.
        var scripts = ShotScript.All.Where(script => script.Name.Contains(options.GetRequiredValue(_only), StringComparison.Ordinal))
            .ToList();
        if (scripts.Count == 0)
        {
            Console.Error.WriteLine($"No such shot. There are: {string.Join(", ", ShotScript.All.Select(script => script.Name))}");
            return 1;
        }

        var (folder, checksTips) = (options.GetRequiredValue(_out), options.GetValue(_tips));
        folder.Create();
        List<string> faults = [];
        HashSet<Type> pictured = [];
        List<float> gaps = [];
        var exitCode = Studio.Open(options.GetValue(LaunchOptions.Window), studio =>
        {
            // Tests the proofreader first, since its silence about the shots means little if it
            // misses known flaws.
            faults.AddRange(Misprints.Overlooked(studio).Select(flaw => $"The proofreader no longer notices a text that is {flaw}."));
            foreach (var script in scripts) faults.AddRange(Take(studio, script, folder, pictured, checksTips ? gaps : null));
            // A filtered run leaves panels out by design, so coverage is checked only on a full
            // one.
            if (options.GetValue(_only) == "")
                faults.AddRange(ViewCatalogue.PanelTypes.Except(pictured).Select(panel => $"No shot shows {panel.Name}."));
        });
        if (gaps.Count > 0) Console.WriteLine(Spread(gaps));
        faults.ForEach(Console.Error.WriteLine);
        // Faults outweigh the studio's own exit code, which counts only when there are none.
        return faults.Count > 0 ? 1 : exitCode;
    }

    /// <param name="gaps">Takes the distance from each tip to its owner; the tips are not opened without it.</param>
    /// <returns>The faults found.</returns>
    static List<string> Take(Studio studio, ShotScript script, DirectoryInfo folder, HashSet<Type> pictured, List<float>? gaps)
    {
        try
        {
            using var shot = new Shot(studio, Path.Combine(folder.FullName, script.Name));
            script.Prepare(shot);
            shot.Save();
            pictured.UnionWith(shot.Pictured);
            // Comes after Save, so that no opened tip gets into the picture.
            if (gaps != null && !script.IsContactSheet) shot.Faults.AddRange(TipCheck.Read(shot, gaps).Select(fault => $"{script.Name}: {fault}"));
            return shot.Faults;
        }
        catch (Exception exception)
        {
            // One failed shot does not stop the others. The exception replaces whatever faults the
            // shot had gathered.
            return [$"{script.Name} failed: {exception}"];
        }
    }

    static string Spread(List<float> gaps)
    {
        var sorted = gaps.Order().ToList();
        // Rounds the rank up and takes that entry, so the list must not be empty. Of ten gaps, the
        // median is the fifth, and 0.95 gives 9.5, hence the tenth.
        float Share(float share) => sorted[(int)MathF.Ceiling(share * sorted.Count) - 1];
        return $"{sorted.Count} tips opened, from their owners: median {Share(0.5f):0}, 95th percentile {Share(0.95f):0}, farthest {sorted[^1]:0}.";
    }
}
