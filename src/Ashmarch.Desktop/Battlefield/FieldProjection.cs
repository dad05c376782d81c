using WorldPoint = System.Numerics.Vector2;

namespace Ashmarch.Desktop.Battlefield;

/// <summary>
/// Maps the battle's world (y up, the teams either side of x = 0) onto the canvas. Nearer lanes lie further
/// out, so that the teams form a wedge that opens towards the player and no figure hides the one behind it.
/// </summary>
public static class FieldProjection
{
    /// <summary>Canvas units for one world unit across the field.</summary>
    public const float Zoom = 1.75f;

    /// <summary>The band of the canvas in which feet may stand, between the horizon and the inspector.</summary>
    public const float FarthestGround = 455, NearestGround = 856;

    const float Depth = 1.54f;
    const float Splay = 1.6f;
    const float FrontRow = 70;
    const float UnsplayedLane = 100;

    static readonly Vector2 Centre = new(960, 656);

    public static Vector2 ToCanvas(WorldPoint world) =>
        Centre + new Vector2(world.X * Zoom + Math.Clamp(world.X / FrontRow, -1, 1) * SplayAt(world.Y), -world.Y * Depth);

    public static WorldPoint ToWorld(Vector2 canvas)
    {
        var (x, y) = (canvas.X - Centre.X, (Centre.Y - canvas.Y) / Depth);
        var front = FrontRow * Zoom + SplayAt(y);
        return new WorldPoint(MathF.Abs(x) < front ? x / front * FrontRow : (x - MathF.Sign(x) * SplayAt(y)) / Zoom, y);
    }

    /// <summary>How large a figure is drawn with its feet at that height on the canvas.</summary>
    public static float ScaleAt(float canvasY) => 0.92f + (canvasY - Centre.Y) * 0.0003f;

    static float SplayAt(float y) => (UnsplayedLane - Math.Min(y, 150)) * Splay;
}
