/*
 * Sums up how long careers take to buy the upgrade tree and to win the final stage, then hands all
 * their runs together to CampaignReport. At least one career is needed for Min and Max.
 */
namespace Ashmarch.DevTools.Autoplay;

static class CareerReport
{
    public static void Write(IReadOnlyList<Career> careers, GameContent content, TextWriter output)
    {
        var lengths = careers.Select(career => (float)career.Runs.Count).ToList();
        // A career without a win counts as one past its length: 12 lost runs give 13.
        var firstWins = careers.Select(career => career.Runs.TakeWhile(run => !run.BeatFinalStage).Count() + 1f);

        output.WriteLine(
            $"Runs until the whole tree is bought, over {careers.Count} careers: median {lengths.Median().Shown()}, "
            + $"from {lengths.Min()} to {lengths.Max()}; "
            + $"{careers.Count(career => !career.TreeIsBought)} gave up after {Career.LongestCareer}");
        output.WriteLine($"Run of the first final-stage win: median {firstWins.Median().Shown()}");

        // CampaignReport cannot average an empty batch.
        if (careers.SelectMany(career => career.Runs).ToList() is not [_, ..] runs) return;

        output.WriteLine();
        new CampaignReport(runs, content, output).Write();
    }
}
