/*
 * Builds ready-made sprays with tuned numbers from a colour and, often, a size or a count. Some
 * are variations on others: a shockwave is a flattened ring, gathering sparks are sparks run
 * backwards, and motes and flames are rising shapes. Positions count from the chest with y
 * pointing down, so what belongs at the feet is moved by Ground. Nothing is drawn here; the sprays
 * take effect once Particles emits them.
 */
namespace Ashmarch.Desktop.Battlefield.Effects;

/// <summary>The vocabulary that effects are written in. An effect happens at chest height.</summary>
static class Sprays
{
    /// <summary>How far above its feet a figure is hit.</summary>
    public const float ChestHeight = 66;

    static readonly Vector2 Ground = new(0, ChestHeight);

    public static Spray Flash(Color colour, float size = 170) =>
        new(Shape.Glow, colour.Lit() * 0.6f, size, 0.32f) { Growth = (0.7f, 1.1f) };

    public static Spray Burst(Color colour, float size = 130) =>
        new(Shape.Burst, colour.Highlight().Lit(), size, 0.26f) { Growth = (0.35f, 1.1f), AngleSpread = 360 };

    public static Spray Ring(Color colour, float size = 170) => new(Shape.Ring, colour.Lit(), size, 0.4f) { Growth = (0.2f, 1) };

    /// <summary>
    /// The low aspect lays the ring flat: at 230 wide, a square picture is 83 high.
    /// </summary>
    public static Spray Shockwave(Color colour, float size = 230) =>
        Ring(colour, size) with { Aspect = 0.36f, Offset = Ground, OnGround = true, Life = 0.6f };

    public static Spray Runes(Color colour, float size = 180) =>
        new(Shape.Runes, colour.Lit(), size, 1) { Growth = (0.6f, 1), Aspect = 0.38f, Offset = Ground, OnGround = true };

    /// <summary>
    /// The division by 3 suits a picture three times as tall as wide: for 110 by 300 the aspect is
    /// 0.91, and 110 * 3 * 0.91 comes back to 300.
    /// </summary>
    public static Spray Pillar(Color colour, float width = 110, float height = 300) => new(Shape.Pillar, colour.Lit(), width, 0.65f)
    {
        Aspect = height / width / 3,
        Growth = (0.7f, 1),
        Offset = Ground + new Vector2(0, 12),
        Rooted = true,
    };

    /// <summary>
    /// Swings from -35 to 43 degrees, as 260 a second over 0.3 seconds makes 78.
    /// </summary>
    public static Spray Slash(Color colour, float size) =>
        new(Shape.Slash, colour.Lit(), size, 0.3f) { Growth = (0.75f, 1.05f), Angle = -35, Spin = 260, Offset = new Vector2(-26, -8) };

    public static Spray Cut(Color colour, float angle, float size = 190) =>
        new(Shape.Cut, colour.Highlight().Lit(), size, 0.28f) { Growth = (0.3f, 1.1f), Angle = angle };

    public static Spray Sparks(Color colour, int count = 8, float speed = 520) =>
        new(Shape.Streak, colour.Highlight().Lit(), 44, 0.36f) { Count = count, Speed = speed, Drag = 5, Aimed = true, Growth = (1, 0.3f) };

    /// <summary>
    /// Thrown into the upper half and pulled back: straight up at 380 against a gravity of 1200, a
    /// piece turns after 0.32 seconds, 60 units up, and falls for the rest of its life. Drops do
    /// not spin.
    /// </summary>
    public static Spray Debris(Shape shape, Color colour, int count = 7, float size = 22) => new(shape, colour, size, 0.65f)
    {
        Count = count,
        Speed = 380,
        Spread = 170,
        Gravity = 1200,
        Spin = shape == Shape.Drop ? 0 : 420,
        AngleSpread = 60,
    };

    /// <summary>
    /// With a stagger of 0.04, the last of 8 starts 0.28 seconds after the first.
    /// </summary>
    public static Spray Rising(Shape shape, Color colour, int count = 8, float size = 26) => new(shape, colour, size, 0.8f)
    {
        Count = count,
        Speed = 130,
        Spread = 16,
        Scatter = new(46, 40),
        Offset = new(0, 20),
        Stagger = 0.04f,
        Growth = (1.1f, 0.5f),
    };

    public static Spray Motes(Color colour, int count = 9) => Rising(Shape.Spark, colour.Highlight().Lit(), count);

    /// <summary>
    /// Lives shorter than the plain rising shapes but climbs faster: 190 * 0.55 is about 105 units,
    /// from around 40 below the chest.
    /// </summary>
    public static Spray Flames(Color colour, int count = 9, float size = 62) => Rising(Shape.Flame, colour.Lit(), count, size) with
    {
        Life = 0.55f,
        Speed = 190,
        Offset = new Vector2(0, 40),
        Scatter = new Vector2(44, 16),
        Stagger = 0.025f,
    };

    /// <summary>
    /// Negative gravity lifts the smoke while drag uses up its first push.
    /// </summary>
    public static Spray Smoke(Color colour, int count = 5, float size = 66) => new(Shape.Smoke, colour * 0.8f, size, 0.7f)
    {
        Count = count,
        Speed = 190,
        Drag = 4,
        Gravity = -110,
        Growth = (0.5f, 1.15f),
        AngleSpread = 360,
        Spin = 50,
    };

    /// <summary>
    /// Drag must be 0: the start is reckoned from an unbraked flight, 300 * 0.36 = 108 units out,
    /// and slowed sparks would stop short of the middle.
    /// </summary>
    public static Spray Gather(Color colour, int count = 10) => Sparks(colour, count, 300) with { Inward = true, Drag = 0 };

    /// <summary>One large sign that swells and fades.</summary>
    public static Spray Emblem(Shape shape, Color colour, float size = 84) =>
        new(shape, colour, size, 0.75f) { Growth = (0.4f, 1.1f), Speed = 70, Spread = 0, Offset = new Vector2(0, -16) };

    /// <summary>
    /// Makes a little over one turn: 720 * 0.55 = 396 degrees.
    /// </summary>
    public static Spray Whirl(Color colour, float size = 180) =>
        new(Shape.Swirl, colour.Lit(), size, 0.55f) { Growth = (0.4f, 1.1f), Spin = 720 };

    /// <summary>Things that shoot up out of the ground.</summary>
    public static Spray Erupt(Shape shape, Color colour, int count = 4, float size = 52) => new(shape, colour, size, 0.7f)
    {
        Count = count,
        Rooted = true,
        Growth = (0.1f, 1),
        Offset = Ground,
        Scatter = new Vector2(50, 10),
        AngleSpread = 50,
        Stagger = 0.04f,
    };

    /// <summary>Things that drop from the sky and reach the chest as they vanish.</summary>
    public static Spray Plunge(Shape shape, Color colour, float size) =>
        new(shape, colour, size, 0.22f) { Offset = new Vector2(0, -250), Speed = 1150, Heading = 90, Spread = 0 };

    /// <summary>What a missile leaves behind it.</summary>
    public static Spray Trail(Shape shape, Color colour, float size = 26, float life = 0.32f) =>
        new(shape, colour, size, life) { Growth = (1, 0.2f), Scatter = new Vector2(7), Speed = 40, AngleSpread = 360 };
}
