/*
 * Shows the item catalogue as category tabs above a scrolling grid. A tab tells the armory, and
 * the change of its Category makes the shelf anew from its Bases. A click on a tile goes back to
 * the armory.
 */
using static Ashmarch.Rules.Items.ArmoryPanel;

namespace Ashmarch.Desktop.Screens.Items;

/// <summary>The catalogue by category, for the collection to show as one of its pages.</summary>
public static class ArmoryPage
{
    public static Element Build(Scene scene, ArmoryPanel armory) => Column(
        Tabs(Enum.GetValues<Categories>(), Caption, () => armory.Category, armory.CategoryButtonClicked),
        Rebuild(() => armory.Category, _ => Shelf(scene, armory, [.. armory.Bases])).Grow());

    static string Caption(Categories category) => category switch
    {
        Categories.Melee => "Melee weapons",
        Categories.Ranged => "Staves and bows",
        Categories.Armor => "Armor",
        Categories.GemsAndRunes => "Gems and runes",
        _ => $"{category}",
    };

    /// <summary>
    /// The count in the note is taken when the shelf is made, while each tile asks for its own lock
    /// through a lambda.
    /// </summary>
    static Stack Shelf(Scene scene, ArmoryPanel armory, ItemBase[] bases) => Column(
        Scroll(Grid(12, bases.Select(item => Slot(scene, armory, item))).Pad(8)).Framed(Frames.Well).Grow(),
        Note($"{bases.Count(item => item.Unlocked)} of {bases.Length} unlocked. Achievements and the Library unlock the rest.").Centered());

    static Tile Slot(Scene scene, ArmoryPanel armory, ItemBase item) =>
        new ItemIcon(scene, item, size: 124).LockedIf(() => !item.Unlocked).OnClick(() => armory.SlotClicked(item));
}
