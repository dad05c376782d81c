/*
 * Checks what a single hit does, from the call of Attack.Resolve to the health, statistics and
 * kills it leaves behind, and how the chains of answers it sets off come to an end. xUnit builds a
 * new instance for each case, so the _fight field gives each one its own scene. A test places
 * figures with Hero and Foe, arms them with Teach and Wear, resolves a hit and reads the loss
 * through DamageTaken. Apart from the piled-up volleys, which need Run to let time pass, the
 * results are there as soon as the call returns.
 */
using static Ashmarch.Rules.Tests.Skirmish;

namespace Ashmarch.Rules.Tests;

public sealed class HitTests
{
    readonly Skirmish _fight = new();

    /// <summary>
    /// Ten points of physical defence take 18 off a hit of 100 and fifty points of magic defence
    /// take off 81, more than the flat amount in both cases. With skipDef the whole 100 lands, and
    /// a hit of 5 against a defence of 10 still costs 1 health, not 0.
    /// </summary>
    [Theory]
    [InlineData(100, DamageTypes.Physical, false, 82)]
    [InlineData(100, DamageTypes.Magic, false, 19)]
    [InlineData(100, DamageTypes.Magic, true, 100)]
    [InlineData(5, DamageTypes.Physical, false, 1)]
    public void DefenceComesOffFlatAndByPercentButAHitAlwaysHurts(int value, DamageTypes type, bool skipDef, int taken)
    {
        var foe = _fight.Foe(new UnitBase { BaseHealth = 1000, BasePhysicalDefense = 10, BaseMagicDefense = 50 });
        Attack.Resolve(foe, value, type, source: null, _fight.Hero(), skipDef);

        Assert.Equal(taken, DamageTaken(foe));
    }

    /// <summary>
    /// The rows are easiest to read against the 200 that the forced critical deals with OakSword
    /// and MeatCutter. Sunfire at 10 makes it 220, a tenth more, and MeatCutter at 25 costs the
    /// hero 50, a quarter of what was dealt.
    /// </summary>
    [Theory]
    [InlineData(SpecialItemNames.Soullash, 50, 250, 0)]
    [InlineData(SpecialItemNames.Beast, 2, 600, 0)]
    [InlineData(SpecialItemNames.Tenderizer, 30, 260, 0)]
    [InlineData(SpecialItemNames.AssassinArmor, 10, 300, 0)]
    [InlineData(SpecialItemNames.MeatCutter, 25, 200, 50)]
    [InlineData(SpecialItemNames.Necro, 50, 300, 50)]
    [InlineData(SpecialItemNames.Sunfire, 10, 220, 0)]
    [InlineData(SpecialItemNames.OakSword, 10, 200, 0)]
    public void ItemsShapeACriticalFireHit(SpecialItemNames item, int value, int dealt, int suffered)
    {
        var (hero, foe) = (_fight.Hero(), _fight.Foe());
        _fight.Wear(hero, item, value);
        var spell = _fight.Teach(hero, AbilityNames.Fireball, tags: [AbilityTypes.Fire]);
        Attack.Resolve(foe, 100, DamageTypes.Magic, spell, hero, forceCrit: true);

        Assert.Equal((dealt, suffered), (DamageTaken(foe), DamageTaken(hero)));
    }

    [Theory]
    [InlineData(AbilityTypes.Fire, BuffTypes.FireDmg)]
    [InlineData(AbilityTypes.Holy, BuffTypes.HolyDmg)]
    [InlineData(AbilityTypes.Arcane, BuffTypes.ArcaneDmg)]
    [InlineData(AbilityTypes.Shadow, BuffTypes.ShadowDmg)]
    [InlineData(AbilityTypes.Nature, BuffTypes.NatureDmg)]
    public void EachSchoolIsRaisedByTheSumOfItsBuffs(AbilityTypes school, BuffTypes buff)
    {
        var (hero, foe) = (_fight.Hero(), _fight.Foe());
        // The two buffs have different source objects and both count. They are added before they
        // are applied: 20 and 30 make 50 percent, so 100 becomes 150, where multiplying them in
        // turn would give 156.
        hero.Unit.Apply(buff, hero, 5f, new object(), 20f);
        hero.Unit.Apply(buff, hero, 5f, new object(), 30f);
        Attack.Resolve(foe, 100, DamageTypes.Magic, _fight.Teach(hero, AbilityNames.Fireball, tags: [school]), hero);

        Assert.Equal(150, DamageTaken(foe));
    }

    [Fact]
    public void ADodgedHitStillStealsLifeAndCountsButIsAnswered()
    {
        var hero = _fight.Hero();
        var foe = _fight.Foe(new UnitBase { BaseHealth = 1000, BasePhysicalDamage = 40, BaseDodgeChance = 90 });
        _fight.Teach(foe, AbilityNames.Riposte, 50f);
        hero.Unit.Stats.Lifesteal.BaseValue = 7f;
        // The hero has to be wounded first, because lifesteal has nothing to restore at full
        // health.
        Hurt(hero, 100);
        Attack.Resolve(foe, 60, DamageTypes.Physical, source: null, hero);

        // The foe loses nothing, but the full 60 counts as damage done. The hero was down 100,
        // gets 7 back by lifesteal and loses 20 to Riposte, half of the foe's 40 physical damage,
        // which leaves 113 missing.
        Assert.Equal((0, 100 - 7 + 20, 60), (DamageTaken(foe), DamageTaken(hero), hero.Statistics.DamageDoneThisCombat));
    }

    [Theory]
    [InlineData(BattleModes.Normal, 200, 40)]
    [InlineData(BattleModes.ArenaPVP, 200, 10)]
    [InlineData(BattleModes.PVP, 100, 2)]
    public void ThornsReflectOnceAndLessAgainstPlayers(BattleModes mode, int dealt, int reflected)
    {
        var (hero, foe) = (_fight.Hero(), _fight.Foe());
        _fight.Scene.Combat.CurrentGameMode = mode;
        _fight.Teach(hero, AbilityNames.Thorns, 20f);
        // Both sides hold Thorns, so a reflected hit could be reflected again. In the normal mode
        // 20 percent of 200 comes back as 40; a second reflection would push the foe's loss above
        // 200.
        _fight.Teach(foe, AbilityNames.Thorns, 20f);
        Attack.Resolve(foe, 200, DamageTypes.Physical, source: null, hero);

        Assert.Equal((dealt, reflected), (DamageTaken(foe), DamageTaken(hero)));
    }

    [Fact]
    public void AUnitKilledByANestedHitDiesOnce()
    {
        var (hero, foe) = (_fight.Hero(), _fight.Foe(health: 10));
        // The second foe keeps the enemy side standing, so the death of the first does not end the
        // fight as well.
        _fight.Foe();
        foe.Unit.XP = 4;
        _fight.Teach(hero, AbilityNames.ConjuredSwords, 50f);
        _fight.Start();
        Attack.Resolve(foe, 100, DamageTypes.Physical, source: null, hero);

        // The swords kill the foe while the outer hit is still being resolved. Were the death
        // handled again when that hit goes on, the kill and its experience would be counted twice.
        Assert.Equal((1, 6), (_fight.Scene.Combat.Kills, hero.Unit.CurrentXp));
    }

    [Fact]
    public void AUnitKilledByANestedHitDoesNotReflectTheOuterOne()
    {
        var (hero, foe) = (_fight.Hero(), _fight.Foe(health: 10));
        _fight.Foe();
        _fight.Teach(hero, AbilityNames.ConjuredSwords, 50f);
        _fight.Teach(foe, AbilityNames.Thorns, 100f);
        Attack.Resolve(foe, 200, DamageTypes.Physical, source: null, hero);

        // Thorns at 100 gives a hit back whole, so the 50 answers the swords alone. It is measured
        // on the hit and not on the 10 health the foe had left; the outer hit would have added
        // another 200.
        Assert.Equal(50, DamageTaken(hero));
    }

    [Fact]
    public void TwoDodgersCannotAnswerEachOtherWithoutEnd()
    {
        var stats = new UnitBase { BaseHealth = 1000, BaseDodgeChance = 90 };
        var (hero, foe) = (_fight.Hero(stats), _fight.Foe(stats));
        _fight.Teach(hero, AbilityNames.NastyTricks, 50f);
        _fight.Teach(foe, AbilityNames.NastyTricks, 50f);
        // The foe dodges and its tricks strike back, the hero dodges that and strikes back too,
        // and so on. The chain has to break off by itself, and its depth must be back at 0 or
        // later hits would start with part of their allowance used up.
        Attack.Resolve(foe, 10, DamageTypes.Physical, source: null, hero);

        Assert.Equal((0, 0, 0), (DamageTaken(hero), DamageTaken(foe), _fight.Scene.Combat.Chain.Depth));
    }

    [Fact]
    public void ATrapGoesOffOnceEvenWhenItsBlastIsAnswered()
    {
        var trap = _fight.Hero(health: 10, physical: 300);
        _fight.Hero();
        trap.Unit.SpecialType = SpecialUnitTypes.DeathTrap;
        var foe = _fight.Foe(physical: 100);
        _fight.Teach(foe, AbilityNames.Riposte, 100f, option: OptionNames.RipWhenAttacked, optionValue: 100f);
        Attack.Resolve(trap, 50, DamageTypes.Physical, source: null, foe);

        // The blast of 300 leaves 700 of 1000 health. Riposte answers it by hitting the trap that
        // is already dead, and a second explosion would bring the foe down to 400.
        Assert.Equal((700, true), (foe.Unit.CurrentHealth, foe.Unit.Stunned));
    }

    [Fact]
    public void TwoHoldersOfHopeCannotFeedEachOtherWithCriticalShares()
    {
        // The large health keeps both holders alive, so shares passed back and forth would show up
        // as a growing sum instead of being cut off by a death.
        UnitActions[] holders = [_fight.Hero(health: 100_000), _fight.Hero(health: 100_000)];
        foreach (var holder in holders) _fight.Wear(holder, SpecialItemNames.HopeOfWeak);
        var foe = _fight.Foe(new UnitBase { BaseHealth = 100, BaseCriticalChance = 90 });
        foe.Unit.Stats.CriticalDamage.BaseValue = 400f;
        Attack.Resolve(holders[0], 100, DamageTypes.Physical, source: null, foe);

        Assert.InRange(holders.Sum(DamageTaken), 400, 1100);
    }

    [Fact]
    public void ALifeLinkTakesItsShareOffOnceAndGivesItToEverySummon()
    {
        var master = _fight.Hero();
        UnitActions[] servants = [_fight.Hero(), _fight.Hero()];
        // These servants are plain heroes, not the result of a summoning, so the link between
        // master and servant has to be set in both directions by hand.
        foreach (var servant in servants) servant.Unit.Summoner = master;
        master.Unit.SummonedUnits.AddRange(servants);
        _fight.Teach(master, AbilityNames.LifeLink, 30f);
        Hurt(master, 100);

        // The link takes 30 percent off the master once, however many servants there are, but each
        // servant suffers the full 30. The hit of 100 thus costs the side 130 in all.
        Assert.Equal([70, 30, 30], servants.Prepend(master).Select(DamageTaken));
    }

    [Fact]
    public void StackedMultipliersSaturateInsteadOfWrapping()
    {
        var (hero, foe) = (_fight.Hero(), _fight.Foe(at: new Cell(0, 0)));
        _fight.Wear(hero, SpecialItemNames.BowArmor);
        Attack.Resolve(foe, int.MaxValue, DamageTypes.Physical, source: null, hero, forceCrit: true);

        // An overflow would turn the damage negative and leave the foe alive, so both its death
        // and the capped statistic are checked.
        Assert.Equal((false, int.MaxValue), (foe.IsAlive, hero.Statistics.DamageDoneThisCombat));
    }

    [Fact]
    public void NastyTricksDoNotAnswerADodgedTollOfTheirOwner()
    {
        var (hero, foe) = (_fight.Hero(new UnitBase { BaseHealth = 1000, BaseDodgeChance = 90 }), _fight.Foe());
        var tricks = _fight.Teach(hero, AbilityNames.NastyTricks);
        _fight.Wear(hero, SpecialItemNames.Necro);
        Attack.Resolve(foe, 10, DamageTypes.Magic, _fight.Teach(hero, AbilityNames.ArcaneBolt), hero);

        // The Necro item makes its owner pay for the hit, and he may dodge that toll. He is then
        // both striker and dodger, and the tricks must not appear among his damage sources.
        Assert.DoesNotContain(hero.Statistics.DamageSources, line => line.Source == tricks);
    }

    [Fact]
    public void AChainThatForksIsCutShortAndTheNextBeginsAfresh()
    {
        var hero = _fight.Hero();
        var rest = _fight.Teach(hero, AbilityNames.Rest);
        var casts = 0;
        _fight.Scene.Abilities.EffectResolved += _ =>
        {
            // Every effect casts twice more, so without a limit the casts would double at each
            // step. The check sits inside the handler to stop a runaway chain at once, before the
            // outer call returns.
            Assert.InRange(++casts, 1, 2 * ProcChain.MaxLinks);
            _fight.Cast(hero, rest);
            _fight.Cast(hero, rest);
        };

        _fight.Cast(hero, rest);
        _fight.Cast(hero, rest);

        // The first outer cast may use up the whole allowance of MaxLinks, and the second must get
        // a full one again. A counter that carried over would leave the total short.
        Assert.Equal(2 * ProcChain.MaxLinks, casts);
    }

    [Fact]
    public void FinishersPileUpOnlySoFar()
    {
        var (hero, foe) = (_fight.Hero(physical: 1), _fight.Foe());
        for (var volley = 1; volley <= 2; volley++)
        {
            for (var crit = 0; crit < 100; crit++) hero.Unit.AddComboPoints(Unit.MaxComboPoints);
            _fight.Run(1f);

            // The damage adds up over both volleys, hence the factor. Each finisher costs the foe
            // 3, and the second round shows that a backlog that was full takes new entries once it
            // has been worked off.
            Assert.Equal(volley * Backlog.Capacity * 3, DamageTaken(foe));
        }
    }

    [Fact]
    public void WildArrowsPileUpOnlySoFar()
    {
        var (hero, foe) = (_fight.Hero(physical: 1), _fight.Foe());
        _fight.Teach(hero, AbilityNames.WildArrow, value: 100f);
        for (var cast = 0; cast < 100; cast++) hero.WildArrowProc();
        _fight.Run(0.4f);

        // With a physical damage of 1 each arrow costs 1 health, so the loss equals the number of
        // arrows fired. The 100 calls only prove a limit as long as Capacity is smaller than that.
        Assert.Equal(Backlog.Capacity, DamageTaken(foe));
    }

    [Fact]
    public void TheFallenAreNeitherHitNorHealedNorBuffed()
    {
        var (fallen, other) = (_fight.Hero(), _fight.Hero());
        Kill(fallen);
        fallen.Unit.HealUnit(100, other, source: null);
        Hurt(fallen, 5);

        Assert.Null(other.Unit.Apply(BuffTypes.Strength, fallen, 5f, source: null, 5f));
        Assert.Equal(0, fallen.Unit.CurrentHealth);
        // The hit after the death must not enter the hero among the fallen a second time.
        Assert.Single(_fight.Scene.Units.Fallen);
    }

    [Fact]
    public void ThresholdBuffsComeWithTheWoundsAndGoWithThem()
    {
        var hero = _fight.Hero();
        _fight.Teach(hero, AbilityNames.IgnorePain, 12f);
        _fight.Teach(hero, AbilityNames.BerserkerSpirit, 2f);
        Hurt(hero, 750);
        Assert.Equal((12, 14f), (hero.Unit.PhysicalDefense, hero.Unit.AttackSpeed));

        hero.Unit.HealUnit(750, hero, source: null);
        // At 250 of 1000 health both buffs were active. The test looks again only after one more
        // point of damage at full health, so it does not promise that healing alone removes them.
        Hurt(hero, 1);
        Assert.Empty(hero.Unit.Buffs);
    }
}
