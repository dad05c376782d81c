/*
 * Paints the moving lights of the main menu without updating any particle between frames. Scatter
 * fixes each mote's traits once, Age turns them and the clock into a progress from 0 to 1, and
 * Paint derives position and Spark's brightness from that.
 */
namespace Ashmarch.Desktop.Screens.Shell;

/// <summary>Blood-red embers rising from the plain, and pale motes drawn up into the tower's beacon.</summary>
sealed class MenuParticles : Element
{
    static readonly Vector2 Beacon = new(1420, 108);
    static readonly Color BloodRed = new(255, 70, 44);
    static readonly Color SkarthLight = new(190, 235, 255);

    readonly Mote[] _embers = Scatter(count: 70, seed: 1);
    readonly Mote[] _wisps = Scatter(count: 26, seed: 2);

    protected override void Paint(Painter painter)
    {
        var pulse = 0.5f + 0.5f * MathF.Sin(painter.Time * 1.3f);
        painter.Glow(Box.Around(Beacon, 200 + 50 * pulse), (SkarthLight * (0.25f + 0.2f * pulse)).Additive());

        foreach (var ember in _embers)
        {
            var age = ember.Age(painter.Time, lifetime: 13);
            var sway = MathF.Sin(age * 11 + ember.Place * 40) * 36;
            // Embers start at y 1100 and drift 300 to the right, swaying; by age 1 the smallest
            // would reach y 600 and the largest 100.
            var position = new Vector2(ember.Place * 2200 - 280 + age * 300 + sway, 1100 - age * (500 + 500 * ember.Size));
            Spark(painter, position, 3 + 5 * ember.Size, Color.Lerp(BloodRed, Palette.Ember, ember.Size), age);
        }

        foreach (var wisp in _wisps)
        {
            var age = wisp.Age(painter.Time, lifetime: 7);
            var (angle, radius) = (wisp.Place * MathF.Tau + age * 7, 190 * (1 - age));
            // A flattened spiral: at age 0 a wisp circles a point 170 below the beacon at radius
            // 190, and towards age 1 both shrink to 0, which brings it to the beacon.
            var position = Beacon + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius * 0.3f + (1 - age) * 170);
            Spark(painter, position, 3 + 3 * wisp.Size, SkarthLight, age);
        }
    }

    static void Spark(Painter painter, Vector2 position, float size, Color color, float age)
    {
        // Zero at both ends of a life, so the jump back to the start is not seen.
        var brightness = MathF.Sin(age * MathF.PI);
        painter.Glow(Box.Around(position, size * 6), (color * brightness * 0.7f).Additive());
        painter.Sprite("skin/disc", position, size, tint: color.Highlight() * brightness);
    }

    static Mote[] Scatter(int count, int seed)
    {
        var random = new Random(seed);
        return [.. Enumerable.Range(0, count).Select(_ => new Mote(random.NextSingle(), random.NextSingle(), random.NextSingle()))];
    }

    /// <summary>A particle is a function of time, so the air is full from the first frame.</summary>
    readonly record struct Mote(float Place, float Size, float Phase)
    {
        /// <summary>
        /// Phase 0.75 after half a lifetime gives 1.25, and the remainder 0.25 puts the mote in its
        /// next life.
        /// </summary>
        public float Age(float time, float lifetime) => (Phase + time / lifetime) % 1;
    }
}
