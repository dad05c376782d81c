/*
 * Rolls a new set of main-hand weapons each time it is shown, hands the chosen one to the
 * inventory, and drops the offers when hidden.
 */
namespace Ashmarch.Rules.Run;

/// <summary>The choice of one among a few fine weapons.</summary>
public sealed class TreasurePanel(Scene scene) : Panel(scene)
{
    const int UpgradeRolls = 10;
    const int UpgradeChance = 25;

    public override bool CanDismiss => false;

    public IReadOnlyList<Item> Weapons { get; private set; } = [];

    /// <summary>
    /// An index outside the list does nothing, and neither does a click once hiding has emptied the
    /// list.
    /// </summary>
    public void ChooseBtnClicked(int slot)
    {
        if (Weapons.ElementAtOrDefault(slot) is not { } weapon) return;

        Scene.Inventory.AddItemToInventory(weapon);
        Hide();
    }

    protected override void OnShown()
    {
        // One roll serves the whole set, so the offers share a rarity.
        var rarity = Scene.Items.RollTier().Raised(1);
        var count = 2 + Scene.Upgrades.CountUnlocked(UpgradeNames.WeaponTreasureRoomOptions1, UpgradeNames.WeaponTreasureRoomOptions2);
        Weapons = [.. Enumerable.Range(0, count).Select(_ => CreateWeapon(rarity))];
    }

    protected override void OnHidden() => Weapons = [];

    Item CreateWeapon(Rarities rarity)
    {
        var weapon = Scene.Items.Create(rarity, ItemTypes.MainHand);
        weapon.Sockets = new Item?[Item.MaxSockets];
        // Each pass rolls separately, so a weapon gets between 0 and 10 upgrade calls.
        for (var roll = 0; roll < UpgradeRolls; roll++)
        {
            if (Random.Roll100(UpgradeChance)) weapon.UpgradeItem(1);
        }

        return weapon;
    }
}
