using Ashmarch.Desktop.Art;
using Ashmarch.Online.Store;
using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Xunit.Abstractions;
using TextStyle = Ashmarch.Desktop.Art.TextStyle;

namespace Ashmarch.Desktop.Tests;

/// <summary>How the game's fonts draw the letters that the look of a player's name folds together, and those it keeps apart.</summary>
public sealed class NameLookTests(ITestOutputHelper output)
{
    /// <summary>The size of a name on a board, in pixels at the window's full size.</summary>
    const int NameSize = 30;

    [Theory]
    [InlineData(Typeface.Regular)]
    [InlineData(Typeface.Bold)]
    public void ACapitalIIsDrawnAsASmallLAndASmallIWithItsDotApart(Typeface face)
    {
        var font = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(FontOf(face));
        foreach (var (drawn, key) in PlayerNames.LookAlikes)
            output.WriteLine($"{drawn} and {key}: {Difference(font, drawn, key, NameSize):P0} of their ink apart");

        Assert.InRange(Difference(font, "I", "l", NameSize), 0, 0.1);
        Assert.Equal((1, 1, 2), (Pieces(font, "I"), Pieces(font, "l"), Pieces(font, "i")));
    }

    /// <summary>How many separate strokes of ink a text is drawn in.</summary>
    static int Pieces(IFontSource font, string text)
    {
        var inked = Inked(Draw(font, text, NameSize));
        var pieces = 0;
        for (var start = 0; start < inked.Length; start++)
        {
            if (!inked[start]) continue;

            pieces++;
            var open = new Stack<int>([start]);
            inked[start] = false;
            while (open.TryPop(out var at))
            {
                foreach (var next in new[] { at - 1, at + 1, at - Width, at + Width })
                {
                    if (next < 0 || next >= inked.Length || !inked[next]) continue;

                    inked[next] = false;
                    open.Push(next);
                }
            }
        }

        return pieces;
    }

    static byte[] FontOf(Typeface face)
    {
        using var stream = typeof(TextStyle).Assembly.GetManifestResourceStream($"{face}.ttf")!;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>
    /// The share of the ink of either that the other lacks, with both set at one baseline and moved sideways to where they
    /// match best.
    /// </summary>
    static double Difference(IFontSource font, string one, string other, int size)
    {
        var (a, b) = (Inked(Draw(font, one, size)), Inked(Draw(font, other, size)));
        var best = 1.0;
        for (var shift = -size / 2; shift <= size / 2; shift++)
        {
            int apart = 0, either = 0;
            for (var y = 0; y < Height; y++)
                for (var x = 40; x < Width - 40; x++)
                {
                    var (inA, inB) = (a[(y * Width) + x], b[(y * Width) + x + shift]);
                    apart += inA != inB ? 1 : 0;
                    either += inA || inB ? 1 : 0;
                }

            best = Math.Min(best, (double)apart / either);
        }

        return best;
    }

    static bool[] Inked(byte[] canvas) => [.. canvas.Select(value => value >= 128)];

    const int Width = 240, Height = 100;

    static byte[] Draw(IFontSource font, string text, int size)
    {
        var canvas = new byte[Width * Height];
        var pen = 60;
        const int Baseline = 70;
        int? previous = null;
        foreach (var letter in text)
        {
            var glyph = font.GetGlyphId(letter)!.Value;
            if (previous is { } before) pen += font.GetGlyphKernAdvance(before, glyph, size);
            font.GetGlyphMetrics(glyph, size, out var advance, out var x0, out var y0, out var x1, out var y1);
            var (w, h) = (x1 - x0, y1 - y0);
            if (w > 0 && h > 0)
            {
                var bitmap = new byte[w * h];
                font.RasterizeGlyphBitmap(glyph, size, bitmap, 0, w, h, w);
                for (var y = 0; y < h; y++)
                    for (var x = 0; x < w; x++)
                    {
                        var at = ((Baseline + y0 + y) * Width) + pen + x0 + x;
                        canvas[at] = (byte)Math.Min(255, canvas[at] + bitmap[(y * w) + x]);
                    }
            }

            pen += advance;
            previous = glyph;
        }

        return canvas;
    }
}
