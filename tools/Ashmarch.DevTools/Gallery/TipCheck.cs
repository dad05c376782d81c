namespace Ashmarch.DevTools.Gallery;

/// <summary>
/// Opens every tooltip on screen in turn and finds those that open away from what they explain, or that hide it, or a control,
/// or another figure that explains itself in a tip, where there was room for them beside it.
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

    /// <param name="gaps">Takes the distance from each tip opened to its owner.</param>
    public static IEnumerable<string> Read(Shot shot, List<float> gaps)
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
            var gap = Distance(tip.CanvasBox, own);
            gaps.Add(gap);
            if (gap > TipPlaces.Farthest + Slack)
                yield return $"The tip of {Describe(owner)} opens {gap:0} units away from it, past the gap of {TipPlaces.Farthest:0}.";

            var obstacles = Reachable(screens).Where(element => IsObstacle(element, owner)).ToList();
            var hidden = obstacles.Where(element => Overlaps(area, element.CanvasBox)).Select(Describe).Distinct().ToList();
            var mains = obstacles.Where(element => element is Desktop.Widgets.Button { IsMain: true }).ToList();
            var mainsHidden = mains.Where(element => Overlaps(area, element.CanvasBox)).ToList();
            var isPanel = own is { Width: > LargeElement, Height: > LargeElement };
            if (Overlaps(area, own) && !isPanel) hidden.Insert(0, "itself");
            if (hidden.Count == 0) continue;

            // A whole panel's tip belongs at the pointer, which hovers at its middle.
            var (size, near) = (tip.CanvasBox.Size, isPanel ? Box.Around(own.Center, 40) : own);
            var boxes = obstacles.Select(element => element.CanvasBox).Append(near).ToList();
            if (RoomBeside(near, size, boxes) is { } room)
                yield return $"The tip of {Describe(owner)} hides {string.Join(", ", hidden)}, though it had room at {room.X:0},{room.Y:0}.";
            else if (mainsHidden.Count > 0 && RoomBeside(near, size, [near, .. mains.Select(main => main.CanvasBox)]) is not null)
                yield return $"The tip of {Describe(owner)} hides the main action {Describe(mainsHidden[0])}, though it had room beside it.";
            else if (hidden[0] == "itself" && RoomBeside(near, size, [near]) is not null)
                yield return $"The tip of {Describe(owner)} hides itself, though it had room beside it.";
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

    /// <summary>The distance between two boxes, none when they touch or overlap.</summary>
    static float Distance(Box one, Box other)
    {
        var across = MathF.Max(0, MathF.Max(one.X - other.Right, other.X - one.Right));
        var down = MathF.Max(0, MathF.Max(one.Y - other.Bottom, other.Y - one.Bottom));
        return MathF.Sqrt(across * across + down * down);
    }

    /// <summary>A place on the canvas, the gap away from the owner on one of its sides, that hides none of the boxes.</summary>
    static Vector2? RoomBeside(Box owner, Vector2 size, List<Box> obstacles)
    {
        var gap = TipPlaces.Gap;
        var last = Box.Canvas.Size - size;
        var (left, right, above, below) = (owner.X - gap - size.X, owner.Right + gap, owner.Y - gap - size.Y, owner.Bottom + gap);
        var across = Slide(owner.X - size.X + Step, owner.Right - Step, last.X);
        var down = Slide(owner.Y - size.Y + Step, owner.Bottom - Step, last.Y);
        IEnumerable<Vector2> spots =
        [
            .. new[] { left, right }.Where(x => x >= 0 && x <= last.X).SelectMany(x => down.Select(y => new Vector2(x, y))),
            .. new[] { above, below }.Where(y => y >= 0 && y <= last.Y).SelectMany(y => across.Select(x => new Vector2(x, y))),
        ];
        return spots.Cast<Vector2?>().FirstOrDefault(spot =>
            new Box(spot!.Value.X, spot.Value.Y, size.X, size.Y).Inset(Slack) is var box && !obstacles.Any(each => Overlaps(box, each)));

        // Positions along a side, as far as the canvas has them.
        static List<float> Slide(float first, float last, float end)
        {
            List<float> found = [];
            for (var at = MathF.Max(0, first); at <= MathF.Min(last, end); at += Step / 4) found.Add(at);
            return found;
        }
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
