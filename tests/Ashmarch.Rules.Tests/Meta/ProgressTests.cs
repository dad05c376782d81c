/*
 * Checks upgrades, achievements and shop goods: what they cost, when they count and whether they
 * last. All games in a test are made from one environment, so creating a second one acts as a
 * restart that reads what the first saved. Each test changes the account or raises events in the
 * first game, then compares that game or the restarted one.
 */
namespace Ashmarch.Rules.Tests;

public sealed class ProgressTests
{
    readonly GameEnvironment _environment = new();
    readonly Game _game;

    public ProgressTests() => _game = TestGame.Create(_environment);

    Scene Scene => _game.Scene;

    [Fact]
    public void AnUpgradeIsSoldOnlyOnOfferForItsFullPriceAndOnce()
    {
        var tree = Scene.Collection.Upgrades;
        var root = Scene.Upgrades.GetUpgrade(UpgradeNames.Scrolls)!;
        // The dearest child in blood coins is chosen because the next steps go one coin below its
        // price and then exactly to it.
        var child = root.UnlocksUpgrades.MaxBy(upgrade => upgrade.BloodCoinsCost)!;
        Scene.Collection.Show();
        (Scene.Account.ArcaneCoins, Scene.Account.BloodCoins) = (10_000, 100);

        // The order matters: the child is refused before its root is owned, the root is sold, and
        // the root is refused the second time.
        Assert.Equal([false, true, false], new[] { child, root, root }.Select(tree.UnlockUpgrade));
        Scene.Account.BloodCoins = child.BloodCoinsCost - 1;
        Assert.False(tree.UnlockUpgrade(child));
        Scene.Account.BloodCoins++;
        Assert.True(tree.UnlockUpgrade(child));

        var restarted = TestGame.Create(_environment).Scene;
        Assert.True(restarted.Upgrades.UpgradeUnlocked(child.UpgradeName));
        // Blood coins were set to the child's exact price, so 0 is left. Arcane coins paid for
        // both upgrades and for no refused attempt.
        Assert.Equal((10_000 - root.ArcaneCoinsCost - child.ArcaneCoinsCost, 0),
            (restarted.Account.ArcaneCoins, restarted.Account.BloodCoins));
    }

    [Fact]
    public void TheWholeTreeCanBeBoughtEvenAfterLoadingACloudCopyAndOpensEveryClass()
    {
        Scene.Account.LoadData(new PlayerData { ArcaneCoins = 1_000_000, BloodCoins = 10_000 });
        var tree = Scene.Collection.Upgrades;
        foreach (var (id, page) in tree.Pages.Index())
        {
            tree.PageButtonClicked(id);
            // Goes from left to right, so that an upgrade is reached after those that put it on
            // offer.
            foreach (var slot in page.Slots.OrderBy(slot => slot.Position.X)) tree.UnlockUpgrade(slot.Upgrade);
        }

        Assert.True(Scene.Collection.IsComplete(Collection.Tabs.Upgrades));
        Assert.True(Scene.Collection.IsComplete(Collection.Tabs.Classes));
    }

    [Fact]
    public void ACountedAchievementAdvancesOnceAfterManyReloadsAndPaysItsRewardForGood()
    {
        // If a reload left old handlers subscribed, the single kill raised below would count more
        // than once.
        for (var i = 0; i < 3; i++)
        {
            _game.ReloadScene();
            _game.Step();
        }

        var kills = _game.Content.Achievements[(int)AchievementNames.Kill2000Enemies];
        Scene.Events.KillEnemies.Raise(kills.AchivName);
        Assert.Equal((1, false), (kills.Progress, kills.UnlocksItem!.Unlocked));

        // Adding int.MaxValue to a progress of 1 would overflow an int. The progress must end at
        // the unlock value instead.
        Scene.Events.KillEnemies.Raise(kills.AchivName, int.MaxValue);
        var restarted = TestGame.Create(_environment).Content.Achievements[kills.ID];
        Assert.Equal((true, kills.UnlockValue, true), (restarted.Done, restarted.Progress, restarted.UnlocksItem!.Unlocked));
    }

    [Fact]
    public void AMeasuredAchievementFollowsTheLastValueUntilItIsDone()
    {
        var speed = _game.Content.Achievements[(int)AchievementNames.CastSpeed100];
        // Reads the progress right after each raise. It may fall from 4 to 3 while open, is capped
        // at the unlock value, and no longer follows the 1 once done.
        int[] progress = [.. new[] { 4, 3, speed.UnlockValue + 5, 1 }.Select(value =>
        {
            Scene.Events.CastSpeed.Raise(speed.AchivName, value);
            return speed.Progress;
        })];

        Assert.Equal([4, 3, speed.UnlockValue, speed.UnlockValue], progress);
    }

    [Fact]
    public void EveryLockedItemCanBeEarned()
    {
        Scene.Upgrades.GetUpgrade(UpgradeNames.Library)!.Unlock();
        Scene.Items.SetItemsUnlocks();
        foreach (var achievement in _game.Content.Achievements)
            Scene.Achievements.AchievementValueUnlock(achievement.AchivName, int.MaxValue);

        // Compares names and not counts, so a failure tells which items have no way to be earned.
        Assert.Empty(_game.Content.Items.Concat(_game.Content.Gems).Where(item => !item.Unlocked).Select(item => item.Name));
    }

    [Fact]
    public void TheShopRefusesWhatCannotBePaidOrIsOwnedAndItsGoodsOutlastARestart()
    {
        var banner = _game.Content.ShopItems.First(item => item.ItemName == ShopItemNames.SwordBanner);
        // Enabling a banner that is not owned must have no effect, which the current banner of 0
        // confirms.
        Scene.Collection.Cosmetics.Enable(banner.Unlocks!);
        Scene.Account.SkarthCoins = banner.Price - 1;
        Buy(banner);
        Assert.Equal((false, 0), (banner.Unlocks!.Unlocked, Scene.Account.CurrentBanner));

        // Covers all goods once and the banner a second time. That spare price must remain, which
        // shows the repeat was refused although it could be paid.
        Scene.Account.SkarthCoins = _game.Content.ShopItems.Sum(item => item.Price) + banner.Price;
        foreach (var item in _game.Content.ShopItems.Append(banner)) Buy(item);
        // Now that the banner is owned, the same call takes effect and the choice survives the
        // restart.
        Scene.Collection.Cosmetics.Enable(banner.Unlocks);

        var restarted = TestGame.Create(_environment).Scene;
        var account = restarted.Account;
        Assert.Equal((banner.Price, 105, 1600, 35, 8),
            (account.SkarthCoins, account.SoulStones, account.ArcaneCoins, account.BloodCoins, account.ArenaPasses));
        Assert.Equal((true, 3, true),
            (account.AdsRemoved, account.CurrentBanner, restarted.Collection.IsComplete(Collection.Tabs.Cosmetics)));

        void Buy(ShopItem item)
        {
            // The panel comes first because BuyItem takes no item and buys the one being shown.
            Scene.Shop.ShowItemPanel(item);
            Scene.Shop.BuyItem();
        }
    }
}
