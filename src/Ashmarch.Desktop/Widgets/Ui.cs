using System.Globalization;
using Myra.Graphics2D;

namespace Ashmarch.Desktop.Widgets;

/// <summary>The vocabulary that views are written in. A null child is left out.</summary>
public static class Ui
{
    // Layout

    public static Stack Row(params IEnumerable<Element?> children) => new Stack(isRow: true).Holding(children);

    public static Stack Column(params IEnumerable<Element?> children) => new Stack(isRow: false).Holding(children);

    public static Flow Wrap(params IEnumerable<Element?> children) => new Flow(columns: null).Holding(children);

    public static Flow Grid(int columns, params IEnumerable<Element?> children) => new Flow(columns).Holding(children);

    public static Layers Overlay(params IEnumerable<Element?> children) => new Layers().Holding(children);

    /// <summary>Fills a row, column, wrap or grid with a child for each item, and again whenever the sequence changes.</summary>
    public static TContainer Each<TContainer, T>(this TContainer container, Func<IEnumerable<T>> items, Func<T, Element?> build)
        where TContainer : Container => container.With(each => each.Follow(items, build));

    /// <summary>Builds its content again whenever the key changes.</summary>
    public static Layers Rebuild<T>(Func<T> key, Func<T, Element?> build) => new Layers().Each(() => [key()], build);

    public static Scroller Scroll(Element content) => new Scroller(content).Pad(4);

    /// <summary>A scrolling well for a container, which says why it is empty when it is.</summary>
    public static Layers ScrollList(Container items, Func<string> whyEmpty) =>
        Overlay(Scroll(items), Note(whyEmpty).Centered().Pad(32).VisibleIf(() => !items.Elements.Any(item => item.Visible)))
            .Framed(Frames.Well).Pad(8);

    public static Layers ScrollList(Container items, string whyEmpty) => ScrollList(items, () => whyEmpty);

    /// <summary>Takes up the spare room in a row or column.</summary>
    public static Element Spacer() => new Element().Grow();

    public static Element Space(int size) => new Element().Size(size);

    public static Drawing Divider() => Draw((painter, box) =>
    {
        painter.Frame("skin/divider", box);
        painter.Picture("skin/diamond", box);
    }).Tall(16);

    // Frames

    /// <summary>A column in the ornate frame, under a title ribbon. A close button sits on its corner.</summary>
    public static Layers Dialog(Func<string> title, Element? close, params IEnumerable<Element?> children)
    {
        var body = Column(children).Gap(16).Framed(Frames.Window).Pad(48, 66, 48, 42);
        body.Margin = new Thickness(0, 30, 0, 0);
        var ribbon = Text(title).Styled(TextStyle.Title with { Size = 38 }).OneLine().Centered().Framed("skin/ribbon").Pad(96, 0, 96, 10)
            .Tall(88);
        ribbon.Margin = new Thickness(72, 0);
        return Overlay(body, ribbon.Align(Anchor.Top), close?.Align(Anchor.TopRight, 0, 22)).Center();
    }

    /// <summary>A sunken column, under a heading when it has one.</summary>
    public static Stack Section(string? heading, params IEnumerable<Element?> children) =>
        Column([heading == null ? null : Heading(heading).FontSize(28), .. children]).Framed(Frames.Well).Pad(22, 16);

    public static Card Card(params IEnumerable<Element?> children) => new Card().Holding(children);

    // Text

    /// <summary>Body text, in which colour tags are read.</summary>
    public static Label Text(Func<string?> text) => new(text, TextStyle.Body);

    public static Label Text(string? text) => Text(() => text);

    /// <summary>Text from a player or a server, shown letter for letter.</summary>
    public static Label PlainText(Func<string?> text) => new(text, TextStyle.Body, readsMarkup: false);

    public static Label PlainText(string? text) => PlainText(() => text);

    public static Label Strong(Func<string?> text) => new(text, TextStyle.Strong);

    public static Label Strong(string? text) => Strong(() => text);

    public static Label Note(Func<string?> text) => new(text, TextStyle.Note);

    public static Label Note(string? text) => Note(() => text);

    public static Label Heading(Func<string?> text) => new(text, TextStyle.Heading);

    public static Label Heading(string? text) => Heading(() => text);

    /// <summary>A name at the left and its value at the right.</summary>
    public static Stack Fact(string name, Func<string?> value) => Row(Note(name).Grow(), Text(value).Bold());

    // Controls

    public static Button Button(Func<string> caption, Action click) => new("skin/button", caption, click);

    public static Button Button(string caption, Action click) => Button(() => caption, click);

    /// <summary>The one main action of a screen.</summary>
    public static Button MainButton(Func<string> caption, Action click) => new(Widgets.Button.MainSkin, caption, click);

    public static Button MainButton(string caption, Action click) => MainButton(() => caption, click);

    /// <summary>An action that destroys or gives up something.</summary>
    public static Button DangerButton(string caption, Action click) => new("skin/button-danger", () => caption, click);

    public static RoundButton IconButton(string picture, string name, Action click) => new(picture, name, click);

    public static Stack Tabs<T>(
        IEnumerable<T> pages, Func<T, string> caption, Func<T> current, Action<T> open, Func<T, string>? counter = null) => Column(
        Row(pages.Select(page => new Tab(caption(page), () => open(page), counter is null ? null : () => counter(page))
            .SelectedIf(() => Equals(current(), page)))).Gap(4),
        Draw((painter, box) => painter.Fill(box, Palette.Gold)).Tall(3)).Gap(-2);

    public static Toggle Toggle(string caption, Func<bool> get, Action<bool> set) => new(caption, get, set);

    public static Slider Slider(Func<float> get, Action<float> set) => new(get, set);

    public static TextField TextBox(string hint, Func<string> get, Action<string> set, int maxLength = 64) =>
        new(hint, get, set, maxLength);

    // Pictures

    public static Drawing Draw(Action<Painter, Box> paint) => new(paint);

    /// <summary>A picture fitted into a square; chain <c>Size</c> for another shape.</summary>
    public static Drawing Image(Func<string?> key, int size) => Draw((painter, box) =>
    {
        if (key() is { } shown) painter.Picture(shown, box);
    }).Size(size);

    public static Drawing Image(string key, int size) => Image(() => key, size);

    /// <summary>A picture that fills its room and is cropped to it.</summary>
    /// <param name="focus">What stays when its height is cropped: 0 for the top, 1 for the bottom.</param>
    public static Drawing Cover(Func<string> key, float focus = 0.5f) => Draw((painter, box) =>
    {
        var picture = painter.Art[key()];
        var size = picture.Size * MathF.Max(box.Width / picture.Size.X, box.Height / picture.Size.Y);
        painter.Stretch(picture, Box.Around(box.Center, size.X, size.Y) with { Y = box.Y + (box.Height - size.Y) * focus });
    }).With(cover => cover.ClipToBounds = true);

    public static Drawing Cover(string key, float focus = 0.5f) => Cover(() => key, focus);

    /// <summary>A cover in a gold frame, with whatever stands before it.</summary>
    public static Layers Painting(string key, float focus = 0.5f, params IEnumerable<Element?> foreground) =>
        Overlay([Cover(key, focus), Draw((painter, box) => painter.Frame("skin/outline", box.Inset(-3), Palette.Gold)), .. foreground]);

    /// <summary>A soft light behind a figure or an emblem.</summary>
    public static Drawing Halo(Color color) => Draw((painter, box) => painter.Glow(box, color.Additive()));

    public static IconTile IconTile(Func<Icon?> icon, int size = Tile.UsualSize) => new(icon, size);

    public static IconTile IconTile(Icon? icon, int size = Tile.UsualSize) => new(() => icon, size);

    public static Bar Gauge(Func<float> fill, Color color, Func<string>? text = null) => new(fill, () => color, text);

    /// <param name="currency">The key of its picture, from <see cref="Coins"/>.</param>
    /// <param name="isShort">Turns the number red, for a price that cannot be paid.</param>
    public static Stack Amount(string currency, Func<long> amount, Func<bool>? isShort = null) => Row(
        Image(currency, 38),
        Strong(() => amount().ToString(CultureInfo.InvariantCulture)).Outlined().OneLine()
            .Tint(() => isShort?.Invoke() == true ? Palette.Bad : Palette.Parchment)).Gap(6);

    public static Stack Amount(string currency, long amount) => Amount(currency, () => amount);

    /// <summary>Shows that something is being waited for.</summary>
    public static Stack Spinner(string waitingFor) =>
        Row(Draw((painter, box) => painter.Sprite("skin/spinner", box.Center, box.Width, painter.Time * 6)).Size(48), Note(waitingFor))
            .Center();

    static T Holding<T>(this T container, IEnumerable<Element?> children) where T : Element =>
        container.With(each => each.SetChildren(children));
}
