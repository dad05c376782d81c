namespace Ashmarch.DevTools.Gallery;

/// <summary>
/// Opens every tooltip on screen in turn and finds those that hide what they explain, or a control, or another figure that
/// explains itself in a tip, where the screen had room for them elsewhere.
/// </summary>
static class TipCheck
{
    /// <summary>Wider and taller than this, a whole panel or the field, which a tip cannot help lying over.</summary>
    const float LargeElement = 420;

    const int FramesToOpen = 6;

    /// <summary>Edges that merely touch hide nothing.</summary>
    const float Slack = 2;

    /// <summary>How finely the canvas is searched for room.</summary>
    const float Step = 20;

    public static IEnumerable<string> Read(Shot shot)
    {
        var screens = shot.Screens;
        screens.LayOut();
        foreach (var owner in Reachable(screens).Where(element => element.BuildTip != null).ToList())
        {
            if (!owner.IsPlaced || !owner.Visible) continue;

            shot.Hover(owner.CanvasBox.Center);
            for (var frame = 0; frame < FramesToOpen && screens.Surface.Tip == null; frame++) shot.DrawFrame(0.11f);
            screens.LayOut();
            if (screens.Surface.Tip is not { } tip) continue;

            var (area, own) = (tip.CanvasBox.Inset(Slack), owner.CanvasBox);
            var obstacles = Reachable(screens).Where(element => IsObstacle(element, owner)).ToList();
            var hidden = obstacles.Where(element => Overlaps(area, element.CanvasBox)).Select(Describe).Distinct().ToList();
            var isPanel = own is { Width: > LargeElement, Height: > LargeElement };
            if (Overlaps(area, own) && !isPanel) hidden.Insert(0, "itself");
            if (hidden.Count == 0) continue;

            var boxes = obstacles.Select(element => element.CanvasBox).Append(isPanel ? default : own).ToList();
            if (RoomFor(tip.CanvasBox.Size, boxes) is { } room)
                yield return $"The tip of {Describe(owner)} hides {string.Join(", ", hidden)}, though it had room at {room.X:0},{room.Y:0}.";
            else if (hidden[0] == "itself" && RoomFor(tip.CanvasBox.Size, [own]) is not null)
                yield return $"The tip of {Describe(owner)} hides itself, though the screen had room beside it.";
        }

        shot.Hover(new Vector2(-100));
    }

    /// <summary>The visible elements that the pointer can reach, that is that no panel, dialog or list edge covers.</summary>
    static IEnumerable<Element> Reachable(ScreenHost screens) =>
        screens.Uncovered.Where(layer => layer != screens.Surface.Tip).SelectMany(Visible)
            .Where(element => element.CanvasBox is { Width: > 0, Height: > 0 } box && IsUnder(screens, element, box.Center));

    static IEnumerable<Element> Visible(Element element) => element.Visible ? element.Elements.SelectMany(Visible).Prepend(element) : [];

    static bool IsUnder(ScreenHost screens, Element element, Vector2 point)
    {
        for (Myra.Graphics2D.UI.Widget? found = screens.Surface.ElementAt(point); found != null; found = found.Parent)
        {
            if (found == element) return true;
        }

        return false;
    }

    /// <summary>A control short of a whole panel, as wide as a list's row or a menu's button may be, or a smaller tip owner.</summary>
    static bool IsObstacle(Element element, Element owner)
    {
        var box = element.CanvasBox;
        var matters = element.IsControl ? MathF.Min(box.Width, box.Height) <= LargeElement
            : element.BuildTip != null && MathF.Max(box.Width, box.Height) <= LargeElement;
        return matters && !Contains(element, owner) && !Contains(owner, element);
    }

    static bool Contains(Element outer, Element inner)
    {
        for (Myra.Graphics2D.UI.Widget? each = inner; each != null; each = each.Parent)
        {
            if (each == outer) return true;
        }

        return false;
    }

    static bool Overlaps(Box one, Box other) => one.Intersect(other) is { Width: > 0, Height: > 0 };

    static Vector2? RoomFor(Vector2 size, List<Box> obstacles)
    {
        var last = Box.Canvas.Size - size;
        for (var y = 0f; y <= last.Y; y += Step)
        {
            for (var x = 0f; x <= last.X; x += Step)
            {
                var spot = new Box(x, y, size.X, size.Y).Inset(Slack);
                if (!obstacles.Any(obstacle => Overlaps(spot, obstacle))) return new Vector2(x, y);
            }
        }

        return null;
    }

    static string Describe(Element element)
    {
        var words = Words(element).FirstOrDefault(text => !string.IsNullOrWhiteSpace(text));
        var box = element.CanvasBox;
        return $"'{words ?? element.GetType().Name}' at {box.X:0},{box.Y:0}";
    }

    static IEnumerable<string?> Words(Element element) =>
        element.Elements.SelectMany(Words).Prepend(element is Desktop.Widgets.Label label ? label.Lettering()?.Text : element.Caption);
}
