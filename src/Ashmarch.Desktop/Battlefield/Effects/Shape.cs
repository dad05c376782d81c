using System.Text.Json;

namespace Ashmarch.Desktop.Battlefield.Effects;

/// <summary>The sprites under <c>effects/</c>, in the order particles are layered. Most are white, to be tinted.</summary>
public enum Shape
{
    Shadow, Cell, Selector, Runes, Smoke, Glow, Ring, Pillar, Beam, Swirl, Bubble, Phoenix,
    Spike, Tentacle, Jaws, Anchor, Hammer, Flask, Mushroom, Skull, Eye, Scales, Flower, Shield, BrokenShield,
    Comet, Lance, Arrow, Dagger, Bone, Flame, Leaf, Shard, Drop, Heart, Star, Chevron, Anger, Mark, Snow, Cross,
    Slash, Cut, Claws, Wave, Lightning, Burst, Streak, Dot, Spark, Block, Pip, LevelUp,
}

public static class ShapePainting
{
    static readonly string[] Keys =
        [.. Enum.GetNames<Shape>().Select(name => "effects/" + JsonNamingPolicy.KebabCaseLower.ConvertName(name))];

    public static string Key(this Shape shape) => Keys[(int)shape];

    /// <summary>Draws a shape stretched to a size about its centre; a negative size mirrors it.</summary>
    public static void Shape(this Painter painter, Shape shape, Vector2 center, Vector2 size, Color colour, float rotation = 0)
    {
        var picture = painter.Art[shape.Key()];
        painter.Sprite(picture, center, picture.Size / 2, size / picture.Size, rotation, colour, detail: 1);
    }
}
