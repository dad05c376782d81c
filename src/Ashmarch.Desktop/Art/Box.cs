namespace Ashmarch.Desktop.Art;

/// <summary>A rectangle in canvas units.</summary>
public readonly record struct Box(float X, float Y, float Width, float Height)
{
    /// <summary>The whole canvas, which the window scales with its shape kept.</summary>
    public static Box Canvas => new(0, 0, 1920, 1080);

    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => At(0.5f, 0.5f);

    public static implicit operator Box(Rectangle rectangle) => new(rectangle.X, rectangle.Y, rectangle.Width, rectangle.Height);

    public static Box Around(Vector2 center, float size) => Around(center, size, size);

    public static Box Around(Vector2 center, float width, float height) => new(center.X - width / 2, center.Y - height / 2, width, height);

    /// <summary>The point at the given shares of the width and height.</summary>
    public Vector2 At(float x, float y) => new(X + Width * x, Y + Height * y);

    /// <summary>Shrinks the box on every side; a negative amount grows it.</summary>
    public Box Inset(float amount) => new(X + amount, Y + amount, Width - 2 * amount, Height - 2 * amount);

    public Box Offset(float x, float y) => this with { X = X + x, Y = Y + y };

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>What the two boxes share; a side is negative when they lie apart.</summary>
    public Box Intersect(Box other)
    {
        var (x, y) = (MathF.Max(X, other.X), MathF.Max(Y, other.Y));
        return new Box(x, y, MathF.Min(Right, other.Right) - x, MathF.Min(Bottom, other.Bottom) - y);
    }

    /// <summary>The largest centred box of the given shape that fits inside this one.</summary>
    public Box Fit(Vector2 shape)
    {
        var size = shape * MathF.Min(Width / shape.X, Height / shape.Y);
        return Around(Center, size.X, size.Y);
    }
}
