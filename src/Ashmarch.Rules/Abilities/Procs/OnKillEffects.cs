using static Ashmarch.Rules.Units.AscendedAbility.AbilityNames;

namespace Ashmarch.Rules.Abilities;

/// <summary>What a death sets off among the living of the other side.</summary>
public sealed class OnKillEffects(Scene scene) : Component(scene)
{
    /// <summary>The whole chain for one living unit.</summary>
    public void Run(UnitActions survivor, Unit killed)
    {
        var unit = survivor.Unit;
        IncinerationAbility(unit);
        NatureProtectionAbility(unit);
        BloodlustAbility(unit);
        WatchThemFallAbility(unit);
        SwiftMovesAbility(unit);
        ConSwoAscended(unit);
        ExplodingCorpsesAbility(unit);
        FeastOnTheCorpses(unit);
        SpectralDagger(unit, killed);
        OppressionArrow(unit);
        DeathCasterItem(unit);
        KillingStaff(unit);
        WarGlaive(unit);
        UnendingGlory(unit);
        PressuredMushroom(unit);
        OnKillKeepsakes(unit);
    }

    static void IncinerationAbility(Unit unit)
    {
        if (Learned(unit, AbilityNames.Incineration) is not { } incineration) return;

        var reachesAll = unit.DoesItHaveAscendedAbility(IncAllCD, out _);
        var seconds = incineration.PrimaryValue + incineration.GetAscendedAbilityValue(IncCD);
        foreach (var ability in unit.Abilities)
        {
            if (reachesAll || ability.IsFire) ability.ReduceAbilityCooldown(seconds);
        }
    }

    static void NatureProtectionAbility(Unit unit)
    {
        if (Learned(unit, AbilityNames.NatureProtection) is not { } protection) return;

        unit.ReduceCooldowns(protection.GetAscendedAbilityValue(NatProCDs));
        var percent = ((int)protection.PrimaryValue).RaisedBy((int)protection.GetAscendedAbilityValue(NatProHeal));
        unit.HealUnit((int)(percent / 100f * unit.MaxHealth), unit.Figure, protection);
    }

    void BloodlustAbility(Unit unit)
    {
        if (Learned(unit, AbilityNames.Bloodlust) is not { } lust) return;

        var duration = lust.Duration + lust.GetAscendedAbilityValue(BloodDur);
        Gain(unit, BuffTypes.PDmg, duration, lust, lust.PrimaryValue);
        Gain(unit, BuffTypes.CriticalChance, duration, lust, lust.PrimaryValue + lust.GetAscendedAbilityValue(BloodCrit));
    }

    void WatchThemFallAbility(Unit unit)
    {
        if (Learned(unit, AbilityNames.WatchThemFall) is not { } watch) return;

        Recover(unit, watch.GetAscendedAbilityValue(WatThemHeal) > 0 ? 20 : 10, watch);
        Gain(unit, BuffTypes.Agility, 5, watch, watch.PrimaryValue + watch.GetAscendedAbilityValue(WatThemAgi));
    }

    void SwiftMovesAbility(Unit unit)
    {
        if (Learned(unit, AbilityNames.SwiftMoves) is not { } moves) return;

        Random.Pick(unit.Abilities).ResetCooldown();
        if (moves.GetAscendedAbilityValue(SwiMovProc) > 0) Random.Pick(unit.Abilities).ResetCooldown();
        if (moves.GetAscendedAbilityValue(SwiMovAtk) > 0) unit.Figure.NextTimeToAttack = 0f;
        Gain(unit, BuffTypes.AttackSpeed, 5, moves, moves.PrimaryValue);
    }

    static void ConSwoAscended(Unit unit)
    {
        if (unit.DoesItHaveAscendedAbility(ConSwoKillsCD, out var seconds))
            unit.GetAbility(AbilityNames.ConjuredSwords)?.ReduceAbilityCooldown(seconds);
    }

    void ExplodingCorpsesAbility(Unit unit)
    {
        if (Learned(unit, AbilityNames.ExplodingCorpses) is not { } blast) return;

        foreach (var target in Scene.Units.GetOppositeUnits(unit.UnitType))
        {
            // Each death sets off a blast of its own, which may already have taken this one.
            if (!target.IsAlive) continue;

            Scene.Effects.CreateVisualEffect(EffectNames.ExplodingCorpses, target.WorldPosition);
            if (blast.GetAscendedAbilityValue(ExpCorSlow) is > 0 and var slow)
                Scene.Buffs.ApplyBuffOnUnit(unit, target, BuffTypes.Slow, 3, blast, slow);
            Attack.Resolve(target, (int)blast.PrimaryValue, DamageTypes.Physical, blast, unit.Figure);
            if (Random.Roll100((int)blast.GetAscendedAbilityValue(ExpCorTrigger)))
                Attack.Resolve(target, (int)blast.PrimaryValue, DamageTypes.Physical, blast, unit.Figure);
        }
    }

    void FeastOnTheCorpses(Unit unit)
    {
        if (Learned(unit, AbilityNames.FeastOnCorpses) is not { } feast) return;

        Recover(unit, 20, feast);
        unit.ReduceCooldowns(2);
        if (!Random.Roll100(20)) return;

        var skeleton = Random.Roll100(50) ? AbilityNames.SkeletonWarrior : AbilityNames.SkeletonMage;
        unit.CastTemporary(skeleton, level: 4);
    }

    void SpectralDagger(Unit unit, Unit killed)
    {
        if (unit.GetAbility(AbilityNames.SpectralDagger) is not { } dagger) return;
        if (!killed.BuffsAtDeath.Any(buff => buff.BuffType == BuffTypes.SpectralDagger && buff.Caster == unit)) return;

        unit.HealUnitForPercent((int)(20 + dagger.GetAscendedAbilityValue(SpeDagHeal)), unit.Figure, dagger);
        Gain(unit, BuffTypes.Agility, 10, dagger, unit.Agility);
    }

    static void OppressionArrow(Unit unit)
    {
        if (Learned(unit, AbilityNames.OppressionArrows) is not { } arrows) return;

        Recover(unit, arrows.GetAscendedAbilityValue(OppArrHeal), arrows);
        unit.ReduceCooldowns(arrows.PrimaryValue + arrows.GetAscendedAbilityValue(OppArrVal));
    }

    static void DeathCasterItem(Unit unit)
    {
        if (!unit.Figure.DoesUnitHaveSpecialItem(SpecialItemNames.DeathCaster, out var item) || item.SpecialValue <= 0) return;

        foreach (var ability in unit.Abilities)
        {
            if (ability.AbilityName == AbilityNames.KillShot) ability.ReduceAbilityCooldown(ability.Cooldown / item.SpecialValue);
        }
    }

    void KillingStaff(Unit unit)
    {
        if (!unit.Figure.DoesUnitHaveSpecialItem(SpecialItemNames.KillingStaff, out var staff)) return;

        var castable = unit.Abilities.FindAll(ability => ability is { IsActive: true, Level: > 0 });
        Random.PickOrNone(castable)?.ResetCooldown();
        if (staff.SpecialValue == 2) Random.PickOrNone(castable)?.ResetCooldown();
    }

    void WarGlaive(Unit unit)
    {
        if (!unit.Figure.DoesUnitHaveSpecialItem(SpecialItemNames.WarGlaive, out var glaive)) return;

        Gain(unit, BuffTypes.Strength, 5, glaive, unit.Strength.Times(glaive.SpecialValue));
        Gain(unit, BuffTypes.Agility, 5, glaive, unit.Agility.Times(glaive.SpecialValue));
    }

    void UnendingGlory(Unit unit)
    {
        if (!unit.Figure.DoesUnitHaveSpecialItem(SpecialItemNames.UnendingGlory, out var glory)) return;

        foreach (var ally in Scene.Units.GetUnits(unit.UnitType)) Blessings.BlessingOfMight(Aim(AbilityNames.BlessingOfMight, ally));
        foreach (var enemy in Scene.Units.GetOppositeUnits(unit.UnitType))
        {
            if (enemy.IsAlive && unit.Figure.IsAlive) Spells.HammerOfWrath(Aim(AbilityNames.HammerOfWrath, enemy));
        }

        // Only the effects, without the rest of a cast: no fear, no choice of target, no procs.
        Cast Aim(AbilityNames name, UnitActions target) =>
            new(Scene.Abilities.CreateTempAbility(name, glory.SpecialValue), unit.Figure, repeated: true) { Target = target };
    }

    void PressuredMushroom(Unit unit)
    {
        if (unit.Figure.DoesUnitHaveSpecialItem(SpecialItemNames.PressuredMushroom, out _))
            Scene.Abilities.UseAbility(Scene.Abilities.CreateTempAbility(AbilityNames.ShroomMinefield, 1), unit.Figure, repeated: false);
    }

    void OnKillKeepsakes(Unit unit)
    {
        if (Scene.Keepsakes.GetKeepsakeValue(KeepsakeIDs.KillsCD, unit.UnitType) is > 0 and var seconds) unit.ReduceCooldowns(seconds);
    }

    static Ability? Learned(Unit unit, AbilityNames name) => unit.GetAbility(name) is { PrimaryValue: > 0 } ability ? ability : null;

    static void Recover(Unit unit, float percent, Ability source) =>
        unit.HealUnit((int)Utils.GetPercentOfValue(unit.MaxHealth, percent), unit.Figure, source);

    void Gain(Unit unit, BuffTypes type, float duration, object source, float value) =>
        Scene.Buffs.ApplyBuffOnUnit(unit, unit.Figure, type, duration, source, value);
}
