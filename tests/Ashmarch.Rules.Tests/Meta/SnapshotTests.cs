/*
 * Checks the stored form of a team in both directions: a scene encoded to JSON, and that JSON
 * decoded into units to look at or to fight. The constructor runs anew for each test and equips a
 * single hero with an ascended ability and a weapon that uses sockets, enchantments and an
 * augmentation. A test then takes the JSON from Uploaded, or from a lone fighter, may edit it in
 * place, and compares it or hands it to the decoder. The decoder answers null for unsound data and
 * must not throw.
 */
using System.Text.Json.Nodes;

namespace Ashmarch.Rules.Tests;

public sealed class SnapshotTests
{
    readonly Game _game = TestGame.Create();
    readonly UnitActions _hero;
    readonly Item _weapon;
    readonly Ability _ascended;

    public SnapshotTests()
    {
        Scene.MainMenu.ArenaRunBtn();
        Scene.CharacterSelect.CharacterSelected(0);
        _hero = Scene.Units.GetUnits(UnitTypes.Friendly).Single();

        // Only abilities that have ascended options and that the hero lacks qualify. The first
        // becomes the ascended ability and the second the weapon's augmentation, so neither shares
        // a key with an ability the hero already had.
        var withOptions = _game.Content.Abilities
            .Where(ability => ability.AscendedAbilities.Length > 0 && _hero.Unit.GetAbility(ability.AbilityName) is null).ToList();
        _ascended = new Ability(Scene, withOptions[0], level: 2, ascAbility: withOptions[0].AscendedAbilities[1]);
        // The same ability goes in twice, ascended at level 2 and then plain at level 1. The
        // format has one key per ability, and the tests expect the ascended entry under it, so the
        // later plain one must not replace it.
        _hero.Unit.Abilities.AddRange([_ascended, new Ability(Scene, withOptions[0], level: 1)]);

        // These values reappear in the format test: Speed 15 is stored as 7/15 and Health -3 as
        // 1/-3, in this order.
        _weapon = Make(_game.Content.Items[0], upgradeLevel: 7, marked: true,
            new(EnchantmentTypes.Speed, 15), new(EnchantmentTypes.Health, -3));
        // The stored ids carry an offset by kind: gem 5 becomes 1005 and rune 3 becomes 2003,
        // while item 0 stays 0.
        _weapon.Sockets = [Make(_game.Content.Gems[5]), Make(_game.Content.Runes[3])];
        _weapon.Augmentation = new Ability(Scene, withOptions[1], level: 1, source: _weapon, external: true);
        _hero.Equipment.UnequipItem(_hero.MainHand, ItemTypes.MainHand);
        _hero.Equipment.EquipItem(_weapon, ItemTypes.MainHand);
    }

    Scene Scene => _game.Scene;

    [Fact]
    public void ATeamIsStoredInTheAgreedFormat()
    {
        var snapshot = Uploaded();
        var unit = snapshot["units"]!["u1"]!.AsObject();

        // Comparing the keys as sequences fixes their order as well as their names.
        Assert.Equal(["units", "extra_data", "ban", "ar"], snapshot.Select(entry => entry.Key));
        Assert.Equal(["c", "items", "name", "ab", "p", "str", "agi", "int"], unit.Select(entry => entry.Key));
        Assert.Equal($"2_{(int)_ascended.CurrentAscendedAbility!.AbilityName}", unit["ab"]![$"a{(int)_ascended.AbilityName}"].Text());
        // The augmentation belongs to the weapon and is stored under its "au" key, so it must not
        // show up among the hero's own abilities.
        Assert.Null(unit["ab"]![$"a{(int)_weapon.Augmentation!.AbilityName}"]);
        Assert.Equal(
            """{"id":0,"upgrade_level":7,"ench":["7/15","1/-3"],"s0":{"id":1005,"upgrade_level":0,"a":false,"mc":false},"""
            + "\"s1\":" + """{"id":2003,"upgrade_level":0,"a":false,"mc":false},"a":true,"mc":true,"au":"""
            + $$$"""{"a{{{(int)_weapon.Augmentation.AbilityName}}}":"1"}}""",
            unit["items"]!["mh"]!.ToJsonString());
    }

    [Fact]
    public void ATeamComesBackAsItWasWhateverTheViewersTactics()
    {
        // The viewer is a second game with a tactic and all upgrades active. The decoded numbers
        // must match the uploader's hero, so nothing of the viewer's own bonuses may leak into
        // them.
        var snapshot = Uploaded();
        var viewer = TestGame.Create().Scene;
        viewer.Account.ActiveTactic1 = (int)TacticNames.EmptyBlades;
        viewer.Upgrades.Upgrades.ToList().ForEach(upgrade => upgrade.Unlock());
        viewer.MainMenu.NormalRunBtn();
        Assert.True(viewer.Tactics.IsTacticEquipped(TacticNames.EmptyBlades, UnitTypes.Friendly));
        // Subscribed only after the run has started, so that only the decoding below can trip it.
        viewer.Events.Upgrade10.Raised += (_, _) => Assert.Fail("Browsing earned progress.");

        var unit = viewer.Leaderboards.Decoder.Decode(snapshot)!.Units.Single();

        Assert.Equal(
            (_hero.Unit.Class!.ClassName, _hero.Position, _hero.Unit.BaseStrength),
            (unit.ClassName, unit.Position, unit.Strength));
        Assert.Equal(
            (_weapon.Name, _weapon.PDamage, 15),
            (unit.MainHand!.Name, unit.MainHand.PDamage, unit.MainHand.Enchantments[0].Value));
        Assert.Equal(_weapon.Sockets.Select(gem => gem!.Name), unit.MainHand.Sockets.Select(gem => gem!.Name));
        Assert.Equal((_weapon.Augmentation!.AbilityName, 1), (unit.MainHand.Augmentation!.AbilityName, unit.MainHand.Augmentation.Level));
        Assert.Equal(_ascended.CurrentAscendedAbility!.AbilityName, unit.Abilities[^1].CurrentAscendedAbility?.AbilityName);
        // Empty sockets come back as nulls in their places, not as a shorter array.
        Assert.Equal([null, null], unit.Armor!.Sockets);
    }

    /// <summary>
    /// Each case puts one bad value at a dotted path in an otherwise sound snapshot, and that alone
    /// must reject the whole team. HERE stands for the hero's own row and lane, so u2 claims the
    /// place that u1 already holds.
    /// </summary>
    [Theory]
    [InlineData("units", "{}")]
    [InlineData("units.u2", """{"c":0,"ab":{},"p":"HERE","str":0,"agi":0,"int":0}""")]
    [InlineData("units.u1.c", "39")]
    [InlineData("units.u1.p", "\"3/0\"")]
    [InlineData("units.u1.str", "2000000000")]
    [InlineData("units.u1.agi", "null")]
    [InlineData("units.u1.ab.a9999", "\"1\"")]
    [InlineData("units.u1.ab.a0", "\"99\"")]
    [InlineData("units.u1.ab.a0", "\"1_9999\"")]
    [InlineData("units.u1.items.ar.id", "0")]
    [InlineData("units.u1.items.mh.id", "999")]
    [InlineData("units.u1.items.mh.upgrade_level", "11")]
    [InlineData("units.u1.items.mh.ench", """["0/5"]""")]
    [InlineData("units.u1.items.mh.s0.id", "0")]
    [InlineData("units.u1.items.mh.s0.s0", """{"id":1000,"upgrade_level":0}""")]
    [InlineData("r", """{"r0":{"id":0,"upgrade_level":0}}""")]
    public void AnUnsoundSnapshotIsNoTeam(string path, string value)
    {
        var snapshot = Uploaded();
        var steps = path.Split('.');
        // Walks all steps but the last, so "units.u1.c" stops at the u1 object and the next line
        // sets its "c". A path of one step leaves the snapshot itself as the parent. A last key
        // that does not exist yet, such as "r", is added.
        var parent = steps[..^1].Aggregate((JsonNode)snapshot, (node, key) => node[key]!);
        parent[steps[^1]] = JsonNode.Parse(value.Replace("HERE", $"{_hero.Position.Row}/{_hero.Position.Lane}"));

        Assert.Null(Scene.Leaderboards.Decoder.Decode(snapshot));
    }

    [Fact]
    public void OnlyTheFirstFiveUnitsCount()
    {
        var snapshot = Contests.LoneFighter();
        // Adds u2 to u6 in lanes 0 to 4 of row 0, which makes six units with u1. The decoder keeps
        // u1 in lane 1 and the next four, so lane 4 is missing from the expected list. DeepClone
        // is needed because a JSON node can have only one parent.
        for (var lane = 0; lane < 5; lane++)
        {
            var unit = snapshot["units"]![$"u{lane + 2}"] = snapshot["units"]!["u1"]!.DeepClone();
            unit["p"] = $"0/{lane}";
        }

        Assert.Equal([1, 0, 1, 2, 3], Scene.Leaderboards.Decoder.Decode(snapshot)!.Units.Select(unit => unit.Position.Lane));
    }

    [Fact]
    public void NoValueInAnyPlaceMakesTheDecoderThrow()
    {
        string[] junk = ["null", "-1", "1e99", "true", "\"\"", "\"_/_\"", "[]", "[{}]", "{}", """{"":{"":0}}"""];
        var snapshot = Uploaded();
        // The places are listed before any edit, because changing a map while it is being
        // enumerated would throw.
        foreach (var (map, key) in Places(snapshot).ToList())
        {
            var original = map[key];
            foreach (var value in junk)
            {
                map[key] = JsonNode.Parse(value);
                // The result does not matter here, since some junk may be valid in some places;
                // only an exception fails the test.
                Scene.Leaderboards.Decoder.Decode(snapshot);
            }

            // Putting back the same node, not a copy, keeps the inner maps listed earlier attached
            // to the snapshot, so later edits to them still reach the decoder.
            map[key] = original;
        }

        // Shows that every place was restored, so each junk value was tried in an otherwise sound
        // snapshot.
        Assert.NotNull(Scene.Leaderboards.Decoder.Decode(snapshot));

        // Yields each key of a map and then those of the objects nested under it. Arrays count as
        // one place and are not entered.
        static IEnumerable<(JsonObject, string)> Places(JsonObject map) =>
            map.SelectMany(entry => (entry.Value is JsonObject inner ? Places(inner) : []).Prepend((map, entry.Key)));
    }

    [Theory]
    [InlineData(100_000, true)]
    [InlineData(-100_000, true)]
    [InlineData(0, false)]
    public void TheMostOutlandishTeamThatPassesCanBeFought(int magnitude, bool learned)
    {
        var snapshot = Uploaded();
        var template = snapshot["units"]!["u1"]!;
        foreach (var attribute in new[] { "str", "agi", "int" }) template[attribute] = magnitude;
        // Runs through enchantment types 1 to 14 twice, each with the extreme magnitude.
        template["items"]!["mh"]!["ench"] = new JsonArray([.. Enumerable.Range(0, 28).Select(i => (JsonNode)$"{i % 14 + 1}/{magnitude}")]);
        // Deals out the game's abilities fifty to a unit, so each is carried into the fight once.
        // The five enemies expected below rely on there being 201 to 250 abilities. Lane 0
        // overwrites u1, but the template variable still holds the detached node to clone from.
        foreach (var (lane, abilities) in _game.Content.Abilities.Chunk(50).Index())
        {
            var unit = snapshot["units"]![$"u{lane + 1}"] = template.DeepClone();
            unit["p"] = $"2/{lane}";
            // The number of primary values is an ability's top level, so a learned ability is at
            // its highest and the others are at level 0.
            unit["ab"] = new JsonObject(abilities.Select(ability =>
                KeyValuePair.Create($"a{(int)ability.AbilityName}", (JsonNode?)$"{(learned ? ability.PrimaryValues.Length : 0)}")));
        }

        _hero.Unit.IncreaseStrength(5000);
        Scene.PvP.CreatePVPUnits(Scene.Leaderboards.Decoder.Decode(snapshot)!.Units, relics: []);
        Assert.Equal((true, 5), (Scene.Combat.InCombat, Scene.Units.AliveEnemiesCount));

        _game.Run(300f);
        Assert.False(Scene.Combat.InCombat);
    }

    /// <summary>
    /// Encodes the scene as it stands at the call and brings it into the JSON form that the decoder
    /// receives.
    /// </summary>
    JsonObject Uploaded() => ValueTree.AsStored(SnapshotEncoder.Encode(Scene))!.AsObject();

    /// <summary>
    /// The one flag sets both marks, stored as "a" and "mc".
    /// </summary>
    Item Make(ItemBase itemBase, int upgradeLevel = 0, bool marked = false, params Enchantment[] enchantments) =>
        Item.Downloaded(Scene, itemBase, enchantments, upgradeLevel, ancient: marked, mastercrafted: marked);
}
