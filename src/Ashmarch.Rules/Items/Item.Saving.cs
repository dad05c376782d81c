/*
 * Converts items to and from SavedItemData records. Save writes the record, CanLoad vets it, and
 * Load rebuilds the item; CanLoad must pass first, because Load looks up the base and casts the
 * enums without checks of its own. All three recurse into the sockets, where CanLoad admits only
 * items that have no sockets themselves. Downloaded skips the record and builds an item straight
 * from given values.
 */
namespace Ashmarch.Rules.Items;

public sealed partial class Item
{
    /// <summary>Whether everything that the record names exists.</summary>
    public static bool CanLoad(Scene scene, SavedItemData data) =>
        data is { UpgradeLevel: >= 0 and <= MaxUpgradeLevel, Enchantments: not null, Sockets.Length: <= MaxSockets }
        && scene.Items.GetBase((ItemTypes)data.ItemType, data.ID) is not null
        && Enum.IsDefined((Rarities)data.Rarity)
        && data.Enchantments.All(saved => saved is not null && EnchantmentBase.StatTypes.Contains((EnchantmentTypes)saved.EnchantmentType))
        && data.Sockets.All(saved => saved is null || (saved.Sockets is [] && CanLoad(scene, saved)))
        && (data.Augmentation is not { } augmentation || CanLoadAugmentation(scene, augmentation));

    /// <summary>Rebuilds an item from a record that <see cref="CanLoad"/> has passed.</summary>
    public static Item Load(Scene scene, SavedItemData data)
    {
        // The rarity is read from the record, not from the base, because scrolls and runes roll
        // their own.
        var item = new Item(scene, scene.Items.GetBase((ItemTypes)data.ItemType, data.ID)!, (Rarities)data.Rarity)
        {
            // The level is set directly, since UpgradeItem would raise the achievement event on
            // each load.
            UpgradeLevel = data.UpgradeLevel,
            Ancient = data.Ancient,
            Mastercrafted = data.Mastercrafted,
            Enchantments = [.. data.Enchantments.Select(LoadEnchantment)],
            Sockets = [.. data.Sockets.Select(saved => saved is null ? null : Load(scene, saved))],
        };

        // The tint is not saved. It is worked out from the enchantments, so this must follow the
        // initializer.
        item.TintGem();
        if (data.Augmentation is { } augmentation) item.LoadAugmentation(augmentation);
        // Equipment for which EmptyBlades holds ends up without enchantments, whatever the record
        // lists.
        if (item.Definition.IsEquipment && item.EmptyBlades) item.Enchantments = [];
        return item;
    }

    /// <summary>An item of an uploaded team, as recorded: nothing is rolled, and the viewer's tactics do not touch it.</summary>
    public static Item Downloaded(Scene scene, ItemBase itemBase, Enchantment[] enchs, int upgradeLevel, bool ancient, bool mastercrafted)
    {
        // The rarity is that of the base here, and the item keeps the caller's enchantment array
        // itself, not a copy.
        var item = new Item(scene, itemBase, itemBase.Rarity)
        {
            UpgradeLevel = upgradeLevel,
            Ancient = ancient,
            Mastercrafted = mastercrafted,
            Enchantments = enchs,
        };
        item.TintGem();
        return item;
    }

    /// <summary>
    /// Free sockets are written as null so that each gem or rune returns to its own index, which
    /// matters for runes because SocketOf fixes their place. Load does not read the rune power and
    /// activation value back; the item takes those from its base.
    /// </summary>
    public SavedItemData Save() => new()
    {
        ID = ID,
        Enchantments = [.. Enchantments.Select(SaveEnchantment)],
        UpgradeLevel = UpgradeLevel,
        Ancient = Ancient,
        Sockets = [.. Sockets.Select(socket => socket?.Save())],
        Augmentation = Augmentation is null ? null : RunSnapshot.Of(Augmentation),
        ItemType = (int)ItemType,
        Rarity = (int)Rarity,
        TriggerRunePower = [.. TriggerRunePower],
        ActivationRuneValue = ActivationRuneValue,
        Mastercrafted = Mastercrafted,
    };

    /// <summary>
    /// Level 0 and a level equal to the number of primary values both pass: with five values, 0 to
    /// 5 are accepted.
    /// </summary>
    static bool CanLoadAugmentation(Scene scene, SavedAbilityData saved) =>
        Array.Find(scene.Content.Abilities, ability => (int)ability.AbilityName == saved.AbilityName) is { } definition
        && saved.AbilityLevel >= 0 && saved.AbilityLevel <= definition.PrimaryValues.Length;

    // A saved value already holds every bonus.
    static Enchantment LoadEnchantment(SavedEnchantmentData saved) =>
        new((EnchantmentTypes)saved.EnchantmentType, saved.Value, saved.RandomEnchantment);

    static SavedEnchantmentData SaveEnchantment(Enchantment enchantment) => new()
    {
        EnchantmentType = (int)enchantment.EnchantmentType,
        Value = enchantment.Value,
        RandomEnchantment = enchantment.RandomEnchantment,
    };

    void LoadAugmentation(SavedAbilityData saved)
    {
        var name = (AbilityNames)saved.AbilityName;
        var color = _scene.Classes.GetAbilityBaseClassColor(name);
        // The ability names this item as its source, so it can only be made once the item exists.
        // The saved cooldown is put back, so loading does not make the ability ready early.
        Augmentation = new Ability(_scene, _scene.Classes.GetAbility(name), saved.AbilityLevel, source: this, color, external: true)
        {
            CurrentCooldown = saved.CurrentCooldown,
        };
    }
}
