namespace Ashmarch.DevTools.Autoplay;

/// <summary>The outcomes of many seeded games, in the order of their seeds however many threads played them.</summary>
sealed record Batch<T>(IReadOnlyList<T> Results, IReadOnlyList<(int Seed, Exception Fault)> Failures)
    where T : class
{
    /// <summary>Only a step that never returns takes this long.</summary>
    static readonly TimeSpan Deadline = TimeSpan.FromMinutes(20);

    public static Batch<T> Play(int firstSeed, int count, int threads, Func<int, T> play)
    {
        var results = new T?[count];
        var faults = new Exception?[count];

        Parallel.ForAsync(0, count, new ParallelOptions { MaxDegreeOfParallelism = threads }, async (index, cancellation) =>
        {
            try
            {
                results[index] = await Task.Run(() => play(firstSeed + index), cancellation).WaitAsync(Deadline, cancellation);
            }
            catch (Exception fault)
            {
                faults[index] = fault;
            }
        }).GetAwaiter().GetResult();

        return new Batch<T>(
            [.. results.OfType<T>()],
            [.. faults.Index().Where(entry => entry.Item is not null).Select(entry => (firstSeed + entry.Index, entry.Item!))]);
    }
}
