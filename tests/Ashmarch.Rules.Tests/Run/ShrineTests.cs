/*
 * Plays the two shrines of a camp through their button handlers and checks gold, heroes and open
 * panels. Each test builds its own Camp, and those that need an open shrine go through Enter,
 * which sets the prices, unlocks both shrines and opens one. Clicks then act on the panel that
 * comes back, so the gold expected at the end follows from Enter's prices.
 */
using static Ashmarch.Rules.Units.PlayerClass.ClassNames;

namespace Ashmarch.Rules.Tests;

public class ShrineTests
{
    [Fact]
    public void AShrineStaysSealedWithoutItsUpgrade()
    {
        var shrines = new Camp().Scene.Shrines;
        shrines.Show();

        shrines.ShrineOfLightBtnClicked();
        shrines.ShrineOfDarknessBtnClicked();

        Assert.Same(shrines, shrines.Scene.TopPanel);
    }

    /// <summary>
    /// Healing costs 10, so 15 coins pay for the first click and the 5 left over refuse the second.
    /// Health therefore rises once, from 1 by half the maximum in whole numbers.
    /// </summary>
    [Fact]
    public void HealingGivesHalfOfFullHealthWhileTheGoldLasts()
    {
        var camp = new Camp(gold: 15, party: [Fighter]);
        var hero = camp.Heroes[0].Unit;
        hero.UpdateCurrentHealth(1);
        var light = Enter(camp, light: true).Light;

        light.HealButtonClicked();
        light.Heal.HealButtonClicked();
        light.Heal.HealButtonClicked();

        Assert.Equal((5, 1 + hero.MaxHealth / 2), (camp.Gold, light.Heal.Patients[0].CurrentHealth));
    }

    [Fact]
    public void TheLightTakesNothingForRunesThatFindNoRoomButStillHealsTheUnhurtForItsPrice()
    {
        // The inventory is filled to its last slot first, so that the runes have nowhere to go.
        // That purchase is refused before gold is taken, whereas healing asks only for its price:
        // 100 - 10 = 90.
        var camp = new Camp(gold: 100, party: [Fighter]);
        while (camp.Scene.Inventory.HasFreeSlot) camp.Scene.Inventory.AddItemToInventory(new Item(camp.Scene, Workshop.Base(ItemTypes.Gem)));
        var light = Enter(camp, light: true).Light;

        light.RandomRunesBtnClicked();
        Assert.Equal((100, false), (camp.Gold, camp.Scene.RandomRunes.IsOpen));

        light.HealButtonClicked();
        Assert.False(light.Heal.AnyoneHurt);
        light.Heal.HealButtonClicked();
        Assert.Equal(90, camp.Gold);
    }

    /// <summary>
    /// The price is 10 for each curse level, not for each curse: levels 3 and 1 make 40. With 39
    /// coins neither curse goes, as there is no partial removal.
    /// </summary>
    [Theory]
    [InlineData(39, 39, 2)]
    [InlineData(40, 0, 0)]
    public void CursesArePricedByTheirLevels(int gold, int goldLeft, int cursesLeft)
    {
        var camp = new Camp(gold: gold, party: [Fighter, Rogue]);
        var cursed = camp.Heroes[1].Unit;
        camp.Scene.Curses.ApplyEffectOnUnit(cursed, EffectIDs.Weakness, EffectTypes.Curse, 3);
        camp.Scene.Curses.ApplyEffectOnUnit(cursed, EffectIDs.Slowness, EffectTypes.Curse, 1);
        var light = Enter(camp, light: true).Light;

        light.RemoveCurseButtonClicked();
        light.RemoveCurses.RemoveCursesButtonClicked();

        Assert.Equal((goldLeft, cursesLeft), (camp.Gold, cursed.ActiveEffects.Count));
    }

    [Fact]
    public void ARefundReturnsLevelsAndAscensionsForOnePrice()
    {
        var camp = new Camp(gold: 30, party: [Rogue, Fighter]);
        var hero = camp.Heroes[1].Unit;
        // Levels are set by hand without spending points, so the refund adds to the count noted
        // below. It returns 3 + 2 for the levels and 2 for the ascension, 7 in all. The second
        // click finds nothing left to return and costs nothing.
        var bought = hero.Abilities.FindAll(ability => !ability.ClassAbility);
        (bought[0].Level, bought[1].Level) = (3, 2);
        bought[0].CurrentAscendedAbility = new AscendedAbility { AbilityName = default, AbilityValue = 1, DescriptionBase = "" };
        var points = hero.SkillPoints;
        var light = Enter(camp, light: true).Light;

        light.RefundAPButtonClicked();
        light.Refund.RefundButtonClicked();
        light.Refund.RefundButtonClicked();

        Assert.Equal((20, points + 7, 0), (camp.Gold, hero.SkillPoints, bought[0].Level));
    }

    [Theory]
    [InlineData(Knight, false, Knight)]
    [InlineData(Paladin, false, Knight)]
    [InlineData(Paladin, true, Paladin)]
    public void AHeroIsOfferedEveryClassOfTheTierButItsOwn(ClassNames cls, bool thirdTier, ClassNames never)
    {
        // The fixed seed makes the rolls repeatable, and the large purse keeps the rising reroll
        // price from ending the loop's supply of new offers.
        var camp = new Camp(gold: 1_000_000, random: new RandomSource(seed: 1), party: [cls]);
        var choice = camp.Scene.SubclassSelect;
        choice.Show();
        choice.SetData(thirdTier);
        choice.UnitButtonClicked(0);
        var offered = new HashSet<PlayerClass>();

        for (var i = 0; i < 150; i++)
        {
            Assert.Equal(3, choice.SelectedClasses.Distinct().Count());
            offered.UnionWith(choice.SelectedClasses);
            choice.RerollButtonClicked();
        }

        // ClassTier is 2 for the third tier and 1 for the one below. Exactly one class of the tier
        // may be missing from all the offers, so a class that merely never came up would fail the
        // test too. A Paladin choosing in the lower tier is not offered Knight.
        var ofTheTier = camp.Scene.Content.Classes.Where(each => each.ClassTier == (thirdTier ? 2 : 1));
        Assert.Equal(never, Assert.Single(ofTheTier.Except(offered)).ClassName);
    }

    [Fact]
    public void TheSubclassIsPaidUpFrontAndRerollsGrowDearerUntilTheNextChoice()
    {
        var camp = new Camp(StageTiers.III, gold: 500, party: [Fighter]);
        var hero = camp.Heroes[0].Unit;
        var (darkness, choice) = (Enter(camp, light: false).Darkness, camp.Scene.SubclassSelect);

        darkness.SubclassButtonClicked();
        choice.UnitButtonClicked(0);
        choice.RerollButtonClicked();
        choice.RerollButtonClicked();
        var wanted = choice.SelectedClasses[1];
        choice.SubclassBtnClicked(1);
        // The entry fee of 100 is taken before any choice, then the rerolls cost 60 and 120, which
        // leaves 220.
        Assert.Equal((500 - 100 - 60 - 120, wanted), (camp.Gold, hero.Subclass));

        var points = hero.SkillPoints;
        darkness.SubclassButtonClicked();
        // A hero who has a subclass is no longer listed, and the reroll price is back at 60. The
        // fee is charged again all the same, 220 - 100 = 120, and skipping gives 2 skill points.
        Assert.Equal((0, 60), (choice.Units.Count, choice.RerollCost));
        choice.SkipButtonClicked();
        Assert.Equal((120, points + 2, darkness), (camp.Gold, hero.SkillPoints, camp.Scene.TopPanel));
    }

    [Theory]
    [InlineData(RunModes.Normal, 1)]
    [InlineData(RunModes.Arena, 3)]
    public void OnlyTheArenaRemembersHowDearGemsHaveBecome(RunModes mode, int multiplier)
    {
        var camp = new Camp();
        camp.Scene.Account.SetCurrentGameMode(mode);
        // The count must be set before Enter, because opening the shrine is what puts it back to 1
        // in a normal run.
        camp.Scene.Shrines.Darkness.GemUpgradesDone = 3;

        Assert.Equal(multiplier, Enter(camp, light: false).Darkness.GemUpgradesDone);
    }

    static ShrinesPanel Enter(Camp camp, bool light)
    {
        // Prices and unlocks come before Show and the click, since a shrine that is still locked
        // does not open.
        camp.Scene.Content.RoomSettings =
            new RoomSettings { HealCost = 10, RemoveCursesCost = 10, RefundAPCost = 10, RandomRunesCost = 10, AddSubclassCost = 100 };
        camp.Unlock(UpgradeNames.ShrineOfLight, UpgradeNames.ShrineOfDarkness);
        var shrines = camp.Scene.Shrines;
        shrines.Show();
        if (light) shrines.ShrineOfLightBtnClicked();
        else shrines.ShrineOfDarknessBtnClicked();
        return shrines;
    }
}
