using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Ashmarch.Desktop.Widgets;

/// <summary>
/// The base of every widget. Elements poll: each frame the visible ones read their bindings, and only a changed
/// size costs a new layout. A subclass that draws for itself overrides <see cref="Paint"/> and the pointer methods,
/// all in canvas units from its own top left corner.
/// </summary>
public class Element : Widget
{
    readonly Dictionary<Point, Point> _measures = [];
    long _refreshedIn = -1;
    long? _readySince;

    public Element() => (HorizontalAlignment, VerticalAlignment) = (HorizontalAlignment.Stretch, VerticalAlignment.Stretch);

    /// <summary>What a window test finds this element by.</summary>
    public string? Name { get; set; }

    /// <summary>The key of a frame drawn behind the content.</summary>
    public string? Frame { get; set; }

    /// <summary>This element's share of the spare room in a row or column.</summary>
    public int Growth { get; set; }

    public Func<bool>? VisibleWhen { get; set; }
    public Func<bool>? EnabledWhen { get; set; }
    public Func<bool>? SelectedWhen { get; set; }
    public Func<Element?>? BuildTip { get; set; }

    /// <summary>
    /// Where the tooltip's corner would best go, given this element's box on the canvas and the tooltip's size; beside it when
    /// unset. A tip that would hide a control there goes elsewhere.
    /// </summary>
    public Func<Box, Vector2, Vector2>? PlaceTip { get; set; }

    public Action? Clicked { get; set; }
    public Action? HoverStarted { get; set; }
    public Func<Cargo?>? PickUp { get; set; }
    public DropTarget? DropTarget { get; set; }

    public bool IsEnabled { get; private set; } = true;
    public bool IsSelected { get; private set; }
    public bool IsHovered => Surface.IsHovering(this);
    public bool IsHeld => Surface.Held == this;

    public Box Box => Bounds - Margin;
    public Box CanvasBox => Box.Offset(CanvasOrigin.X, CanvasOrigin.Y);

    /// <summary>Where the pointer is, from this element's corner.</summary>
    public Vector2 PointerPosition => Surface.Pointer.Position - CanvasOrigin;

    /// <summary>The name, or else the words the element shows.</summary>
    public virtual string? Caption => Name;

    public IEnumerable<Element> Elements => Children.OfType<Element>();

    /// <summary>Known once the element is on screen.</summary>
    public Surface Surface => (Surface)Desktop;

    /// <summary>Whether a press here does something: a click, a drag or a scroll.</summary>
    public bool IsControl => TakesPress;

    protected internal virtual bool TakesPress => Clicked != null || PickUp != null;

    Vector2 CanvasOrigin => ToGlobal(Vector2.Zero) / Surface.Scale;

    public void Add(Element? child)
    {
        if (child != null) Children.Add(child);
    }

    public void SetChildren(IEnumerable<Element?> children)
    {
        while (Children.Count > 0) Children.RemoveAt(Children.Count - 1);
        foreach (var child in children) Add(child);
    }

    /// <summary>Reads the bindings of this element and of those in it. Nothing inside a hidden element is read.</summary>
    public virtual void Refresh()
    {
        Visible = VisibleWhen?.Invoke() ?? Visible;
        if (!Visible) return;

        IsEnabled = Parent is not Element { IsEnabled: false } && (EnabledWhen?.Invoke() ?? true);
        IsSelected = SelectedWhen?.Invoke() ?? false;
        NoteReadiness();
        Update();
        for (var i = 0; i < Children.Count; i++) (Children[i] as Element)?.Refresh();
    }

    /// <summary>This element and those in it, as far as they have captions and are not scrolled out of sight.</summary>
    public virtual IEnumerable<Landmark> Landmarks()
    {
        if (!Visible) return [];

        var inside = Elements.SelectMany(child => child.Landmarks()).Where(mark => !ClipToBounds || CanvasBox.Contains(mark.Box.Center));
        return Caption is null or "" ? inside : inside.Prepend(new Landmark(Caption, CanvasBox, TakesPress, IsEnabled, IsSelected));
    }

    public override void InternalRender(RenderContext context)
    {
        const int glowReach = 24;
        var area = context.Transform.Apply(Bounds);
        area.Inflate(glowReach, glowReach);
        if (!area.Intersects(context.Scissor)) return;

        var painter = Enter(context);
        if (Frame != null) painter.Frame(Frame, Box);
        Paint(painter);
        base.InternalRender(context);

        PaintOver(Enter(context));
        if (Surface.Cargo is { } cargo && DropTarget?.Accepts(cargo.Payload) == true)
        {
            var glow = Palette.Good * DropTarget.Brightness() * (0.7f + 0.2f * MathF.Sin(painter.Time * 6));
            painter.Frame("skin/halo", Box.Inset(-10), IsHovered ? Color.White : glow);
        }
    }

    /// <summary>Whether the element has been on screen, enabled and taking presses, without a break since that layout.</summary>
    public bool IsReadySince(long frame) => _readySince <= frame;

    public override bool InputFallsThrough(Point localPos) =>
        !TakesPress && Frame == null && BuildTip == null && DropTarget == null && HoverStarted == null;

    public override void InvalidateMeasure()
    {
        _measures.Clear();
        base.InvalidateMeasure();
    }

    /// <summary>Called each frame while the element is visible, before layout.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Draws beneath the children.</summary>
    protected virtual void Paint(Painter painter)
    {
    }

    /// <summary>Draws over the children.</summary>
    protected virtual void PaintOver(Painter painter)
    {
    }

    /// <summary>The button went down here. Called, like the next two, only when <see cref="TakesPress"/>.</summary>
    protected internal virtual void OnPress()
    {
    }

    /// <summary>Called each frame while the button stays down, wherever the pointer goes.</summary>
    protected internal virtual void OnHold()
    {
    }

    protected internal virtual void OnRelease()
    {
        if (Clicked == null || !IsHovered || !IsEnabled) return;

        Surface.PlayClick();
        Clicked();
    }

    /// <returns>Whether the element used the wheel.</returns>
    protected internal virtual bool OnWheel(float notches) => false;

    /// <summary>The size the content wants within the room given.</summary>
    protected virtual Point MeasureContent(Point room) => base.InternalMeasure(room);

    // Stacks try each child at several sizes; without a memory the work doubles with every level of nesting.
    protected sealed override Point InternalMeasure(Point availableSize)
    {
        if (!_measures.TryGetValue(availableSize, out var size)) _measures[availableSize] = size = MeasureContent(availableSize);
        return size;
    }

    // A frame in which the element was not laid out, as when it was hidden or covered, is a break.
    void NoteReadiness()
    {
        var frame = Surface.Frame;
        if (!IsEnabled || !TakesPress) _readySince = null;
        else if (_readySince == null || _refreshedIn != frame - 1) _readySince = frame;
        _refreshedIn = frame;
    }

    Painter Enter(RenderContext context)
    {
        var painter = Surface.Painter;
        (painter.Origin, painter.Opacity, painter.Clip) = (CanvasOrigin, context.Opacity, context.Scissor);
        return painter;
    }
}

/// <summary>Something on screen that a test or a tool can find by name.</summary>
public sealed record Landmark(string Name, Box Box, bool IsControl = true, bool IsEnabled = true, bool IsSelected = false);

/// <summary>What is being dragged, and the element that follows the pointer for it.</summary>
/// <param name="Abandoned">Called when it is let go over nothing that accepts it.</param>
public sealed record Cargo(object Payload, Element Ghost, Action? Abandoned = null);

public sealed record DropTarget(Func<object, bool> Accepts, Action<object> Drop)
{
    /// <summary>How strongly the element lights up for a payload that it accepts, from 0 to 1.</summary>
    public Func<float> Brightness { get; init; } = () => 1;
}
