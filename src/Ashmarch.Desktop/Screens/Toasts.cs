namespace Ashmarch.Desktop.Screens;

/// <summary>Messages along the bottom of the canvas. Each stays long enough to be read, or until it is clicked.</summary>
public sealed class Toasts : Stack
{
    // Far enough right that the widest toast clears the achievements in the bottom left corner.
    const int Sidestep = 360;

    readonly Dictionary<string, float> _secondsLeft = [];

    public Toasts() : base(isRow: false)
    {
        MaxWidth = 1100;
        this.Align(Anchor.Bottom, y: -130).Each(() => _secondsLeft.Keys, text =>
            Row(Image("skin/diamond", 28), PlainText(text)).Framed(Frames.Panel).Center().OnClick(() => _secondsLeft.Remove(text)));
    }

    /// <summary>Whether achievements are being announced in the bottom left corner.</summary>
    public Func<bool> CornerTaken { get; set; } = () => false;

    public void Show(string text) => _secondsLeft[text] = 3 + text.Length / 12f;

    protected override void Update()
    {
        foreach (var text in _secondsLeft.Keys.ToArray())
        {
            if ((_secondsLeft[text] -= Surface.DeltaTime) <= 0) _secondsLeft.Remove(text);
        }

        Left = CornerTaken() ? Sidestep : 0;
        base.Update();
    }
}
