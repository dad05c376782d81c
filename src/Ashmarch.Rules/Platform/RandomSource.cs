namespace Ashmarch.Rules.Platform;

/// <summary>A seeded source of uniform draws. Tests override <see cref="Below"/> to load the dice.</summary>
public class RandomSource(int seed)
{
    readonly Random _random = new(seed);

    /// <summary>An integer from 0 up to but excluding <paramref name="count"/>; 0 when there is no room.</summary>
    public virtual int Below(int count) => count <= 0 ? 0 : _random.Next(count);

    /// <summary>An integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int Between(int min, int max) => min + Below(max - min + 1);

    /// <summary>A real number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public virtual float Real(float min, float max) => min + (max - min) * _random.NextSingle();

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Below(choices.Count)];

    public T? PickOrNone<T>(IReadOnlyList<T> choices) where T : class => choices.Count == 0 ? null : Pick(choices);

    /// <summary>Removes one entry at random and returns it.</summary>
    public T Take<T>(List<T> choices)
    {
        var index = Below(choices.Count);
        var taken = choices[index];
        choices.RemoveAt(index);
        return taken;
    }
}
