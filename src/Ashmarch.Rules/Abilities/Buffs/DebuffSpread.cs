/*
 * Runs the chain of items, passives, keepsakes and guidelines that a fresh debuff triggers. Run
 * calls the rules one after another on a single Buff, which some of them copy to further figures
 * and others strengthen in place. Copy reads the buff's value and duration at the moment it is
 * called, so a rule that raises the value reaches only the copies made after it. The rules also
 * share _target, so the order in Run decides both whom a later rule acts on and what its copy
 * carries.
 */
namespace Ashmarch.Rules.Abilities;

/// <summary>What a fresh debuff sets off. The copies it makes are repeated applications, so the chain ends with them.</summary>
struct DebuffSpread(Unit caster, Buff buff)
{
    // The first two rules move this to the figure they spread to last, and all the later ones follow it there.
    UnitActions _target = buff.Target;

    readonly Scene Scene => caster.Scene;

    readonly bool FromDebuffAbility => buff.Source is Ability { IsDebuff: true };

    public void Run()
    {
        DiseaseSpreader();
        DarkestResourceSpread();
        FasteringWounds();
        BurnOnAllEnemiesKeepsake();
        EyeForAnEye();
        DarkLordArmor();
        PoisonSpreadGuideline();
        BurnFireballGuideline();
        StunGuideline();
        SecretReagentDebuff();
        NatureHealing();
        StaffOfCurses();
        // Corruptor and SunfireSpear change the value after the last rule that calls Copy, so
        // their gain stays on this buff alone.
        Corruptor();
        PainCollector();
        SunfireSpear();
        Hat();
    }

    void DiseaseSpreader() => SpreadToOthers(caster.ItemValue(SpecialItemNames.DiseaseSpreader));

    void DarkestResourceSpread()
    {
        if ((int)caster.GetAbilityPrimaryValue(AbilityNames.DarkesSource) > 0) SpreadToOthers(1);
    }

    void SpreadToOthers(int count)
    {
        if (count <= 0) return;

        var others = Others(UnitRegistry.OppositeUnitType(caster.UnitType));
        // Take removes the drawn figure from the list, so nobody is drawn twice and the loop ends
        // early when the list runs dry: a count of 3 with two others makes two copies and leaves
        // _target on the second. With no others, _target stays where it was.
        for (var i = 0; i < count && others.Count > 0; i++) Copy(caster, _target = Scene.Random.Take(others), buff.Source);
    }

    readonly void FasteringWounds()
    {
        if (caster.GetAbility(AbilityNames.FasteringWounds) is not { } wounds || !Roll(wounds, OptionNames.FasWouChance)) return;

        Copy(caster, _target, wounds);
        // The caster as source keeps this copy apart from the one above, since applications from
        // one source refresh each other.
        if (wounds.GetAscendedAbilityValue(OptionNames.FasWouDebuff) > 0f) Copy(caster, _target, source: caster);
    }

    readonly void BurnOnAllEnemiesKeepsake()
    {
        if (buff.BuffType != BuffTypes.Burn || caster.Keepsake(KeepsakeIDs.BurnAllEnemies) <= 0f) return;

        foreach (var enemy in Scene.Units.GetUnits(UnitTypes.Enemy)) Copy(caster, enemy, buff.Source);
    }

    readonly void EyeForAnEye()
    {
        // The roles turn round here: the bearer becomes the caster of the copies and its opponents
        // the targets. The second roll comes only if a foe is left after the first draw, and it
        // then takes a different one.
        var victim = _target.Unit;
        if (victim.GetAbility(AbilityNames.EyeForAnEye) is not { } eye || !Roll(eye, OptionNames.EyeChance)) return;

        List<UnitActions> foes = [.. Scene.Units.GetOppositeUnits(victim.UnitType)];
        if (foes.Count > 0) Copy(victim, Scene.Random.Take(foes), buff.Source);
        if (foes.Count > 0 && Scene.Random.Roll100((int)eye.GetAscendedAbilityValue(OptionNames.EyeTarget)))
            Copy(victim, Scene.Random.Take(foes), buff.Source);
    }

    readonly void DarkLordArmor()
    {
        if (buff.Caster.Figure.State == FigureStates.Removed || !buff.Caster.Carries(SpecialItemNames.DarkLord, out var armor)) return;

        buff.Value += Utils.GetPercentOfValue(buff.Value, armor.SpecialValue);
        // Rolled after the raise, so the copy carries it: a value of 20 and an armor of 10 percent
        // give 22 on both.
        if (Scene.Random.Roll100(50)) Copy(buff.Caster, _target, armor);
    }

    readonly void PoisonSpreadGuideline()
    {
        if (buff.BuffType != BuffTypes.Poison || _target.Unit.IsFriendly) return;

        var count = (int)Scene.Guidelines.GetGuideLineValue(GuidelineNames.PoisonAppliesToMoreUnits, UnitTypes.Friendly);
        if (count <= 0) return;

        var others = Others(UnitTypes.Enemy);
        for (var i = 0; i < count && others.Count > 0; i++) Copy(caster, Scene.Random.Take(others), buff.Source);
    }

    readonly void BurnFireballGuideline()
    {
        if (buff.BuffType == BuffTypes.Burn && (int)caster.Guideline(GuidelineNames.CastFireballWhenBurn) > 0
            && Scene.Buffs.TryUseBurnFireball())
            caster.CastTemporary(AbilityNames.Fireball, level: 1);
    }

    readonly void StunGuideline()
    {
        if (buff.BuffType == BuffTypes.Slow && Scene.Random.Roll100((int)caster.Guideline(GuidelineNames.SlowChanceToStun)))
            caster.Apply(BuffTypes.Stun, _target, 1f, buff.Source, 1f, repeated: true);
    }

    readonly void SecretReagentDebuff()
    {
        if (caster.GetAbility(AbilityNames.SecretReagent) is { } reagent && Scene.Random.Roll100((int)reagent.PrimaryValue))
            Copy(caster, _target, reagent);
    }

    readonly void NatureHealing()
    {
        if (_target.Unit.GetAbility(AbilityNames.NatureHealing) is { } healing)
            _target.Unit.HealUnitForPercent(healing.WholeValueWith(OptionNames.NatValue), _target, healing);
    }

    readonly void StaffOfCurses()
    {
        if (FromDebuffAbility && caster.Carries(SpecialItemNames.StaffCurses, out var staff))
            caster.Apply(BuffTypes.DebuffResistReduction, _target, buff.Duration, staff, staff.SpecialValue, repeated: true);
    }

    readonly void Corruptor()
    {
        if (FromDebuffAbility && caster.Carries(SpecialItemNames.Corruptor, out var item)) buff.Value *= item.SpecialValue;
    }

    readonly void PainCollector()
    {
        if (!FromDebuffAbility || !caster.Carries(SpecialItemNames.PainCollector, out var item)) return;

        // Apply takes the new total and not the step, so what the item has built up is added
        // first: 6 on the caster and 3 from the item give 9. No buff yet counts as 0.
        var stacked = item.SpecialValue + (int)(caster.GetBuffFromSource(item)?.Value ?? 0f);
        caster.Apply(BuffTypes.DemonicPresence, caster.Figure, buff.Duration, item, stacked, repeated: true);
    }

    readonly void SunfireSpear()
    {
        if (buff.BuffType == BuffTypes.Burn) buff.Value += Utils.GetPercentOfValue(buff.Value, caster.ItemValue(SpecialItemNames.Sunfire));
    }

    readonly void Hat()
    {
        if (buff.Source is not Ability || caster.GetAbility(AbilityNames.OneHat) is not { } hat) return;

        var percent = hat.ValueWith(OptionNames.HatVal);
        foreach (var ability in caster.Abilities)
        {
            // The cut is a share of each ability's own cooldown, and each ability rolls separately
            // for the reset.
            ability.ReduceAbilityCooldown(Utils.GetPercentOfValue(ability.Cooldown, percent));
            if (Scene.Random.Roll100((int)hat.GetAscendedAbilityValue(OptionNames.HatReset))) ability.ResetCooldown();
        }
    }

    readonly List<UnitActions> Others(UnitTypes side)
    {
        List<UnitActions> others = [.. Scene.Units.Living(side)];
        // Only the current _target is left out, which may no longer be the figure the debuff first
        // landed on.
        others.Remove(_target);
        return others;
    }

    readonly bool Roll(Ability ability, OptionNames chanceOption) => Scene.Random.Roll100(ability.WholeValueWith(chanceOption));

    readonly void Copy(Unit from, UnitActions to, object? source) =>
        from.Apply(buff.BuffType, to, buff.Duration, source, buff.Value, repeated: true);
}
