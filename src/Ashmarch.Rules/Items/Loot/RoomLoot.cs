/*
 * Pays the rewards of a cleared room. OnRoomCleared rolls an item tier and hands over to the
 * payout for the room type, which fills the inventory and credits gold, dust and account
 * currencies. Account currencies end in Bank, which scatters their drops and saves the account.
 * The drop list is for show: payouts add to it, but nothing here is paid from it, and RemoveDrops
 * empties it without taking anything from the player.
 */
namespace Ashmarch.Rules.Items;

/// <summary>What a cleared room pays, and the drops that lie on the battlefield afterwards.</summary>
public sealed class RoomLoot(Scene scene) : Component(scene)
{
    const int SoulStoneChance = 20;
    /// <summary>
    /// Together with the variation this bounds a full payout at 75 and 124 coins.
    /// </summary>
    const int ArcaneCoinAmount = 100;
    const int ArcaneCoinVariation = 25;
    const int BloodCoinChance = 75;
    const int ExtraBloodCoinChance = 20;
    const int ArenaTickedDropChance = 20;

    readonly List<LootDrop> _drops = [];

    /// <summary>Oldest first. The list only grows, until it is emptied at once.</summary>
    public IReadOnlyList<LootDrop> Drops => _drops;

    InventoryController Inventory => Scene.Inventory;

    ItemController Items => Scene.Items;

    public void OnRoomCleared(RoomTypes roomType)
    {
        // This stage pays nothing, and leaves before any roll is made. With no current stage the
        // comparison is false and the room pays as usual.
        if (Scene.Map.CurrentStage?.StageName == StageNames.TowerOfSkarth) return;

        // This tier, with its even chance of a step up under Challenging, serves normal, elite and
        // challenge rooms. PayBossRoom rolls its own, and room types not listed below pay nothing.
        var tier = RollTier();
        if (HasTactic(TacticNames.Challenging) && Random.Roll100(50)) tier = NextTier(tier);

        if (roomType == RoomTypes.Normal) PayNormalRoom(tier);
        else if (roomType == RoomTypes.Elite) PayEliteRoom(tier, guidelinePoints: 1);
        else if (roomType == RoomTypes.Challenge) PayEliteRoom(tier, guidelinePoints: 5);
        else if (roomType == RoomTypes.Boss) PayBossRoom();
    }

    /// <summary>
    /// A second scroll is only possible after the first, at a sixth of the chance in whole numbers:
    /// 30 gives 5, and 60 gives 10.
    /// </summary>
    public void DropScrolls(int chance)
    {
        if (!Scene.Upgrades.UpgradeUnlocked(UpgradeNames.Scrolls) || !Random.Roll100(chance)) return;

        Inventory.AddItemToInventory(Items.CreateScrollOutOfBase());
        if (Random.Roll100(chance / 6)) Inventory.AddItemToInventory(Items.CreateScrollOutOfBase());
    }

    public void DropGems(int chance)
    {
        if (!Scene.Upgrades.UpgradeUnlocked(UpgradeNames.Sockets) || !Random.Roll100(chance)) return;

        // Half of the drops are runes, but only once at least one rune base is unlocked; until
        // then each one is a gem.
        var rune = Random.Roll100(50) && Items.RuneBases.Any(runeBase => runeBase.Unlocked);
        Inventory.AddItemToInventory(rune ? Items.CreateRuneOutOfBase() : Items.CreateGemOutOfBase());
    }

    /// <summary>
    /// The balance must be raised before Bank is called, because Bank saves the account. The same
    /// order holds for the other two currencies.
    /// </summary>
    public void AddArcaneCoin(int amount)
    {
        Scene.Account.ArcaneCoins = Scene.Account.ArcaneCoins.Plus(amount);
        Inventory.ArcaneCoinsCollectedThisRun += amount;
        Bank(Content.Inventory.ArcaneCoin, amount);
    }

    public void AddBloodCoin(int amount)
    {
        Scene.Account.BloodCoins = Scene.Account.BloodCoins.Plus(amount);
        Inventory.BloodCoinsCollectedThisRun += amount;
        Bank(Content.Inventory.BloodCoin, amount);
    }

    /// <summary>
    /// Unlike the two coins, soul stones add to no count for the run here.
    /// </summary>
    public void AddSoulStone(int amount)
    {
        Scene.Account.SoulStones = Scene.Account.SoulStones.Plus(amount);
        Bank(Content.Inventory.SoulStone, amount);
    }

    public void RemoveDrops() => _drops.Clear();

    /// <summary>In debug mode: a legendary and an epic item, locked or not, and some gold and dust.</summary>
    public void DropDebugLoot()
    {
        if (!Scene.Account.DebugModeOn) return;

        foreach (var rarity in (Rarities[])[Rarities.Legendary, Rarities.Epic])
        {
            var itemBase = Random.Pick(Array.FindAll(Items.ItemBases, item => item.Rarity == rarity));
            Inventory.AddItemToInventory(Items.CreateItemOutOfBase(itemBase));
        }

        Inventory.IncreaseCurrentGold(Random.Between(10, 199));
        Inventory.IncreaseCurrentForgeDust(Random.Between(10, 19));
    }

    /// <summary>
    /// The drop keeps its item, which gives it a rarity and a scale. Coins from Scatter have none,
    /// so they count as Common: full size and no sparks.
    /// </summary>
    internal void CreateDropVisual(Item item) => _drops.Add(new LootDrop(item.Sprite, item));

    /// <summary>Drops a currency coin by coin.</summary>
    internal void Scatter(string sprite, int amount)
    {
        for (var i = 0; i < amount; i++) _drops.Add(new LootDrop(sprite));
    }

    /// <summary>
    /// One step up in the numeric order of Rarities, stopping at Legendary so that the result stays
    /// a defined value.
    /// </summary>
    static Rarities NextTier(Rarities tier) => tier < Rarities.Legendary ? tier + 1 : tier;

    void PayNormalRoom(Rarities tier)
    {
        if (FindsItems && Random.Roll100(20)) DropItem(tier);
        DropScrolls(30);
        DropGems(15);
        DropGold(1, 5);
        if (Random.Roll100(33)) DropDust(1, 5);
    }

    void PayEliteRoom(Rarities tier, int guidelinePoints)
    {
        if (FindsItems)
        {
            DropItem(tier);
            // The second item gets a fresh roll, so a step up from Challenging reaches the first
            // item only.
            DropItem(RollTier());
        }

        DropScrolls(60);
        DropGems(25);
        DropGold(5, 10);
        DropDust(5, 10);
        // Whole-number division: a roll of 100 pays 12 coins.
        AddArcaneCoin(RollArcaneCoins() / 8);
        Scene.Guidelines.AddPoints(guidelinePoints);
    }

    void PayBossRoom()
    {
        // A boss item is one step above its roll. The keepsake then overrides the result instead
        // of adding to it.
        var tier = NextTier(RollTier());
        if (Scene.Keepsakes.GetKeepsakeValue(KeepsakeIDs.BossAlwaysLegendary, UnitTypes.Friendly) > 0) tier = Rarities.Legendary;

        if (FindsItems) DropItem(tier);
        DropGems(100);
        DropGold(10, 20);
        DropDust(10, 19);
        if (Random.Roll100(SoulStoneChance)) AddSoulStone(1);
        // The two rolls are separate, so one boss can pay no blood coin, one or two.
        if (Random.Roll100(BloodCoinChance)) AddBloodCoin(1);
        if (Random.Roll100(ExtraBloodCoinChance)) AddBloodCoin(1);
        AddArcaneCoin(RollArcaneCoins());
        if (Random.Roll100(ArenaTickedDropChance)) Scene.Account.AddArenaPasses(1);
        Scene.Guidelines.AddPoints(5);
    }

    /// <summary>
    /// GoldHunting gives up the items of cleared rooms in return for doubled gold. Scrolls and gems
    /// still drop.
    /// </summary>
    bool FindsItems => !HasTactic(TacticNames.GoldHunting);

    bool HasTactic(TacticNames name) => Scene.Tactics.IsTacticEquipped(name, UnitTypes.Friendly);

    Rarities RollTier() => Items.GetItemTier(Items.DropRates);

    int RollArcaneCoins() => ArcaneCoinAmount + Random.Between(-ArcaneCoinVariation, ArcaneCoinVariation - 1);

    void DropItem(Rarities tier) => Inventory.AddItemToInventory(Items.CreateItemOutOfBase(Items.GetItemWithRarity(tier)));

    void DropGold(int least, int most)
    {
        // Firefeeding is checked first, so with both tactics equipped no gold is paid. With
        // GoldHunting alone a roll of 4 pays 8.
        var gold = Random.Between(least, most);
        if (!HasTactic(TacticNames.Firefeeding)) Inventory.IncreaseCurrentGold(HasTactic(TacticNames.GoldHunting) ? gold * 2 : gold);
    }

    /// <summary>
    /// Firefeeding doubles the dust, in exchange for the gold that DropGold withholds.
    /// </summary>
    void DropDust(int least, int most) =>
        Inventory.IncreaseCurrentForgeDust(Random.Between(least, most) * (HasTactic(TacticNames.Firefeeding) ? 2 : 1));

    // The account's coins are saved as they are picked up, whatever becomes of the run.
    void Bank(string sprite, int amount)
    {
        Scatter(sprite, amount);
        Scene.Account.SaveData();
    }
}
