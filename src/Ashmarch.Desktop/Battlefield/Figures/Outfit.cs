using Ashmarch.Desktop.Battlefield.Effects;

namespace Ashmarch.Desktop.Battlefield.Figures;

public enum Finish { Normal, Ancient, Mastercrafted }

/// <summary>Everything that decides how a hero is drawn.</summary>
/// <param name="Look">A picture under <c>heroes/</c>, with its recolouring if any.</param>
public sealed record Outfit(string Look, HeldItem? MainHand = null, HeldItem? Offhand = null, Finish Finish = Finish.Normal)
{
    const string BareLook = "light";

    // Upgraded weapons glow less in a panel than on the field.
    const float FieldGlow = 0.04f;
    const float PanelGlow = 0.02f;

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
        Of(figure.MainHand, figure.Offhand, figure.Armor, figure.Scene.Content, FieldGlow).InColoursOf(figure.Unit.Class);

    /// <summary>Recruits start out dressed alike, so the scarf of the plainest looks takes the colour of the class.</summary>
    public Outfit InColoursOf(PlayerClass? cls) =>
        cls is not null && Look is BareLook or "leather" ? this with { Look = $"{Look}##{cls.ClassColor.Hex}" } : this;

    public static Outfit Of(Item? mainHand, Item? offhand, Item? armor, GameContent content, float glow = PanelGlow) =>
        new(armor?.SpriteCategory ?? BareLook, Held(mainHand, content, glow), Held(offhand, content, glow), FinishOf(armor));

    /// <summary>Gear as the catalogue has it, such as a class's starting items.</summary>
    public static Outfit Of(IReadOnlyCollection<ItemBase> gear)
    {
        return new Outfit(Find(ItemTypes.Armor)?.SpriteCategory ?? BareLook, Plain(ItemTypes.MainHand), Plain(ItemTypes.Offhand));

        ItemBase? Find(ItemTypes type) => gear.FirstOrDefault(item => item.ItemType == type);

        HeldItem? Plain(ItemTypes type) => Find(type) is { } item ? new HeldItem(item.Sprite, item.WeaponType, item.OffhandType) : null;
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
