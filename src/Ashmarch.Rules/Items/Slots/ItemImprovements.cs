/*
 * Holds the rules for improving an item with a scroll, gem or rune. DragDrop uses the static
 * checks to choose a move, then calls TryUpgrade to roll for a scroll; it spends the scroll and
 * fills the sockets itself.
 */
namespace Ashmarch.Rules.Items;

/// <summary>Which scrolls, gems and runes an item takes, and how a scroll turns out.</summary>
sealed class ItemImprovements(Scene scene)
{
    /// <summary>The chance of a scroll at each upgrade level.</summary>
    static ReadOnlySpan<int> UpgradeChances => [100, 90, 80, 70, 60, 50, 40, 30, 20, 10, 0];

    public static bool CheckForEnchant(Item scroll, Item item) => IsScrollFor(scroll, item) && scroll.Rarity >= item.Rarity;

    public static bool CheckForSockets(Item gem, Item item) => gem.ItemType == ItemTypes.Gem && item.EmptySockets > 0;

    /// <summary>
    /// Runes need an item with both sockets, and their own one must be free. The length test also
    /// keeps the index in range.
    /// </summary>
    public static bool CheckForRuneSockets(Item rune, Item item) =>
        rune.Definition.IsRune && item.Sockets.Length >= Item.MaxSockets && item.Sockets[SocketOf(rune)] is null;

    /// <summary>A runeword reads trigger first, then activation.</summary>
    public static int SocketOf(Item rune) => rune.ItemType == ItemTypes.TriggerRune ? 0 : 1;

    public static string? UpgradeInfo(Item scroll, Item item) =>
        !IsScrollFor(scroll, item) ? null
        : scroll.Rarity < item.Rarity ? "scroll rarity is too low"
        : $"success chance: {UpgradeChances[item.UpgradeLevel]}%";

    public bool TryUpgrade(Item item)
    {
        if (!scene.Random.Roll100(UpgradeChances[item.UpgradeLevel])) return false;

        item.UpgradeItem(1);
        // UpgradeItem stops at the maximum, so a +9 item gains only one level even with the
        // keepsake.
        if (scene.Keepsakes.GetKeepsakeValue(KeepsakeIDs.ScrollsExtraLevel, UnitTypes.Friendly) > 0) item.UpgradeItem(1);
        return true;
    }

    static bool IsScrollFor(Item scroll, Item item) => (scroll.ItemType, item.ItemType)
        is (ItemTypes.ScrollWeapon, ItemTypes.MainHand)
        or (ItemTypes.ScrollArmor, ItemTypes.Armor)
        or (ItemTypes.ScrollOffhand, ItemTypes.Offhand);
}
