namespace Ashmarch.Rules.Items;

/// <summary>The definition of an item, gem or rune; <see cref="Item"/> is one that was rolled from it.</summary>
public sealed class ItemBase
{
    public enum ItemTypes
    {
        None, MainHand, Offhand, Armor, ScrollWeapon, ScrollArmor, Relic, Gem, TriggerRune, ActivationRune,
        ScrollOffhand,
    }

    public enum WeaponTypes { None, Sword, Staff, Bow, Dagger, Axe, Polearm }

    public enum OffhandTypes { None, Shield, Wand, Book }

    public enum Rarities { Common, Uncommon, Rare, Epic, Legendary }

    public enum SpecialItemNames
    {
        None, HolyStaff, TomeFire, Torch, ScrollWeapon, TomeArcane, ArchmageStaff, BladeAffliction, MoltenBlade,
        SecondBeings, DivisionWand, Shadowflame, LastBreath, ArcaneMageblade, Executioner, GoblinsCleaver, GladeStaff,
        WallOfThorns, Mercy, Banshee, Fireblade, DragonsShield, GrassCutter, Soullash, LeechingHorn, BowPoison,
        DiseaseSpreader, Assassination, DeathCaster, RobesProphecy, FireGem, Absorber, HolySword, CurseMuncher,
        KillingStaff, WeakeningSpear, WarGlaive, UnendingGlory, Skyshard, ClawSuffering, PreySeeker, PressuredMushroom,
        AttackRune, HealRune, DamagedRune, DodgeRune, CritRune, AbilityRune, FireballRune, ArcaneBoltRune, SmiteRune,
        StrRune, AgiRune, IntRune, CooldownRune, SummonersCape, PoisonersArmor, DarkSteelDagger, DarkSteelBow,
        Shadowblade, MeatCutter, KirkBleed, BookOfHealing, Shatterer, Tenderizer, ShadowGem, ArcaneGem, NatureGem,
        ThederizerGem, DemonHeadGem, ArcaneArmor, PyroArmor, ForceNature, HolyArmor, DarkLord, AuraArmor, RageArmor,
        AssassinArmor, PleasureCorruption, BowArmor, SummonArmor, Sculptor, ElementalGreatstaff, DarkwoodBow,
        Bloodletter, RoyalImp, Guteater, Bastion, Abomination, TheThing, Beast, Kazzak, Hatred, Crystal, Spine,
        Tormentor, Faithbreaker, GlassStaff, Necro, HopeOfWeak, StaffCurses, Conqueror, ArcaneFire, HolyShadow,
        FireNeedle, ArcaneBranch, StaffRejoice, BurningWounds, Hearthseeker, Kingslayer, PainCollector, OakShield,
        OakSword, OakArmor, Blightsting, Spellsteel, Emberfang, Netherfang, Sunfire, SaintSpear, Corruptor, Nightmare,
    }

    public required int ID { get; init; }
    [ContentKey] public required string Name { get; init; }
    public string Description { get; init; } = "";

    /// <summary>Available from the first run on.</summary>
    public bool Base { get; init; }

    public int PDamage { get; init; }
    public int MDamage { get; init; }
    public int PDefense { get; init; }
    public int Mdefense { get; init; }
    public int AtkSpeed { get; init; }

    /// <summary>The look that an armour gives its wearer.</summary>
    public string SpriteCategory { get; init; } = "";

    public required ItemTypes ItemType { get; init; }
    public WeaponTypes WeaponType { get; init; }
    public OffhandTypes OffhandType { get; init; }
    public Rarities Rarity { get; init; }

    /// <summary>The icon, and for weapons and offhands also the picture in the hand.</summary>
    [Picture] public required string Sprite { get; init; }

    public EnchantmentBase[] Enchantments { get; init; } = [];
    public EffectNames EffectName { get; init; }

    /// <summary>The name of the particles that it gives off, if any.</summary>
    public string ParticleSystem { get; init; } = "";

    public SpecialItemNames SpecialName { get; init; }
    public int SpecialValue { get; init; }
    public int SpecialValueUpgraded { get; init; }
    public string SpecialDescription { get; init; } = "";

    /// <summary>The effect from +6 on, where more than its value changes.</summary>
    public string SpecialDescriptionUpgraded { get; init; } = "";

    /// <summary>A hint of what +6 will bring; empty when the effect does not improve.</summary>
    public string SpecialDescriptionUpgrade { get; init; } = "";

    public int[] TriggerRunePower { get; init; } = [];
    public float ActivationRuneValue { get; init; }
    public bool ExcludeFromPool { get; init; }

    public string OnPlayerSprite => Sprite;

    public bool Unlocked { get => Base || field; private set; }

    /// <summary>Weapons, offhands and armour: the only kinds that roll marks and sockets.</summary>
    public bool IsEquipment => ItemType is ItemTypes.MainHand or ItemTypes.Offhand or ItemTypes.Armor;

    public bool IsScroll => ItemType is ItemTypes.ScrollWeapon or ItemTypes.ScrollArmor or ItemTypes.ScrollOffhand;

    public bool IsRune => ItemType is ItemTypes.TriggerRune or ItemTypes.ActivationRune;

    public string UpgradeHint => SpecialDescriptionUpgrade.Replace("<v>", $"{SpecialValueUpgraded}");

    /// <summary>The unique effect in words. A rune keeps its placeholders, since they depend on the rune beside it.</summary>
    public string SpecialDescriptionData(GameContent content, bool upgraded = false)
    {
        var text = upgraded && SpecialDescriptionUpgraded.Length > 0 ? SpecialDescriptionUpgraded : SpecialDescription;
        if (!IsRune) text = text.Replace("<v>", $"{(upgraded ? SpecialValueUpgraded : SpecialValue)}");
        return content.SetAbilityTypes(text.Replace("<s>", $"<sprite={Sprite}>"));
    }

    public void Unlock() => Unlocked = true;

    public void ResetUnlock() => Unlocked = false;
}
