using System.Globalization;

namespace Ashmarch.Rules.Platform;

/// <summary>A colour with channels in 0..1, free of any graphics library.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static Rgba White => new(1f, 1f, 1f);

    /// <summary>The red, green and blue channels as RRGGBB.</summary>
    public string Hex => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba Parse(string text)
    {
        if (text is not ['#', .. { Length: 6 or 8 } digits])
            throw new FormatException($"'{text}' is not a colour like #c9a45c.");

        return new Rgba(Channel(0), Channel(1), Channel(2), digits.Length == 8 ? Channel(3) : 1f);

        float Channel(int index) => byte.Parse(digits.AsSpan(index * 2, 2), NumberStyles.HexNumber) / 255f;
    }

    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
