/*
 * Holds the attack abilities aimed at a single target. Each method returns at once without a
 * target, then plays its effects, works out the damage, applies any buffs and strikes last. Where
 * damage is stored in a local before a buff is applied, that buff cannot change the number for the
 * same hit, so moving those lines alters the balance. Ascended options adjust the numbers or add a
 * stun, a debuff or a recast, and the methods keep no state of their own.
 */
using static Ashmarch.Rules.Units.AscendedAbility.AbilityNames;

namespace Ashmarch.Rules.Abilities;

/// <summary>Spells that strike one figure.</summary>
static class Spells
{
    public static void ArcaneBolt(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Launch(EffectNames.ArcaneBolt, to: target);
        var damage = cast.MagicDamage();
        if (cast.Has(ArcBolMdmg))
        {
            // The addition binds tighter than ??, so with no earlier buff the whole sum is null
            // and the stack starts at 1. With an option of 2, an existing value of 1 becomes 3,
            // and 3 becomes 5.
            var stack = cast.Caster.GetBuffFromSource(cast.Ability)?.Value + cast.Option(ArcBolMdmg) ?? 1;
            cast.Apply(BuffTypes.MDmg, cast.Figure, 120, stack);
        }

        // The damage was read before the buff, so a new stack does not raise this bolt. The forced
        // critical hit is withheld from repeated casts.
        cast.HitMagic(target, damage, critChance: cast.CritChanceUnlessRepeated, forceCrit: cast.Has(ArcBolCrit) && !cast.Repeated);
    }

    public static void Fireball(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Launch(EffectNames.Fireball, to: target);
        cast.HitMagic(target, cast.MagicDamage().Times(cast.Has(FireBallDouble) ? 2 : 1), critChance: cast.CritChanceUnlessRepeated);
        if (cast.Has(FireBallTrigger)) cast.Recast();
    }

    public static void HolySmite(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        // The option serves both as the switch for the stun and as the value given to the buff.
        if (cast.Has(HolSmiStun)) cast.Apply(BuffTypes.Stun, target, cast.Duration, cast.Option(HolSmiStun));
        cast.Show(EffectNames.HolySmite, at: target);
        cast.HitMagic(target, cast.MagicDamage().RaisedBy(cast.WholeOption(HolSmiDmg)), critChance: cast.CritChanceUnlessRepeated);
    }

    public static void HammerOfWrath(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Launch(EffectNames.HammerOfWrath, to: target);
        var damage = cast.MagicDamage().RaisedBy(cast.WholeOption(HowDmg));
        // The option's value replaces the default of 60; it is not added to it.
        cast.Apply(BuffTypes.Slow, target, cast.Duration, (int)cast.OptionOr(HowSlow, 60));
        cast.HitMagic(target, damage);
    }

    public static void Pyroblast(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Launch(EffectNames.Pyroblast, to: target);
        var damage = cast.MagicDamage();
        // Damage is already fixed here, so nothing the recast does can change this hit.
        cast.RecastOnRoll(PyroRecast);
        cast.HitMagic(target, damage.RaisedBy(cast.WholeOption(PyroDmg)), critDamage: 250);
    }

    public static void DesintegretingBolt(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Launch(EffectNames.DesingBolt, to: target, arc: 20, twoSided: true);
        cast.HitMagic(target, cast.MagicDamage());
    }

    public static void FireballFlat(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Launch(EffectNames.Fireball, to: target);
        // Uses the power itself as damage, with the fraction dropped, instead of asking
        // MagicDamage.
        cast.HitMagic(target, (int)cast.Power);
    }

    public static void ArcaneDesintegration(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Launch(EffectNames.ArcaneDesintegration, to: target);
        cast.Stun(target, 2);
        // Applied before the hit, so the target already carries the reduction when struck. Its
        // length and strength are fixed here and do not follow the ability's duration.
        cast.Apply(BuffTypes.MagicDefReduction, target, 5, 50);
        cast.HitMagic(target, (int)cast.Power, critChance: 0);
    }

    public static void HolyShock(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Stun(target, cast.Duration);
        // The burn is a fifth of the power, not of the hit: a power of 50 burns for 10.
        cast.Apply(BuffTypes.Burn, target, cast.Duration, cast.Power / 5);
        cast.Show(EffectNames.HolyShock, at: target);
        cast.HitMagic(target, cast.MagicDamage());
    }

    public static void Shadowbolt(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Launch(EffectNames.Shadowbolt, to: target);
        var damage = cast.MagicDamage();
        // Comes after the damage is computed but before the hit, so it can affect how the hit is
        // received, not the number passed in.
        if (cast.Has(ShaBolMdef)) cast.Apply(BuffTypes.MagicDefReduction, target, cast.Duration, cast.Option(ShaBolMdef));
        cast.HitMagic(target, damage);
    }

    public static void SpectralDagger(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Launch(EffectNames.SpectralDagger, to: target);
        var damage = cast.MagicDamage();
        // The option lengthens the buff; its value stays 1.
        cast.Apply(BuffTypes.SpectralDagger, target, cast.Duration + cast.Option(SpeDagTime), 1);
        cast.HitMagic(target, damage);
    }

    public static void SparkCast(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Launch(EffectNames.ArcaneDesintegration, to: target);
        // The bonus belongs to another ability, ArcaneSpark, and is read from the caster's copy of
        // it. A caster without that ability gets 0, which leaves the damage without a bonus.
        var bonus = cast.Caster.GetAbility(AbilityNames.ArcaneSpark)?.GetAscendedAbilityValue(ArcSpaDmg) ?? 0;
        cast.HitMagic(target, cast.MagicDamage().RaisedBy(bonus));
    }

    public static void AncientAnchor(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Launch(EffectNames.AncientAnchor, to: target, arc: 10, twoSided: true, speed: 3);
        // The stun has a fixed length of 5 and ignores the ability's duration.
        cast.Stun(target, 5);
        cast.HitMagic(target, cast.MagicDamage());
    }

    public static void LavaSurge(Cast cast)
    {
        if (cast.Target is not { } target) return;

        // Rolled once before the loop, so a cast has one surge or two, and the second cannot roll
        // for a third.
        for (var surges = cast.Rolls(cast.Option(LavSurCastTwice)) ? 2 : 1; surges > 0; surges--)
        {
            cast.Animate();
            cast.Launch(EffectNames.Fireball, to: target);
            var damage = cast.MagicDamage();
            // Adds to what StackFrom returns for this ability: 30 there and an option of 10 give
            // 70. Since damage is read first, a surge does not profit from its own buff, but the
            // second surge computes its damage after the first one's buff is on.
            cast.ApplyToCaster(BuffTypes.FireDmg, cast.Option(LavSurFireDmg) + 30 + cast.StackFrom(cast.Ability));
            cast.HitMagic(target, damage);
        }
    }

    public static void ArgumentEnder(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Launch(EffectNames.Fireball, to: target);
        var damage = cast.MagicDamage();
        // The comparison is strict: eight negative buffs are needed, or six with the option.
        if (target.Unit.Buffs.Count(buff => buff.Effect == BuffEffects.Negative) > (cast.Has(ArgEndTrig) ? 5 : 7))
        {
            // The doubled damage is paid for with a stun on the caster, which the option's value
            // is added to.
            cast.Stun(cast.Figure, cast.Duration + cast.Option(ArgEndStun));
            damage = damage.Times(2);
        }

        cast.HitMagic(target, damage);
    }

    public static void NatureWrath(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Launch(EffectNames.PoisonBolt, to: target);
        var damage = cast.MagicDamage();
        // Both options multiply along the chain. Damage of 40 gives a poison of 20, or 40 with
        // NatWraPoison, and NatWraMdef then doubles that into a reduction of 80.
        var poison = damage / 2 * (cast.Has(NatWraPoison) ? 2 : 1);
        cast.Apply(BuffTypes.Poison, target, cast.Duration, poison);
        cast.Apply(BuffTypes.MagicDefReduction, target, cast.Duration, poison.Times(cast.Has(NatWraMdef) ? 2 : 1));
        // The amount comes from MagicDamage but is dealt as a physical hit.
        cast.HitPhysical(target, damage);
    }

    public static void MyTimeToSpeak(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Launch(EffectNames.Speak, to: target, arc: 20);
        var damage = cast.MagicDamage().RaisedBy(cast.Option(SpeakDmg));
        // The caster is healed by a percentage before the hit, so the heal does not depend on the
        // damage dealt.
        cast.HealCasterPercent(cast.Option(SpeakHeal), cast.Ability);
        cast.HitPhysical(target, damage, skipDef: true, skipThorns: true);
    }
}
