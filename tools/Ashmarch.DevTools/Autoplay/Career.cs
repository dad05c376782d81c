namespace Ashmarch.DevTools.Autoplay;

/// <summary>One account from its first launch on: a run, then every upgrade that it can pay for, and so on.</summary>
/// <param name="Runs">The runs that were played.</param>
/// <param name="UpgradesBought">How much of the tree the account owned at the end.</param>
/// <param name="TreeIsBought">Whether that was all of it.</param>
sealed record Career(IReadOnlyList<RunRecord> Runs, int UpgradesBought, bool TreeIsBought)
{
    public const int LongestCareer = 200;

    public static Career Play(Autoplayer player, int maxRuns = LongestCareer)
    {
        var tree = player.Game.Content.UpgradePages.SelectMany(page => page.Slots).Select(slot => slot.Upgrade).ToList();
        List<RunRecord> runs = [];

        BuyUpgrades(player.Game.Scene);
        while (runs.Count < maxRuns && !tree.TrueForAll(upgrade => upgrade.Unlocked))
        {
            runs.Add(player.PlayCampaign());
            BuyUpgrades(player.Game.Scene);
        }

        var bought = tree.Count(upgrade => upgrade.Unlocked);
        return new Career(runs, bought, bought == tree.Count);
    }

    static void BuyUpgrades(Scene scene)
    {
        scene.MainMenu.OpenCollectionPanel();
        scene.Collection.CollectionButtonClicked(Collection.Tabs.Upgrades);

        var panel = scene.Collection.Upgrades;
        while (CheapestOffer(panel) is var (page, upgrade))
        {
            panel.PageButtonClicked(page);
            panel.SlotClicked(upgrade);
            panel.UpgradeClicked();
        }

        scene.Collection.Dismiss();
    }

    static (int Page, Upgrade Upgrade)? CheapestOffer(UpgradesPanel panel)
    {
        List<(int Page, Upgrade Upgrade)> offers = [];
        foreach (var (number, page) in panel.Pages.Index())
        {
            panel.PageButtonClicked(number);
            offers.AddRange(page.Slots
                .Where(slot => panel.OfferOf(slot.Upgrade) == UpgradesPanel.Offers.Affordable)
                .Select(slot => (number, slot.Upgrade)));
        }

        return offers.Count == 0 ? null : offers.MinBy(offer => offer.Upgrade.ArcaneCoinsCost);
    }
}
