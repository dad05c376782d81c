using System.Numerics;

namespace Ashmarch.Rules.Meta;

/// <summary>One page of the upgrade tree.</summary>
public sealed class UpgradePage
{
    public required string Name { get; init; }
    public required UpgradeSlot[] Slots { get; init; }
}

/// <summary>An upgrade's place on its page.</summary>
public sealed class UpgradeSlot
{
    public required Upgrade Upgrade { get; init; }

    /// <summary>Column and row, from 0 to 4.</summary>
    public required Vector2 Position { get; init; }
}
