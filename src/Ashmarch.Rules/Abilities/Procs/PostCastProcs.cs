/*
 * Works through what a caster's items, keepsakes, guidelines and abilities add to one cast. Run
 * hands the same Cast to a fixed series of procs; each tests its own conditions, does nothing if
 * they fail, and otherwise applies buffs, heals, recasts or casts a temporary spell. Procs that
 * check cast.Repeated, directly or through FreshCastWith, ignore repeats, while the others answer
 * them too. Growing buffs read their present stack, add to it and apply the sum. The only state
 * kept between calls is the flag that stops the glade staff from answering itself.
 */
using static Ashmarch.Rules.Units.AscendedAbility.AbilityNames;

namespace Ashmarch.Rules.Abilities;

/// <summary>What items, keepsakes, guidelines and passive abilities add to a cast.</summary>
sealed class PostCastProcs
{
    /// <summary>
    /// Set only while the glade staff's heal is being cast. It lives on the instance, so it holds
    /// back a nested cast only if that cast runs through this same object.
    /// </summary>
    bool _gladeIsHealing;

    /// <summary>
    /// No proc reports back whether it fired, so one never cancels the next. The order also fixes
    /// the order in which their random rolls are drawn.
    /// </summary>
    public void Run(Cast cast)
    {
        cast.Figure.WildArrowProc();
        ArchamgeStaffProc(cast);
        RuneOfSpellingProc(cast);
        GladeStaffProc(cast);
        NatureKeepsakeProc(cast);
        ShadowDefRed(cast);
        DebuffHeal(cast);
        ShadowAttackingKeepsake(cast);
        AbilityTypeKeepsakes(cast);
        RepeateAttackingKeepsake(cast);
        RepeatGuidelines(cast);
        AncientImbuement(cast);
        PeaceOfMind(cast);
        HolyArmor(cast);
        CorruptedPleasure(cast);
        ApplyHatred(cast);
        FocusedCrystal(cast);
        HealGuideline(cast);
        TransfusionAbility(cast);
        ArcaneSparkTrigger(cast);
        ArcaneAnnihilation(cast);
        ArcaneFireSword(cast);
        HolyShadowSword(cast);
        StaffRejoice(cast);
        OakArmor(cast);
        SpellSteel(cast);
        AfflictedLeftovers(cast);
    }

    /// <summary>
    /// Not part of Run, so its caller decides when it applies. A sum above 99 applies nothing at
    /// all: with a gain of 5, a stack of 90 becomes 95, but a stack of 95 would make 100 and is
    /// left as it is.
    /// </summary>
    public static void AbilityCastIntGuideline(Cast cast)
    {
        var gain = cast.Caster.Guideline(GuidelineNames.UltCastMDmg, out var guideline);
        if (gain != 0 && ((int)gain).Plus(cast.StackFrom(guideline)) is <= 99 and var stack)
            cast.ApplyFrom(guideline, BuffTypes.MDmg, cast.Figure, 100, stack);

        if (cast.Ability.IsHealing) RollForRecast(cast, GuidelineNames.HealingCastTwice);
    }

    /// <summary>
    /// The staff's special value is the chance handed to the roll. Repeats are shut out, so a
    /// repeated cast cannot roll for yet another one here.
    /// </summary>
    static void ArchamgeStaffProc(Cast cast)
    {
        if (FreshCastWith(cast, SpecialItemNames.ArchmageStaff) is { } staff && cast.Rolls(staff.SpecialValue)) cast.Recast();
    }

    static void RuneOfSpellingProc(Cast cast)
    {
        if (cast.Caster.Learned(AbilityNames.RuneOfSpelling) is not { } rune || !cast.Rolls(20)) return;

        // The bonus is cut to a whole number before it is added: 2.9 gives a duration of 7. The
        // speed bonus keeps its fraction.
        var duration = 5 + (int)rune.GetAscendedAbilityValue(RunSpelDur);
        var speed = rune.PrimaryValue + rune.GetAscendedAbilityValue(RunSpelCastSpd);
        cast.ApplyFrom(rune, BuffTypes.CastingSpeed, cast.Figure, duration, speed);
    }

    void GladeStaffProc(Cast cast)
    {
        // This proc answers repeats too, so it must not answer its own heal.
        if (_gladeIsHealing || !cast.Ability.IsNature || !cast.Caster.Carries(SpecialItemNames.GladeStaff, out var staff)) return;

        _gladeIsHealing = true;
        try
        {
            // The staff's special value serves as the level of the heal.
            cast.Caster.CastTemporary(AbilityNames.LesserHeal, staff.SpecialValue);
        }
        finally
        {
            // Cleared in a finally block, because a flag left set by an exception would silence
            // the staff for good on this object.
            _gladeIsHealing = false;
        }
    }

    static void NatureKeepsakeProc(Cast cast)
    {
        // The positional pattern does not match null, so a keepsake without a value above 0 ends
        // the test here. The other keepsake procs rely on the same rule.
        if (cast.Ability.IsNature && Keepsake(cast, KeepsakeIDs.PoisonHeal) is var (keepsake, percent))
            cast.HealCasterPercent(percent, keepsake);
    }

    /// <summary>
    /// Weakens the units listed as enemies, not just the targets of the cast. Repeats are not
    /// filtered out, so each one applies both reductions again.
    /// </summary>
    static void ShadowDefRed(Cast cast)
    {
        if (!cast.Ability.IsShadow || Keepsake(cast, KeepsakeIDs.ShadowDefRed) is not var (keepsake, reduction)) return;

        foreach (var enemy in cast.Units.GetUnits(UnitTypes.Enemy))
        {
            cast.ApplyFrom(keepsake, BuffTypes.PhysicalDefReduction, enemy, 3, reduction);
            cast.ApplyFrom(keepsake, BuffTypes.MagicDefReduction, enemy, 3, reduction);
        }
    }

    static void DebuffHeal(Cast cast)
    {
        if (cast.Ability.IsDebuff && Keepsake(cast, KeepsakeIDs.DebuffsHeal) is var (keepsake, percent))
            cast.HealCasterPercent(percent, keepsake);
    }

    static void ShadowAttackingKeepsake(Cast cast)
    {
        if (cast.Ability is not { IsAttacking: true, IsShadow: true }) return;
        if (Keepsake(cast, KeepsakeIDs.ShadoAttackAffliction) is not var (keepsake, damage)) return;

        foreach (var target in cast.AllTargets) cast.ApplyFrom(keepsake, BuffTypes.Affliction, target, 5, damage);
    }

    /// <summary>
    /// The tests are independent, so an ability of two types earns both rewards. Arcane is the odd
    /// one out: it shortens the caster's cooldowns by the keepsake's value instead of granting a
    /// buff.
    /// </summary>
    static void AbilityTypeKeepsakes(Cast cast)
    {
        if (cast.Ability.IsNature) Grant(KeepsakeIDs.NatureAgi, BuffTypes.Agility);
        if (cast.Ability.IsHoly) Grant(KeepsakeIDs.HolyInt, BuffTypes.Intellect);
        if (cast.Ability.IsPhysical) Grant(KeepsakeIDs.PhysicalStr, BuffTypes.Strength);
        if (cast.Ability.IsArcane && Keepsake(cast, KeepsakeIDs.ArcaneCDs) is var (_, seconds)) cast.Caster.ReduceCooldowns(seconds);

        void Grant(KeepsakeIDs id, BuffTypes attribute)
        {
            if (Keepsake(cast, id) is var (keepsake, value)) cast.ApplyFrom(keepsake, attribute, cast.Figure, 5, value);
        }
    }

    /// <summary>
    /// The keepsake's value is only a switch: anything above 0 recasts without a roll.
    /// </summary>
    static void RepeateAttackingKeepsake(Cast cast)
    {
        if (cast.Ability.IsAttacking && cast.Caster.Keepsake(KeepsakeIDs.AttackingCastTwice) > 0) cast.Recast();
    }

    /// <summary>
    /// A physical ability gets two separate rolls, so both guidelines can call for a recast of the
    /// same cast.
    /// </summary>
    static void RepeatGuidelines(Cast cast)
    {
        if (cast.Ability.IsPhysical) RollForRecast(cast, GuidelineNames.PhysTrigger);
        RollForRecast(cast, GuidelineNames.CahcneToCast2x);
    }

    static void AncientImbuement(Cast cast)
    {
        // A missing main hand fails the weapon pattern below just as a wrong weapon type does, so
        // an unarmed caster gains nothing.
        if (cast.Caster.GetAbility(AbilityNames.AncientImbuement) is not { } imbuement) return;
        if (cast.Figure.MainHand?.WeaponType is not (WeaponTypes.Sword or WeaponTypes.Dagger or WeaponTypes.Axe or WeaponTypes.Polearm))
            return;

        // The stack comes from the buff's own value on the caster, not from StackFrom, and grows
        // by 2 each time: 0, 2, 4 and so on.
        var stack = ((int)cast.Caster.GetBuffValue(BuffTypes.AncientImbuement)).Plus(2);
        cast.ApplyFrom(imbuement, BuffTypes.AncientImbuement, cast.Figure, 60, stack);
    }

    static void PeaceOfMind(Cast cast)
    {
        if (cast.Repeated || cast.Caster.Learned(AbilityNames.PeaceOfMind) is not { } peace) return;

        // Both parts are cut to whole numbers separately, so 3.6 and 1.6 add 4, not 5.
        var resist = cast.StackFrom(peace).Plus((int)peace.PrimaryValue + (int)peace.GetAscendedAbilityValue(PeaMinVal));
        cast.ApplyFrom(peace, BuffTypes.DebuffResist, cast.Figure, 60, resist);
        if (!cast.Rolls(peace.GetAscendedAbilityValue(PeaMinTarget))) return;

        // The ally receives the caster's grown total; whatever resistance the ally had does not
        // enter the sum.
        if (cast.Random.PickOrNone(cast.Units.GetUnitsExceptThisOne(cast.Figure)) is { } ally)
            cast.ApplyFrom(peace, BuffTypes.DebuffResist, ally, 60, resist);
    }

    static void HolyArmor(Cast cast)
    {
        if (!cast.Ability.IsHoly || FreshCastWith(cast, SpecialItemNames.HolyArmor) is not { SpecialValue: var level }) return;
        if (cast.Units.GetRandomUnit(cast.Side) is not { } ally) return;

        // The blessing is created only to read its strength at the item's level and is not cast.
        // The two defences below use the level directly: level 3 gives 30 each.
        var might = cast.Scene.Abilities.CreateTempAbility(AbilityNames.BlessingOfMight, level).PrimaryValue;
        cast.Apply(BuffTypes.BlessingMight, ally, 5, might, repeated: true);
        cast.Apply(BuffTypes.PDef, ally, 5, level * 10, repeated: true);
        cast.Apply(BuffTypes.MDef, ally, 5, level * 10, repeated: true);
    }

    /// <summary>
    /// One item value feeds both rewards: 4 heals 4 percent and grants 8 intellect. It asks Carries
    /// directly, so repeats count too.
    /// </summary>
    static void CorruptedPleasure(Cast cast)
    {
        if (!cast.Ability.IsDebuff || !cast.Caster.Carries(SpecialItemNames.PleasureCorruption, out var item)) return;

        cast.HealCasterPercent(item.SpecialValue, item);
        cast.ApplyFrom(item, BuffTypes.Intellect, cast.Figure, 5, 2 * item.SpecialValue);
    }

    static void ApplyHatred(Cast cast)
    {
        const int Chance = 20;
        if (cast.Ability is not { IsPhysical: true, IsAttacking: true }) return;
        if (FreshCastWith(cast, SpecialItemNames.Hatred) is not { } hatred) return;

        // Only the exact value 2 counts as upgraded; any other gives the basic effects.
        var isUpgraded = hatred.SpecialValue == 2;
        // A single roll decides about both recasts, so an upgraded item gives two or none.
        if (cast.Rolls(Chance))
        {
            cast.Recast();
            if (isUpgraded) cast.Recast();
        }

        // The group is used only when the cast has no single target. Each target rolls separately
        // for stun and for bleed, so it may get both, one or neither.
        foreach (var target in cast.Target is { } single ? [single] : cast.Group)
        {
            if (cast.Rolls(Chance)) cast.ApplyFrom(hatred, BuffTypes.Stun, target, isUpgraded ? 6 : 3, 1);
            if (cast.Rolls(Chance)) cast.ApplyFrom(hatred, BuffTypes.Bleed, target, 5, isUpgraded ? 5 : 2);
        }
    }

    /// <summary>
    /// With a special value of 3 the bonus runs 3, 6, 9 over successive fresh casts, as long as the
    /// earlier stack is still there.
    /// </summary>
    static void FocusedCrystal(Cast cast)
    {
        if (FreshCastWith(cast, SpecialItemNames.Crystal) is { } crystal)
            cast.ApplyFrom(crystal, BuffTypes.MDmg, cast.Figure, 60, cast.StackFrom(crystal).Plus(crystal.SpecialValue));
    }

    static void HealGuideline(Cast cast)
    {
        if (cast.Repeated) return;

        // The percentage is passed on unchecked, so a value of 0 still reaches HealCasterPercent.
        var percent = cast.Caster.Guideline(GuidelineNames.AbilityHeal, out var guideline);
        cast.HealCasterPercent(percent, guideline);
    }

    static void TransfusionAbility(Cast cast)
    {
        if (cast.Repeated || cast.Caster.GetAbility(AbilityNames.Transfusion) is not { } transfusion) return;
        // Debuffs qualify at once, buffs only when the ascended value for them is above 0.
        if (!cast.Ability.IsDebuff && !(cast.Ability.IsBuff && transfusion.GetAscendedAbilityValue(TraBuff) > 0)) return;

        var agility = (int)transfusion.PrimaryValue + (int)transfusion.GetAscendedAbilityValue(TraExtra);
        if (agility < 100) agility = agility.Plus(cast.StackFrom(transfusion));
        cast.ApplyFrom(transfusion, BuffTypes.Agility, cast.Figure, transfusion.Duration, agility);
    }

    static void ArcaneSparkTrigger(Cast cast)
    {
        if (cast.Repeated || cast.Caster.GetAbility(AbilityNames.ArcaneSpark) is not { Level: > 0 } spark) return;

        // The first spark needs no roll; the second depends on the ascended chance. Both use the
        // level of the passive ability, which the pattern above requires to be over 0.
        cast.Caster.CastTemporary(AbilityNames.SparkCast, spark.Level);
        if (cast.Rolls(spark.GetAscendedAbilityValue(ArcSpaCast))) cast.Caster.CastTemporary(AbilityNames.SparkCast, spark.Level);
    }

    /// <summary>
    /// Has no check for repeats, so recasts also raise the speed stack.
    /// </summary>
    static void ArcaneAnnihilation(Cast cast)
    {
        if (cast.Caster.GetAbility(AbilityNames.ArcaneAnnihilation) is not { } annihilation) return;

        var speed = cast.StackFrom(annihilation).Plus((int)annihilation.PrimaryValue);
        cast.ApplyFrom(annihilation, BuffTypes.CastingSpeed, cast.Figure, 100, speed);
    }

    static void ArcaneFireSword(Cast cast) => StackItemBuffs(cast, SpecialItemNames.ArcaneFire, BuffTypes.FireDmg, BuffTypes.ArcaneDmg);

    static void HolyShadowSword(Cast cast) => StackItemBuffs(cast, SpecialItemNames.HolyShadow, BuffTypes.HolyDmg, BuffTypes.ShadowDmg);

    static void StaffRejoice(Cast cast)
    {
        if (cast.Ability.IsBuff) StackItemBuffs(cast, SpecialItemNames.StaffRejoice, BuffTypes.CastingSpeed);
    }

    static void OakArmor(Cast cast) => StackItemBuffs(cast, SpecialItemNames.OakArmor, BuffTypes.PDmg, BuffTypes.MDmg);

    /// <summary>
    /// The item's value is the number of recasts, read once before the loop. Without the item, or
    /// on a repeat, it is 0 and the loop does not run.
    /// </summary>
    static void SpellSteel(Cast cast)
    {
        for (var echoes = FreshCastWith(cast, SpecialItemNames.Spellsteel)?.SpecialValue ?? 0; echoes > 0; echoes--) cast.Recast();
    }

    static void AfflictedLeftovers(Cast cast)
    {
        if (cast.Caster.GetAbility(AbilityNames.AffLeftovers) is not { } leftovers) return;
        if (cast.Units.GetRandomOppositeUnit(cast.Side) is not { } target) return;

        var damage = leftovers.PrimaryValue + leftovers.GetAscendedAbilityValue(LeftVal);
        cast.Apply(BuffTypes.Affliction, target, leftovers.Duration, damage);
        // The second target is drawn anew, so the same enemy can be hit twice, with equal damage.
        if (cast.Rolls(leftovers.GetAscendedAbilityValue(LeftTrigger)))
            cast.Apply(BuffTypes.Affliction, cast.Units.GetRandomOppositeUnit(cast.Side), leftovers.Duration, damage);
    }

    static void StackItemBuffs(Cast cast, SpecialItemNames name, params ReadOnlySpan<BuffTypes> types)
    {
        if (FreshCastWith(cast, name) is not { } item) return;

        // Read once, before any buff is applied, so all types get the same amount: a stack of 6
        // and an item value of 3 give 9 to each. Read inside the loop, it could already include
        // the buff just applied.
        var stack = cast.StackFrom(item).Plus(item.SpecialValue);
        foreach (var type in types) cast.ApplyFrom(item, type, cast.Figure, 10, stack, repeated: true);
    }

    /// <summary>
    /// A guideline value of 0 or less ends here without using up a roll.
    /// </summary>
    static void RollForRecast(Cast cast, GuidelineNames guideline)
    {
        if (cast.Caster.Guideline(guideline) is > 0 and var chance && cast.Rolls(chance)) cast.Recast();
    }

    /// <summary>The caster's item, for the procs that do not answer repeats.</summary>
    static Item? FreshCastWith(Cast cast, SpecialItemNames name) => !cast.Repeated && cast.Caster.Carries(name, out var item) ? item : null;

    /// <summary>
    /// Folds a value of 0 or less into null, so callers need one pattern test instead of checking
    /// both the keepsake and its value.
    /// </summary>
    static (TeamKeepsake? Source, float Value)? Keepsake(Cast cast, KeepsakeIDs id) =>
        cast.Caster.Keepsake(id, out var keepsake) is > 0 and var value ? (keepsake, value) : null;
}
