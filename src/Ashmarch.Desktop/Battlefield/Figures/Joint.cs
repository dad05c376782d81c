namespace Ashmarch.Desktop.Battlefield.Figures;

/// <summary>
/// Where a part of a drawing lies on the canvas: the drawing's point <paramref name="Pivot"/> is at <paramref name="Position"/>.
/// Angles are given in degrees, clockwise for a figure that faces right; a negative horizontal scale mirrors them too.
/// </summary>
public readonly record struct Joint(Vector2 Position, Vector2 Pivot, Vector2 Scale, float Degrees = 0)
{
    float Rotation => MathHelper.ToRadians(Degrees) * MathF.Sign(Scale.X);

    /// <summary>Where a point of the drawing ends up.</summary>
    public Vector2 Locate(Vector2 point) => Position + Vector2.Rotate((point - Pivot) * Scale, Rotation);

    /// <summary>A part that hangs on this one at a point, and is turned about it.</summary>
    public Joint Child(Vector2 pivot, float degrees) => new(Locate(pivot), pivot, Scale, Degrees + degrees);

    public Joint Moved(float x, float y) => this with { Position = Position + new Vector2(x, y) * Scale };

    public Joint Stretched(float x, float y) => this with { Scale = Scale * new Vector2(x, y) };

    public void Draw(Painter painter, Picture picture, Color tint, float detail) =>
        painter.Sprite(picture, Position, Pivot, Scale, Rotation, tint, detail);
}
