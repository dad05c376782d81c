namespace Ashmarch.Desktop.Battlefield.Figures;

/// <summary>Draws one figure's parts in the pose that its acting asks for.</summary>
public abstract class Rig
{
    /// <summary>From the feet to the top of the head, at scale 1.</summary>
    public abstract float Height { get; }

    public abstract float Width { get; }

    /// <summary>Where the main weapon was last drawn, for what burns or sparkles on it.</summary>
    public Blade MainBlade { get; protected set; }

    public abstract void Draw(Painter painter, Placement placement, Acting acting);
}

/// <param name="Feet">Where the figure stands on the canvas.</param>
/// <param name="Scale">Its size; a negative x makes it face left.</param>
/// <param name="Tint">Multiplies its colours.</param>
/// <param name="Detail">The scale it is rasterised for.</param>
/// <param name="Tilt">Degrees it has toppled forwards.</param>
public readonly record struct Placement(Vector2 Feet, Vector2 Scale, Color Tint, float Detail = 1, float Tilt = 0);

/// <summary>The business end of a held weapon, on the canvas.</summary>
public readonly record struct Blade(Vector2 Base, Vector2 Tip)
{
    public Vector2 At(float share) => Vector2.Lerp(Base, Tip, share);
}
