/*
 * Adjusts a Buff in place when it is applied, and adds the debuffs that come along with it.
 * ItemAndAbilityEffects first lengthens what comes from nature abilities and then takes the
 * positive or the negative path; a buff with any other effect gets nothing more. The steps change
 * the same value and duration in turn, so their order affects the result. Applications marked
 * repeated skip the steps that would start further chains, such as the doubling keepsake and
 * DebuffSpread.
 */
namespace Ashmarch.Rules.Abilities;

/// <summary>What items, passives, keepsakes and guidelines make of a buff each time it is applied or refreshed.</summary>
/// <param name="caster">Who made this application; on a refresh not necessarily the buff's first caster.</param>
/// <param name="buff">The buff as it now stands.</param>
/// <param name="value">The value that was asked for.</param>
readonly struct OnApplyRules(Unit caster, Buff buff, float value)
{
    Unit Bearer => buff.Target.Unit;

    /// <summary>The debuffs that ride along with whatever an ability puts on someone else.</summary>
    public void ApplyAdditionalEffects(object? source)
    {
        if (source is not Ability ability || caster == Bearer) return;

        LeavesOfTheDeadTree(ability);
        PoisonSlow(ability);
    }

    public void ItemAndAbilityEffects(bool repeated)
    {
        ForceOfNature();
        if (buff.Effect == BuffEffects.Positive) StrengthenBuff(repeated);
        else if (buff.Effect == BuffEffects.Negative) StrengthenDebuff(repeated);
    }

    void LeavesOfTheDeadTree(Ability source)
    {
        // Without the comparison with the source, the debuff that this passive applies would set
        // the passive off again.
        if (caster.GetAbility(AbilityNames.LeavesOfTheDeadTree) is not { } leaves || leaves == source) return;

        var type = leaves.GetAscendedAbilityValue(OptionNames.LodtAff) > 0f ? BuffTypes.Affliction
            : leaves.GetAscendedAbilityValue(OptionNames.LodtBurn) > 0f ? BuffTypes.Burn
            : BuffTypes.Poison;
        caster.Apply(type, buff.Target, leaves.Duration, leaves, leaves.PrimaryValue, repeated: true);
    }

    void PoisonSlow(Ability source)
    {
        if (caster.UnitType != Bearer.UnitType && source.IsNature
            && caster.Keepsake(KeepsakeIDs.PoisonSlow, out var keepsake) is > 0f and var slow)
            caster.Apply(BuffTypes.Slow, buff.Target, 5f, keepsake, slow);
    }

    void ForceOfNature()
    {
        if (buff.Source is Ability { IsNature: true })
            buff.Duration += Utils.GetPercentOfValue(buff.Duration, buff.Caster.ItemValue(SpecialItemNames.ForceNature));
    }

    void StrengthenBuff(bool repeated)
    {
        // The factors multiply: with all three in play, a duration of 10 becomes 20, then 25, then
        // 50.
        if (Bearer.Learned(AbilityNames.MoodToDance) is not null) ScaleDuration(2f);
        if (Bearer.Carries(SpecialItemNames.SecondBeings, out _)) ScaleDuration(1.25f);
        if (caster.Has(AbilityNames.SecretReagent)) ScaleDuration(2f);
        // Doubling comes after the scaling and before the raises below, so the copy takes the
        // scaled duration but not the raised value.
        if (!repeated) DoubleBuffKeepsake();
        UnityArmor();
        RaiseValue(caster.Keepsake(KeepsakeIDs.BuffMorePowerful));
        Lengthen(caster.Keepsake(KeepsakeIDs.BuffsDur));
        Lengthen(caster.Guideline(GuidelineNames.BuffDur));
        NatureHealingOnBuff(repeated);
    }

    void StrengthenDebuff(bool repeated)
    {
        if (!repeated && caster.Has(AbilityNames.VoicesOfTheOldOnes)) caster.AddVoicesCharge(1);
        if (Bearer.Carries(SpecialItemNames.SecondBeings, out _)) ScaleDuration(0.75f);
        // Both additions are shares of the value asked for, so they do not compound. With 10 asked
        // for and a buff standing at 10, an item worth 20 percent adds 2 and the passive 5, giving
        // 17. MathF.Round takes halves to the even number, so half of 5 adds 2.
        buff.Value += Utils.GetPercentOfValue(value, caster.ItemValue(SpecialItemNames.Banshee));
        if (caster.Learned(AbilityNames.DarkesSource) is not null) buff.Value += MathF.Round(value * 0.5f);
        RaiseValue(caster.Keepsake(KeepsakeIDs.DebuffMorePowerfull));
        Lengthen(caster.Keepsake(KeepsakeIDs.DebuffsDur));
        Lengthen(-(float)Bearer.DebuffResist);
        // Spreading comes after the resistance has shortened the duration and before the poison
        // and burn bonuses, so the copies are made from a value without those bonuses.
        if (!repeated) new DebuffSpread(caster, buff).Run();

        if (buff.BuffType == BuffTypes.Poison)
        {
            if (caster.Carries(SpecialItemNames.PoisonersArmor, out var armor)) buff.Value *= armor.SpecialValue;
            RaiseValue(caster.Guideline(GuidelineNames.PoisonDamage));
            RaiseValue(caster.Guideline(GuidelineNames.PoisonDmg));
        }

        if (buff.BuffType == BuffTypes.Burn) RaiseValue(caster.Guideline(GuidelineNames.BurnDmg));
    }

    void DoubleBuffKeepsake()
    {
        // The keepsake as source lets the second buff stand beside the first instead of refreshing
        // it.
        if (caster.Keepsake(KeepsakeIDs.BuffsTwice, out var keepsake) is > 0f and var chance && caster.Scene.Random.Roll100((int)chance))
            caster.Apply(buff.BuffType, buff.Target, buff.Duration, keepsake, buff.Value, repeated: true);
    }

    void UnityArmor()
    {
        if (buff.Source is Ability { IsAura: true }) RaiseValue(caster.ItemValue(SpecialItemNames.AuraArmor));
    }

    /// <summary>Regeneration is left out: a healing book turns every heal into one, and the two would feed each other.</summary>
    void NatureHealingOnBuff(bool repeated)
    {
        if (!repeated && buff.BuffType != BuffTypes.Regeneration && Bearer.GetAbility(AbilityNames.NatureHealing) is { } healing
            && healing.GetAscendedAbilityValue(OptionNames.NatBuff) > 0f)
            Bearer.HealUnitForPercent((int)healing.PrimaryValue, buff.Target, healing);
    }

    /// <summary>
    /// Successive raises compound: 100 raised by 10 percent twice ends at 121.
    /// </summary>
    void RaiseValue(float percent) => buff.Value += Utils.GetPercentOfValue(buff.Value, percent);

    void ScaleDuration(float factor)
    {
        buff.Duration *= factor;
        buff.DurationMax *= factor;
    }

    void Lengthen(float percent)
    {
        buff.Duration += Utils.GetPercentOfValue(buff.Duration, percent);
        buff.DurationMax += Utils.GetPercentOfValue(buff.Duration, percent);
    }
}
