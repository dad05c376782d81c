namespace Ashmarch.Rules.Items;

/// <summary>One rolled item of the run.</summary>
public sealed partial class Item
{
    public const int MaxUpgradeLevel = 10;
    public const int MaxSockets = 2;

    /// <summary>The upgrade level from which the unique effect is the better one.</summary>
    const int UpgradeBonusLevel = 6;

    readonly Scene _scene;

    Item(Scene scene, ItemBase itemBase, Rarities rarity)
    {
        _scene = scene;
        Definition = itemBase;
        SpecialName = itemBase.SpecialName;
        Rarity = rarity;
    }

    public ItemBase Definition { get; }

    public int ID => Definition.ID;
    public string Description => Definition.Description;
    public string OnPlayerSprite => Definition.OnPlayerSprite;
    public string SpriteCategory => Definition.SpriteCategory;
    public string ParticleSystem => Definition.ParticleSystem;
    public ItemTypes ItemType => Definition.ItemType;
    public WeaponTypes WeaponType => Definition.WeaponType;
    public OffhandTypes OffhandType => Definition.OffhandType;
    public EffectNames EffectName => Definition.EffectName;
    public int[] TriggerRunePower => Definition.TriggerRunePower;
    public float ActivationRuneValue => Definition.ActivationRuneValue;
    public SpecialItemNames SpecialName { get; }

    /// <summary>Scrolls and runes take theirs from a roll, everything else from its base.</summary>
    public Rarities Rarity { get; set; }

    public int UpgradeLevel { get; private set; }
    public bool Ancient { get; private set; }
    public bool Mastercrafted { get; private set; }
    public Enchantment[] Enchantments { get; set; } = [];

    /// <summary>One entry for each socket; null is a free one.</summary>
    public Item?[] Sockets { get; set; } = [];

    /// <summary>An extra ability for whoever wields it.</summary>
    public Ability? Augmentation { get; set; }

    /// <summary>The tint of the icon: white, but for a plain gem, which takes the colours of its stats.</summary>
    public Rgba Color { get; private set; } = Rgba.White;

    /// <summary>The icon. A scroll is drawn in the colour of its rarity, and a plain gem in its tint.</summary>
    public string Sprite =>
        Definition.IsScroll ? Recoloured(_scene.Items.RarityColors[(int)Rarity])
        : Color != Rgba.White ? Recoloured(Color)
        : Definition.Sprite;

    public string Name =>
        (Mastercrafted ? "<color=#faac02>Mastercrafted </color>" : "")
        + (Ancient ? "<color=#BD5844>Ancient </color>" : "")
        + Definition.Name
        + (UpgradeLevel > 0 ? $" +{UpgradeLevel}" : "");

    public int PDamage => Stat(Definition.PDamage, UpgradeBonusPerStat);
    public int MDamage => Stat(Definition.MDamage, UpgradeBonusPerStat);
    public int PDefense => Stat(Definition.PDefense, UpgradeBonusPerStat);
    public int MDefense => Stat(Definition.Mdefense, UpgradeBonusPerStat);
    public int AtkSpeed => Stat(Definition.AtkSpeed, UpgradeLevel / 5);

    public bool UpgradeBonus => UpgradeLevel >= UpgradeBonusLevel;
    public int SpecialValue => UpgradeBonus ? Definition.SpecialValueUpgraded : Definition.SpecialValue;

    /// <summary>The unique effect as it is at the item's level.</summary>
    public string SpecialDescription => Definition.SpecialDescriptionData(_scene.Content, UpgradeBonus);

    public bool IsPolearm => WeaponType == WeaponTypes.Polearm;
    public int EmptySockets => Sockets.Count(socket => socket is null);
    public Enchantment[] SocketEnchantments => [.. Sockets.SelectMany(socket => socket?.Enchantments ?? [])];

    int UpgradeBonusPerStat => UpgradeLevel * ((int)Rarity + 1);

    public void UpgradeItem(int upgradeValue)
    {
        UpgradeLevel = Math.Clamp(UpgradeLevel + upgradeValue, 0, MaxUpgradeLevel);
        _scene.Events.Upgrade10.Raise(AchievementNames.Upgradeto10, UpgradeLevel);
    }

    public void AddGemToSocket(Item gem)
    {
        if (Array.IndexOf(Sockets, null) is >= 0 and var free) Sockets[free] = gem;
    }

    public void AddRuneToSocket(Item rune, int socketID) => Sockets[socketID] = rune;

    /// <summary>The marks multiply any stat; upgrades only add to one that is a bonus.</summary>
    int Stat(int authored, int upgradeBonus)
    {
        var value = Ancient ? authored + authored / 2 : authored;
        if (Mastercrafted) value *= 2;
        return value > 0 ? value + upgradeBonus : value;
    }

    string Recoloured(Rgba color) => $"{Definition.Sprite.Split('#')[0]}#{color.Hex}";

    void TintGem()
    {
        if (ItemType == ItemTypes.Gem && SpecialName == SpecialItemNames.None) Color = _scene.Items.GetGemColor(Enchantments);
    }
}
