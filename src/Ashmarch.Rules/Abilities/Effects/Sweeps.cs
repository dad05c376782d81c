/*
 * Holds the physical attacks that reach several figures. Some strike every member of cast.Group,
 * others a number of targets from cast.Draw, and each loop computes damage, applies buffs and hits
 * one target at a time. An Animate call before the loop plays once per cast, one inside it plays
 * once per target. Buffs are put on before the hit, so the target already carries them when
 * struck, while damage held in a local is not changed by them.
 */
using static Ashmarch.Rules.Units.AscendedAbility.AbilityNames;
using static Ashmarch.Rules.Units.Utils;

namespace Ashmarch.Rules.Abilities;

/// <summary>Physical hits on a group, or on figures drawn from it.</summary>
static class Sweeps
{
    public static void Cleave(Cast cast)
    {
        cast.Animate();
        var improved = cast.Caster.GetAbility(AbilityNames.ImprovedCleave);
        var isBossRoom = cast.Scene.Map.CurrentRoomType == RoomTypes.Boss;
        // In a boss room the share is a flat 1 percent and no bonus counts. Elsewhere power,
        // option and the improved ability add up: 8 + 2 + 0 takes 40 from a target with 400
        // maximum health, against 4 in a boss room.
        var percent = isBossRoom ? 1 : cast.Power + cast.Option(ClvDmg) + (improved?.PrimaryValue ?? 0);
        var source = cast.Ability.CurrentAscendedAbility;
        foreach (var target in cast.Group)
        {
            // A caster without ImprovedCleave yields null here, which fails the pattern just as 0
            // does, so bleed is a positive number whenever the buff is applied.
            if (improved?.GetAscendedAbilityValue(ImpClvBleed) is > 0 and var bleed)
                cast.ApplyFrom(source, BuffTypes.Bleed, target, 5, bleed);
            if (improved?.GetAscendedAbilityValue(ImpClvStun) > 0) cast.ApplyFrom(source, BuffTypes.Stun, target, 1, 1);
            var damage = (int)GetPercentOfValue(target.Unit.MaxHealth, percent);
            cast.HitPhysical(target, damage);
            cast.Show(EffectNames.BladeFlurry, at: target);
            // Heals once for each target, by the computed damage and not by what the hit took.
            if (cast.Has(ClvHeal)) cast.Heal(cast.Figure, damage);
        }
    }

    public static void FuriousSwipe(Cast cast)
    {
        foreach (var target in cast.Draw(3))
        {
            // Points the cast at the figure being struck, so that anything reading cast.Target
            // sees this one. It stays on the last target after the loop.
            cast.Target = target;
            cast.Animate();
            cast.Show(EffectNames.PowerStrike, at: target);
            var damage = cast.PhysicalDamage().RaisedBy(cast.WholeOption(FurSwiDamage));
            if (cast.Has(FurSwiBleed)) cast.Apply(BuffTypes.Bleed, target, 5, cast.Option(FurSwiBleed));
            cast.HitPhysical(target, damage);
        }
    }

    public static void TripleShot(Cast cast)
    {
        // The option raises the number of arrows drawn for from three to four.
        foreach (var target in cast.Draw(cast.Has(TriShoTarget) ? 4 : 3))
        {
            cast.Target = target;
            cast.Animate();
            cast.Launch(EffectNames.Arrow, to: target);
            cast.HitPhysical(target, cast.PhysicalDamage());
        }
    }

    public static void BladeFlurry(Cast cast)
    {
        foreach (var target in cast.Group)
        {
            cast.Animate();
            cast.Show(EffectNames.BladeFlurry, at: target);
            var damage = cast.PhysicalDamage();
            // The option doubles the bleed's value, not its duration.
            cast.Apply(BuffTypes.Bleed, target, cast.Duration, cast.Has(BldFlrBleed) ? 2 : 1);
            cast.HitPhysical(target, damage);
        }
    }

    public static void MercilessStrike(Cast cast)
    {
        foreach (var target in cast.Group)
        {
            cast.Animate();
            cast.Show(EffectNames.PowerStrike, at: target);
            cast.HitPhysical(target, cast.PhysicalDamage());
        }
    }

    public static void Whirlwind(Cast cast)
    {
        cast.Animate();
        var source = cast.Ability.CurrentAscendedAbility;
        foreach (var target in cast.Group)
        {
            var damage = cast.PhysicalDamage();
            // Burn and poison are percentages of this target's own damage: 50 with an option of 20
            // burns for 10.
            if (cast.Has(WhrBurn)) cast.ApplyFrom(source, BuffTypes.Burn, target, 5, (int)GetPercentOfValue(damage, cast.Option(WhrBurn)));
            if (cast.Has(WhrPoison))
                cast.ApplyFrom(source, BuffTypes.Poison, target, 5, (int)GetPercentOfValue(damage, cast.Option(WhrPoison)));
            cast.HitPhysical(target, damage);
            cast.Show(EffectNames.BladeFlurry, at: target);
        }
    }

    public static void GrabbingStrike(Cast cast)
    {
        cast.Animate();
        foreach (var target in cast.Group)
        {
            // The option lengthens the taunt; its value stays 1.
            cast.Apply(BuffTypes.Taunt, target, cast.Duration + cast.Option(GrabStriDur), 1);
            cast.HitPhysical(target, cast.PhysicalDamage().RaisedBy(cast.Option(GrabStriDmg)));
            // The effect runs from the target to the caster, the reverse of a shot.
            cast.Launch(EffectNames.HammerOfWrath, from: target, to: cast.Figure);
        }
    }

    public static void Impale(Cast cast)
    {
        cast.Animate();
        foreach (var target in cast.Group)
        {
            if (cast.Has(ImpBleed)) cast.Apply(BuffTypes.Bleed, target, 5, cast.Option(ImpBleed));
            cast.HitPhysical(target, cast.PhysicalDamage());
            cast.Launch(EffectNames.PowerStrike, from: target, to: cast.Figure);
            // Sits inside the loop, so each target struck gives another roll: a group of three
            // rolls three times.
            cast.RecastOnRoll(ImpRecast);
        }
    }

    public static void BoneLance(Cast cast)
    {
        cast.Animate();
        foreach (var target in cast.Draw(2 + cast.Option(BonLancProj)))
        {
            cast.Apply(BuffTypes.Bleed, target, cast.Duration, 3);
            cast.Launch(EffectNames.BoneLance, to: target);
            // Damage follows the caster's maximum health, not the attack rating: 500 health with
            // power 10 and an option of 2 gives 60.
            cast.HitPhysical(target, (int)GetPercentOfValue(cast.Caster.MaxHealth, cast.Power + cast.Option(BonLancDmg)));
        }
    }

    public static void DawnsWrath(Cast cast)
    {
        cast.Animate();
        // Computed once, so the burn and both defence reductions last equally long.
        var duration = cast.Duration + cast.Option(DawWraDur);
        foreach (var target in cast.Group)
        {
            var damage = cast.PhysicalDamage();
            // Half of the damage computed for this target, before the reductions below are
            // applied.
            cast.Apply(BuffTypes.Burn, target, duration, damage * 0.5f);
            // One option is both the switch and the strength of the two reductions, physical and
            // magic.
            if (cast.Has(DawWraDef))
            {
                cast.Apply(BuffTypes.MagicDefReduction, target, duration, cast.Option(DawWraDef));
                cast.Apply(BuffTypes.PhysicalDefReduction, target, duration, cast.Option(DawWraDef));
            }

            cast.HitPhysical(target, damage);
            cast.Launch(EffectNames.Flamestrike, from: target, to: cast.Figure);
        }
    }
}
