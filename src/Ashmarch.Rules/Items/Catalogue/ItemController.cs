/*
 * Looks up item, gem and rune bases by their position in the content arrays, and rolls new items
 * from them. Gems show the usual path: a rarity is drawn from the stage's drop rates, an unlocked
 * base of that rarity is picked, and the Item constructor rolls the rest. Runes and scrolls get
 * their base without regard to rarity, and the drawn rarity is set on the finished item. Start
 * applies the library unlocks, which the draws depend on because they pass over locked bases.
 */
namespace Ashmarch.Rules.Items;

/// <summary>The catalogues of items, gems and runes, and the factories that roll from them.</summary>
public sealed class ItemController(Scene scene) : Component(scene)
{
    // Places in the item catalogue. Each starting weapon is followed by its upgraded form.
    internal const int StartingSword = 0, StartingStaff = 3, StartingDagger = 37, FighterArmor = 2, MysticArmor = 6;

    /// <summary>
    /// Positions in ItemBases, like the constants above, so they must follow when entries of the
    /// catalogue move.
    /// </summary>
    internal static IReadOnlyList<int> LibraryItems { get; } = [72, 73, 74, 76];

    public ItemBase[] ItemBases => Content.Items;
    public ItemBase[] GemBases => Content.Gems;
    public ItemBase[] RuneBases => Content.Runes;

    public Rgba[] RarityColors => Content.Interface.RarityColors;

    /// <summary>The current stage's chances of each rarity.</summary>
    internal int[] DropRates => Scene.Map.CurrentStage?.DropRates ?? [];

    /// <summary>
    /// An ID is a position in the array, so reordering the catalogue changes what a saved ID means.
    /// A negative ID or one past the end gives null.
    /// </summary>
    public ItemBase? GetItemWithID(int id) => ItemBases.ElementAtOrDefault(id);

    public ItemBase? GetGemWithID(int id) => GemBases.ElementAtOrDefault(id);

    public ItemBase? GetRuneWithID(int id) => RuneBases.ElementAtOrDefault(id);

    /// <summary>Looks an ID up in the catalogue that holds this kind of item.</summary>
    public ItemBase? GetBase(ItemTypes type, int id) => type switch
    {
        ItemTypes.ScrollWeapon or ItemTypes.ScrollArmor or ItemTypes.ScrollOffhand => ScrollBase(type),
        ItemTypes.Gem => GetGemWithID(id),
        ItemTypes.TriggerRune or ItemTypes.ActivationRune => GetRuneWithID(id),
        _ => GetItemWithID(id),
    };

    /// <summary>
    /// Falls back to Epic when nothing that fits has the wanted rarity, while the draws by type
    /// below fall back to Rare.
    /// </summary>
    public ItemBase GetItemWithRarity(Rarities rarity) => Draw(ItemBases, rarity, Rarities.Epic, item => !item.ExcludeFromPool);

    public ItemBase GetItemWithRarityAndType(Rarities rarity, ItemTypes itemType) =>
        Draw(ItemBases, rarity, Rarities.Rare, item => item.ItemType == itemType && !item.ExcludeFromPool);

    public ItemBase GetWeaponWithRarityAndType(Rarities rarity, WeaponTypes weaponType) =>
        Draw(ItemBases, rarity, Rarities.Rare, item =>
            item is { ItemType: ItemTypes.MainHand, ExcludeFromPool: false } && item.WeaponType == weaponType);

    public ItemBase GetOffhandWithRarityAndType(Rarities rarity, OffhandTypes offhandType) =>
        Draw(ItemBases, rarity, Rarities.Rare, item => item.ItemType == ItemTypes.Offhand && item.OffhandType == offhandType);

    public ItemBase GetGemWithRarity(Rarities rarity) => Draw(GemBases, rarity, Rarities.Epic, _ => true);

    /// <summary>
    /// A rogue starts in the fighter's armor. A pair that is not listed, such as an offhand for any
    /// class, gives null.
    /// </summary>
    public ItemBase? GetStartingItem(ItemTypes type, ClassNames className) => (type, className) switch
    {
        (ItemTypes.Armor, ClassNames.Fighter or ClassNames.Rogue) => GetItemWithID(FighterArmor),
        (ItemTypes.Armor, ClassNames.Mystic) => GetItemWithID(MysticArmor),
        (ItemTypes.MainHand, ClassNames.Fighter) => StartingWeapon(StartingSword, UpgradeNames.StartingSword),
        (ItemTypes.MainHand, ClassNames.Mystic) => StartingWeapon(StartingStaff, UpgradeNames.StartingStaff),
        (ItemTypes.MainHand, ClassNames.Rogue) => StartingWeapon(StartingDagger, UpgradeNames.StartingDagger),
        _ => null,
    };

    public void SetItemsUnlocks()
    {
        if (!Scene.Upgrades.UpgradeUnlocked(UpgradeNames.Library)) return;

        foreach (var position in LibraryItems) ItemBases[position].Unlock();
    }

    /// <summary>Draws a rarity from percent weights. The first rarity wins one draw more than its weight, the last one fewer.</summary>
    public Rarities GetItemTier(int[] chances)
    {
        var roll = Random.Below(100);
        for (int tier = 0, sum = 0; tier < chances.Length; tier++)
        {
            // With weights 60, 30 and 10 the sums run 60, 90, 100: rolls 0 to 60 give the first
            // tier, 61 to 90 the second and 91 to 99 the third.
            sum += chances[tier];
            if (sum >= roll) return (Rarities)tier;
        }

        // Reached when the array is empty, as DropRates is without a current stage, or when the
        // weights add up to less than the roll.
        return Rarities.Common;
    }

    public Item CreateItemOutOfBase(ItemBase itemBase) => new(Scene, itemBase);

    /// <summary>
    /// The flag keeps the constructor from rolling marks, enchantments, sockets or an augmentation.
    /// </summary>
    public Item CreateBaseItem(ItemBase itemBase) => new(Scene, itemBase, baseItem: true);

    public Item CreateScrollOutOfBase(Rarities? forcedRarity = null)
    {
        // The second roll is made only when the first fails, so about 20 in 100 are offhand
        // scrolls, 24 weapon scrolls (30% of the other 80) and 56 armor scrolls.
        var type = Random.Roll100(20) ? ItemTypes.ScrollOffhand : Random.Roll100(30) ? ItemTypes.ScrollWeapon : ItemTypes.ScrollArmor;
        return new Item(Scene, ScrollBase(type)) { Rarity = forcedRarity ?? GetItemTier(DropRates) };
    }

    public Item CreateGemOutOfBase() => CreateItemOutOfBase(GetGemWithRarity(GetItemTier(DropRates)));

    public Item CreateRuneOutOfBase()
    {
        var tier = GetItemTier(DropRates);
        // The tier has no say in which rune is picked. It replaces the rarity that the constructor
        // took from the base.
        return new Item(Scene, Random.Pick(Array.FindAll(RuneBases, rune => rune.Unlocked))) { Rarity = tier };
    }

    /// <summary>
    /// Multiplies the colors channel by channel, starting from white, so an empty array gives
    /// white.
    /// </summary>
    internal Rgba GetGemColor(Enchantment[] enchantments) => enchantments
        .Select(enchantment => Content.Inventory.EnchantmentColors[enchantment.EnchantmentType])
        .Aggregate(Rgba.White, (mix, color) => new Rgba(mix.R * color.R, mix.G * color.G, mix.B * color.B));

    internal override void Start() => SetItemsUnlocks();

    /// <summary>
    /// Throws when the content holds no scroll of this type.
    /// </summary>
    ItemBase ScrollBase(ItemTypes type) => Content.Inventory.Scrolls.First(scroll => scroll.ItemType == type);

    /// <summary>
    /// Relies on the upgraded form being the very next entry: the staff at 3 gives way to 4.
    /// </summary>
    ItemBase? StartingWeapon(int position, UpgradeNames upgrade) =>
        GetItemWithID(Scene.Upgrades.UpgradeUnlocked(upgrade) ? position + 1 : position);

    // The content checks see to it that a new account has something of each fallback rarity.
    ItemBase Draw(ItemBase[] catalogue, Rarities rarity, Rarities fallback, Predicate<ItemBase> fits)
    {
        // The fallback is searched only when the first draw finds nothing, and under the same
        // conditions.
        return Random.PickOrNone(Candidates(rarity)) ?? Random.Pick(Candidates(fallback));

        ItemBase[] Candidates(Rarities wanted) => Array.FindAll(catalogue, item => item.Rarity == wanted && item.Unlocked && fits(item));
    }
}
