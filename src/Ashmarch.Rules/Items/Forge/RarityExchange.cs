/*
 * Swaps an item for a freshly rolled one of higher rarity and the same kind, which takes over its
 * place in the bag or on the wearer.
 */
namespace Ashmarch.Rules.Items;

/// <summary>The old item is given up with its level, gems and augmentation.</summary>
sealed class RarityExchange(Scene scene) : ForgeRecipe(scene, baseCost: 30, costPerTier: 1.8f, UpgradeNames.ForgeTier)
{
    public override ForgeActions Action => ForgeActions.IncRarity;
    public override string Name => "Increase rarity";
    public override string Description => "Exchange an item for an item of the same type and higher rarity";

    internal override bool IsCandidate(Item item) => item.Definition.IsEquipment && item.Rarity < Rarities.Legendary;

    /// <summary>
    /// Being laid out is not enough: with no successor the forge refuses, so nothing is paid and
    /// Pick in Work has something to choose from.
    /// </summary>
    internal override bool CanWork(Item item) => Successors(item).Length > 0;

    internal override Item Work(Item item) =>
        Scene.Inventory.Rework(item, () => Scene.Items.CreateItemOutOfBase(Scene.Random.Pick(Successors(item))));

    ItemBase[] Successors(Item item)
    {
        var leaps = item.Rarity < Rarities.Epic
            && Scene.Guidelines.GetGuideLineValue(GuidelineNames.UltForgeUpgrade, UnitTypes.Friendly) > 0;
        // With the guideline active, a Common item goes up two tiers but an Epic one only one.
        // There is no retreat to a single tier when the second has no match.
        var rarity = item.Rarity + (leaps ? 2 : 1);
        return Array.FindAll(Scene.Items.ItemBases, next =>
            next is { Unlocked: true, ExcludeFromPool: false } && next.Rarity == rarity
            && (next.ItemType, next.WeaponType, next.OffhandType) == (item.ItemType, item.WeaponType, item.OffhandType));
    }
}
