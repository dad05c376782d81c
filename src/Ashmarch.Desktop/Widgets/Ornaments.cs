namespace Ashmarch.Desktop.Widgets;

/// <summary>The pieces that the planning screens share: coloured plaques, level pips, a lit icon and an inner dialog.</summary>
public static class Ornaments
{
    /// <summary>A column on a ground of its own colour, lit from above.</summary>
    public static Layers Plaque(Color color, params IEnumerable<Element?> children) => Plaque(color, Column(children).Pad(20, 16));

    public static Layers Plaque(Color color, Stack content) => Overlay(
        Draw((painter, box) =>
        {
            painter.Frame("skin/rounded", box, Color.Lerp(color, Palette.Ink, 0.86f));
            painter.Glow(box with { Height = MathF.Min(box.Height, 420) }, (color * 0.17f).Additive());
            painter.Frame("skin/outline", box, color * 0.7f);
        }),
        content);

    /// <summary>An icon in a pool of light, as the subject of a detail pane.</summary>
    public static Drawing Showcase(Icon icon, Color color, int size = 140) => Draw((painter, box) =>
    {
        var face = Box.Around(box.Center, size);
        painter.Glow(face.Inset(-size * 0.55f), (color * (0.6f + 0.1f * MathF.Sin(painter.Time * 2))).Additive());
        painter.Picture("skin/plate" + color.ToHex(), face.Inset(-8));
        painter.Icon(icon, face);
    }).Size(size + 16);

    public static Drawing Pips(int count, Func<int> full, int size = 18) =>
        Draw((painter, box) => PaintPips(painter, box.Center, count, full(), size)).Size(count * size, size);

    public static void PaintPips(Painter painter, Vector2 center, int count, int full, float size)
    {
        for (var i = 0; i < count; i++)
        {
            var pip = Box.Around(center + new Vector2((i - (count - 1) / 2f) * size, 0), size);
            painter.Picture("skin/disc", pip, Palette.Ink);
            painter.Picture("skin/disc", pip.Inset(size * 0.16f), i < full ? Palette.BrightGold : Palette.Muted * 0.4f);
        }
    }

    public static Label ValuesByLevel(float[] values) => Note($"By level: {string.Join(" / ", values.Select(Utils.Number))}");

    /// <summary>What a detail pane says before anything is selected.</summary>
    public static Layers Prompt(string picture, string text) =>
        Overlay(Column(Image(picture, 120), Note(text).Centered()).Gap(20).Center()).Framed(Frames.Well).Pad(36);

    /// <summary>A dialog over its own screen, which takes the pointer from whatever lies beneath.</summary>
    public static Layers InnerDialog(string title, Action close, int width, params IEnumerable<Element?> children) => Overlay(
        Draw((painter, box) => painter.Fill(box.Inset(-Box.Canvas.Width), Palette.Ink * 0.75f)).OnClick(close),
        Dialog(() => title, IconButton("ui/close", "Back", close).Size(64), children).Wide(width));

    public static Color RarityColor(this GameContent content, Rarities rarity) => content.Interface.RarityColors[(int)rarity].ToColor();
}
