/*
 * Deals single-target physical hits, with the debuffs, repeats and cooldown cuts that go with
 * them. Apart from Backstab, which picks its own target, each method returns early when the cast
 * has none. The usual path is to show the effect, work out damage from the caster and options,
 * apply debuffs and finish with HitPhysical. RaisedBy takes a percentage, so the place of a bonus
 * in the chain affects the result. Recasts work from the same Cast, so a method that wants another
 * target changes it beforehand.
 */
using static Ashmarch.Rules.Units.AscendedAbility.AbilityNames;
using static Ashmarch.Rules.Units.Utils;

namespace Ashmarch.Rules.Abilities;

/// <summary>Physical hits on one figure.</summary>
static class PhysicalStrikes
{
    public static void PowerStrike(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Show(EffectNames.PowerStrike, at: target);
        // The bonus percentage grows with strength and loses its fraction: an option of 0.5 at 41
        // strength gives 20.
        var damage = cast.PhysicalDamage().RaisedBy((int)(cast.Option(PowStrDmg) * cast.Caster.Strength));
        if (cast.Has(PowStrPdef))
        {
            var stripped = GetPercentOfValue(target.Unit.PhysicalDefense, cast.WholeOption(PowStrPdef));
            // Applied before the hit, so the defence is lowered first; the amount is a percentage
            // of the target's own defence.
            cast.Apply(BuffTypes.PhysicalDefReduction, target, 5, stripped);
        }

        cast.HitPhysical(target, damage);
    }

    public static void DoubleStrike(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Show(EffectNames.PowerStrike, at: target);
        var damage = cast.PhysicalDamage();
        if (cast.Has(DouSlaBleed)) cast.Apply(BuffTypes.Bleed, target, 4, cast.Option(DouSlaBleed));
        cast.HitPhysical(target, damage);
        // Must precede the recast, which works from the cast. The local target still refers to the
        // first figure, which has already been hit.
        cast.Target = cast.Units.GetRandomMeleeUnit(cast.OtherSide);
        cast.Recast();
        if (cast.Has(DouSlaProcs)) cast.Recast();
    }

    public static void Hamstring(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Show(EffectNames.PowerStrike, at: target);
        // Uses the caster's damage stat directly and truncates before any doubling: 41 becomes 61,
        // then 122 with HamDmg.
        var damage = (int)(cast.Caster.PhysicalDamage * 1.5f);
        cast.HitPhysical(target, cast.Has(HamDmg) ? damage.Times(2) : damage);
        // The option replaces power as the strength of the slow; the two are not added.
        cast.Apply(BuffTypes.Slow, target, cast.Duration, cast.OptionOr(HamSlow, cast.Power));
    }

    public static void ThrowingKnife(Cast cast)
    {
        if (cast.Target is not { } target) return;

        if (cast.Has(ThrKniBleed)) cast.Apply(BuffTypes.Bleed, target, 5, cast.Option(ThrKniBleed));
        // Rolled before this knife is thrown, so a repeat is started ahead of the first hit.
        cast.RecastOnRoll(ThrKniTrigger);
        cast.Launch(EffectNames.Arrow, to: target);
        cast.HitPhysical(target, cast.PhysicalDamage());
    }

    public static void KidneyShot(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Show(EffectNames.PowerStrike, at: target);
        var damage = cast.PhysicalDamage().RaisedBy(cast.WholeOption(KidShoDmg));
        // One number has two uses: a plain slow value, and the percentage of the target's defence
        // to remove. It is 50 without the option.
        var cut = cast.OptionOr(KidShoPdefAtkSpd, 50);
        cast.Apply(BuffTypes.Slow, target, cast.Duration, cut);
        cast.Apply(BuffTypes.PhysicalDefReduction, target, cast.Duration, GetPercentOfValue(target.Unit.PhysicalDefense, (int)cut));
        cast.HitPhysical(target, damage);
    }

    public static void Backstab(Cast cast)
    {
        var rearmost = cast.Units.GetBackStabUnits(cast.OtherSide);
        // An empty rear line gives no pick and ends the method before the cast is changed.
        if (cast.Random.PickOrNone(rearmost) is not { } target) return;

        (cast.Target, cast.Group) = (target, rearmost);
        // The bleed comes from the item, which supplies the strength and is recorded as the
        // source.
        if (cast.Figure.DoesUnitHaveSpecialItem(SpecialItemNames.Assassination, out var item))
            cast.ApplyFrom(item, BuffTypes.Bleed, target, 5, item.SpecialValue);
        // Runs after target and group are stored, and before this stab's own hit.
        if (cast.Has(BckStbTarget)) cast.Recast();
        if (cast.Has(BckStbStun)) cast.Stun(target, cast.Option(BckStbStun));
        cast.Show(EffectNames.Riposte, at: target);
        cast.HitPhysical(target, cast.PhysicalDamage());
    }

    public static void SteadyShot(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Launch(EffectNames.Arrow, to: target, arc: 20);
        var damage = cast.PhysicalDamage().RaisedBy(cast.WholeOption(SteShoDmg));
        // Doubling comes after the SteShoDmg raise and so includes it: 100 raised by 20 percent is
        // 120, then 240.
        cast.HitPhysical(target, cast.Rolls(SteshoProc) ? damage.Times(2) : damage);
    }

    public static void KillShot(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Launch(EffectNames.KillShot, to: target, arc: 20, speed: 5);
        var damage = cast.PhysicalDamage();
        // The upgrades belong to a separate ability of the caster; without it the shot deals plain
        // damage.
        if (cast.Caster.GetAbility(AbilityNames.ImprovedKillShot) is { } improved)
        {
            if (improved.GetAscendedAbilityValue(ImpKSStun) is > 0 and var seconds) cast.Stun(target, seconds);
            // Both bonuses are added before raising, so 10 and 5 give 15 percent and do not
            // compound.
            damage = damage.RaisedBy(improved.PrimaryValue + improved.GetAscendedAbilityValue(ImpKSDmg));
        }

        cast.HitPhysical(target, damage);
    }

    public static void SerpentShot(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Launch(EffectNames.SerpentShot, to: target, arc: 20, speed: 5);
        var damage = cast.PhysicalDamage().RaisedBy(cast.Option(SerShoDmg));
        var poison = GetPercentOfValue(damage, 30);
        // The option raises the poison, not its 30 percent share: 200 damage gives 60, and an
        // option of 50 makes it 90.
        cast.Apply(BuffTypes.Poison, target, cast.Duration, poison + GetPercentOfValue(poison, cast.Option(SerShoPoison)));
        cast.HitPhysical(target, damage);
    }

    public static void Root(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Launch(EffectNames.Root, to: target);

        // Each second of the duration is also worth a percent of damage.
        var damage = cast.PhysicalDamage().RaisedBy(cast.Duration + cast.Option(RooDmg));
        // RooDur lengthens the debuffs but adds no damage: duration 6, RooDmg 10 and RooDur 2 give
        // 16 percent more damage and 8 seconds.
        var duration = cast.Duration + cast.Option(RooDur);
        cast.Apply(BuffTypes.Bleed, target, duration, 1);
        cast.Apply(BuffTypes.Slow, target, duration, 40);
        cast.HitPhysical(target, damage);
    }

    public static void HellCocktail(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Show(EffectNames.HellCocktail, at: target);
        var damage = cast.PhysicalDamage().RaisedBy(cast.Option(HelCocDmg));
        // Half of the damage after the HelCocDmg raise, so that option strengthens the burn too.
        cast.Apply(BuffTypes.Burn, target, cast.Duration, damage / 2);
        cast.HitPhysical(target, damage);
        cast.RecastOnRoll(cast.OptionOr(HelCocChance, 50));
    }

    public static void DarkArrow(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Launch(EffectNames.DarkArrow, to: target, arc: 20);
        // Magic damage is added as points, once or twice: 100 physical and 40 magic give 140, or
        // 180 with DarkArrMdmg.
        var damage = cast.PhysicalDamage().Plus(cast.Caster.MagicDamage.Times(cast.Has(DarkArrMdmg) ? 2 : 1));
        cast.Apply(BuffTypes.DarkArrowBuff, target, cast.Duration, 1);
        cast.HitPhysical(target, damage);
    }

    public static void BodySlam(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Launch(EffectNames.SerpentShot, to: target);
        // Power is a percentage of the caster's current health, so the slam weakens as the caster
        // is hurt; the usual physical damage is not used.
        var damage = (int)GetPercentOfValue(cast.Caster.CurrentHealth, cast.Power);
        cast.Stun(target, cast.Duration + cast.Option(BodSlaStun));
        cast.HitPhysical(target, damage.RaisedBy(cast.Option(BodSlaDmg)));
    }

    public static void Eviscerate(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Launch(EffectNames.Riposte, to: target);
        var damage = cast.PhysicalDamage();
        if (cast.Has(EvisBleed)) cast.Apply(BuffTypes.Bleed, target, cast.Duration, cast.Option(EvisBleed));
        // Missing health points serve directly as the percentage: 440 of 500 health raises the
        // damage by 60 percent, or 120 with EvisDamage.
        var missing = cast.Caster.MaxHealth - cast.Caster.CurrentHealth;
        cast.HitPhysical(target, damage.RaisedBy(cast.Has(EvisDamage) ? missing.Times(2) : missing));
    }

    public static void Judgement(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Launch(EffectNames.PowerStrike, to: target);
        // Turns the remaining fraction into percent lost: 0.25 left gives 75, and full health
        // gives 0.
        var lostPercent = (1 - target.Unit.GetHealthPercentage()) * 100;
        // The two raises compound: 100 damage at 75 percent lost is 175, and a JudDmg of 20 makes
        // it 210.
        cast.HitPhysical(target, cast.PhysicalDamage().RaisedBy(lostPercent).RaisedBy(cast.Option(JudDmg)));
        cast.Ability.ReduceAbilityCooldown(cast.Option(JudCD));
    }

    public static void DeathStrike(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Launch(EffectNames.Riposte, to: target);
        // Counted before the hit, so nothing the hit causes can change the number.
        var debuffs = target.Unit.Buffs.Count(buff => buff.Effect == BuffEffects.Negative);
        // Every negative effect is worth 5 percent plus the option: with an option of 3 and four
        // debuffs, the damage rises by 32 percent.
        cast.HitPhysical(target, cast.PhysicalDamage().RaisedBy((cast.Option(DSValue) + 5) * debuffs));
        cast.Ability.ReduceAbilityCooldown(cast.Option(DSCD));
    }
}
