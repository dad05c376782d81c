using Myra;
using Myra.Graphics2D.UI;

namespace Ashmarch.Desktop.Widgets;

/// <summary>The mouse at one moment: as a frame finds it, or as the button changed. In canvas units.</summary>
/// <param name="IsRepeat">
/// The press is a later one of a double-click, as the system counts those, and so belongs to the click that its first press
/// began.
/// </param>
public readonly record struct Pointer(Vector2 Position, bool IsDown = false, float Wheel = 0, bool IsRepeat = false);

/// <summary>Holds the elements on screen and routes the pointer to them: hover, press, wheel, tooltips, drag and drop.</summary>
public sealed class Surface : Myra.Graphics2D.UI.Desktop
{
    const float TipDelay = 0.2f;
    const float DragDistance = 10;

    /// <summary>Larger than one thing on a panel, as a panel or the field is both ways and a list's row is across.</summary>
    const float LargeElement = 420;

    readonly Layers _floating = new();
    Element? _hovered;
    Element? _tipOwner;
    Element? _tip;
    float _tipDue;
    Vector2 _pressedAt;
    (long Frame, string? Caption, Vector2 Place) _click;
    Pointer? _undrawnPress;
    (Box Owner, Vector2 Size, Vector2 Corner)? _tipPlace;

    public Surface(Painter painter, Action playClick)
    {
        (Painter, PlayClick) = (painter, playClick);
        BoundsFetcher = () => new Rectangle(Point.Zero, Box.Canvas.Size.ToPoint());

        // The window hands keys over as events; polling would miss a tap shorter than a frame.
        (HasExternalTextInput, KeyDownHandler) = (true, null);
        // Myra's own widgets read the button only as they are drawn, so a press let go before then still shows to them once.
        MyraEnvironment.MouseInfoGetter = () =>
        {
            var seen = _undrawnPress ?? Pointer;
            return new MouseInfo { Position = (seen.Position * Scale).ToPoint(), IsLeftButtonDown = seen.IsDown };
        };
        Widgets.Add(Content);
        Widgets.Add(_floating);
        Uncovered = () => [Content];
    }

    public Painter Painter { get; }
    public Action PlayClick { get; }
    public Layers Content { get; } = new();
    public Pointer Pointer { get; private set; }

    /// <summary>The layers that no panel covers, which a tip must not hide the controls of.</summary>
    public Func<IEnumerable<Element>> Uncovered { get; set; }

    /// <summary>The element that took the press, until the button is let go.</summary>
    public Element? Held { get; private set; }

    public Cargo? Cargo { get; private set; }

    /// <summary>The tooltip on screen.</summary>
    public Element? Tip => _tip;

    /// <summary>Real seconds since the last frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Counts the layouts, so that an element knows since when it has been on screen.</summary>
    public long Frame { get; private set; }

    public bool IsHovering(Element element) => Ancestry(_hovered).Contains(element);

    /// <summary>The topmost element at a point of the canvas that does not let the pointer through.</summary>
    public Element? ElementAt(Vector2 position) => Ancestry(Content.HitTest((position * Scale).ToPoint())).FirstOrDefault();

    public void Route(Pointer pointer)
    {
        var previous = Pointer;
        Pointer = pointer;
        Hover(ElementAt(pointer.Position));
        if (Held is { IsPlaced: false } && Cargo == null) Held = null;

        if (pointer.IsDown && !previous.IsDown)
        {
            _undrawnPress ??= pointer;
            Press(pointer.IsRepeat);
        }
        else if (pointer.IsDown) Hold();
        else if (previous.IsDown)
        {
            // A press, a move and a release may all come between two frames; the move must count as a slow one would.
            Hold();
            Release();
        }

        if (pointer.Wheel != 0) _ = Ancestry(_hovered).Any(element => element.OnWheel(pointer.Wheel));
    }

    /// <summary>Brings every element up to date with its model and draws it.</summary>
    public void Draw(float deltaTime)
    {
        DeltaTime = deltaTime;
        Painter.Begin(Painter.Time + deltaTime);
        Scale = new Vector2(Painter.PixelScale);
        try
        {
            LayOut();
            Render();
            _undrawnPress = null;
        }
        finally
        {
            Painter.End();
        }
    }

    /// <summary>Brings every element up to date with its model and finds its place.</summary>
    public void LayOut()
    {
        Frame++;
        Content.Refresh();
        UpdateTip();
        _floating.Refresh();
        UpdateLayout();
        PlaceFloating();
    }

    static IEnumerable<Element> Ancestry(Widget? widget)
    {
        for (; widget is { IsPlaced: true }; widget = widget.Parent)
        {
            if (widget is Element element) yield return element;
        }
    }

    void Hover(Element? element)
    {
        if (element == _hovered) return;

        var entered = Ancestry(element).Except(Ancestry(_hovered)).ToList();
        _hovered = element;
        if (Cargo == null) entered.ForEach(each => each.HoverStarted?.Invoke());
    }

    // A control takes only a click that began while it was on screen: the second half of a double-click must not press what
    // the first half opened. Only the control that the click began on may have been built anew meanwhile, in its place, as a
    // list is built anew when a click changes it; quick clicks on it are each meant.
    void Press(bool isRepeat)
    {
        _pressedAt = Pointer.Position;
        var target = Ancestry(_hovered).FirstOrDefault(element => element.TakesPress);

        // The window hears of a press once a frame, so this one may have been made while the last frame was still being drawn,
        // perhaps a slow one: only what the frame before showed was surely seen.
        if (!isRepeat) _click = (Frame - 1, target?.Caption, target?.CanvasBox.Center ?? Pointer.Position);
        Held = target is { IsEnabled: true } && (target.IsReadySince(_click.Frame) || isRepeat && IsRemade(target)) ? target : null;
        Held?.OnPress();
    }

    bool IsRemade(Element target) => target.Caption is { Length: > 0 } caption && caption == _click.Caption
        && Vector2.Distance(target.CanvasBox.Center, _click.Place) <= DragDistance;

    void Hold()
    {
        if (Held == null || Cargo != null) return;

        if (Held.PickUp is { } pickUp && Vector2.Distance(_pressedAt, Pointer.Position) > DragDistance && (Cargo = pickUp()) != null)
            _floating.Add(Cargo.Ghost.At(0, 0));
        else
            Held.OnHold();
    }

    void Release()
    {
        var (held, cargo) = (Held, Cargo);
        (Held, Cargo) = (null, null);
        if (cargo == null)
        {
            held?.OnRelease();
            return;
        }

        cargo.Ghost.RemoveFromParent();
        var target = Ancestry(_hovered).Select(element => element.DropTarget).FirstOrDefault(each => each?.Accepts(cargo.Payload) == true);
        if (target != null) target.Drop(cargo.Payload);
        else cargo.Abandoned?.Invoke();
    }

    // A press on a control closes the tip, so that it comes back showing what the click changed.
    void UpdateTip()
    {
        var isBusy = Held != null;
        var owner = isBusy ? null : Ancestry(_hovered).FirstOrDefault(element => element.BuildTip != null);
        if (owner != _tipOwner)
        {
            _tipDue = Painter.Time + (_tip == null ? TipDelay : 0);
            _tip?.RemoveFromParent();
            (_tip, _tipOwner, _tipPlace) = (null, owner, null);
        }

        if (_tip != null || Painter.Time < _tipDue || owner?.BuildTip?.Invoke() is not { } content) return;

        _tip = Column(content).Framed(Frames.Panel).Pad(24, 18).At(0, 0);
        _tip.MaxWidth = content.Width == null ? 560 : null;
        _floating.Add(_tip);
    }

    void PlaceFloating()
    {
        if (Cargo?.Ghost is { } ghost) Move(ghost, Pointer.Position - ghost.Box.Size / 2);
        if (_tip == null || _tipOwner == null) return;

        var (owner, size) = (_tipOwner.CanvasBox, _tip.Box.Size);
        if (_tipPlace is not { } place || place.Owner != owner || place.Size != size)
            _tipPlace = place = (owner, size, PlaceTip(_tipOwner, size));

        Move(_tip, place.Corner);

        static void Move(Element element, Vector2 to) => (element.Left, element.Top) = to.ToPoint();
    }

    /// <summary>
    /// The first of the owner's own places for its tip, or of the places around it, that hides neither the owner nor anything
    /// else on screen that can be pressed or explains itself in a tip; failing those the nearest free place on the canvas, and
    /// failing that the place that hides the least, the owner above all.
    /// </summary>
    Vector2 PlaceTip(Element owner, Vector2 size)
    {
        const float step = 20, ownerWeight = 100;
        var box = owner.CanvasBox;
        var canvas = Box.Canvas.Size - size;
        var isPanel = box is { Width: > LargeElement, Height: > LargeElement };
        var wanted = owner.PlaceTip is { } place ? [place(box, size)] : Around(isPanel ? Box.Around(Pointer.Position, 40) : box, size);
        var places = wanted.Select(corner => Vector2.Clamp(corner, Vector2.Zero, canvas)).ToList();

        // A whole panel may hide beneath its own tip; the spot under the pointer may not.
        var (own, near) = isPanel ? (Box.Around(Pointer.Position, 40), Pointer.Position) : (box, box.Center);
        var hidden = Obstacles(owner);
        hidden.Insert(0, own);
        foreach (var corner in places.Where(IsFree)) return corner;

        var grid = (
            from y in Enumerable.Range(0, (int)(canvas.Y / step) + 2)
            from x in Enumerable.Range(0, (int)(canvas.X / step) + 2)
            let corner = Vector2.Min(new Vector2(x, y) * step, canvas)
            orderby Vector2.DistanceSquared(corner + size / 2, near)
            select corner).ToList();
        foreach (var corner in grid.Where(IsFree)) return corner;

        var (best, least) = (places[0], float.MaxValue);
        foreach (var corner in places.Concat(grid))
        {
            var tip = new Box(corner.X, corner.Y, size.X, size.Y);
            var hides = ownerWeight * Area(tip.Intersect(own));
            for (var i = 1; i < hidden.Count && hides < least; i++) hides += Area(tip.Intersect(hidden[i]));
            if (hides < least) (best, least) = (corner, hides);
        }

        return best;

        bool IsFree(Vector2 corner)
        {
            var tip = new Box(corner.X, corner.Y, size.X, size.Y);
            foreach (var obstacle in hidden)
            {
                if (Area(tip.Intersect(obstacle)) > 0) return false;
            }

            return true;
        }

        static float Area(Box shared) => shared is { Width: > 0, Height: > 0 } ? shared.Width * shared.Height : 0;
    }

    static Vector2[] Around(Box owner, Vector2 size)
    {
        const float bottomEdge = 880;
        var gap = TipPlaces.Gap;
        var (right, left, below, above) = (owner.Right + gap, owner.X - gap - size.X, owner.Bottom + gap, owner.Y - gap - size.Y);
        var (centred, level) = (owner.Center.X - size.X / 2, owner.Bottom - size.Y);
        Vector2[] sides = [new(right, owner.Y), new(left, owner.Y), new(right, level), new(left, level)];
        Vector2[] ends =
        [
            new(centred, below), new(owner.X, below), new(owner.Right - size.X, below),
            new(centred, above), new(owner.X, above), new(owner.Right - size.X, above),
        ];

        // Along the bottom edge a tip opens upwards first, where it has the room.
        return owner.Y > bottomEdge ? [.. ends[3..], .. sides, .. ends[..3]] : [.. sides, .. ends];
    }

    /// <summary>
    /// What a tip should leave in sight: the controls short of a whole panel, however wide, and the smaller tip owners, on the
    /// layers that no panel covers, as far as the lists around them show them. A dialog covers all that lies under it.
    /// </summary>
    List<Box> Obstacles(Element owner)
    {
        var family = Ancestry(owner).ToHashSet();
        List<Box> found = [];
        foreach (var layer in Uncovered()) Visit(layer, Box.Canvas);
        return found;

        void Visit(Element element, Box clip)
        {
            if (!element.Visible || element == owner) return;

            if (element.Frame == Frames.Window) found.Clear();
            var box = element.CanvasBox;
            if (element.ClipToBounds) clip = clip.Intersect(box);
            var matters = element.TakesPress ? MathF.Min(box.Width, box.Height) <= LargeElement
                : element.BuildTip != null && MathF.Max(box.Width, box.Height) <= LargeElement;
            if (matters && !family.Contains(element) && clip.Intersect(box) is { Width: > 0, Height: > 0 } seen) found.Add(seen);
            foreach (var child in element.Elements) Visit(child, clip);
        }
    }
}

/// <summary>Places for <see cref="Modifiers.TipAt"/>.</summary>
public static class TipPlaces
{
    /// <summary>Between a tooltip and its owner.</summary>
    public const float Gap = 10;

    public static Vector2 Left(Box owner, Vector2 size) => new(owner.X - Gap - size.X, owner.Center.Y - size.Y / 2);

    public static Vector2 Right(Box owner, Vector2 size) => new(owner.Right + Gap, owner.Center.Y - size.Y / 2);
}
