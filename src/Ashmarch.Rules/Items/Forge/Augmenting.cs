/*
 * Gives a main-hand weapon a random augmentation, listing only bag weapons that have none.
 */
namespace Ashmarch.Rules.Items;

sealed class Augmenting(Scene scene) : ForgeRecipe(scene, baseCost: 15, costPerTier: 1.8f, UpgradeNames.ForgeAug)
{
    public override ForgeActions Action => ForgeActions.AddAug;
    public override string Name => "Add Augmentation";
    public override string Description => "Add Augmentation to a weapon";

    internal override bool IsCandidate(Item item) => CanWork(item) && item.Augmentation is null;

    /// <summary>A worn weapon may have its augmentation replaced.</summary>
    internal override bool CanWork(Item item) => item.ItemType == ItemTypes.MainHand;

    /// <summary>
    /// Rework takes a worn weapon off first, so the wearer loses the old ability while the item
    /// still refers to it, and gains the new one afterwards.
    /// </summary>
    internal override Item Work(Item item) => Scene.Inventory.Rework(item, () =>
    {
        item.Augmentation = Scene.Classes.GetRandomAugmentationAbility(item);
        return item;
    });
}
