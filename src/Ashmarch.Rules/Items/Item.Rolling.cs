/*
 * Rolls what sets one item apart from others of its base: marks, enchantments, sockets and
 * augmentation. The constructor runs the steps in a fixed order, because the ancient mark raises
 * the enchantment rolls and mastercrafting scales the results.
 */
namespace Ashmarch.Rules.Items;

public sealed partial class Item
{
    /// <summary>
    /// Chances are in percent; this one is compared with a real number, the others go through
    /// Roll100.
    /// </summary>
    const float MastercraftedChance = 1f;
    const int AncientChance = 5;
    const int AugmentationChance = 8;
    const int TwoSocketsChance = 15;
    const int OneSocketChance = 30;
    const int EmptyBladesLevels = 5;

    /// <summary>Rolls an item. A base item, such as starting gear, takes nothing from chance.</summary>
    public Item(Scene scene, ItemBase itemBase, bool baseItem = false, Enchantment[]? enchs = null, int upgradeLevel = 0,
        bool ancient = false, bool mastercrafted = false)
        : this(scene, itemBase, itemBase.Rarity)
    {
        UpgradeLevel = upgradeLevel;
        Ancient = ancient;
        Mastercrafted = mastercrafted;

        var rolledEquipment = !baseItem && itemBase.IsEquipment;
        // Must come before the enchantments, which read Ancient. It only sets marks and never
        // clears one passed in.
        if (rolledEquipment) RollMarks();

        // With this tactic, rolled equipment gets upgrade levels instead of enchantments, and
        // enchs is ignored.
        if (rolledEquipment && EmptyBlades)
        {
            Ancient = true;
            UpgradeItem(EmptyBladesLevels);
        }
        else
        {
            Enchantments = enchs ?? (baseItem ? [] : RollEnchantments());
        }

        if (rolledEquipment) Sockets = new Item?[RollSocketCount()];
        TintGem();
        if (!baseItem) CreateAugmentation(force: false);
        // Comes last, as it needs the finished enchantments and any augmentation already rolled.
        if (Mastercrafted) Mastercraft();
    }

    RandomSource Random => _scene.Random;

    bool EmptyBlades => _scene.Tactics.IsTacticEquipped(TacticNames.EmptyBlades, UnitTypes.Friendly);

    void RollMarks()
    {
        if (Random.Real(0f, 100f) < MastercraftedChance) Mastercrafted = true;
        if (Random.Roll100(AncientChance)) Ancient = true;
    }

    /// <summary>
    /// The malus rolls ban the bonus types, so a randomly drawn malus does not eat into a bonus of
    /// the same relic. Two templates give four enchantments: a bonus of 6 becomes 12, a malus of 5
    /// becomes -5.
    /// </summary>
    Enchantment[] RollEnchantments()
    {
        var bonuses = RollTemplates();
        if (ItemType != ItemTypes.Relic) return bonuses;

        // A relic doubles its bonuses and pays for each with a malus.
        var maluses = RollTemplates(bannedTypes: [.. bonuses.Select(bonus => bonus.EnchantmentType)]);
        foreach (var bonus in bonuses) bonus.Value *= 2;
        foreach (var malus in maluses) malus.Value = -malus.Value;
        return [.. bonuses, .. maluses];
    }

    Enchantment[] RollTemplates(EnchantmentTypes[]? bannedTypes = null) =>
        [.. Definition.Enchantments.Select(template => Enchantment.Roll(Random, template, Ancient, bannedTypes))];

    int RollSocketCount()
    {
        if (!_scene.Upgrades.UpgradeUnlocked(UpgradeNames.Sockets)) return 0;
        if (Random.Roll100(TwoSocketsChance)) return 2;
        // Asked only after the roll for two has failed, so about 30% of the other 85%, or 25.5%,
        // get here. The keepsake doubles a socket that was won but does not grant one.
        if (!Random.Roll100(OneSocketChance)) return 0;

        return _scene.Keepsakes.GetKeepsakeValue(KeepsakeIDs.Always2Sockets, UnitTypes.Friendly) > 0 ? 2 : 1;
    }

    void CreateAugmentation(bool force)
    {
        if (ItemType == ItemTypes.MainHand && (Random.Roll100(AugmentationChance) || force))
            Augmentation = _scene.Classes.GetRandomAugmentationAbility(this);
    }

    /// <summary>
    /// Only a main-hand weapon can be given an augmentation here, so it may still be null below.
    /// Enchantments grow to two and a half times their value, the added part cut to a whole number:
    /// 7 gains 10 and becomes 17.
    /// </summary>
    void Mastercraft()
    {
        if (Augmentation is null) CreateAugmentation(force: true);
        Augmentation?.Level = Augmentation.PrimaryValues.Length;
        foreach (var enchantment in Enchantments) enchantment.Value = enchantment.Value.Plus((int)(enchantment.Value * 1.5f));
    }
}
