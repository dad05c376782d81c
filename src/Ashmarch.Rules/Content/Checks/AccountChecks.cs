/*
 * Checks the content behind an account's progress and reports each broken assumption instead of
 * stopping at the first. Run goes through upgrades, achievements and the shop in turn; the three
 * checks share nothing but the content and the report. The upgrade check is the most involved, as
 * it walks each page's tree from its roots.
 */
namespace Ashmarch.Rules.Content;

/// <summary>What the rules assume of upgrades, achievements, cosmetics and the shop.</summary>
static class AccountChecks
{
    /// <summary>
    /// The default banner, the five in BannersOnSale and the collector's reward.
    /// </summary>
    const int BannerCount = 7;

    /// <summary>
    /// The banner ID that each shop item must unlock. An item that is not listed here must unlock
    /// none.
    /// </summary>
    static readonly Dictionary<ShopItemNames, int> BannersOnSale = new()
    {
        [ShopItemNames.AncientBanner] = 1,
        [ShopItemNames.CursedBanner] = 2,
        [ShopItemNames.SwordBanner] = 3,
        [ShopItemNames.StaffBanner] = 4,
        [ShopItemNames.GoldenBanner] = 5,
    };

    public static void Run(GameContent content, ContentReport report)
    {
        CheckUpgrades(content, report);
        CheckAchievements(content, report);
        CheckShop(content, report);
    }

    static void CheckUpgrades(GameContent content, ContentReport report)
    {
        const string Pages = "upgrade-pages.yaml";
        report.RequireEach("upgrades.yaml", content.Upgrades.Select(upgrade => upgrade.UpgradeName));
        report.RequirePositions(content.Upgrades, upgrade => (int)upgrade.UpgradeName);
        report.Require(content.UpgradePages.Length <= content.Interface.RarityColors.Length,
            Pages, "has more pages than there are rarity colours");

        var placed = content.UpgradePages.SelectMany(page => page.Slots).Select(slot => slot.Upgrade.UpgradeName);
        // Potion1 and Potion2 are exempt and may be missing from the pages.
        report.RequireEach(Pages, placed, except: [UpgradeNames.Potion1, UpgradeNames.Potion2]);
        foreach (var page in content.UpgradePages)
        {
            var upgrades = page.Slots.Select(slot => slot.Upgrade).ToList();
            var reached = upgrades.FindAll(upgrade => UpgradeController.Roots.Contains(upgrade.UpgradeName));
            // The list grows while the loop walks it, so children of children are found too. If
            // root A unlocks B and B unlocks C, the first round adds B, the second adds C and the
            // third adds nothing. Except leaves out what is already there, so a circle of upgrades
            // ends as well.
            for (var i = 0; i < reached.Count; i++) reached.AddRange([.. reached[i].UnlocksUpgrades.Except(reached)]);

            // The two differences catch opposite mistakes: an upgrade on the page that no root
            // leads to, and one that is led to but lies elsewhere.
            foreach (var upgrade in upgrades.Except(reached)) report.Require(false, upgrade, "cannot be reached from a root on its page");
            foreach (var upgrade in reached.Except(upgrades)) report.Require(false, upgrade, "is not on the page of its parent");
            // Two slots with the same position collapse into one in DistinctBy, which makes the
            // count smaller than the number of upgrades.
            report.Require(page.Slots.DistinctBy(slot => slot.Position).Count() == upgrades.Count, page, "has two upgrades in one place");
        }

        // Finds each upgrade that unlocks RelicSlot2. If there is none, All holds and this check
        // passes.
        var parents = content.Upgrades.Where(upgrade => upgrade.UnlocksUpgrades.Any(child => child.UpgradeName == UpgradeNames.RelicSlot2));
        report.Require(parents.All(parent => parent.UpgradeName == UpgradeNames.RelicSlot1),
            "upgrades.yaml", "RelicSlot2 must follow RelicSlot1");
    }

    static void CheckAchievements(GameContent content, ContentReport report)
    {
        report.RequireEach("achievements.yaml", content.Achievements.Select(achievement => achievement.AchivName));
        report.RequirePositions(content.Achievements, achievement => (int)achievement.AchivName);
        foreach (var achievement in content.Achievements)
        {
            report.Require(achievement.UnlockValue >= 1, achievement, "would be done from the start");
            // A target above 1 could never be met by an achievement that is only ever reported as
            // 1.
            report.Require(achievement.UnlockValue == 1 || !IsReportedOnce(achievement),
                achievement, "is reported as 1 and cannot reach more");
            if (achievement.UnlocksItem is not { } reward) continue;

            report.Require(!content.Runes.Contains(reward), achievement, "rewards a rune, whose unlock would not be saved");
            report.Require(!reward.Base, achievement, "rewards what every account has from the start");
        }
    }

    /// <summary>
    /// Both types count as a whole; SurviveLowHP is named singly, whatever its type.
    /// </summary>
    static bool IsReportedOnce(Achievement achievement) =>
        achievement.AchievementType is AchievementTypes.Progression or AchievementTypes.Challenges
        || achievement.AchivName == AchievementNames.SurviveLowHP;

    static void CheckShop(GameContent content, ContentReport report)
    {
        report.RequirePositions(content.Arenas, arena => arena.ID);
        report.RequirePositions(content.Banners, banner => banner.ID);
        report.Require(content.Arenas.Length > 0, "arenas.yaml", "needs a default look");
        report.Require(content.Banners.Length >= BannerCount,
            "banners.yaml", "needs the default, five for sale and the collector's reward");
        report.RequireEach("shop.yaml", content.ShopItems.Select(item => item.ItemName), except: ShopItemNames.None);
        foreach (var item in content.ShopItems)
        {
            // Null for an item that sells no banner, so the comparison below also catches a banner
            // on an item that should have none.
            int? banner = BannersOnSale.TryGetValue(item.ItemName, out var id) ? id : null;
            report.Require(item.UnlocksBanner?.ID == banner, item, "unlocks another banner than its name says");
            // Fails both ways: an arena item without an arena, and another item with one.
            report.Require((item.ItemType == ShopItemTypes.Arena) == (item.UnlocksArena is not null),
                item, "must unlock an arena exactly if it is one");
            report.Require(item.Price > 0, item, "is free");
        }
    }
}
