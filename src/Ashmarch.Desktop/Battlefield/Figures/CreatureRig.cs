/*
 * Poses a layered picture from the weights in Acting. Draw builds one root joint at the feet that
 * tilts and squashes the whole body, then Animate derives a joint for each layer from that root
 * according to the layer's motion. Layers hang on the body and not on one another, and are painted
 * in the picture's order, so later ones cover earlier ones.
 */
namespace Ashmarch.Desktop.Battlefield.Figures;

/// <summary>A creature's drawing, each layer moved about its pivot as its <c>data-motion</c> says.</summary>
public sealed class CreatureRig(Picture picture) : Rig
{
    const float GroundMargin = 8;

    /// <summary>
    /// The ground line lies 8 units above the picture's bottom edge, and Height is measured from
    /// there up to the drawn area.
    /// </summary>
    readonly Vector2 _feet = new(picture.Size.X / 2, picture.Size.Y - GroundMargin);

    public override float Height => _feet.Y - picture.DrawnArea.Y;
    public override float Width => picture.DrawnArea.Width * 0.75f;

    public override void Draw(Painter painter, Placement placement, Acting acting)
    {
        var swell = acting.Move == Move.Cast ? acting.Strike * 0.07f : 0;
        var root = new Joint(
            placement.Feet, _feet, placement.Scale, placement.Tilt + 6 * acting.Strike - 5 * acting.WindUp - 6 * acting.Flinch)
            .Stretched(1 + 0.04f * acting.WindUp, 1 - 0.05f * acting.WindUp + swell);

        for (var i = 0; i < picture.Layers.Count; i++)
        {
            var layer = picture.Layers[i];
            // The index serves as phase, so that layers with the same swaying, nodding or flapping
            // motion don't move in step.
            Animate(root, layer, acting, phase: i).Draw(painter, layer.Picture, placement.Tint, placement.Detail);
        }

        // There is no held item to measure, so the blade's ends are placed ahead of the body in
        // proportion to its size.
        MainBlade = new Blade(
            root.Locate(_feet + new Vector2(Width * 0.3f, -Height * 0.4f)), root.Locate(_feet + new Vector2(Width * 0.5f, -Height * 0.7f)));
    }

    public static Joint Animate(Joint root, Layer layer, Acting acting, float phase)
    {
        var time = acting.Time;
        var breath = MathF.Sin(time * 2.4f);
        var chest = root.Stretched(1 - 0.008f * breath, 1 + 0.018f * breath);

        // A bow is aimed, not swung.
        var swing = acting.Move == Move.Shoot ? 0.35f : 1;
        // Layers that are still or float hang on the root and so don't take part in the breathing.
        return layer.Motion switch
        {
            "still" => root,
            "breathe" => chest,
            "nod" => chest.Child(
                layer.Pivot, 2.5f * MathF.Sin(time * 2.4f - 0.9f + phase) + 7 * acting.Strike - 8 * acting.WindUp - 9 * acting.Flinch),
            "strike" => chest.Child(layer.Pivot, 2.5f * MathF.Sin(time * 2.4f - 0.5f) + swing * (32 * acting.Strike - 24 * acting.WindUp)),
            "sway" => chest.Child(layer.Pivot, 5 * MathF.Sin(time * 1.9f + phase * 1.7f) + 8 * acting.Dash),
            "flap" => chest.Child(layer.Pivot, 11 * MathF.Sin(time * 5.5f + phase * 0.5f))
                .Stretched(1, 0.95f + 0.05f * MathF.Cos(time * 5.5f)),
            "float" => root.Moved(0, 4 * MathF.Sin(time * 2 + phase * 0.35f) - 2),
            _ => throw new FormatException($"Layer '{layer.Id}' has the unknown motion '{layer.Motion}'."),
        };
    }
}
