/*
 * Holds one sub-panel for most tabs, remembers which tab is chosen, and works out how much of each
 * tab's content is unlocked. Showing the panel returns to the upgrade tree and refreshes its
 * current page. The tallies are not stored but read from the content and the account, and
 * IsComplete builds on them.
 */
namespace Ashmarch.Rules.Meta;

/// <summary>Everything the account has gathered, and the upgrade tree.</summary>
public sealed class Collection(Scene scene) : Panel(scene)
{
    public enum Tabs { Upgrades, Achievements, Armory, Cosmetics, Classes, Statistics, Keepsakes }

    public Tabs Tab { get; private set; }

    public UpgradesPanel Upgrades { get; } = new(scene);
    public AchievementsPanel Achievements { get; } = new(scene);
    public ArmoryPanel Armory { get; } = new(scene);
    public CosmeticsPanel Cosmetics { get; } = new(scene);
    public ClassesPanel Classes { get; } = new(scene);
    public KeepsakesPanel Keepsakes { get; } = new(scene, collectionPanel: true);

    public void CollectionButtonClicked(Tabs tab) => Tab = tab;

    /// <summary>
    /// Counted afresh at each call, so an unlock needs no bookkeeping here. Statistics has no arm
    /// of its own and falls to the last one, wins out of runs.
    /// </summary>
    public Tally Unlocks(Tabs tab) => tab switch
    {
        // The two potion upgrades do nothing and are not on the tree.
        Tabs.Upgrades => Tally.Of(Content.Upgrades, upgrade => upgrade.Unlocked) with
        {
            Total = Content.Upgrades.Count(upgrade => upgrade.UpgradeName is not (UpgradeNames.Potion1 or UpgradeNames.Potion2)),
        },
        Tabs.Achievements => Tally.Of(Content.Achievements, achievement => achievement.Done),
        Tabs.Armory => Tally.Of([.. Content.Items, .. Content.Gems], item => item.Unlocked),
        Tabs.Cosmetics => Tally.Of<Cosmetic>([.. Content.Arenas, .. Content.Banners], cosmetic => cosmetic.Unlocked),
        Tabs.Classes => Tally.Of(Content.Classes, cls => cls.Unlocked),
        Tabs.Keepsakes => Tally.Of(Content.Keepsakes, keepsake => keepsake.Collected),
        _ => new Tally(Scene.Account.Wins, Scene.Account.Runs),
    };

    /// <summary>Wins out of runs are no collection, and never shown as lacking.</summary>
    public bool IsComplete(Tabs tab) => tab == Tabs.Statistics || Unlocks(tab) is var tally && tally.Count >= tally.Total;

    protected override void OnShown()
    {
        CollectionButtonClicked(Tabs.Upgrades);
        // Clicking the page that is already current drops an old selection and puts the children
        // of its bought upgrades on offer.
        Upgrades.PageButtonClicked(Upgrades.CurrentPanel);
    }

    protected override void OnDismissed()
    {
        // Dismissal goes back one level at a time: an open ascended panel closes first, and the
        // next dismissal hides the collection.
        if (Tab == Tabs.Classes && Classes.Ascended is not null) Classes.CloseAscendedPanel();
        else Hide();
    }

    public readonly record struct Tally(int Count, int Total)
    {
        /// <summary>
        /// Two passing entries out of three give 2/3. An empty array gives 0/0, which IsComplete
        /// takes as complete.
        /// </summary>
        public static Tally Of<T>(T[] all, Func<T, bool> counts) => new(all.Count(counts), all.Length);

        public override string ToString() => $"{Count}/{Total}";
    }
}
