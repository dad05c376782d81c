/*
 * Looks up named looks and shows them in one of two ways. Of turns a name, or a buff with its
 * icon's colour, into a cached aura based on a Plain entry. Places up to Flickering shed
 * particles, through Advance at a random point of the body or through Shed at a given point; the
 * others are painted by Draw, which has to be called twice, before and after the figure. The spray
 * is built at the first shedding and then kept in the shared aura.
 */
using System.Collections.Concurrent;
using static Ashmarch.Desktop.Battlefield.Effects.Hue;

namespace Ashmarch.Desktop.Battlefield.Effects;

/// <summary>A lasting look on a figure or a weapon, which content names as "flames" or, recoloured, "flames#40c0ff".</summary>
public sealed record Aura(Shape Shape, Color Colour, float Size, Aura.Places Place)
{
    /// <summary>
    /// The order counts: Sheds takes everything up to Flickering as a particle look, and Draw has
    /// no case for those. A new place belongs on the side of Flickering that fits how it shows.
    /// </summary>
    public enum Places { Rising, Falling, Streaming, Flickering, OverHead, RoundHead, RoundBody, Body, Ground, Feet }

    const float PerSecond = 6;

    /// <summary>
    /// Size is a width, except at Places.Body, where it multiplies the body's height.
    /// </summary>
    static readonly Dictionary<string, Aura> Plain = new()
    {
        ["rise"] = new(Shape.Chevron, Life, 28, Places.Rising),
        ["sink"] = new(Shape.Chevron, Blood, 28, Places.Falling),
        ["flames"] = new(Shape.Flame, Fire.Lit(), 38, Places.Rising),
        ["bubbles"] = new(Shape.Bubble, Venom, 24, Places.Rising),
        ["drips"] = new(Shape.Drop, Blood, 18, Places.Falling),
        ["smoke"] = new(Shape.Smoke, Shade * 0.65f, 40, Places.Rising),
        ["stars"] = new(Shape.Star, Holy, 24, Places.RoundHead),
        ["anger"] = new(Shape.Anger, Blood, 34, Places.OverHead),
        ["skull"] = new(Shape.Skull, Shade.Highlight(), 34, Places.OverHead),
        ["hearts"] = new(Shape.Heart, Rose, 22, Places.RoundHead),
        ["mend"] = new(Shape.Cross, Life.Lit(), 20, Places.Rising),
        ["shield"] = new(Shape.Bubble, Frost.Lit(), 1.1f, Places.Body),
        ["wards"] = new(Shape.Shield, Frost, 26, Places.RoundBody),
        ["cracks"] = new(Shape.BrokenShield, Fire, 32, Places.OverHead),
        ["haste"] = new(Shape.Streak, Holy.Lit(), 56, Places.Streaming),
        ["frost"] = new(Shape.Snow, Frost, 22, Places.Falling),
        ["runes"] = new(Shape.Runes, Arcane.Lit(), 150, Places.Ground),
        ["halo"] = new(Shape.Ring, Holy, 64, Places.OverHead),
        ["mark"] = new(Shape.Mark, Blood, 0.5f, Places.Body),
        ["thorns"] = new(Shape.Spike, Moss, 19, Places.Feet),
        ["leaves"] = new(Shape.Leaf, Moss, 20, Places.Falling),
        ["orbs"] = new(Shape.Glow, Magenta.Lit(), 46, Places.RoundBody),
        ["sparkles"] = new(Shape.Spark, Holy.Lit(), 26, Places.Flickering),
        ["rage"] = new(Shape.Glow, Blood.Additive(), 1.3f, Places.Body),
        ["blades"] = new(Shape.Dagger, Steel, 46, Places.RoundBody),
        ["lightning"] = new(Shape.Lightning, Frost.Lit(), 36, Places.Flickering),
    };

    static readonly ConcurrentDictionary<string, Aura> Named = new();
    static readonly ConcurrentDictionary<(string Name, Rgba Plate), Aura> OfBuffs = new();

    Spray? _spray;

    public static IEnumerable<string> Names => Plain.Keys;

    /// <exception cref="KeyNotFoundException">There is no such look.</exception>
    public static Aura Of(string name) => Named.GetOrAdd(name, static name => name.Split('#') is [var plain, var hex]
        ? Plain[plain].In(Palette.FromHex("#" + hex))
        : Plain[name]);

    /// <summary>A buff shows in the colour of its icon's plate, at full brightness.</summary>
    public static Aura Of(BuffBase buff) => OfBuffs.GetOrAdd((buff.Visual, buff.Icon.Plate), static key =>
    {
        var (r, g, b, _) = key.Plate;
        // Dividing by the strongest channel keeps the hue: channels in the ratio 4:2:1 become 1,
        // 0.5 and 0.25.
        var brightest = MathF.Max(r, MathF.Max(g, b));
        return Of(key.Name).In(new Color(r / brightest, g / brightest, b / brightest));
    });

    /// <summary>
    /// The with expression copies private fields too, so a spray already built in the old colour
    /// has to be dropped. Alpha stays that of the plain look.
    /// </summary>
    Aura In(Color colour) => this with { Colour = colour with { A = Colour.A }, _spray = null };

    bool Sheds => Place <= Places.Flickering;

    /// <summary>Sheds this look's particles from a point, whatever its usual place.</summary>
    public void Shed(Particles particles, Vector2 at, float seconds) => particles.Stream(_spray ??= CreateSpray(), at, PerSecond, seconds);

    public void Advance(Particles particles, RandomSource random, Box body, float seconds)
    {
        if (Sheds) Shed(particles, body.At(random.Real(-0.05f, 1.05f), random.Real(0.45f, 0.9f)), seconds);
    }

    /// <summary>Draws the half of the look that lies behind the figure, or the half in front of it.</summary>
    public void Draw(Painter painter, Box body, float time, bool inFront)
    {
        var pulse = 1 + 0.06f * MathF.Sin(time * 5);
        switch (Place)
        {
            case Places.Ground when !inFront:
                Paint(painter, body.At(0.5f, 1), Size * pulse, aspect: 0.38f, opacity: 0.5f);
                break;
            // A glow lies behind the figure at full opacity, any other shape in front at half, so
            // that the figure shows through.
            case Places.Body when inFront == (Shape != Shape.Glow):
                Paint(painter, body.Center, MathF.Min(body.Height, 220) * Size * pulse, opacity: inFront ? 0.5f : 1);
                break;
            case Places.OverHead when inFront && Shape == Shape.Ring:
                Paint(painter, body.At(0.5f, 0.04f), Size * pulse, aspect: 0.3f);
                break;
            case Places.OverHead when inFront:
                // The shape's number decides the side, so two overhead looks of unlike parity
                // stand next to each other.
                Paint(painter, body.At(0.5f, 0.14f) + new Vector2((int)Shape % 2 == 0 ? 40 : -40, 0), Size * pulse);
                break;
            case Places.RoundHead:
                Orbit(painter, body.At(0.5f, 0.12f), 42, count: 3, time * 4, inFront);
                break;
            case Places.RoundBody:
                Orbit(painter, body.At(0.5f, 0.62f), body.Width / 2 + 20, count: 3, time * 2.4f + (int)Shape, inFront);
                break;
            case Places.Feet:
                Orbit(painter, body.At(0.5f, 0.9f), body.Width / 2 + 6, count: 7, 0.3f, inFront);
                break;
        }
    }

    void Orbit(Painter painter, Vector2 center, float radius, int count, float turn, bool inFront)
    {
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(turn + i * MathF.Tau / count);
            // A positive sine is lower on the canvas and thus nearer, so that mote is drawn larger
            // and in front. Exactly zero counts as behind, and the two passes together draw each
            // mote once.
            if (sin > 0 == inFront) Paint(painter, center + new Vector2(cos, sin * 0.28f) * radius, Size * (1 + 0.15f * sin));
        }
    }

    void Paint(Painter painter, Vector2 center, float width, float aspect = 1, float opacity = 1)
    {
        var shape = painter.Art[Shape.Key()].Size;
        // Keeps the picture's proportions before aspect flattens it: a 100 by 50 picture at width
        // 60 and aspect 0.38 becomes 30 * 0.38 = 11.4 high.
        painter.Shape(Shape, center, new Vector2(width, width * aspect * shape.Y / shape.X), Colour * opacity);
    }

    Spray CreateSpray()
    {
        var mote = new Spray(Shape, Colour, Size, 0.7f) { Speed = 75, Spread = 20, Growth = (1, 0.55f) };
        // The last arm serves Flickering and also the places that are usually painted, because
        // Shed can be called for any look, as Actor does for a buff on a weapon.
        return Place switch
        {
            Places.Rising => mote,
            Places.Falling => mote with { Heading = 90, Speed = 40, Gravity = 90, Angle = Shape == Shape.Chevron ? 180 : 0 },
            Places.Streaming => mote with { Speed = 220, Spread = 0, Aimed = true, Life = 0.3f },
            _ => mote with { Speed = 10, Life = 0.4f, AngleSpread = 70, Growth = (0.4f, 1) },
        };
    }
}
