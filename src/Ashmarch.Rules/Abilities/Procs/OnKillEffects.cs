/*
 * Gives one surviving unit everything that a kill triggers for it. Run calls the steps in a fixed
 * order, and each step looks up its ability, item or keepsake on the unit and does nothing when it
 * is absent. Effects range from cooldown cuts, heals and buffs on the survivor to blasts and
 * hammers against the other side. Those hits can cause further deaths, including the survivor's
 * own, which is why life is checked again between steps and inside the loops. The killed unit
 * matters only to SpectralDagger, which inspects the buffs it died with.
 */
using static Ashmarch.Rules.Units.AscendedAbility.AbilityNames;

namespace Ashmarch.Rules.Abilities;

/// <summary>What a death sets off among the living of the other side.</summary>
public sealed class OnKillEffects(Scene scene) : Component(scene)
{
    internal const int FeastSkeletonLevel = 4;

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

        // Thorns may have answered the blast.
        if (!survivor.IsAlive) return;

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
        if (unit.Learned(AbilityNames.Incineration) is not { } incineration) return;

        // Without this ascension only fire abilities are shortened; the seconds are the same
        // either way.
        var reachesAll = unit.DoesItHaveAscendedAbility(IncAllCD, out _);
        var seconds = incineration.PrimaryValue + incineration.GetAscendedAbilityValue(IncCD);
        foreach (var ability in unit.Abilities)
        {
            if (reachesAll || ability.IsFire) ability.ReduceAbilityCooldown(seconds);
        }
    }

    static void NatureProtectionAbility(Unit unit)
    {
        if (unit.Learned(AbilityNames.NatureProtection) is not { } protection) return;

        unit.ReduceCooldowns(protection.GetAscendedAbilityValue(NatProCDs));
        // The ascension raises the percentage before it is applied to maximum health: a final 10
        // percent of 500 heals 50, with any fraction cut off. The cooldown cut above comes from
        // its ascension alone.
        var percent = ((int)protection.PrimaryValue).RaisedBy((int)protection.GetAscendedAbilityValue(NatProHeal));
        unit.HealUnit((int)(percent / 100f * unit.MaxHealth), unit.Figure, protection);
    }

    static void BloodlustAbility(Unit unit)
    {
        if (unit.Learned(AbilityNames.Bloodlust) is not { } lust) return;

        var duration = lust.Duration + lust.GetAscendedAbilityValue(BloodDur);
        unit.Figure.BuffSelf(BuffTypes.PDmg, duration, lust, lust.PrimaryValue);
        // The ascension adds to critical chance only; physical damage keeps the plain primary
        // value.
        unit.Figure.BuffSelf(BuffTypes.CriticalChance, duration, lust, lust.PrimaryValue + lust.GetAscendedAbilityValue(BloodCrit));
    }

    static void WatchThemFallAbility(Unit unit)
    {
        if (unit.Learned(AbilityNames.WatchThemFall) is not { } watch) return;

        // The healing ascension acts as a switch between 10 and 20 percent, whatever its size,
        // whereas the agility one is added as an amount.
        Recover(unit, watch.GetAscendedAbilityValue(WatThemHeal) > 0 ? 20 : 10, watch);
        unit.Figure.BuffSelf(BuffTypes.Agility, 5, watch, watch.PrimaryValue + watch.GetAscendedAbilityValue(WatThemAgi));
    }

    void SwiftMovesAbility(Unit unit)
    {
        if (unit.Learned(AbilityNames.SwiftMoves) is not { } moves) return;

        Random.Pick(unit.Abilities).ResetCooldown();
        // The second draw is independent of the first and may land on the same ability.
        if (moves.GetAscendedAbilityValue(SwiMovProc) > 0) Random.Pick(unit.Abilities).ResetCooldown();
        if (moves.GetAscendedAbilityValue(SwiMovAtk) > 0) unit.Figure.NextTimeToAttack = 0f;
        unit.Figure.BuffSelf(BuffTypes.AttackSpeed, 5, moves, moves.PrimaryValue);
    }

    static void ConSwoAscended(Unit unit)
    {
        // The ascension supplies the seconds, and the null check covers a unit that does not have
        // the ability itself.
        if (unit.DoesItHaveAscendedAbility(ConSwoKillsCD, out var seconds))
            unit.GetAbility(AbilityNames.ConjuredSwords)?.ReduceAbilityCooldown(seconds);
    }

    void ExplodingCorpsesAbility(Unit unit)
    {
        if (unit.Learned(AbilityNames.ExplodingCorpses) is not { } blast) return;

        foreach (var target in Scene.Units.GetOppositeUnits(unit.UnitType))
        {
            // Each death sets off a blast of its own, which may already have taken this one.
            if (!target.IsAlive || !unit.IsAlive) continue;

            Scene.Effects.CreateVisualEffect(EffectNames.ExplodingCorpses, target.WorldPosition);
            // The pattern binds the value only when it is positive, so without the ascension no
            // slow is applied. It lands before the hit.
            if (blast.GetAscendedAbilityValue(ExpCorSlow) is > 0 and var slow) unit.Apply(BuffTypes.Slow, target, 3, blast, slow);
            Attack.Resolve(target, (int)blast.PrimaryValue, DamageTypes.Physical, blast, unit.Figure);
            // The ascended value is the percent chance of a second, equal hit.
            if (Random.Roll100((int)blast.GetAscendedAbilityValue(ExpCorTrigger)))
                Attack.Resolve(target, (int)blast.PrimaryValue, DamageTypes.Physical, blast, unit.Figure);
        }
    }

    void FeastOnTheCorpses(Unit unit)
    {
        if (unit.Learned(AbilityNames.FeastOnCorpses) is not { } feast) return;

        Recover(unit, 20, feast);
        unit.ReduceCooldowns(2);
        // The heal and cooldown cut above come with every kill; the skeleton comes with one in
        // five, split evenly, so about 10 percent for each kind.
        if (!Random.Roll100(20)) return;

        var skeleton = Random.Roll100(50) ? AbilityNames.SkeletonWarrior : AbilityNames.SkeletonMage;
        unit.CastTemporary(skeleton, FeastSkeletonLevel);
    }

    static void SpectralDagger(Unit unit, Unit killed)
    {
        if (unit.GetAbility(AbilityNames.SpectralDagger) is not { } dagger) return;
        // The dagger's mark must have been on the victim at death and cast by this very unit;
        // another unit's mark does not count.
        if (!killed.BuffsAtDeath.Any(buff => buff.BuffType == BuffTypes.SpectralDagger && buff.Caster == unit)) return;

        unit.HealUnitForPercent((int)(20 + dagger.GetAscendedAbilityValue(SpeDagHeal)), unit.Figure, dagger);
        // Buffing by the present agility doubles it for the duration.
        unit.Figure.BuffSelf(BuffTypes.Agility, 10, dagger, unit.Agility);
    }

    static void OppressionArrow(Unit unit)
    {
        if (unit.Learned(AbilityNames.OppressionArrows) is not { } arrows) return;

        Recover(unit, arrows.GetAscendedAbilityValue(OppArrHeal), arrows);
        unit.ReduceCooldowns(arrows.PrimaryValue + arrows.GetAscendedAbilityValue(OppArrVal));
    }

    static void DeathCasterItem(Unit unit)
    {
        // Rejecting values of 0 or less here keeps the division below valid. A cooldown of 20 with
        // a value of 4 is cut by 5.
        if (!unit.Carries(SpecialItemNames.DeathCaster, out var item) || item.SpecialValue <= 0) return;

        foreach (var ability in unit.Abilities)
        {
            if (ability.AbilityName == AbilityNames.KillShot) ability.ReduceAbilityCooldown(ability.Cooldown / item.SpecialValue);
        }
    }

    void KillingStaff(Unit unit)
    {
        if (!unit.Carries(SpecialItemNames.KillingStaff, out var staff)) return;

        // Passive and unlearned abilities are left out so that a reset is not spent on them; the
        // list may then be empty, which PickOrNone allows for.
        var castable = unit.Abilities.FindAll(ability => ability is { IsActive: true, Level: > 0 });
        Random.PickOrNone(castable)?.ResetCooldown();
        // Only a value of exactly 2 gives a second reset, which may draw the same ability again.
        if (staff.SpecialValue == 2) Random.PickOrNone(castable)?.ResetCooldown();
    }

    static void WarGlaive(Unit unit)
    {
        if (!unit.Carries(SpecialItemNames.WarGlaive, out var glaive)) return;

        unit.Figure.BuffSelf(BuffTypes.Strength, 5, glaive, unit.Strength.Times(glaive.SpecialValue));
        unit.Figure.BuffSelf(BuffTypes.Agility, 5, glaive, unit.Agility.Times(glaive.SpecialValue));
    }

    void UnendingGlory(Unit unit)
    {
        if (!unit.Carries(SpecialItemNames.UnendingGlory, out var glory)) return;

        foreach (var ally in Scene.Units.GetUnits(unit.UnitType)) Blessings.BlessingOfMight(Aim(AbilityNames.BlessingOfMight, ally));
        foreach (var enemy in Scene.Units.GetOppositeUnits(unit.UnitType))
        {
            // Checked anew for each enemy, because an earlier hammer may have led to the death of
            // this target or of the bearer.
            if (enemy.IsAlive && unit.Figure.IsAlive) Spells.HammerOfWrath(Aim(AbilityNames.HammerOfWrath, enemy));
        }

        // Only the effects, without the rest of a cast: no fear, no choice of target, no procs.
        Cast Aim(AbilityNames name, UnitActions target) =>
            new(Scene.Abilities.CreateTempAbility(name, glory.SpecialValue), unit.Figure, repeated: true) { Target = target };
    }

    void PressuredMushroom(Unit unit)
    {
        // Goes through UseAbility as an ordinary, unrepeated use at level 1, unlike the bare
        // effects of UnendingGlory.
        if (unit.Carries(SpecialItemNames.PressuredMushroom, out _))
            Scene.Abilities.UseAbility(Scene.Abilities.CreateTempAbility(AbilityNames.ShroomMinefield, 1), unit.Figure, repeated: false);
    }

    static void OnKillKeepsakes(Unit unit)
    {
        if (unit.Keepsake(KeepsakeIDs.KillsCD) is > 0 and var seconds) unit.ReduceCooldowns(seconds);
    }

    /// <summary>
    /// Takes a percentage of maximum health, not of what is missing: 20 with a maximum of 450 heals
    /// 90. Fractions are cut off.
    /// </summary>
    static void Recover(Unit unit, float percent, Ability source) =>
        unit.HealUnit((int)Utils.GetPercentOfValue(unit.MaxHealth, percent), unit.Figure, source);
}
