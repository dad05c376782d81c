/*
 * Covers what surrounds a cast: what may cancel or redirect it, what repeats it, and which items,
 * passives, guidelines, keepsakes and runes answer it. Tests equip the hero first, cast through
 * the base class, then compare the Casts list, which the AbilityCast event fills in order, or the
 * buffs left behind. Random chances hang on the fight's dice: by default a chance must exceed 50
 * to come true, and a Share of 0 lets smaller ones through. Many cases guard against loops, where
 * an effect would set itself off again.
 */
using static Ashmarch.Rules.Tests.Skirmish;
using static Ashmarch.Rules.Units.AbilityBase.AbilityNames;
using static Ashmarch.Rules.Units.AscendedAbility.AbilityNames;

namespace Ashmarch.Rules.Tests;

public sealed class CastPipelineTests : CastingTest
{
    [Theory]
    [InlineData(51, 0)]
    [InlineData(50, 1)]
    public void FearMayCancelACast(float fear, int casts)
    {
        Inflict(Hero, BuffTypes.Fear, fear);

        Cast(Fireball);

        // A chance of 51 comes true and one of 50 does not. A cancelled cast raises no event and
        // deals no damage, so both follow from the one number.
        Assert.Equal((casts, casts * 150), (Casts.Count, DamageTaken(Foe)));
    }

    [Theory]
    [InlineData(Fireball, false, true)]
    [InlineData(Fireball, true, false)]
    [InlineData(PowerStrike, true, true)]
    [InlineData(Starfall, true, true)]
    public void InfatuationTurnsCastsOnTheOwnSideUnlessATauntDrawsThem(AbilityNames name, bool taunted, bool hitsOwnSide)
    {
        Inflict(Hero, BuffTypes.Infatuation);
        // The taunt must come from the foe, since its source is the one that draws the cast. Left
        // out, Inflict would make the hero its own source.
        if (taunted) Inflict(Hero, BuffTypes.Taunt, from: Foe);

        Cast(name);

        // The hero stands alone, so its own side is the hero itself. Only Fireball obeys the
        // taunt; the other two rows still hit their own side.
        Assert.Equal((hitsOwnSide, !hitsOwnSide), (DamageTaken(Hero) > 0, DamageTaken(Foe) > 0));
    }

    [Fact]
    public void ASingleHealTurnsToTheLowestShareOfHealth()
    {
        var (small, large) = (Fight.Hero(health: 100), Fight.Hero(health: 2000));
        Hurt(small, 30);
        Hurt(large, 1000);

        Cast(LesserHeal, 20);

        // The small hero has 70 of 100 left, the large one 1000 of 2000. By points the small one
        // would be chosen, but by share 50 percent is lower than 70, so the large one gets the 20.
        Assert.Equal((30, 980), (DamageTaken(small), DamageTaken(large)));
    }

    [Fact]
    public void TheDeadCastNothingAndSetOffNoProcs()
    {
        Fight.Hero();
        Fight.Wear(Hero, SpecialItemNames.OakArmor, 4);
        // The ritual's price kills the caster during the inner Cast. The outer one then tries
        // again with a dead hero and must add neither a cast nor a buff.
        Hero.Unit.UpdateCurrentHealth(1);

        Fight.Cast(Hero, Cast(BloodRitual));

        Assert.Equal((1, ""), (Casts.Count, BuffsOn(Hero)));
    }

    [Fact]
    public void NoCastBeginsAtTheNestingLimit()
    {
        // Enters one level less than the maximum, so the cast itself takes the last one and the
        // extra slam, certain by chance, has no room to begin.
        for (var depth = 1; depth < ProcChain.MaxDepth; depth++) Fight.Scene.Combat.Chain.Enter();

        Cast(ShieldSlam, 1, ShiSlaTarget, 100);

        Assert.Single(Casts);
        // The cast has to give its level back when it ends, or the chain would stay spent and
        // block later casts.
        Assert.False(Fight.Scene.Combat.Chain.IsSpent);
    }

    [Fact]
    public void OnlyAurasAndSummonsAreReadiedBetweenFights()
    {
        Ability[] abilities = [Fight.Teach(Hero, Howl), Fight.Teach(Foe, GhoulServant), Fight.Teach(Hero, Fireball)];

        Fight.Scene.Abilities.ResetAuraCooldowns();

        // The reset covers both sides, as the foe's summon shows, and leaves the plain attack's
        // cooldown untouched.
        Assert.Equal([0.5f, 0.5f, Never], abilities.Select(ability => ability.CurrentCooldown));
    }

    [Theory]
    [InlineData(SpecialItemNames.Spellsteel, 3, 4)]
    [InlineData(SpecialItemNames.ArchmageStaff, 100, 2)]
    [InlineData(SpecialItemNames.Hatred, 2, 3)]
    public void ItemsRepeatACastButNeverARepeat(SpecialItemNames item, int value, int casts)
    {
        // With the lowest roll a repeat that could set off the item again would do so and push the
        // count past the expected one.
        Fight.Dice.Share = 0f;
        Fight.Wear(Hero, item, value);

        Cast(PowerStrike);

        Assert.Equal(casts, Casts.Count);
    }

    [Theory]
    [InlineData(GuidelineNames.HealingCastTwice, LesserHeal, 2)]
    [InlineData(GuidelineNames.HealingCastTwice, Fireball, 1)]
    [InlineData(GuidelineNames.PhysTrigger, PowerStrike, 2)]
    [InlineData(GuidelineNames.PhysTrigger, Fireball, 1)]
    [InlineData(GuidelineNames.CahcneToCast2x, Fireball, 2)]
    public void GuidelinesRepeatTheCastsTheyName(GuidelineNames guideline, AbilityNames name, int casts)
    {
        Follow(guideline, 100);

        Cast(name);

        Assert.Equal(casts, Casts.Count);
    }

    [Fact]
    public void TheCastingGuidelineStopsShortOfAHundred()
    {
        Follow(GuidelineNames.UltCastMDmg, 40);

        for (var i = 0; i < 4; i++) Cast(Web);

        // Two casts bring 40 each. The third would make 120, so the buff stays at 80 however many
        // follow.
        Assert.Equal("MDmg 80/100", BuffsOn(Hero));
    }

    [Theory]
    [InlineData(SpecialItemNames.OakArmor, "PDmg 12/10, MDmg 12/10")]
    [InlineData(SpecialItemNames.ArcaneFire, "FireDmg 12/10, ArcaneDmg 12/10")]
    [InlineData(SpecialItemNames.Crystal, "MDmg 12/60")]
    [InlineData(SpecialItemNames.PleasureCorruption, "Intellect 8/5")]
    [InlineData(SpecialItemNames.StaffRejoice, "")]
    public void ThreeDebuffCastsWithAnItem(SpecialItemNames item, string buffs)
    {
        Fight.Wear(Hero, item, 4);

        for (var i = 0; i < 3; i++) Cast(Web);

        // 4 per cast adds up to 12 in a single buff over three casts.
        Assert.Equal(buffs, BuffsOn(Hero));
    }

    [Theory]
    [InlineData(PeaceOfMind, "DebuffResist 12/60", "Slow 1/5")]
    [InlineData(Transfusion, "Agility 12/5", "Slow 1/5")]
    [InlineData(ArcaneAnnihilation, "CastingSpeed 12/100", "Slow 1/5")]
    [InlineData(AncientImbuement, "AncientImbuement 6/60", "Slow 1/5")]
    [InlineData(AffLeftovers, "", "Slow 1/5, Affliction 4/5")]
    public void ThreeDebuffCastsWithAPassive(AbilityNames passive, string buffs, string debuffs)
    {
        Fight.Wield(Hero, WeaponTypes.Sword);
        Fight.Teach(Hero, passive, 4);
        // Taught once and cast three times, so the foe ends with one refreshed Slow and not three.
        var web = Fight.Teach(Hero, Web);

        for (var i = 0; i < 3; i++) Fight.Cast(Hero, web);

        Assert.Equal((buffs, debuffs), (BuffsOn(Hero), BuffsOn(Foe)));
    }

    [Theory]
    [InlineData(KeepsakeIDs.NatureAgi, AbilityTypes.Nature, "Agility 7/5", "")]
    [InlineData(KeepsakeIDs.NatureAgi, AbilityTypes.Holy, "", "")]
    [InlineData(KeepsakeIDs.ShadoAttackAffliction, AbilityTypes.Shadow, "", "Affliction 7/5")]
    [InlineData(KeepsakeIDs.ShadowDefRed, AbilityTypes.Shadow, "", "PhysicalDefReduction 7/3, MagicDefReduction 7/3")]
    public void KeepsakesAnswerTheirSchool(KeepsakeIDs keepsake, AbilityTypes school, string buffs, string debuffs)
    {
        Keep(keepsake, 7);

        // The same spell is given the school under test, so the keepsake can only be answering the
        // tag, not the ability's name.
        Fight.Cast(Hero, Fight.Teach(Hero, Fireball, tags: [AbilityTypes.Attacking, school]));

        Assert.Equal((buffs, debuffs), (BuffsOn(Hero), BuffsOn(Foe)));
    }

    [Fact]
    public void StacksStayFinite()
    {
        Fight.Wear(Hero, SpecialItemNames.Crystal, int.MaxValue);

        for (var i = 0; i < 3; i++) Cast(Web);

        // Adding int.MaxValue repeatedly would wrap to a negative number, which the lower bound
        // rules out; the upper one checks the cap.
        Assert.InRange(Hero.Unit.GetBuffValue(BuffTypes.MDmg), 1f, Saturating.Limit);
    }

    [Fact]
    public void TheGladeStaffDoesNotAnswerItsOwnHeal()
    {
        var content = Fight.Game.Content;
        // Tags the staff's own heal as Nature, so that a staff answering any Nature cast would
        // answer itself without end. This has to be done before the first cast.
        Fight.Scene.Classes.GetAbility(LesserHeal).AbilityTypes[^1] = content.AbilityTypes.Single(tag => tag.Type == AbilityTypes.Nature);
        Fight.Wear(Hero, SpecialItemNames.GladeStaff);

        Fight.Cast(Hero, Cast(TanglingRoots));

        Assert.Equal([TanglingRoots, LesserHeal, TanglingRoots, LesserHeal], Casts);
    }

    [Fact]
    public void ACritRuneIsNotSetOffByItsOwnSpell()
    {
        Fight.Dice.Share = 0f;
        Follow(GuidelineNames.FireCritChance, 100);
        Inscribe(Rune(SpecialItemNames.CritRune, ItemTypes.TriggerRune), Rune(SpecialItemNames.FireballRune, ItemTypes.ActivationRune));
        // Hardy enough to survive the crits. It joins before the ordinary foe is killed, so the
        // enemy side is not left empty.
        Fight.Foe(health: 500_000);
        Kill(Foe);

        Cast(FireballFlat);

        Assert.Equal([FireballFlat, Fireball], Casts);
    }

    [Fact]
    public void RunesFireOnlyWithTheTriggerFirst()
    {
        var trigger = Rune(SpecialItemNames.AbilityRune, ItemTypes.TriggerRune);
        var activation = Rune(SpecialItemNames.StrRune, ItemTypes.ActivationRune);
        var item = Inscribe(activation, trigger);
        Cast(Web);
        Assert.Equal("", BuffsOn(Hero));

        // Only the order changes, so the buff that now appears is due to the trigger standing
        // first.
        item.Sockets = [trigger, activation];
        Cast(Web);
        // The trigger's power of 3 times the activation value of 2.5 is 7.5, cut to 7.
        Assert.Equal("Strength 7/5", BuffsOn(Hero));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void TheSkyshardActsOnlyOnceUnlocked(bool unlocked, int casts)
    {
        // Rules out an unlucky roll, which leaves the unlocking as the only difference between the
        // rows.
        Fight.Dice.Share = 0f;
        if (unlocked) Fight.Scene.Items.GetItemWithID(60)!.Unlock();
        Fight.Wear(Hero, SpecialItemNames.Skyshard);

        Cast(Web);

        Assert.Equal(casts, Casts.Count);
    }

    /// <summary>
    /// Puts two runes, in the given order, into a worn item with no special name of its own, so
    /// that what happens comes from the sockets.
    /// </summary>
    Item Inscribe(Item first, Item second)
    {
        var item = Fight.Wear(Hero, SpecialItemNames.None);
        item.Sockets = [first, second];
        return item;
    }

    /// <summary>
    /// Builds a rune from a definition made on the spot. The trigger powers are equal, so it does
    /// not matter which of them is read.
    /// </summary>
    Item Rune(SpecialItemNames name, ItemTypes type)
    {
        var definition = new ItemBase
        {
            ID = 0,
            Name = "",
            Sprite = "",
            ItemType = type,
            SpecialName = name,
            TriggerRunePower = [3, 3, 3, 3, 3],
            ActivationRuneValue = 2.5f,
        };
        return new Item(Fight.Scene, definition, baseItem: true);
    }
}
