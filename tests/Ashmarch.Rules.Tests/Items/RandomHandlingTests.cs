/*
 * Runs a seeded series of random player actions and after each one compares the game's items with
 * a separate record of them. The test method sets up the shop and five heroes, then picks among
 * Find, Move, Trade, UseForge, Break and sorting; each helper that gains, loses or replaces an
 * item updates _owned itself. After every action all panels are closed and the bag, relics and
 * worn gear must match _owned. At the end the heroes are stripped and must have their first
 * ratings back.
 */
namespace Ashmarch.Rules.Tests;

/// <summary>Handles the whole catalogue at random for a long time, keeping its own book of what the player must own.</summary>
public class RandomHandlingTests
{
    const int Actions = 4000;

    readonly HashSet<Item> _owned = [];
    /// <summary>
    /// Notes what has happened so far, so that a run which never reached some outcome fails instead
    /// of passing unnoticed.
    /// </summary>
    readonly HashSet<string> _seen = [];
    /// <summary>
    /// Filled in by the test method, not here, because the seed arrives as its argument.
    /// </summary>
    Workshop _shop = null!;
    UnitActions[] _heroes = [];

    Scene Scene => _shop.Scene;

    /// <summary>
    /// The test's choices and the game's rolls draw from one source, so a seed repeats a whole run.
    /// Adding or removing a single draw changes everything after it.
    /// </summary>
    RandomSource Random => Scene.Random;

    InventoryController Inventory => _shop.Inventory;

    IEnumerable<DropSlot> InventorySlots => [.. Inventory.RelicSlots, .. Inventory.PlayerSlots.SelectMany(card => card.Slots)];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NothingIsDuplicatedLostOrLeftBehind(int seed)
    {
        _shop = new Workshop(new RandomSource(seed));
        _shop.Unlock(Enum.GetValues<UpgradeNames>());
        // Runs after the unlocking, so the relic slots reflect the upgrades just granted.
        Inventory.ApplyRelicLocks();
        _heroes = [.. Enumerable.Range(0, 5).Select(index => _shop.Hero(dualWields: index % 2 == 0))];
        // ToArray takes the ratings now, while the heroes wear nothing; left lazy, they would be
        // computed only at the final comparison and prove nothing.
        var bare = _heroes.Select(hero => Ratings(hero.Unit)).ToArray();
        // Repeated entries act as weights: of ten, finding has two, moving four, and the others
        // one each.
        Action[] actions = [Find, Find, Move, Move, Move, Move, Trade, UseForge, Break, Inventory.SortInventory];

        for (var i = 0; i < Actions; i++)
        {
            Random.Pick(actions)();
            // Closing the panels has to return items lying in their slots, such as the forge's
            // action slot, since only bag, relics and worn gear are counted below. The copy allows
            // Dismiss to change the list during the loop.
            foreach (var panel in Scene.Panels.Reverse().ToArray()) panel.Dismiss();

            Item[] held = [.. _shop.Bag, .. Inventory.GetRelics(), .. _heroes.SelectMany(Worn)];
            // SetEquals ignores repeats, so the length is compared too: an item lying in two slots
            // makes held one longer than _owned.
            Assert.True(held.Length == _owned.Count && _owned.SetEquals(held), $"The books differ after action {i}.");
            Assert.True(Inventory is { CurrentGold: >= 0, CurrentForgeDust: >= 0 });
            Assert.DoesNotContain(_heroes, hero => hero is { MainHand.IsPolearm: true, Offhand: not null });
        }

        TakeEverythingOff();
        // A bonus that was applied twice, or not taken off with its item, shows up here as a
        // rating that differs from the start.
        Assert.Equal(bare, _heroes.Select(hero => Ratings(hero.Unit)));
        // The forge actions are taken from the enum, so a new member must also turn up in each
        // seeded run.
        HashSet<string> everything = ["full", "bought", "sold", "Moved", "Improved", "Failed", .. Enum.GetNames<ForgeActions>()];
        Assert.Superset(everything, _seen);
    }

    static IEnumerable<Item> Worn(UnitActions hero) => new[] { hero.MainHand, hero.Offhand, hero.Armor }.OfType<Item>();

    static string Ratings(Unit unit) => string.Join(' ',
        unit.MaxHealth, unit.Strength, unit.Agility, unit.Intellect, unit.PhysicalDamage, unit.MagicDamage, unit.AttackSpeed,
        unit.PhysicalDefense, unit.MagicDefense, unit.CriticalChance, unit.DodgeChance, unit.CastingSpeedBonus, unit.HealingPower,
        unit.LifeSteal, unit.SpellVamp, unit.DebuffResist, unit.Abilities.Count);

    /// <summary>
    /// Of eight draws, two give a scroll, one a gem, one a rune and the remaining four a catalogue
    /// item with some levels on it.
    /// </summary>
    Item Roll() => Random.Below(8) switch
    {
        0 or 1 => Scene.Items.CreateScrollOutOfBase(Rarities.Legendary),
        2 => Scene.Items.CreateGemOutOfBase(),
        3 => Scene.Items.CreateRuneOutOfBase(),
        _ => new Item(Scene, Random.Pick(Scene.Items.ItemBases), upgradeLevel: Random.Below(Item.MaxUpgradeLevel)),
    };

    void Find()
    {
        // Now and then a hoard, so that the bag is full for a while.
        for (var count = Random.Roll100(2) ? Inventory.ItemSlots.Count : 1; count > 0; count--)
        {
            var item = Roll();
            // Asked before the item is added, because adding may take the last free slot. An item
            // that finds the bag full is lost and must not enter the book.
            if (Inventory.HasFreeSlot) _owned.Add(item);
            else _seen.Add("full");
            Inventory.AddItemToInventory(item);
        }
    }

    void Move()
    {
        Inventory.Show();
        for (var attempt = 0; attempt < 10; attempt++)
        {
            var (source, target) = (AnySlot(), AnySlot());
            // Both are read before the drop, which changes the slots; the promise must then agree
            // with what Drop does.
            var (item, promised) = (source.CurrentItem, Scene.DragDrop.CanDrop(source, target));
            var outcome = Scene.DragDrop.Drop(source, target);

            Assert.Equal(promised, outcome != DragDrop.Outcomes.Refused);
            _seen.Add($"{outcome}");
            // A source that is not equipment is used up whether the improvement works or fails.
            // Equipment stays in the book, and an empty source never matches the pattern.
            if (outcome is DragDrop.Outcomes.Improved or DragDrop.Outcomes.Failed && item is { Definition.IsEquipment: false })
                _owned.Remove(item);
        }

        DropSlot AnySlot() => Random.Pick(Random.Roll100(50) ? Inventory.ItemSlots : [.. InventorySlots]);
    }

    void Trade()
    {
        var merchant = Scene.Merchant;
        Inventory.IncreaseCurrentGold(60);
        Scene.UI.OpenMerchantPanel();
        for (var attempt = 0; attempt < 6; attempt++)
        {
            if (Random.Roll100(10)) merchant.RerollButton();
            else if (Random.Roll100(2)) SellAll(Random.Pick(Enum.GetValues<Rarities>()));
            else Haggle(AnySlot(), Random.Roll100(20) ? merchant.SellSlot : AnySlot());

            // The merchant's view of the bag must keep step with the bag itself after every deal,
            // reroll or bulk sale.
            Assert.True(merchant.PlayerSlots.Select(slot => slot.CurrentItem).OfType<Item>().ToHashSet().SetEquals(_shop.Bag));
        }

        DropSlot AnySlot() => Random.Pick(Random.Roll100(50) ? merchant.ShopSlots : merchant.PlayerSlots);
    }

    /// <summary>
    /// Tries one drop and keeps the expected gold alongside. An empty source, a refused drop or a
    /// move within the bag leaves gold as it was, so the final check also catches a charge without
    /// a trade.
    /// </summary>
    void Haggle(DropSlot source, DropSlot target)
    {
        var gold = Inventory.CurrentGold;
        if (source.CurrentItem is { } item && _shop.Drop(source, target))
        {
            if (source.SlotType == SlotTypes.Shop)
            {
                gold -= MerchantPanel.BuyingPrice(item);
                Assert.True(_owned.Add(item));
                _seen.Add("bought");
            }
            else if (target.SlotType == SlotTypes.ShopSell)
            {
                gold += MerchantPanel.SellingPrice(item);
                Assert.True(_owned.Remove(item));
                _seen.Add("sold");
            }
        }

        Assert.Equal(gold, Inventory.CurrentGold);
    }

    void SellAll(Rarities rarity)
    {
        // Must come before the sale, while the items can still be found in the bag.
        _owned.ExceptWith(_shop.Bag.Where(item => item.Rarity == rarity));
        Scene.Merchant.SellAllClicked(rarity);
    }

    void UseForge()
    {
        var (forge, action) = (Scene.Forge, Random.Pick(Enum.GetValues<ForgeActions>()));
        Inventory.IncreaseCurrentForgeDust(25);
        forge.Show();
        forge.ForgeButtonClicked(action);
        DropSlot[] slots = [.. forge.CandidateSlots.Take(10), .. forge.EquippedSlots.SelectMany(card => card.Slots)];
        for (var attempt = 0; attempt < 6; attempt++)
        {
            _shop.Drop(Random.Pick(slots), Random.Roll100(50) ? forge.ActionSlot : Random.Pick(slots));
            // Read before the action, which may put a different item in the slot.
            var worked = forge.ActionSlot.CurrentItem;
            if (Random.Roll100(50)) forge.ForgeAction();
            else if (Random.Roll100(50)) forge.ClearButton();
            // An open result window is the sign that the forge did its work; without one nothing
            // changed and the book stays as it is.
            if (Scene.ItemInfo is not { IsOpen: true, Sheet.Item: { } result }) continue;

            _seen.Add($"{action}");
            // Works for both kinds of result: a raised rarity swaps the old item for the new one,
            // while an item reworked in place is taken out and put back.
            _owned.Remove(worked!);
            _owned.Add(result);
            // Otherwise the next attempt would find this window still open and take its item for a
            // new result.
            Scene.ItemInfo.Dismiss();
        }
    }

    void Break()
    {
        Inventory.Show();
        Inventory.BreakItems();
        var slot = Random.Pick(Inventory.ItemSlots);
        // Booked before the tap, which empties the slot. The mode itself ends when the main loop
        // dismisses the panel.
        if (slot.CurrentItem is { } item) _owned.Remove(item);
        Scene.DragDrop.Tap(slot);
    }

    void TakeEverythingOff()
    {
        Inventory.Show();
        var bin = Inventory.ItemSlots[0];
        foreach (var slot in InventorySlots.Where(slot => slot.SlotFilled))
        {
            // Empties the slot first so that each drop is a plain move and never a swap that would
            // dress the hero again. The discarded items stay in _owned, so this may only run after
            // the last comparison of the books.
            bin.CurrentItem = null;
            Assert.True(_shop.Drop(slot, bin));
        }
    }
}
