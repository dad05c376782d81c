/*
 * Plays through encounters in a Camp whose dice are under the test's control. Enter replaces the
 * game's encounters with a single one that can only lead to the outcome under test, Choose picks
 * an option and a hero, and confirming the result carries on from there. Play does all three;
 * tests that must look or measure between the steps call them separately. The checks compare
 * items, levels, abilities and points before and after, or follow the fight an outcome starts.
 */
using static Ashmarch.Rules.Run.EncounterOutcome.OutcomeNames;
using static Ashmarch.Rules.Units.PlayerClass.ClassNames;

namespace Ashmarch.Rules.Tests;

public class EncounterTests
{
    /// <summary>
    /// The roll is a whole number below the sum of the weights, and the first entry whose running
    /// sum reaches it wins. With 50 and 50, a share of 0.505 rolls 50 and takes entry 0, while
    /// 0.515 rolls 51 and takes entry 1. A roll of 0 takes the first entry even if its weight is 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 50 }, 0.505f, 0)]
    [InlineData(new[] { 50, 50 }, 0.515f, 1)]
    [InlineData(new[] { 0, 10 }, 0f, 0)]
    [InlineData(new[] { 0, 10 }, 0.15f, 1)]
    [InlineData(new[] { 0, 0 }, 0.9f, 0)]
    public void ARollThatEqualsTheRunningSumTakesThatEntry(int[] weights, float share, int expected)
    {
        var camp = new Camp();
        camp.Dice.Share = share;

        Assert.Equal(expected, camp.Scene.Encounter.GetEncounter(weights));
    }

    [Fact]
    public void ComingInPaysExperienceByTierAndOnlyLeaveLeadsOut()
    {
        var camp = new Camp(StageTiers.III, party: [Fighter, Fighter]);
        var panel = Enter(camp, EncounterID.BigChest, None);
        // Recruited after the encounter opened, so it received nothing for coming in. Giving it 30
        // points directly yields the level and remaining experience that the others should have,
        // whatever the level thresholds are.
        var reference = camp.Recruit(Fighter).Unit;
        reference.IncreaseUnitXP(30);

        // The usual way to dismiss a panel must not let the player slip out of an encounter.
        panel.Dismiss();
        Assert.True(panel.IsOpen);
        panel.ButtonClicked(EncounterPanel.LEAVE_BUTTON);

        Assert.False(panel.IsOpen);
        Assert.All(camp.Heroes, hero => Assert.Equal((reference.Level, reference.CurrentXp), (hero.Unit.Level, hero.Unit.CurrentXp)));
    }

    [Fact]
    public void AReservedOptionListsItsClassesThenItsSubclassesButTheScrollListsEveryone()
    {
        var camp = new Camp(party: [Mystic, Fighter]);
        var panel = Enter(camp, EncounterID.DamagedDoor, None, Warrior);
        panel.ButtonClicked(EncounterPanel.MAIN_BUTTON);
        Assert.Empty(panel.AvailableUnits);

        camp.Heroes[0].Unit.AddNewSubclass(camp.Scene.Classes.GetClass(Warrior));
        var warrior = camp.Recruit(Warrior);
        panel.ButtonClicked(EncounterPanel.MAIN_BUTTON);
        // The hero with Warrior as a subclass joined first but is listed after the one who has it
        // as a class.
        Assert.Equal([warrior, camp.Heroes[0]], panel.AvailableUnits);

        panel.Hide();
        Enter(camp, EncounterID.AncientScroll, None, Warrior).ButtonClicked(EncounterPanel.MAIN_BUTTON);
        // The scroll ignores the reservation and lists all three heroes, the plain Fighter too.
        Assert.Equal(3, panel.AvailableUnits.Count);
    }

    // With the dice at a half, 1..3 gives 2, 1..4 and 1..5 give 3, 2..5 gives 4, 3..6 gives 5 and 5..10 gives 8.
    // The party is two heroes, each with a weapon and armour.
    [Theory]
    [InlineData(GetWeapon, 1, 0, 0, 0, 0)]
    [InlineData(LearnWarriorAbility, 0, 0, 0, 1, 0)]
    [InlineData(ArcanistSigns, 0, 0, 0, 0, 5)]
    [InlineData(SingnsSuccesAP, 0, 0, 0, 0, 4)]
    [InlineData(SignsBablingCurse, 0, 0, 2, 0, 0)]
    [InlineData(ConjuredWeapon, 0, 0, 0, 1, 0)]
    [InlineData(EnchantScroll, 3, 0, 0, 0, 0)]
    [InlineData(EnchantAllWeapons1, 0, 4, 0, 0, 0)]
    [InlineData(EnchantsWeapons2, 0, 8, 0, 0, 0)]
    [InlineData(EchantsUsersItems, 0, 6, 0, 0, 0)]
    [InlineData(AddAugmentationToUser, 0, 0, 0, 1, 0)]
    [InlineData(LockpickOpenChest, 3, 0, 0, 0, 0)]
    [InlineData(OpenChest, 1, 0, 0, 0, 0)]
    [InlineData(BreakDoor, 10, 0, 0, 0, 0)]
    [InlineData(OpenDoorTreasure, 2, 0, 0, 0, 0)]
    [InlineData(OpenDoorScrolls, 4, 0, 0, 0, 0)]
    [InlineData(OpenDoorCurses, 0, 0, 4, 0, 0)]
    [InlineData(OpenDoorUnitCurse, 0, 0, 6, 0, 0)]
    [InlineData(CreateOneGoodArmorAndShield, 2, 0, 0, 0, 0)]
    [InlineData(CreateMutipleArmors, 2, 0, 0, 0, 0)]
    [InlineData(UpgradeOneArmor, 0, 3, 0, 0, 0)]
    [InlineData(UpgradeAllArmors, 0, 6, 0, 0, 0)]
    [InlineData(RitualCompleted, 0, 0, 4, 2, 0)]
    [InlineData(RitualInterrupted, 8, 0, 4, 0, 0)]
    [InlineData(RitualShadowsAttack, 1, 0, 4, 0, 0)]
    [InlineData(RitualHalfCompleted, 0, 0, 4, 0, 0)]
    public void AnOutcomeGivesWhatItPromisesOnce(
        OutcomeNames outcome, int items, int wornLevels, int curseLevels, int abilities, int points)
    {
        var camp = new Camp(party: [Fighter, Mystic]);
        var panel = Enter(camp, outcome == LearnWarriorAbility ? EncounterID.SleepingGuard : EncounterID.MysteriousSigns, outcome);
        // Taken after entering, so whatever coming in gave the heroes is not counted as part of
        // the outcome.
        var before = Tally();

        Choose(panel);
        // Choosing and confirming are both repeated, and the gains must still be counted only
        // once.
        Choose(panel);
        // The description consists of all the placeholders that belong to the outcome, so any tag
        // left in the text is one that was not filled in.
        Assert.DoesNotMatch("<[wcai]>", panel.Result!.Text);
        panel.ConfirmButtonClicked();
        panel.ConfirmButtonClicked();

        // Compares the gain in each column. The levels are sums over both heroes: UpgradeOneArmor
        // adds 3, and UpgradeAllArmors adds 3 to each of two, which makes 6.
        Assert.Equal([items, wornLevels, curseLevels, abilities, points], Tally().Zip(before, (now, then) => now - then));

        // The order of these entries must match the order of the test's parameters.
        int[] Tally() =>
        [
            camp.Bag.Length,
            camp.Heroes.Sum(hero => hero.MainHand!.UpgradeLevel + hero.Armor!.UpgradeLevel),
            camp.Heroes.Sum(hero => hero.Unit.ActiveEffects.Sum(curse => curse.Level)),
            camp.Heroes.Sum(hero => hero.Unit.Abilities.Count),
            camp.Heroes.Sum(hero => hero.Unit.SkillPoints),
        ];
    }

    [Fact]
    public void WornItemsAreReworkedOnTheirWearer()
    {
        var camp = new Camp(party: [Fighter]);
        var hero = camp.Heroes[0];
        var sword = hero.MainHand!;
        Play(camp, EncounterID.AncientScroll, AddAugmentationToUser);
        var ousted = sword.Augmentation;
        Play(camp, EncounterID.AncientScroll, AddAugmentationToUser);

        Enter(camp, EncounterID.AncientScroll, EnchantsWeapons2);
        // Measured after entering, because the experience paid there could change the hero's
        // damage, and before the upgrade. The wearer's total must afterwards be this amount plus
        // the sword's new damage, which shows that the upgrade reached the hero's own figures.
        var bareDamage = hero.Unit.PhysicalDamage - sword.PDamage;
        Choose(camp.Scene.Encounter);

        Assert.Equal((sword, 2), (hero.MainHand, sword.UpgradeLevel));
        Assert.Equal(bareDamage + sword.PDamage, hero.Unit.PhysicalDamage);
        Assert.NotSame(ousted, sword.Augmentation);
        // The replaced augmentation must also leave the hero's abilities, so just one external
        // ability remains and it is the sword's current one.
        Assert.Same(sword.Augmentation, Assert.Single(hero.Unit.Abilities, ability => ability.External));
    }

    [Fact]
    public void TheHalfRitualPerfectsEquipmentInTheBag()
    {
        var camp = new Camp(party: [Fighter]);
        foreach (var type in (ItemTypes[])[ItemTypes.Armor, ItemTypes.Relic, ItemTypes.Gem])
            camp.Scene.Inventory.AddItemToInventory(camp.Plain(type));

        Play(camp, EncounterID.DarkRitual, RitualHalfCompleted);

        // Only the armour rises to 10; the relic and the gem stay at 0.
        Assert.Equal([10, 0, 0], camp.Bag.Select(item => item.UpgradeLevel));
    }

    [Theory]
    [InlineData(EncounterID.SleepingGuard, GuardAttacks, "Awake guard")]
    [InlineData(EncounterID.BigChest, Mimic, "Mimic")]
    public void AWokenEnemyIsScaledByTheTier(EncounterID encounter, OutcomeNames outcome, string name)
    {
        var camp = new Camp(StageTiers.III, party: [Fighter]);
        var settings = camp.Scene.Content.RoomSettings;

        Play(camp, encounter, outcome);

        var enemy = Assert.Single(camp.Scene.Units.Living(UnitTypes.Enemy)).Unit;
        // Tier III multiplies the enemy's base agility by 3.
        Assert.Equal((name, 3 * (outcome == Mimic ? settings.Mimic : settings.SleepingGuard).BaseAgility), (enemy.Name, enemy.BaseAgility));
        Assert.True(camp.Scene.Combat.InCombat);
        Assert.False(camp.Scene.Flow.MapButtonVisible);
    }

    [Theory]
    [InlineData(EncounterID.SleepingGuard, GuardAttacks)]
    [InlineData(EncounterID.DamagedDoor, OpenDoorEnemies)]
    public void AWonEncounterFightLeadsBackToTheMap(EncounterID encounter, OutcomeNames outcome)
    {
        var camp = new Camp(party: [Fighter]);
        Play(camp, encounter, outcome);
        Assert.True(camp.Scene.Combat.InCombat);

        foreach (var enemy in camp.Scene.Units.GetUnits(UnitTypes.Enemy)) Skirmish.Kill(enemy);
        // Gives the fight time to notice that its enemies are dead and to end before the map
        // button is used.
        camp.Run(2);
        camp.Scene.Flow.MapButtonClicked();

        Assert.True(camp.Scene.MapPanel.IsOpen);
    }

    [Fact]
    public void NoFightFollowsABlowThatEndsTheRun()
    {
        var camp = new Camp(party: [Fighter]);
        Play(camp, EncounterID.BigChest, Mimic);
        Skirmish.Kill(camp.Scene.Units.Living(UnitTypes.Enemy)[0]);
        camp.Run(2);

        var panel = Enter(camp, EncounterID.SleepingGuard, GuardAttacks);
        // With one point of health left, the blow that comes with the guard's outcome kills the
        // only hero and ends the run.
        camp.Heroes[0].Unit.UpdateCurrentHealth(1);
        Choose(panel);
        panel.ConfirmButtonClicked();
        // Runs long enough for a fight that was wrongly scheduled to begin.
        camp.Run(10);

        Assert.Equal((false, 0), (camp.Scene.Combat.InCombat, camp.Scene.Units.AliveEnemiesCount));
        Assert.Same(camp.Scene.Summary, camp.Scene.TopPanel);
    }

    /// <summary>
    /// Opens the encounter panel on a known outcome. That outcome is both the main one and the only
    /// random one, so either way of choosing leads to it. The classes in reservedFor restrict the
    /// first option only; the second is open to everyone.
    /// </summary>
    static EncounterPanel Enter(Camp camp, EncounterID id, OutcomeNames name, params ClassNames[] reservedFor)
    {
        var outcome = new EncounterOutcome { OutcomeName = name, Description = string.Concat(EncounterResult.PlaceholdersOf(name)) };
        camp.Scene.Content.Encounters =
        [
            new Encounter
            {
                ID = id, Name = "", Description = "", Icon = "", AppearancePower = 1, MainOutcome = outcome, RandomOutcomes = [outcome],
                Choices = [new() { Description = "", RequiersClasses = reservedFor }, new() { Description = "" }],
            },
        ];
        camp.Scene.Encounter.Show();
        return camp.Scene.Encounter;
    }

    /// <summary>
    /// Takes the second, unreserved option and sends the first hero listed.
    /// </summary>
    static void Choose(EncounterPanel panel)
    {
        panel.ButtonClicked(EncounterPanel.RANDOM_BUTTON);
        panel.UnitButtonClicked(0);
    }

    /// <summary>
    /// Goes from opening the encounter to confirming its result, which is the step after which a
    /// fight may start.
    /// </summary>
    static void Play(Camp camp, EncounterID id, OutcomeNames outcome)
    {
        Choose(Enter(camp, id, outcome));
        camp.Scene.Encounter.ConfirmButtonClicked();
    }
}
