namespace Ashmarch.Rules.Abilities;

/// <summary>A themed tree of guidelines. A run takes one panel of each tier, in order.</summary>
public sealed class GuidelineContainerObject
{
    public required string ContainerName { get; init; }

    /// <summary>What the panel is good for, in a line.</summary>
    public required string Motto { get; init; }

    /// <summary>The tier: the first panel of a run is a common one, the fourth an epic one.</summary>
    public Rarities Rarity { get; init; }

    public required Rgba Color { get; init; }
    public required Icon Emblem { get; init; }
    public required GuidelineObject[] Guidelines { get; init; }

    public int GetUsedPoints() => Guidelines.Sum(tile => tile.Guideline.CurrentLevel * tile.Guideline.UpgradeCost);

    public bool IsUnlocked(GuidelineObject tile) => tile.Base || LeadingTo(tile).Any(parent => parent.Guideline.CurrentLevel > 0);

    /// <summary>The tiles of which any one, once taken, unlocks this one.</summary>
    public IEnumerable<GuidelineObject> LeadingTo(GuidelineObject tile) =>
        Guidelines.Where(parent => parent.Guideline.UnlocksGuidelines.Contains(tile.Guideline));
}
