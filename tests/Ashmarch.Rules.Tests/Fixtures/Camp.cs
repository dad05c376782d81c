/*
 * Builds on a Skirmish: the constructor takes its game with an Encounter room, puts in a stage of
 * the wanted tier, then adds gold and recruits the party. The other members pass through to that
 * one scene, so a change made on Scene shows in Gold and Bag at once.
 */
namespace Ashmarch.Rules.Tests;

/// <summary>A party between two rooms, on a stage that drops only common items.</summary>
sealed class Camp
{
    readonly Skirmish _field;

    /// <summary>The dice are loaded unless others are given.</summary>
    public Camp(StageTiers tier = StageTiers.I, int gold = 0, RandomSource? random = null, params ClassNames[] party)
    {
        _field = new Skirmish(room: RoomTypes.Encounter, random: random);
        // Must follow the Skirmish constructor, which sets a stage of its own without enemies.
        Scene.Map.CurrentStage = new StageBase
        {
            StageName = StageNames.Ruins,
            Name = "Camp",
            Sprite = "",
            Icon = TeamSetup.NoIcon,
            StageTier = tier,
            DropRates = [100, 0, 0, 0, 0],
            Enemies = [Scene.Content.RoomSettings.Mimic],
        };
        Scene.Inventory.IncreaseCurrentGold(gold);
        Heroes = [.. party.Select(Recruit)];
    }

    public Scene Scene => _field.Scene;

    /// <summary>
    /// Setting Share here has no effect when the constructor was given another random source.
    /// </summary>
    public LoadedDice Dice => _field.Dice;

    /// <summary>
    /// Holds the constructor's party in the order given; a later Recruit does not add to it.
    /// </summary>
    public UnitActions[] Heroes { get; }

    public int Gold => Scene.Inventory.CurrentGold;

    public Item[] Bag => Scene.Inventory.GetInventoryItems();

    /// <summary>
    /// Throws when no slot position is returned, so a full field fails the test here.
    /// </summary>
    public UnitActions Recruit(ClassNames name) =>
        Scene.Party.AddNewPlayerUnit(Scene.Slots.GetRandomFreeSlotPosition()!.Value, Scene.Classes.GetClass(name))!;

    public void Unlock(params UpgradeNames[] names)
    {
        foreach (var name in names) Scene.Upgrades.GetUpgrade(name)!.Unlock();
    }

    /// <summary>An item without rolls or marks.</summary>
    public Item Plain(ItemTypes type, Rarities rarity = Rarities.Common) => new(
        Scene, new ItemBase { ID = 0, Name = "Plain", Sprite = "", ItemType = type, Rarity = rarity },
        baseItem: true);

    public void FillBag()
    {
        while (Scene.Inventory.HasFreeSlot) Scene.Inventory.AddItemToInventory(Plain(ItemTypes.Armor));
    }

    public float Follow(GuidelineNames name) => _field.Follow(name);

    public void Run(float seconds) => _field.Run(seconds);
}
