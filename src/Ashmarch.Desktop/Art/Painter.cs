using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace Ashmarch.Desktop.Art;

/// <summary>
/// Draws pictures, shapes and text in canvas units, rasterised for the window's real size.
/// Colours are premultiplied: fade one with <c>colour * 0.5f</c>, make it glow with <see cref="Palette.Additive"/>.
/// </summary>
public sealed class Painter : IDisposable
{
    readonly SpriteBatch _batch;
    readonly RasterizerState _scissored = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    readonly Texture2D _white;
    Rectangle _clip;
    bool _isRehearsing;
    bool _hasMissed;

    public Painter(GraphicsDevice device, ArtLibrary art)
    {
        Art = art;
        Textures = new TextureCache(device);
        _batch = new SpriteBatch(device);
        _white = new Texture2D(device, 1, 1);
        _white.SetData([Color.White]);
    }

    public ArtLibrary Art { get; }
    public TextureCache Textures { get; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float PixelScale { get; private set; } = 1;

    /// <summary>Real seconds since the window opened, for looks that move whatever the game's speed.</summary>
    public float Time { get; private set; }

    /// <summary>Added to every position: a widget's corner, or a camera shake.</summary>
    public Vector2 Origin { get; set; }

    /// <summary>Multiplies every colour.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>The part of the viewport that may be drawn on, in pixels.</summary>
    public Rectangle Clip
    {
        get => _clip;
        set
        {
            if (value == _clip) return;
            Flush();
            _clip = value;
        }
    }

    /// <summary>Starts a frame that fills the device's viewport with the canvas.</summary>
    public void Begin(float time)
    {
        var viewport = _batch.GraphicsDevice.Viewport;
        var scale = viewport.Width / Box.Canvas.Width;
        if (scale != PixelScale) Textures.Clear();
        Textures.BeginFrame();

        (PixelScale, Time, Origin, Opacity) = (scale, time, Vector2.Zero, 1);
        _clip = new Rectangle(0, 0, viewport.Width, viewport.Height);
        BeginBatch();
    }

    public void End()
    {
        var device = _batch.GraphicsDevice;
        var previous = device.ScissorRectangle;
        device.ScissorRectangle = _clip with { X = _clip.X + device.Viewport.X, Y = _clip.Y + device.Viewport.Y };
        _batch.End();
        device.ScissorRectangle = previous;
    }

    public void Flush()
    {
        End();
        BeginBatch();
    }

    /// <summary>
    /// Draws all of a drawing made of pictures, or none of it while any of them is still to be rasterised, so that no part of
    /// a figure shows up before the rest. The drawing is run twice: first only to fetch its pictures.
    /// </summary>
    public void Whole(Action draw)
    {
        (_isRehearsing, _hasMissed) = (true, false);
        try
        {
            draw();
        }
        finally
        {
            _isRehearsing = false;
        }

        if (!_hasMissed) draw();
    }

    /// <summary>
    /// Fits a picture into a box, crisp to the pixel. Each new size is rasterised, so animate size with a sprite instead.
    /// </summary>
    public void Picture(string key, Box box, Color? tint = null, bool flip = false)
    {
        var picture = Art[key];
        Stretch(picture, box.Fit(picture.Size), tint, flip);
    }

    /// <summary>Fills a box with a picture, whatever its shape.</summary>
    public void Stretch(Picture picture, Box box, Color? tint = null, bool flip = false)
    {
        var size = WholePixels(box.Size * PixelScale);
        if (Fetch(picture, size, trim: false) is not { } raster) return;

        var effects = flip ? SpriteEffects.FlipHorizontally : SpriteEffects.None;
        var color = Faded(tint) * Textures.OpacityOf(raster);
        _batch.Draw(raster.Texture, new Rectangle(Snap(box.Position), size), raster.Source, color, 0, Vector2.Zero, effects, 0);
    }

    /// <summary>
    /// Draws a picture that moves, turns or grows: centred on a point, with its longer side <paramref name="size"/> long.
    /// </summary>
    public void Sprite(string key, Vector2 center, float size, float rotation = 0, Color? tint = null)
    {
        var picture = Art[key];
        Sprite(picture, center, picture.Size / 2, new Vector2(size / MathF.Max(picture.Size.X, picture.Size.Y)), rotation, tint);
    }

    /// <summary>
    /// Puts the picture's point <paramref name="pivot"/> at <paramref name="position"/>, scaled (a negative axis mirrors it)
    /// and then turned clockwise about that point. <paramref name="detail"/> fixes the scale it is rasterised for,
    /// which otherwise follows <paramref name="scale"/> in coarse steps.
    /// </summary>
    public void Sprite(
        Picture picture, Vector2 position, Vector2 pivot, Vector2 scale, float rotation = 0, Color? tint = null, float? detail = null)
    {
        var wanted = (detail ?? MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y))) * PixelScale;
        var density = MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(MathF.Max(wanted, 0.05f))) / 2);
        var size = WholePixels(picture.Size * density);
        if (Fetch(picture, size, trim: true) is not { } raster) return;

        var pixelsPerUnit = size.ToVector2() / picture.Size;
        var origin = pivot * pixelsPerUnit - raster.Offset.ToVector2();
        var stretch = scale * PixelScale / pixelsPerUnit;
        _batch.Draw(raster.Texture, ToPixels(position), raster.Source, Faded(tint), rotation, origin, stretch, SpriteEffects.None, 0);
    }

    /// <summary>Fills a box with a frame whose corners keep their shape. The picture's <c>data-corner</c> gives their size.</summary>
    public void Frame(string key, Box box, Color? tint = null)
    {
        var picture = Art[key];
        var size = WholePixels(picture.Size * PixelScale);
        var raster = Textures.Get(picture, size);
        var target = Snap(box);
        var corner = (picture.Corner * PixelScale).ToPoint();
        var shown = new Point(Math.Min(corner.X, target.Width / 2), Math.Min(corner.Y, target.Height / 2));

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var source = Patch(raster.Source, corner, column, row);
                _batch.Draw(raster.Texture, Patch(target, shown, column, row), source, Faded(tint));
            }
        }
    }

    /// <summary>A composed icon: backplate, motif and badge.</summary>
    public void Icon(Icon icon, Box box, Color? tint = null)
    {
        Picture("skin/plate#" + icon.Plate.Hex, box, tint);
        Picture(icon.Motif, box.Inset(box.Width * 0.09f), tint);
        if (icon.Badge is { } badge) Picture(badge, Box.Around(box.At(0.78f, 0.22f), box.Width * 0.44f), tint);
    }

    public void Fill(Box box, Color color) => _batch.Draw(_white, Snap(box), Faded(color));

    /// <summary>A soft round light, or with a dark colour a soft shadow, that fills the box.</summary>
    public void Glow(Box box, Color color)
    {
        var glow = Art["skin/glow"];
        Sprite(glow, box.Center, glow.Size / 2, box.Size / glow.Size, tint: color, detail: 1);
    }

    public void Line(Vector2 from, Vector2 to, Color color, float thickness = 3)
    {
        var stroke = Art["skin/stroke"];
        var along = to - from;
        var scale = new Vector2(along.Length(), thickness * 2) / stroke.Size;
        Sprite(stroke, from, new Vector2(0, stroke.Size.Y / 2), scale, MathF.Atan2(along.Y, along.X), color, detail: scale.Y);
    }

    /// <summary>
    /// One line of plain text. <paramref name="anchor"/> says which point of the text lies at the position, in shares of
    /// its size (the centre when left out); <paramref name="zoom"/> animates its size without rasterising new glyphs.
    /// </summary>
    /// <param name="exactWidth">Evens out the rounding of the glyphs' widths, for a text that another has to follow.</param>
    public void Text(string text, Vector2 position, TextStyle style, Vector2? anchor = null, float zoom = 1, bool exactWidth = false)
    {
        // Glyphs are rasterised at twice their size, which gives them half-pixel spacing.
        var height = style.LineHeight * PixelScale;
        var font = style.Font(MathF.Round(height * 2));
        var scale = new Vector2(zoom * height / font.FontSize);
        if (exactWidth && font.MeasureString(text).X is > 0 and var drawn) scale.X = style.Measure(text) * zoom * PixelScale / drawn;

        var share = anchor ?? new Vector2(0.5f);
        var size = new Vector2(share.X == 0 ? 0 : style.Measure(text), style.LineHeight) * zoom;
        var corner = Snap(position - size * share).ToVector2();

        if (style.Outlined)
        {
            var stroke = Math.Clamp((int)(font.FontSize / 14), 2, 6);
            var ink = Faded(Color.Black * (style.Color.A / 255f));
            var outer = corner - stroke * scale;
            font.DrawText(_batch, text, outer, ink, scale: scale, effect: FontSystemEffect.Stroked, effectAmount: stroke);
        }

        font.DrawText(_batch, text, corner, Faded(style.Color), scale: scale);
    }

    public void Dispose()
    {
        Textures.Dispose();
        _batch.Dispose();
        _white.Dispose();
        _scissored.Dispose();
    }

    /// <summary>The picture to draw; none while it is not ready, or while a drawing is only being rehearsed.</summary>
    Raster? Fetch(Picture picture, Point size, bool trim)
    {
        var raster = Textures.GetIfTimeAllows(picture, size, trim);
        _hasMissed |= raster is null;
        return _isRehearsing ? null : raster;
    }

    void BeginBatch() => _batch.Begin(samplerState: SamplerState.LinearClamp, rasterizerState: _scissored);

    Color Faded(Color? tint) => (tint ?? Color.White) * Opacity;

    Vector2 ToPixels(Vector2 position) => (Origin + position) * PixelScale;

    Point Snap(Vector2 position) => Vector2.Round(ToPixels(position)).ToPoint();

    Rectangle Snap(Box box)
    {
        var corner = Snap(box.Position);
        return new Rectangle(corner, Snap(box.Position + box.Size) - corner);
    }

    static Point WholePixels(Vector2 size) => Vector2.Max(Vector2.Round(size), Vector2.One).ToPoint();

    static Rectangle Patch(Rectangle whole, Point corner, int column, int row)
    {
        ReadOnlySpan<int> xs = [whole.Left, whole.Left + corner.X, whole.Right - corner.X, whole.Right];
        ReadOnlySpan<int> ys = [whole.Top, whole.Top + corner.Y, whole.Bottom - corner.Y, whole.Bottom];
        return new Rectangle(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
    }
}
