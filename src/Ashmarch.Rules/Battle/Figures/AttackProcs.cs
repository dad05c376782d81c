/*
 * Adds the side effects of a figure's auto-attacks at several moments. AutoAttack first asks
 * DivisionWand, which can replace the attack, then calls OnAttack and, unless a polearm sweeps,
 * OnSingleTarget as the swing starts. BeforeHit follows when the delayed blow reaches a living
 * target, and WildArrowProc comes after the blow and may schedule another one. Stacking effects
 * keep their count as the value of a buff on the unit; the class itself only tracks wild arrows in
 * flight.
 */
namespace Ashmarch.Rules.Battle;

/// <summary>What items, abilities and guidelines add to a figure's auto-attacks.</summary>
sealed class AttackProcs(UnitActions figure)
{
    const int StackLimit = 99;
    const float StackDuration = 100f;
    const float WildArrowFlight = 0.3f;

    /// <summary>
    /// Shares the arrow's flight time, so an arrow gives its place back when it is due to land.
    /// </summary>
    readonly Backlog _wildArrows = new(WildArrowFlight);

    Unit Unit => figure.Unit;
    Scene Scene => figure.Scene;

    /// <summary>True when the wand's two spells took the place of the attack.</summary>
    public bool DivisionWand()
    {
        if (!figure.DoesUnitHaveSpecialItem(SpecialItemNames.DivisionWand, out var wand)) return false;

        Unit.CastTemporary(AbilityNames.Fireball, wand.SpecialValue);
        Unit.CastTemporary(AbilityNames.ArcaneBolt, wand.SpecialValue);
        return true;
    }

    public void OnAttack()
    {
        GoblinsCleaver();
        Conqueror();
        GrowAttribute(GuidelineNames.StrUlt1, BuffTypes.Strength);
        GrowAttribute(GuidelineNames.UltAttackInt, BuffTypes.Intellect);
        ChargeResources();
        TheThing();
    }

    /// <summary>These pass over a polearm's sweep.</summary>
    public void OnSingleTarget(UnitActions target)
    {
        // An effect may cost the figure its life, so that is checked again before the next one.
        if (figure.IsAlive) ClawOfSuffering(target);
        if (figure.IsAlive) ImbueWithFire(target);
        if (figure.IsAlive) ArcaneSteel(target);
    }

    public void BeforeHit(UnitActions target)
    {
        SoulExplosions(target);
        TurnToDust();
    }

    /// <summary>The arrow hits like any auto-attack, so it may loose another.</summary>
    public void WildArrowProc()
    {
        if (!figure.IsAlive || Unit.GetAbility(AbilityNames.WildArrow) is not { } arrow) return;
        if (!Scene.Random.Roll100((int)arrow.PrimaryValue + (int)arrow.GetAscendedAbilityValue(OptionNames.WilArrChance))) return;

        // The heal needs only the roll to succeed; a missing target or a full backlog stops just
        // the arrow.
        Unit.HealUnitForPercent((int)arrow.GetAscendedAbilityValue(OptionNames.WilArrHeal), figure, arrow);
        // The target is sought first, so that an arrow without one takes no place in the backlog.
        if (Scene.Units.GetRandomUnit(figure.OpposingSide) is not { } target || !_wildArrows.TryAdd(Scene.Clock)) return;

        Scene.Effects.CreateVisualEffect(EffectNames.Arrow, figure.WorldPosition, target.WorldPosition);
        figure.PerformAttackAfterTime(WildArrowFlight, target);
    }

    void GoblinsCleaver()
    {
        if (!figure.DoesUnitHaveSpecialItem(SpecialItemNames.GoblinsCleaver, out var cleaver)) return;

        // With a special value of 4 and 96 stacks held, the sum is 100, over the limit, and no
        // buff is applied.
        var speed = StacksFrom(cleaver).Plus(cleaver.SpecialValue);
        if (speed <= StackLimit) Unit.Apply(BuffTypes.AttackSpeed, figure, StackDuration, cleaver, speed);
    }

    void Conqueror()
    {
        if (!figure.DoesUnitHaveSpecialItem(SpecialItemNames.Conqueror, out var item)) return;

        // Without a physical ability nothing is picked and nothing happens.
        Scene.Random.PickOrNone(Unit.Abilities.FindAll(ability => ability.IsPhysical))?.ReduceAbilityCooldown(item.SpecialValue);
    }

    void GrowAttribute(GuidelineNames name, BuffTypes attribute)
    {
        // The cast drops fractions, so a value below 1 counts as no chance.
        var chance = (int)Scene.Guidelines.GetGuideLineValue(name, figure.Type, out var guideline);
        if (chance <= 0 || !Scene.Random.Roll100(chance)) return;

        var stacks = Unit.GetBuffFromSource(guideline)?.Value ?? 0f;
        if (stacks < StackLimit) Unit.Apply(attribute, figure, StackDuration, guideline, stacks + 1f);
    }

    void ChargeResources()
    {
        if (Unit.GetAbilityPrimaryValue(AbilityNames.ComboPoints) > 0f) Unit.AddComboPoints(1);
        if (Unit.GetAbilityPrimaryValue(AbilityNames.BurningLight) > 0f) Unit.AddBurningLightCharge(1);
        if (Unit.GetAbilityPrimaryValue(AbilityNames.VoidTumors) > 0f) Unit.AddTumorCharge(1);
    }

    void TheThing()
    {
        if (figure.DoesUnitHaveSpecialItem(SpecialItemNames.TheThing, out var item) && Scene.Random.Roll100(item.SpecialValue))
            Unit.CastTemporary(AbilityNames.BloodRage, level: 1);
    }

    void ClawOfSuffering(UnitActions target)
    {
        if (!figure.DoesUnitHaveSpecialItem(SpecialItemNames.ClawSuffering, out var claw)) return;

        // Only a special value of exactly 2 gives two debuffs; each is drawn separately.
        for (var debuffs = claw.SpecialValue == 2 ? 2 : 1; debuffs > 0; debuffs--)
            Unit.Apply(Scene.Buffs.GetRandomNegativeEffect(), target, seconds: 5f, claw, claw.PDamage);
    }

    /// <summary>One attack lights a burn, the next draws it back into the blade.</summary>
    void ImbueWithFire(UnitActions target)
    {
        if (Unit.GetAbility(AbilityNames.ImbueWithFire) is not { PrimaryValue: not 0f and var power } imbue) return;

        if (target.Unit.GetBuffFromSource(imbue) is { } burn)
        {
            target.Unit.RemoveBuffFromUnit(burn);
            Unit.Apply(BuffTypes.FireSword, figure, seconds: 5f, imbue, Has(imbue, OptionNames.ImbSwoPower) ? 3f : 2f);
        }
        else
        {
            // A power of 40 and an option value of 50 give a burn of 40 / 10 * 1.5 = 6.
            var heat = 1f + imbue.GetAscendedAbilityValue(OptionNames.ImbSwoBurn) / 100f;
            Unit.Apply(BuffTypes.Burn, target, imbue.Duration, imbue, power / 10f * heat);
        }

        // The magic damage is dealt whether the burn was lit or drawn back.
        Attack.Resolve(target, (int)power, DamageTypes.Magic, source: null, figure, skipDef: true, skipThorns: true);
    }

    void ArcaneSteel(UnitActions target)
    {
        if (Unit.GetAbility(AbilityNames.ArcaneSteel) is not { PrimaryValue: > 0f } steel) return;

        Unit.Apply(BuffTypes.CastingSpeed, figure, seconds: 50f, steel, StacksFrom(steel).Plus(Has(steel, OptionNames.ArcSteCast) ? 2 : 1));
        // With the option the magic damage counts double; without it a primary value of 60 turns
        // 50 magic damage into 30.
        var damage = Has(steel, OptionNames.ArcSteMdmg) ? 2f * Unit.MagicDamage : steel.PrimaryValue * Unit.MagicDamage / 100f;
        Attack.Resolve(target, (int)MathF.Round(damage), DamageTypes.Magic, source: null, figure, skipDef: true);
    }

    void SoulExplosions(UnitActions target)
    {
        if (Unit.GetAbility(AbilityNames.SoulExplosions) is not { } explosions) return;

        // Whole-number division: 49 physical damage gives 9, both for the blow and for the defence
        // reduction.
        Attack.Resolve(target, Unit.PhysicalDamage / 5, DamageTypes.Magic, source: null, figure, skipDef: true);
        Unit.Apply(BuffTypes.PhysicalDefReduction, target, seconds: 1f, explosions, Unit.PhysicalDamage / 5);
        Scene.Effects.CreateVisualEffect(EffectNames.SoulAuto, target.WorldPosition);
    }

    void TurnToDust()
    {
        if (Unit.GetBuff(BuffTypes.TurnToDust) is not { } dust) return;

        // A caster whose figure is removed is passed on as null; a fallen one still counts as the
        // attacker.
        var caster = dust.Caster.Figure is { State: not FigureStates.Removed } present ? present : null;
        // The figure itself is struck here and may die, which is why PerformAttack checks it again
        // before the hit.
        Attack.Resolve(figure, (int)dust.Value, DamageTypes.Physical, dust, caster, skipDef: true, skipThorns: true);
    }

    int StacksFrom(object source) => (int)(Unit.GetBuffFromSource(source)?.Value ?? 0f);

    static bool Has(Ability ability, OptionNames option) => ability.GetAscendedAbilityValue(option) > 0f;
}
