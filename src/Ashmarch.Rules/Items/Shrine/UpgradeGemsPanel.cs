/*
 * Lets the player pay gold to strengthen a gem from the bag at the risk of losing it. Showing the
 * panel lists the gems and selects the first; UpgradeClicked then charges the price, rolls for
 * breakage and either removes the gem or raises its enchantments.
 */
namespace Ashmarch.Rules.Items;

/// <summary>The Shrine of Darkness makes a gem half as strong again, or shatters it.</summary>
public sealed class UpgradeGemsPanel(Scene scene) : Panel(scene)
{
    public const int BreakChance = 30;

    public enum Outcomes { Refused, Upgraded, Broken }

    /// <summary>The gems of the bag.</summary>
    public IReadOnlyList<Item> Gems { get; private set; } = [];

    public Item? SelectedGem { get; private set; }

    /// <summary>
    /// Only a success raises GemUpgradesDone, so a broken gem leaves the next price unchanged.
    /// </summary>
    public int Price => Shrine.GemUpgradesDone.Times(Shrine.UpgradeGemsCost);

    public bool CanUpgrade => IsOpen && SelectedGem is not null && Scene.Inventory.CurrentGold >= Price;

    ShrineOfDarknessPanel Shrine => Scene.Shrines.Darkness;

    /// <summary>
    /// The half is rounded down: 5 becomes 7, and 1 stays 1.
    /// </summary>
    public static int Raised(int value) => value.Plus(value / 2);

    /// <summary>
    /// An index outside the list keeps the current selection.
    /// </summary>
    public void SlotClicked(int id) => SelectedGem = Gems.ElementAtOrDefault(id) ?? SelectedGem;

    public void CurrentGemClicked()
    {
        if (SelectedGem is { } gem) Scene.ItemInfo.ShowItemPanel(gem);
    }

    public Outcomes UpgradeClicked()
    {
        if (!CanUpgrade || SelectedGem is not { } gem) return Outcomes.Refused;

        // The gold goes before the roll, so a broken gem costs as much as an upgraded one.
        Scene.Inventory.IncreaseCurrentGold(-Price);
        if (Random.Roll100(BreakChance))
        {
            Scene.Inventory.GetSlotWithAnItem(gem)?.CurrentItem = null;
            // The list is rebuilt after the slot is emptied, so the selection moves to the first
            // gem left, or to null.
            FillSlotsWithGems();
            return Outcomes.Broken;
        }

        foreach (var enchantment in gem.Enchantments) enchantment.Value = Raised(enchantment.Value);
        Shrine.GemUpgradesDone++;
        return Outcomes.Upgraded;
    }

    protected override void OnShown() => FillSlotsWithGems();

    void FillSlotsWithGems()
    {
        Gems = Array.FindAll(Scene.Inventory.GetInventoryItems(), item => item.ItemType == ItemTypes.Gem);
        SelectedGem = Gems.ElementAtOrDefault(0);
    }
}
