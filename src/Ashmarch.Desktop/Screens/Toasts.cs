namespace Ashmarch.Desktop.Screens;

/// <summary>
/// Messages near the bottom of the canvas. Each stays long enough to be read, or until it is clicked. They keep clear of the
/// controls beneath, moving up or down to the nearest band that covers none; on a screen without such a band, a click on a
/// covered control still reaches the control.
/// </summary>
public sealed class Toasts : Stack
{
    // Far enough right that the widest toast clears the achievements in the bottom left corner.
    const int Sidestep = 360;

    // From the bottom edge: where the messages stand when nothing is in their way, and the steps by which they give way.
    const int Home = -130;
    const int Step = 20;
    const int EdgeGap = 10;

    readonly Dictionary<string, float> _secondsLeft = [];
    Box[] _controls = [];

    public Toasts() : base(isRow: false)
    {
        MaxWidth = 1100;
        this.Align(Anchor.Bottom, y: Home).Each(() => _secondsLeft.Keys, text => new Toast(this, text));
    }

    /// <summary>Whether achievements are being announced in the bottom left corner.</summary>
    public Func<bool> CornerTaken { get; set; } = () => false;

    /// <summary>Where the controls beneath the messages are, on the canvas.</summary>
    public Func<IEnumerable<Box>> Controls { get; set; } = () => [];

    public void Show(string text) => _secondsLeft[text] = 3 + text.Length / 12f;

    public void Withdraw(string text) => _secondsLeft.Remove(text);

    protected override void Update()
    {
        foreach (var text in _secondsLeft.Keys.ToArray())
        {
            if ((_secondsLeft[text] -= Surface.DeltaTime) <= 0) _secondsLeft.Remove(text);
        }

        Left = CornerTaken() ? Sidestep : 0;
        _controls = _secondsLeft.Count == 0 ? [] : [.. Controls()];
        Top = ClearBand();
        base.Update();
    }

    bool Covers(Vector2 point) => _controls.Any(control => control.Contains(point));

    // Measured in the last frame; a message that has just come stands at home for that one frame.
    int ClearBand()
    {
        var size = Box.Size;
        if (_controls.Length == 0 || size.Y == 0) return Home;

        var (lowest, highest) = (-EdgeGap, -(int)(Box.Canvas.Height - size.Y - EdgeGap));
        for (var shift = 0; Home - shift >= highest || Home + shift <= lowest; shift += Step)
        {
            foreach (var top in (int[])[Home + shift, Home - shift])
            {
                if (top <= lowest && top >= highest && IsClear(top)) return top;
            }
        }

        return Home;

        bool IsClear(int top)
        {
            var band = new Box((Box.Canvas.Width - size.X) / 2 + Left, Box.Canvas.Height + top - size.Y, size.X, size.Y);
            return !_controls.Any(control => control.Intersect(band) is { Width: > 0, Height: > 0 });
        }
    }

    sealed class Toast : Stack
    {
        readonly Toasts _toasts;

        public Toast(Toasts toasts, string text) : base(isRow: true)
        {
            _toasts = toasts;
            Add(Image("skin/diamond", 28));
            Add(PlainText(text));
            this.Framed(Frames.Panel).Center().OnClick(() => toasts._secondsLeft.Remove(text));
        }

        public override bool InputFallsThrough(Point localPos) =>
            _toasts.Covers(ToGlobal(localPos.ToVector2()) / Surface.Scale) || base.InputFallsThrough(localPos);
    }
}
