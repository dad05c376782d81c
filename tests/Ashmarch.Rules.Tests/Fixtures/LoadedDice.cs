namespace Ashmarch.Rules.Tests;

/// <summary>Takes chance out of a test: every draw lands at the same share of its range.</summary>
sealed class LoadedDice() : RandomSource(seed: 0)
{
    /// <summary>At a half, hits have no spread and only chances above 50 come true. At 0 every chance does; near 1 none.</summary>
    public float Share { get; set; } = 0.5f;

    public override int Below(int count) => Math.Max(0, Math.Min((int)(count * Share), count - 1));

    public override float Real(float min, float max) => min + (max - min) * Share;
}
