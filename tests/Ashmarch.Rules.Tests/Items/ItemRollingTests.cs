/*
 * Checks how items are rolled from their bases, improved, and turned into saved records and back.
 * Most tests fix the dice through Workshop.Dice.Share to hit one exact outcome; two use a seeded
 * RandomSource to cover many rolls repeatably. Bases come from the shipped catalogue, or are built
 * on the spot when the numbers matter. Loading is tested from both sides: good records must return
 * the same item, and damaged ones must be refused by Item.CanLoad.
 */
namespace Ashmarch.Rules.Tests;

public class ItemRollingTests
{
    readonly Workshop _shop = new();

    Scene Scene => _shop.Scene;

    [Fact]
    public void MarksMultiplyStatsBeforeUpgradesAddToThem()
    {
        // Strength ranges from 4 to 4, which takes chance out of the roll and leaves only the
        // marks and the levels to account for the 15.
        var sword = Workshop.Base(ItemTypes.MainHand, WeaponTypes.Sword, Rarities.Epic, damage: 10,
            [Template(EnchantmentTypes.Strength, 4, 4)]);

        var item = new Item(Scene, sword, upgradeLevel: 4, ancient: true, mastercrafted: true);

        // Magic damage stays 0: neither marks nor levels give an item a kind of damage its base
        // lacks.
        Assert.Equal((46, 0, 15), (item.PDamage, item.MDamage, item.Enchantments[0].Value));
        Assert.True(item.Augmentation?.IsMaxLevel);
        Assert.Equal("<color=#faac02>Mastercrafted </color><color=#BD5844>Ancient </color>Sword +4", item.Name);
    }

    /// <summary>
    /// Speed gains a point at level 5, while the effect switches to its upgraded value at level 6.
    /// At 17 the speed is 5, two steps above the base 3, where three whole fives would have made it
    /// 6.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 10)]
    [InlineData(5, 4, 10)]
    [InlineData(6, 4, 20)]
    [InlineData(17, 5, 20)]
    public void SpeedAndTheUniqueEffectImproveInSteps(int levels, int speed, int special)
    {
        var item = Scene.Items.CreateBaseItem(new ItemBase
        {
            ID = 0,
            Name = "",
            Sprite = "",
            ItemType = ItemTypes.MainHand,
            AtkSpeed = 3,
            PDefense = -2,
            SpecialValue = 10,
            SpecialValueUpgraded = 20,
        });

        item.UpgradeItem(levels);

        // The negative defense stays at -2 in all rows, so levels do not deepen or soften a
        // penalty.
        Assert.Equal((speed, special, -2), (item.AtkSpeed, item.SpecialValue, item.PDefense));
    }

    [Fact]
    public void ARelicPaysForItsDoubledBonusesInOtherStats()
    {
        var scene = new Workshop(new RandomSource(seed: 3)).Scene;
        // Six random bonuses of 1 to 3 each, which doubling turns into 2, 4 or 6.
        var relic = Workshop.Base(ItemTypes.Relic, templates: [.. Enumerable.Repeat(Template(EnchantmentTypes.Random, 1, 3), 6)]);

        for (var i = 0; i < 50; i++)
        {
            var rolled = scene.Items.CreateItemOutOfBase(relic).Enchantments;
            // The first six entries are the bonuses; an odd value would mean one was not doubled.
            Assert.All(rolled[..6], bonus => Assert.True(bonus.Value > 0 && bonus.Value % 2 == 0));
            // Each bonus is matched by a malus after it, and no malus may use a stat that any of
            // the six bonuses raises, or the two would partly cancel out.
            Assert.Equal(6, rolled[6..].Count(
                malus => malus.Value < 0 && rolled[..6].All(bonus => bonus.EnchantmentType != malus.EnchantmentType)));
        }
    }

    /// <summary>
    /// Without the upgrade even a lucky share gives none. With it, 0.1 is good for two sockets and
    /// 0.2 for one. The keepsake lifts that one to two but does not widen the chance: 0.3 still
    /// gives none.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false, false, 0)]
    [InlineData(0.1f, true, false, 2)]
    [InlineData(0.2f, true, false, 1)]
    [InlineData(0.2f, true, true, 2)]
    [InlineData(0.3f, true, true, 0)]
    public void SocketsNeedTheirUpgradeAndSomeLuck(float share, bool upgrade, bool keepsake, int sockets)
    {
        _shop.Dice.Share = share;
        if (upgrade) _shop.Unlock(UpgradeNames.Sockets);
        if (keepsake) _shop.Keep(KeepsakeIDs.Always2Sockets);

        Assert.Equal(sockets, Scene.Items.CreateItemOutOfBase(Workshop.Base(ItemTypes.Armor)).Sockets.Length);
    }

    [Fact]
    public void EmptyBladesStripsRolledAndLoadedGearButSparesStartingGear()
    {
        // Saved before the tactic is switched on, so the record holds enchantments for the load to
        // strip.
        var saved = Scene.Items.CreateItemOutOfBase(Scene.Items.ItemBases[0]).Save();
        Scene.Account.ActiveTactic1 = (int)TacticNames.EmptyBlades;

        Assert.True(Scene.Items.CreateItemOutOfBase(Scene.Items.ItemBases[0]) is { Ancient: true, UpgradeLevel: 5, Enchantments: [] });
        Assert.True(Scene.Items.CreateBaseItem(Scene.Items.ItemBases[0]) is { Ancient: false, UpgradeLevel: 0 });
        // Guards the next line, which would prove nothing if the record had been empty from the
        // start.
        Assert.NotEmpty(saved.Enchantments);
        Assert.Empty(Item.Load(Scene, saved).Enchantments);
    }

    /// <summary>
    /// The weights used below, 60, 25, 10, 5 and 0, add up to 60, 85, 95 and 100. A tier also wins
    /// the draw equal to its sum, so 60 is still Common, 61 is Uncommon and 95 is still Rare.
    /// </summary>
    [Theory]
    [InlineData(60, Rarities.Common)]
    [InlineData(61, Rarities.Uncommon)]
    [InlineData(95, Rarities.Rare)]
    [InlineData(99, Rarities.Epic)]
    public void ATierWinsTheDrawsUpToItsRunningSum(int draw, Rarities tier)
    {
        // The added half aims at the middle of the draw's hundredth, 0.605 for 60, so float
        // rounding cannot tip it into a neighbour.
        _shop.Dice.Share = (draw + 0.5f) / 100;

        Assert.Equal(tier, Scene.Items.GetItemTier([60, 25, 10, 5, 0]));
    }

    [Fact]
    public void AQueryPassesOverLockedBasesToItsFallbackRarity()
    {
        var locked = new ItemBase { ID = 0, Name = "", Sprite = "", ItemType = ItemTypes.Armor, Rarity = Rarities.Legendary };
        Scene.Content.Items =
            [locked, Workshop.Base(ItemTypes.Armor, rarity: Rarities.Rare), Workshop.Base(ItemTypes.Armor, rarity: Rarities.Epic)];

        // With the only Legendary locked, the two queries fall back differently: by rarity alone
        // to Epic, by rarity and type to Rare, although an Epic armor is there as well.
        Assert.Equal(Rarities.Epic, Scene.Items.GetItemWithRarity(Rarities.Legendary).Rarity);
        Assert.Equal(Rarities.Rare, Scene.Items.GetItemWithRarityAndType(Rarities.Legendary, ItemTypes.Armor).Rarity);
        locked.Unlock();
        Assert.Same(locked, Scene.Items.GetItemWithRarity(Rarities.Legendary));
    }

    [Fact]
    public void EveryItemComesBackFromItsRecordAsItWas()
    {
        var scene = new Workshop(new RandomSource(seed: 5)).Scene;
        var items = scene.Items;
        foreach (var itemBase in items.ItemBases)
        {
            var item = new Item(scene, itemBase, upgradeLevel: 7, ancient: true, mastercrafted: true)
            {
                Sockets = [null, itemBase.ID % 2 == 0 ? items.CreateGemOutOfBase() : items.CreateRuneOutOfBase()],
            };

            Assert.True(Item.CanLoad(scene, item.Save()));
            Assert.Equal(Texts(item), Texts(Item.Load(scene, item.Save())));
        }

        // Reduces an item to the texts a player would see, because the loaded item is a different
        // object and has to be compared by content.
        string[] Texts(Item item)
        {
            var sheet = ItemSheet.Of(scene.Content, item);
            var stats = sheet.Stats.Select(stat => $"{stat}");
            return [sheet.Name, $"{sheet.AugmentationText}", .. stats, .. sheet.Enchantments, .. sheet.Effect, .. sheet.SocketRows];
        }
    }

    [Fact]
    public void ARecordThatNamesWhatDoesNotExistCannotBeLoaded()
    {
        // Each action spoils one field of a good record, so a refusal can be put down to that
        // field alone. The record placed in its own socket forms a cycle, which the check must
        // reject instead of following it without end.
        Action<SavedItemData>[] damages =
        [
            data => data.ID = 999,
            data => data.Rarity = 5,
            data => data.UpgradeLevel = 11,
            data => data.Enchantments = [new SavedEnchantmentData { EnchantmentType = 15 }],
            data => data.Augmentation = new SavedAbilityData { AbilityName = -3 },
            data => data.Sockets = [data],
            data => data.Sockets = null!,
        ];

        Assert.All(damages, damage =>
        {
            // Made anew for each damage, since the action changes the record in place.
            var data = Scene.Items.CreateItemOutOfBase(Scene.Items.ItemBases[0]).Save();
            damage(data);
            Assert.False(Item.CanLoad(Scene, data));
        });
    }

    static EnchantmentBase Template(EnchantmentTypes type, int least, int most) =>
        new() { EnchantmentType = type, Values = new(least, most) };
}
