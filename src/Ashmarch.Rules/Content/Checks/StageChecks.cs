/*
 * Checks that stages, rooms, tower affixes and enemies are complete and usable, and that the
 * stages form sound routes. Run first compares the lists with their enums, then passes stages and
 * enemies to the two Check overloads. Finally CheckRoutes walks the unlocks from the Plains,
 * looking for loops and for routes that recruit too many heroes. AlwaysLeadsOn looks at one stage
 * and its direct successors, whereas CheckRoutes follows whole paths.
 */
namespace Ashmarch.Rules.Content;

/// <summary>What the rules assume of stages, rooms and enemies.</summary>
static class StageChecks
{
    const int LeastEnemyKinds = 4;
    const int LeastXP = 4;
    const int MostRecruitingStages = 4;

    /// <summary>
    /// Matched by exact text with the enemies of the stages, so renaming an enemy means changing
    /// its entry here.
    /// </summary>
    static readonly string[] HuntedByName =
    [
        "Fallen paladin", "Fallen assassin", "Fallen warlock", "Noxious shredder", "Goblin trapper", "Infected snow fox",
        "Rusalka", "Strzyga", "Vodnik",
    ];

    public static void Run(GameContent content, ContentReport report)
    {
        report.RequireEach("stages.yaml", content.Stages.Select(stage => stage.StageName));
        report.RequireEach("rooms.yaml", content.Rooms.Select(room => room.RoomType), RoomTypes.Random, RoomTypes.PVP);
        // The exemptions are all room types that are no affix, which leaves the affix rooms as
        // required. The loop below checks the reverse.
        report.RequireEach(
            "tower-affixes.yaml",
            content.TowerAffixes.Select(affix => affix.AffixName),
            except: [.. Enum.GetValues<RoomTypes>().Where(type => !MapRoom.IsAffix(type))]);
        foreach (var affix in content.TowerAffixes) report.Require(MapRoom.IsAffix(affix.AffixName), affix, "AffixName is no affix room");

        foreach (var stage in content.Stages) Check(stage, report);
        foreach (var enemy in content.Enemies) Check(enemy, report);

        // Bosses are not included, so a hunted enemy must be among the common enemies of some
        // stage.
        var met = content.Stages.SelectMany(stage => stage.Enemies).Select(enemy => enemy.Name);
        foreach (var name in HuntedByName.Except(met)) report.Add("stages.yaml", $"no stage has the enemy '{name}' to hunt");

        // If the Plains are missing, there is no route to walk; the stage names are checked above.
        if (Array.Find(content.Stages, stage => stage.StageName == StageNames.Plains) is { } first) CheckRoutes([first], report);
    }

    static void Check(StageBase stage, ContentReport report)
    {
        var rates = stage.DropRates;
        // The length comes first, so Min is not reached for an empty array, where it would throw.
        report.Require(rates.Length == 5 && rates.Sum() == 100 && rates.Min() >= 0, stage, "needs five drop rates that sum to 100");
        // Looks at the last rate above 0, not the last entry: 70, 20, 9, 1, 0 sums to 100 but
        // fails here.
        report.Require(rates.LastOrDefault(rate => rate > 0) != 1, stage, "a last drop rate of 1 is never drawn");

        // The tower borrows the enemies of all the others.
        report.Require(stage.IsTower || stage.Bosses.Length > 0, stage, "needs a boss");
        report.Require(
            stage.IsTower || stage.RaidBoss || stage.Enemies.Distinct().Count() >= LeastEnemyKinds,
            stage,
            $"needs at least {LeastEnemyKinds} kinds of enemy");
        // A stage without enemies of its own passes.
        report.Require(stage.Enemies.Length == 0 || stage.Enemies.DistinctBy(enemy => enemy.PrefferedPosition).Count() > 1, stage,
            "its enemies must prefer different rows, or a challenge does not fit on the grid");
        // Gratyan may not be a common enemy, and may be a boss where there is no second one.
        report.Require(
            !stage.Enemies.Any(IsGratyan) && (stage.Bosses.Length == 1 || !stage.Bosses.Any(IsGratyan)), stage, "Gratyan fights alone");
        report.Require(stage.IsSeed || stage.IsTower || AlwaysLeadsOn(stage), stage, "leaves some accounts no stage to choose");
    }

    static void Check(EnemyBase enemy, ContentReport report)
    {
        int[] attributes = [enemy.BaseStrength, enemy.BaseAgility, enemy.BaseIntellect];
        // Counts how many attributes reach the maximum: 5, 3, 3 passes, while 5, 5, 3 has two and
        // fails.
        report.Require(attributes.Count(value => value == attributes.Max()) == 1, enemy, "needs one strictly highest attribute");
        report.Require(enemy.XP >= LeastXP, enemy, $"XP below {LeastXP} leaves a full team with nothing");
        report.Require(enemy.BaseHealth > 0, enemy, "needs health");
        foreach (var ability in enemy.AbilityBases)
        {
            var name = ability.Ability.AbilityName;
            report.Require(ability.OverridePrimaryValues.Length > 0, enemy, $"{name} needs a value");
            report.Require(ability.Ability.UseType == UseTypes.Passive || ability.OverrideCooldown > 0f, enemy, $"{name} needs a cooldown");
        }
    }

    /// <summary>A beaten seed is hidden, and what needs all seeds is hidden until then; a core is only reached with all four.</summary>
    static bool AlwaysLeadsOn(StageBase stage)
    {
        // A way back to the Plains does not count as leading on, and Distinct keeps a seed listed
        // twice from counting as two.
        var next = stage.UnlocksStages.Where(other => other.StageName != StageNames.Plains).Distinct().ToList();
        // A stage that is neither a seed nor waits for the seeds is enough. Otherwise one that
        // needs all seeds must follow, and either this stage needs them itself or all four seeds
        // are offered beside it. Then an unbeaten seed remains to choose, or all are beaten and
        // the other stage is open; with three seeds, neither is certain.
        return next.Any(other => !other.IsSeed && !other.NeedsAllSeeds)
            || (next.Any(other => other.NeedsAllSeeds) && (stage.NeedsAllSeeds || next.Count(other => other.IsSeed) == 4));
    }

    /// <summary>
    /// Walks depth first through every path that starts with the given route, which must not be
    /// empty. A stage reached by two paths is visited once for each, as the count of recruiting
    /// stages depends on the path.
    /// </summary>
    static void CheckRoutes(StageBase[] route, ContentReport report)
    {
        // Four such stages pass and the fifth is reported. The walk stops there, or each longer
        // route would repeat the problem.
        if (route.Count(stage => stage is { ShortStage: false, RaidBoss: false, NoCharacterRoom: false }) > MostRecruitingStages)
        {
            report.Add("stages.yaml", $"the route {string.Join(" > ", route.Select(stage => stage.StageName))} recruits more than a team");
            return;
        }

        foreach (var next in route[^1].UnlocksStages)
        {
            report.Require(!route.Contains(next), route[^1], $"leads back to {next.StageName}");
            // Not following a repeated stage is what ends the recursion when unlocks form a loop.
            // The spread builds a new array, so sibling branches do not see each other's stages.
            if (!route.Contains(next)) CheckRoutes([.. route, next], report);
        }
    }

    static bool IsGratyan(EnemyBase enemy) => enemy.SpecialName == SpecialNames.Gratyan;
}
