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

    readonly Layers _floating = new();
    Element? _hovered;
    Element? _tipOwner;
    Element? _tip;
    float _tipDue;
    Vector2 _pressedAt;
    (long Frame, string? Caption, Vector2 Place) _click;
    Pointer? _undrawnPress;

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
    }

    public Painter Painter { get; }
    public Action PlayClick { get; }
    public Layers Content { get; } = new();
    public Pointer Pointer { get; private set; }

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
            (_tip, _tipOwner) = (null, owner);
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
        var corner = _tipOwner.PlaceTip?.Invoke(owner, size) ?? Beside(owner, size);
        Move(_tip, Vector2.Clamp(corner, Vector2.Zero, Box.Canvas.Size - size));

        static void Move(Element element, Vector2 to) => (element.Left, element.Top) = to.ToPoint();
    }

    Vector2 Beside(Box owner, Vector2 size)
    {
        const float largeOwner = 420, bottomEdge = 880;
        var beside = MathF.Max(owner.Width, owner.Height) > largeOwner ? Box.Around(Pointer.Position, 40) : owner;
        var x = beside.Right + TipPlaces.Gap + size.X <= Box.Canvas.Width ? beside.Right + TipPlaces.Gap : beside.X - TipPlaces.Gap - size.X;

        // Along the bottom edge a tip opens upwards, or it would cover its owner's neighbours.
        return beside.Y > bottomEdge
            ? new Vector2(beside.Center.X - size.X / 2, beside.Y - TipPlaces.Gap - size.Y)
            : new Vector2(x, beside.Y);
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
