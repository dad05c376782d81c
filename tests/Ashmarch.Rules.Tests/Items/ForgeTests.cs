/*
 * Drives the forge panel and the two shrines through a Workshop fixture and checks prices,
 * resulting items and wearers' stats. The constructor unlocks the four forge upgrades and grants
 * the starting dust; xUnit builds a new instance per case, so no dust or item carries over. Tests
 * of a forge action put gear on a hero, call Work to go through the panel, then read Spent. The
 * clearing and shrine tests operate their panels directly.
 */
namespace Ashmarch.Rules.Tests;

public class ForgeTests
{
    /// <summary>
    /// Covers the dearest work done here, 174 for an Epic rarity raise, so no action is refused for
    /// want of dust.
    /// </summary>
    const int Dust = 1000;

    readonly Workshop _shop = new();

    public ForgeTests()
    {
        _shop.Unlock(UpgradeNames.ForgeSocket, UpgradeNames.ForgeAug, UpgradeNames.ForgeTier, UpgradeNames.ForgeAugUpgrade);
        _shop.Inventory.IncreaseCurrentForgeDust(Dust);
    }

    Scene Scene => _shop.Scene;

    ForgePanel Forge => Scene.Forge;

    /// <summary>
    /// Measured from what is left, so it is right only while a test adds no dust of its own.
    /// </summary>
    int Spent => Dust - _shop.Inventory.CurrentForgeDust;

    /// <summary>
    /// Costs run from Common to Legendary. The rows fit a factor of 1.4 or 1.8 per tier with the
    /// fraction dropped at every step: AddSocket goes 15, 21, 29 (29.4), 40 (40.6), 56. Rounding
    /// only at the end would give 41 for the fourth.
    /// </summary>
    [Theory]
    [InlineData(ForgeActions.Reforge, 4, 5, 7, 9, 12)]
    [InlineData(ForgeActions.AddSocket, 15, 21, 29, 40, 56)]
    [InlineData(ForgeActions.AddAug, 15, 27, 48, 86, 154)]
    [InlineData(ForgeActions.IncRarity, 30, 54, 97, 174, 313)]
    [InlineData(ForgeActions.IncAugLevel, 10, 14, 19, 26, 36)]
    public void CostsGrowWithRarity(ForgeActions action, params int[] costs) =>
        Assert.Equal(costs, Enum.GetValues<Rarities>().Select(Forge.Offered.Single(recipe => recipe.Action == action).CalculateActionCost));

    [Fact]
    public void ReforgingKeepsFixedStatsNearTheirValueAndRedrawsRandomOnes()
    {
        var sword = _shop.Weapon(WeaponTypes.Sword);
        sword.Enchantments =
            [new(EnchantmentTypes.Agility, 12), new(EnchantmentTypes.Intellect, 9), new(EnchantmentTypes.Speed, 14, random: true)];
        var hero = _shop.Hero(sword);
        // At share 0 each range yields its least, which makes the redrawn stat and the new values
        // predictable.
        _shop.Dice.Share = 0f;

        Work(ForgeActions.Reforge, sword);

        Assert.Equal(["+11 Agility", "+9 Intellect", "+25 Health"], sword.Enchantments.Select(enchantment => enchantment.Description));
        // The hero's 11 Agility shows that the old bonus of 12 was taken off and the new one put
        // on. The sword stays in the action slot, ready for another reforge.
        Assert.Equal((11, 4, sword), (hero.Unit.Agility, Spent, Forge.ActionSlot.CurrentItem));
    }

    /// <summary>
    /// With the dice at their least, 9 and 5 come out unchanged, so that reforge counts as no
    /// change and is free, as it is for an item without enchantments. A 10 does fall, and the
    /// Common price of 4 is due.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(false, 9, 5)]
    [InlineData(true, 9, 10)]
    public void ReforgingTakesNothingForAnItemItCannotChange(bool changes, params int[] values)
    {
        var staff = _shop.Weapon(WeaponTypes.Staff);
        staff.Enchantments = [.. values.Select(value => new Enchantment(EnchantmentTypes.Intellect, value))];
        _shop.Hero(staff);
        _shop.Dice.Share = 0f;

        Work(ForgeActions.Reforge, staff);

        Assert.Equal(changes ? 4 : 0, Spent);
        if (!changes) Assert.Equal(values, staff.Enchantments.Select(enchantment => enchantment.Value));
    }

    [Fact]
    public void ASecondSocketKeepsTheGemInTheFirstAndAThirdIsNotPaidFor()
    {
        var (sword, gem) = (_shop.Weapon(WeaponTypes.Sword), _shop.Make(ItemTypes.Gem));
        sword.Sockets = [gem];
        _shop.Hero(sword);

        Work(ForgeActions.AddSocket, sword);
        // The sword now has two sockets, so this second request must neither add one nor take
        // dust: 15 is the price of a single socket.
        Work(ForgeActions.AddSocket, sword);

        Assert.Equal([gem, null], sword.Sockets);
        Assert.Equal(15, Spent);
    }

    [Fact]
    public void ANewAugmentationReplacesTheWearersOldOneAndCanBeRaisedToItsLastLevel()
    {
        var dagger = _shop.Weapon(WeaponTypes.Dagger);
        var hero = _shop.Hero(offhand: dagger);

        Work(ForgeActions.AddAug, dagger);
        Work(ForgeActions.AddAug, dagger);
        // Single proves that the second augmentation pushed the first off the hero, though both
        // were paid for.
        var ability = Assert.Single(hero.Unit.Abilities);
        var levelsToGo = ability.PrimaryValues.Length - ability.Level;
        // Runs once more than there are levels to go; the extra call must cost nothing. With 4
        // levels to go it makes 5 calls and the total is 2 * 15 + 4 * 10 = 70.
        for (var i = 0; i <= levelsToGo; i++) Work(ForgeActions.IncAugLevel, dagger);

        Assert.Equal((ability, true, dagger), (dagger.Augmentation, ability.IsMaxLevel, hero.Offhand));
        Assert.Equal(2 * 15 + levelsToGo * 10, Spent);
    }

    /// <summary>
    /// The guideline makes the raise two tiers, but Epic has only one above it and stops at
    /// Legendary. The price follows the tier before the raise: 30 for Common, 174 for Epic.
    /// </summary>
    [Theory]
    [InlineData(false, Rarities.Common, Rarities.Uncommon, 30)]
    [InlineData(true, Rarities.Common, Rarities.Rare, 30)]
    [InlineData(true, Rarities.Epic, Rarities.Legendary, 174)]
    public void RaisingRarityHandsTheWearerAFreshItemAtTheOldOnesPrice(bool guideline, Rarities from, Rarities to, int cost)
    {
        if (guideline) Scene.Shipped(GuidelineNames.UltForgeUpgrade).Upgrade();
        var axe = _shop.Weapon(WeaponTypes.Axe, rarity: from);
        // Gives the old axe a level to lose, so that level 0 afterwards shows the hero holds a new
        // item.
        axe.UpgradeItem(5);
        var hero = _shop.Hero(axe);

        Work(ForgeActions.IncRarity, axe);

        Assert.Equal((WeaponTypes.Axe, to, 0, cost), (hero.MainHand!.WeaponType, hero.MainHand.Rarity, hero.MainHand.UpgradeLevel, Spent));
        Assert.Same(hero.MainHand, Forge.EquippedSlots[0].MainHandSlot.CurrentItem);
    }

    [Fact]
    public void ClearingFindsAFreeSlotWhenTheItemsOwnWasTaken()
    {
        Item[] items = [_shop.Make(ItemTypes.Armor), _shop.Make(ItemTypes.Armor)];
        foreach (var item in items) _shop.Stow(item);
        Forge.Show();
        Forge.ForgeButtonClicked(ForgeActions.Reforge);
        _shop.Drop(Forge.CandidateSlots[0], Forge.ActionSlot);
        // Takes the slot the first item came from, so clearing has to put that item in slot 1,
        // which this move has just emptied.
        _shop.Drop(Forge.CandidateSlots[1], Forge.CandidateSlots[0]);

        Forge.ClearButton();

        Assert.Equal([items[1], items[0], null], Forge.CandidateSlots.Take(3).Select(slot => slot.CurrentItem));
    }

    [Fact]
    public void AGemGrowsByHalfAtARisingPriceUntilItShatters()
    {
        var gem = _shop.Make(ItemTypes.Gem, default, new(EnchantmentTypes.Agility, 5), new(EnchantmentTypes.Health, -5));
        var (shrine, gold) = (Scene.UpgradeGems, 10_000);
        _shop.Stow(gem);
        _shop.Inventory.IncreaseCurrentGold(gold);
        shrine.Show();
        var price = shrine.Price;

        shrine.UpgradeClicked();
        // Half of 5 is 2.5, and the sum loses its fraction towards zero on both sides: 7.5 becomes
        // 7 and -7.5 becomes -7.
        Assert.Equal([7, -7], gem.Enchantments.Select(enchantment => enchantment.Value));
        _shop.Dice.Share = 0.29f;
        shrine.UpgradeClicked();

        Assert.Empty(_shop.Bag);
        // The first upgrade costs the price and the second, failed one twice that, hence 3 *
        // price. Shattering leaves the price at its doubled value and no gem to upgrade.
        Assert.Equal((gold - 3 * price, 2 * price, false), (_shop.Inventory.CurrentGold, shrine.Price, shrine.CanUpgrade));
    }

    [Fact]
    public void ShrineRunesThatFindNoRoomAreLost()
    {
        _shop.FillBag();
        // Leaves room for exactly one of the three runes, so the first is kept and the other two
        // are lost.
        _shop.Inventory.ItemSlots[0].CurrentItem = null;

        Scene.RandomRunes.Show();

        Assert.Equal([false, true, true], Scene.RandomRunes.Runes.Select(Scene.RandomRunes.WasLost));
    }

    /// <summary>
    /// Takes one worn item through a whole forge visit. The item must be on the first hero, or
    /// Single throws. Only the drop is asserted, so a refused action passes silently and the caller
    /// has to check Spent or the item. The result window is dismissed so that the next visit starts
    /// without it.
    /// </summary>
    void Work(ForgeActions action, Item worn)
    {
        Forge.Show();
        Forge.ForgeButtonClicked(action);
        Assert.True(_shop.Drop(Forge.EquippedSlots[0].Slots.Single(slot => slot.CurrentItem == worn), Forge.ActionSlot));
        Forge.ForgeAction();
        Scene.ItemInfo.Dismiss();
    }
}
