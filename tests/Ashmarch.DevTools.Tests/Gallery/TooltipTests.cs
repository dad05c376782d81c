/*
 * Starts a virtual display, runs the gallery tool on it in a process of its own and searches its
 * error output for tips that cover something. The tool writes its shots to a temporary folder,
 * which is removed with the display at the end. DisplayFactAttribute decides when the test is
 * found whether it can run here.
 */
using System.Diagnostics;

namespace Ashmarch.DevTools.Tests.Gallery;

/// <summary>Every screen of the gallery, on a virtual display of its own, with each of its tooltips opened in turn.</summary>
public sealed class TooltipTests
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    [DisplayFact]
    public void No_tooltip_hides_a_control_or_a_figure_where_the_screen_has_room_for_it()
    {
        var folder = Directory.CreateTempSubdirectory("ashmarch-gallery-").FullName;
        // "-displayfd 1" lets Xvfb choose a free display and write its number to standard output.
        // Reading that line below also waits until the display is ready.
        using var xvfb = Process.Start(
            new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x720x24 -noreset") { RedirectStandardOutput = true })!;
        try
        {
            var gallery = new ProcessStartInfo("dotnet")
            {
                ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Ashmarch.DevTools.dll"), "gallery", "--tips", "--out", folder },
                Environment = { ["DISPLAY"] = ":" + xvfb.StandardOutput.ReadLine() },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var run = Process.Start(gallery)!;
            // Both streams are drained while the tool runs; left unread, a full pipe would stall
            // it until the patience runs out.
            var (shots, faults) = (run.StandardOutput.ReadToEndAsync(), run.StandardError.ReadToEndAsync());
            Assert.True(run.WaitForExit(Patience), "The gallery did not finish.");

            var hidden = faults.Result.Split('\n').Where(line => line.Contains("The tip of", StringComparison.Ordinal)).ToList();
            // Shows at most 40 lines under the full count.
            Assert.True(hidden.Count == 0, string.Join('\n', hidden.Take(40).Prepend($"{hidden.Count} tips hide what matters:")));
            // A gallery that opened almost nothing would report no hidden controls either, so more
            // than 100 lines of output are required.
            Assert.True(shots.Result.Split('\n').Length > 100, faults.Result);
        }
        finally
        {
            // In the finally block, so that a failed assertion does not leave the display running.
            xvfb.Kill();
            Directory.Delete(folder, recursive: true);
        }
    }
}

/// <summary>A test that needs a virtual display. Where Xvfb is missing it is skipped, except in CI, where it fails.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        // With Skip left null the test runs. In CI a missing Xvfb therefore surfaces as a failed
        // process start.
        if (Environment.GetEnvironmentVariable("CI") != "true" && !path.Any(folder => File.Exists(Path.Combine(folder, "Xvfb"))))
            Skip = "Install xvfb, libgl1, libgl1-mesa-dri and libglx-mesa0 to open the gallery.";
    }
}
