/*
 * Describes one node of the upgrade tree and holds its state. UnlocksUpgrades links a node to its
 * children, and an empty array makes it a leaf. Unlocked and Unlockable are separate flags that
 * callers must keep in step: Unlock neither charges the costs nor puts the children on offer.
 */
namespace Ashmarch.Rules.Shell;

/// <summary>A permanent upgrade, bought on the tree between runs.</summary>
public sealed class Upgrade
{
    /// <summary>Stored by value in saved files: only ever append.</summary>
    public enum UpgradeNames
    {
        /// <summary>
        /// The value is also the index that UpgradeController.GetUpgrade uses, so the content array
        /// must keep this order: ResHP1 is 2 and must be its third entry.
        /// </summary>
        Scrolls, ShopSlots1, ResHP1, ShopSlots2, ResHP2, Sockets, RelicSlot1, RelicSlot2, ShopReroll1, ShopReroll2,
        ForgeSocket, ForgeAug, ForgeTier, ForgeAugUpgrade, Potion1, Potion2, ResHP3, AbilityPointsRoom,
        AbilityPointsRoomPoint1, WeaponTreasureRoom, WeaponTreasureRoomOptions1, MapReroll1, MapReroll2,
        AbilityPointsRoomPoint2, WeaponTreasureRoomOptions2, PVPFight1, PVPFight2, LongRestTactic, StartingSword,
        StartingDagger, StartingStaff, NutritionTactic, TacticSlot, DepositTactic, ScavengingTactic, FocusTactic,
        GuardClass, TemplarClass, DarkSacrifice, ShrineOfLight, ShrineOfDarkness, Library, Theurginst, Ritualist,
        Hermit, Soulbow, Spellblade, FirefeedingTactic, ChallengingTactic, NoSelfReflectionTactic, TacticSlot3,
        EmptyBladesTactic, ChainedMediocrityTactic, GoldHuntingTactic, OverExhaustingTactic, AdventurersGuild,
        Alchemist, ArcaneChampion, Pilgrim, Protector, Silvertongue,
    }

    [ContentKey] public required UpgradeNames UpgradeName { get; init; }
    public required string Name { get; init; }
    public required string Description { get; init; }
    public required Icon Icon { get; init; }
    public Upgrade[] UnlocksUpgrades { get; init; } = [];
    public int ArcaneCoinsCost { get; init; }
    public int BloodCoinsCost { get; init; }
    public bool Unlocked { get; set; }

    /// <summary>On offer now: a root of the tree, or the child of a bought upgrade.</summary>
    public bool Unlockable { get; set; }

    public void Unlock() => Unlocked = true;

    /// <summary>
    /// Clears the offer as well, even on roots, which need UpgradeController.MarkRoots to be on
    /// offer again.
    /// </summary>
    public void ResetUnlock() => Unlocked = Unlockable = false;
}
