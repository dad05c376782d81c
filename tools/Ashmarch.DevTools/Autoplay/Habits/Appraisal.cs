/*
 * Scores gear so that the autoplayer can compare one piece with another. WorthTo multiplies an
 * item's stats by the weights of the hero's Role, GainFor deducts what the hero would give up for
 * it, and GainForParty makes one figure of an offer for everyone. Quartermaster, Shopper, Smith
 * and Visitor rank their choices by these results, so a changed weight shifts what gets worn,
 * bought, reforged and picked.
 */
namespace Ashmarch.DevTools.Autoplay;

/// <summary>What an item's tooltip is worth to a hero, in points of damage.</summary>
static class Appraisal
{
    const float UniqueEffectPerRarity = 3f;
    const float SocketWorth = 2f;
    const float AugmentationWorth = 8f;
    const float MasteryBonus = 1.5f;

    public static float WorthTo(this Item? item, Unit hero)
    {
        if (item is null) return 0f;

        var role = Role.Of(hero);
        // Attack speed is priced like a Speed enchantment. A socket counts 2 before its content is
        // valued, and a special effect counts 3 at rarity value 0 and 3 more for each step above
        // it.
        var worth = item.PDamage * role.Blows + item.MDamage * role.Spells
            + item.AtkSpeed * WorthOf(EnchantmentTypes.Speed, role)
            + (item.PDefense + item.MDefense) * role.Toughness
            + item.Enchantments.Sum(enchantment => enchantment.WorthTo(hero))
            + item.Sockets.Sum(socket => SocketWorth + socket.WorthTo(hero))
            + (item.SpecialName == SpecialItemNames.None ? 0f : UniqueEffectPerRarity * ((int)item.Rarity + 1))
            + (item.Augmentation is null ? 0f : AugmentationWorth);

        // The mastery multiplies the whole sum, so a bow worth 20 counts 30 to a hero with
        // BowMastery.
        return MasteryOf(item) is { } mastery && hero.GetAbility(mastery) is not null ? worth * MasteryBonus : worth;
    }

    public static float WorthTo(this Enchantment enchantment, Unit hero) =>
        enchantment.Value * WorthOf(enchantment.EnchantmentType, Role.Of(hero));

    public static float WorthToAll(this Item? relic, Unit[] heroes) => heroes.Sum(hero => relic.WorthTo(hero));

    /// <summary>How much better off a hero would be with the item in that place than with what is there.</summary>
    public static float GainFor(this Item item, Unit hero, ItemTypes place)
    {
        var worn = hero.Figure.Equipment;
        // A polearm costs the hero the offhand too, so both worn pieces are deducted: 30 against a
        // weapon worth 18 and a shield worth 7 gains 5.
        return item.WorthTo(hero) - worn[place].WorthTo(hero) - (item.IsPolearm ? worn.Offhand.WorthTo(hero) : 0f);
    }

    /// <summary>The most that the party would gain by owning the item; nothing when it has no use for it.</summary>
    public static float GainForParty(this Item item, Scene scene)
    {
        var heroes = scene.Heroes;
        // A relic competes with the least valuable unlocked relic slot, where an empty one counts
        // 0, and a gem needs an empty socket on worn gear. Max and Min throw on an empty sequence,
        // so there must be a hero and, for a relic, an unlocked slot.
        return Math.Max(0f, item.ItemType switch
        {
            ItemTypes.MainHand or ItemTypes.Armor => heroes.Max(hero => item.GainFor(hero, item.ItemType)),
            ItemTypes.Offhand => heroes.Max(hero => hero.Figure.MainHand is { IsPolearm: true } ? 0f : item.GainFor(hero, item.ItemType)),
            ItemTypes.Relic => item.WorthToAll(heroes)
                - scene.Inventory.RelicSlots.Where(slot => !slot.Locked).Min(slot => slot.CurrentItem.WorthToAll(heroes)),
            ItemTypes.Gem => scene.WornGear.Any(gear => gear.EmptySockets > 0) ? heroes.Max(hero => item.WorthTo(hero)) : 0f,
            ItemTypes.TriggerRune or ItemTypes.ActivationRune => 0f,
            _ => (int)item.Rarity + 1,
        });
    }

    static AbilityNames? MasteryOf(Item item) => item switch
    {
        { WeaponType: WeaponTypes.Bow } => AbilityNames.BowMastery,
        { WeaponType: WeaponTypes.Dagger } => AbilityNames.DaggerMastery,
        { WeaponType: WeaponTypes.Polearm } => AbilityNames.PolearmMastery,
        { OffhandType: OffhandTypes.Shield } => AbilityNames.ShieldKnowledge,
        _ => null,
    };

    /// <summary>
    /// Gives the worth of one point of the stat: for a Tank, Strength is 0.8 + 1.2 * 1.5 = 2.6.
    /// </summary>
    static float WorthOf(EnchantmentTypes stat, Role role) => stat switch
    {
        EnchantmentTypes.Health => 0.12f * role.Toughness,
        EnchantmentTypes.Strength => role.Blows + 1.2f * role.Toughness,
        EnchantmentTypes.Agility => 0.4f + 1.3f * role.Blows,
        EnchantmentTypes.Intellect => 0.3f + 1.3f * role.Spells,
        EnchantmentTypes.PDamage => role.Blows,
        EnchantmentTypes.MDamage => role.Spells,
        EnchantmentTypes.Speed => 0.4f + 0.8f * role.Blows,
        EnchantmentTypes.CritChance => 0.2f + 0.3f * role.Blows,
        EnchantmentTypes.DodgeChance => 0.6f * role.Toughness,
        EnchantmentTypes.CastSpeed => 0.2f + 0.4f * role.Spells,
        EnchantmentTypes.Healing or EnchantmentTypes.SpellVamp => 0.4f * role.Spells,
        EnchantmentTypes.Lifesteal => role.Blows * role.Toughness,
        _ => 0.05f,
    };
}
