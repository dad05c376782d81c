using FontStashSharp;

namespace Ashmarch.Desktop.Art;

public enum Typeface { Regular, Bold, Display }

/// <summary>How a text looks. The size is the em in canvas units; an outline keeps it legible over pictures.</summary>
public readonly record struct TextStyle(float Size, Color Color, Typeface Face = Typeface.Regular, bool Outlined = false)
{
    const float HeightPerEm = 1.362f;
    const float MeasuringSize = 256;

    static readonly FontSystem[] Faces = [.. Enum.GetValues<Typeface>().Select(face => Load(face))];

    public static TextStyle Body => new(24, Palette.Parchment);
    public static TextStyle Note => new(24, Palette.Muted);
    public static TextStyle Strong => new(26, Palette.Parchment, Typeface.Bold);
    public static TextStyle Heading => new(32, Palette.BrightGold, Typeface.Display);
    public static TextStyle Title => new(44, Palette.BrightGold, Typeface.Display, Outlined: true);
    public static TextStyle Corner => new(22, Palette.Parchment, Typeface.Bold, Outlined: true);

    public float LineHeight => Size * HeightPerEm;

    // Glyph advances are whole pixels, so only a large font measures alike for every window size.
    public float Measure(string text) => Faces[(int)Face].GetFont(MeasuringSize).MeasureString(text).X * LineHeight / MeasuringSize;

    internal SpriteFontBase Font(float pixelHeight) => Faces[(int)Face].GetFont(pixelHeight);

    internal static FontSystem Load(Typeface face, float resolution = 1)
    {
        var system = new FontSystem(new FontSystemSettings { FontResolutionFactor = resolution });
        using var stream = typeof(TextStyle).Assembly.GetManifestResourceStream($"{face}.ttf");
        system.AddFont(stream);
        return system;
    }
}
