/*
 * Holds the guideline, keepsake and tactic catalogues to the rules that binding alone cannot see,
 * such as counts, positions and the layout of panels. Run takes them in turn and hands each panel
 * to CheckPanel. A broken rule only adds a line to the report, so one pass gathers several
 * problems and the caller decides when to throw. The checks read fully bound definitions, so they
 * belong after a binding that reported nothing.
 */
namespace Ashmarch.Rules.Content;

/// <summary>What the rules assume of guidelines, keepsakes and tactics.</summary>
static class TeamChecks
{
    // Any closer, in columns and rows, and two tiles overlap on the screen.
    const float TileSpacing = 0.85f;

    public static void Run(GameContent content, ContentReport report)
    {
        CheckGuidelines(content, report);
        foreach (var panel in content.GuidelinePanels) CheckPanel(panel, report);
        CheckKeepsakes(content, report);
        CheckTactics(content, report);
    }

    static void CheckGuidelines(GameContent content, ContentReport report)
    {
        report.RequireEach("guidelines", content.Guidelines.Select(guideline => guideline.GuidelineName), GuidelineNames.None);

        // Grouping the tiles of all panels by guideline lets a guideline without a tile yield an
        // empty group, so it is counted as 0 and reported instead of throwing.
        var tiles = content.GuidelinePanels.SelectMany(panel => panel.Guidelines).ToLookup(tile => tile.Guideline);
        foreach (var guideline in content.Guidelines)
        {
            var levels = guideline.Values.Length;
            report.Require(levels >= 1 && levels <= content.Interface.RarityColors.Length, guideline, "needs one to five values");
            report.Require(guideline.Values.All(value => value >= 1f), guideline, "has a value below 1, which most rules truncate to 0");
            report.Require(guideline.UpgradeCost is >= 1 and <= 5, guideline, "must cost one to five points");
            report.Require(tiles[guideline].Count() == 1, guideline, "must stand on exactly one panel");
        }

        for (var tier = Rarities.Common; (int)tier < TeamGuidelinesController.MaxPanels; tier++)
        {
            var offered = content.GuidelinePanels.Count(panel => panel.Rarity == tier);
            report.Require(offered == GuidelinesPanel.PanelsOffered, "guideline-panels", $"{tier} has {offered} panels instead of three");
        }
    }

    static void CheckPanel(GuidelineContainerObject panel, ContentReport report)
    {
        // Each value is a level bought at the upgrade cost, so a guideline with 3 values at cost 2
        // takes 6 points. The sum is what a completely filled panel holds.
        var points = panel.Guidelines.Sum(tile => tile.Guideline.Values.Length * tile.Guideline.UpgradeCost);
        report.Require(points >= GuidelinesPanel.PointsForNextPanel, panel, "takes too few points ever to open the next panel");
        foreach (var tile in panel.Guidelines)
        {
            report.Require(tile.Place is { X: >= 0 and <= GuidelineObject.Columns - 1, Y: >= 0 and <= GuidelineObject.Rows - 1 }, tile,
                "lies off its panel");
            // The parent's Y must be strictly smaller, so tiles cannot satisfy this by unlocking
            // each other in a circle or along one row.
            report.Require(tile.Base || panel.LeadingTo(tile).Any(parent => parent.Place.Y < tile.Place.Y), tile,
                "is no base tile, and no tile above unlocks it");
            report.Require(!panel.Guidelines.Any(other => other != tile && Overlap(tile, other)), tile, "overlaps another tile");
            report.Require(
                tile.Guideline.UnlocksGuidelines.All(unlocked => panel.Guidelines.Any(other => other.Guideline == unlocked)),
                tile.Guideline,
                "unlocks a guideline of another panel");
        }

        // Both distances must be too small: tiles at (0, 0) and (0.8, 0.8) overlap, while (0, 0)
        // and (0.5, 1) do not, because their rows are 1 apart. An overlapping pair is reported
        // once for each tile.
        static bool Overlap(GuidelineObject one, GuidelineObject other) =>
            MathF.Abs(one.Place.X - other.Place.X) < TileSpacing && MathF.Abs(one.Place.Y - other.Place.Y) < TileSpacing;
    }

    static void CheckKeepsakes(GameContent content, ContentReport report)
    {
        report.RequireEach("keepsakes", content.Keepsakes.Select(keepsake => keepsake.Id));
        // The account stores which keepsakes were collected by position, so a keepsake that moved would hand its flag to another.
        report.RequirePositions(content.Keepsakes, keepsake => (int)keepsake.Id);
        foreach (var keepsake in content.Keepsakes) report.Require(keepsake.Value > 0f, keepsake, "does nothing without a value above 0");
    }

    static void CheckTactics(GameContent content, ContentReport report)
    {
        report.RequireEach("tactics", content.Tactics.Select(tactic => tactic.TacticName));
        // RequireEach finds missing and doubled tactics, but only this finds two that have swapped
        // places.
        report.RequirePositions(content.Tactics, tactic => (int)tactic.TacticName);
        report.Require(content.Tactics.Count(tactic => tactic.Cursed) >= TacticController.SlotCount, "tactics",
            "needs three cursed tactics");
    }
}
