/*
 * Keeps the chosen category and filters the catalogue's items, gems and runes down to it whenever
 * Bases is read. CategoryOf sorts a base by its item type, and a click hands the base to the
 * scene's item info panel.
 */
namespace Ashmarch.Rules.Items;

/// <summary>The page of the collection that lists the catalogue, locked bases included.</summary>
public sealed class ArmoryPanel(Scene scene)
{
    public enum Categories { Melee, Ranged, Offhands, Armor, GemsAndRunes }

    public Categories Category { get; private set; }

    public IEnumerable<ItemBase> Bases => BasesOf(Category);

    public void CategoryButtonClicked(Categories category)
    {
        // A number outside the enum is ignored, and the last category stays.
        if (Enum.IsDefined(category)) Category = category;
    }

    public void SlotClicked(ItemBase itemBase) => scene.ItemInfo.ShowItemPanel(itemBase);

    IEnumerable<ItemBase> BasesOf(Categories category) =>
        scene.Content.Items.Concat(scene.Content.Gems).Concat(scene.Content.Runes)
            .Where(item => CategoryOf(item) == category).InArmoryOrder();

    /// <summary>
    /// Null equals no category, so a base of any other item type appears on no page.
    /// </summary>
    static Categories? CategoryOf(ItemBase item) => item.ItemType switch
    {
        ItemTypes.MainHand => item.WeaponType is WeaponTypes.Staff or WeaponTypes.Bow ? Categories.Ranged : Categories.Melee,
        ItemTypes.Offhand => Categories.Offhands,
        ItemTypes.Armor => Categories.Armor,
        ItemTypes.Gem or ItemTypes.TriggerRune or ItemTypes.ActivationRune => Categories.GemsAndRunes,
        _ => null,
    };
}
