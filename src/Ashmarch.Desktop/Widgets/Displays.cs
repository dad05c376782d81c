/*
 * Holds the currency picture keys and two elements for display. Drawing passes the painter and its
 * box to a function it was given; Bar reads fill, colour and text through functions at each paint
 * and stores none of the values. Bar.Draw is static so that Slider can paint its track the same
 * way.
 */
namespace Ashmarch.Desktop.Widgets;

/// <summary>The pictures of the currencies.</summary>
public static class Coins
{
    public const string Gold = "currency/gold";
    public const string Dust = "currency/dust";
    public const string Arcane = "currency/arcane-coin";
    public const string Blood = "currency/blood-coin";
    public const string Skarth = "currency/skarth-coin";
    public const string SoulStone = "currency/soul-stone";
    public const string ArenaPass = "currency/arena-pass";
    public const string AbilityPoint = "currency/ability-point";
    public const string GuidelinePoint = "currency/guideline-point";
}

/// <summary>An element drawn by a function, which is given the element's box.</summary>
public sealed class Drawing(Action<Painter, Box> paint) : Element
{
    protected override void Paint(Painter painter)
    {
        // Element sets the opacity afresh before it calls Paint, so this dims only this drawing.
        if (!IsEnabled) painter.Opacity *= 0.45f;
        paint(painter, Box);
    }
}

/// <summary>A gauge filled from 0 to 1, with an optional text on it.</summary>
public sealed class Bar : Element
{
    readonly Func<float> _fill;
    readonly Func<Color> _color;
    readonly Func<string>? _text;

    public Bar(Func<float> fill, Func<Color> color, Func<string>? text)
    {
        (_fill, _color, _text, MinWidth) = (fill, color, text, 120);
        this.Tall(text == null ? 20 : 34);
    }

    public override string? Caption => Name ?? _text?.Invoke();

    public static void Draw(Painter painter, Box box, float fill, Color color)
    {
        painter.Frame("skin/track", box);
        var inside = box.Inset(3);
        // A fill of zero or less leaves the bare track, and one above 1 stops at its end: an
        // inside 120 wide gets a bar of 30 at 0.25 and of 120 at 1.5.
        if (fill > 0) painter.Frame("skin/bar", inside with { Width = inside.Width * MathF.Min(fill, 1) }, color);
    }

    protected override void Paint(Painter painter)
    {
        Draw(painter, Box, _fill(), _color());
        if (_text != null) painter.Text(_text(), Box.Center, TextStyle.Corner);
    }
}
