namespace Ashmarch.Rules.Items;

/// <summary>The run's bag, relics, gold and forge dust, and the panel that shows them.</summary>
public sealed class InventoryController(Scene scene) : Panel(scene)
{
    public bool InventoryOn => IsOpen;
    public int CurrentGold => default!; // STUB
    public int CurrentForgeDust => default!; // STUB
    public float StagePoints { get; set; }
    public int ArcaneCoinsCollectedThisRun { get; set; }
    public int BloodCoinsCollectedThisRun { get; set; }
    public bool HasFreeSlot => default!; // STUB
    public void AddItemToInventory(Item item) { } // STUB
    public Item[] GetInventoryItems() => []; // STUB
    public Item[] GetRelics() => []; // STUB
    public void IncreaseCurrentGold(int amount) { } // STUB
    public void IncreaseCurrentForgeDust(int amount) { } // STUB
    public void EquipRelicsOnNewUnit(UnitActions unit) { } // STUB
    /// <summary>Opens the relic slots that upgrades have bought; due whenever a run starts or is continued.</summary>
    public void ApplyRelicLocks() { } // STUB
    public SavedInventoryData SaveInventory() => default!; // STUB
    public bool CanLoad(SavedInventoryData data) => default!; // STUB
    public void LoadInventory(SavedInventoryData data) { } // STUB
}
