/*
 * Fills a temporary SQLite file with 100,000 records, closes it, then opens it again through the
 * local online services and times page requests against it. Two cases run on the same file: one
 * whose window takes in the whole board, and one that shuts out the best scores. Each case passes
 * when its median round stays under the budget, and the folder is deleted however the run ends.
 */
using System.Diagnostics;
using Ashmarch.Online;
using Ashmarch.Online.Store;

namespace Ashmarch.DevTools.Bench;

/// <summary>Times the top fifty of a crowded board on SQLite, from the request to the parsed records.</summary>
static class StoreBench
{
    const int Records = 100_000;
    const int Top = 50;
    const int Rounds = 30;
    const double BudgetMilliseconds = 50;

    /// <returns>Whether every case kept within the budget.</returns>
    public static bool Run(TextWriter output) => RunAsync(output).GetAwaiter().GetResult();

    static async Task<bool> RunAsync(TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("ashmarch-bench-");
        try
        {
            var path = Path.Combine(folder.FullName, "online.db");
            await FillAsync(path);
            // Disposed on leaving the try block, ahead of the deletion in finally.
            using var services = new LocalOnlineServices(path, HouseTeamFiles.ShippedFolder);
            // The single & runs the second case even when the first is over budget. Its window
            // starts at 100,000 - 1,000 = 99,000, where scores are 1,000 and below.
            return await TimeAsync(output, services.Boards, "all in the window", since: 0)
                & await TimeAsync(output, services.Boards, "the best 99 % too old", since: Records - Records / 100);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // The older a record, the higher its score: a narrow window then makes the store pass over nearly the whole board.
    static async Task FillAsync(string path)
    {
        var team = new SampleTeams(ContentSource.Shipped.Load(), new RandomSource(seed: 1)).Snapshot(units: 5);
        using var store = await SqlStore.OpenAsync(Database.OpenSqlite(path));
        await store.Boards.ImportAsync(
            LeaderboardsController.PathOf(Leagues.HallOfFame),
            Enumerable.Range(1, Records).Select(i => new BoardRecord($"user{i}", $"Player {i}", Score: Records - i, Timestamp: i, team)));
    }

    static async Task<bool> TimeAsync(TextWriter output, IBoardStore boards, string name, long since)
    {
        List<double> times = [];
        for (var round = 0; round < Rounds; round++)
        {
            var start = Stopwatch.GetTimestamp();
            var page = await boards.GetPageAsync(
                LeaderboardsController.PathOf(Leagues.HallOfFame), new BoardQuery(Top, since, Until: Records));
            // Count is what runs the lazy Select, so the conversion falls inside the timed span.
            var scores = page.Select(UserScore.CreateScoreFromRecord).Count(score => score?.OtherData is not null);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (scores != Top) throw new InvalidOperationException($"The store returned {scores} records.");
        }

        // Index 15 of 30 sorted times is the sixteenth shortest, so a slow first round cannot
        // decide the result.
        var median = times.Order().ElementAt(Rounds / 2);
        output.WriteLine(
            $"Top {Top} of {Records:N0} records, {name}: {median:0.0} ms (first {times[0]:0.0} ms, budget {BudgetMilliseconds} ms)");
        return median < BudgetMilliseconds;
    }
}
