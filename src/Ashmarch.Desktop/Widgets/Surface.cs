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
    /// The first place beside the owner, its own choice first, that hides nothing on screen that can be pressed or explains
    /// itself in a tip; failing that the place beside it that hides the least of those, but never the owner itself nor the
    /// screen's main action while any place spares them. A tip far from what it explains reads as explaining something else.
    /// </summary>
    Vector2 PlaceTip(Element owner, Vector2 size)
    {
        var box = owner.CanvasBox;
        var isPanel = box is { Width: > LargeElement, Height: > LargeElement };

        // A whole panel may hide beneath its own tip; the spot under the pointer may not.
        var own = isPanel ? Box.Around(Pointer.Position, 40) : box;
        var chosen = owner.PlaceTip?.Invoke(box, size) is { } corner && TipPlaces.Distance(Tip(corner), own) <= TipPlaces.Farthest
            ? [corner] : Array.Empty<Vector2>();
        var places = chosen.Concat(TipPlaces.Beside(own, size)).ToList();
        var (shown, spared) = Obstacles(owner);
        spared.Add(own);

        var (best, least) = (places[0], (Spared: float.MaxValue, Shown: float.MaxValue));
        foreach (var place in places)
        {
            var hides = (Spared: Hides(place, spared, float.MaxValue), Shown: 0f);
            if (hides.Spared > least.Spared) continue;

            hides.Shown = Hides(place, shown, hides.Spared < least.Spared ? float.MaxValue : least.Shown);
            if (hides.CompareTo(least) < 0) (best, least) = (place, hides);
            if (least == (0, 0)) break;
        }

        return best;

        Box Tip(Vector2 corner) => new(corner.X, corner.Y, size.X, size.Y);

        // Stops counting past the least found so far, which it cannot beat any more.
        float Hides(Vector2 corner, List<Box> boxes, float bound)
        {
            var (tip, hidden) = (Tip(corner), 0f);
            for (var i = 0; i < boxes.Count && hidden < bound; i++) hidden += Area(tip.Intersect(boxes[i]));
            return hidden;
        }

        static float Area(Box shared) => shared is { Width: > 0, Height: > 0 } ? shared.Width * shared.Height : 0;
    }

    /// <summary>
    /// What a tip should leave in sight: the controls short of a whole panel, however wide, and the smaller tip owners, on the
    /// layers that no panel covers, as far as the lists around them show them; and apart, the main actions, which it must spare
    /// above all. A dialog covers all that lies under it.
    /// </summary>
    (List<Box> Shown, List<Box> Spared) Obstacles(Element owner)
    {
        var family = Ancestry(owner).ToHashSet();
        List<Box> found = [], main = [];
        foreach (var layer in Uncovered()) Visit(layer, Box.Canvas);
        return (found, main);

        void Visit(Element element, Box clip)
        {
            if (!element.Visible || element == owner) return;

            if (element.Frame == Frames.Window) (found, main) = ([], []);
            var box = element.CanvasBox;
            if (element.ClipToBounds) clip = clip.Intersect(box);
            var matters = element.TakesPress ? MathF.Min(box.Width, box.Height) <= LargeElement
                : element.BuildTip != null && MathF.Max(box.Width, box.Height) <= LargeElement;
            if (matters && !family.Contains(element) && clip.Intersect(box) is { Width: > 0, Height: > 0 } seen)
                (element is Button { IsMain: true } ? main : found).Add(seen);
            foreach (var child in element.Elements) Visit(child, clip);
        }
    }
}

/// <summary>Places for a tooltip, all beside its owner, and for <see cref="Modifiers.TipAt"/>.</summary>
public static class TipPlaces
{
    /// <summary>Between a tooltip and its owner.</summary>
    public const float Gap = 10;

    /// <summary>
    /// The farthest that a tip opens from its owner's box, which leaves room for an owner that swells past its box as the
    /// pointer comes, as a room of the map does.
    /// </summary>
    public const float Farthest = 30;

    /// <summary>How much of its side a tip keeps level with at least, as it slides along it.</summary>
    const float Overlap = 20;

    /// <summary>How finely a tip slides along a side.</summary>
    const float Step = 5;

    /// <summary>The edge that a tip opens upwards from first, where it has the room.</summary>
    const float BottomEdge = 880;

    public static Vector2 Left(Box owner, Vector2 size) => new(owner.X - Gap - size.X, owner.Center.Y - size.Y / 2);

    public static Vector2 Right(Box owner, Vector2 size) => new(owner.Right + Gap, owner.Center.Y - size.Y / 2);

    /// <summary>The distance between two boxes, none when they touch or overlap.</summary>
    public static float Distance(Box one, Box other)
    {
        var across = MathF.Max(0, MathF.Max(one.X - other.Right, other.X - one.Right));
        var down = MathF.Max(0, MathF.Max(one.Y - other.Bottom, other.Y - one.Bottom));
        return MathF.Sqrt(across * across + down * down);
    }

    /// <summary>
    /// The corners of a tip of this size the gap away from the owner, on each side that the canvas has room on: first level with
    /// its edges or its middle, then sliding along a side, the least slid first, as long as it stays level with the owner.
    /// Where no side has room, the place to the right of it that the canvas holds.
    /// </summary>
    public static List<Vector2> Beside(Box owner, Vector2 size)
    {
        var last = Box.Canvas.Size - size;
        List<Vector2> level = [];
        List<(Vector2 Corner, float Slid)> slid = [];
        Side[] sides = owner.Y > BottomEdge ? [Side.Above, Side.Right, Side.Left, Side.Below] : [Side.Right, Side.Left, Side.Below, Side.Above];
        foreach (var side in sides)
        {
            var isAcross = side is Side.Right or Side.Left;
            var away = side switch
            {
                Side.Right => owner.Right + Gap,
                Side.Left => owner.X - Gap - size.X,
                Side.Below => owner.Bottom + Gap,
                _ => owner.Y - Gap - size.Y,
            };
            var (start, length, extent, room) = isAcross
                ? (owner.Y, owner.Height, size.Y, last.Y)
                : (owner.X, owner.Width, size.X, last.X);
            if (away < 0 || away > (isAcross ? last.X : last.Y) || room < 0) continue;

            Vector2 At(float along) => isAcross ? new Vector2(away, along) : new Vector2(along, away);
            float[] even = [start + (length - extent) / 2, start, start + length - extent];
            level.AddRange(even.Select(along => At(Math.Clamp(along, 0, room))));
            for (var along = MathF.Max(0, start - extent + Overlap); along <= MathF.Min(start + length - Overlap, room); along += Step)
                slid.Add((At(along), even.Min(each => MathF.Abs(each - along))));
        }

        if (level.Count == 0) return [Vector2.Clamp(new Vector2(owner.Right + Gap, owner.Y), Vector2.Zero, Vector2.Max(last, Vector2.Zero))];

        return [.. level.Concat(slid.OrderBy(each => each.Slid).Select(each => each.Corner)).Distinct()];
    }

    enum Side { Right, Left, Below, Above }
}
