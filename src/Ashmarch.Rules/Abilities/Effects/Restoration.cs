/*
 * Holds the abilities that heal, cleanse, shorten cooldowns or trade health for damage, one method
 * per ability, all working through the Cast they are given. Those that need a target return before
 * doing anything when there is none, while the others walk the group, the summons or units drawn
 * at random. Mend is the shared sequence of animation, heal and effect, and DrawOtherAlly finds
 * receivers for the beams. Nothing is stored here between casts, but HealingBeam does overwrite
 * the target of the cast it is given.
 */
using static Ashmarch.Rules.Units.AscendedAbility.AbilityNames;
using static Ashmarch.Rules.Units.Utils;

namespace Ashmarch.Rules.Abilities;

/// <summary>Heals, drains, cleansing and cuts of cooldowns.</summary>
static class Restoration
{
    public static void LesserHeal(Cast cast)
    {
        if (cast.Target is not { } target) return;

        Mend(cast, target, cast.Power);
        if (cast.Has(LesHealExtraTarget)) cast.Recast();
    }

    public static void YouthHeal(Cast cast)
    {
        if (cast.Target is not { } target) return;

        Mend(cast, target, cast.Power);
        cast.Apply(BuffTypes.AttackSpeed, target, cast.Duration, cast.Power);
    }

    public static void HealingBolt(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        // The option joins the power before Healing is applied, so the bonus is converted together
        // with the base amount.
        cast.Heal(target, cast.Healing(cast.Power + cast.Option(HealBoltVal)));
        cast.Launch(EffectNames.HealingBolt, to: target);
        // The option adds to a base of 50: an option of 10 makes the roll 60.
        cast.RecastOnRoll(cast.WholeOption(HealBoltChance) + 50);
    }

    public static void RefreshingWave(Cast cast)
    {
        if (cast.Target is not { } target) return;

        Mend(cast, target, cast.Power);
        target.Unit.ReduceCooldowns(1);
        cast.RecastOnRoll(RefWavTrigger);
    }

    public static void DesperatePrayer(Cast cast)
    {
        if (cast.Target is not { } target) return;

        // Power and option together are a percentage of the target's maximum health, not an
        // amount: 30 + 10 on a maximum of 200 gives 80, which then goes through Healing.
        cast.Heal(target, cast.Healing(GetPercentOfValue(target.Unit.MaxHealth, cast.Power + cast.Option(DesPraHeal))));
        cast.Show(EffectNames.LesserHeal, at: target);
        // The price falls on the caster's own figure, and the option shortens it.
        cast.Stun(cast.Figure, cast.Duration - cast.Option(DesPraStun));
    }

    public static void MassHeal(Cast cast)
    {
        // With this option the ability stops being a group heal: the caster alone is healed, by
        // the option's value without the power, and MasHealVal is not read.
        if (cast.Has(MasHealSelf))
        {
            cast.Heal(cast.Figure, cast.Healing(cast.Option(MasHealSelf)));
            return;
        }

        foreach (var ally in cast.Group) Mend(cast, ally, cast.Power + cast.Option(MasHealVal));
    }

    public static void HealingBeam(Cast cast)
    {
        // Every beam draws for itself, so one ally may receive several. A draw that finds nobody
        // still uses up a beam.
        for (var beams = cast.Has(HBTarget) ? 3 : 2; beams > 0; beams--)
        {
            cast.Target = DrawOtherAlly(cast);
            if (cast.Target is not { } ally) continue;

            cast.Animate();
            // The cast to int drops the fraction before the bonus is added, so 20.9 is raised from
            // 20.
            cast.Heal(ally, ((int)cast.Healing(cast.Power)).RaisedBy(cast.WholeOption(HBVal)));
            cast.Launch(EffectNames.HealingBeam, to: ally);
        }
    }

    public static void HealingBooze(Cast cast)
    {
        cast.Animate();
        cast.Heal(cast.Figure, cast.Healing(cast.Power) * (cast.Has(HealBooHeal) ? 2 : 1));
        // The heal has already gone to the caster. The target gets just the effect, so having none
        // does not stop the ability.
        if (cast.Target is { } target) cast.Show(EffectNames.LesserHeal, at: target);
        // The penalty is three tenths of the caster's casting speed bonus with the fraction
        // dropped: 25 gives 7.
        if (!cast.Has(HealBooNoEffect)) cast.ApplyToCaster(BuffTypes.CastingSpeedReduction, (int)(cast.Caster.CastingSpeedBonus * 0.3f));
    }

    public static void FeedThePet(Cast cast)
    {
        foreach (var wolf in cast.Summons(SpecialUnitTypes.WolfCompanion))
        {
            cast.Apply(BuffTypes.AttackSpeed, wolf, cast.Duration, cast.Option(FeeAtkSpd) + 30);
            // The amount is given to Heal directly, without the Healing step that Mend uses.
            cast.Heal(wolf, cast.Option(FeeHeal) + (int)cast.Power);
        }
    }

    public static void DriningStrike(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Show(EffectNames.PowerStrike, at: target);
        var damage = cast.PhysicalDamage().RaisedBy(cast.WholeOption(DriStrDmg));
        cast.HitPhysical(target, damage, skipDef: true);
        // Heals by the damage computed above, not by what the hit took from the target.
        cast.Heal(cast.Figure, damage);
    }

    public static void DrainLife(Cast cast)
    {
        if (cast.Target is not { } target) return;

        cast.Animate();
        cast.Launch(EffectNames.DrainLife, from: target, to: cast.Figure, arc: 20, speed: 1);
        var damage = cast.MagicDamage().Plus(cast.WholeOption(DraLifDmg));
        cast.HitMagic(target, damage, skipDef: true, critChance: cast.CritChanceUnlessRepeated);
        // The heal is handed to the abilities controller to come later, and uses the damage
        // computed before any critical hit.
        cast.Scene.Abilities.HealUnitAfterTime(cast.Caster, damage, cast.Ability);
    }

    public static void LifeForce(Cast cast)
    {
        var others = Array.FindAll(cast.Units.GetUnits(cast.Side, skipSummoned: true), ally => ally != cast.Figure);
        var (payer, healed) = (cast.Figure, cast.Random.PickOrNone(others));
        // By default the caster pays and a random ally is healed; the option reverses the roles
        // and draws the payer anew. Testing healed first keeps Pick from being called on an empty
        // array.
        if (healed is not null && cast.Has(LifForSelf)) (payer, healed) = (cast.Random.Pick(others), cast.Figure);

        var price = (int)GetPercentOfValue(payer.Unit.MaxHealth, 10);
        cast.HitPhysical(payer, price, skipDef: true, skipThorns: true);
        // The heal is a percentage of the price, not of the healed unit's health: a payer with 300
        // maximum health pays 30, and a power of 150 turns that into 45.
        if (healed is not null) cast.Heal(healed, GetPercentOfValue(price, (int)(cast.Power + cast.Option(LifForHeal))));
    }

    public static void ArcaneAwakening(Cast cast)
    {
        cast.Animate();
        foreach (var target in cast.Group)
        {
            cast.Launch(EffectNames.ArcaneSlash, to: target);
            var damage = cast.MagicDamage();
            // Cooldowns shrink once per target, in proportion to the damage: 250 cuts 0.25, or 0.5
            // with the option. The float divisor keeps that fraction.
            cast.Caster.ReduceCooldowns(damage / (cast.Has(AwaAbiCD) ? 500f : 1000f));
            cast.HitMagic(target, damage);
        }
    }

    public static void Purify(Cast cast)
    {
        cast.Animate();
        var cleansings = cast.WholeOption(PurEffects) + (int)cast.Power;
        foreach (var ally in cast.Draw(cast.Group.Length))
        {
            // An ally with no debuff to remove does not use up a cleansing.
            if (!ally.Unit.RemoveRandomDebuff()) continue;

            if (cast.Has(PurAtkSpd)) cast.Apply(BuffTypes.AttackSpeed, ally, 5, cast.Option(PurAtkSpd));
            cast.Show(EffectNames.Purify, at: ally);
            // The count drops after a successful cleansing, so 2 allows two allies, and even a
            // starting count of 0 lets one through.
            if (--cleansings < 1) return;
        }
    }

    public static void Renew(Cast cast)
    {
        cast.Animate();
        var abilities = cast.Group
            .Where(ally => ally != cast.Figure)
            .SelectMany(ally => ally.Unit.Abilities)
            .Where(ability => ability is { IsActive: true, Level: > 0 })
            .ToList();
        // The counter is compared with a float, so a total of 2.5 gives three cuts. The list is
        // not reduced, so one ability can be cut repeatedly; an empty list yields null and the cut
        // does nothing.
        for (var cuts = 0; cuts < cast.Power + cast.Option(RenAbi); cuts++)
            cast.Random.PickOrNone(abilities)?.ReduceAbilityCooldown(cast.OptionOr(RenDur, 2));
    }

    /// <summary>
    /// Expects an amount that has not been through Healing, since it applies that step itself.
    /// </summary>
    static void Mend(Cast cast, UnitActions target, float amount)
    {
        cast.Animate();
        cast.Heal(target, cast.Healing(amount));
        cast.Show(EffectNames.LesserHeal, at: target);
    }

    /// <summary>
    /// Draws up to eleven times, the first plus ten redraws, until the unit is not the caster. The
    /// limit ends the loop when the caster stands alone, and callers must accept null.
    /// </summary>
    static UnitActions? DrawOtherAlly(Cast cast)
    {
        const int Redraws = 10;
        for (var draw = 0; draw <= Redraws; draw++)
        {
            var ally = cast.Units.GetRandomUnit(cast.Side);
            if (ally != cast.Figure) return ally;
        }

        return null;
    }
}
