namespace Ashmarch.Rules.Items;

/// <summary>Lists group items by kind, and weapons by their type.</summary>
static class ItemOrder
{
    /// <summary>The bag shows the best of each group first.</summary>
    public static IEnumerable<Item> InBagOrder(this IEnumerable<Item> items) =>
        items.OrderBy(item => (item.ItemType, item.WeaponType)).ThenByDescending(item => item.Rarity);

    /// <summary>The armory climbs from common to legendary.</summary>
    public static IEnumerable<ItemBase> InArmoryOrder(this IEnumerable<ItemBase> bases) =>
        bases.OrderBy(item => (item.ItemType, item.WeaponType, item.Rarity));
}
