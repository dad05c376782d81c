/*
 * Blends joint angles into the pose a figure takes at one moment of its acting. Each weapon has
 * three key poses, and At mixes them by the acting's shares of wind-up and strike, or mixes the
 * resting pose with the common casting one. A pose passes the share down to its arms, so every
 * angle moves in a straight line. A blend makes a new value and leaves the shared stances as they
 * were.
 */
namespace Ashmarch.Desktop.Battlefield.Figures;

/// <summary>An arm's angles in degrees. At 0 it hangs down and negative swings it forwards; what it holds points up at 0.</summary>
public readonly record struct Arm(float Shoulder, float Elbow, float Held)
{
    /// <summary>
    /// The share is not clamped: 0 gives this arm, 1 the other, and a share outside that range
    /// overshoots.
    /// </summary>
    public Arm Towards(Arm other, float share) => new(
        float.Lerp(Shoulder, other.Shoulder, share), float.Lerp(Elbow, other.Elbow, share), float.Lerp(Held, other.Held, share));
}

public readonly record struct Pose(Arm Main, Arm Off, float Lean = 0, float Stride = 14)
{
    public Pose Towards(Pose other, float share) => new(
        Main.Towards(other.Main, share),
        Off.Towards(other.Off, share),
        float.Lerp(Lean, other.Lean, share),
        float.Lerp(Stride, other.Stride, share));
}

/// <summary>How a hero holds and uses one type of weapon.</summary>
public sealed record Stance(Pose Rest, Pose WindUp, Pose Strike)
{
    /// <summary>
    /// Must stay above the stances that use it: static fields are set in textual order, and a later
    /// Guard would reach them with all angles at 0.
    /// </summary>
    static readonly Arm Guard = new(22, -62, 38);

    public static readonly Stance Unarmed = new(
        new(new(-25, -85, 0), new(18, -100, 30)),
        new(new(10, -120, 0), new(30, -110, 30), Lean: -8),
        new(new(-88, -4, 0), new(40, -100, 30), Lean: 14, Stride: 30));

    public static readonly Stance Sword = new(
        new(new(-28, -52, 24), Guard),
        new(new(-140, -30, -30), new(-5, -70, 50), Lean: -11, Stride: 20),
        new(new(-62, -4, 104), new(50, -50, 10), Lean: 17, Stride: 36));

    public static readonly Stance Axe = new(
        new(new(-22, -66, 16), Guard, Lean: 2, Stride: 19),
        new(new(-155, -20, -42), new(-25, -70, 50), Lean: -17, Stride: 16),
        new(new(-48, 0, 108), new(58, -35, 0), Lean: 25, Stride: 40));

    public static readonly Stance Dagger = new(
        new(new(-32, -52, 58), new(36, -84, 66), Lean: 8, Stride: 24),
        new(new(25, -95, 80), new(-20, -80, 70), Lean: -3, Stride: 30),
        new(new(-104, -4, 92), new(62, -60, 60), Lean: 22, Stride: 44));

    public static readonly Stance Polearm = new(
        new(new(-22, -62, 56), new(-14, -36, 0), Lean: 2, Stride: 22),
        new(new(22, -85, 80), new(38, -62, 0), Lean: -11, Stride: 20),
        new(new(-76, -14, 94), new(-58, -22, 0), Lean: 18, Stride: 42));

    public static readonly Stance Staff = new(
        new(new(-34, -52, 6), Guard, Stride: 9),
        new(new(-95, -45, -12), new(35, -85, 30), Lean: -8, Stride: 12),
        new(new(-78, -12, 48), new(48, -35, 20), Lean: 11, Stride: 24));

    /// <summary>
    /// The main arm stays almost level from wind-up to strike, so the shot shows in the off arm,
    /// whose elbow opens from -160 to -110.
    /// </summary>
    public static readonly Stance Bow = new(
        new(new(-52, -26, 20), new(14, -66, 30), Stride: 16),
        new(new(-86, -2, -2), new(62, -160, 30), Lean: -5, Stride: 24),
        new(new(-90, -2, 4), new(84, -110, 30), Lean: -2, Stride: 24));

    /// <summary>Spells are cast alike with any weapon: it is raised to the sky.</summary>
    public static readonly Pose Casting = new(new(-108, -26, 14), new(64, -40, -10), Lean: -7, Stride: 20);

    /// <summary>For narrow places: a polearm is stood upright instead of being levelled.</summary>
    public Stance AtEase() => this == Polearm ? this with { Rest = Staff.Rest with { Main = new(-24, -42, 4) } } : this;

    /// <summary>
    /// Dividing by what the strike leaves over makes the final weights exact. With WindUp 0.3 and
    /// Strike 0.4 the first blend takes 0.5 and the second keeps 0.6 of it: 0.3 rest, 0.3 wind-up,
    /// 0.4 strike. The floor of 0.001 avoids a division by zero at a full strike.
    /// </summary>
    public Pose At(Acting acting) => acting.Move == Move.Cast
        ? Rest.Towards(Casting, acting.Strike)
        : Rest.Towards(WindUp, acting.WindUp / MathF.Max(1 - acting.Strike, 0.001f)).Towards(Strike, acting.Strike);
}
