namespace Ashmarch.Rules.Items;

/// <summary>One rolled item of the run.</summary>
public sealed class Item
{
    public Item(Scene scene, ItemBase itemBase, bool baseItem = false, Enchantment[]? enchs = null, int upgradeLevel = 0, bool ancient = false, bool canBeAncient = true, bool canBeMastercrafted = true, bool mastercrafted = false) { } // STUB
    public static Item Load(Scene scene, SavedItemData data) => default!; // STUB
    /// <summary>Whether everything that the record names exists.</summary>
    public static bool CanLoad(Scene scene, SavedItemData data) => default!; // STUB
    public SavedItemData Save() => default!; // STUB
    public ItemBase Definition => default!; // STUB
    public int ID => default!; // STUB
    public int UpgradeLevel => default!; // STUB
    public int PDamage => default!; // STUB
    public int MDamage => default!; // STUB
    public int PDefense => default!; // STUB
    public int MDefense => default!; // STUB
    public int AtkSpeed => default!; // STUB
    public int SpecialValue => default!; // STUB
    public int EmptySockets => default!; // STUB
    public string Name => default!; // STUB
    public string Description => default!; // STUB
    public string Sprite => default!; // STUB
    public string OnPlayerSprite => default!; // STUB
    public string SpriteCategory => default!; // STUB
    public string ParticleSystem => default!; // STUB
    public ItemTypes ItemType => default!; // STUB
    public WeaponTypes WeaponType => default!; // STUB
    public OffhandTypes OffhandType => default!; // STUB
    public Rarities Rarity => default!; // STUB
    public EffectNames EffectName => default!; // STUB
    public SpecialItemNames SpecialName => default!; // STUB
    public Rgba Color => default!; // STUB
    public bool UpgradeBonus => default!; // STUB
    public bool Ancient => default!; // STUB
    public bool Mastercrafted => default!; // STUB
    public Enchantment[] SocketEnchantments => []; // STUB
    public Enchantment[] Enchantments { get; set; } = [];
    public Item?[] Sockets { get; set; } = [];
    public Ability? Augmentation { get; set; }
    public int[] TriggerRunePower => []; // STUB
    public float ActivationRuneValue => default!; // STUB
    public void UpgradeItem(int upgradeValue) { } // STUB
}
