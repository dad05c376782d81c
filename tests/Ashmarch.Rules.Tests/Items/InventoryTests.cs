/*
 * Covers the player's purse, bag and relic slots, and the loot that fills them. Tests act on the
 * InventoryController of a Workshop scene, put items into slots directly or through drag and drop,
 * and read back counts, slots and hero stats. Room rewards are reached through
 * Scene.Loot.OnRoomCleared with the dice fixed, so every amount is exact. Scene and Inventory are
 * read through the Workshop on each use, not kept in fields.
 */
namespace Ashmarch.Rules.Tests;

public class InventoryTests
{
    readonly Workshop _shop = new();

    Scene Scene => _shop.Scene;

    InventoryController Inventory => _shop.Inventory;

    [Fact]
    public void GainsAreRaisedAndScatteredCoinByCoinButPaymentsAreNot()
    {
        _shop.Keep(KeepsakeIDs.MoreGold, 20);
        _shop.Keep(KeepsakeIDs.MoreFireDust, 50);

        Inventory.IncreaseCurrentGold(16);
        Inventory.IncreaseCurrentGold(-15);
        Inventory.IncreaseCurrentForgeDust(7);
        Inventory.IncreaseCurrentForgeDust(-6);

        Assert.Equal((4, 4), (Inventory.CurrentGold, Inventory.CurrentForgeDust));
        // Gains lose their fraction: 16 gold plus 20% is 19.2, so 19, and 7 dust plus 50% is 10.5,
        // so 10. Each unit gained makes one drop, 29 in all, while paying 15 and 6 takes exactly
        // that and adds no drop.
        Assert.Equal(19 + 10, Scene.Loot.Drops.Count);
    }

    [Fact]
    public void LootThatFindsTheBagFullIsLostWithoutASight()
    {
        _shop.FillBag();
        // Clears whatever filling the bag may have dropped, so the final check sees only the
        // sword's effect.
        Scene.Loot.RemoveDrops();
        var sword = _shop.Weapon(WeaponTypes.Sword);

        Inventory.AddItemToInventory(sword);

        Assert.DoesNotContain(sword, _shop.Bag);
        Assert.Empty(Scene.Loot.Drops);
    }

    [Fact]
    public void SortingClosesGapsAndPutsTheRarerFirstWithinEachKind()
    {
        // Listed in the order expected after sorting. Kind outranks rarity: the Legendary armor
        // comes last, and the Epic axe passes only the other axe.
        Item[] sorted =
        [
            _shop.Weapon(WeaponTypes.Sword), _shop.Weapon(WeaponTypes.Axe, rarity: Rarities.Epic), _shop.Weapon(WeaponTypes.Axe),
            _shop.Make(ItemTypes.Armor, Rarities.Legendary),
        ];
        // Places the items in slots 9, 7, 5 and 3, so they start both reversed and with gaps
        // between them.
        foreach (var (index, item) in sorted.Index()) Inventory.ItemSlots[9 - 2 * index].CurrentItem = item;

        Inventory.SortInventory();

        Assert.Equal(sorted, Inventory.ItemSlots.Take(4).Select(slot => slot.CurrentItem));
        Assert.Equal(4, Inventory.ItemCount);
    }

    [Fact]
    public void BreakModeTurnsBagItemsIntoDustAndEndsWithThePanel()
    {
        var card = _shop.Card(_shop.Hero(_shop.Weapon(WeaponTypes.Sword)));
        Inventory.BreakItems();

        Scene.DragDrop.Tap(_shop.Stow(_shop.Make(ItemTypes.Armor, Rarities.Rare)));
        Scene.DragDrop.Tap(_shop.Stow(_shop.Make(ItemTypes.Gem, Rarities.Rare)));
        // A tap on worn gear must do nothing in break mode; the hero still has the sword at the
        // end.
        Scene.DragDrop.Tap(card.MainHandSlot);
        Inventory.Dismiss();

        // The two Rare bag items give 12 dust together, and dismissing the panel is what switches
        // break mode off.
        Assert.Equal((9 + 3, 0, false), (Inventory.CurrentForgeDust, Inventory.ItemCount, Inventory.BreakModeOn));
        Assert.NotNull(card.Unit.MainHand);
    }

    [Fact]
    public void RelicsActOnTheFallenToo()
    {
        var (living, fallen) = (_shop.Hero(), _shop.Hero());
        // The hero falls before the relic is set, so the bonus has to reach a unit that is already
        // dead, and has to leave it again when the relic is taken out.
        Skirmish.Kill(fallen);
        Inventory.Show();
        var slot = _shop.Stow(_shop.Make(ItemTypes.Relic, default, new Enchantment(EnchantmentTypes.Agility, 7)));

        _shop.Drop(slot, Inventory.RelicSlots[0]);
        Assert.Equal((7, 7), (living.Unit.Agility, fallen.Unit.Agility));
        _shop.Drop(Inventory.RelicSlots[0], slot);
        Assert.Equal((0, 0), (living.Unit.Agility, fallen.Unit.Agility));
    }

    [Fact]
    public void ARelicSlotBoughtInTheMenuIsOpenInTheNextRunAndThePanelStartsClosed()
    {
        // Opened before the reload so that a panel left open would show up in the last assertion.
        Inventory.Show();
        Scene.Game.ReloadScene();
        Scene.Game.Step();
        _shop.Unlock(UpgradeNames.RelicSlot1);

        Scene.MainMenu.NewRunButton();
        Scene.MainMenu.NormalRunBtn();

        // One upgrade leaves two of the three relic slots open. It is bought after the reload, so
        // starting the run has to work out the locks again.
        Assert.Equal([false, false, true], Inventory.RelicSlots.Select(slot => slot.Locked));
        Assert.False(Inventory.InventoryOn);
    }

    [Fact]
    public void LoadedRelicsMoveUpAndActOnce()
    {
        var relic = new Item(Scene, Scene.Items.GetItemWithRarityAndType(Rarities.Rare, ItemTypes.Relic),
            enchs: [new(EnchantmentTypes.Agility, 7)]);
        // Uses the last slot on purpose: the load has to move the relic up to slot 0.
        Inventory.RelicSlots[2].CurrentItem = relic;
        Inventory.IncreaseCurrentGold(12);
        var resumed = new Workshop();
        // The hero exists before the load, so a bonus applied both by the slot and by the load
        // would show as 14 Agility instead of 7.
        var hero = resumed.Hero();

        resumed.Inventory.LoadInventory(Inventory.SaveInventory());

        Assert.Equal(relic.ID, resumed.Inventory.RelicSlots[0].CurrentItem?.ID);
        Assert.Equal((7, 12), (hero.Unit.Agility, resumed.Inventory.CurrentGold));
    }

    // The dice at 0 grant every chance and the least of every range; near 1 no chance and the most.
    [Theory]
    [InlineData(RoomTypes.Normal, 0f, 4, 1, 1, 0, 0, 0)]
    [InlineData(RoomTypes.Normal, 0.999f, 0, 5, 0, 0, 0, 0)]
    [InlineData(RoomTypes.Elite, 0f, 5, 5, 5, 9, 0, 1)]
    [InlineData(RoomTypes.Challenge, 0.999f, 2, 10, 10, 15, 0, 5)]
    [InlineData(RoomTypes.Boss, 0f, 2, 10, 10, 75, 2, 5)]
    [InlineData(RoomTypes.Boss, 0.999f, 2, 20, 19, 124, 0, 5)]
    [InlineData(RoomTypes.Encounter, 0f, 0, 0, 0, 0, 0, 0)]
    public void ARoomPaysByItsKind(RoomTypes room, float share, int items, int gold, int dust, int arcane, int blood, int points)
    {
        _shop.Unlock(UpgradeNames.Scrolls, UpgradeNames.Sockets);
        _shop.Dice.Share = share;
        // Arcane coins belong to the account and may not start at zero, so only the difference is
        // compared.
        var arcaneBefore = Scene.Account.ArcaneCoins;

        Scene.Loot.OnRoomCleared(room);

        Assert.Equal((items, gold, dust), (Inventory.ItemCount, Inventory.CurrentGold, Inventory.CurrentForgeDust));
        Assert.Equal((arcane, blood), (Scene.Account.ArcaneCoins - arcaneBefore, Inventory.BloodCoinsCollectedThisRun));
        Assert.Equal(points, Scene.Guidelines.GuideLinePoints);
    }

    /// <summary>
    /// Gold Hunting turns the boss's item into 10 more gold. Firefeeding on top leaves no gold at
    /// all and raises the dust from 10 to 20.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, 10, 10)]
    [InlineData(true, false, 0, 20, 10)]
    [InlineData(true, true, 0, 0, 20)]
    public void TacticsTradeABosssItemsForGoldAndGoldForDust(bool goldHunting, bool firefeeding, int items, int gold, int dust)
    {
        if (goldHunting) Scene.Account.ActiveTactic1 = (int)TacticNames.GoldHunting;
        if (firefeeding) Scene.Account.ActiveTactic2 = (int)TacticNames.Firefeeding;
        _shop.Dice.Share = 0f;

        Scene.Loot.OnRoomCleared(RoomTypes.Boss);

        Assert.Equal((items, gold, dust), (Inventory.ItemCount, Inventory.CurrentGold, Inventory.CurrentForgeDust));
        // Holds trivially for an empty bag, so it tests the rarity only in the row without
        // tactics.
        Assert.All(_shop.Bag, item => Assert.Equal(Rarities.Uncommon, item.Rarity));
    }

    [Fact]
    public void TheTowerPaysNothing()
    {
        Scene.Map.CurrentStage = Skirmish.Stage(StageNames.TowerOfSkarth);

        // A boss room pays gold and dust elsewhere even with the worst dice, so an empty drop list
        // can only come from the stage.
        Scene.Loot.OnRoomCleared(RoomTypes.Boss);

        Assert.Empty(Scene.Loot.Drops);
    }
}
