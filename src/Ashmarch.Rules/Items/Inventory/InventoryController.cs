namespace Ashmarch.Rules.Items;

/// <summary>The run's bag, relics, gold and forge dust, and the panel that shows them.</summary>
public sealed class InventoryController : Panel
{
    const int RelicSlotCount = 3;
    const int ItemBreakDustPerTier = 3;
    const int GemRuneBreakDustPerTier = 1;

    readonly HashSet<Item> _unseen = [];

    public InventoryController(Scene scene) : base(scene)
    {
        ItemSlots = DropSlot.Row(Content.Inventory.BagSlots, this, SlotTypes.Inventory);
        RelicSlots = DropSlot.Row(RelicSlotCount, this, SlotTypes.Inventory, ItemTypes.Relic);
    }

    /// <summary>The bag.</summary>
    public IReadOnlyList<DropSlot> ItemSlots { get; }

    public IReadOnlyList<DropSlot> RelicSlots { get; }

    /// <summary>The team's cards, while the panel is open.</summary>
    public IReadOnlyList<PlayerSlot> PlayerSlots { get; private set; } = [];

    public bool InventoryOn => IsOpen;

    /// <summary>While it is on, a tap breaks an item of the bag into forge dust.</summary>
    public bool BreakModeOn { get; private set; }

    public int CurrentGold { get; private set; }
    public int CurrentForgeDust { get; private set; }
    public float StagePoints { get; set; }
    public int ArcaneCoinsCollectedThisRun { get; set; }
    public int BloodCoinsCollectedThisRun { get; set; }

    public int ItemCount => ItemSlots.Count(slot => slot.SlotFilled);
    public int NewItemCount => ItemSlots.Count(IsNew);
    public bool HasFreeSlot => ItemCount < ItemSlots.Count;

    /// <summary>The dust that an item breaks into, before the team's bonuses.</summary>
    public static int BreakValue(Item item) =>
        ((int)item.Rarity + 1) * (item.Definition.IsEquipment ? ItemBreakDustPerTier : GemRuneBreakDustPerTier);

    /// <summary>Whether the slot's item has arrived since the player last looked into the bag.</summary>
    public bool IsNew(DropSlot slot) => slot.CurrentItem is { } item && _unseen.Contains(item);

    /// <summary>An item that finds the bag full is lost.</summary>
    public void AddItemToInventory(Item item)
    {
        if (ItemSlots.FirstOrDefault(slot => !slot.SlotFilled) is not { } free) return;

        free.CurrentItem = item;
        if (!IsOpen) _unseen.Add(item);
        Scene.Loot.CreateDropVisual(item);
    }

    public Item[] GetInventoryItems() => ItemsIn(ItemSlots);

    public Item[] GetRelics() => ItemsIn(RelicSlots);

    /// <summary>A gain is raised by the team's bonuses. A payment is not tested here: whoever charges does that first.</summary>
    public void IncreaseCurrentGold(int amount)
    {
        if (amount > 0)
        {
            amount = amount.RaisedBy(Guideline(GuidelineNames.Gold)).RaisedBy(Keepsake(KeepsakeIDs.MoreGold));
            Scene.Loot.Scatter(Content.Inventory.GoldCoin, amount);
        }

        CurrentGold = CurrentGold.Plus(amount);
    }

    /// <inheritdoc cref="IncreaseCurrentGold"/>
    public void IncreaseCurrentForgeDust(int amount)
    {
        if (amount > 0)
        {
            amount = amount.RaisedBy(Keepsake(KeepsakeIDs.MoreFireDust)).RaisedBy(Guideline(GuidelineNames.FDust));
            Scene.Loot.Scatter(Content.Inventory.ForgeDust, amount);
        }

        CurrentForgeDust = CurrentForgeDust.Plus(amount);
    }

    public void SortInventory() => DropSlot.Fill(ItemSlots, [.. GetInventoryItems().InBagOrder()]);

    public void BreakItems() => BreakModeOn = IsOpen && !BreakModeOn;

    public void EquipRelicsOnNewUnit(UnitActions unit)
    {
        foreach (var relic in GetRelics()) unit.Equipment.EquipItem(relic, ItemTypes.Relic);
    }

    /// <summary>Opens the relic slots that upgrades have bought; due whenever a run starts or is continued.</summary>
    public void ApplyRelicLocks()
    {
        RelicSlots[1].Locked = !Scene.Upgrades.UpgradeUnlocked(UpgradeNames.RelicSlot1);
        RelicSlots[2].Locked = !Scene.Upgrades.UpgradeUnlocked(UpgradeNames.RelicSlot2);
    }

    public SavedInventoryData SaveInventory() => new()
    {
        Gold = CurrentGold,
        ForgeDust = CurrentForgeDust,
        InventoryItems = [.. GetInventoryItems().Select(item => item.Save())],
        Relics = [.. GetRelics().Select(relic => relic.Save())],
        StagePoints = StagePoints,
    };

    public bool CanLoad(SavedInventoryData data) =>
        data is { Gold: >= 0, ForgeDust: >= 0, InventoryItems: not null, Relics.Length: <= RelicSlotCount }
        && float.IsFinite(data.StagePoints)
        && data.InventoryItems.All(item => Item.CanLoad(Scene, item))
        && data.Relics.All(relic => relic is null || (Item.CanLoad(Scene, relic) && IsRelic(relic)));

    /// <summary>The units must be back on the field already, to receive the relics.</summary>
    public void LoadInventory(SavedInventoryData data)
    {
        ApplyRelicLocks();
        CurrentGold = data.Gold;
        CurrentForgeDust = data.ForgeDust;
        StagePoints = data.StagePoints;
        foreach (var saved in data.InventoryItems) AddItemToInventory(Item.Load(Scene, saved));
        _unseen.Clear();

        foreach (var (slot, saved) in RelicSlots.Zip(data.Relics))
        {
            if (saved is not null) EquipRelic(slot.CurrentItem = Item.Load(Scene, saved));
        }
    }

    internal void BuyItem(Item item, int price)
    {
        IncreaseCurrentGold(-price);
        AddItemToInventory(item);
        Scene.Merchant.FillSlotsWithPlayerItems();
    }

    /// <summary>Pays for an item of the bag and takes it out.</summary>
    internal void SellItem(Item item, int price)
    {
        if (GetSlotWithAnItem(item) is not { } slot) return;

        IncreaseCurrentGold(price);
        slot.CurrentItem = null;
    }

    internal void BreakAnItem(DropSlot slot)
    {
        if (slot.CurrentItem is { } item) IncreaseCurrentForgeDust(BreakValue(item));
        slot.CurrentItem = null;
    }

    /// <summary>The bag slot that holds this very item.</summary>
    internal DropSlot? GetSlotWithAnItem(Item item) => ItemSlots.FirstOrDefault(slot => slot.CurrentItem == item);

    /// <summary>Takes an item off its wearer or out of the bag, and puts what the change makes of it in the same place.</summary>
    internal Item Rework(Item item, Func<Item> change)
    {
        if (GetSlotWithAnItem(item) is { } slot) return slot.CurrentItem = change();

        var equipment = Team().Select(unit => unit.Equipment).First(worn => worn.PlaceOf(item) != ItemTypes.None);
        var place = equipment.PlaceOf(item);
        equipment.UnequipItem(item, place);
        var changed = change();
        equipment.EquipItem(changed, place);
        return changed;
    }

    internal void EquipRelic(Item relic)
    {
        foreach (var unit in Team()) unit.Equipment.EquipItem(relic, ItemTypes.Relic);
    }

    internal void UnequipRelic(Item relic)
    {
        foreach (var unit in Team()) unit.Equipment.UnequipItem(relic, ItemTypes.Relic);
    }

    internal override void Start()
    {
        ApplyRelicLocks();
        Scene.Combat.NumberOfFriendlyUnitsChanged += LoadSlots;
    }

    protected override void OnShown()
    {
        LoadSlots();
        Scene.Loot.RemoveDrops();
    }

    protected override void OnHidden()
    {
        BreakModeOn = false;
        _unseen.Clear();
        Scene.Merchant.FillSlotsWithPlayerItems();
    }

    static Item[] ItemsIn(IEnumerable<DropSlot> slots) => [.. slots.Select(slot => slot.CurrentItem).OfType<Item>()];

    bool IsRelic(SavedItemData saved) => Scene.Items.GetBase((ItemTypes)saved.ItemType, saved.ID)?.ItemType == ItemTypes.Relic;

    void LoadSlots() => PlayerSlots = IsOpen ? PlayerSlot.ForTeam(this, SlotTypes.Inventory) : [];

    // The fallen count too, or they would rise again with the stats of relics that have since been moved.
    UnitActions[] Team() =>
        [.. Scene.Units.Living(UnitTypes.Friendly), .. Scene.Units.Fallen.Where(unit => unit.Type == UnitTypes.Friendly)];

    float Guideline(GuidelineNames name) => Scene.Guidelines.GetGuideLineValue(name, UnitTypes.Friendly);

    float Keepsake(KeepsakeIDs id) => Scene.Keepsakes.GetKeepsakeValue(id, UnitTypes.Friendly);
}
