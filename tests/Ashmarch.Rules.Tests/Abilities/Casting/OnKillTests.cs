/*
 * Checks what a kill sets off: passives, items, exploding corpses and marked deaths. The
 * constructor adds a second foe as the victim and wounds the hero, so each test only has to equip
 * the hero, call Kill and read heals, cooldowns, buffs or damage. Foe outlives the victim, which
 * keeps the fight going and gives blasts a target.
 */
using static Ashmarch.Rules.Tests.Skirmish;
using static Ashmarch.Rules.Units.AbilityBase.AbilityNames;
using static Ashmarch.Rules.Units.AscendedAbility.AbilityNames;

namespace Ashmarch.Rules.Tests;

public sealed class OnKillTests : CastingTest
{
    readonly UnitActions _victim;

    public OnKillTests()
    {
        _victim = Fight.Foe();
        // Heals show up only on a wounded hero; tests read them as the part of these 500 that is
        // gone.
        Hurt(Hero, 500);
    }

    [Theory]
    [InlineData(NatureProtection, NatProHeal, 50, 150, 0, "")]
    [InlineData(NatureProtection, NatProCDs, 3, 100, 3, "")]
    [InlineData(Bloodlust, BloodCrit, 5, 0, 0, "PDmg 10/5, CriticalChance 15/5")]
    [InlineData(WatchThemFall, WatThemHeal, 1, 200, 0, "Agility 10/5")]
    [InlineData(WatchThemFall, WatThemAgi, 7, 100, 0, "Agility 17/5")]
    [InlineData(Incineration, IncCD, 2, 0, 0, "")]
    [InlineData(Incineration, IncAllCD, 1, 0, 10, "")]
    [InlineData(OppressionArrows, OppArrHeal, 5, 50, 10, "")]
    [InlineData(FeastOnCorpses, null, 0, 200, 2, "")]
    public void PassivesAnswerADeath(AbilityNames name, OptionNames? option, float optionValue, int healed, float secondsCut, string buffs)
    {
        // An ability whose cooldown starts at Never, so any cut can be read as the difference from
        // it.
        var waiting = Fight.Teach(Hero, Web);
        Fight.Teach(Hero, name, 10, option: option, optionValue: optionValue);

        Kill(_victim);

        // Heals are shares of 1000 health: 10 percent is 100, and NatProHeal's 50 raises it by
        // half to 150.
        Assert.Equal((healed, secondsCut, buffs), (500 - DamageTaken(Hero), Never - waiting.CurrentCooldown, BuffsOn(Hero)));
    }

    [Theory]
    [InlineData(SpecialItemNames.DeathCaster, Never - 5)]
    [InlineData(SpecialItemNames.KillingStaff, 0.5f)]
    public void ItemsCutCooldownsOnADeath(SpecialItemNames item, float cooldown)
    {
        var shot = Fight.Teach(Hero, KillShot, cooldown: 10);
        Fight.Wear(Hero, item, 2);

        Kill(_victim);

        // DeathCaster takes 5 s off what is left, while KillingStaff brings it down to half a
        // second.
        Assert.Equal(cooldown, shot.CurrentCooldown);
    }

    [Fact]
    public void UnendingGloryBlessesEveryAllyAndHammersEveryEnemy()
    {
        var (ally, other) = (Fight.Hero(), Fight.Foe());
        Fight.Wear(Hero, SpecialItemNames.UnendingGlory);

        Kill(_victim);

        Assert.All([Hero, ally], figure => Assert.True(figure.Unit.DoesUnitHaveBuff(BuffTypes.BlessingMight)));
        Assert.All([Foe, other], figure => Assert.True(DamageTaken(figure) > 0 && figure.Unit.GetBuffValue(BuffTypes.Slow) == 60));
    }

    [Fact]
    public void CorpsesExplodeInAChain()
    {
        // So frail that the first blast kills it, and its own corpse deals the second 30 to Foe.
        Fight.Foe(health: 10);
        Fight.Teach(Hero, ExplodingCorpses, 30);

        Kill(_victim);

        Assert.Equal(60, DamageTaken(Foe));
    }

    [Fact]
    public void AHeroSlainByThornsInItsOwnBlastDoesNothingMore()
    {
        var (ally, other) = (Fight.Hero(), Fight.Foe());
        Fight.Teach(Hero, ExplodingCorpses, 100);
        Fight.Wear(Hero, SpecialItemNames.UnendingGlory);
        // The blast reaches Foe first and its thorns kill the hero. The rest of the blast and the
        // item's blessing must then stop, though the ally is still there to receive it.
        Inflict(Foe, BuffTypes.Thorns, 10_000);

        Kill(_victim);

        Assert.Equal((false, 0, ""), (Hero.IsAlive, DamageTaken(other), BuffsOn(ally)));
    }

    [Fact]
    public void TheSpectralDaggerPaysOnlyItsCasterAndOnlyForTheMarkedDeath()
    {
        var (rival, unmarked) = (Fight.Hero(), Fight.Foe());
        Fight.Teach(rival, SpectralDagger);
        Hurt(rival, 500);
        Cast(SpectralDagger, 10, SpeDagHeal, 10);
        // Makes sure the mark is on the victim, as the later checks mean nothing if another foe
        // carries it.
        Assert.True(_victim.Unit.DoesUnitHaveBuff(BuffTypes.SpectralDagger));

        Kill(unmarked);
        Assert.Equal(500, DamageTaken(Hero));

        Kill(_victim);
        // The marked death heals 300 of the caster's 500. The rival knows the same ability but did
        // not cast it, so it gets nothing.
        Assert.Equal((200, 500), (DamageTaken(Hero), DamageTaken(rival)));
        Assert.True(Hero.Unit.DoesUnitHaveBuff(BuffTypes.Agility));
    }
}
