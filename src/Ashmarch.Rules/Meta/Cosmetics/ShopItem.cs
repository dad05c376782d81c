/*
 * Describes one entry of the shop, with its texts, its price and the cosmetic it may unlock.
 * ItemShop picks a page's entries by ItemType, while ItemName decides which currency, passes or ad
 * removal a purchase grants.
 */
namespace Ashmarch.Rules.Meta;

/// <summary>Something that the shop sells for Skarth coins.</summary>
public sealed class ShopItem
{
    public enum ItemTypes { Other, Banner, Arena }

    public enum ItemNames
    {
        None, SoulStones10, ArcaneCoins500, ArcaneCoins1000, BloodCoins5, BloodCoins25, AncientBanner, CursedBanner,
        RemoveAds, StoneArena, ArenaPasses5, SwordBanner, StaffBanner, GoldenBanner, BloodArena, GoldenArena,
        TowerArena,
    }

    [ContentKey] public required ItemNames ItemName { get; init; }
    public required string Name { get; init; }
    public required string Description { get; init; }
    [Picture] public required string Sprite { get; init; }
    public required int Price { get; init; }
    public ItemTypes ItemType { get; init; }
    public BannerCosmetic? UnlocksBanner { get; init; }
    public ArenaCosmetic? UnlocksArena { get; init; }

    /// <summary>
    /// Null when the item unlocks no cosmetic; the banner wins if both are set.
    /// </summary>
    public Cosmetic? Unlocks => (Cosmetic?)UnlocksBanner ?? UnlocksArena;
}
