/*
 * Pins down what single abilities do when cast: damage, buffs, heals, prices, targets, timing and
 * summons. Most cases go through Cast of the base class, which teaches the hero an ability with an
 * optional ascended option and casts it at once; the test then reads damage taken and the text
 * from BuffsOn. Effects that come later need Run to move time on. Damage follows from the hero's
 * 40 physical and 100 magic, taken as a percentage by the ability's value, so a changed number in
 * the base class shifts many expected results here.
 */
using static Ashmarch.Rules.Tests.Skirmish;
using static Ashmarch.Rules.Units.AbilityBase.AbilityNames;
using static Ashmarch.Rules.Units.AscendedAbility.AbilityNames;

namespace Ashmarch.Rules.Tests;

public sealed class AbilityEffectTests : CastingTest
{
    // At a value of 150, physical abilities start from 60 and spells from 150. Chances above 50 come true.
    [Theory]
    [InlineData(PowerStrike, null, 0, 60, "")]
    [InlineData(DoubleStrike, DouSlaBleed, 2, 120, "Bleed 2/4")]
    [InlineData(DoubleStrike, DouSlaProcs, 1, 180, "")]
    [InlineData(Hamstring, HamDmg, 1, 120, "Slow 150/5")]
    [InlineData(Hamstring, HamSlow, 90, 60, "Slow 90/5")]
    [InlineData(ThrowingKnife, ThrKniTrigger, 100, 120, "")]
    [InlineData(KidneyShot, KidShoDmg, 50, 90, "Slow 50/5, PhysicalDefReduction 0/5")]
    [InlineData(Backstab, BckStbStun, 2, 60, "Stun 1/2")]
    [InlineData(SteadyShot, SteshoProc, 60, 120, "")]
    [InlineData(SteadyShot, SteshoProc, 40, 60, "")]
    [InlineData(SerpentShot, SerShoDmg, 50, 90, "Poison 27/5")]
    [InlineData(SerpentShot, SerShoPoison, 50, 60, "Poison 27/5")]
    [InlineData(Root, RooDur, 2, 63, "Bleed 1/7, Slow 40/7")]
    [InlineData(HellCocktail, HelCocChance, 100, 120, "Burn 30/5")]
    [InlineData(DarkArrow, DarkArrMdmg, 1, 260, "DarkArrowBuff 1/5")]
    [InlineData(ArcaneBolt, ArcBolCrit, 1, 300, "")]
    [InlineData(Fireball, FireBallTrigger, 1, 300, "")]
    [InlineData(HolySmite, HolSmiStun, 2, 150, "Stun 2/5")]
    [InlineData(HammerOfWrath, HowDmg, 20, 180, "Slow 60/5")]
    [InlineData(HolyShock, null, 0, 150, "Stun 1/5, Burn 30/5")]
    [InlineData(NatureWrath, NatWraMdef, 1, 150, "Poison 75/5, MagicDefReduction 150/5")]
    [InlineData(FlameStrike, FlamOneTarget, 400, 400, "")]
    [InlineData(RiteOfTheForgotten, RofTarget, 1, 300, "Slow 7/5")]
    [InlineData(ArcaneSlash, ArcSlaRow, 1, 460, "")]
    [InlineData(ExplosiveMixture, ExpMixBurnDmg, 100, 150, "Burn 30/5")]
    [InlineData(ArcaneExplosion, ArcExpTrigger, 100, 300, "")]
    [InlineData(DivineDaggers, DivDagTarget, 3, 150, "Stun 1/5")]
    [InlineData(Whirlwind, WhrBurn, 50, 60, "Burn 30/5")]
    [InlineData(GrabbingStrike, GrabStriDur, 2, 60, "Taunt 1/7")]
    [InlineData(Impale, ImpRecast, 100, 120, "")]
    [InlineData(DawnsWrath, DawWraDur, 2, 60, "Burn 30/7")]
    [InlineData(CorruptedStrike, null, 0, 0, "Bleed 3/5, Poison 6/5")]
    [InlineData(Taunt, TauntAtkSpd, 30, 0, "Slow 30/8, Taunt 1/8")]
    [InlineData(MedusaDance, MedDanDouble, 100, 0, "Stun 1/300")]
    [InlineData(HuntersMark, HunMarTarget, 100, 0, "HuntersMark 150/5")]
    [InlineData(TanglingRoots, TanRooBleed, 2, 0, "Slow 150/5, Bleed 3/5")]
    [InlineData(TurnToDust, null, 0, 0, "TurnToDust 50/5")]
    public void HostileEffects(AbilityNames name, OptionNames? option, float optionValue, int damage, string debuffs)
    {
        // The value is a percentage of the hero's damage: 150 percent of 40 physical is 60, of 100
        // magic 150. Options then build on it, as with KidShoDmg, where 50 more percent turns 60
        // into 90, while FlamOneTarget puts its 400 in place of the value.
        Cast(name, 150, option, optionValue);

        // No time has run, so durations are still full and Bleed, Poison and Burn have not ticked:
        // the damage is that of the direct hits. The text lists buffs in order, so the order of
        // application counts too.
        Assert.Equal((damage, debuffs), (DamageTaken(Foe), BuffsOn(Foe)));
    }

    [Theory]
    [InlineData(WarCry, WarCryVal, 50, 0, "PDmg 12/5")]
    [InlineData(BarkArmor, BarArmMdef, 1, 0, "MDef 20/5, PDef 20/5")]
    [InlineData(Stealth, SthCrit, 30, 0, "Dodge 100/20, CriticalChance 30/20")]
    [InlineData(BloodRitual, BloRitCasSpd, 9, 200, "PDmg 8/5, MDmg 20/5, CastingSpeed 9/5")]
    [InlineData(SigilOfDeath, null, 0, 150, "")]
    [InlineData(Hellfire, null, 0, 200, "")]
    [InlineData(Hellfire, HellfireNoDmg, 1, 0, "")]
    [InlineData(LifeForce, null, 0, 100, "")]
    [InlineData(CursedKnife, CurKniBleed, 1, 0, "Bleed 1/5")]
    [InlineData(DesperatePrayer, DesPraStun, 2, 0, "Stun 1/3")]
    [InlineData(LavaSurge, LavSurCastTwice, 100, 0, "FireDmg 60/5")]
    [InlineData(ConcentrationAura, ConAurOnly, 7, 0, "ConcentrationAura 7/5")]
    [InlineData(AuraOfZealot, ZealDef, 100, 0, "ZealotAura 20/5, ZealotAura 20/5")]
    [InlineData(SunAura, SunAurSelf, 1, 0, "FireDmg 40/5, FireAttack 20/5")]
    [InlineData(ExperimentalPotion, null, 0, 0, "")]
    public void EffectsOnTheCaster(AbilityNames name, OptionNames? option, float optionValue, int price, string buffs)
    {
        Cast(name, 20, option, optionValue);

        // The price is health the caster loses: 20 percent of 1000 is the 200 of BloodRitual.
        // Buffs scale with the caster, so BloodRitual's 20 gives 8 from 40 physical and 20 from
        // 100 magic, and WarCry's 20 raised by half gives 30 percent of 40, which is 12.
        Assert.Equal((price, buffs), (DamageTaken(Hero), BuffsOn(Hero)));
    }

    // A scaling of a half raises the value of 20 to 30, and adds 50 from healing power.
    [Theory]
    [InlineData(LesserHeal, null, 0, 80)]
    [InlineData(LesserHeal, LesHealExtraTarget, 1, 160)]
    [InlineData(HealingBolt, HealBoltChance, 50, 160)]
    [InlineData(HealingBeam, HBTarget, 1, 240)]
    [InlineData(MassHeal, MasHealVal, 5, 85)]
    [InlineData(MassHeal, MasHealSelf, 5, 0)]
    [InlineData(DesperatePrayer, DesPraHeal, 10, 450)]
    [InlineData(LifeForce, LifForHeal, 100, 130)]
    public void HealsReachAWoundedAlly(AbilityNames name, OptionNames? option, float optionValue, int healed)
    {
        var ally = Fight.Hero();
        // Leaves room for the largest heal, 450, so that the health cap hides nothing. The ally is
        // also the only wounded hero, so extra heals add up on it: two of 80 make 160, three make
        // 240.
        Hurt(ally, 500);

        Fight.Cast(Hero, Fight.Teach(Hero, name, 20, option: option, optionValue: optionValue, magicScaling: 0.5f));

        // DesperatePrayer heals by share of health: 30 plus the option's 10 is 40 percent of 1000,
        // and 50 from healing power makes 450.
        Assert.Equal(healed, 500 - DamageTaken(ally));
    }

    [Theory]
    [InlineData(Judgement, 0, 600, 96)]
    [InlineData(Eviscerate, 30, 0, 78)]
    [InlineData(ArcaneExecution, 0, 500, 150)]
    [InlineData(ArcaneExecution, 0, 501, 450)]
    [InlineData(BodySlam, 900, 0, 150)]
    public void SomeHitsDependOnWounds(AbilityNames name, int heroWounds, int foeWounds, int damage)
    {
        // Sets health outright instead of dealing damage, so no other rule answers these wounds.
        Hero.Unit.UpdateCurrentHealth(1000 - heroWounds);
        Foe.Unit.UpdateCurrentHealth(1000 - foeWounds);

        Cast(name);

        // DamageTaken includes the wounds set beforehand, hence the sum. Judgement gains one
        // percent per percent of health missing: 60 with 60 percent gone is 96. ArcaneExecution
        // triples only below half health, so 500 wounds give 150 and 501 give 450.
        Assert.Equal(foeWounds + damage, DamageTaken(Foe));
    }

    [Theory]
    [InlineData(DeathStrike, 3, 69)]
    [InlineData(ArgumentEnder, 7, 150)]
    [InlineData(ArgumentEnder, 8, 300)]
    public void SomeHitsCountDebuffs(AbilityNames name, int debuffs, int damage)
    {
        // Inflict uses a new source each time, so the Slows stack. With one source they would
        // refresh a single buff and the count would stay at 1.
        for (var i = 0; i < debuffs; i++) Inflict(Foe, BuffTypes.Slow);

        Cast(name);

        // DeathStrike adds 5 percent per debuff: 60 and three debuffs make 69. ArgumentEnder
        // doubles from the eighth debuff on, and only then is its caster stunned, which is why the
        // count also serves as the expected stun.
        Assert.Equal((damage, debuffs == 8), (DamageTaken(Foe), Hero.Unit.Stunned));
    }

    [Theory]
    [InlineData(TripleShot, null, 3)]
    [InlineData(TripleShot, TriShoTarget, 4)]
    [InlineData(FuriousSwipe, null, 3)]
    [InlineData(FireLance, FirLancTarget, 3)]
    [InlineData(LashOfPain, LasTarg, 4)]
    [InlineData(BoneLance, null, 2)]
    public void DrawnTargetsAreAllDifferent(AbilityNames name, OptionNames? option, int struck)
    {
        // Five foes are more than any row strikes, so a short supply of targets cannot limit the
        // count.
        UnitActions[] foes = [Foe, Fight.Foe(), Fight.Foe(), Fight.Foe(), Fight.Foe()];

        Cast(name, 10, option);

        // Counts foes, not hits: a target drawn twice would count once and bring the number below
        // the expected one.
        Assert.Equal(struck, foes.Count(foe => DamageTaken(foe) > 0));
    }

    [Theory]
    [InlineData(RoomTypes.Normal, 130)]
    [InlineData(RoomTypes.Boss, 10)]
    [InlineData(null, 130)]
    public void CleaveIsBluntedOnlyInABossRoom(RoomTypes? room, int damage)
    {
        // A map with no current room has to behave like an ordinary room, so the null row expects
        // the same 130.
        Fight.Scene.Map.CurrentRoom = room is { } type ? new MapSlot { RoomType = type } : null;
        Fight.Teach(Hero, ImprovedCleave, 3);

        Cast(Cleave, 10);

        Assert.Equal(damage, DamageTaken(Foe));
    }

    [Fact]
    public void AnEnemyBackstabsTheHeroesRearmostRow()
    {
        var rear = Fight.Hero(at: new Cell(0, 0));
        // The stabber stands in the same cell on its own side. A search of the wrong side would
        // find the stabber itself, which is why its damage is checked along with that of the front
        // hero.
        var stabber = Fight.Foe(physical: 100, at: new Cell(0, 0));

        Fight.Cast(stabber, Fight.Teach(stabber, Backstab, 100));

        Assert.Equal([100, 0, 0], new[] { rear, Hero, stabber }.Select(DamageTaken));
    }

    [Fact]
    public void DrainLifeHealsASecondLater()
    {
        Hurt(Hero, 500);
        Cast(DrainLife);

        // Stops just short of the second, then crosses it, to show that the heal of 150 comes all
        // at once at 1 s.
        Fight.Run(0.9f);
        Assert.Equal(500, DamageTaken(Hero));
        Fight.Run(0.1f);
        Assert.Equal(350, DamageTaken(Hero));
    }

    [Theory]
    [InlineData(ArcaneBarrage, 0.2f, 5, 10)]
    [InlineData(BloodRage, 0.1f, 10, 10)]
    [InlineData(VoidShards, 0.1f, 10, 10)]
    [InlineData(BladeWrath, 0.1f, 10, 4)]
    public void VolleysStrikeOnTheBeat(AbilityNames name, float beat, int shots, int damage)
    {
        Cast(name, 10);

        // Checks before each step of time: nothing at beat 0, one more hit after each beat. The
        // two beats past the last shot show that the volley has ended.
        for (var beats = 0; beats <= shots + 2; beats++)
        {
            Assert.Equal(Math.Min(beats, shots) * damage, DamageTaken(Foe));
            Fight.Run(beat);
        }
    }

    [Fact]
    public void AVolleyEndsWhenItsCasterIsRemoved()
    {
        var caster = Fight.Foe(magic: 100);
        Fight.Cast(caster, Fight.Teach(caster, ArcaneBarrage, 10));
        // Two beats of 0.2 s have passed, so two shots of 10 have struck.
        Fight.Run(0.4f);

        Kill(caster);
        Fight.Run(1f);

        // The further second would have held the other three shots and brought the damage to 50.
        Assert.Equal(20, DamageTaken(Hero));
    }

    [Fact]
    public void PurifyPassesOverAlliesWithoutDebuffs()
    {
        UnitActions[] sick = [Fight.Hero(), Fight.Hero()];
        // Two healthy allies and the hero outnumber the sick, so a cast that ignored debuffs could
        // easily be wasted on one of them.
        Fight.Hero();
        Fight.Hero();
        foreach (var ally in sick) Inflict(ally, BuffTypes.Slow);

        Cast(Purify, 1);

        // Each sick ally began with one debuff, so a sum of 1 means exactly one was cleansed.
        Assert.Equal(1, sick.Sum(ally => ally.Unit.Buffs.Count));
    }

    [Fact]
    public void NoResponsibilityMovesDebuffsWithTheirTimeAndStrength()
    {
        // Separate sources keep the three Slows apart, so two can move and one can stay.
        for (var i = 0; i < 3; i++) Inflict(Hero, BuffTypes.Slow, 7);

        Cast(NoResponsibility, 2);

        // The moved Slows keep their 60 s and value of 7 and do not take on the 5 s of the cast.
        Assert.Equal(("Slow 7/60", "Slow 7/60, Slow 7/60"), (BuffsOn(Hero), BuffsOn(Foe)));
    }

    [Fact]
    public void ForcefieldGainsWhatItTakes()
    {
        Fight.Foe(new UnitBase { BaseHealth = 100, BaseCastingSpeedBonus = 25 });
        Fight.Foe(new UnitBase { BaseHealth = 100, BaseCastingSpeedBonus = 35 });

        Cast(Forcefield, 20);

        // 20 percent of the enemies' 25 + 35 is 12.
        Assert.Equal("CastingSpeed 12/5", BuffsOn(Hero));
    }

    [Theory]
    [InlineData(WolfCompanion, null, 1, 400, 16)]
    [InlineData(GhoulServant, null, 1, 500, 20)]
    [InlineData(SummonDemon, null, 1, 2000, 50)]
    [InlineData(SkeletonWarrior, null, 2, 350, 25)]
    [InlineData(PoisonTrap, PoiTraTrigger, 4, 10, 8)]
    [InlineData(RevengeCube, CubeAdditional, 4, 200, 0)]
    [InlineData(TotemOfYouth, YTHP, 1, 100, 0)]
    public void TwoCastsOfASummon(AbilityNames name, OptionNames? option, int count, int health, int damage)
    {
        // Cast has already cast it once and returns the ability for the second cast. A count of 1
        // means that the second summon did not add to the first; 4 means two per cast, the extra
        // one coming from the option's chance of 100.
        Fight.Cast(Hero, Cast(name, 20, option, 100));

        var summons = Hero.Unit.SummonedUnits;
        Assert.Equal((count, health, damage), (summons.Count, summons[0].Unit.MaxHealth, summons[0].Unit.PhysicalDamage));
    }

    [Fact]
    public void ASecondTrapGetsTheSummonersBonusTwice()
    {
        Fight.Wear(Hero, SpecialItemNames.SummonArmor, 100);

        Cast(VerbalTrap, 10, VerbTrapTrigger, 100);

        // The armour adds 100 percent to a base of 10, giving 20. The extra trap gets the bonus on
        // top of that again, giving 40.
        Assert.Equal([20, 40], Hero.Unit.SummonedUnits.Select(trap => trap.Unit.MagicDamage));
    }

    [Fact]
    public void ServantGiftSkipsAVanishedDemon()
    {
        Fight.Wear(Hero, SpecialItemNames.SummonersCape, 1);
        Cast(SummonDemon);
        // The cape makes one cast bring two demons. Both are held before one is destroyed, so
        // later changes to the list do not matter. The first is the one to go, so the gift has to
        // pass over it to reach the second.
        var (vanished, demon) = (Hero.Unit.SummonedUnits[0], Hero.Unit.SummonedUnits[1]);
        Fight.Scene.Combat.DestroyUnit(vanished.Unit, forceDestroy: true);

        Cast(ServantGift, 20);

        Assert.Equal("PDmg 10/5, MDmg 10/5, VampireDance 20/5", BuffsOn(demon));
    }

    [Fact]
    public void InfectGroundSproutsNothingOnceItsPriceHasWonTheFight()
    {
        var infect = Fight.Teach(Foe, InfectGround);
        Fight.Start();
        // With 1 health left, the price of the cast kills the only foe and so wins the fight
        // before anything is summoned.
        Foe.Unit.UpdateCurrentHealth(1);

        Fight.Cast(Foe, infect);

        Assert.Equal(0, Fight.Scene.Units.AliveEnemiesCount);
    }
}
