using System.Text.RegularExpressions;

namespace Ashmarch.DevTools.Gallery;

enum Flaw { Clipped, Overlapping, Tiny, Markup, Identifier }

sealed record Misprint(Flaw Flaw, string Text)
{
    public override string ToString() => $"{Flaw}: {Text}";
}

/// <summary>Finds the labels on screen that a player could not read, or should not see.</summary>
static partial class Proofreader
{
    const float SmallestEm = 22;

    // A line is taller than its letters, so this share of the em may be cut off or shared with a neighbour.
    const float Leading = 0.3f;

    static readonly string[] ShownByName = Enum.GetNames<CodeStatuses>();

    public static IEnumerable<Misprint> Read(ScreenHost screens) => screens.Uncovered.SelectMany(Read).Distinct();

    static IEnumerable<Misprint> Read(Element layer)
    {
        List<Sighting> seen = [];
        Collect(layer, room: Box.Canvas, window: Box.Canvas, seen);
        foreach (var (index, (text, room, visible)) in seen.Index())
        {
            var letters = text.Area.Inset(text.Size * Leading);
            if (room.Intersect(letters).Size is var kept && (kept.X < letters.Width - 1 || kept.Y < letters.Height - 1))
                yield return new Misprint(Flaw.Clipped, text.Text);
            foreach (var other in seen.Take(index).Where(other => HasArea(other.Visible.Intersect(visible))))
                yield return new Misprint(Flaw.Overlapping, $"{other.Lettering.Text} / {text.Text}");

            // A player's name may be anything, and any length.
            if (text.IsVerbatim) continue;

            if (MathF.Round(text.Size) < SmallestEm) yield return new Misprint(Flaw.Tiny, $"{text.Text} ({text.Size:0})");
            if (Markup().IsMatch(text.Text)) yield return new Misprint(Flaw.Markup, text.Text);
            if (Identifier().IsMatch(text.Text) && !ShownByName.Contains(text.Text)) yield return new Misprint(Flaw.Identifier, text.Text);
        }
    }

    /// <param name="room">What the frames around the element leave to it.</param>
    /// <param name="window">The part of the canvas that the scrolling lists around it show.</param>
    static void Collect(Element element, Box room, Box window, List<Sighting> seen)
    {
        if (!element.Visible) return;

        // A dialog within a screen covers all that was drawn before it.
        if (element.Frame == Frames.Window) seen.Clear();

        var box = element.CanvasBox;
        if (element is Scroller)
            (room, window) = (box with { Y = -Scroller.Unbounded, Height = 2 * Scroller.Unbounded }, window.Intersect(box));
        else if (element.Frame != null || element.ClipToBounds || element is Label or Desktop.Widgets.Button)
            room = room.Intersect(box);

        if (element is Label label && label.Lettering() is { Text.Length: > 0 } text)
            seen.Add(new Sighting(text, room, text.Area.Inset(text.Size * Leading / 2).Intersect(window)));
        foreach (var child in element.Elements) Collect(child, room, window, seen);
    }

    static bool HasArea(Box box) => box is { Width: > 0, Height: > 0 };

    [GeneratedRegex(@"</?[a-zA-Z][^<>]*>|\{\w*\}")]
    private static partial Regex Markup();

    [GeneratedRegex(@"\b[A-Z][a-z]+[A-Z][a-z]+|[a-z]_[a-z]")]
    private static partial Regex Identifier();

    sealed record Sighting(Lettering Lettering, Box Room, Box Visible);
}
