/*
 * Turns effect cues into flights and sprays. Play either lands an effect at once or adds a flight
 * to a list; Advance moves the flights along their curves, sheds their trails and lands them on
 * arrival, and Draw paints the heads and rays still in the list. Impacts and trails go into the
 * particle pool passed in, which its owner must advance and draw itself. A flight keeps its mark,
 * not a position, so its curve is worked out anew from where the target stands now.
 */
namespace Ashmarch.Desktop.Battlefield.Effects;

/// <summary>Where an effect is aimed. Missiles follow a mark that moves.</summary>
public interface IMark
{
    Vector2 Feet { get; }
}

public sealed record Spot(Vector2 Feet) : IMark;

/// <summary>Plays effect cues: missiles fly their curved paths, and everything ends in particles.</summary>
public sealed class EffectPlayer(Particles particles, RandomSource random)
{
    const float UsualSpeed = 2.5f;
    /// <summary>
    /// In progress, not seconds: at speed 2.5 a ray lingers for 0.6 / 2.5 = 0.24 seconds.
    /// </summary>
    const float RayLingers = 0.6f;
    const int TrailLength = 26;
    const int MostFlights = 80;

    /// <summary>A blow's cue comes before its hit; the slash waits for the blade.</summary>
    const float BlowDelay = 0.1f;

    static readonly Vector2 Chest = new(0, -Sprays.ChestHeight);

    readonly List<Flight> _flights = new(MostFlights);

    /// <summary>Plays a cue from a point on the canvas at a mark. What is no projectile shows at the mark.</summary>
    public void Play(EffectCue cue, Vector2 originFeet, IMark target)
    {
        var look = EffectBook.Of(cue.Effect.EffectName);
        var (from, to) = (originFeet + Chest, target.Feet + Chest);
        // An effect on its own origin has no direction, so its side of the canvas decides: right
        // of the centre it faces left.
        var facing = to.X < (from == to ? Box.Canvas.Center.X : from.X) ? -1 : 1;

        // Past the cap a projectile lands at once, so its impact still shows.
        var flies = cue.Effect.UseType == EffectUseTypes.Projectile && from != to && _flights.Count < MostFlights;
        if (!flies || look.Missile is not { } missile)
        {
            Land(look, to, facing, from == to ? 0 : BlowDelay, cue.Effect.Lifetime);
            return;
        }

        from += new Vector2(facing * 36, -12);
        var bow = random.Real(cue.TwoSidedPath ? -cue.RandomPathStrength : 0, cue.RandomPathStrength) * FieldProjection.Zoom;
        // The path rises half as far as this control point: an arc of 0.4 over 500 units lifts the
        // control by 200 and the path by 100.
        var control = (from + to) / 2 - new Vector2(0, bow + missile.Arc * Vector2.Distance(from, to));
        _flights.Add(
            new Flight(look, missile, from, control, target, cue.Speed == 0 ? UsualSpeed : cue.Speed, facing, cue.Effect.Lifetime));
    }

    public void Advance(float seconds)
    {
        // Backwards, so that removing a flight skips none.
        for (var i = _flights.Count - 1; i >= 0; i--)
        {
            var flight = _flights[i];
            var progress = flight.Progress + flight.Speed * seconds;
            if (flight.Missile.Trail is { } trail) ShedTrail(flight, trail, MathF.Min(progress, 1));
            // Only the step that crosses 1 lands, even when a ray stays on after it. The time
            // flown comes off the lifetime: 2 seconds at speed 2.5 leave about 1.6.
            if (flight.Progress < 1 && progress >= 1)
                Land(flight.Look, flight.To, flight.Facing, delay: 0, flight.Lifetime - progress / flight.Speed);

            if (progress >= (flight.Missile.Ray > 0 ? 1 + RayLingers : 1)) _flights.RemoveAt(i);
            else _flights[i] = flight with { Progress = progress };
        }
    }

    public void Draw(Painter painter)
    {
        foreach (var flight in _flights)
        {
            if (flight.Missile.Ray > 0) DrawRay(painter, flight);
            if (flight.Progress < 1) DrawHead(painter, flight);
        }
    }

    // By distance flown, so that the trail is as even at any speed or frame rate.
    void ShedTrail(Flight flight, Spray trail, float until)
    {
        // From progress 0.1 to 0.2 the marks are 2.6 and 5.2, so steps 3, 4 and 5 are shed, once
        // each; past progress 1 there are none left.
        for (var i = (int)(flight.Progress * TrailLength) + 1; i <= until * TrailLength; i++)
        {
            if (!particles.IsCrowded || i % 3 == 0) particles.Emit(trail, flight.At((float)i / TrailLength));
        }
    }

    void Land(EffectLook look, Vector2 at, float facing, float delay, float lifetime)
    {
        foreach (var spray in look.Impact) particles.Emit(spray, at, facing, delay, lifetime);
    }

    static void DrawHead(Painter painter, Flight flight)
    {
        var missile = flight.Missile;
        var at = flight.At(flight.Progress);
        // The head is mirrored when it faces left, so its heading is reversed to match.
        var heading = (flight.At(flight.Progress + 0.02f) - at) * flight.Facing;
        var rotation = missile.Spin == 0
            ? MathF.Atan2(heading.Y, heading.X)
            : MathHelper.ToRadians(missile.Spin * flight.Progress / flight.Speed) * flight.Facing;
        var shape = painter.Art[missile.Shape.Key()].Size;
        var size = shape * new Vector2(flight.Facing, 1) * (missile.Size / shape.X);

        if (missile.Halo is { } halo) painter.Shape(Shape.Glow, at, new Vector2(60 + missile.Size * 0.7f), halo.Lit());
        painter.Shape(missile.Shape, at, size, missile.Colour, rotation);
        if (missile.Shape is Shape.Comet or Shape.Lance or Shape.Spark)
            painter.Shape(missile.Shape, at, size * 0.66f, Color.White.Additive() * 0.7f, rotation);
    }

    static void DrawRay(Painter painter, Flight flight)
    {
        var segments = flight.Missile.Weave > 0 ? 20 : 6;
        var reach = MathF.Min(flight.Progress, 1);
        var width = flight.Missile.Ray * (1 - Ease.Between(flight.Progress, 1, 1 + RayLingers));
        for (var i = 0; i < segments; i++)
        {
            var (from, to) = (flight.At(reach * i / segments), flight.At(reach * (i + 1) / segments));
            var along = to - from;
            var rotation = MathF.Atan2(along.Y, along.X);
            painter.Shape(Shape.Beam, (from + to) / 2, new Vector2(along.Length(), width), flight.Missile.Colour.Lit(), rotation);
            painter.Shape(Shape.Beam, (from + to) / 2, new Vector2(along.Length(), width / 3), Color.White.Additive(), rotation);
        }
    }

    readonly record struct Flight(
        EffectLook Look, Missile Missile, Vector2 From, Vector2 Control, IMark Target, float Speed, float Facing, float Lifetime)
    {
        public float Progress { get; init; }

        public Vector2 To => Target.Feet + Chest;

        /// <summary>
        /// A quadratic curve to the target's chest, pulled towards Control. The weave makes two
        /// full waves and is zero at both ends, so it shifts neither start nor arrival.
        /// </summary>
        public Vector2 At(float t) => Vector2.Lerp(Vector2.Lerp(From, Control, t), Vector2.Lerp(Control, To, t), t)
            + new Vector2(0, Missile.Weave * MathF.Sin(t * MathF.Tau * 2));
    }
}
