/*
 * Builds the texts that players read from the shipped content and checks that no markup,
 * placeholder or broken number is left in them. Each test gathers one group of descriptions, and
 * AssertPlain parses and judges them. Texts with levels are built at each level, since a fault may
 * show at just one of them.
 */
using Ashmarch.Desktop.Art;
using Ashmarch.Rules.Items;
using Ashmarch.Rules.Run;
using Ashmarch.Rules.Units;

namespace Ashmarch.Desktop.Tests;

/// <summary>Every description of the content, at every level, is plain words once its colours have been read.</summary>
public class DescriptionTests
{
    /// <summary>
    /// The test framework creates the class anew for each test, so a guideline's level loaded in
    /// one test does not reach another.
    /// </summary>
    readonly Scene _scene = new Game(ContentSource.Shipped.Load(), new GameEnvironment()).Scene;

    GameContent Content => _scene.Content;

    [Fact]
    public void Abilities() => AssertPlain(Content.Abilities.SelectMany(definition => Enumerable
        .Range(0, definition.PrimaryValues.Length + 1)
        .Select(level => new Ability(_scene, definition, level))
        .SelectMany(ability => new[] { AbilityDetail.Of(_scene, ability).Description, Typed(ability.CurrentLevelDescription) })
        .Append(AbilityDetail.Of(_scene, definition).Description)
        .Concat(definition.AscendedAbilities
            .SelectMany(path => new[] { AscendedPanel.Describe(Content, path), Typed(path.Description) }))));

    [Fact]
    public void GuidelinesKeepsakesAndTactics() => AssertPlain(
    [
        .. Content.Guidelines.SelectMany(guideline => Enumerable.Range(0, guideline.Values.Length + 1), DescribeAt),
        .. Content.Keepsakes.Select(keepsake => keepsake.Description(Content)),
        .. Content.Tactics.Select(tactic => tactic.Description(Content)),
    ]);

    [Fact]
    public void BuffsAndCurses() => AssertPlain(
    [
        .. Content.Buffs.Select(buff => Typed(buff.Description.Replace("<i>", "1"))),
        .. Content.Curses.Select(curse => curse.Description.Replace("<v>", "1")),
    ]);

    [Fact]
    public void Items() => AssertPlain(
        from definition in Content.Items.Concat(Content.Gems).Concat(Content.Runes).Concat(Content.Inventory.Scrolls)
        from sheet in Enumerable.Range(0, 11).Select(level => ItemSheet.Of(Content, new Item(_scene, definition, upgradeLevel: level)))
            .Append(ItemSheet.Of(Content, definition))
        from row in sheet.Effect.Concat(sheet.Enchantments).Append(sheet.Name)
        select row);

    [Fact]
    public void TheMapAndTheAccount() => AssertPlain(
    [
        .. Content.Stages.Select(stage => stage.Description),
        .. Content.Rooms.Select(room => room.Description),
        .. Content.TowerAffixes.Select(affix => affix.Describe(1)),
        .. Content.Encounters.SelectMany(each => each.Choices.Select(choice => choice.Description).Append(each.Description)),
        .. Content.Upgrades.Select(_scene.Collection.Upgrades.DescriptionOf),
        .. Content.Achievements.Select(achievement => achievement.Condition),
    ]);

    /// <summary>
    /// The texts of the parsed runs are joined before matching, so colour tags that were understood
    /// are gone. An unfilled "&lt;v&gt;" fails on its "&lt;", and a division by zero shows as NaN
    /// or ∞.
    /// </summary>
    static void AssertPlain(IEnumerable<string> descriptions) => Assert.All(descriptions, description =>
        Assert.DoesNotMatch(@"[<{}]|NaN|∞", string.Concat(RichText.Parse(description).Select(run => run.Text))));

    string Typed(string description) => Content.SetAbilityTypes(description);

    /// <summary>
    /// The level is stored in the guideline itself, so loading and reading stay together in one
    /// call; the levels are then described one after another without mixing.
    /// </summary>
    string DescribeAt(TeamGuideline guideline, int level)
    {
        guideline.LoadLevel(level);
        return guideline.CurrentLevelDescription(Content);
    }
}
