/*
 * Mirrors the rules' list of drops, index for index, with a falling picture for each. Advance
 * brings the mirror up to date, then ages the pieces and feeds the particles; Draw only reads. A
 * piece's place and rotation are computed from its age and the ends chosen in Toss, so no motion
 * is stored from frame to frame. A negative age means that it still waits to fall.
 */
using Ashmarch.Desktop.Battlefield.Effects;

namespace Ashmarch.Desktop.Battlefield;

/// <summary>The run's drops, each tumbling down, bouncing and lying on the field for as long as the rules list it.</summary>
sealed class LootPile(Scene scene, Particles particles, RandomSource random)
{
    const float FallSeconds = 0.9f;

    // A fortune is hundreds of coins; only so many of the oldest are kept in sight under the new ones.
    const int MostCoinsShown = 220;

    readonly List<Fallen> _fallen = [];

    public void Advance(float seconds)
    {
        var drops = scene.Loot.Drops;
        // A shorter list or another first drop means that the list was replaced, so the mirror
        // starts afresh. The count is compared first, which keeps drops[0] from being read on an
        // empty list.
        if (_fallen.Count > drops.Count || (_fallen is [var first, ..] && first.Drop != drops[0])) _fallen.Clear();

        // Drops that arrive together fall one after another: the tenth waits 0.135 s. The random
        // cap keeps a large batch from taking longer than about a second to start.
        for (var fresh = 0; _fallen.Count < drops.Count; fresh++)
            _fallen.Add(Toss(drops[_fallen.Count], delay: MathF.Min(fresh * 0.015f, random.Real(0.3f, 1))));

        foreach (var fallen in _fallen)
        {
            // Taken before the age grows, so that the burst below goes off once, in the step in
            // which the piece begins to fall.
            var wasWaiting = fallen.Age <= 0;
            fallen.Age += seconds;
            if (fallen.Age <= 0 || fallen.Spark is not { } spark) continue;

            var (perSecond, least, most) = fallen.Drop.Sparks;
            if (wasWaiting)
                particles.Emit(spark with { Count = random.Between(least, most), Speed = 420, Spread = 360, Drag = 3 }, fallen.Position);
            particles.Stream(spark, fallen.Position, perSecond, seconds);
            if (fallen.Drop.Item is { ParticleSystem: { Length: > 0 } look }) Aura.Of(look).Shed(particles, fallen.Position, seconds);
        }
    }

    public void Draw(Painter painter)
    {
        // Counts back over the whole list, items included: with 300 entries it starts at index 80.
        // Items outside this range are still drawn by the second loop, which also puts them over
        // the coins.
        for (var i = Math.Max(0, _fallen.Count - MostCoinsShown); i < _fallen.Count; i++)
        {
            if (_fallen[i] is { Age: > 0, Drop.Item: null } coin) painter.Sprite(coin.Drop.Sprite, coin.Position, 30, coin.Rotation);
        }

        foreach (var fallen in _fallen)
        {
            if (fallen is { Age: > 0, Drop.Item: not null }) DrawItem(painter, fallen);
        }
    }

    static void DrawItem(Painter painter, Fallen fallen)
    {
        if (fallen.Drop.Rarity > Rarities.Common)
        {
            var light = fallen.Colour.Lit() * (0.85f + 0.15f * MathF.Sin(fallen.Age * 3));
            // The beam grows from halfway through the fall, 0.45 s, until 1.35 s, and is taller
            // for rarer items: a rarity of value 2 reaches 180.
            var beam = new Vector2(70, 60 * (1 + (int)fallen.Drop.Rarity) * Ease.Smooth(fallen.Age, FallSeconds / 2, FallSeconds * 1.5f));
            painter.Shape(Shape.Pillar, fallen.Rest - new Vector2(0, beam.Y * 0.42f), beam, light);
            painter.Shape(Shape.Glow, fallen.Position, new Vector2(150), light);
        }

        painter.Sprite(fallen.Drop.Sprite, fallen.Position, 40 + 90 * fallen.Drop.Scale, fallen.Rotation);
    }

    /// <summary>
    /// Both ends are on the canvas, and the clamp keeps the resting height between 500 and 820
    /// wherever the fall begins.
    /// </summary>
    Fallen Toss(LootDrop drop, float delay)
    {
        var from = FieldProjection.ToCanvas(new(random.Between(0, 99), random.Between(0, 199)));
        var rest = new Vector2(from.X + random.Real(-90, 130), Math.Clamp(from.Y + random.Real(120, 260), 500, 820));
        var colour = scene.Content.Interface.RarityColors[(int)drop.Rarity].ToColor();
        var spark = drop.Item is null
            ? null
            : new Spray(Shape.Spark, colour.Lit(), 22, 0.9f) { Speed = 80, Spread = 50, Scatter = new(30, 18), Growth = (1, 0.3f) };
        return new Fallen(drop, from, rest, random.Real(-MathF.Tau, MathF.Tau), random.Real(-0.9f, 0.9f), colour, spark) { Age = -delay };
    }

    sealed record Fallen(LootDrop Drop, Vector2 From, Vector2 Rest, float Spin, float Tilt, Color Colour, Spray? Spark)
    {
        const float FirstTouch = 0.65f;

        public float Age { get; set; }

        public float Rotation => Tilt + Spin * (1 - Ease.Out(Progress));

        public Vector2 Position
        {
            get
            {
                // The piece reaches its resting height after 65% of the fall, about 0.59 s, and
                // then makes one low bounce. Sideways it drifts for the whole time, so it still
                // moves on during the bounce.
                var flight = Ease.Between(Progress, 0, FirstTouch);
                var height = 90 * Ease.Hump(flight) + 24 * Ease.Hump(Ease.Between(Progress, FirstTouch, 1));
                return new Vector2(float.Lerp(From.X, Rest.X, Progress), float.Lerp(From.Y, Rest.Y, flight) - height);
            }
        }

        float Progress => Ease.Between(Age, 0, FallSeconds);
    }
}
