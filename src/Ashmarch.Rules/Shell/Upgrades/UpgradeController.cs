/*
 * Looks upgrades up by using the enum value as an index into Content.Upgrades, and reads their
 * flags live.
 */
namespace Ashmarch.Rules.Shell;

/// <summary>Answers whether a permanent upgrade has been bought.</summary>
public sealed class UpgradeController(Scene scene) : Component(scene)
{
    public static IReadOnlyList<UpgradeNames> Roots { get; } =
    [
        UpgradeNames.Scrolls, UpgradeNames.AbilityPointsRoom, UpgradeNames.WeaponTreasureRoom,
        UpgradeNames.LongRestTactic, UpgradeNames.DarkSacrifice, UpgradeNames.FirefeedingTactic,
    ];

    public Upgrade[] Upgrades => Content.Upgrades;

    public int UpgradesLength => Upgrades.Length;

    /// <summary>
    /// The cast to uint turns a negative value into a huge one, so a single comparison rejects both
    /// ends and an unknown name gives null, which UpgradeUnlocked reads as not bought.
    /// </summary>
    public Upgrade? GetUpgrade(UpgradeNames name) => (uint)name < Upgrades.Length ? Upgrades[(int)name] : null;

    public bool UpgradeUnlocked(UpgradeNames name) => GetUpgrade(name) is { Unlocked: true };

    public int CountUnlocked(params UpgradeNames[] names) => names.Count(UpgradeUnlocked);

    internal void MarkRoots()
    {
        foreach (var root in Roots) GetUpgrade(root)?.Unlockable = true;
    }
}
