/*
 * Draws the clickable parts of the interface: captioned buttons, round picture buttons, cards and
 * tabs. Their Paint methods choose skins and lights from states such as IsHovered, IsHeld and
 * IsSelected, which this code reads but does not set. A Button is set up by chained calls that
 * change its content or size and return it; their order matters where one reads what another has
 * set.
 */
using Myra.Graphics2D.UI;

namespace Ashmarch.Desktop.Widgets;

/// <summary>A caption on a plate, with an optional picture before it and prices after it.</summary>
public sealed class Button : Layers
{
    readonly string _skin;
    readonly Label _label;
    readonly Stack _content;

    /// <summary>
    /// The label is kept apart from the row around it, because Large, Small and WithPicture read or
    /// restyle it later.
    /// </summary>
    public Button(string skin, Func<string> caption, Action click)
    {
        (_skin, Clicked) = (skin, click);
        (MinWidth, MinHeight, VerticalAlignment) = (150, 64, VerticalAlignment.Center);
        _label = Text(caption).Styled(TextStyle.Strong with { Outlined = true }).OneLine();
        Add(_content = Row(_label).Gap(10).Center());
        this.Pad(26, 8);
    }

    public override string Caption => Name ?? _label.Caption;

    /// <summary>The screen's main action, which no tooltip may hide.</summary>
    public bool IsMain => _skin == MainSkin;

    internal const string MainSkin = "skin/button-main";

    protected internal override bool TakesPress => true;

    public Button WithPicture(string key)
    {
        // The picture is 1.5 times the text size at the time of the call, such as 54 after Large.
        // Calling Large later leaves the picture as it was.
        _content.SetChildren([Image(key, (int)(_label.Style.Size * 1.5f)), .. _content.Elements.ToList()]);
        return this;
    }

    /// <param name="currency">The key of its picture, from <see cref="Coins"/>.</param>
    public Button Price(string currency, Func<long> amount)
    {
        _content.Add(Amount(currency, amount));
        return this;
    }

    public Button Price(string currency, long amount) => Price(currency, () => amount);

    public Button Large()
    {
        _label.Styled(_label.Style with { Size = 36, Face = Typeface.Display });
        return this.With(button => button.MinHeight = 88);
    }

    public Button Small()
    {
        _label.FontSize(24);
        // Both minimums must come down as well, or the constructor's 150 by 64 would keep the
        // button from shrinking.
        return this.With(button => (button.MinWidth, button.MinHeight) = (64, 50)).Pad(18, 4);
    }

    /// <summary>
    /// The content sinks only while the pointer is still over the held button. Paint darkens the
    /// plate by the same test, so dragging off undoes both together.
    /// </summary>
    protected override void Update() => _content.Top = IsHeld && IsHovered ? 2 : 0;

    protected override void Paint(Painter painter)
    {
        var isPressed = IsHeld && IsHovered;
        // Drawn before the plate, which then covers all but the rim.
        if (IsSelected) painter.Frame("skin/halo", Box.Inset(-8), Palette.BrightGold);
        painter.Frame(IsEnabled ? _skin : "skin/button-disabled", Box, isPressed ? Color.LightGray : Color.White);
        if (IsEnabled && IsHovered && !isPressed) painter.Frame("skin/button-light", Box, (Palette.BrightGold * 0.17f).Additive());
    }
}

/// <summary>A picture on a round plate. Its name is also its tooltip.</summary>
public sealed class RoundButton : Element
{
    readonly string _picture;

    public RoundButton(string picture, string name, Action click)
    {
        _picture = picture;
        this.Size(72).Named(name).Tip(name).OnClick(click);
    }

    protected override void Paint(Painter painter)
    {
        var box = Box.Offset(0, IsHeld && IsHovered ? 2 : 0);
        // A selected button glows even when disabled, while hovering counts only when it is
        // enabled. At a width of 72 the glow's box is inset by -28.8, so it reaches past the
        // plate.
        if (IsSelected || IsEnabled && IsHovered) painter.Glow(box.Inset(-box.Width * 0.4f), Palette.BrightGold.Additive());
        painter.Picture("skin/button-round", box, IsEnabled ? Color.White : Color.Gray);
        painter.Picture(_picture, box.Inset(box.Width * 0.2f), IsEnabled ? Color.White : Color.Gray * 0.6f);
    }
}

/// <summary>A raised column that lights up under the pointer once it has a click, and while it is selected.</summary>
public sealed class Card : Stack
{
    static readonly Color HoverLight = (Palette.BrightGold * 0.08f).Additive();

    public Card() : base(isRow: false) => this.Framed(Frames.Card).Gap(8);

    /// <summary>
    /// Makes two separate choices: shade or light on the surface, then halo or outline at the rim.
    /// A disabled card can still show the halo, and a held card loses the light but keeps its
    /// outline.
    /// </summary>
    protected override void Paint(Painter painter)
    {
        if (!IsEnabled) painter.Frame("skin/rounded", Box.Inset(2), Palette.Ink * 0.55f);
        else if (Clicked != null && IsHovered && !IsHeld) painter.Frame("skin/rounded", Box.Inset(3), HoverLight);

        if (IsSelected) painter.Frame("skin/halo", Box.Inset(-8), Palette.BrightGold);
        else if (Clicked != null && IsEnabled && IsHovered) painter.Frame("skin/outline", Box, Palette.Gold);
    }
}

/// <summary>One heading of a row of tabs; the selected one is the open one.</summary>
public sealed class Tab : Layers
{
    public Tab(string caption, Action open, Func<string>? counter = null)
    {
        Add(Row(
            Strong(caption).Tint(() => IsSelected || IsHovered ? Palette.BrightGold : Palette.Muted).OneLine().Center(),
            counter is null ? null : Text(counter).OneLine().Center()).Gap(10).Center());
        // A click only calls open. The tab does not select itself; IsSelected has to be set from
        // outside.
        this.Named(caption).OnClick(open).Pad(22, 10, 22, 4).Tall(60);
    }

    protected override void Paint(Painter painter) => painter.Frame(IsSelected ? "skin/tab-open" : "skin/tab", Box);
}
