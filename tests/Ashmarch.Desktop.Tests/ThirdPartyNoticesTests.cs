/*
 * Runs the msbuild target that writes the third-party notices and compares its output with the
 * packages NuGet resolved for the project. The expected list comes from obj/project.assets.json,
 * filtered by BringsFiles, plus the font package. No restore is requested on the command line, so
 * the assets file has to come from an earlier one. RepositoryFolder finds the project by walking
 * up from the test binaries.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Ashmarch.Desktop.Tests;

public class ThirdPartyNoticesTests
{
    // A build for no one system takes the native files of every system, so its notices cover all that any published build takes.
    [Fact]
    public void TheNoticesOfABuildNameEveryPackageThatBringsItFiles()
    {
        var project = Path.Combine(RepositoryFolder(), "src", "Ashmarch.Desktop");
        var notices = Path.Combine(Directory.CreateTempSubdirectory("ashmarch-notices-").FullName, "THIRD-PARTY-NOTICES.txt");
        var start = new ProcessStartInfo("dotnet",
            ["msbuild", project, "-t:WriteThirdPartyNotices", "-p:Configuration=Release", "-p:BuildProjectReferences=false",
             $"-p:ThirdPartyNoticesFile={notices}", "-nologo", "-v:m"])
        { RedirectStandardOutput = true };
        using (var msbuild = Process.Start(start)!)
        {
            // Read to the end before waiting: with a full pipe msbuild would block and never exit.
            var log = msbuild.StandardOutput.ReadToEnd();
            msbuild.WaitForExit();
            Assert.True(msbuild.ExitCode == 0, log);
        }

        // Whole lines are compared, so a package must stand on a line of its own as name, space,
        // version.
        var lines = File.ReadAllLines(notices).ToHashSet();
        using var assets = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(project, "obj", "project.assets.json")));
        // Libraries are keyed "Name/Version" here; the slash becomes a space to match the notices.
        var packages = assets.RootElement.GetProperty("targets").GetProperty("net10.0").EnumerateObject()
            .Where(library => library.Value.GetProperty("type").GetString() == "package" && BringsFiles(library.Value))
            .Select(library => library.Name.Replace('/', ' '))
            .ToList();
        // The fonts are built into the game rather than copied beside it.
        packages.Add(assets.RootElement.GetProperty("libraries").EnumerateObject()
            .Single(library => library.Name.StartsWith("Uno.Fonts.OpenSans/", StringComparison.Ordinal)).Name.Replace('/', ' '));

        // Guards the list itself: without the native files of other systems the check below would
        // pass on too few packages.
        Assert.Contains(packages, package => package.StartsWith("SkiaSharp.NativeAssets.Win32 ", StringComparison.Ordinal));
        Assert.All(packages, package => Assert.Contains(package, lines));
    }

    /// <summary>
    /// NuGet marks an empty folder with a file named "_._", so a package with nothing else in these
    /// groups brings no files.
    /// </summary>
    static bool BringsFiles(JsonElement library) =>
        new[] { "runtime", "native", "runtimeTargets" }.Any(kind => library.TryGetProperty(kind, out var files) &&
            files.EnumerateObject().Any(file => !file.Name.EndsWith("/_._", StringComparison.Ordinal)));

    static string RepositoryFolder()
    {
        // Climbs until a folder holds the solution file; past the root Parent is null and the
        // search throws.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Ashmarch.slnx")))
            folder = folder.Parent ?? throw new InvalidOperationException("The tests run outside the repository");
        return folder.FullName;
    }
}
