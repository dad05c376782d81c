/*
 * Shows text polled from a source and keeps its line breaks by width. Update parses a changed text
 * into runs and drops the old layouts; MeasureContent, Paint and Lettering then all go through
 * LayoutFor, so that for the same width they work from the same Paragraph. The chained style
 * settings belong before the first layout, since a kept paragraph was built from the style of that
 * time.
 */
using Myra.Graphics2D.UI;

namespace Ashmarch.Desktop.Widgets;

/// <summary>Text that wraps to its room and follows its source.</summary>
public sealed class Label : Element
{
    readonly Func<string?> _source;
    readonly bool _readsMarkup;
    readonly Dictionary<int, Paragraph> _layouts = [];
    Func<Color>? _color;
    string? _text;
    List<TextRun> _runs = [];
    /// <summary>
    /// The share of the spare width left of the text: 0 is flush left, 0.5 centred, 1 flush right.
    /// </summary>
    float _justify;
    bool _wraps = true;

    public Label(Func<string?> source, TextStyle style, bool readsMarkup = true)
    {
        (_source, Style, _readsMarkup) = (source, style, readsMarkup);
        VerticalAlignment = VerticalAlignment.Center;
    }

    public TextStyle Style { get; private set; }

    public override string Caption => Name ?? string.Concat(_runs.Select(run => run.Text));

    public Label Styled(TextStyle style) => this.With(label => label.Style = style);

    public Label FontSize(float size) => Styled(Style with { Size = size });

    public Label Bold() => Styled(Style with { Face = Typeface.Bold });

    public Label Outlined() => Styled(Style with { Outlined = true });

    public Label Tint(Color color) => Styled(Style with { Color = color });

    public Label Tint(Func<Color> color) => this.With(label => label._color = color);

    public Label Centered() => this.With(label => label._justify = 0.5f);

    public Label FlushRight() => this.With(label => label._justify = 1);

    /// <summary>Shrinks a text that is too long instead of wrapping it.</summary>
    public Label OneLine() => this.With(label => label._wraps = false);

    /// <summary>The text as it is drawn now.</summary>
    public Lettering Lettering()
    {
        // ActualBounds is measured from the label's own corner; the difference between the two
        // boxes moves it onto the canvas.
        var room = ((Box)ActualBounds).Offset(CanvasBox.X - Box.X, CanvasBox.Y - Box.Y);
        var paragraph = LayoutFor(ActualBounds.Width);
        var zoom = paragraph.ZoomFor(room.Width);
        var size = paragraph.Size * zoom;
        // A text 120 wide in a room of 200 starts 40 in when centred and 80 in when flush right.
        var area = new Box(room.X + (room.Width - size.X) * _justify, room.Center.Y - size.Y / 2, size.X, size.Y);
        return new Lettering(string.Join(' ', paragraph.Lines), area, Style.Size * zoom, IsVerbatim: !_readsMarkup);
    }

    protected override void Update()
    {
        var text = _source() ?? "";
        if (text == _text) return;

        _text = text;
        _runs = _readsMarkup ? RichText.Parse(text) : [new TextRun(text, null)];
        _layouts.Clear();
        InvalidateMeasure();
    }

    protected override Point MeasureContent(Point room)
    {
        // Rounding up matters: a width of 100.4 cut to 100 would make LayoutFor wrap a text that
        // fits on one line.
        var size = Vector2.Ceiling(LayoutFor(room.X).Size).ToPoint();
        return size with { X = Math.Min(size.X, Math.Max(room.X, 0)) };
    }

    protected override void Paint(Painter painter)
    {
        if (!IsEnabled) painter.Opacity *= 0.5f;
        LayoutFor(ActualBounds.Width).Draw(painter, ActualBounds, _color?.Invoke() ?? Style.Color, _justify);
    }

    Paragraph LayoutFor(int width)
    {
        // Widths that hold the whole text share this one layout. Without wrapping it serves at any
        // width, and the zoom shrinks it to fit.
        var unbroken = Layout(int.MaxValue);
        return _wraps && unbroken.Size.X > width ? Layout(width) : unbroken;
    }

    Paragraph Layout(int width)
    {
        if (!_layouts.TryGetValue(width, out var layout)) _layouts[width] = layout = new Paragraph(_runs, Style, width);
        return layout;
    }
}

/// <param name="Area">What its lines cover of the canvas.</param>
/// <param name="Size">The em, after any shrinking.</param>
/// <param name="IsVerbatim">Whether it comes from a player or a server, and so may hold anything.</param>
public sealed record Lettering(string Text, Box Area, float Size, bool IsVerbatim);
