/*
 * Raises the level of a weapon's augmentation in place, one level for each payment.
 */
namespace Ashmarch.Rules.Items;

sealed class AugmentationTraining(Scene scene) : ForgeRecipe(scene, baseCost: 10, costPerTier: 1.4f, UpgradeNames.ForgeAugUpgrade)
{
    public override ForgeActions Action => ForgeActions.IncAugLevel;
    public override string Name => "Increase Augmentation level";
    public override string Description => "Increase Augmentation level of a weapon";

    internal override bool Repeatable => true;

    /// <summary>
    /// An item without an augmentation fails the pattern too. The forge asks again before each go,
    /// which ends the repeats at the top level.
    /// </summary>
    internal override bool IsCandidate(Item item) => item.Augmentation is { IsMaxLevel: false };

    // The wearer holds the same ability, and so gains the level at once.
    internal override Item Work(Item item)
    {
        item.Augmentation?.Level += 1;
        return item;
    }
}
