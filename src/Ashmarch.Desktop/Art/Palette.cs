namespace Ashmarch.Desktop.Art;

/// <summary>The theme's colours, and the shade and highlight that the art style derives from any colour.</summary>
public static class Palette
{
    public static readonly Color Ink = FromHex("#17121f");
    public static readonly Color Night = FromHex("#1b1826");
    public static readonly Color Gold = FromHex("#c9a45c");
    public static readonly Color BrightGold = FromHex("#f3d88f");
    public static readonly Color Parchment = FromHex("#efe6d2");
    public static readonly Color Muted = FromHex("#a99fb8");
    public static readonly Color Ember = FromHex("#e8743b");
    public static readonly Color Good = FromHex("#86d070");
    public static readonly Color Bad = FromHex("#f0685e");
    public static readonly Color Arcane = FromHex("#6fb4f2");

    public static Color FromHex(string hex) => Rgba.Parse(hex).ToColor();

    /// <summary>Converts to the premultiplied form that the painter blends with.</summary>
    public static Color ToColor(this Rgba color) => new Color(color.R, color.G, color.B) * color.A;

    public static string ToHex(this Color color) => $"#{color.R:x2}{color.G:x2}{color.B:x2}";

    /// <summary>The same colour as light: it adds to what lies beneath and hides nothing.</summary>
    public static Color Additive(this Color color) => color with { A = 0 };

    public static Color Shade(this Color color) => Color.Lerp(color, new Color(26, 14, 48), 0.38f);

    public static Color Highlight(this Color color) => Color.Lerp(color, new Color(255, 248, 224), 0.38f);
}
