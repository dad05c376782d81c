/*
 * Shows part of a taller content and moves it by shifting the content's Top. InternalArrange
 * records the content's full height, from which Range, the thumb and TakesPress follow. The wheel
 * moves only _wanted, and Update eases _offset towards it; a drag goes through ScrollTo, which
 * sets both at once.
 */
namespace Ashmarch.Desktop.Widgets;

/// <summary>A window onto taller content, moved by the wheel, by its thumb or by dragging the background.</summary>
public sealed class Scroller : Element
{
    /// <summary>The height offered to content that may be as tall as it likes.</summary>
    public const int Unbounded = 100_000;

    const int Gutter = 22;
    const float WheelStep = 130;

    readonly Element _content;
    int _contentHeight;
    float _offset;
    float _wanted;
    (float Pointer, float Offset, float Ratio) _grip;

    public Scroller(Element content)
    {
        ClipToBounds = true;
        Add(_content = content);
    }

    protected internal override bool TakesPress => Range > 0;

    int Range => Math.Max(_contentHeight - ActualBounds.Height, 0);

    Box Track => new(Box.Right - 14, Box.Y + 2, 12, Box.Height - 4);

    float ThumbHeight => MathF.Max(Track.Height * ActualBounds.Height / _contentHeight, 48);

    /// <summary>Shows the content from that height on, or as near as it can.</summary>
    public void ScrollTo(float offset) => _offset = _wanted = offset;

    protected override void Update()
    {
        // Before the first layout Range is 0, and clamping to it would throw away an earlier
        // ScrollTo.
        if (_contentHeight == 0) return;

        _wanted = Math.Clamp(_wanted, 0, Range);
        // A DeltaTime of 0.01 covers a fifth of the way left, and 0.05 or more covers all of it.
        _offset = Math.Clamp(float.Lerp(_offset, _wanted, MathF.Min(Surface.DeltaTime * 20, 1)), 0, Range);
        _content.Top = -(int)MathF.Round(_offset);
    }

    protected override Point MeasureContent(Point room)
    {
        var size = _content.Measure(new Point(room.X, Unbounded));
        return size.Y <= room.Y ? size : new Point(_content.Measure(new Point(room.X - Gutter, Unbounded)).X + Gutter, room.Y);
    }

    protected override void InternalArrange()
    {
        var place = ActualBounds;
        if (_content.Measure(new Point(place.Width, Unbounded)).Y > place.Height) place.Width -= Gutter;
        // Measured again, since the gutter may have narrowed the content and wrapped it into more
        // lines.
        _contentHeight = _content.Measure(new Point(place.Width, Unbounded)).Y;
        _content.Arrange(place with { Height = Math.Max(_contentHeight, place.Height) });
    }

    protected override void PaintOver(Painter painter)
    {
        if (Range == 0) return;

        var thumb = Track with { Y = Track.Y + (Track.Height - ThumbHeight) * _offset / Range, Height = ThumbHeight };
        painter.Frame("skin/rounded", Track, Color.Black * 0.45f);
        painter.Frame("skin/rounded", thumb, IsHeld ? Palette.BrightGold : Palette.Gold * 0.85f);
    }

    protected internal override bool OnWheel(float notches)
    {
        // This may leave the range; the next Update brings it back.
        _wanted -= notches * WheelStep;
        return Range > 0;
    }

    protected internal override void OnPress()
    {
        var onTrack = PointerPosition.X > Box.Right - Gutter;
        // The ratio is content movement per unit of pointer travel. On the track, a Range of 600
        // over 300 of free travel gives 2, which keeps the thumb under the pointer; on the
        // background, -1 makes the content follow the pointer.
        _grip = (PointerPosition.Y, _offset, onTrack ? Range / MathF.Max(Track.Height - ThumbHeight, 1) : -1);
    }

    protected internal override void OnHold() => ScrollTo(_grip.Offset + (PointerPosition.Y - _grip.Pointer) * _grip.Ratio);
}
