/*
 * Brings the collection and the shop into the states that the gallery pictures. The scripts set up
 * coins, progress or totals directly on the game's data, then go through the menus by clicking
 * captions, as a player would. Those captions must match what is on screen, since a click on a
 * name that isn't found throws and ends the script.
 */
namespace Ashmarch.DevTools.Gallery.Shots;

static class CollectionShots
{
    public static void Upgrades(Shot shot)
    {
        (shot.Scene.Account.ArcaneCoins, shot.Scene.Account.BloodCoins) = (320, 3);
        shot.Click("Collection");
        shot.Click("Scrollcraft");
        shot.Click("Buy");
        shot.Click("Gemcutting");
        shot.Click("Buy");
        // Goes from the last page to the first, so that page 1 is left open for the closing
        // picture. With three pages, "3" and "2" are saved here and the first goes without a
        // suffix.
        foreach (var (number, page) in shot.Scene.Content.UpgradePages.Index().Reverse())
        {
            shot.Click(page.Name);
            var tree = shot.Scene.Collection.Upgrades;
            // Picks the upgrade with the longest description, the hardest to fit. A page without
            // slots would fail here.
            tree.SlotClicked(page.Slots.MaxBy(slot => tree.DescriptionOf(slot.Upgrade).Length)!.Upgrade);
            if (number > 0) shot.Save($"{number + 1}");
        }
    }

    public static void Achievements(Shot shot)
    {
        foreach (var achievement in shot.Scene.Content.Achievements)
        {
            // Spreads progress over four states by ID. With an unlock value of 30, IDs 4 to 7 get
            // 0, 10, 20 and 30, and only the last is done.
            achievement.Progress = achievement.UnlockValue * (achievement.ID % 4) / 3;
            achievement.Done = achievement.Progress >= achievement.UnlockValue;
        }

        Open(shot, Collection.Tabs.Achievements);
        shot.Click("Challenges");
        shot.Save("challenges");
        shot.Click("General");
    }

    public static void Armory(Shot shot) => Open(shot, Collection.Tabs.Armory);

    public static void Classes(Shot shot) => Open(shot, Collection.Tabs.Classes);

    public static void Cosmetics(Shot shot)
    {
        Open(shot, Collection.Tabs.Cosmetics);
        shot.Click("Banners");
        shot.Save("banners");
        shot.Click("Arenas");
    }

    public static void Statistics(Shot shot)
    {
        // The totals are set before the page opens. The damage done is the largest number its type
        // can hold, twenty digits, to test the width of the column.
        var account = shot.Scene.Account;
        (account.Runs, account.Wins, account.HighestScore, account.HighestRating, account.Kills) = (48, 7, 612, 1840, 9317);
        (account.DamageDone, account.DamageHealed, account.DamageReceived) = (ulong.MaxValue, 1_234_567, 845_210);
        Open(shot, Collection.Tabs.Statistics);
    }

    public static void Shop(Shot shot)
    {
        ShowGoldenBanner(shot);
        shot.Save("banners");
        shot.Click("Arenas");
        shot.Click("Blood Pit");
        shot.Save("arenas");
        shot.Click("Preview");
        shot.Save("preview");
        // The preview is closed by a direct call, after which the shop's tabs can be clicked
        // again.
        shot.Scene.Shop.CloseArenaView();
        shot.Click("Supplies");
    }

    /// <summary>The collection opened straight after a purchase in the shop.</summary>
    public static void AfterPurchase(Shot shot)
    {
        ShowGoldenBanner(shot);
        shot.Click("Buy");
        shot.Save("shop");
        shot.Click("Close");
        Open(shot, Collection.Tabs.Cosmetics);
        shot.Click("Banners");
    }

    static void ShowGoldenBanner(Shot shot)
    {
        // The coins must be there before the shop opens, as AfterPurchase goes on to buy the
        // banner.
        shot.Scene.Account.SkarthCoins = 120;
        shot.Click("Shop");
        shot.Click("Banners");
        shot.Click("Golden Banner");
    }

    static void Open(Shot shot, Collection.Tabs tab)
    {
        shot.Click("Collection");
        shot.Click(tab == Collection.Tabs.Armory ? "Armory" : $"{tab}");
    }
}
