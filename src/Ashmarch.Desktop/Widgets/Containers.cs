namespace Ashmarch.Desktop.Widgets;

/// <summary>An element that lays out others. Its children may be fixed or follow a sequence of the model.</summary>
public abstract class Container : Element
{
    Action? _follow;

    public int Spacing { get; set; } = 12;

    /// <summary>Builds one child for each item, and builds them again whenever the sequence changes.</summary>
    public void Follow<T>(Func<IEnumerable<T>> items, Func<T, Element?> build)
    {
        List<T>? shown = null;
        _follow = () =>
        {
            if (shown != null && shown.SequenceEqual(items())) return;

            shown = [.. items()];
            SetChildren(shown.Select(build));
        };
    }

    protected List<Element> Shown() => [.. Elements.Where(child => child.Visible)];

    protected override void Update() => _follow?.Invoke();

    protected override Point MeasureContent(Point room)
    {
        var extent = Point.Zero;
        foreach (var (_, place) in Place(room, fill: false))
            extent = new Point(Math.Max(extent.X, place.Right), Math.Max(extent.Y, place.Bottom));
        return extent;
    }

    protected override void InternalArrange()
    {
        var content = ActualBounds;
        foreach (var (child, place) in Place(content.Size, fill: true))
            child.Arrange(place with { Location = place.Location + content.Location });
    }

    /// <param name="fill">Whether to use up the room, as when arranging, or take only what is needed, as when measuring.</param>
    protected abstract IEnumerable<(Element Child, Rectangle Place)> Place(Point room, bool fill);
}

/// <summary>Children on top of each other, the first at the back.</summary>
public class Layers : Container
{
    protected override IEnumerable<(Element, Rectangle)> Place(Point room, bool fill) =>
        Shown().Select(child => (child, new Rectangle(Point.Zero, fill ? room : child.Measure(room))));
}

/// <summary>A row or a column. Growing children share the spare room; when room is short, the longest child gives way.</summary>
public class Stack(bool isRow) : Container
{
    protected override IEnumerable<(Element, Rectangle)> Place(Point room, bool fill)
    {
        var children = Shown();
        var (length, breadth) = Turn(room);
        var lengths = children.Select(child => child.Growth > 0 ? 0 : Turn(child.Measure(room)).X).ToArray();
        var spare = length - lengths.Sum() - Spacing * (children.Count - 1);
        if (spare < 0) ShortenLongest(children, lengths, -spare);

        var shares = children.Sum(child => child.Growth);
        var at = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var size = new Point(child.Growth > 0 ? Math.Max(spare, 0) * child.Growth / shares : lengths[i], breadth);
            if (!fill)
            {
                var wanted = Turn(child.Measure(Turn(size)));
                size = new Point(Math.Min(size.X, wanted.X), wanted.Y);
            }

            yield return (child, new Rectangle(Turn(new Point(at, 0)), Turn(size)));
            at += size.X + Spacing;
        }
    }

    void ShortenLongest(List<Element> children, int[] lengths, int excess)
    {
        var flexible = Enumerable.Range(0, children.Count).Where(i => (isRow ? children[i].Width : children[i].Height) == null).ToList();
        var room = Math.Max(flexible.Sum(i => lengths[i]) - excess, 0);
        var left = flexible.Count;
        foreach (var i in flexible.OrderBy(i => lengths[i]))
        {
            lengths[i] = Math.Min(lengths[i], room / left--);
            room -= lengths[i];
        }
    }

    // Lets one algorithm serve both directions: X runs along the stack, Y across it.
    Point Turn(Point point) => isRow ? point : new Point(point.Y, point.X);
}

/// <summary>Children in lines from left to right: in equal columns, or with no count given as many as fit.</summary>
public sealed class Flow(int? columns) : Container
{
    protected override IEnumerable<(Element, Rectangle)> Place(Point room, bool fill)
    {
        var children = Shown();
        var cell = columns is { } count ? (room.X - Spacing * (count - 1)) / count : room.X;
        var sizes = children.Select(child => child.Measure(new Point(cell, Scroller.Unbounded))).ToArray();
        if (columns != null && !fill) cell = Math.Min(cell, sizes.Select(size => size.X).DefaultIfEmpty().Max());

        for (int first = 0, y = 0; first < children.Count;)
        {
            var end = LineEnd(sizes, first, room.X);
            var height = sizes[first..end].Max(size => size.Y);
            for (var x = 0; first < end; first++)
            {
                var width = columns == null ? sizes[first].X : cell;
                yield return (children[first], new Rectangle(x, y, width, height));
                x += width + Spacing;
            }

            y += height + Spacing;
        }
    }

    int LineEnd(Point[] sizes, int first, int width)
    {
        if (columns is { } count) return Math.Min(first + count, sizes.Length);

        var end = first + 1;
        for (var used = sizes[first].X; end < sizes.Length && used + Spacing + sizes[end].X <= width; end++) used += Spacing + sizes[end].X;
        return end;
    }
}
