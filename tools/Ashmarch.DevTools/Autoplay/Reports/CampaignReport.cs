/*
 * Turns a batch of run records into the text tables of the campaign. Write prints the sections in
 * a fixed order, from openings through stages, endings and classes to content that was never met.
 * The sections share the runs and the flattened list of their visits, and change neither. The
 * batch must not be empty, because plain averages are taken over it, and every run needs at least
 * one visit, because the first and last are read unchecked.
 */
namespace Ashmarch.DevTools.Autoplay;

/// <summary>The figures by which the campaign is balanced.</summary>
sealed class CampaignReport(IReadOnlyList<RunRecord> runs, GameContent content, TextWriter output)
{
    /// <summary>
    /// Shared by the heading and the rows so that their columns line up; a negative width aligns
    /// left.
    /// </summary>
    const string StageRow = "{0,-18}{1,7}{2,7}{3,7}{4,7}{5,7}{6,7}{7,8}{8,7}{9,7}  {10}";

    /// <summary>
    /// Flattened once, so a stage that several runs reached has one visit here for each of them.
    /// </summary>
    readonly List<StageVisit> _visits = [.. runs.SelectMany(run => run.Visits)];

    public void Write()
    {
        WriteOpenings();
        WriteStages();
        WriteEndings();
        WriteClasses();
        WriteGaps();
    }

    void WriteOpenings()
    {
        foreach (var start in runs.GroupBy(run => run.StartingClass).OrderBy(start => start.Key))
        {
            // The first fight counts as won only if the first visit has a fight and its first one
            // was survived; the first boss counts when that whole visit was beaten.
            output.WriteLine(
                $"{start.Key,-8} {start.Count(),5} runs: "
                + $"first fight {start.Percent(run => run.Visits[0].Fights is [{ Survived: true }, ..])}, "
                + $"first boss {start.Percent(run => run.Visits[0].Beaten)}, final stage {start.Percent(run => run.BeatFinalStage)}");
        }
    }

    void WriteStages()
    {
        output.WriteLine();
        output.WriteLine(
            StageRow,
            "stage", "came", "won", "won %", "fight", "elite", "boss", "fatigue", "party", "level", "fell: ordinary/elite/boss/other");

        foreach (var stage in content.Stages.OrderBy(stage => stage.StageTier))
        {
            // A stage that no run reached gets no row, which also keeps the averages below from
            // running over nothing. WriteGaps lists it instead.
            if (_visits.FindAll(visit => visit.Stage == stage.StageName) is not [_, ..] visits) continue;

            var fights = visits.SelectMany(visit => visit.Fights).ToList();
            // The order must match the heading's ordinary/elite/boss.
            RoomTypes[] kinds = [RoomTypes.Normal, RoomTypes.Elite, RoomTypes.Boss];
            // The fourth number gathers falls in every other room type. A visit without a fall
            // enters none, so 3/1/2/0 means six runs ended in this stage.
            var falls = kinds.Select(kind => visits.Count(visit => visit.FellIn == kind))
                .Append(visits.Count(visit => visit.FellIn is { } room && !kinds.Contains(room)));

            output.WriteLine(
                StageRow,
                stage.StageName,
                visits.Count,
                visits.Count(visit => visit.Beaten),
                visits.Percent(visit => visit.Beaten),
                Seconds(RoomTypes.Normal),
                Seconds(RoomTypes.Elite),
                Seconds(RoomTypes.Boss),
                fights.Percent(fight => fight.ReachedFatigue),
                $"{visits.Average(visit => visit.PartySize):0.0}",
                $"{visits.Average(visit => visit.Level):0.0}",
                string.Join('/', falls));

            // A median, so a few very long fights hardly move it; a stage without fights of this
            // type shows a dash.
            string Seconds(RoomTypes room) =>
                fights.Where(fight => fight.Room == room).Select(fight => fight.Seconds).Median().Shown("0's'");
        }
    }

    void WriteEndings()
    {
        var fights = _visits.SelectMany(visit => visit.Fights).ToList();
        // Only runs whose last visit is the tower enter the floor histogram, including those that
        // beat no floor.
        var climbers = runs.Where(run => run.Visits[^1].Stage == StageNames.TowerOfSkarth).ToList();
        // Runs without a rating are left out before grouping, which is what makes the cast of
        // Rating below hold.
        var ladders = runs.Where(run => run.Rating is not null).GroupBy(run => run.League).OrderBy(league => league.Key)
            .Select(league => $"{league.Key} {league.Count()} (median rating {league.Select(run => (float)run.Rating!).Median().Shown()})");

        output.WriteLine();
        output.WriteLine($"Final stage beaten: {runs.Percent(run => run.BeatFinalStage)} of {runs.Count} runs");
        output.WriteLine($"Fatigue: {fights.Percent(fight => fight.ReachedFatigue)} of {fights.Count} fights");
        if (climbers.Count > 0) output.WriteLine($"Tower floors beaten: {climbers.Select(run => run.TowerFloorsBeaten).Histogram()}");
        output.WriteLine($"Ladders: {string.Join(", ", ladders.DefaultIfEmpty("none"))}");
        output.WriteLine($"Coins a run: {runs.Average(run => run.ArcaneCoins):0} arcane, {runs.Average(run => run.BloodCoins):0.0} blood");
        output.WriteLine($"Runs that met the buff limit: {runs.Count(run => run.BuffLimits > 0)}");
    }

    void WriteClasses()
    {
        // A team counts once under each tier 2 class it held, so the team counts can add up to
        // more than the runs. Classes that nobody held are dropped before the averages, which
        // would fail on them. Three wins among four teams give a rate of 75.
        var rates = content.Classes
            .Where(held => held.ClassTier == 2)
            .Select(held => (held.ClassName, Teams: runs.Where(run => run.Classes.Contains(held.ClassName)).ToList()))
            .Where(entry => entry.Teams.Count > 0)
            .Select(entry => (entry.ClassName, entry.Teams.Count, Rate: entry.Teams.Average(run => run.BeatFinalStage ? 100f : 0f)))
            .OrderByDescending(entry => entry.Rate)
            .ToList();
        // There is no median when no team held such a class, and the section is then left out,
        // heading and all.
        if (rates.Select(entry => entry.Rate).Median() is not { } median) return;

        output.WriteLine();
        output.WriteLine($"Final-stage wins of teams holding a top class (teams, rate, against the median of {median:0.#}%):");
        foreach (var line in rates.Chunk(3))
        {
            // With rates of 80, 60, 40 and 20 the median is the lower middle, 40, so the first
            // class shows x2.00. A median of zero gives a dash in place of a division by zero.
            output.WriteLine(string.Join("  | ", line.Select(entry =>
                $"{entry.ClassName,-15}{entry.Count,5}{entry.Rate,5:0}%{(median > 0f ? $"x{entry.Rate / median:0.00}" : "-"),7}")));
        }
    }

    void WriteGaps()
    {
        output.WriteLine();
        WriteGap("Rooms", content.Rooms.Select(room => room.RoomType), runs.SelectMany(run => run.Rooms));
        WriteGap("Encounters", content.Encounters.Select(encounter => encounter.ID), runs.SelectMany(run => run.Encounters));
        WriteGap("Stages", content.Stages.Select(stage => stage.StageName), _visits.Select(visit => visit.Stage));
        WriteGap("Classes", content.Classes.Select(held => held.ClassName), runs.SelectMany(run => run.Classes));
    }

    /// <summary>
    /// Except is a set difference: a value that the content repeats, such as a room type shared by
    /// several rooms, is named once.
    /// </summary>
    void WriteGap<T>(string kind, IEnumerable<T> all, IEnumerable<T> met) =>
        output.WriteLine($"{kind} not met: {string.Join(", ", all.Except(met).Select(missed => $"{missed}").DefaultIfEmpty("none"))}");
}
