/*
 * Builds random team snapshots as JSON without playing a run. Snapshot lays out the units, a
 * banner and an arena, while Unit draws a class with its abilities and stats and calls Item for
 * the gear. All draws share one random source, so their order decides the result.
 */
using System.Text.Json.Nodes;

namespace Ashmarch.DevTools;

/// <summary>Snapshots thrown together from the catalogues, to fill a board that is to be looked at or timed.</summary>
sealed class SampleTeams(GameContent content, RandomSource random)
{
    /// <summary>
    /// Lane 0 becomes key u1. The lane is also half of the unit's position, so no two units share a
    /// cell.
    /// </summary>
    public JsonObject Snapshot(int units) => new()
    {
        ["units"] = new JsonObject(Enumerable.Range(0, units).Select(lane => KeyValuePair.Create($"u{lane + 1}", (JsonNode?)Unit(lane)))),
        ["ban"] = random.Below(content.Banners.Length),
        ["ar"] = random.Below(content.Arenas.Length),
    };

    JsonObject Unit(int lane)
    {
        var heroClass = random.Pick(content.Classes);
        JsonObject abilities = [];
        // Climbs from the drawn class through its base classes, so a subclass also gets the
        // abilities it builds on.
        for (var tier = heroClass; tier is not null; tier = tier.BaseClass)
        {
            foreach (var ability in tier.Abilities)
                abilities[$"a{(int)ability.AbilityName}"] = $"{random.Between(1, ability.PrimaryValues.Length)}";
        }

        return new()
        {
            ["c"] = (int)heroClass.ClassName,
            ["items"] = new JsonObject
            {
                ["mh"] = Item(ItemTypes.MainHand),
                ["ar"] = Item(ItemTypes.Armor),
                ["oh"] = random.Roll100(60) ? Item(ItemTypes.Offhand) : null,
            },
            ["ab"] = abilities,
            ["p"] = $"{random.Below(Cell.RowCount)}/{lane}",
            ["str"] = random.Between(5, 40),
            ["agi"] = random.Between(5, 40),
            ["int"] = random.Between(5, 40),
        };
    }

    /// <summary>
    /// Pick needs at least one catalogue item of this type. About three items in ten get a gem, its
    /// ID raised by 1000.
    /// </summary>
    JsonObject Item(ItemTypes type) => new()
    {
        ["id"] = random.Pick(Array.FindAll(content.Items, item => item.ItemType == type)).ID,
        ["upgrade_level"] = random.Between(0, 10),
        ["ench"] = new JsonArray($"{random.Between(1, 14)}/{random.Between(1, 9)}", $"{random.Between(1, 14)}/{random.Between(1, 9)}"),
        ["s0"] = random.Roll100(30) ? new JsonObject { ["id"] = 1000 + random.Pick(content.Gems).ID, ["upgrade_level"] = 0 } : null,
        ["a"] = random.Roll100(10),
        ["mc"] = random.Roll100(5),
    };
}
