namespace Ashmarch.Rules.Items;

/// <summary>One of the forge's actions: what it takes, what it costs and what it makes.</summary>
public abstract class ForgeRecipe(Scene scene, int baseCost, float costPerTier, UpgradeNames? upgrade)
{
    public abstract ForgeActions Action { get; }
    public abstract string Name { get; }
    public abstract string Description { get; }

    internal bool Unlocked => upgrade is not { } needed || Scene.Upgrades.UpgradeUnlocked(needed);

    /// <summary>The item stays on the anvil for another go.</summary>
    internal virtual bool Repeatable => false;

    protected Scene Scene { get; } = scene;

    public int CalculateActionCost(Rarities rarity)
    {
        var cost = baseCost;
        for (var tier = Rarities.Common; tier < rarity; tier++) cost = (int)(costPerTier * cost);
        return cost;
    }

    /// <summary>Whether an item of the bag is laid out for this action.</summary>
    internal abstract bool IsCandidate(Item item);

    internal virtual bool CanWork(Item item) => IsCandidate(item);

    /// <summary>Changes or replaces an item where it is, in the bag or on its wearer, and returns the result.</summary>
    internal abstract Item Work(Item item);
}
