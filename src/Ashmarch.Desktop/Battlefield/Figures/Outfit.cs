using Ashmarch.Desktop.Battlefield.Effects;

namespace Ashmarch.Desktop.Battlefield.Figures;

public enum Finish { Normal, Ancient, Mastercrafted }

/// <summary>Everything that decides how a hero is drawn.</summary>
/// <param name="Look">A picture under <c>heroes/</c>, with its recolouring if any.</param>
public sealed record Outfit(string Look, HeldItem? MainHand = null, HeldItem? Offhand = null, Finish Finish = Finish.Normal)
{
    const string BareLook = "light";
    const string RecruitLook = "leather";

    // Upgraded weapons glow less in a panel than on the field.
    const float FieldGlow = 0.04f;
    const float PanelGlow = 0.02f;

    /// <summary>Without one the hero has the face that the armour was drawn with.</summary>
    public Complexion? Complexion { get; init; }

    /// <summary>The key of the look in this hero's complexion.</summary>
    public string Picture => Complexion is null
        ? $"heroes/{Look}"
        : $"heroes/{Look}{new string('#', 2 - Look.Count('#'))}#{Complexion.Skin}#{Complexion.Hair}";

    public Stance Stance => MainHand?.WeaponType switch
    {
        WeaponTypes.Sword => Stance.Sword,
        WeaponTypes.Staff => Stance.Staff,
        WeaponTypes.Bow => Stance.Bow,
        WeaponTypes.Dagger => Stance.Dagger,
        WeaponTypes.Axe => Stance.Axe,
        WeaponTypes.Polearm => Stance.Polearm,
        _ => Stance.Unarmed,
    };

    public static Outfit Of(UnitActions figure) =>
        Of(figure.MainHand, figure.Offhand, figure.Armor, figure.Scene.Content, FieldGlow).InColoursOf(figure.Unit.Class) with
        {
            Complexion = Complexion.Of(figure.Unit.Name),
        };

    /// <summary>Recruits start out in the same armour, so rogues wear it with a hood, and scarves take the colour of the class.</summary>
    public Outfit InColoursOf(PlayerClass? cls)
    {
        if (cls is null || Look is not (BareLook or RecruitLook)) return this;

        var isHooded = Look == RecruitLook && cls.Chain()[0].ClassName == ClassNames.Rogue;
        return this with { Look = $"{(isHooded ? "cutpurse" : Look)}##{cls.ClassColor.Hex}" };
    }

    public static Outfit Of(Item? mainHand, Item? offhand, Item? armor, GameContent content, float glow = PanelGlow) =>
        new(armor?.SpriteCategory ?? BareLook, Held(mainHand, content, glow), Held(offhand, content, glow), FinishOf(armor));

    /// <summary>A new hero of a first class, in its starting gear.</summary>
    public static Outfit OfRecruit(Scene scene, PlayerClass cls)
    {
        var weapon = scene.Items.GetStartingItem(ItemTypes.MainHand, cls.ClassName);
        var look = scene.Items.GetStartingItem(ItemTypes.Armor, cls.ClassName)?.SpriteCategory ?? BareLook;
        return new Outfit(look, weapon is null ? null : new HeldItem(weapon.Sprite, weapon.WeaponType)).InColoursOf(cls);
    }

    /// <summary>The colour climbs one rarity every second level, and the even level of each pair is twice as bright.</summary>
    public static Rgba UpgradeGlow(int upgradeLevel, IReadOnlyList<Rgba> rarityColors, float glow = FieldGlow)
    {
        var level = Math.Clamp(upgradeLevel, 1, 10);
        return rarityColors[(level - 1) / 2] with { A = (0.004f * level + glow) * (level % 2 == 0 ? 2 : 1) };
    }

    static HeldItem? Held(Item? item, GameContent content, float glow) => item is null ? null : new(
        item.OnPlayerSprite, item.WeaponType, item.OffhandType)
    {
        Finish = FinishOf(item),
        Particles = string.IsNullOrEmpty(item.ParticleSystem) ? null : Aura.Of(item.ParticleSystem),
        Glow = item is { UpgradeLevel: > 0, ItemType: not ItemTypes.Offhand }
            ? UpgradeGlow(item.UpgradeLevel, content.Interface.RarityColors, glow)
            : null,
    };

    static Finish FinishOf(Item? item) => item switch
    {
        { Mastercrafted: true } => Finish.Mastercrafted,
        { Ancient: true } => Finish.Ancient,
        _ => Finish.Normal,
    };
}

public sealed record HeldItem(string Picture, WeaponTypes WeaponType, OffhandTypes OffhandType = default)
{
    public Finish Finish { get; init; }
    public Aura? Particles { get; init; }
    public Rgba? Glow { get; init; }

    public bool IsWeapon => WeaponType != WeaponTypes.None;
    public bool IsBrandished => IsWeapon || OffhandType == OffhandTypes.Wand;
    public bool Sparkles => IsWeapon && Finish == Finish.Mastercrafted;

    /// <summary>Where the glowing part begins, from the grip (0) to the tip (1).</summary>
    public float GlowsFrom => WeaponType switch
    {
        WeaponTypes.Bow => -1,
        WeaponTypes.Staff => 0.7f,
        WeaponTypes.Axe or WeaponTypes.Polearm => 0.5f,
        _ => 0.2f,
    };
}
