/*
 * Checks how buffs land on a unit: refreshing or stacking, ticking, being limited, lengthened,
 * spread, sent back or answered. The constructor gives each case its own fight with one hero and
 * one foe, since xUnit builds a new instance per case. Tests apply buffs through Unit.Apply or the
 * scene's buff controller, let time pass with Run where it matters, then read buffs, stats or
 * damage. The shared source object is what makes two applications count as the same buff.
 */
using static Ashmarch.Rules.Tests.Skirmish;

namespace Ashmarch.Rules.Tests;

public sealed class BuffTests
{
    readonly Skirmish _fight = new();
    readonly object _source = new();
    readonly UnitActions _hero;
    readonly UnitActions _foe;

    public BuffTests() => (_hero, _foe) = (_fight.Hero(), _fight.Foe());

    [Fact]
    public void TheSameSourceRefreshesWithTheLongerTimeAndTheNewValueAndAnotherSourceStacks()
    {
        var first = _hero.Unit.Apply(BuffTypes.PDmg, _hero, 10f, _source, 5f)!;
        // A shorter time and a smaller value on purpose: the time stays at 10 while the value
        // drops from 5 to 3.
        _hero.Unit.Apply(BuffTypes.PDmg, _hero, 2f, _source, 3f);
        _hero.Unit.Apply(BuffTypes.PDmg, _hero, 1f, new object(), 4f);
        Assert.Equal((10f, 7), (first.Duration, _hero.Unit.PhysicalDamage));

        // Outlasts the 1 s buff of the other source, so of 3 + 4 = 7 only the refreshed 3 is left.
        _fight.Run(1.1f);
        Assert.Equal(3, _hero.Unit.PhysicalDamage);
    }

    [Theory]
    [InlineData(BuffTypes.Poison, 7.9f, 21)]
    [InlineData(BuffTypes.Bleed, 2f, 60)]
    [InlineData(BuffTypes.Regeneration, 7.9f, -21)]
    public void PeriodicEffectsActOnceASecondAndOutliveTheirCaster(BuffTypes type, float value, int damage)
    {
        var caster = _fight.Foe();
        // Gives regeneration something to heal, as healing an unhurt hero would not show.
        Hurt(_hero, 100);
        caster.Unit.Apply(type, _hero, 3.5f, _source, value);
        // The caster dies before any time runs, so all the ticks come after its death.
        Kill(caster);
        _fight.Run(5f);

        // 3.5 s hold three ticks. Fractions are dropped per tick: 7.9 acts as 7, giving 21 and not
        // 23. Bleed's 2 takes 20 a tick, which fits two percent of 1000 health.
        Assert.Equal(100 + damage, DamageTaken(_hero));
    }

    [Fact]
    public void ARefreshByBaseValueKeepsTheBaseValue()
    {
        _hero.Unit.IncreaseUnitXP(100);
        var first = Apply()!.Value;

        // The value passed is 0, so a positive one must come from the base value. Without this
        // check two zeros would pass as equal.
        Assert.True(first > 0f);
        Assert.Equal(first, Apply()!.Value);

        Buff? Apply() => _fight.Scene.Buffs.ApplyBuffOnUnit(_hero.Unit, _foe, BuffTypes.Burn, 5f, _source, 0f, useBaseValue: true);
    }

    [Fact]
    public void PastTheLimitOnlyFatigueStillApplies()
    {
        var errors = new List<string>();
        _fight.Game.Log.MessageReceived += (text, _, _) => errors.Add(text);
        // BuffLimit acts as a running count: one short of the maximum, it lets Slow in and turns
        // Burn away with a null.
        _fight.Scene.Buffs.BuffLimit = BuffController.MaxBuffsPerCombat - 1;

        Assert.NotNull(_hero.Unit.Apply(BuffTypes.Slow, _foe, 5f, _source, 1f));
        Assert.Null(_hero.Unit.Apply(BuffTypes.Burn, _foe, 5f, _source, 1f));
        _fight.Scene.Buffs.ApplyFatigue(_foe, 600f, 6f);
        Assert.Equal(6f, _foe.Unit.GetBuffValue(BuffTypes.Bleed));
        Assert.Equal(["BUFF LIMIT!"], errors);
    }

    [Fact]
    public void ADurationThatDoublesOnEveryRefreshStaysFinite()
    {
        _fight.Teach(_hero, AbilityNames.MoodToDance);
        // Doubling 5 s overflows a float after 126 refreshes, so 300 would reach infinity without
        // the cap.
        for (var i = 0; i < 300; i++) _hero.Unit.Apply(BuffTypes.Agility, _hero, 5f, _source, 1f);

        Assert.Equal(Saturating.Limit, Assert.Single(_hero.Unit.Buffs).Duration);
    }

    [Theory]
    [InlineData(25, 7.5f)]
    [InlineData(-50, 15f)]
    public void DebuffResistChangesTheDuration(int resist, float seconds)
    {
        _foe.Unit.Stats.DebuffResist.BaseValue = resist;

        // 25 resist cuts 10 s by a quarter to 7.5; -50 lengthens it by half to 15.
        Assert.Equal(seconds, _hero.Unit.Apply(BuffTypes.Slow, _foe, 10f, _source, 20f)!.Duration);
    }

    [Fact]
    public void LaterRulesFollowASpreadingDebuffToItsLastVictimAndCopiesSpreadNoFurther()
    {
        UnitActions[] others = [_fight.Foe(), _fight.Foe(), _fight.Foe()];
        _fight.Wear(_hero, SpecialItemNames.DiseaseSpreader, 2);
        _fight.Teach(_hero, AbilityNames.FasteringWounds, 100f);
        _hero.Unit.Apply(BuffTypes.Poison, _foe, 5f, _source, 10f);

        Assert.Single(_foe.Unit.Buffs);
        // Sorted, because the test does not settle which foe gets which count. The three copies
        // all landed on the others, and a copy that spread again would raise the sum.
        Assert.Equal([0, 1, 2], others.Select(other => other.Unit.Buffs.Count).Order());
    }

    [Fact]
    public void RepulsingArmourSendsADebuffBackAndAnAbsorberSwallowsIt()
    {
        _fight.Dice.Share = 0f;
        _fight.Teach(_foe, AbilityNames.RepulsingArmor);
        Assert.Same(_hero, _hero.Unit.Apply(BuffTypes.Stun, _foe, 5f, _source, 1f)!.Target);

        _fight.Wear(_foe, SpecialItemNames.Absorber, 10);
        // The armour is still worn, so null shows that the absorber prevails over sending the
        // debuff back.
        Assert.Null(_hero.Unit.Apply(BuffTypes.Stun, _foe, 5f, _source, 1f));
    }

    [Fact]
    public void AnAscendedNatureHealingAnswersBuffsToo()
    {
        _fight.Teach(_hero, AbilityNames.NatureHealing, 2f, option: OptionNames.NatBuff);
        Hurt(_hero, 100);
        _foe.Unit.Apply(BuffTypes.Slow, _hero, 5f, _source, 1f);
        _hero.Unit.Apply(BuffTypes.Dodge, _hero, 5f, _source, 1f);

        // Healing of 40 fits 20 for each of the two applications, the foe's Slow and the hero's
        // own Dodge.
        Assert.Equal(60, DamageTaken(_hero));
    }
}
