namespace Ashmarch.Rules.Platform;

/// <summary>
/// Arithmetic that stops at the ends of its range. Stacked multipliers do reach them,
/// and a wrapped hit would heal. Casts from float to int saturate by themselves.
/// </summary>
public static class Saturating
{
    /// <summary>The ceiling of values that feed on themselves; far enough from infinity to be multiplied again.</summary>
    public const float Limit = 1e9f;

    public static int Plus(this int value, int amount) => int.CreateSaturating((long)value + amount);

    public static int Times(this int value, int factor) => int.CreateSaturating((long)value * factor);

    /// <summary>The value plus a truncated percentage of itself.</summary>
    public static int RaisedBy(this int value, float percent) => value.Plus((int)(value * percent / 100f));

    public static float Finite(this float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, -Limit, Limit);
}
