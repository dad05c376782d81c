namespace Ashmarch.Rules.Meta;

/// <summary>The arithmetic of the league ladder.</summary>
public static class LadderRating
{
    public const int Initial = 1000;

    /// <summary>The most that a battle's Elo step can be either way, before it is made half as large again.</summary>
    public const int EloFactor = 64;

    static readonly int[] StepThresholds = [2, 4, 8, 16, 32, 64];

    /// <summary>A battle's change: an Elo step on a curve of base e, half again as large, plus the day of the month.</summary>
    public static int CalculateRating(bool win, int previousRating, int enemyRating, int dayOfMonth)
    {
        var expected = 1f / (MathF.Pow(MathF.E, ((float)enemyRating - previousRating) / 400f) + 1f);
        var change = (int)(previousRating + EloFactor * ((win ? 1f : 0f) - expected)) - previousRating;
        change += change / 2;
        if (change == enemyRating) change++;
        return change + dayOfMonth;
    }

    /// <summary>How many places to move on a board of <paramref name="entries"/>. On a short board it may be negative.</summary>
    public static int Step(int ratingChange, int entries, RandomSource random) =>
        1 + StepThresholds.Count(threshold => Math.Abs(ratingChange) > threshold) + entries / 5 + random.Between(-6, 5);
}
