/*
 * Checks how a fight ends: who wins, what is booked to the account, what is cleared from the field
 * and what may still happen afterwards. Duel sets up a started fight of one hero against one foe,
 * and a test then kills, hurts or cancels in a chosen order. AssertWon and AssertLost compare the
 * same three values, the map button, the number of booked runs and the combat flag, so that an
 * outcome decided twice or reversed is noticed. Run lets time pass for what comes late, such as
 * the cleanup, fatigue and volleys under way.
 */
namespace Ashmarch.Rules.Tests;

public sealed class OutcomeTests
{
    [Fact]
    public void AVictoryBooksTheKillsAndClearsTheField()
    {
        var (fight, hero, foe) = Duel();
        var (fallen, summon) = (fight.Hero(), Summon(fight, hero));
        var elite = fight.Foe(TeamTests.Kind("Rusalka"), EliteTypes.Ice);
        List<AchievementNames> reports = [];
        fight.Scene.Events.HuntRusalka.Raised += (name, _) => reports.Add(name);
        fight.Scene.Events.UnitBelow10.Raised += (name, _) => reports.Add(name);
        fight.Teach(hero, AbilityNames.Rest, value: 10f);
        Buff(hero, BuffTypes.MDef, 5f);
        // This leaves 9 of 1000 health, low enough for the SurviveLowHP report that the victory is
        // expected to raise.
        Skirmish.Hurt(hero, 991);

        // The order matters: the elite's death is reported before the victory, and only the death
        // of the last foe ends the fight.
        foreach (var victim in new[] { fallen, elite, foe }) Skirmish.Kill(victim);

        Assert.Equal((4, 2), (fight.Scene.Account.Score, fight.Scene.Combat.Kills));
        Assert.Equal([AchievementNames.HuntRusalka, AchievementNames.SurviveLowHP], reports);
        // The 9 health left grow by 100, which is the 10 percent of Rest on a maximum of 1000.
        Assert.Equal(109, hero.Unit.CurrentHealth);
        Assert.Empty(hero.Unit.Buffs);
        Assert.Equal(FigureStates.Removed, summon.State);
        // The summon is removed and not entered among the fallen, so the revive offer concerns the
        // hero alone.
        Assert.Equal([fallen], fight.Scene.Units.Fallen);
        Assert.True(fight.Scene.ReviveOffer.IsOpen);
        AssertWon(fight);
    }

    [Theory]
    [InlineData(StageNames.Ruins, RoomTypes.Normal, true, false)]
    [InlineData(StageNames.Passage, RoomTypes.Normal, true, true)]
    [InlineData(StageNames.Passage, RoomTypes.Challenge, false, true)]
    public void ADefeatEndsTheRunOrRaisesTheTeam(StageNames stage, RoomTypes room, bool runEnds, bool raised)
    {
        var (fight, hero, foe) = Duel(stage, room);
        fight.Teach(hero, AbilityNames.SpiritPhoenix);

        Skirmish.Kill(hero);
        // The first death is undone by the phoenix, so it takes a second one to lose the fight.
        Skirmish.Kill(hero);

        Assert.Equal(runEnds, fight.Scene.Combat.RunEnded);
        // The run counts as ended in the normal room of the Passage too, yet it is not booked
        // there, because the team is raised. RunEnded and Runs therefore have to be checked
        // separately.
        Assert.Equal(raised ? 0 : 1, fight.Scene.Account.Runs);
        Assert.Equal(raised ? 1000 : 0, hero.Unit.CurrentHealth);
        Assert.Equal(!raised, foe.IsAlive);
        Assert.Equal(!raised, hero.Unit.PhoenixSoulUsed);
    }

    [Fact]
    public void APhoenixUndoesOneDeathOfAHeroInEachFight()
    {
        var (fight, holder, foe) = Duel();
        var (ally, summon) = (fight.Hero(), Summon(fight, holder));
        fight.Teach(holder, AbilityNames.SpiritPhoenix);

        // The summon dies first to show that it is simply removed and does not use up the phoenix,
        // which the ally then still gets.
        Skirmish.Kill(summon);
        Skirmish.Kill(ally);
        Assert.Equal((FigureStates.Removed, 1000), (summon.State, ally.Unit.CurrentHealth));

        Skirmish.Kill(ally);
        Skirmish.Kill(foe);
        // The ally's second death in the same fight is final. Winning resets the flag on the
        // holder, so the phoenix is ready for the next fight.
        Assert.Equal((FigureStates.Fallen, false), (ally.State, holder.Unit.PhoenixSoulUsed));
    }

    [Fact]
    public void AKillingBlowThatThornsAnswerIsOnlyADefeat()
    {
        var (fight, hero, foe) = Duel();
        Skirmish.Hurt(hero, 999);
        Buff(foe, BuffTypes.Thorns, 100f);

        // The foe dies of the 5000 and its Thorns kill the hero, who has 1 health left. Both sides
        // are then empty, and that must count as a defeat without a victory booked before it.
        Attack.Resolve(foe, 5000, DamageTypes.Physical, source: null, hero);
        // Cancelling a run that is already lost must not book it again; AssertLost expects exactly
        // one.
        fight.Scene.Combat.CancelRun();

        AssertLost(fight);
    }

    [Fact]
    public void ABlowStillUnderWayCannotUndoAVictory()
    {
        var (fight, hero, foe) = Duel();
        Skirmish.Hurt(foe, 999);
        Buff(hero, BuffTypes.Thorns, 100f);

        // The reflected damage kills the foe and wins the fight while its own blow is still being
        // resolved. The 5000 would be more than enough to kill the hero, so it must have no effect
        // once the victory stands.
        Attack.Resolve(hero, 5000, DamageTypes.Physical, source: null, foe);

        Assert.True(hero.IsAlive);
        AssertWon(fight);
    }

    [Fact]
    public void ATrapAfterAVictoryStillEndsTheRunAndNoFightFollows()
    {
        var (fight, hero, foe) = Duel();
        Skirmish.Kill(foe);

        Skirmish.Kill(hero);
        // The run is over once the hero dies, even though the fight was already won. Creating
        // enemies and starting again must then leave the field empty and the combat flag off.
        fight.Scene.Enemies.CreateCustomCombat(TeamTests.Kind(), new CustomUnitStats(1, 1, 1f, 0, 0, 0));
        fight.Start();

        Assert.Equal((1, 0, false), (fight.Scene.Account.Runs, fight.Scene.Units.AliveEnemiesCount, fight.Scene.Combat.InCombat));
    }

    [Theory]
    [InlineData(StageNames.Ruins)]
    [InlineData(StageNames.TowerOfSkarth)]
    public void SummonsAloneWinOnlyInTheTower(StageNames stage)
    {
        var (fight, hero, foe) = Duel(stage);
        Summon(fight, hero);

        // With the hero dead only the summon is left. In the Ruins that is a defeat at once, which
        // killing the foe afterwards cannot reverse; in the tower the summon fights on and the
        // foe's death wins.
        Skirmish.Kill(hero);
        Skirmish.Kill(foe);

        Assert.False(fight.Scene.ReviveOffer.IsOpen);
        if (stage == StageNames.TowerOfSkarth) AssertWon(fight);
        else AssertLost(fight);
    }

    [Fact]
    public void GratyanRisesAgainEvenWhenHisDeathKillsTheLastOfHisSide()
    {
        var (fight, hero, minion) = Duel();
        var gratyan = fight.Foe(TeamTests.Kind(special: SpecialNames.Gratyan));
        fight.Teach(hero, AbilityNames.ExplodingCorpses, value: 100_000f);

        // His death sets off an explosion that kills the minion too, so for a moment no enemy is
        // left. The fight must not be taken for won before his second form stands in his cell.
        Skirmish.Kill(gratyan);

        Assert.False(minion.IsAlive);
        var risen = Assert.Single(fight.Scene.Units.Living(UnitTypes.Enemy));
        Assert.Equal((fight.Game.Content.Battle.GratyanTransformation.Name, gratyan.Position), (risen.Unit.Name, risen.Position));
        Assert.True(fight.Scene.Combat.InCombat);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLateCleanupSparesAFightThatHasBegun(bool nextFight)
    {
        var (fight, hero, foe) = Duel();
        Skirmish.Kill(foe);

        if (nextFight) fight.Start();
        // The buff is given after the victory and lasts far longer than the 1.5 s, so only the
        // late cleanup can remove it. If the next fight has begun by then, it has to stay.
        Buff(hero, BuffTypes.MDef, 5f);
        fight.Run(1.5f);

        Assert.Equal(nextFight, hero.Unit.DoesUnitHaveBuff(BuffTypes.MDef));
    }

    [Fact]
    public void FatigueEndsAStalemateOfThoseWhoResistEveryDebuff()
    {
        var (fight, hero, foe) = Duel();
        // Fatigue works through the Bleed debuff, so it has to get past full resistance, or two
        // such figures could fight for ever.
        hero.Unit.Stats.DebuffResist.BaseValue = foe.Unit.Stats.DebuffResist.BaseValue = 100f;

        fight.Run(600f);

        Assert.False(fight.Scene.Units.BothSidesStand);
    }

    [Fact]
    public void ASummonThatComesAfterTheVictoryLeavesNoBuffByItsGoing()
    {
        var (fight, hero, foe) = Duel();
        fight.Keep(KeepsakeIDs.DeathDoubleStats, 1f);
        Skirmish.Kill(foe);

        // The summon arrives when the fight is already won and is cleared away later. Its going
        // must not count as a death that strengthens the hero through the keepsake.
        Summon(fight, hero);
        fight.Run(1.5f);

        Assert.Empty(hero.Unit.Buffs);
    }

    [Theory]
    [InlineData(BattleModes.Normal, true)]
    [InlineData(BattleModes.Normal, false)]
    [InlineData(BattleModes.PVP, false)]
    public void AVolleyThatOutlastsTheFightLeavesNoBuff(BattleModes mode, bool won)
    {
        var fight = new Skirmish(StageNames.Corvale);
        var (hero, foe) = (fight.Hero(), fight.Foe());
        fight.Scene.Combat.CurrentGameMode = mode;
        fight.Start();
        fight.Teach(hero, AbilityNames.Patience);
        Buff(hero, BuffTypes.Infatuation, 1f);
        // The bolts of this spell come one after another, so some are still due when the fight is
        // decided. They must not leave a buff behind on a hero whose buffs were already cleared.
        fight.Cast(hero, fight.Teach(hero, AbilityNames.ShadowWrath, value: 55f));

        Skirmish.Kill(won ? foe : hero);
        fight.Run(8f);

        Assert.Empty(hero.Unit.Buffs);
    }

    [Fact]
    public void ACancelledRunIsBookedOnceAndNothingLandsAfterIt()
    {
        var (fight, hero, foe) = Duel();
        hero.NextTimeToAttack = 0f;
        // The attack has begun by now but has not landed. It must come to nothing after the
        // cancel, and the second cancel must not book the run again.
        fight.Run(0.3f);

        fight.Scene.Combat.CancelRun();
        fight.Scene.Combat.CancelRun();
        fight.Run(1.1f);

        Assert.Equal(0, Skirmish.DamageTaken(foe));
        Assert.True(fight.Scene.Summary.IsOpen);
        AssertLost(fight);
    }

    [Fact]
    public void FatigueGrowsPastTheBuffLimitAndBeginsLaterInTheNextFight()
    {
        var (fight, hero, foe) = Duel();
        var combat = fight.Scene.Combat;
        combat.BleedValue = 6;
        fight.Scene.Buffs.BuffLimit = 1_000_000;

        fight.Run(60f);
        Assert.Empty(hero.Unit.Buffs);

        fight.Run(10.5f);
        // Fatigue sets in between 60 and 70.5 s and hits both sides alike, with the starting value
        // of 6 raised to 7.
        Assert.Equal((7f, 7f), (hero.Unit.GetBuffValue(BuffTypes.Bleed), foe.Unit.GetBuffValue(BuffTypes.Bleed)));

        Skirmish.Kill(foe);
        fight.Foe();
        fight.Start();
        // In the next fight 80 s pass without Bleed, although the first fight had it by 70.5 s.
        fight.Run(80f);
        Assert.Empty(hero.Unit.Buffs);
    }

    [Theory]
    [InlineData(RunModes.Normal, BattleModes.PVP)]
    [InlineData(RunModes.Arena, BattleModes.ArenaPVP)]
    public void ALostPvPFightIsClearedAwayAfterAPause(RunModes run, BattleModes mode)
    {
        var fight = new Skirmish();
        var (scene, hero) = (fight.Scene, fight.Hero());
        var earlier = fight.Foe(at: new Cell(2, 2));
        Skirmish.Kill(earlier);
        scene.Account.SetCurrentGameMode(run);

        scene.PvP.CreatePVPUnits([new PvPUnitData(ClassNames.Fighter, new Cell(0, 1), [], null, null, null, 7, 0, 0)], relics: []);
        var opponent = Assert.Single(scene.Units.Living(UnitTypes.Enemy));
        Assert.Equal((mode, scene.Combat.FighterBase.BaseStrength + 7), (scene.Combat.CurrentGameMode, opponent.Unit.Strength));
        Assert.Equal(0, Skirmish.DamageTaken(opponent));
        // The cell of the enemy killed earlier has to be free again before the uploaded opponents
        // take the field.
        Assert.False(scene.Slots.IsOccupied(UnitTypes.Enemy, earlier.Position));

        Skirmish.Kill(hero);
        // The flag is set by hand so that its reset by the clearing can be seen.
        hero.Unit.PhoenixSoulUsed = true;
        fight.Run(2.9f);
        Assert.True(opponent.IsAlive);

        // The two runs add up to 2.9 and 3.1 s and so enclose the pause after which the opponent
        // is removed. The hero's return to full health is booked as 1000 healed.
        fight.Run(0.2f);
        Assert.Equal((false, false, false), (opponent.IsAlive, scene.Combat.InCombat, hero.Unit.PhoenixSoulUsed));
        Assert.Equal((1000, 1000), (hero.Unit.CurrentHealth, scene.Statistics.DamageHealedThisCombat));
    }

    static (Skirmish Fight, UnitActions Hero, UnitActions Foe) Duel(StageNames stage = StageNames.Ruins, RoomTypes room = RoomTypes.Normal)
    {
        var fight = new Skirmish(stage, room);
        var duel = (fight, fight.Hero(physical: 10, magic: 10), fight.Foe());
        // The button starts on RoomAction so that the change to ShowMap after a victory is
        // visible, while a defeat leaves it as it is.
        fight.Scene.Flow.CurrentMapButtonAction = MapButtonActions.RoomAction;
        fight.Start();
        return duel;
    }

    static UnitActions Summon(Skirmish fight, UnitActions caster) =>
        fight.Scene.Summons.SummonUnit(caster, SpecialUnitTypes.WolfCompanion, new CustomUnitStats(0, 100, 0f, 0, 0, 0))[0];

    /// <summary>
    /// The duration of 100 s is far longer than any run in the tests that use this, so a buff that
    /// is missing afterwards was removed and did not expire.
    /// </summary>
    static void Buff(UnitActions figure, BuffTypes type, float value) =>
        figure.Scene.Buffs.ApplyBuffOnUnit(figure.Unit, figure, type, duration: 100f, source: null, value);

    static void AssertWon(Skirmish fight) => Assert.Equal((MapButtonActions.ShowMap, 0, false), StateOf(fight.Scene));

    /// <summary>
    /// A lost fight keeps the combat flag set and books one run, whereas a won one clears the flag
    /// and books none.
    /// </summary>
    static void AssertLost(Skirmish fight) => Assert.Equal((MapButtonActions.RoomAction, 1, true), StateOf(fight.Scene));

    static (MapButtonActions, int, bool) StateOf(Scene scene) =>
        (scene.Flow.CurrentMapButtonAction, scene.Account.Runs, scene.Combat.InCombat);
}
