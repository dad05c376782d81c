/*
 * Keeps short-lived sprites in one fixed array, where the first _count slots are the live ones.
 * Emit and Stream append to them, Advance ages and moves them and closes the gaps left by the
 * dead, and Draw paints either those on the ground or those above it, so a frame needs both
 * passes. A particle's age starts below zero by its delay, and until it gets to zero the particle
 * neither moves nor shows.
 */
namespace Ashmarch.Desktop.Battlefield.Effects;

/// <summary>A fixed pool of particles. When it is full, new ones are dropped: by then nobody could tell.</summary>
public sealed class Particles(RandomSource random)
{
    const int Capacity = 900;
    const float LongestFrame = 0.2f;

    readonly Particle[] _pool = new Particle[Capacity];
    int _count;

    /// <summary>Sprays thin out in a crowded fight, so that it stays readable and cheap to draw.</summary>
    public bool IsCrowded => _count > Capacity / 3;

    /// <param name="spray">What to emit.</param>
    /// <param name="at">Where, on the canvas.</param>
    /// <param name="facing">1, or -1 to mirror the spray.</param>
    /// <param name="delay">Seconds to wait, on top of the spray's own.</param>
    /// <param name="lifetime">Seconds from now after which nothing of it is left.</param>
    public void Emit(Spray spray, Vector2 at, float facing = 1, float delay = 0, float lifetime = float.MaxValue)
    {
        // Rounded up, so that a spray of 1 still shows; 8 become 3.
        var count = IsCrowded ? (spray.Count + 2) / 3 : spray.Count;
        for (var i = 0; i < count && _count < Capacity; i++)
        {
            // One factor serves speed and size, so the bigger pieces of a spray fly faster.
            var vary = spray.Count > 1 ? random.Real(0.65f, 1.2f) : 1;
            var velocity = Direction(spray.Heading + Within(spray.Spread)) * spray.Speed * vary;
            // The square root spreads births evenly over the ellipse; without it they would crowd
            // the middle.
            var offset = spray.Offset + Direction(Within(360)) * spray.Scatter * MathF.Sqrt(random.Real(0, 1));
            // Swaps the ends of a straight flight; with drag or gravity it would miss the offset.
            if (spray.Inward) (offset, velocity) = (offset + velocity * spray.Life, -velocity);

            // A wait of 0.5 with a lifetime of 0.3 gives a life of -0.2: the age climbs from -0.5
            // and meets it after 0.3 seconds, so the particle goes unseen.
            var wait = delay + spray.Delay + spray.Stagger * i;
            var mirror = new Vector2(facing, 1);
            _pool[_count++] = new Particle
            {
                Spray = spray,
                Position = at + offset * mirror,
                Velocity = velocity * mirror,
                Age = -wait,
                Life = MathF.Min(spray.Life, lifetime - wait),
                Size = spray.Size * vary,
                Angle = spray.Angle + Within(spray.AngleSpread),
                Facing = facing,
            };
        }
    }

    /// <summary>Emits a spray so many times a second, on average, over a span of time.</summary>
    public void Stream(Spray spray, Vector2 at, float perSecond, float seconds)
    {
        if (IsCrowded) perSecond /= 3;
        // The whole part of due is emitted and the rest is a chance: 2.3 gives 2, and a third
        // about three times in ten. The cap on seconds keeps a long frame from letting out a
        // burst.
        for (var due = perSecond * MathF.Min(seconds, LongestFrame); due > random.Real(0, 1); due--) Emit(spray, at);
    }

    public void Advance(float seconds)
    {
        var kept = 0;
        foreach (ref var particle in _pool.AsSpan(0, _count))
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Life) continue;

            if (particle.Age > 0)
            {
                // Held at 0, since strong drag over a long frame would turn the particle round.
                particle.Velocity *= MathF.Max(0, 1 - particle.Spray.Drag * seconds);
                particle.Velocity.Y += particle.Spray.Gravity * seconds;
                particle.Position += particle.Velocity * seconds;
            }

            // The write index is never ahead of the read, so the pool is packed in place and keeps
            // its order of birth.
            _pool[kept++] = particle;
        }

        _count = kept;
    }

    public void Draw(Painter painter, bool onGround)
    {
        foreach (ref var particle in _pool.AsSpan(0, _count))
        {
            if (particle.Age >= 0 && particle.Spray.OnGround == onGround) Draw(painter, particle);
        }
    }

    static void Draw(Painter painter, in Particle particle)
    {
        var spray = particle.Spray;
        var picture = painter.Art[spray.Shape.Key()];
        var progress = particle.Age / particle.Life;
        var scale = particle.Size / picture.Size.X * float.Lerp(
            spray.Growth.From, spray.Growth.To, spray.Growth.To > spray.Growth.From ? Ease.Out(progress) : progress);
        // Starts at 0.4, is full by 7.5% of the life and fades from 55% on.
        var opacity = MathF.Min(1, 0.4f + progress * 8) * (1 - Ease.Between(progress, 0.55f, 1));
        var rotation = spray.Aimed
            ? MathF.Atan2(particle.Velocity.Y * particle.Facing, particle.Velocity.X * particle.Facing)
            : MathHelper.ToRadians(particle.Angle + spray.Spin * particle.Age) * particle.Facing;
        var pivot = picture.Size * new Vector2(0.5f, spray.Rooted ? 1 : 0.5f);

        painter.Sprite(
            picture,
            particle.Position,
            pivot,
            new Vector2(particle.Facing, spray.Aspect) * scale,
            rotation,
            spray.Colour * opacity,
            detail: spray.Size > picture.Size.X * 1.3f ? 2 : 1);
    }

    float Within(float range) => random.Real(-range / 2, range / 2);

    static Vector2 Direction(float degrees) => Vector2.Rotate(Vector2.UnitX, MathHelper.ToRadians(degrees));

    struct Particle
    {
        public Spray Spray;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Angle;
        public float Facing;
    }
}
