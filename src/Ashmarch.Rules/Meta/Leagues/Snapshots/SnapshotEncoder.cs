/*
 * Writes the friendly, unsummoned units and the relics as the JSON object that goes up with a
 * score, plus the player's banner and arena. Encode builds the whole tree through the converters
 * below, and ConvertItemToDict calls itself for sockets. SnapshotDecoder reads the units and
 * relics back, so a change to a key, an ID offset or a separator here must be matched there.
 */
using System.Text.Json.Nodes;
using static Ashmarch.Rules.Meta.SnapshotKeys;

namespace Ashmarch.Rules.Meta;

/// <summary>Packs the player's team for a league record.</summary>
public static class SnapshotEncoder
{
    public static JsonObject Encode(Scene scene) => new()
    {
        [units_key] = ConvertUnitsToDict(scene.Units.GetUnits(UnitTypes.Friendly, skipSummoned: true)),
        [relics_key] = Map(scene.Inventory.GetRelics(), index => $"{relics_key}{index}", ConvertItemToDict),
        [extra_data_key] = true,
        [banner_id] = scene.Account.CurrentBanner,
        [arena_id] = scene.Account.CurrentArenaCosmetic,
    };

    /// <summary>
    /// Units are keyed "u1", "u2" and so on, in the order GetUnits returns them. Abilities that
    /// have a Source are left out.
    /// </summary>
    static JsonObject ConvertUnitsToDict(UnitActions[] figures) => Map(figures, index => $"u{index + 1}", figure => new JsonObject
    {
        [class_key] = (int?)figure.Unit.Class?.ClassName,
        [items_key] = new JsonObject
        {
            [main_hand_item_key] = ConvertItemToDict(figure.MainHand),
            [armor_hand_item_key] = ConvertItemToDict(figure.Armor),
            [offhand_hand_item_key] = ConvertItemToDict(figure.Offhand),
        },
        [name_key] = figure.Unit.Name,
        [abilities_key] = ConvertAbilitiesToDict(figure.Unit.Abilities.Where(ability => ability.Source is null)),
        [position_key] = $"{figure.Position.Row}/{figure.Position.Lane}",
        [str_key] = figure.Unit.BaseStrength,
        [agi_key] = figure.Unit.BaseAgility,
        [int_key] = figure.Unit.BaseIntellect,
    });

    /// <summary>
    /// Gems and runes are shifted into their own ID ranges, so gem 7 is stored as 1007 and rune 7
    /// as 2007. A missing item or socket becomes an empty object, which also ends the recursion.
    /// </summary>
    static JsonObject ConvertItemToDict(Item? item) => item is null ? [] : new()
    {
        [id_key] = item.ID + item.ItemType switch
        {
            ItemTypes.Gem => FirstGemID,
            ItemTypes.TriggerRune or ItemTypes.ActivationRune => FirstRuneID,
            _ => 0,
        },
        [upgrade_level_key] = item.UpgradeLevel,
        [enchantments_key] = ConvertEnchantments(item.Enchantments),
        [$"{sockets_key}0"] = ConvertItemToDict(item.Sockets.ElementAtOrDefault(0)),
        [$"{sockets_key}1"] = ConvertItemToDict(item.Sockets.ElementAtOrDefault(1)),
        [ancient_key] = item.Ancient,
        [mastercrafted_key] = item.Mastercrafted,
        [aug_key] = ConvertAbilitiesToDict(item.Augmentation is { } augmentation ? [augmentation] : []),
    };

    /// <summary>
    /// Ability 12 at level 3 with option 7 becomes "a12": "3_7", or just "3" without an option.
    /// When an ability occurs twice, TryAdd keeps the first, where Add would throw.
    /// </summary>
    static JsonObject ConvertAbilitiesToDict(IEnumerable<Ability> abilities)
    {
        JsonObject map = [];
        foreach (var ability in abilities)
        {
            var option = ability.CurrentAscendedAbility is { } ascended ? $"_{(int)ascended.AbilityName}" : "";
            map.TryAdd($"a{(int)ability.AbilityName}", $"{ability.Level}{option}");
        }

        return map;
    }

    /// <summary>
    /// The second enchantment, of type 3 and value 12, is stored as "1": "3/12".
    /// </summary>
    static JsonObject ConvertEnchantments(Enchantment[] enchantments) =>
        Map(enchantments, index => $"{index}", enchantment => $"{(int)enchantment.EnchantmentType}/{enchantment.Value}");

    /// <summary>
    /// Keys must differ within one object; the callers ensure this by building them from the index.
    /// </summary>
    static JsonObject Map<T>(T[] entries, Func<int, string> key, Func<T, JsonNode?> value) =>
        new(entries.Select((entry, index) => KeyValuePair.Create(key(index), value(entry))));
}
