namespace Ashmarch.Rules.Battle;

/// <summary>
/// Limits how many delayed blows of one kind a figure has under way. Such a blow can set off several more,
/// and each generation would outnumber the last.
/// </summary>
sealed class Backlog(float delay)
{
    public const int Capacity = 32;

    readonly Queue<float> _dueTimes = [];

    public bool TryAdd(Clock clock)
    {
        while (_dueTimes.TryPeek(out var due) && due <= clock.Time) _dueTimes.Dequeue();
        if (_dueTimes.Count == Capacity) return false;

        _dueTimes.Enqueue(clock.Time + delay);
        return true;
    }
}
