/*
 * Drives item moves between worn slots, bag, shop and forge, and checks where the items end up.
 * Tests take heroes and items from a Workshop, get a hero's worn slots from Card and a filled bag
 * slot from Stow, then call Drop with the source first and the target second. Some ignore Drop's
 * answer and judge only by the slots afterwards. xUnit builds the class anew for each case, so no
 * case sees another's Workshop.
 */
using static Ashmarch.Rules.Items.ItemBase.WeaponTypes;

namespace Ashmarch.Rules.Tests;

public class DragDropTests
{
    readonly Workshop _shop = new();

    Scene Scene => _shop.Scene;

    [Fact]
    public void AWeaponFromTheBagSwapsWithTheWornOneButNotTheOtherWayRound()
    {
        var (old, found) = (_shop.Weapon(Sword, damage: 5), _shop.Weapon(Axe, damage: 9));
        var card = _shop.Card(_shop.Hero(old));
        var slot = _shop.Stow(found);

        // The refused drop comes first, so it must also leave both weapons in place for the second
        // to swap them.
        Assert.False(_shop.Drop(card.MainHandSlot, slot));
        Assert.True(_shop.Drop(slot, card.MainHandSlot));

        // The damage is 9, not 14: the sword's 5 leaves with it.
        Assert.Equal((found, old, 9), (card.Unit.MainHand, slot.CurrentItem, card.Unit.Unit.PhysicalDamage));
    }

    [Theory]
    [InlineData(Dagger, false, true)]
    [InlineData(Sword, false, false)]
    [InlineData(Sword, true, true)]
    [InlineData(Axe, true, true)]
    [InlineData(Bow, true, false)]
    public void AnyoneHoldsADaggerInTheOffhandAndADualWielderASwordOrAxe(WeaponTypes type, bool dualWields, bool accepted)
    {
        var (mainHand, second) = (_shop.Weapon(Sword), _shop.Weapon(type));
        var card = _shop.Card(_shop.Hero(mainHand, dualWields: dualWields));

        _shop.Drop(_shop.Stow(second), card.OffhandSlot);

        // A refused weapon must not push out the main hand either, so the sword is expected there
        // in both outcomes.
        Assert.Equal((mainHand, accepted ? second : null), (card.Unit.MainHand, card.Unit.Offhand));
    }

    [Fact]
    public void ASecondWeaponLeavesTheOffhandOnlyForTheBag()
    {
        var (giver, taker) = (_shop.Hero(offhand: _shop.Weapon(Dagger)), _shop.Hero());
        var dagger = _shop.Card(giver).OffhandSlot;

        // The taker is given no items, so these refusals do not come from an occupied hand.
        Assert.All(_shop.Inventory.PlayerSlots.SelectMany(card => card.Slots), slot => Assert.False(_shop.Drop(dagger, slot)));
        Assert.True(_shop.Drop(dagger, _shop.Inventory.ItemSlots[3]));
        Assert.Equal((null, null), (giver.Offhand, taker.Offhand));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWeaponSwappedForAShieldGoesToTheOffhandOfADualWielder(bool dualWields)
    {
        var (sword, shield, dagger) = (_shop.Weapon(Sword), _shop.Make(ItemTypes.Offhand), _shop.Weapon(Dagger));
        var (giver, taker) = (_shop.Hero(sword, shield, dualWields), _shop.Hero(offhand: dagger));

        _shop.Drop(_shop.Card(giver).OffhandSlot, _shop.Card(taker).OffhandSlot);

        // Without dual wielding the expected items are the starting ones: the whole swap is
        // refused, although the same hero could take a dagger from the bag.
        Assert.Equal(dualWields ? (sword, dagger, shield) : (sword, shield, dagger), (giver.MainHand, giver.Offhand, taker.Offhand));
    }

    [Fact]
    public void APolearmPushesTheOffhandIntoTheBagAndLocksItsSlot()
    {
        var shield = _shop.Make(ItemTypes.Offhand);
        var (giver, taker) = (_shop.Hero(_shop.Weapon(Polearm)), _shop.Hero(_shop.Weapon(Sword), shield));

        _shop.Drop(_shop.Card(giver).MainHandSlot, _shop.Card(taker).MainHandSlot);

        // The polearm and sword change hands. The taker's shield cannot stay beside the polearm
        // and goes to the bag, while the giver, now with the sword, has the offhand slot unlocked.
        Assert.Equal([shield], _shop.Bag);
        Assert.Equal((false, true, null), (_shop.Card(giver).OffhandSlot.Locked, _shop.Card(taker).OffhandSlot.Locked, taker.Offhand));
        Assert.False(_shop.Drop(_shop.Inventory.ItemSlots[0], _shop.Card(taker).OffhandSlot));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void APolearmIsRefusedWhenTheOffhandItemWouldFindNoRoom(bool armed, bool accepted)
    {
        var shield = _shop.Make(ItemTypes.Offhand);
        var card = _shop.Card(_shop.Hero(armed ? _shop.Weapon(Sword) : null, shield));
        var polearm = _shop.Stow(_shop.Weapon(Polearm));
        // Filled only after the polearm is stowed, so the one place that can come free is the
        // polearm's own. An armed hero needs it for the sword, which leaves none for the shield,
        // and the drop is refused. With no sword, the shield takes it.
        _shop.FillBag();

        Assert.Equal(accepted, _shop.Drop(polearm, card.MainHandSlot));
        Assert.Same(shield, accepted ? polearm.CurrentItem : card.Unit.Offhand);
    }

    /// <summary>
    /// The 50% case must fail on every run for the level to stay at 5, so it needs a fixed draw.
    /// Only the scroll of too low a rarity is kept, because it is refused before it is tried.
    /// </summary>
    [Theory]
    [InlineData(0, Rarities.Rare, false, 1, true, "success chance: 100%")]
    [InlineData(0, Rarities.Rare, true, 2, true, "success chance: 100%")]
    [InlineData(5, Rarities.Epic, false, 5, true, "success chance: 50%")]
    [InlineData(10, Rarities.Rare, false, 10, true, "success chance: 0%")]
    [InlineData(0, Rarities.Uncommon, false, 0, false, "scroll rarity is too low")]
    public void AScrollIsUsedUpWhetherItWorksOrNot(
        int level, Rarities rarity, bool keepsake, int levelAfter, bool used, string info)
    {
        if (keepsake) _shop.Keep(KeepsakeIDs.ScrollsExtraLevel);
        var sword = _shop.Weapon(Sword, damage: 10, Rarities.Rare);
        sword.UpgradeItem(level);
        var card = _shop.Card(_shop.Hero(sword));
        var scroll = _shop.Stow(_shop.Make(ItemTypes.ScrollWeapon, rarity));

        // Read before the drop, which can change the level and empty the scroll's slot.
        Assert.Equal(info, DragDrop.UpgradeInfo(scroll, card.MainHandSlot));
        _shop.Drop(scroll, card.MainHandSlot);

        // Each level adds 3 to the sword's 10: one level gives 13, and two with the keepsake give
        // 16.
        Assert.Equal((levelAfter, 10 + 3 * levelAfter, used), (sword.UpgradeLevel, card.Unit.Unit.PhysicalDamage, !scroll.SlotFilled));
    }

    [Fact]
    public void AGemTakesTheFirstFreeSocketAndEachRuneItsOwn()
    {
        var sword = _shop.Weapon(Sword);
        sword.Sockets = [null, null];
        var card = _shop.Card(_shop.Hero(sword));
        var gem = _shop.Make(ItemTypes.Gem, default, new Enchantment(EnchantmentTypes.Agility, 4));
        var activation = _shop.Make(ItemTypes.ActivationRune);

        _shop.Drop(_shop.Stow(gem), card.MainHandSlot);
        // One socket is still free after the gem, so the trigger rune is refused for its kind and
        // not for lack of room. The activation rune then takes that socket.
        Assert.False(_shop.Drop(_shop.Stow(_shop.Make(ItemTypes.TriggerRune)), card.MainHandSlot));
        _shop.Drop(_shop.Stow(activation), card.MainHandSlot);

        Assert.Equal([gem, activation], sword.Sockets);
        // The gem's 4 agility reaches the wearer, and the one item left in the bag is the refused
        // trigger rune.
        Assert.Equal((4, 1), (card.Unit.Unit.Agility, _shop.Bag.Length));
    }

    [Theory]
    [InlineData(60, false, true)]
    [InlineData(59, false, false)]
    [InlineData(60, true, false)]
    public void APurchaseNeedsTheGoldAndRoomAndHappensOnce(int gold, bool fullBag, bool bought)
    {
        _shop.Inventory.IncreaseCurrentGold(gold);
        if (fullBag) _shop.FillBag();
        Scene.Merchant.Show();
        var sword = _shop.Weapon(Sword);
        var stock = new DropSlot(Scene.Merchant, SlotTypes.Shop) { CurrentItem = sword, ItemPrice = 60 };

        _shop.Drop(stock, new DropSlot(Scene.Merchant, SlotTypes.ShopPlayer));
        // Repeats the drop on the same stock slot: after a purchase it must neither charge again
        // nor add a second sword.
        _shop.Drop(stock, new DropSlot(Scene.Merchant, SlotTypes.ShopPlayer));

        // Counts this sword alone, so the items that fill the bag do not matter. A refused
        // purchase leaves the gold as it was, as with 59 against a price of 60.
        Assert.Equal(bought ? (0, 1) : (gold, 0), (_shop.Inventory.CurrentGold, _shop.Bag.Count(item => item == sword)));
    }

    [Fact]
    public void NothingMovesOnACoveredPanelBetweenPanelsOrOnceAFightHasBegun()
    {
        var card = _shop.Card(_shop.Hero());
        // Gives the fight that starts below an opponent.
        _shop.Skirmish.Foe();
        var sword = _shop.Stow(_shop.Weapon(Sword));

        Scene.Forge.Show();
        Assert.False(_shop.Drop(sword, card.MainHandSlot));
        Scene.Forge.ForgeButtonClicked(ForgeActions.Reforge);
        // Here the forge is open, and the refusal concerns a move from its slot to one in the
        // inventory.
        Assert.False(_shop.Drop(Scene.Forge.CandidateSlots[0], _shop.Inventory.ItemSlots[1]));
        Scene.Forge.Dismiss();

        // The same move is allowed once the forge is gone, which shows that the panel caused the
        // first refusal. CanDrop only asks, so the sword stays in its slot for the try during the
        // fight.
        Assert.True(Scene.DragDrop.CanDrop(sword, card.MainHandSlot));
        _shop.Skirmish.Start();
        Assert.False(_shop.Drop(sword, card.MainHandSlot));
        Assert.True(sword.SlotFilled);
    }
}
