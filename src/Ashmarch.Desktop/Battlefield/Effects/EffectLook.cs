namespace Ashmarch.Desktop.Battlefield.Effects;

/// <summary>How one named effect looks: what flies, if anything, and what happens where it arrives.</summary>
public sealed record EffectLook(Missile? Missile, Spray[] Impact);

/// <param name="Shape">The head, drawn pointing right.</param>
/// <param name="Colour">The head's tint.</param>
/// <param name="Size">The head's length.</param>
/// <param name="Trail">What it sheds as it flies.</param>
public sealed record Missile(Shape Shape, Color Colour, float Size, Spray? Trail = null)
{
    /// <summary>The light round the head.</summary>
    public Color? Halo { get; init; }

    /// <summary>Degrees a second; without any, the head points along its path.</summary>
    public float Spin { get; init; }

    /// <summary>How high it is lobbed, as a share of the distance.</summary>
    public float Arc { get; init; }

    /// <summary>How far it snakes from side to side.</summary>
    public float Weave { get; init; }

    /// <summary>The width of a ray that joins the head to where it started.</summary>
    public float Ray { get; init; }
}
