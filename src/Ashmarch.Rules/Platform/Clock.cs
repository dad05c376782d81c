namespace Ashmarch.Rules.Platform;

/// <summary>A scene's fixed-step time and the timed sequences that wait on it.</summary>
public sealed class Clock(Log log)
{
    public const int StepsPerSecond = 60;

    /// <summary>Seconds of game time in one step, at any game speed.</summary>
    public const float DeltaTime = 1f / StepsPerSecond;

    readonly List<Sequence> _sequences = [];

    /// <summary>Steps to run for each sixtieth of a real second.</summary>
    public float TimeScale { get; set; } = 1f;

    public long Steps { get; private set; }

    /// <summary>Game seconds since the scene was loaded.</summary>
    public float Time => Steps * DeltaTime;

    /// <summary>Runs an action after a wait, unless its owner's sequences are stopped first.</summary>
    public void After(float seconds, object owner, Action action) =>
        _sequences.Add(new Sequence(owner) { Action = action, Due = DueAfter(seconds) });

    /// <summary>Starts a sequence that yields the seconds it waits. It runs at once up to its first wait.</summary>
    public void Start(object owner, IEnumerable<float> waits)
    {
        var sequence = new Sequence(owner) { Waits = waits.GetEnumerator(), Due = long.MaxValue };
        _sequences.Add(sequence);
        Resume(sequence);
    }

    public bool IsWaiting(object owner) => _sequences.Exists(sequence => sequence.Owner == owner && !sequence.Ended);

    public void StopAll(object owner)
    {
        foreach (var sequence in _sequences)
        {
            if (sequence.Owner == owner) sequence.Ended = true;
        }
    }

    internal void Step()
    {
        Steps++;

        // By index: a sequence may start others.
        for (var i = 0; i < _sequences.Count; i++)
        {
            if (_sequences[i] is { Ended: false } sequence && sequence.Due <= Steps) Resume(sequence);
        }

        _sequences.RemoveAll(static sequence => sequence.Ended);
    }

    void Resume(Sequence sequence)
    {
        try
        {
            if (sequence.Waits is { } waits && waits.MoveNext())
            {
                sequence.Due = DueAfter(waits.Current);
                return;
            }

            sequence.Ended = true;
            sequence.Action?.Invoke();
        }
        catch (Exception exception) when (log.SurvivesExceptions)
        {
            sequence.Ended = true;
            log.Exception(exception);
        }
    }

    // The allowance keeps 0.6 s at 36 steps, although 0.6f lies a hair above 0.6.
    long DueAfter(float seconds) => Steps + Math.Max(1, (long)MathF.Ceiling(seconds * StepsPerSecond - 0.001f));

    sealed class Sequence(object owner)
    {
        public object Owner { get; } = owner;
        public Action? Action { get; init; }
        public IEnumerator<float>? Waits { get; init; }
        public long Due { get; set; }
        public bool Ended { get; set; }
    }
}
