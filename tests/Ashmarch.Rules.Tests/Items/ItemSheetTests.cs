/*
 * Checks the texts that ItemSheet builds for an item or a bare base, and the grouping of bases in
 * ArmoryPanel. Small bases with known numbers pin down the wording of effects and runewords, and
 * the whole catalogue is then scanned for placeholders left unfilled. Rows are compared through
 * Plain, which removes colour tags so that the tests do not depend on colouring.
 */
using System.Text.RegularExpressions;

namespace Ashmarch.Rules.Tests;

public partial class ItemSheetTests
{
    readonly Scene _scene = new Workshop().Scene;

    /// <summary>
    /// At level 5 the current value 10 is shown along with a hint of what level 6 brings. From 6 on
    /// the upgraded 25 takes its place in the same sentence and the hint row goes.
    /// </summary>
    [Theory]
    [InlineData(5, "Deals 10% more.", "+6: 25% more")]
    [InlineData(6, "Deals 25% more.")]
    public void TheHintGivesWayToTheBetterEffectAtSix(int level, params string[] rows)
    {
        var itemBase = new ItemBase
        {
            ID = 0,
            Name = "",
            Sprite = "",
            ItemType = ItemTypes.Armor,
            SpecialName = SpecialItemNames.Bastion,
            SpecialValue = 10,
            SpecialValueUpgraded = 25,
            SpecialDescription = "Deals <v>% more.",
            SpecialDescriptionUpgrade = "<v>% more",
        };

        Assert.Equal(rows, Plain(ItemSheet.Of(_scene.Content, new Item(_scene, itemBase, upgradeLevel: level)).Effect));
    }

    [Fact]
    public void TwoRunesInTheirOrderReadAsOneRuneword()
    {
        var trigger = Rune(ItemTypes.TriggerRune, "After a dodge<a>");
        var activation = Rune(ItemTypes.ActivationRune, "<a> heal <v>%.");
        var armor = _scene.Items.CreateBaseItem(Workshop.Base(ItemTypes.Armor));

        armor.Sockets = [trigger, activation];
        // The joint marks where the two texts meet become a comma. The value is the activation
        // rune's 0.5 times the trigger rune's power for Rare, the third entry, 3, which makes 1.5.
        Assert.Equal(["After a dodge, heal 1.5%."], Plain(ItemSheet.Of(_scene.Content, armor).SocketRows));
        armor.Sockets = [activation, trigger];
        // Order matters: with the activation rune first there is no runeword, and so no row at
        // all.
        Assert.Empty(ItemSheet.Of(_scene.Content, armor).SocketRows);
    }

    [Fact]
    public void NoSheetOfTheCatalogueShowsAPlaceholder()
    {
        var content = _scene.Content;
        // Each base is shown bare, at level 0 and at level 6, so both the plain and the upgraded
        // effect texts are covered.
        var sheets = content.Items.Concat(content.Gems).Concat(content.Runes).SelectMany(itemBase => new[]
        {
            ItemSheet.Of(content, itemBase),
            ItemSheet.Of(content, new Item(_scene, itemBase)),
            ItemSheet.Of(content, new Item(_scene, itemBase, upgradeLevel: 6)),
        });

        // Once colour tags are gone, an opening angle bracket can only come from a placeholder
        // nobody replaced.
        Assert.All(Plain(sheets.SelectMany(sheet => sheet.Effect)), row => Assert.DoesNotContain('<', row));
    }

    [Fact]
    public void TheArmorysCategoriesHoldAllButTheRelicsOnce()
    {
        var armory = new ArmoryPanel(_scene);
        var listed = new List<ItemBase>();
        foreach (var category in Enum.GetValues<ArmoryPanel.Categories>())
        {
            armory.CategoryButtonClicked(category);
            // Copies the bases at once, because the next click changes what the panel lists.
            listed.AddRange(armory.Bases);
        }

        var expected = _scene.Content.Items.Where(item => item.IsEquipment).Concat(_scene.Content.Gems).Concat(_scene.Content.Runes);
        // Comparing sorted names ignores the order of categories but still catches a base that is
        // missing or listed twice.
        Assert.Equal(expected.Select(item => item.Name).Order(), listed.Select(item => item.Name).Order());
    }

    static IEnumerable<string> Plain(IEnumerable<string> rows) => rows.Select(row => Markup().Replace(row, ""));

    /// <summary>
    /// Matches opening colour tags with their value and closing ones; any other tag stays in the
    /// row and is seen by the tests.
    /// </summary>
    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex Markup();

    Item Rune(ItemTypes type, string text) => new(_scene, new ItemBase
    {
        ID = 0,
        Name = "",
        Sprite = "",
        ItemType = type,
        Rarity = Rarities.Rare,
        SpecialName = SpecialItemNames.DodgeRune,
        SpecialDescription = text,
        TriggerRunePower = [1, 2, 3, 4, 5],
        ActivationRuneValue = 0.5f,
    });
}
