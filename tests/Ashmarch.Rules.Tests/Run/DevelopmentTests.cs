/*
 * Drives the panels through which heroes develop: promotions, ability levels, ascension, attribute
 * points and the class browser. Hero builds a hero of a given class and level in the scene of a
 * Skirmish, and OpenWithAbility also opens the sheet on one who has a single known ability. The
 * sheet works on its current unit, so it must be given a hero before any click, and given it again
 * when the set of unlocked classes changes.
 */
using Attributes = Ashmarch.Rules.Run.AttributesUnitPanel.Attributes;

namespace Ashmarch.Rules.Tests;

public class DevelopmentTests
{
    readonly Skirmish _fight = new();

    Scene Scene => _fight.Scene;

    LevelUpPanel Sheet => Scene.LevelUp;

    /// <summary>
    /// Tests both sides of each threshold: a Fighter is offered a class at 10 but not at 9, a
    /// Knight at 20 but not at 19. A Paladin at 30 has no further step.
    /// </summary>
    [Theory]
    [InlineData(ClassNames.Fighter, 9, false)]
    [InlineData(ClassNames.Fighter, 10, true)]
    [InlineData(ClassNames.Knight, 19, false)]
    [InlineData(ClassNames.Knight, 20, true)]
    [InlineData(ClassNames.Paladin, 30, false)]
    public void PromotionsComeAtLevelsTenAndTwenty(ClassNames held, int level, bool offered)
    {
        Sheet.SetLevelUPData(Hero(held, level));

        Assert.Equal(offered, Sheet.SelectedClasses.Count > 0);
    }

    [Fact]
    public void APromotionAddsItsAbilitiesAndIsNeverTheSubclassOrALockedClass()
    {
        var hero = Hero(ClassNames.Fighter, level: 10);
        var (knight, warrior) = (Scene.Classes.GetClass(ClassNames.Knight), Scene.Classes.GetClass(ClassNames.Warrior));
        hero.AddNewSubclass(warrior);
        // Only Warrior is unlocked, and the hero already has it as a subclass, so nothing is left
        // to offer until Knight is unlocked too.
        foreach (var other in Scene.Content.Classes) other.Unlocked = other == warrior;
        Sheet.SetLevelUPData(hero);
        Assert.Empty(Sheet.SelectedClasses);

        knight.Unlocked = true;
        Sheet.SetLevelUPData(hero);
        Sheet.ClassSelectButtonClicked(0);
        // The second click finds no offer left and must not add the class again.
        Sheet.ClassSelectButtonClicked(0);

        // The groups run from the base class up to the new one, with the subclass last.
        Assert.Equal([knight.BaseClass, knight, warrior], Sheet.Groups.Select(group => group.Class));
        Assert.All(Sheet.Groups, group => Assert.Equal(group.Class.Abilities, group.Abilities.Select(ability => ability.Definition)));
    }

    [Fact]
    public void ALevelCostsAPointUpToTheTopAndNeverInAFight()
    {
        var ability = OpenWithAbility(points: 5);
        Scene.Combat.InCombat = true;
        Sheet.IncreaseAbilityLevel();
        Assert.Equal(0, ability.Level);

        Scene.Combat.InCombat = false;
        Sheet.IncreaseAbilityLevel();
        // With one level learned, the text shows the current and the next primary value, here 10
        // and 20.
        Assert.Equal(Scene.Content.Highlight("10 >> 20"), Sheet.Detail?.Description);
        Sheet.IncreaseAbilityLevel();
        Sheet.IncreaseAbilityLevel();

        // Of the four attempts, the one in combat and the one beyond level 2 cost nothing, so two
        // of the five points are spent.
        Assert.Equal((2, 3), (ability.Level, Sheet.CurrentUnit!.SkillPoints));
    }

    [Theory]
    [InlineData(1, 5, null, 5)]
    [InlineData(2, 1, null, 1)]
    [InlineData(2, 5, OptionNames.PowStrPdef, 3)]
    public void AscendingNeedsTheTopLevelAndTwoPointsAndIsFinal(int level, int points, OptionNames? chosen, int left)
    {
        var ability = OpenWithAbility(points);
        ability.Level = level;

        // The second pass tries the other option. In the last case the first pass takes option 1
        // for two points, leaving 3 of 5, and the second must change nothing. The panel may not
        // open at all, hence the null checks.
        foreach (var option in (int[])[1, 0])
        {
            Sheet.ShowAscendedPanel();
            Sheet.Ascended?.SlotClicked(option);
            Sheet.Ascended?.ChooseButtonClicked();
        }

        Assert.Equal((chosen, left), (ability.CurrentAscendedAbility?.AbilityName, Sheet.CurrentUnit!.SkillPoints));
    }

    [Fact]
    public void SwitchingWrapsRoundTheHeroesAndLeavesNoAbilityOfTheLastOneSelected()
    {
        var first = OpenWithAbility(points: 1);
        var start = Sheet.CurrentUnit;
        // The summoned unit stands between the two heroes and has to be skipped in both
        // directions.
        _fight.Hero().Unit.Summoned = true;
        var last = Hero(ClassNames.Mystic);
        // A point to spend makes sure that the refusal below is not for lack of points.
        last.SkillPoints = 1;
        last.Abilities = [];

        Sheet.PrevUnit();
        // The ability belongs to the previous hero, so selecting it here must have no effect, and
        // it stays at level 0.
        Sheet.AbilitySlotClicked(first);
        Sheet.IncreaseAbilityLevel();
        Assert.Equal((last, 0), (Sheet.CurrentUnit, first.Level));

        Sheet.NextUnit();
        Assert.Same(start, Sheet.CurrentUnit);
    }

    [Fact]
    public void AttributePointsAreSpentOneByOneAndAtMostOneAttributeIsAutomatic()
    {
        var hero = Hero(ClassNames.Rogue);
        hero.AttributePoints = 1;
        Scene.Team.Show();
        Scene.Team.PanelButtonClocked(TeamPanel.Tabs.Attributes);
        var row = Assert.Single(Scene.Team.Attributes.UnitPanels);

        row.IncreaseValue(Attributes.Agility);
        // The only point has gone to agility, so this click must do nothing.
        row.IncreaseValue(Attributes.Strength);
        Assert.Equal((0, 1, 0), (hero.BaseStrength, hero.BaseAgility, hero.AttributePoints));

        row.AutoButtonClicked(Attributes.Strength);
        // Choosing a second automatic attribute turns the first off; clicking the same one again
        // leaves none.
        row.AutoButtonClicked(Attributes.Intellect);
        Assert.Equal((false, false, true), (hero.AutoStrength, hero.AutoAgility, hero.AutoIntellect));
        row.AutoButtonClicked(Attributes.Intellect);
        Assert.False(hero.AutoIntellect);
    }

    [Fact]
    public void TheBrowserReachesEveryClassAndOffersAscensionOnlyWhereThereAreOptions()
    {
        var browser = new ClassesPanel(Scene);
        Assert.Equal(Scene.Content.Classes.Length, CountBelow());

        browser.AbilitySlotClicked(Definition(options: []));
        browser.ShowAscendedPanel();
        Assert.Null(browser.Ascended);
        Assert.Equal(Scene.Content.Highlight("10/20"), browser.Detail?.Description);

        // Counts classes by walking the tree: opens each one, counts it and everything below it,
        // then goes back so that the next id again refers to the same list. A total equal to the
        // number of classes shows that the walk misses none.
        int CountBelow() => Enumerable.Range(0, browser.Classes.Count).Sum(id =>
        {
            browser.ClassButtonClicked(id);
            var count = 1 + CountBelow();
            browser.BackButtonClicked();
            return count;
        });
    }

    /// <summary>
    /// The description is nothing but the placeholder for the primary value, so a panel's text
    /// shows just how it formats 10 and 20.
    /// </summary>
    static AbilityBase Definition(params OptionNames[] options) => new()
    {
        AbilityName = AbilityNames.PowerStrike,
        Name = "",
        Description = "<i>",
        Sprite = TeamSetup.NoIcon,
        PrimaryValues = [10, 20],
        AscendedAbilities = [.. options.Select(name => new AscendedAbility { AbilityName = name, AbilityValue = 1, DescriptionBase = "" })],
    };

    Unit Hero(ClassNames held, int level = 0)
    {
        var hero = _fight.Hero().Unit;
        // The assignment inside the argument sets each class of the chain in turn before its
        // abilities are added, so the hero ends with the abilities of the whole chain and the last
        // class as its own.
        foreach (var link in Scene.Classes.GetClass(held).Chain()) hero.AddNewAbilities(hero.Class = link);
        while (hero.Level < level) hero.IncreaseUnitXP(hero.XpToNextLevel);
        return hero;
    }

    Ability OpenWithAbility(int points)
    {
        var hero = Hero(ClassNames.Fighter);
        var ability = new Ability(Scene, Definition(OptionNames.PowStrDmg, OptionNames.PowStrPdef), level: 0);
        // Replaces the abilities that came with the class, before the sheet is opened, so this is
        // the only one it can show.
        hero.Abilities = [ability];
        hero.SkillPoints = points;
        Sheet.SetLevelUPData(hero);
        return ability;
    }
}
