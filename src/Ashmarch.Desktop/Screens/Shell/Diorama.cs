namespace Ashmarch.Desktop.Screens.Shell;

/// <summary>A framed scene: pictures in a line before a backdrop, each over its caption.</summary>
sealed class Diorama : Layers
{
    const float SmallestFigure = 140;

    public Diorama(string backdrop, IEnumerable<HelpFigure> figures) => Add(Painting(backdrop, focus: 0.2f,
        Row(figures.Select(figure => Column(
            Draw((painter, box) => PaintFigure(painter, box, figure)).Grow(),
            Strong(figure.Caption).Outlined().OneLine().Centered()).Gap(0).Grow())).Gap(0).Pad(20, 12)));

    static void PaintFigure(Painter painter, Box room, HelpFigure figure)
    {
        // Creatures keep their sizes relative to each other; icons and items are enlarged to stand beside them.
        var drawn = painter.Art[figure.Picture].Size;
        var size = drawn * MathF.Min(MathF.Max(1.3f, SmallestFigure / drawn.Y), room.Height / drawn.Y);
        var foot = room.At(0.5f, 1);
        painter.Glow(Box.Around(foot - new Vector2(0, 8), size.X, 44), Color.Black * 0.7f);
        painter.Picture(figure.Picture, new Box(foot.X - size.X / 2, foot.Y - size.Y, size.X, size.Y), flip: figure.FacesLeft);
    }
}
