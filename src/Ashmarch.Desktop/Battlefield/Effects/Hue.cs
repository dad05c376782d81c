namespace Ashmarch.Desktop.Battlefield.Effects;

/// <summary>The colours of the schools of magic and of what flies about in a fight.</summary>
static class Hue
{
    public static readonly Color White = Color.White;
    public static readonly Color Steel = Palette.FromHex("#dce8ff");
    public static readonly Color Fire = Palette.FromHex("#ff6a1e");
    public static readonly Color Amber = Palette.FromHex("#ffb23c");
    public static readonly Color Holy = Palette.FromHex("#ffe58a");
    public static readonly Color Life = Palette.FromHex("#6ef08a");
    public static readonly Color Venom = Palette.FromHex("#a4e022");
    public static readonly Color Moss = Palette.FromHex("#5c9a3c");
    public static readonly Color Soul = Palette.FromHex("#3ef0d0");
    public static readonly Color Frost = Palette.FromHex("#8cd8ff");
    public static readonly Color Arcane = Palette.FromHex("#6a8cff");
    public static readonly Color Magenta = Palette.FromHex("#e860ff");
    public static readonly Color Shade = Palette.FromHex("#9848f0");
    public static readonly Color Gloom = Palette.FromHex("#34184e");
    public static readonly Color Blood = Palette.FromHex("#e8243c");
    public static readonly Color Rose = Palette.FromHex("#ff7aa8");
    public static readonly Color Bone = Palette.FromHex("#eadfc4");
    public static readonly Color Bark = Palette.FromHex("#8c6238");
    public static readonly Color Soot = Palette.FromHex("#463c48");
    public static readonly Color Dust = Palette.FromHex("#c8b8a0");

    /// <summary>Mostly light, but hiding a little of what is behind, so that it keeps its colour over snow and sand.</summary>
    public static Color Lit(this Color colour) => colour with { A = (byte)(colour.A * 0.45f) };
}
