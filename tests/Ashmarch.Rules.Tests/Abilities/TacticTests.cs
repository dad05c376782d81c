/*
 * Tests what equipped tactics do at the start and end of combat and how the team screen moves them
 * between slots. The three equipped slots are stored as numbers on the account, so most tests
 * write them directly and then call the scene's tactics. The later tests open the team screen and
 * use Drop instead, then read the account or the saved progress to see what was accepted.
 */
namespace Ashmarch.Rules.Tests;

public class TacticTests
{
    readonly Skirmish _fight = new();

    Scene Scene => _fight.Scene;

    GameController Account => Scene.Account;

    TacticsPanel Tab => Scene.Team.Tactics;

    [Theory]
    [InlineData(BattleModes.Normal, UnitTypes.Friendly, true)]
    [InlineData(BattleModes.Normal, UnitTypes.Enemy, false)]
    [InlineData(BattleModes.PVP, UnitTypes.Friendly, false)]
    [InlineData(BattleModes.ArenaPVP, UnitTypes.Friendly, false)]
    public void TacticsCountOnlyForThePlayerInOrdinaryFights(BattleModes mode, UnitTypes side, bool counts)
    {
        Account.ActiveTactic3 = (int)TacticNames.GoldHunting;
        Scene.Combat.CurrentGameMode = mode;

        Assert.Equal(counts, Scene.Tactics.IsTacticEquipped(TacticNames.GoldHunting, side));
    }

    [Fact]
    public void TacticsBehindAnEmptySlotActAndTheGuidelineDoublesThem()
    {
        // Slot 1 stays empty on purpose, since tactics in slots 2 and 3 must act all the same.
        // Losing 500 of 1000 health leaves room for the 200 healed, so the maximum cannot hide
        // part of it.
        var hero = _fight.Hero(health: 1000);
        Skirmish.Hurt(hero, 500);
        var wounded = hero.Unit.CurrentHealth;
        Account.ActiveTactic2 = Scene.Tactic(TacticNames.LongerRest);
        Account.ActiveTactic3 = Scene.Tactic(TacticNames.Nutrition, value: 3);
        Scene.Shipped(GuidelineNames.TacticPower).Upgrade();

        Scene.Tactics.ApplyCurrentTacticAtTheEndOfCombat();
        Assert.Equal(wounded + 200, hero.Unit.CurrentHealth);

        Scene.Tactics.ApplyCurrentTacticAtTheStartOfCombat();
        // Nutrition's 3 is doubled to 6 by the guideline and goes to all three attributes.
        Assert.Equal((6, 6, 6), (hero.Unit.Strength, hero.Unit.Agility, hero.Unit.Intellect));
    }

    [Theory]
    [InlineData(259, 25)]
    [InlineData(5000, 100)]
    public void InterestIsCappedAndPaidOnceForEachFight(int gold, int interest)
    {
        // Adds the difference, so the purse holds exactly the case's gold whatever it held before.
        // Ten percent of 259 is 25.9 and pays 25, and ten percent of 5000 would be 500 but stops
        // at 100.
        Scene.Inventory.IncreaseCurrentGold(gold - Scene.Inventory.CurrentGold);
        Account.ActiveTactic1 = Scene.Tactic(TacticNames.Deposit, value: 10);

        Scene.Tactics.ApplyCurrentTacticAtTheEndOfCombat();
        // No fight lies between the two calls, so the second must pay nothing.
        Scene.Tactics.ApplyCurrentTacticAtTheEndOfCombat();

        Assert.Equal(gold + interest, Scene.Inventory.CurrentGold);
    }

    [Theory]
    [InlineData(30, 0)]
    [InlineData(60, 2)]
    public void TheGuidelineDoublesTheChanceToScavengeButThePointsOfFocus(int chance, int points)
    {
        // At 30 an item is found but Focus yields nothing, so the guideline raises the chance of
        // Scavenging and not that of Focus. At 60 Focus succeeds too, and its doubling shows in
        // the 2 points.
        var hero = _fight.Hero().Unit;
        Account.ActiveTactic1 = Scene.Tactic(TacticNames.Scavenging, chance);
        Account.ActiveTactic2 = Scene.Tactic(TacticNames.Focus, chance);
        Scene.Shipped(GuidelineNames.TacticPower).Upgrade();
        // Clears the points the hero already has, so the check reads only what the tactic gave.
        hero.SkillPoints = 0;

        Scene.Tactics.ApplyCurrentTacticAtTheEndOfCombat();

        Assert.Single(Scene.Inventory.GetInventoryItems());
        Assert.Equal(points, hero.SkillPoints);
    }

    [Fact]
    public void ThreeCursesCountThoughTheTeamScreenWasNeverOpened()
    {
        // The slots are set on the account without Team.Show, so the count cannot rely on anything
        // the screen prepares. Two curses beside a plain tactic are not enough.
        Account.ActiveTactic1 = Scene.Tactic(TacticNames.Firefeeding, cursed: true);
        Account.ActiveTactic2 = Scene.Tactic(TacticNames.Challenging, cursed: true);
        Account.ActiveTactic3 = Scene.Tactic(TacticNames.Focus);
        Assert.False(Scene.Tactics.AreThreeCursedTacticsEquipped());

        Account.ActiveTactic3 = Scene.Tactic(TacticNames.GoldHunting, cursed: true);
        Assert.True(Scene.Tactics.AreThreeCursedTacticsEquipped());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatIsBoughtInTheMenuCanBeEquippedInTheNextRunNewOrContinued(bool continued)
    {
        // Starting a run and going back to the menu leaves one that can be continued, which the
        // continued case needs.
        var run = new Expedition();
        run.Flow.MapButtonClicked();
        run.ReturnToMenu();
        var (scene, tab) = (run.Scene, run.Scene.Team.Tactics);
        scene.Upgrades.GetUpgrade(UpgradeNames.FocusTactic)!.Unlock();
        scene.Upgrades.GetUpgrade(UpgradeNames.TacticSlot3)!.Unlock();

        if (continued) scene.MainMenu.ContinueRunButton();
        else scene.MainMenu.NormalRunBtn();
        scene.Team.Show();

        Assert.Equal([false, true, false], tab.EquippedSlots.Select(slot => slot.Locked));
        // Assert.Single also returns its match, so this proves that Focus is the only tactic that
        // can be dragged and then drops it into the slot just unlocked.
        tab.Drop(Assert.Single(tab.HomeSlots, tab.CanDrag), tab.EquippedSlots[2]);
        Assert.True(scene.Tactics.IsTacticEquipped(TacticNames.Focus, UnitTypes.Friendly));
    }

    [Fact]
    public void DroppingSwapsAndSavesButNeverIntoALockedSlotOrDuringAFight()
    {
        var (rest, focus) = (Scene.Tactic(TacticNames.LongerRest), Scene.Tactic(TacticNames.Focus));
        Account.ActiveTactic1 = rest;
        Scene.Team.Show();

        // Home slots are indexed by the tactic's number. The second equipped slot is locked, so
        // this drop is refused and Focus stays at home for the next one.
        Tab.Drop(Tab.HomeSlots[focus], Tab.EquippedSlots[1]);
        // The first slot holds LongerRest, so the two change places and LongerRest ends up in the
        // home slot of Focus.
        Tab.Drop(Tab.HomeSlots[focus], Tab.EquippedSlots[0]);
        Scene.Combat.InCombat = true;
        // Would undo part of the swap if it were accepted, but combat blocks it.
        Tab.Drop(Tab.EquippedSlots[0], Tab.HomeSlots[rest]);

        var saved = _fight.Game.SaveManager.LoadProgress()!;
        Assert.Equal((focus, GameController.NoTactic), (saved.ActiveTactic1, saved.ActiveTactic2));
        Assert.Equal(TacticNames.LongerRest, Tab.HomeSlots[focus].CurrentTactic?.TacticName);
    }

    [Fact]
    public void ACurseIsNeverSwappedOutAndMovesOnlyBeforeTheFirstExperience()
    {
        var hero = _fight.Hero().Unit;
        var (curse, focus) = (Scene.Tactic(TacticNames.Challenging, cursed: true), Scene.Tactic(TacticNames.Focus));
        Scene.Team.Show();

        // The curse goes into a free slot, the swap with Focus is refused, and after one point of
        // experience even the move back home is refused. All three outcomes leave the curse in
        // slot 1.
        Tab.Drop(Tab.HomeSlots[curse], Tab.EquippedSlots[0]);
        Tab.Drop(Tab.HomeSlots[focus], Tab.EquippedSlots[0]);
        hero.IncreaseUnitXP(1);
        Tab.Drop(Tab.EquippedSlots[0], Tab.HomeSlots[curse]);

        Assert.Equal(curse, Account.ActiveTactic1);
    }
}
