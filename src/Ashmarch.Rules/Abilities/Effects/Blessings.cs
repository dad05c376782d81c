/*
 * Strengthens a chosen target, the caster or the caster's summons, with each public method turning
 * a Cast into one or more buffs. Strength starts from cast.Power and options, and is either passed
 * on directly or taken as a percentage of a stat of the figure concerned. Methods that read the
 * target's stats return early when there is none. Caster buffs mostly use ApplyToCaster, but those
 * with a length of their own call Apply on cast.Figure. The class holds no state;
 * ExperimentalPotion alone changes the cast, by moving its target.
 */
using static Ashmarch.Rules.Units.AscendedAbility.AbilityNames;
using static Ashmarch.Rules.Units.Utils;

namespace Ashmarch.Rules.Abilities;

/// <summary>Buffs on one figure, or on the caster's own summons.</summary>
static class Blessings
{
    public static void BlessingOfMight(Cast cast)
    {
        var might = cast.Power + cast.Option(BomVal);
        // The roll is made only when there is a target, whose type decides where the extra
        // blessing is drawn from. The draw is not told to leave the target out.
        if (cast.Target is { } target && cast.Rolls(BomTarget))
            cast.Apply(BuffTypes.BlessingMight, cast.Units.GetRandomUnit(target.Type), cast.Duration, might);
        cast.Apply(BuffTypes.BlessingMight, cast.Target, cast.Duration, might);
    }

    public static void BarkArmor(Cast cast)
    {
        // BarArmPdef doubles the shared value, so it also doubles the magic defence granted by
        // BarArmMdef: power 12 gives 24 to both.
        var defence = cast.Has(BarArmPdef) ? cast.Power * 2 : cast.Power;
        if (cast.Has(BarArmMdef)) cast.Apply(BuffTypes.MDef, cast.Target, cast.Duration, defence);
        cast.Apply(BuffTypes.PDef, cast.Target, cast.Duration, defence);
    }

    public static void Rejuvenate(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Apply(BuffTypes.Strength, target, cast.Duration, cast.Power + cast.Option(RejStr));
        // Regeneration has a fixed base of 10 and does not grow with cast.Power.
        cast.Apply(BuffTypes.Regeneration, target, cast.Duration, cast.Option(RejRegen) + 10);
    }

    public static void DivineTouch(Cast cast)
    {
        if (cast.Target is not { } target) return;

        // One percentage serves both defences and the other serves debuff resistance and dodge;
        // each is then applied to the target's own stat.
        var (defence, evasion) = (cast.Power + cast.Option(DivTouDef), cast.Power + cast.Option(DivTouDRD));
        cast.Apply(BuffTypes.PDef, target, cast.Duration, GetPercentOfValue(target.Unit.PhysicalDefense, defence));
        cast.Apply(BuffTypes.MDef, target, cast.Duration, GetPercentOfValue(target.Unit.MagicDefense, defence));
        cast.Apply(BuffTypes.DebuffResist, target, cast.Duration, GetPercentOfValue(target.Unit.DebuffResist, evasion));
        cast.Apply(BuffTypes.Dodge, target, cast.Duration, GetPercentOfValue(target.Unit.DodgeChance, evasion));
    }

    public static void AskForBlessings(Cast cast)
    {
        if (cast.Target is not { } target) return;

        // Counts the caster's buffs, not the target's. Since && binds tighter than ||, positive
        // ones count regardless and negative ones only with AfbNegative.
        var blessings = cast.Caster.Buffs.Count(buff =>
            buff.Effect == BuffEffects.Positive || buff.Effect == BuffEffects.Negative && cast.Has(AfbNegative));
        var attribute = cast.Random.Pick([BuffTypes.Strength, BuffTypes.Agility, BuffTypes.Intellect]);
        // With power 5, a bonus of 1, three positive and two negative buffs, the strength is 18,
        // or 30 with AfbNegative. A caster without buffs passes on a strength of 0.
        cast.Apply(attribute, target, cast.Duration, (cast.Power + cast.Option(AfbValue)) * blessings);
    }

    public static void Heartseek(Cast cast)
    {
        var duration = cast.Duration + cast.Option(HeartseekDur);
        // The cast truncates the sum, not each part: 10.5 plus 0.75 gives 11.
        cast.Apply(BuffTypes.CritDamage, cast.Target, duration, (int)(cast.Power + cast.Option(HeartseekVal)));
    }

    public static void BornLeader(Cast cast)
    {
        var damage = (cast.Power + cast.Option(BornLeadVal)) * cast.TeamSize;
        cast.Apply(BuffTypes.PDmg, cast.Target, cast.Duration, damage);
        if (cast.Has(BornLeadMdmg)) cast.Apply(BuffTypes.MDmg, cast.Target, cast.Duration, damage);
    }

    public static void PackSurvival(Cast cast)
    {
        // Truncated after multiplying by team size, so power 2.5 in a team of three gives 7, where
        // BornLeader would keep 7.5.
        var damage = (int)((cast.Power + cast.Option(PacSurVal)) * cast.TeamSize);
        cast.Apply(BuffTypes.PDmg, cast.Target, cast.Duration, damage);
        if (cast.Has(PacSurMDmg)) cast.Apply(BuffTypes.MDmg, cast.Target, cast.Duration, damage);
    }

    public static void ProphecyOfPower(Cast cast)
    {
        // The target only decides whether anything happens; the buff itself goes to the caster.
        if (cast.Target is not null) cast.ApplyToCaster(BuffTypes.ProphecyOfPower, cast.Power);
    }

    public static void WarCry(Cast cast)
    {
        var damage = GetPercentOfValue(cast.Caster.PhysicalDamage, cast.Power);
        // The option is a percentage of the bonus, not of the caster's damage: 200 damage at power
        // 10 gives 20, and an option of 50 makes it 30.
        damage += GetPercentOfValue((int)damage, cast.WholeOption(WarCryVal));
        // Aimed at cast.Figure through Apply because the duration is extended, and ApplyToCaster
        // takes no duration here.
        cast.Apply(BuffTypes.PDmg, cast.Figure, cast.Duration + cast.Option(WarCryDur), damage);
    }

    public static void CriticalPoint(Cast cast)
    {
        cast.ApplyToCaster(BuffTypes.CriticalChance, cast.Power);
        if (cast.Caster.DoesItHaveAscendedAbility(CriPoiCrit, out var critDamage)) cast.ApplyToCaster(BuffTypes.CritDamage, critDamage);
    }

    public static void ArcaneShield(Cast cast)
    {
        cast.ApplyToCaster(BuffTypes.ArcaneShield, cast.Power);
        if (cast.Has(ArcShiAtkSpd)) cast.ApplyToCaster(BuffTypes.AttackSpeed, cast.Option(ArcShiAtkSpd));
        // This option is a percentage of the caster's own defence, whereas the attack speed option
        // is used as a plain amount.
        if (cast.Has(ArcShiPDef))
            cast.ApplyToCaster(BuffTypes.PDef, GetPercentOfValue(cast.Caster.PhysicalDefense, cast.WholeOption(ArcShiPDef)));
    }

    public static void ConjuredSwords(Cast cast)
    {
        cast.ApplyToCaster(BuffTypes.ConjuredWeapon, cast.Power);
        if (cast.Has(ConSwoAtkSpd)) cast.ApplyToCaster(BuffTypes.AttackSpeed, cast.Option(ConSwoAtkSpd));
    }

    public static void BoneArmor(Cast cast) => cast.ApplyToCaster(BuffTypes.BoneShield, cast.Power);

    public static void Stealth(Cast cast)
    {
        // Power is the length of the stealth, not its strength, and cast.Duration is not used.
        var seconds = cast.Power;
        cast.Apply(BuffTypes.Dodge, cast.Figure, seconds, 100);
        if (cast.Has(SthCrit)) cast.Apply(BuffTypes.CriticalChance, cast.Figure, seconds, cast.Option(SthCrit));
        if (cast.Has(SthDbfRes)) cast.Apply(BuffTypes.DebuffResist, cast.Figure, seconds, cast.Option(SthDbfRes));
    }

    public static void BloodRitual(Cast cast)
    {
        cast.Animate();
        // The price is paid before the buffs, so the defence that BloRitLowHP adds comes too late
        // to be in place for it.
        cast.PayHealth(20, skipDef: true);
        cast.ApplyToCaster(BuffTypes.PDmg, GetPercentOfValue(cast.Caster.PhysicalDamage, cast.Power));
        cast.ApplyToCaster(BuffTypes.MDmg, GetPercentOfValue(cast.Caster.MagicDamage, cast.Power));
        if (cast.Has(BloRitLowHP))
        {
            cast.ApplyToCaster(BuffTypes.PDef, cast.Option(BloRitLowHP));
            cast.ApplyToCaster(BuffTypes.MDef, cast.Option(BloRitLowHP));
        }

        if (cast.Has(BloRitCasSpd)) cast.ApplyToCaster(BuffTypes.CastingSpeed, cast.Option(BloRitCasSpd));
    }

    public static void ExperimentalPotion(Cast cast)
    {
        // Does nothing without one of the two options. If both are present, the helpful one wins.
        var helpful = cast.Has(ExpBuff);
        if (!helpful && !cast.Has(ExpDebuff)) return;

        var buffs = cast.Scene.Buffs;
        // The counter is compared with power as it is, so a fraction adds a whole potion: 2.5
        // gives three.
        for (var potions = 0; potions < cast.Power; potions++)
        {
            // Figure and effect are drawn anew for each potion, so one figure can receive several.
            // The cast's target stays on the last one drawn.
            cast.Target = cast.Units.GetRandomUnit(helpful ? cast.Side : cast.OtherSide);
            var type = helpful ? buffs.GetRandomPositiveEffect() : buffs.GetRandomNegativeEffect();
            // Passes 0 as the value and asks for the base value instead, since the type is random
            // and cast.Power already serves as the count.
            buffs.ApplyBuffOnUnit(cast.Caster, cast.Target, type, cast.Duration, cast.Ability, 0, useBaseValue: true);
        }
    }

    public static void KillCommand(Cast cast)
    {
        foreach (var wolf in cast.Summons(SpecialUnitTypes.WolfCompanion))
        {
            // Adds a flat option to a percentage of this wolf's own stat, dropping any fraction of
            // the percentage first.
            var critDamage = cast.WholeOption(KilComCritDmg).Plus((int)GetPercentOfValue(wolf.Unit.CriticalDamage, cast.Power));
            cast.Apply(BuffTypes.CritDamage, wolf, cast.Duration, critDamage);
            var critChance = cast.WholeOption(KilComCrit).Plus((int)GetPercentOfValue(wolf.Unit.CriticalChance, cast.Power));
            cast.Apply(BuffTypes.CriticalChance, wolf, cast.Duration, critChance);
        }
    }

    public static void ServantGift(Cast cast)
    {
        // DemGifDmg raises only the two damage buffs; the VampireDance buff below starts again
        // from cast.Power with its own option.
        var percent = cast.Power + cast.Option(DemGifDmg);
        foreach (var demon in cast.Summons(SpecialUnitTypes.DemonServant))
        {
            cast.Apply(BuffTypes.PDmg, demon, cast.Duration, GetPercentOfValue(demon.Unit.PhysicalDamage, percent));
            cast.Apply(BuffTypes.MDmg, demon, cast.Duration, GetPercentOfValue(demon.Unit.MagicDamage, percent));
            cast.Apply(BuffTypes.VampireDance, demon, cast.Duration, cast.Power + cast.Option(DemGifLS));
        }
    }
}
