/*
 * Turns the JSON of a team snapshot into units and relics, checking classes, abilities and items
 * against the game's own content. Decode drives the walk: ReadUnit reads one unit and hands its
 * abilities to ReadAbility and its items to ConvertDictToItem, which calls itself for sockets. The
 * small helpers at the end check single values and throw InvalidDataException on a bad one. Decode
 * catches that and returns null, so one bad value that is read rejects the whole team.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using static Ashmarch.Rules.Meta.SnapshotKeys;

namespace Ashmarch.Rules.Meta;

public sealed record UploadedTeam(PvPUnitData[] Units, Item[] Relics);

/// <summary>
/// Rebuilds a team from a snapshot. Anyone can upload anything, so this is the one gate: whatever passes it is a team
/// that the battle and the boards may trust.
/// </summary>
public sealed class SnapshotDecoder(Scene scene)
{
    const int MaxUnits = 5;
    const int MaxRelics = 8;
    const int MaxAbilities = 64;
    const int MaxEnchantments = 32;

    // Far beyond any honest team, and small enough that sums of such numbers stay inside an int.
    const int MaxMagnitude = 100_000;

    static readonly ItemTypes[] Socketables = [ItemTypes.Gem, ItemTypes.TriggerRune, ItemTypes.ActivationRune];

    /// <summary>A team of new objects, or null when anything in the snapshot is missing, unknown or out of bounds.</summary>
    public UploadedTeam? Decode(JsonObject? snapshot)
    {
        try
        {
            // Take stops before a sixth entry is read, so extra units are dropped unchecked,
            // whereas too many relics, abilities or enchantments reject the team.
            PvPUnitData[] units = [.. Map(snapshot?[units_key]).Take(MaxUnits).Select(entry => ReadUnit(Map(entry.Value)))];
            Require(units.Length > 0 && units.DistinctBy(unit => unit.Position).Count() == units.Length);

            var relics = OptionalMap(snapshot?[relics_key], MaxRelics).Select(entry => ConvertDictToItem(entry.Value, ItemTypes.Relic));
            // The relic query is lazy and runs only here, so this line must stay inside the try
            // for a bad relic to be caught. Empty relic entries come back as null, and OfType
            // drops them.
            return new UploadedTeam(units, [.. relics.OfType<Item>()]);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    PvPUnitData ReadUnit(JsonObject unit)
    {
        var className = (ClassNames)Number(unit[class_key].Text());
        Require(scene.Content.Classes.Any(known => known.ClassName == className));

        var (row, lane) = Pair(unit[position_key]);
        var position = new Cell(row, lane);
        Require(position.IsOnGrid);

        var abilities = Map(unit[abilities_key]);
        Require(abilities.Count <= MaxAbilities);

        // Without an items object the map is empty, its indexer gives null for each slot, and the
        // unit is simply unequipped.
        var items = OptionalMap(unit[items_key], maxCount: 3);
        return new PvPUnitData(
            className,
            position,
            [.. abilities.Select(entry => ReadAbility(entry, mayAscend: true))],
            MainHand: ConvertDictToItem(items[main_hand_item_key], ItemTypes.MainHand),
            OffHand: ConvertDictToItem(items[offhand_hand_item_key], ItemTypes.Offhand, ItemTypes.MainHand),
            Armor: ConvertDictToItem(items[armor_hand_item_key], ItemTypes.Armor),
            Number(unit[str_key].Text()),
            Number(unit[agi_key].Text()),
            Number(unit[int_key].Text()));
    }

    Ability ReadAbility(KeyValuePair<string, JsonNode?> entry, bool mayAscend)
    {
        // The first character of the key is skipped without a check, so "a12" gives ability 12; an
        // empty key gives null, which Number rejects.
        var name = (AbilityNames)Number(entry.Key is [_, .. var digits] ? digits : null);
        var definition = Known(Array.Find(scene.Content.Abilities, ability => ability.AbilityName == name));

        var parts = Known(entry.Value.Text()).Split('_');
        var level = Number(parts[0], min: 0, max: definition.PrimaryValues.Length);
        // "3_7" means level 3 with option 7. Where ascending is not allowed, the part after the
        // underscore is ignored rather than rejected.
        var option = mayAscend && parts.Length > 1
            ? Known(Array.Find(definition.AscendedAbilities, option => option.AbilityName == (OptionNames)Number(parts[1])))
            : null;
        return new Ability(scene, definition, level, ascAbility: option);
    }

    /// <param name="fitting">The kinds of item that belong in the slot.</param>
    Item? ConvertDictToItem(JsonNode? node, params ItemTypes[] fitting)
    {
        // SnapshotEncoder writes an empty object for an empty slot, so that counts the same as a
        // missing one.
        if (node is null or JsonObject { Count: 0 }) return null;

        var map = Map(node);
        var id = Number(map[id_key].Text(), min: 0);
        // The highest range is tested first, because a rune's ID also lies above FirstGemID: 2005
        // is rune 5, 1005 is gem 5, and 5 is looked up as it stands.
        var definition = Known(
            id >= FirstRuneID ? scene.Items.GetRuneWithID(id - FirstRuneID)
            : id >= FirstGemID ? scene.Items.GetGemWithID(id - FirstGemID)
            : scene.Items.GetItemWithID(id));
        Require(fitting.Contains(definition.ItemType));

        var item = Item.Downloaded(
            scene,
            definition,
            ConvertDictToEnch(map[enchantments_key]),
            Number(map[upgrade_level_key].Text(), min: 0, max: Item.MaxUpgradeLevel),
            Flag(map[ancient_key]),
            Flag(map[mastercrafted_key]));

        // Nothing fits into a gem or a rune, so sockets are one deep.
        var socketable = Socketables.Contains(definition.ItemType) ? [] : Socketables;
        // An item inside a gem's or rune's socket meets an empty fitting list and is rejected
        // before its own sockets are read, which bounds the recursion.
        item.Sockets = [ConvertDictToItem(map[$"{sockets_key}0"], socketable), ConvertDictToItem(map[$"{sockets_key}1"], socketable)];
        // The query is lazy, so only the first entry is read; the others merely count towards the
        // limit.
        item.Augmentation = OptionalMap(map[aug_key], MaxAbilities).Select(entry => ReadAbility(entry, mayAscend: false)).FirstOrDefault();
        return item;
    }

    static Enchantment[] ConvertDictToEnch(JsonNode? node)
    {
        // SnapshotEncoder writes an object keyed by index, but an array is accepted too, and its
        // length is checked only by the next line.
        JsonNode?[] texts = node is JsonArray list ? [.. list] : [.. OptionalMap(node, MaxEnchantments).Select(entry => entry.Value)];
        Require(texts.Length <= MaxEnchantments);
        return Array.ConvertAll(texts, text =>
        {
            var (number, value) = Pair(text);
            var type = (EnchantmentTypes)number;
            // The cast above accepts any int, so numbers that name no enchantment have to be ruled
            // out here.
            Require(Enum.IsDefined(type) && type != EnchantmentTypes.Random);
            return new Enchantment(type, value);
        });
    }

    static JsonObject Map(JsonNode? node) => Known(node as JsonObject);

    /// <summary>
    /// A missing node counts as an empty map, unlike in Map, but a node of another kind is still
    /// rejected.
    /// </summary>
    static JsonObject OptionalMap(JsonNode? node, int maxCount)
    {
        var map = node is null ? [] : Map(node);
        Require(map.Count <= maxCount);
        return map;
    }

    static (int, int) Pair(JsonNode? node) =>
        node.Text()?.Split('/') is [var first, var second] ? (Number(first), Number(second)) : throw Bad();

    /// <summary>
    /// Null, blanks and numbers too large for an int fail to parse; "100001" parses but exceeds the
    /// default range. Both cases throw.
    /// </summary>
    static int Number(string? text, int min = -MaxMagnitude, int max = MaxMagnitude) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw Bad();

    static bool Flag(JsonNode? node) => node is not null && (bool.TryParse(node.Text(), out var flag) ? flag : throw Bad());

    static T Known<T>(T? value) where T : class => value ?? throw Bad();

    static void Require(bool condition)
    {
        if (!condition) throw Bad();
    }

    static InvalidDataException Bad() => new("The snapshot does not describe a team.");
}
