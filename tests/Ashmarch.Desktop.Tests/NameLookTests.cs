using Ashmarch.Desktop.Art;
using Ashmarch.Online.Store;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Xunit.Abstractions;
using TextStyle = Ashmarch.Desktop.Art.TextStyle;

namespace Ashmarch.Desktop.Tests;

/// <summary>
/// Whether the game's fonts draw alike what the look of a player's name folds together, and apart what it keeps apart. Two
/// forms pass for one another when they are drawn in as many strokes with as many closed counters, which is what the eye
/// catches first (the dot of an i, the gap between r and n, the closed eye of an e), and when no stroke of one that the other
/// lacks is larger than <see cref="LargestUnseenFeature"/>.
/// </summary>
public sealed class NameLookTests(ITestOutputHelper output)
{
    /// <summary>
    /// The largest patch of ink, in pixels of the glyphs as the game rasterises them for a board, that one form may have and
    /// the other lack while a reader still takes them for one: about three and a half pixels square on the screen.
    /// </summary>
    const int LargestUnseenFeature = 50;

    /// <summary>Forms that a name's look keeps apart, though some come close: the dotted i first.</summary>
    static readonly (string One, string Other)[] DrawnApart =
    [
        ("i", "l"), ("i", "I"), ("rn", "m"), ("rn", "nn"), ("1", "7"), ("O", "Q"), ("E", "F"), ("n", "h"),
        ("u", "n"), ("l", "|"), ("Z", "7"), ("P", "R"), ("c", "e"), ("o", "O"),
    ];

    [Theory]
    [InlineData(Typeface.Regular)]
    [InlineData(Typeface.Bold)]
    public void WhatTheLookOfANameFoldsIsDrawnAlikeAndWhatItKeepsApartIsNot(Typeface face)
    {
        var font = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(FontOf(face));
        // A board names its players at this size; the painter rasterises glyphs at twice their size on the screen.
        var size = MathF.Round(new TextStyle(30, Palette.Parchment, face).LineHeight * 2);
        var misjudged = new List<string>();
        foreach (var (one, other, alike) in PlayerNames.LookAlikes.Select(pair => (pair.Drawn, pair.Key, true))
            .Concat(DrawnApart.Select(pair => (pair.One, pair.Other, false))))
        {
            var (a, b) = (Draw(font, one, size), Draw(font, other, size));
            var feature = LargestLoneFeature(a, b);
            output.WriteLine($"{one} and {other}: strokes and counters {Structure(a)} and {Structure(b)}, lone feature {feature}");
            if ((Structure(a) == Structure(b) && feature <= LargestUnseenFeature) != alike)
                misjudged.Add($"{one} and {other} are drawn {(alike ? "apart" : "alike")}");
        }

        Assert.Empty(misjudged);
    }

    /// <summary>How many separate strokes of ink a form is drawn in, and how many closed counters it holds.</summary>
    static (int Pieces, int Counters) Structure(Form form)
    {
        var (w, h) = (form.Width + 2, Form.Height + 2);
        var inked = new bool[w * h];
        for (var y = 0; y < Form.Height; y++)
            for (var x = 0; x < form.Width; x++)
                inked[((y + 1) * w) + x + 1] = form.Ink[(y * form.Width) + x] >= Inked;
        int Regions(bool ink)
        {
            var seen = new bool[w * h];
            var regions = 0;
            for (var start = 0; start < seen.Length; start++)
            {
                if (seen[start] || inked[start] != ink) continue;

                regions++;
                var open = new Stack<int>([start]);
                seen[start] = true;
                while (open.TryPop(out var at))
                {
                    foreach (var next in new[] { at - 1, at + 1, at - w, at + w })
                    {
                        if (next < 0 || next >= seen.Length || seen[next] || inked[next] != ink) continue;

                        seen[next] = true;
                        open.Push(next);
                    }
                }
            }

            return regions;
        }

        // The blank around the form is one region, which no counter is.
        return (Regions(true), Regions(false) - 1);
    }

    const float Inked = 0.5f;

    /// <summary>
    /// The largest patch of the ink of either that lies farther than <see cref="Blur"/> pixels from the ink of the other, with
    /// both set on one baseline and matched as well as they can be by moving one sideways and by stretching the narrower up to
    /// the width of the wider: a reader sees how tall a letter stands beside its neighbours, but neither where it starts nor
    /// how wide it is drawn.
    /// </summary>
    static int LargestLoneFeature(Form one, Form other)
    {
        var (narrow, wide) = one.Width <= other.Width ? (one, other) : (other, one);
        var best = int.MaxValue;
        for (var step = 0; step <= 8; step++)
        {
            var width = narrow.Width + (int)Math.Round((wide.Width - narrow.Width) * step / 8.0);
            var stretched = narrow.Stretched(width);
            for (var shift = -6; shift <= wide.Width - width + 6; shift++) best = Math.Min(best, LargestLone(stretched, wide.Stretched(wide.Width), shift));
        }

        return best;
    }

    /// <summary>How near the other's ink a reader's eye takes ink to lie on it: one pixel of the screen.</summary>
    const int Blur = 2;

    /// <summary>The largest patch of the ink of either that lies away from the other's, the first moved by <paramref name="shift"/>.</summary>
    static int LargestLone(bool[,] one, bool[,] other, int shift)
    {
        bool Near(bool[,] ink, int x, int y)
        {
            for (var dy = -Blur; dy <= Blur; dy++)
                for (var dx = -Blur; dx <= Blur; dx++)
                    if (x + dx >= 0 && x + dx < ink.GetLength(0) && y + dy >= 0 && y + dy < ink.GetLength(1) && ink[x + dx, y + dy])
                        return true;
            return false;
        }

        var (w, h) = (Math.Max(one.GetLength(0) + shift, other.GetLength(0)) + 20, Form.Height);
        var lone = new bool[w, h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < one.GetLength(0); x++)
                if (one[x, y] && !Near(other, x + shift, y)) lone[x + shift + 10, y] = true;
            for (var x = 0; x < other.GetLength(0); x++)
                if (other[x, y] && !Near(one, x - shift, y)) lone[x + 10, y] = true;
        }

        var largest = 0;
        for (var sy = 0; sy < h; sy++)
            for (var sx = 0; sx < w; sx++)
            {
                if (!lone[sx, sy]) continue;

                var size = 0;
                var open = new Stack<(int, int)>([(sx, sy)]);
                lone[sx, sy] = false;
                while (open.TryPop(out var at))
                {
                    size++;
                    var (x, y) = at;
                    foreach (var (nx, ny) in new[] { (x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1) })
                    {
                        if (nx < 0 || ny < 0 || nx >= w || ny >= h || !lone[nx, ny]) continue;

                        lone[nx, ny] = false;
                        open.Push((nx, ny));
                    }
                }

                largest = Math.Max(largest, size);
            }

        return largest;
    }

    static byte[] FontOf(Typeface face)
    {
        using var stream = typeof(TextStyle).Assembly.GetManifestResourceStream($"{face}.ttf")!;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>A drawn text cut to the columns that its ink takes, its coverage from 0 to 1, on a fixed baseline.</summary>
    sealed record Form(int Width, float[] Ink)
    {
        public const int Height = 160, Baseline = 120;

        /// <summary>The inked pixels of the form stretched sideways to <paramref name="width"/>.</summary>
        public bool[,] Stretched(int width)
        {
            var ink = new bool[width, Height];
            for (var y = 0; y < Height; y++)
                for (var x = 0; x < width; x++)
                    ink[x, y] = At(x, y, width) >= Inked;
            return ink;
        }

        float At(int x, int y, int width)
        {
            var along = Width == 1 ? 0 : (x + 0.5f) * Width / width - 0.5f;
            var left = Math.Clamp((int)MathF.Floor(along), 0, Width - 1);
            var right = Math.Min(left + 1, Width - 1);
            var share = Math.Clamp(along - left, 0, 1);
            return (Ink[(y * Width) + left] * (1 - share)) + (Ink[(y * Width) + right] * share);
        }
    }

    static Form Draw(IFontSource font, string text, float size)
    {
        const int Width = 300;
        var canvas = new float[Width * Form.Height];
        var pen = 20;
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
                        var at = ((Form.Baseline + y0 + y) * Width) + pen + x0 + x;
                        canvas[at] = Math.Min(1, canvas[at] + (bitmap[(y * w) + x] / 255f));
                    }
            }

            pen += advance;
            previous = glyph;
        }

        var inked = Enumerable.Range(0, Width).Where(x => Enumerable.Range(0, Form.Height).Any(y => canvas[(y * Width) + x] > 0)).ToArray();
        var (first, last) = (inked.Min(), inked.Max());
        var cut = new float[(last - first + 1) * Form.Height];
        for (var y = 0; y < Form.Height; y++)
            Array.Copy(canvas, (y * Width) + first, cut, y * (last - first + 1), last - first + 1);
        return new Form(last - first + 1, cut);
    }
}
