namespace Ashmarch.Desktop.Battlefield;

/// <summary>Curves from 0 to 1.</summary>
static class Ease
{
    /// <summary>How far a time has come between two others.</summary>
    public static float Between(float time, float start, float end) => Math.Clamp((time - start) / (end - start), 0, 1);

    public static float Smooth(float time, float start, float end) => MathHelper.SmoothStep(0, 1, Between(time, start, end));

    public static float Out(float t) => 1 - (1 - t) * (1 - t) * (1 - t);

    /// <summary>Passes 1 and settles back on it.</summary>
    public static float Overshoot(float t) => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f);

    /// <summary>Rises to 1 half way and returns to 0.</summary>
    public static float Hump(float t) => 4 * t * (1 - t);
}
