/*
 * Checks that the pictures named by the shipped content and by the source code exist, that panels
 * have views, and that coloured text is parsed and wrapped as expected. The tests share no state,
 * since xUnit makes a new instance, and so a new art library, for each. One of them reads the
 * source tree, so they have to run from a folder below it.
 */
using System.Text.RegularExpressions;
using Ashmarch.Desktop.Art;
using Ashmarch.Desktop.Screens;

namespace Ashmarch.Desktop.Tests;

public class ArtTests
{
    readonly ArtLibrary _art = new();

    [Fact]
    public void EveryPictureThatTheContentNamesCanBeDrawn() => Assert.All(ContentSource.Shipped.Load().Pictures, named =>
    {
        // A picture that loads but paints nothing fails too, as all its pixels then have alpha 0.
        using var bitmap = _art[named.Key].Rasterise(32, 32);
        Assert.Contains(bitmap.Pixels, pixel => pixel.Alpha > 0);
    });

    [Fact]
    public void EveryPictureThatTheCodeNamesExists()
    {
        var folders = Directory.GetDirectories(Path.Combine(AppContext.BaseDirectory, "assets", "art")).Select(Path.GetFileName);
        // Takes a quoted text that starts with an art folder, up to the closing quote or the
        // colour: "skin/plate#ff0000" gives skin/plate. A key with an interpolated part in its
        // path does not match and goes unchecked.
        var key = new Regex($"(?<=\")({string.Join('|', folders)})/[a-z0-9/-]*[a-z0-9](?=[\"#])");
        var keys = Directory.EnumerateFiles(SourceFolder(), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => key.Matches(File.ReadAllText(file)), (_, match) => match.Value).ToHashSet();

        // Without a key known to be in the code, a pattern that matched nothing would pass the
        // next check.
        Assert.Contains("title/logo", keys);
        Assert.DoesNotContain(keys, each => !_art.Has(each));
    }

    [Fact]
    public void EveryPanelHasAView() => Assert.DoesNotContain(ViewCatalogue.PanelTypes, panel => ViewCatalogue.ViewOf(panel) is null);

    [Fact]
    public void AMissingPictureIsAnError() => Assert.Throws<FileNotFoundException>(() => _art["motifs/no-such-thing#ff0000"]);

    [Fact]
    public void AKeyRecoloursItsPicture()
    {
        using var red = _art["skin/plate#ff0000"].Rasterise(16, 16);
        using var green = _art["skin/plate#00ff00"].Rasterise(16, 16);

        // Compares channels and not exact colours, so shading in the picture does not matter.
        Assert.True(red.GetPixel(8, 8).Red > 2 * red.GetPixel(8, 8).Green);
        Assert.True(green.GetPixel(8, 8).Green > 2 * green.GetPixel(8, 8).Red);
    }

    /// <summary>
    /// Closing the inner colour brings back the outer one for "d". The surplus closing tag is
    /// dropped, while the unknown colour and the lone "&lt;" stay as text.
    /// </summary>
    [Fact]
    public void ColourTagsNestAndAnythingElseStaysText() => Assert.Equal(
        [new("a ", null), new("b", Palette.Bad), new("c", Palette.Good), new("d", Palette.Bad), new TextRun(" <color=red> 1<2", null)],
        RichText.Parse($"a {$"b{"c".Colored(Palette.Good)}d".Colored(Palette.Bad)}</color> <color=red> 1<2"));

    [Fact]
    public void LinesBreakAtSpacesAndNeverAtAChangeOfColour()
    {
        var runs = RichText.Parse($"Deals {"120".Colored(Palette.Ember)}% more\nnow");

        // Just wide enough for "Deals 120" without the percent sign, so a break at the change of
        // colour would show as a line of its own for "%".
        var paragraph = new Paragraph(runs, TextStyle.Body, width: TextStyle.Body.Measure("Deals 120") + 1);

        Assert.Equal(["Deals", "120%", "more", "now"], paragraph.Lines);
    }

    static string SourceFolder()
    {
        // Climbs from the output folder to the nearest one that holds "src".
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(folder.FullName, "src"))) folder = folder.Parent!;
        return Path.Combine(folder.FullName, "src");
    }
}
