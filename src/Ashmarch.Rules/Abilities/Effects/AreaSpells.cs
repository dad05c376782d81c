/*
 * Carries out damage spells on a cast's Group, with changes from the chosen ascension. The methods
 * expect a Cast whose group is already chosen; some strike all of it, others take figures from it
 * by Draw or Pick. The loops work out damage anew for each hit, since it follows the caster's
 * magic damage as it stands at that moment. Some spells that pick a figure also store it in
 * Target, where the procs that follow the cast find it.
 */
using static Ashmarch.Rules.Units.AscendedAbility.AbilityNames;
using static Ashmarch.Rules.Units.Utils;

namespace Ashmarch.Rules.Abilities;

/// <summary>Spells that strike a group, or figures drawn from it.</summary>
static class AreaSpells
{
    public static void FlameStrike(Cast cast)
    {
        if (cast.Has(FlamOneTarget))
        {
            FocusedFlameStrike(cast);
            return;
        }

        foreach (var target in cast.Group)
        {
            cast.Animate();
            cast.Show(EffectNames.Flamestrike, at: target);
            cast.HitMagic(target, cast.MagicDamage().RaisedBy(cast.WholeOption(FlamDmg)));
        }
    }

    public static void Starfall(Cast cast)
    {
        foreach (var target in cast.Group)
        {
            cast.Animate();
            cast.Show(EffectNames.HolySmite, at: target);
            // Worked out before the slow is applied, so nothing the slow sets off can change this
            // hit's damage.
            var damage = cast.MagicDamage().RaisedBy(cast.WholeOption(StaDmg));
            if (cast.Has(StaAtkSpeed)) cast.Apply(BuffTypes.Slow, target, 5, cast.Option(StaAtkSpeed));
            cast.HitMagic(target, damage);
        }
    }

    public static void CursedKnife(Cast cast)
    {
        cast.ApplyToCaster(BuffTypes.Bleed, cast.OptionOr(CurKniBleed, 5));
        cast.Animate();
        foreach (var target in cast.Group)
        {
            cast.Launch(EffectNames.Bloodbolt, to: target);
            var damage = cast.MagicDamage();
            cast.Apply(BuffTypes.Slow, target, cast.Duration, 20);
            if (cast.Rolls(cast.Option(CurKniStun))) cast.Stun(target, 3);
            cast.HitMagic(target, damage);
        }
    }

    public static void RiteOfTheForgotten(Cast cast)
    {
        if (!cast.Has(RofPoison)) cast.ApplyToCaster(BuffTypes.Poison, 10);
        // One round more than the ascension's value: 2 gives 3 rounds. Pick leaves the group as it
        // is, so one figure can be struck in several rounds, and Target ends on the last.
        for (var rounds = cast.WholeOption(RofTarget) + 1; rounds > 0 && cast.Group.Length > 0; rounds--)
        {
            var damage = cast.MagicDamage();
            var target = cast.Target = cast.Random.Pick(cast.Group);
            // Whole division: 130 damage gives a strength of 6, and less than 20 gives 0.
            InflictForgottenCurse(cast, target, damage / 20);
            cast.HitMagic(target, damage);
        }
    }

    public static void ArcaneSlash(Cast cast)
    {
        cast.Animate();
        // The bonus grows with the group, 4 against three targets giving 12, and is applied before
        // any damage is worked out.
        if (cast.Has(ArcSlaInt)) cast.Apply(BuffTypes.Intellect, cast.Figure, 5, cast.Option(ArcSlaInt) * cast.Group.Length);
        if (cast.Has(ArcSlaRow)) cast.Recast();
        foreach (var target in cast.Group)
        {
            cast.Launch(EffectNames.ArcaneSlash, to: target);
            cast.HitMagic(target, cast.MagicDamage().Plus(cast.Caster.PhysicalDamage.Times(2)));
        }
    }

    public static void TumorAttack(Cast cast)
    {
        foreach (var target in cast.Group)
        {
            cast.Show(EffectNames.TumorAttack, at: target);
            cast.HitMagic(target, cast.Caster.MagicDamage, skipDef: true);
        }
    }

    public static void ExplosiveMixture(Cast cast)
    {
        foreach (var target in cast.Group)
        {
            float damage = cast.MagicDamage();
            damage += GetPercentOfValue(damage, cast.Option(ExpMixInitDmg));
            cast.Show(EffectNames.HellCocktail, at: target);
            // The burn is a tenth of the raised damage: 100 with 20 percent from ExpMixInitDmg
            // hits for 120 and burns for 12, while 50 percent from ExpMixBurnDmg leaves the hit at
            // 100 and burns for 15.
            var burn = damage * 0.1f;
            burn += GetPercentOfValue(burn, cast.Option(ExpMixBurnDmg));
            cast.ApplyFrom(cast.Ability.CurrentAscendedAbility, BuffTypes.Burn, target, cast.Duration, burn);
            cast.HitMagic(target, (int)damage);
        }
    }

    public static void ArcaneExecution(Cast cast)
    {
        cast.Animate();
        foreach (var target in cast.Group)
        {
            cast.Show(EffectNames.ArcaneExe, at: target);
            // Health is compared as a fraction: 0.2 from ArcExePercent moves the limit from half
            // to 70 percent. Below it the hit is multiplied by 3 plus ArcExeDmg.
            var isWounded = target.Unit.GetHealthPercentage() < 0.5f + cast.Option(ArcExePercent);
            cast.HitMagic(target, cast.MagicDamage().Times(isWounded ? cast.WholeOption(ArcExeDmg) + 3 : 1));
        }
    }

    public static void ArcaneExplosion(Cast cast)
    {
        for (var bursts = cast.Rolls(cast.Option(ArcExpTrigger)) ? 2 : 1; bursts > 0; bursts--)
        {
            foreach (var target in cast.Group)
            {
                cast.Animate();
                cast.Show(EffectNames.ArcaneExplosion, at: target);
                cast.HitMagic(target, cast.MagicDamage().RaisedBy(cast.WholeOption(ArcExpDmg)));
            }
        }
    }

    public static void Hellfire(Cast cast)
    {
        if (!cast.Has(HellfireNoDmg)) cast.HitMagic(cast.Figure, (int)GetPercentOfValue(cast.Caster.MaxHealth, 20));
        foreach (var target in cast.Group)
        {
            cast.Animate();
            cast.Show(EffectNames.Flamestrike, at: target);
            cast.HitMagic(target, cast.MagicDamage().RaisedBy(cast.Option(HellfireDmg)));
        }
    }

    public static void DivineDaggers(Cast cast)
    {
        // Keeps the heal below from being rolled when there is nobody to strike.
        if (cast.Group.Length == 0) return;

        if (cast.Rolls(70)) cast.HealCasterPercent(70, cast.Ability);
        foreach (var target in cast.Draw(cast.WholeOption(DivDagTarget) + 2))
        {
            cast.Target = target;
            if (cast.Rolls(cast.WholeOption(DivDagStun) + 70)) cast.Stun(target, cast.Duration);
            cast.Launch(EffectNames.HolyDagger, to: target);
            cast.HitMagic(target, cast.MagicDamage());
        }
    }

    public static void FireLance(Cast cast)
    {
        cast.Animate();
        foreach (var target in cast.Draw(2 + cast.Option(FirLancTarget)))
        {
            cast.Launch(EffectNames.FireLance, to: target);
            cast.HitMagic(target, cast.MagicDamage());
        }

        // The cooldown is shortened once per cast, not once per lance, and only if there was
        // someone to strike.
        if (cast.Group.Length > 0) cast.Ability.ReduceAbilityCooldown(cast.Option(FirLancCD));
    }

    public static void LashOfPain(Cast cast)
    {
        cast.Animate();
        var chain = cast.Draw(3 + cast.Option(LasTarg));
        // Each lash starts where the last one ended: caster to first, first to second, second to
        // third.
        for (var link = 0; link < chain.Count; link++)
            cast.Launch(EffectNames.LashOfPain, from: link == 0 ? cast.Figure : chain[link - 1], to: chain[link]);

        foreach (var target in chain)
        {
            cast.Apply(BuffTypes.Slow, target, cast.Duration, 30);
            var damage = cast.MagicDamage();
            cast.HitMagic(target, damage);
            if (cast.Has(LasHeal)) cast.Heal(cast.Figure, GetPercentOfValue(damage, cast.Option(LasHeal)));
        }
    }

    static void FocusedFlameStrike(Cast cast)
    {
        // The side is read from the group, as an infatuated caster's group can be its own side.
        // The target is then drawn from that side and need not belong to the group.
        if (cast.Group is not [var first, ..] || cast.Units.GetRandomUnit(first.Type) is not { } target) return;

        cast.Target = target;
        cast.Show(EffectNames.Flamestrike, at: target);
        var magic = cast.Caster.MagicDamage;
        // Two shares of magic damage are added: with 40 magic damage, an ascension of 150 and a
        // scaling of 0.5, 60 and 20 make 80.
        cast.HitMagic(target, (int)(cast.Option(FlamOneTarget) / 100 * magic + cast.Ability.MagicDamageScaling * magic));
    }

    static void InflictForgottenCurse(Cast cast, UnitActions target, int strength)
    {
        // A roll below 20 stuns, with the strength as its seconds; 20 to 49 lowers both defences;
        // 50 and up slows.
        switch (cast.Random.Below(100))
        {
            case < 20:
                cast.Stun(target, strength);
                break;
            case < 50:
                cast.Apply(BuffTypes.PhysicalDefReduction, target, cast.Duration, strength);
                cast.Apply(BuffTypes.MagicDefReduction, target, cast.Duration, strength);
                break;
            default:
                cast.Apply(BuffTypes.Slow, target, cast.Duration, strength);
                break;
        }
    }
}
