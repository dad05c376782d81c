/*
 * Turns one item, or one base of the catalogue, into the strings that a tooltip shows. Both Of
 * factories lead to the one private constructor; for a base Item stays null, and the properties
 * fall back on Definition. The rows are worked out on each read and not stored. Their colours come
 * from the content's inventory and interface settings, mostly through Highlight and InRarity.
 */
namespace Ashmarch.Rules.Items;

/// <summary>The texts of an item's tooltip. Rows carry their colours as markup.</summary>
public sealed class ItemSheet
{
    readonly GameContent _content;

    ItemSheet(GameContent content, ItemBase definition, Item? item)
    {
        _content = content;
        Definition = definition;
        Item = item;
    }

    public ItemBase Definition { get; }

    /// <summary>Null on the sheet of a base, which tells what may be rolled.</summary>
    public Item? Item { get; }

    public string Name => Item?.Name ?? Definition.Name;

    public Rarities Rarity => Item?.Rarity ?? Definition.Rarity;

    public string RarityText => Definition.ItemType switch
    {
        ItemTypes.Armor => $"{Rarity} armor",
        ItemTypes.Offhand => $"{Rarity} {Definition.OffhandType}",
        ItemTypes.MainHand => $"{Rarity} {Definition.WeaponType}",
        _ => $"{Rarity}",
    };

    public string TypeText => Utils.Words(Definition.ItemType) + (Item?.WeaponType == WeaponTypes.Dagger ? " Offhand" : "");

    /// <summary>
    /// A stat of zero or below gives no row.
    /// </summary>
    public IEnumerable<(string Label, int Value)> Stats => new (string Label, int Value)[]
    {
        ("P Damage", Item?.PDamage ?? Definition.PDamage),
        ("P Defense", Item?.PDefense ?? Definition.PDefense),
        ("M Damage", Item?.MDamage ?? Definition.MDamage),
        ("M Defense", Item?.MDefense ?? Definition.Mdefense),
        ("Attack speed", Item?.AtkSpeed ?? Definition.AtkSpeed),
    }.Where(stat => stat.Value > 0);

    /// <summary>
    /// The template rows stand in only when there is no item; an item without enchantments gives an
    /// empty list instead.
    /// </summary>
    public IEnumerable<string> Enchantments => Item?.Enchantments.Select(EnchantmentRow) ?? TemplateRows();

    /// <summary>The unique effect and, while it is still to come, what +6 will make of it.</summary>
    public IEnumerable<string> Effect
    {
        get
        {
            if (Definition.SpecialName == SpecialItemNames.None) return [];

            var effect = InRarity(EffectText(), Rarity);
            // The hint row needs an item whose upgrade bonus is still off and a hint that is not
            // empty, so a base shows its effect alone.
            return Item is { UpgradeBonus: false, Definition.UpgradeHint: { Length: > 0 } hint }
                ? [effect, InRarity($"+6: {hint}", Rarities.Common)]
                : [effect];
        }
    }

    /// <summary>What the sockets give: stats first, then the runeword or the gems' own effects.</summary>
    public IEnumerable<string> SocketRows =>
        Item is null ? [] : [.. Item.SocketEnchantments.Select(enchantment => Highlight(enchantment.Description)), .. SocketEffects(Item)];

    public string? AugmentationText =>
        Item?.Augmentation is { } ability ? Utils.AddColor($"{ability.Name} Lv.{ability.Level}", ability.ClassColor) : null;

    InventorySettings Colors => _content.Inventory;

    public static ItemSheet Of(GameContent content, Item item) => new(content, item.Definition, item);

    public static ItemSheet Of(GameContent content, ItemBase itemBase) => new(content, itemBase, item: null);

    /// <summary>
    /// The arms are tried in order, so a random enchantment with a negative value takes the
    /// negative colour, not the random one.
    /// </summary>
    string EnchantmentRow(Enchantment enchantment) => Utils.AddColor(enchantment.Description, enchantment switch
    {
        { Value: < 0 } => Colors.NegativeStatColor,
        { RandomEnchantment: true } => Colors.RandomEnchantmentColor,
        _ => Colors.EnchantmentColor,
    });

    IEnumerable<string> TemplateRows()
    {
        // A lookup gives an empty group for a missing key, so neither kind of template has to
        // exist. Two fixed and three random templates yield two descriptions, then "3 random
        // enchantment(s)".
        var byChance = Definition.Enchantments.ToLookup(template => template.EnchantmentType == EnchantmentTypes.Random);
        foreach (var template in byChance[false]) yield return template.Description;
        if (byChance[true].Count() is > 0 and var count) yield return $"{count} random enchantment(s)";
    }

    /// <summary>
    /// Fills the markers that rune texts contain; other types keep their text as it is. The trigger
    /// rune arm for a missing item must come first, because it lists the powers of all rarities,
    /// joined by slashes, while the arm after it picks the one power at the item's rarity.
    /// </summary>
    string EffectText()
    {
        var text = Item?.SpecialDescription ?? Definition.SpecialDescriptionData(_content);
        return Definition.ItemType switch
        {
            ItemTypes.ActivationRune =>
                text.Replace("<v>", Highlight(Utils.Number(Definition.ActivationRuneValue))).Replace("<a>", "(When activated)"),
            ItemTypes.TriggerRune when Item is null =>
                text.Replace("<a>", " use activation rune effect.\nTrigger powers: ")
                + Highlight(string.Join('/', Definition.TriggerRunePower)),
            ItemTypes.TriggerRune =>
                text.Replace("<a>", " use activation rune effect. Trigger power: ")
                + Highlight($"{Definition.TriggerRunePower[(int)Rarity]}"),
            _ => text,
        };
    }

    /// <summary>
    /// Only exactly two sockets, a trigger rune and then an activation rune, make a runeword. Any
    /// other filling, the same runes in reverse included, falls through to the gems: OfType drops
    /// empty sockets, and runes and gems without a special effect are left out.
    /// </summary>
    IEnumerable<string> SocketEffects(Item item) =>
        item.Sockets is [{ ItemType: ItemTypes.TriggerRune } trigger, { ItemType: ItemTypes.ActivationRune } activation]
            ? [Runeword(trigger, activation)]
            : item.Sockets.OfType<Item>()
                .Where(gem => gem.SpecialName != SpecialItemNames.None && !gem.Definition.IsRune)
                .Select(gem => InRarity(gem.SpecialDescription, gem.Rarity));

    string Runeword(Item trigger, Item activation)
    {
        // The trigger rune's own rarity picks its power, and the activation rune's rarity plays no
        // part here. An activation value of 20 with a power of 3 gives 60.
        var power = activation.ActivationRuneValue * trigger.TriggerRunePower[(int)trigger.Rarity];
        // Trim removes the space that a marker at either end leaves behind, since the trigger's
        // text goes in front and brings its own ", ".
        var effect = activation.SpecialDescription.Replace("<a>", " ").Replace("<v>", Highlight(Utils.Number(power))).Trim();
        return Utils.AddColor(trigger.SpecialDescription.Replace("<a>", ", ") + effect, Colors.RunewordColor);
    }

    string Highlight(string text) => Utils.AddColor(text, Colors.SocketEnchColor);

    /// <summary>
    /// The rarity's number is the index, so RarityColors must follow the order of the enum.
    /// </summary>
    string InRarity(string text, Rarities rarity) => Utils.AddColor(text, _content.Interface.RarityColors[(int)rarity]);
}
