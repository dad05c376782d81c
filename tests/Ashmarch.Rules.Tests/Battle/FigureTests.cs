/*
 * Tests how figures act as time passes: swings, targets, cooldowns, item effects and death. The
 * constructor sets up one hero and one sturdy foe and starts the fight, so anything a test adds
 * joins a battle already under way. Tests set timers by hand, advance the game with Step, Run or
 * AttackOnce, and then read damage or cooldowns. Chance is controlled through the fight's Dice
 * where it decides the result.
 */
namespace Ashmarch.Rules.Tests;

public sealed class FigureTests
{
    readonly Skirmish _fight = new();
    readonly UnitActions _hero;
    readonly UnitActions _foe;

    public FigureTests()
    {
        _hero = _fight.Hero(physical: 50, speed: 45);
        // The large health pool lets the foe outlive every test, so damage can be read as a plain
        // sum.
        _foe = _fight.Foe(health: 10_000, physical: 30);
        _fight.Start();
    }

    Scene Scene => _fight.Scene;

    [Fact]
    public void AnAttackLandsAfterItsSwingAndComesAgainAtItsPace()
    {
        // Zero starts a swing at once. It lands between 0.6 and 0.65 seconds, and a fill of 0.6
        // after 0.6 seconds means about one attack a second. By 4.95 seconds five have landed, 5 *
        // 50 = 250.
        _hero.NextTimeToAttack = 0f;

        _fight.Run(0.6f);
        Assert.Equal(0, Skirmish.DamageTaken(_foe));
        Assert.Equal(0.6f, _hero.AttackTimerFill, tolerance: 0.02f);

        _fight.Run(0.05f);
        Assert.Equal(50, Skirmish.DamageTaken(_foe));

        _fight.Run(4.3f);
        Assert.Equal(250, Skirmish.DamageTaken(_foe));
    }

    /// <summary>
    /// The damage is listed in the order of the foes array. The polearm strikes two foes at once,
    /// but a taunt narrows even that to the one who taunted.
    /// </summary>
    [Theory]
    [InlineData(WeaponTypes.Sword, false, new[] { 0, 0, 50, 0 })]
    [InlineData(WeaponTypes.Bow, false, new[] { 0, 0, 0, 50 })]
    [InlineData(WeaponTypes.Polearm, false, new[] { 50, 0, 50, 0 })]
    [InlineData(WeaponTypes.Polearm, true, new[] { 0, 50, 0, 0 })]
    public void TheWeaponChoosesTheTargetUnlessTaunted(WeaponTypes weapon, bool taunted, int[] damage)
    {
        UnitActions[] foes = [_foe, _fight.Foe(at: new Cell(0, 0)), _fight.Foe(at: new Cell(2, 1)), _fight.Foe(at: new Cell(1, 0))];
        _fight.Wield(_hero, weapon);
        // The first argument gives the buff and the second receives it, so foes[1] is the one that
        // taunts the hero.
        if (taunted) Scene.Buffs.ApplyBuffOnUnit(foes[1].Unit, _hero, BuffTypes.Taunt, duration: 5f, source: null, value: 1f);

        // The first step starts the swing and picks the target under a roll of 0.99. The dice
        // change before the hit lands, so the high roll affects only the choice.
        _fight.Dice.Share = 0.99f;
        _hero.NextTimeToAttack = 0f;
        _fight.Game.Step();
        _fight.Dice.Share = 0.5f;
        _fight.Run(0.6f);

        Assert.Equal(damage, foes.Select(Skirmish.DamageTaken));
    }

    [Fact]
    public void TheFallenDrawNoAttacksAndTheirOwnNeverLand()
    {
        var survivor = _fight.Hero();
        // The hero taunts the foe, which would draw its attack if the hero lived. The hero dies
        // 0.3 seconds into a swing that needs over 0.6, so its blow never lands and the survivor
        // takes the 30.
        Scene.Buffs.ApplyBuffOnUnit(_hero.Unit, _foe, BuffTypes.Taunt, duration: 5f, source: null, value: 1f);
        _hero.NextTimeToAttack = 0f;
        _fight.Run(0.3f);

        Skirmish.Kill(_hero);
        _fight.AttackOnce(_foe);

        Assert.Equal((0, 30), (Skirmish.DamageTaken(_foe), Skirmish.DamageTaken(survivor)));
    }

    [Fact]
    public void AFigureThatDiesOfItsOwnCastCastsNoMore()
    {
        // A second hero keeps the party from being wiped out when the first one dies.
        _fight.Hero();
        Scene.Buffs.ApplyBuffOnUnit(_foe.Unit, _foe, BuffTypes.Thorns, duration: 5f, source: null, value: 100f);
        // Leaves 1 health, so the thorns answering the first cast are sure to kill.
        Skirmish.Hurt(_hero, 999);
        var first = _fight.Teach(_hero, AbilityNames.PowerStrike, value: 100f);
        var second = _fight.Teach(_hero, AbilityNames.Fireball);
        first.CurrentCooldown = second.CurrentCooldown = 0f;

        _fight.Game.Step();

        Assert.Equal(FigureStates.Fallen, _hero.State);
        // A cast would have restarted this cooldown, so zero shows that the second ability was not
        // used in the same step.
        Assert.Equal(0f, second.CurrentCooldown);
    }

    [Fact]
    public void AStunHoldsTheTimersButNotTheTicks()
    {
        var ability = _fight.Teach(_hero, AbilityNames.PowerStrike);
        // Half a second would run out long before the 2.5 seconds end if the stun did not hold
        // both timers.
        ability.CurrentCooldown = _hero.NextTimeToAttack = 0.5f;
        Scene.Buffs.ApplyBuffOnUnit(_foe.Unit, _hero, BuffTypes.Stun, duration: 5f, source: null, value: 1f);
        Scene.Buffs.ApplyBuffOnUnit(_foe.Unit, _hero, BuffTypes.Burn, duration: 5f, source: null, value: 10f);

        _fight.Run(2.5f);

        Assert.Equal((0.5f, 0.5f), (ability.CurrentCooldown, _hero.NextTimeToAttack));
        // The burn deals 10 a tick, and 2.5 seconds hold two or three ticks depending on when the
        // first falls.
        Assert.InRange(Skirmish.DamageTaken(_hero), 20, 30);
    }

    /// <summary>
    /// The option takes 3 from 10 and leaves 7, but 2 - 3 stops at 1. CriticalPoint loses 6 for the
    /// same option value of 3. The branch takes its value of 2 from 10. The staff's case ends at
    /// 0.25, so the stop at 1 does not hold there.
    /// </summary>
    [Theory]
    [InlineData(AbilityNames.Affliction, 10f, OptionNames.AffCD, SpecialItemNames.None, 7f)]
    [InlineData(AbilityNames.Affliction, 2f, OptionNames.AffCD, SpecialItemNames.None, 1f)]
    [InlineData(AbilityNames.CriticalPoint, 200f, OptionNames.CriPoiCD, SpecialItemNames.None, 194f)]
    [InlineData(AbilityNames.ArcaneBolt, 10f, null, SpecialItemNames.ArcaneBranch, 8f)]
    [InlineData(AbilityNames.LesserHeal, 0.5f, null, SpecialItemNames.HolyStaff, 0.25f)]
    public void ACastRestartsItsCooldown(AbilityNames name, float cooldown, OptionNames? option, SpecialItemNames item, float expected)
    {
        var ability = _fight.Teach(_hero, name, cooldown: cooldown, option: option, optionValue: 3f, use: UseTypes.Active);
        _fight.Wear(_hero, item, value: 2);
        ability.CurrentCooldown = 0f;

        _fight.Game.Step();

        Assert.Equal(expected, ability.CurrentCooldown);
    }

    [Fact]
    public void KeepsakesTakeTheirSecondsBeforeGuidelinesTakeTheirShare()
    {
        var fireball = _fight.Teach(_hero, AbilityNames.Fireball, cooldown: 100f, tags: [AbilityTypes.Fire]);
        _fight.Keep(KeepsakeIDs.ReduceFireCDs, 40f);
        _fight.Keep(KeepsakeIDs.ReduceShadowCDs, 7f);
        var percent = _fight.Follow(GuidelineNames.Cdr);
        fireball.CurrentCooldown = 0f;

        _fight.Game.Step();

        // The Fire keepsake takes 40 from 100 first and the guideline's percentage then applies to
        // 60. At 10 percent that is 54, where the reverse order would give 50. The Shadow
        // keepsake's 7 must not count for a Fire ability.
        Assert.Equal(60f * (1f - percent / 100f), fireball.CurrentCooldown);
    }

    [Fact]
    public void CastingSpeedHastensCooldownsAndUnlearnedAbilitiesRest()
    {
        // A bonus of 100 makes cooldowns run twice as fast, so one second takes 2 from 5. The
        // ability at level 0 does not count down at all.
        var caster = _fight.Hero(new UnitBase { BaseHealth = 100, BaseCastingSpeedBonus = 100 });
        var (learned, unlearned) = (_fight.Teach(caster, AbilityNames.Fireball), _fight.Teach(caster, AbilityNames.ArcaneBolt));
        learned.CurrentCooldown = unlearned.CurrentCooldown = 5f;
        unlearned.Level = 0;

        _fight.Run(1f);

        Assert.Equal(3f, learned.CurrentCooldown, tolerance: 0.01f);
        Assert.Equal(5f, unlearned.CurrentCooldown);
    }

    [Fact]
    public void GoblinsCleaverStopsGrowingBelowAHundred()
    {
        var cleaver = _fight.Wear(_hero, SpecialItemNames.GoblinsCleaver, value: 40);

        // The first two attacks bring the value to 40 and 80. A third step would reach 120, past
        // the hundred, so it stays at 80.
        for (var attack = 0; attack < 3; attack++) _fight.AttackOnce(_hero);

        Assert.Equal(80f, _hero.Unit.GetBuffFromSource(cleaver)?.Value);
    }

    [Theory]
    [InlineData(SpecialItemNames.DivisionWand, new[] { AbilityNames.Fireball, AbilityNames.ArcaneBolt })]
    [InlineData(SpecialItemNames.Spellsteel, new AbilityNames[0])]
    public void SomeItemsReplaceTheBasicHit(SpecialItemNames item, AbilityNames[] spells)
    {
        _fight.Wear(_hero, item);

        _fight.AttackOnce(_hero);

        var sources = _hero.Statistics.DamageSources.Select(line => line.Source).ToList();
        // A basic hit is recorded with a null source, so its absence proves the item replaced it.
        // The order of the spells does not matter to the next check.
        Assert.DoesNotContain(null, sources);
        Assert.Equivalent(spells, sources.OfType<Ability>().Select(spell => spell.AbilityName), strict: true);
    }

    [Fact]
    public void ImbuedFireLightsABurnAndDrawsItBackInTurn()
    {
        _fight.Teach(_hero, AbilityNames.ImbueWithFire, value: 20f);

        _fight.AttackOnce(_hero);
        // The 2 moves from the foe's burn to the hero's FireSword buff with the second attack, so
        // only one of the two holds it at a time.
        Assert.Equal((2f, 0f), (_foe.Unit.GetBuffValue(BuffTypes.Burn), _hero.Unit.GetBuffValue(BuffTypes.FireSword)));

        _fight.AttackOnce(_hero);
        Assert.Equal((0f, 2f), (_foe.Unit.GetBuffValue(BuffTypes.Burn), _hero.Unit.GetBuffValue(BuffTypes.FireSword)));
    }

    [Fact]
    public void WildArrowsChainWhileTheirChanceHolds()
    {
        // A chance of 100 cannot fail. The total is four hits of 50, the attack and three arrows
        // after it.
        _fight.Teach(_hero, AbilityNames.WildArrow, value: 100f);

        _fight.AttackOnce(_hero);
        _fight.Run(0.9f);

        Assert.Equal(4 * 50, Skirmish.DamageTaken(_foe));
    }

    [Theory]
    [InlineData(true, 150, 0)]
    [InlineData(false, 0, 10)]
    public void AFullComboBarStrikesCritically(bool hasBars, int damage, int pointsLeft)
    {
        _hero.HasResourceBars = hasBars;

        _hero.Unit.AddComboPoints(10);
        // Half a second is shorter than a swing, so no ordinary hit can land. The 150 is three
        // times the hero's 50 and comes from the full bar, which is emptied. Without bars the
        // points simply stay.
        _fight.Run(0.5f);

        Assert.Equal((damage, pointsLeft), (Skirmish.DamageTaken(_foe), _hero.Unit.ComboPoints));
    }

    [Fact]
    public void AStepInWhichNothingHappensAllocatesNothing()
    {
        _fight.Teach(_hero, AbilityNames.Fireball);
        Scene.Buffs.ApplyBuffOnUnit(_hero.Unit, _hero, BuffTypes.Strength, duration: 50f, source: null, value: 5f);
        // Lets one-time setup and first casts finish before the measurement. The buff lasts 50
        // seconds, so its end cannot fall inside the measured half second.
        _fight.Run(2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _fight.Run(0.5f);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
