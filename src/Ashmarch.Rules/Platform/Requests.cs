namespace Ashmarch.Rules.Platform;

/// <summary>
/// Brings the answers of slow services back to the main thread. It belongs to a scene,
/// so an answer meant for an earlier scene is never delivered.
/// </summary>
public sealed class Requests(Log log)
{
    readonly List<(Task Task, Action Deliver)> _pending = [];

    public bool Pending => _pending.Count > 0;

    /// <summary>Calls exactly one of the two handlers, in a later step.</summary>
    public void Await<T>(Task<T> task, Action<T> answered, Action<Exception> failed) =>
        Await(task, () => answered(task.Result), failed);

    /// <inheritdoc cref="Await{T}"/>
    public void Await(Task task, Action answered, Action<Exception> failed) =>
        _pending.Add((task, () =>
        {
            if (task.IsCompletedSuccessfully) answered();
            else failed(task.Exception?.GetBaseException() ?? new TimeoutException("The request was abandoned."));
        }
    ));

    internal void Step()
    {
        // Requests made by a handler wait for the next step, so a retry cannot spin.
        var waiting = _pending.Count;
        for (var i = 0; i < waiting; i++)
        {
            var (task, deliver) = _pending[i];
            if (!task.IsCompleted) continue;

            _pending.RemoveAt(i--);
            waiting--;
            log.Guard(deliver);
        }
    }
}
