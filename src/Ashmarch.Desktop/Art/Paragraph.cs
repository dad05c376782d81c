/*
 * Lays out coloured text and inline pictures for a given width, then draws the result. The
 * constructor does all the breaking: it cuts the runs into words, spaces and newlines, and AddWord
 * places each finished word on the last line or a new one. Draw never breaks lines again; it only
 * scales the finished layout down when the box is narrower.
 */
using System.Text.RegularExpressions;

namespace Ashmarch.Desktop.Art;

/// <summary>Text broken into lines at spaces. A word that changes colour midway stays whole.</summary>
public sealed partial class Paragraph
{
    readonly TextStyle _style;
    /// <summary>
    /// Starts with one line, so that there is a last line to append to and empty text still has the
    /// height of one line.
    /// </summary>
    readonly List<Line> _lines = [new()];

    public Paragraph(IEnumerable<TextRun> runs, TextStyle style, float width)
    {
        _style = style;
        var word = new List<TextRun>();
        foreach (var token in runs.SelectMany(run => Token().Matches(run.Text).Select(match => run with { Text = match.Value })))
        {
            if (token.Text[0] is not (' ' or '\n'))
            {
                word.Add(token);
                continue;
            }

            // A space or newline ends the word gathered so far, which must be placed before the
            // separator is.
            AddWord(word, width);
            if (token.Text == "\n") _lines.Add(new Line());
            else _lines[^1].Append(token, style.Measure(token.Text));
        }

        // The last word has no separator after it to place it.
        AddWord(word, width);
        Size = new Vector2(_lines.Max(line => line.InkWidth), _lines.Count * style.LineHeight);
    }

    public Vector2 Size { get; }

    public IEnumerable<string> Lines => _lines.Select(line => string.Concat(line.Pieces.Select(piece => piece.Run.Text)).TrimEnd());

    /// <summary>
    /// Only ever shrinks: text 200 wide in a width of 150 gives 0.75, and text that fits gives 1.
    /// </summary>
    public float ZoomFor(float width) => Size.X > width ? MathF.Max(width, 0) / Size.X : 1;

    /// <summary>Draws the lines in the middle of the box's height, shrunk if they would not fit its width.</summary>
    /// <param name="justify">0 for flush left, 0.5 for centred, 1 for flush right.</param>
    public void Draw(Painter painter, Box box, Color color, float justify = 0)
    {
        var zoom = ZoomFor(box.Width);
        var y = box.Center.Y - Size.Y * zoom / 2;
        foreach (var line in _lines)
        {
            var left = box.X + (box.Width - line.InkWidth * zoom) * justify;
            foreach (var (run, x) in line.Pieces)
            {
                var at = new Vector2(left + x * zoom, y);
                if (run.Picture is { } key) painter.Picture(key, new Box(at.X, at.Y, _style.Size * zoom, _style.LineHeight * zoom));
                else painter.Text(run.Text, at, _style with { Color = run.Color ?? color }, Vector2.Zero, zoom, line.Pieces.Count > 1);
            }

            y += _style.LineHeight * zoom;
        }
    }

    void AddWord(List<TextRun> word, float width)
    {
        if (word.Count == 0) return;

        var widths = word.ConvertAll(part => _style.Measure(part.Text));
        // A line without ink takes the word whatever its width, so an overlong word overflows
        // instead of leaving a blank line above it.
        if (_lines[^1].InkWidth > 0 && _lines[^1].Width + widths.Sum() > width) _lines.Add(new Line());

        var line = _lines[^1];
        for (var i = 0; i < word.Count; i++) line.Append(word[i], widths[i]);
        line.InkWidth = line.Width;
        word.Clear();
    }

    [GeneratedRegex(@"\n| +|[^ \n]+")]
    private static partial Regex Token();

    sealed class Line
    {
        public List<(TextRun Run, float X)> Pieces { get; } = [];
        public float Width { get; private set; }

        /// <summary>The width without trailing spaces.</summary>
        public float InkWidth { get; set; }

        public void Append(TextRun run, float width)
        {
            // Neighbouring text of one colour is joined into a single piece that keeps its first
            // position, while a picture stays a piece of its own.
            if (Pieces is [.., var last] && last.Run.Color == run.Color && (last.Run.Picture ?? run.Picture) == null)
                Pieces[^1] = (run with { Text = last.Run.Text + run.Text }, last.X);
            else
                Pieces.Add((run, Width));
            Width += width;
        }
    }
}
