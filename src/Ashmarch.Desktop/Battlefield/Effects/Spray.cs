namespace Ashmarch.Desktop.Battlefield.Effects;

/// <summary>
/// One puff of like particles. Lengths are canvas units, times seconds and angles degrees clockwise from the right,
/// all for a caster who faces right.
/// </summary>
public sealed record Spray(Shape Shape, Color Colour, float Size, float Life)
{
    public int Count { get; init; } = 1;

    /// <summary>The size at birth and at death, as shares of <see cref="Size"/>.</summary>
    public (float From, float To) Growth { get; init; } = (1, 1);

    /// <summary>Stretches the shape upright; below 1 lays it on the ground.</summary>
    public float Aspect { get; init; } = 1;

    public Vector2 Offset { get; init; }

    /// <summary>The half-axes of the ellipse within which each particle is born.</summary>
    public Vector2 Scatter { get; init; }

    public float Speed { get; init; }
    public float Heading { get; init; } = -90;
    public float Spread { get; init; } = 360;
    public float Gravity { get; init; }
    public float Drag { get; init; }
    public float Angle { get; init; }
    public float AngleSpread { get; init; }
    public float Spin { get; init; }
    public float Delay { get; init; }

    /// <summary>The wait between one particle and the next.</summary>
    public float Stagger { get; init; }

    /// <summary>Points each particle the way it flies.</summary>
    public bool Aimed { get; init; }

    /// <summary>Starts each particle at the far end of its flight, heading in.</summary>
    public bool Inward { get; init; }

    /// <summary>Grows from its bottom edge, not from its centre.</summary>
    public bool Rooted { get; init; }

    /// <summary>Drawn under the figures.</summary>
    public bool OnGround { get; init; }

    public Spray After(float seconds) => this with { Delay = seconds };

    public Spray Moved(float x, float y) => this with { Offset = new Vector2(x, y) };

    public Spray Turned(float degrees) => this with { Angle = degrees };
}
