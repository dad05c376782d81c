/*
 * Weakens figures with stuns, taunts, slows, poisons and reduced stats, each public method reading
 * strength and length from a Cast and sending the result through Apply, ApplyFrom or Stun. Some
 * abilities use the target or group already in the cast, while Taunt and SigilOfDeath replace the
 * group and InfectLife draws its targets itself. Three work differently: ShroomStew removes
 * effects, Forcefield turns what it takes into caster buffs, and NoResponsibility hands the
 * caster's debuffs to others. The class keeps no state, so what carries over between steps lives
 * in the cast.
 */
using static Ashmarch.Rules.Units.AscendedAbility.AbilityNames;
using static Ashmarch.Rules.Units.Utils;

namespace Ashmarch.Rules.Abilities;

/// <summary>Taunts, stuns and other debuffs.</summary>
static class Hindrances
{
    public static void Taunt(Cast cast)
    {
        // Taunt has its own fixed length and leaves cast.Duration unused.
        const float Seconds = 8;
        // Power is the number of figures asked for, cut to a whole number, so 2.9 asks for two.
        // The choice is stored in the cast, replacing the earlier group.
        cast.Group = cast.Units.GetUnits(cast.OtherSide, (int)cast.Power);
        foreach (var target in cast.Group)
        {
            if (cast.Has(TauntCastSpd)) cast.Apply(BuffTypes.CastingSpeedReduction, target, Seconds, cast.Option(TauntCastSpd));
            if (cast.Has(TauntAtkSpd)) cast.Apply(BuffTypes.Slow, target, Seconds, cast.Option(TauntAtkSpd));
            cast.Apply(BuffTypes.Taunt, target, Seconds, 1);
        }
    }

    public static void ShieldSlam(Cast cast)
    {
        if (cast.Target is not { } target) return;

        // Power counts as seconds of stun here, as it does in MedusaDance and ConcussiveShot.
        cast.Stun(target, cast.Power + cast.Option(ShiSlaDur));
        cast.RecastOnRoll(ShiSlaTarget);
    }

    public static void MedusaDance(Cast cast)
    {
        var seconds = cast.Power + cast.Option(MedDanDur);
        // Each figure gets its own roll, so one may be stunned for twice as long as its neighbour.
        foreach (var target in cast.Group) cast.Stun(target, cast.Rolls(MedDanDouble) ? seconds * 2 : seconds);
    }

    public static void ConcussiveShot(Cast cast)
    {
        if (cast.Target is not { } target) return;

        // Repeated is tested first, so a repeated cast neither rolls nor adds another extra shot.
        // The extra stun lasts cast.Power without the ConShoDur bonus.
        if (!cast.Repeated && cast.Rolls(ConShoRecast))
        {
            cast.Launch(EffectNames.Arrow, to: target);
            cast.Apply(BuffTypes.Stun, target, cast.Power, 1, repeated: true);
        }

        cast.Animate();
        cast.Launch(EffectNames.Arrow, to: target);
        cast.Stun(target, cast.Power + cast.Option(ConShoDur));
    }

    public static void Fear(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Apply(BuffTypes.Fear, target, cast.Duration + cast.Option(FeaDur), cast.Power);
        // The second figure is drawn only after a successful roll, and having nobody to draw
        // simply ends the method.
        if (cast.Rolls(FeaTarget) && cast.Units.GetRandomOppositeUnit(cast.Side) is { } second)
        {
            cast.Target = second;
            // The spread fear lasts the plain duration; FeaDur lengthens only the first one.
            cast.Apply(BuffTypes.Fear, second, cast.Duration, cast.Power);
        }
    }

    public static void Infantuation(Cast cast)
    {
        cast.Animate();
        // One figure is asked for on top of power: power 1 and an option of 1 make three.
        foreach (var target in cast.Draw(cast.Power + 1 + cast.Option(InfValue)))
            cast.Apply(BuffTypes.Infatuation, target, cast.Duration + cast.Option(InfDur), 1);
    }

    public static void HuntersMark(Cast cast)
    {
        if (cast.Target is not { } target) return;

        // The extra mark carries plain power, while the chosen target's mark also gets HunMarDmg.
        if (cast.Rolls(HunMarTarget)) cast.Apply(BuffTypes.HuntersMark, cast.Units.GetRandomUnit(target.Type), cast.Duration, cast.Power);
        cast.Apply(BuffTypes.HuntersMark, target, cast.Duration, cast.Power + cast.Option(HunMarDmg));
    }

    public static void Affliction(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Apply(BuffTypes.Affliction, target, cast.Duration, cast.Power + cast.Option(AffVal));
    }

    public static void Web(Cast cast) => cast.Apply(BuffTypes.Slow, cast.Target, cast.Duration, cast.Power);

    public static void TanglingRoots(Cast cast)
    {
        cast.Apply(BuffTypes.Slow, cast.Target, cast.Duration, cast.Power);
        // The option lengthens only the bleed, not the slow. The added 1 keeps a bleed of 1 when
        // the option is worth 0.
        cast.Apply(BuffTypes.Bleed, cast.Target, cast.Duration + cast.Option(TanRooDur), cast.Option(TanRooBleed) + 1);
    }

    public static void Hex(Cast cast) =>
        cast.Apply(BuffTypes.Hex, cast.Target, cast.Duration + cast.Option(HexDur), cast.Power + cast.Option(HexVal));

    public static void Insult(Cast cast)
    {
        var sting = cast.Power + cast.Option(InsVal);
        foreach (var target in cast.Group)
        {
            // Uses the same strength as the casting speed reduction; the option decides only
            // whether it is applied.
            if (cast.Has(InsAtkSpd)) cast.Apply(BuffTypes.Slow, target, cast.Duration, sting);
            cast.Apply(BuffTypes.CastingSpeedReduction, target, cast.Duration, sting);
        }
    }

    public static void BlindingLight(Cast cast) => cast.Apply(BuffTypes.CritChanceReduction, cast.Target, cast.Duration, 30);

    /// <summary>
    /// Strength comes from the SeedPower held by the combat start, times five, so cast.Power has no
    /// influence; SeedBurn follows the same rule.
    /// </summary>
    public static void SeedPoison(Cast cast) =>
        cast.Apply(BuffTypes.Poison, cast.Target, cast.Duration, cast.Scene.CombatStart.SeedPower * 5f);

    public static void SeedBurn(Cast cast) => cast.Apply(BuffTypes.Burn, cast.Target, cast.Duration, cast.Scene.CombatStart.SeedPower * 5f);

    public static void CurseUndead(Cast cast)
    {
        // Truncated once, after the team size is multiplied in: power 1.5 in a team of three gives
        // 4, not 3.
        var loss = (int)((cast.Power + cast.Option(CurUndVal)) * cast.TeamSize);
        cast.Apply(BuffTypes.StrReduction, cast.Target, cast.Duration, loss);
        if (cast.Has(CurUndAgi)) cast.Apply(BuffTypes.AgiReduction, cast.Target, cast.Duration, loss);
    }

    public static void TheMark(Cast cast)
    {
        var loss = (int)(cast.Power + cast.Option(MarkValue));
        cast.Apply(BuffTypes.DebuffResistReduction, cast.Target, cast.Duration, loss);
        // MarkTrigger applies the same reduction a second time rather than doubling its value.
        if (cast.Has(MarkTrigger)) cast.Apply(BuffTypes.DebuffResistReduction, cast.Target, cast.Duration, loss);
    }

    public static void TurnToDust(Cast cast)
    {
        if (cast.Target is not { } target) return;

        // Built from the caster's stats at the moment of casting: 100 physical damage and 500
        // current health give 105.
        var backlash = cast.Caster.PhysicalDamage + GetPercentOfValue(cast.Caster.CurrentHealth, 1);
        cast.Apply(BuffTypes.TurnToDust, target, cast.Duration, backlash);
    }

    public static void Bite(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Apply(BuffTypes.Bleed, target, cast.Duration, 1);
    }

    public static void PoisonBolt(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Launch(EffectNames.PoisonBolt, to: target);
        cast.Apply(BuffTypes.Poison, target, cast.Duration, cast.Power);
        // Power sets both the poison and the direct hit, so raising it strengthens the two
        // together.
        cast.HitPhysical(target, (int)cast.Power);
    }

    public static void CorruptedStrike(Cast cast)
    {
        foreach (var target in cast.Group)
        {
            // Worked out separately for each figure, then used as a tenth for the strength of the
            // poison.
            var damage = cast.PhysicalDamage();
            cast.Show(EffectNames.PowerStrike, at: target);
            cast.Apply(BuffTypes.Bleed, target, cast.Duration, 3);
            cast.Apply(BuffTypes.Poison, target, cast.Duration, damage / 10);
        }
    }

    public static void SigilOfDeath(Cast cast)
    {
        cast.PayHealth(15, skipDef: false);
        // Replaces whatever group the cast came with, so the loop covers the opposing units
        // returned here.
        cast.Group = cast.Units.GetUnits(cast.OtherSide);
        foreach (var target in cast.Group)
        {
            cast.Apply(BuffTypes.PhysicalDefReduction, target, cast.Duration, cast.Power + cast.Option(SodPdef));
            cast.Apply(BuffTypes.MagicDefReduction, target, cast.Duration, cast.Power + cast.Option(SodMdef));
        }
    }

    /// <summary>
    /// Draws from the friendly side whichever side the caster is on, and one figure may be drawn
    /// more than once. The spores name the caster as their source, not the ability.
    /// </summary>
    public static void InfectLife(Cast cast)
    {
        // The limit is drawn anew before each infection, which makes three the likeliest count.
        for (var infected = 0; infected < cast.Random.Between(2, 4); infected++)
        {
            cast.Target = cast.Units.GetRandomUnit(UnitTypes.Friendly);
            cast.ApplyFrom(cast.Caster, BuffTypes.DeadlySpores, cast.Target, cast.Duration, cast.Power);
        }
    }

    public static void ShroomStew(Cast cast)
    {
        foreach (var target in cast.Group)
        {
            cast.Show(EffectNames.ShroomStew, at: target);
            // Takes an effect away instead of adding one, so power and duration are not used.
            target.Unit.RemoveRandomEffect();
        }
    }

    public static void Forcefield(Cast cast)
    {
        var (castingSpeed, attackSpeed) = (0f, 0f);
        foreach (var target in cast.Group)
        {
            var share = cast.Power + cast.Option(ForFieValue);
            castingSpeed += Steal(target, BuffTypes.CastingSpeedReduction, GetPercentOfValue(target.Unit.CastingSpeedBonus, share));
            // The attack speed share is based on plain power, without the ForFieValue bonus used
            // for casting speed.
            if (cast.Has(ForFieAtkSped))
                attackSpeed += Steal(target, BuffTypes.Slow, GetPercentOfValue(target.Unit.AttackSpeed, cast.Power));
        }

        cast.ApplyToCaster(BuffTypes.CastingSpeed, castingSpeed);
        if (cast.Has(ForFieAtkSped)) cast.ApplyToCaster(BuffTypes.AttackSpeed, attackSpeed);

        // Counts the value of the buff that was really applied, and 0 if Apply returns null.
        // Rounding happens per figure, before summing: two shares of 2.4 give the caster 4, not 5.
        float Steal(UnitActions target, BuffTypes type, float value) =>
            MathF.Round(cast.Apply(type, target, cast.Duration, value)?.Value ?? 0);
    }

    public static void NoResponsibility(Cast cast)
    {
        // Copied into a list because the loop removes buffs from the caster, which would disturb a
        // query still reading them.
        var debuffs = cast.Caster.Buffs.Where(buff => buff.Effect == BuffEffects.Negative).ToList();
        // Power is truncated before the option is added, so 2.7 and 1 make three. The loop also
        // ends when the debuffs run out.
        for (var left = (int)cast.Power + cast.WholeOption(RespVal); left > 0 && debuffs.Count > 0; left--)
        {
            var debuff = cast.Random.Take(debuffs);
            // With an empty group the debuff is still removed from the caster but passed to
            // nobody, and Pick is not asked to choose from nothing.
            if (cast.Group.Length > 0)
            {
                PassOn(debuff, debuff.Source);
                if (cast.Rolls(RespDouble)) PassOn(debuff, cast.Ability);
            }

            cast.Caster.RemoveBuffFromUnit(debuff);
        }

        // Duration and value are carried over from the debuff. The recipient is picked on each
        // call, so the RespDouble copy may land on another figure.
        void PassOn(Buff debuff, object? source) =>
            cast.ApplyFrom(source, debuff.BuffType, cast.Random.Pick(cast.Group), debuff.Duration, debuff.Value);
    }
}
