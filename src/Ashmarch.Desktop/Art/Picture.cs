using System.Globalization;
using System.Runtime.InteropServices;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Ashmarch.Desktop.Art;

/// <summary>A vector drawing: a whole SVG file or one layer of it. It knows no graphics device.</summary>
public sealed class Picture
{
    readonly XElement _root;
    readonly Lazy<SKPicture> _drawing;
    Layer[]? _layers;
    Box? _drawnArea;

    public Picture(XElement root)
    {
        _root = root;
        var viewBox = Numbers(_root.Attribute("viewBox")?.Value ?? throw new FormatException("An SVG picture needs a viewBox."));
        Size = new Vector2(viewBox[2], viewBox[3]);
        Corner = Data("corner") is { } corner ? ParsePoint(corner) : Size / 3;
        _drawing = new Lazy<SKPicture>(Record);
    }

    /// <summary>The size of the view box.</summary>
    public Vector2 Size { get; }

    /// <summary>The size of the corners that keep their shape when the picture is stretched as a frame.</summary>
    public Vector2 Corner { get; }

    /// <summary>The top-level groups in paint order, each a picture of its own with the same view box.</summary>
    public IReadOnlyList<Layer> Layers => _layers ??= [.. _root.Elements().Where(IsGroup).Select(CutLayer)];

    /// <summary>The part of the view box that is drawn on, to within a few units.</summary>
    public Box DrawnArea => _drawnArea ??= FindDrawnArea();

    /// <summary>The root's <c>data-</c> attribute of that name.</summary>
    public string? Data(string name) => _root.Attribute("data-" + name)?.Value;

    /// <summary>Does the slow part of the first drawing ahead of time; safe on any thread.</summary>
    public void Prepare() => _ = _drawing.Value;

    /// <summary>Draws the picture, stretched to the given size, as premultiplied RGBA.</summary>
    public SKBitmap Rasterise(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / Size.X, height / Size.Y);
        canvas.DrawPicture(_drawing.Value);
        return bitmap;
    }

    /// <summary>Reads an attribute such as "118 84".</summary>
    public static Vector2 ParsePoint(string text) =>
        Numbers(text) is [var x, var y] ? new Vector2(x, y) : throw new FormatException($"'{text}' is not a point.");

    /// <summary>Only a copy of the drawing is kept: the parsed document holds many times its size.</summary>
    SKPicture Record()
    {
        using var svg = SKSvg.CreateFromSvg(_root.ToString(SaveOptions.DisableFormatting));
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Size.X, Size.Y));
        svg.Picture?.Playback(canvas);
        return recorder.EndRecording();
    }

    Box FindDrawnArea()
    {
        const int coarseness = 4;
        using var bitmap = Rasterise((int)Size.X / coarseness, (int)Size.Y / coarseness);
        var area = TextureCache.DrawnArea(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), new Point(bitmap.Width, bitmap.Height));
        return new Box(area.X * coarseness, area.Y * coarseness, area.Width * coarseness, area.Height * coarseness).Inset(coarseness);
    }

    Layer CutLayer(XElement group)
    {
        var alone = new XElement(_root.Name, _root.Attributes(), _root.Elements().Where(child => child == group || !IsGroup(child)));
        var data = group.Attributes().ToDictionary(attribute => attribute.Name.LocalName, attribute => attribute.Value);
        return new Layer(new Picture(alone), data);
    }

    static bool IsGroup(XElement element) => element.Name.LocalName == "g";

    static float[] Numbers(string text) =>
        [.. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(part => float.Parse(part, CultureInfo.InvariantCulture))];
}

/// <summary>A top-level group of a picture, which can be drawn and moved alone.</summary>
public sealed class Layer(Picture picture, IReadOnlyDictionary<string, string> attributes)
{
    public Picture Picture { get; } = picture;
    public string Id { get; } = attributes.GetValueOrDefault("id", "");
    public string Motion { get; } = attributes.GetValueOrDefault("data-motion", "still");
    public Vector2 Pivot { get; } = attributes.TryGetValue("data-pivot", out var pivot) ? Picture.ParsePoint(pivot) : picture.Size / 2;

    /// <summary>The group's <c>data-</c> attribute of that name.</summary>
    public string? Data(string name) => attributes.GetValueOrDefault("data-" + name);
}
