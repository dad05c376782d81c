namespace Ashmarch.Rules.Items;

/// <summary>The catalogues of items, gems and runes, and the factories that roll from them.</summary>
public sealed class ItemController(Scene scene) : Component(scene)
{
    public ItemBase? GetItemWithID(int id) => default!; // STUB
    public ItemBase? GetGemWithID(int id) => default!; // STUB
    public ItemBase? GetRuneWithID(int id) => default!; // STUB
    public ItemBase GetItemWithRarity(Rarities rarity) => default!; // STUB
    public ItemBase GetItemWithRarityAndType(Rarities rarity, ItemTypes itemType) => default!; // STUB
    public ItemBase GetWeaponWithRarityAndType(Rarities rarity, WeaponTypes weaponType) => default!; // STUB
    public ItemBase GetOffhandWithRarityAndType(Rarities rarity, OffhandTypes offhandType) => default!; // STUB
    public ItemBase GetGemWithRarity(Rarities rarity) => default!; // STUB
    public ItemBase? GetStartingItem(ItemTypes type, ClassNames className) => default!; // STUB
    public void SetItemsUnlocks() { } // STUB
    public Rarities GetItemTier(int[] chances) => default!; // STUB
    public Item CreateItemOutOfBase(ItemBase itemBase) => default!; // STUB
    public Item CreateBaseItem(ItemBase itemBase) => default!; // STUB
    public Item CreateScrollOutOfBase(Rarities? forcedRarity = null) => default!; // STUB
    public Item CreateGemOutOfBase() => default!; // STUB
    public Item CreateRuneOutOfBase() => default!; // STUB
}
