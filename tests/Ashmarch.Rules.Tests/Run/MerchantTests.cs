/*
 * Checks the merchant's prices and stock and the wheel of fortune that is opened from the
 * merchant's panel. Each test builds a Camp with the gold, upgrades and items it needs, opens the
 * panels through the helpers at the end, and reads gold, bag and top panel afterwards. The wheel
 * turns with game time, so its tests must run the camp before a prize can appear.
 */
namespace Ashmarch.Rules.Tests;

public class MerchantTests
{
    /// <summary>
    /// Each array has one price per rarity in the order of the enum. A scroll costs and brings a
    /// quarter of what armour does, rounded down: 95 / 4 gives 23, and 19 / 4 gives 4.
    /// </summary>
    [Theory]
    [InlineData(ItemTypes.Armor, new[] { 60, 95, 165, 305, 585 }, new[] { 5, 12, 19, 26, 33 })]
    [InlineData(ItemTypes.Relic, new[] { 60, 95, 165, 305, 585 }, new[] { 5, 12, 19, 26, 33 })]
    [InlineData(ItemTypes.ScrollArmor, new[] { 15, 23, 41, 76, 146 }, new[] { 1, 3, 4, 6, 8 })]
    public void PricesFollowRarity(ItemTypes type, int[] asked, int[] paid)
    {
        var camp = new Camp();
        var items = Enum.GetValues<Rarities>().Select(rarity => camp.Plain(type, rarity)).ToArray();

        Assert.Equal(asked, items.Select(MerchantPanel.BuyingPrice));
        Assert.Equal(paid, items.Select(MerchantPanel.SellingPrice));
    }

    [Fact]
    public void EachMarkRaisesThePriceAndIsTruncatedAtOnce()
    {
        var camp = new Camp();
        var weapon = Item.Downloaded(
            camp.Scene, camp.Plain(ItemTypes.MainHand, Rarities.Rare).Definition, [], 0, ancient: true, mastercrafted: true);
        // The augmentation is picked to suit the weapon, so it can only be set once the weapon
        // exists. With it the weapon carries three marks that raise its price.
        weapon.Augmentation = camp.Scene.Classes.GetRandomAugmentationAbility(weapon);

        Assert.Equal(343 * 2, MerchantPanel.BuyingPrice(weapon));
    }

    [Fact]
    public void UpgradesWidenTheStockAndGrantRestocksAndTheGuidelineRaisesItsRarity()
    {
        var camp = new Camp();
        var merchant = Open(camp);
        Assert.Equal((15, false), (Stock(merchant).Length, merchant.CanReroll));

        // The upgrades are unlocked while the panel is closed and take effect on opening. The
        // guideline comes after opening, so it is the restock that must show it.
        merchant.Dismiss();
        camp.Unlock(UpgradeNames.ShopSlots1, UpgradeNames.ShopSlots2, UpgradeNames.ShopReroll1);
        Open(camp);
        var steps = (int)camp.Follow(GuidelineNames.UltMerchantRarities);
        merchant.RerollButton();

        // Two slot upgrades bring the stock from 15 to 25, and the one restock granted is used up
        // by the press above.
        Assert.Equal((25, false), (Stock(merchant).Length, merchant.CanReroll));
        Assert.Equal((ItemTypes.MainHand, Rarities.Common + steps), (Stock(merchant)[0].ItemType, Stock(merchant)[0].Rarity));
    }

    [Fact]
    public void TheArenaKeepsItsStockUntilTheNextFight()
    {
        var camp = new Camp();
        camp.Scene.Account.SetCurrentGameMode(RunModes.Arena);
        var merchant = Open(camp);
        var stock = Stock(merchant);

        merchant.Dismiss();
        Assert.Equal(stock, Stock(Open(camp)));

        merchant.Dismiss();
        // Clearing the filled mark is what makes the next opening draw new goods; without it the
        // arena shows the same items again.
        merchant.SetSlotsfilledToFalse();
        Assert.Empty(stock.Intersect(Stock(Open(camp))));
    }

    [Fact]
    public void SellingAllTakesOneRarityOnce()
    {
        var camp = new Camp();
        foreach (var item in (Item[])[camp.Plain(ItemTypes.Armor), camp.Plain(ItemTypes.Armor, Rarities.Rare), camp.Plain(ItemTypes.Gem)])
            camp.Scene.Inventory.AddItemToInventory(item);

        Open(camp).SellAllClicked(Rarities.Common);
        // The second sale finds no common item left and must pay nothing. The 6 gold are 5 for the
        // common armour and 1 for the gem.
        camp.Scene.Merchant.SellAllClicked(Rarities.Common);

        Assert.Equal((6, Rarities.Rare), (camp.Gold, Assert.Single(camp.Bag).Rarity));
    }

    /// <summary>
    /// Starts are in degrees. The normal segments are 144, 108, 72 and 36 wide, which makes 40, 30,
    /// 20 and 10 percent of the circle; the super ones are 18, 126, 126 and 90, or 5, 35, 35 and 25
    /// percent.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0f, 144f, 252f, 324f })]
    [InlineData(true, new[] { 0f, 18f, 144f, 270f })]
    public void SegmentsAreAsWideAsTheirChances(bool super, float[] starts)
    {
        var wheel = OpenWheel(new Camp());
        if (super) wheel.SuperSpinButtonClicked();

        Assert.Equal([0, 1, 2, 3], starts.Select(wheel.SegmentAt));
        // A start belongs to its own segment, and a tenth of a degree before it still belongs to
        // the one before.
        Assert.Equal([0, 1, 2], starts[1..].Select(start => wheel.SegmentAt(start - 0.1f)));
    }

    [Fact]
    public void ThePrizeComesFromThePoolPaidForWhateverIsPressedMeanwhile()
    {
        var camp = new Camp(gold: 1000);
        var wheel = OpenWheel(camp);
        wheel.SuperSpinButtonClicked();
        wheel.Dismiss();
        // The pool is read after closing and reopening the panel, because that is the one the
        // prize must come from.
        var pool = OpenWheel(camp).CurrentItemPool;

        wheel.SpinWheel();
        // Everything is pressed again in each frame until the wheel stops. Had any press counted,
        // the gold would be below 600, the panel closed or the pool exchanged.
        while (wheel.SpinSpeed > 0f)
        {
            wheel.SuperSpinButtonClicked();
            wheel.RerollButtonClicked();
            wheel.SpinWheel();
            wheel.Dismiss();
            camp.Run(Clock.DeltaTime);
        }

        Assert.Equal((600, true), (camp.Gold, wheel.IsOpen));
        Assert.Same(pool[wheel.GetSelectedSegmentIndex()], Assert.Single(camp.Bag));
        Assert.Same(camp.Bag[0], camp.Scene.Merchant.PlayerSlots[0].CurrentItem);

        // The prize is in the bag as soon as the wheel stops, but its info panel and the new pool
        // are checked a second later.
        camp.Run(1);
        Assert.Same(camp.Scene.ItemInfo, camp.Scene.TopPanel);
        Assert.Empty(pool.Intersect(wheel.CurrentItemPool));
    }

    [Fact]
    public void ThePrizeIsNotShownOverThePauseMenu()
    {
        var camp = new Camp(gold: 100);
        OpenWheel(camp).SpinWheel();
        camp.Scene.PauseMenu.Show();
        // Thirty seconds let the wheel run out under the pause menu. The prize's panel has to
        // wait, and comes up once the menu is hidden.
        camp.Run(30);
        Assert.Same(camp.Scene.PauseMenu, camp.Scene.TopPanel);

        camp.Scene.PauseMenu.Hide();
        camp.Run(0.1f);
        Assert.Same(camp.Scene.ItemInfo, camp.Scene.TopPanel);
    }

    /// <summary>
    /// A spin costs 100. With 99 gold, or with a full bag, nothing may be taken.
    /// </summary>
    [Theory]
    [InlineData(99, false, 99)]
    [InlineData(100, false, 0)]
    [InlineData(100, true, 100)]
    public void ASpinNeedsItsPriceAndRoomForThePrize(int gold, bool fullBag, int left)
    {
        var camp = new Camp(gold: gold);
        if (fullBag) camp.FillBag();

        OpenWheel(camp).SpinWheel();

        Assert.Equal(left, camp.Gold);
    }

    static MerchantPanel Open(Camp camp)
    {
        camp.Scene.UI.OpenMerchantPanel();
        return camp.Scene.Merchant;
    }

    static WheelOfFortune OpenWheel(Camp camp)
    {
        Open(camp).WheelButtonClicked();
        return camp.Scene.Merchant.Wheel;
    }

    /// <summary>
    /// OfType drops the empty slots, so the length counts items and not slots.
    /// </summary>
    static Item[] Stock(MerchantPanel merchant) => [.. merchant.ShopSlots.Select(slot => slot.CurrentItem).OfType<Item>()];
}
