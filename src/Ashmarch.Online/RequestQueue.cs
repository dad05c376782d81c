namespace Ashmarch.Online;

/// <summary>Runs requests off the caller's thread, one after another in the order of asking.</summary>
sealed class RequestQueue(TimeSpan timeout)
{
    readonly Lock _lock = new();
    Task _last = Task.CompletedTask;

    /// <summary>The time-out includes the wait in the queue. It ends the caller's wait, not the request.</summary>
    public Task<T> Run<T>(Func<Task<T>> request)
    {
        lock (_lock)
        {
            var task = _last.ContinueWith(_ => request(), TaskScheduler.Default).Unwrap();
            _last = task;
            return task.WaitAsync(timeout);
        }
    }

    public Task Run(Func<Task> request) => Run(async () =>
    {
        await request();
        return true;
    });

    /// <summary>Gives what was asked for just before quitting the time to arrive.</summary>
    public void Drain(TimeSpan limit) => Task.WaitAny([_last], limit);
}
