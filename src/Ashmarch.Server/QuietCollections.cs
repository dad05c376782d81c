using Ashmarch.Server.Endpoints;

namespace Ashmarch.Server;

/// <summary>
/// After a busy moment the runtime keeps the memory that it took, for the next one, and with little traffic it may not collect
/// garbage again for a long while. Once no answer has waited for its reader at two looks a minute apart, and the server holds
/// far more than after its last such collection, it collects everything and gives the memory back.
/// </summary>
sealed class QuietCollections(UnsentAnswers unsent) : BackgroundService
{
    static readonly TimeSpan Every = TimeSpan.FromMinutes(1);

    /// <summary>What the server may hold beyond what it held after the last collection, before it collects again.</summary>
    const long Grown = 64L << 20;

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        var held = Environment.WorkingSet;
        var wasQuiet = false;
        using var timer = new PeriodicTimer(Every);
        while (await timer.WaitForNextTickAsync(stoppingToken))
        {
            var quiet = unsent.InAll == 0;
            if (quiet && wasQuiet && Environment.WorkingSet > held + Grown)
            {
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                held = Environment.WorkingSet;
            }

            wasQuiet = quiet;
        }
    }
}
