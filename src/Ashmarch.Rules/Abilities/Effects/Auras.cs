/*
 * Casts buffs over a whole group: each public method takes a Cast, works out a strength from its
 * power and options, and applies it to the figures in cast.Group. The plain ones go through Share,
 * while ShareOrKeep lets an option turn the aura into a buff for the caster alone. Most others
 * loop themselves because strength, roll or buff type varies by ally. No state is kept here, and
 * an empty group leaves the loops with nothing to do.
 */
using static Ashmarch.Rules.Units.AscendedAbility.AbilityNames;
using static Ashmarch.Rules.Units.Utils;

namespace Ashmarch.Rules.Abilities;

/// <summary>Buffs on every figure of a group.</summary>
static class Auras
{
    public static void ConcentrationAura(Cast cast) =>
        ShareOrKeep(cast, BuffTypes.ConcentrationAura, stronger: ConAurVal, casterOnly: ConAurOnly);

    public static void ShadowSense(Cast cast) => ShareOrKeep(cast, BuffTypes.Shadowsense, stronger: ShaSenValue, casterOnly: ShaSenSelf);

    public static void WarningSigns(Cast cast) => ShareOrKeep(cast, BuffTypes.DebuffResist, stronger: WarSigValue, casterOnly: WarSigSelf);

    public static void AncientRitual(Cast cast) => Share(cast, BuffTypes.AncientRitual, cast.Power);

    public static void Howl(Cast cast) => Share(cast, BuffTypes.Howl, cast.Power);

    public static void DemonicPresence(Cast cast) => Share(cast, BuffTypes.DemonicPresence, cast.Power);

    public static void ProtectionAura(Cast cast)
    {
        foreach (var ally in cast.Group)
        {
            // The resistance comes from the option by itself, without cast.Power, unlike the aura
            // below it.
            if (cast.Has(PADebuffRes)) cast.Apply(BuffTypes.DebuffResist, ally, cast.Duration, cast.Option(PADebuffRes));
            cast.Apply(BuffTypes.ProtectionAura, ally, cast.Duration, cast.Power + cast.Option(PAVal));
        }
    }

    public static void VampireDance(Cast cast)
    {
        var thirst = cast.Power + cast.Option(VampDanVal);
        // The doubling is rolled inside the loop, so allies are lucky or unlucky separately: with
        // power 10 and a bonus of 5, one may get 30 while the next gets 15.
        foreach (var ally in cast.Group)
            cast.Apply(BuffTypes.VampireDance, ally, cast.Duration, cast.Rolls(VampDanDouble) ? thirst * 2 : thirst);
    }

    public static void WordsOfWisdom(Cast cast)
    {
        foreach (var ally in cast.Group)
        {
            cast.Apply(BuffTypes.Intellect, ally, cast.Duration, cast.Power + cast.Option(WowInt));
            cast.Apply(BuffTypes.MDef, ally, cast.Duration, cast.Power + cast.Option(WowDef));
        }
    }

    public static void CallOfVictory(Cast cast)
    {
        var value = cast.Power + cast.Option(CovVal);
        foreach (var ally in cast.Group)
        {
            Rally(ally, cast.Ability);
            // CovDur is used as a chance, not a length. On success the same three buffs are
            // applied again with the ascended ability as their source.
            if (cast.Rolls(cast.Option(CovDur))) Rally(ally, cast.Ability.CurrentAscendedAbility);
        }

        void Rally(UnitActions ally, object? source)
        {
            cast.ApplyFrom(source, BuffTypes.Strength, ally, cast.Duration, value);
            cast.ApplyFrom(source, BuffTypes.Intellect, ally, cast.Duration, value);
            cast.ApplyFrom(source, BuffTypes.CriticalChance, ally, cast.Duration, value);
        }
    }

    public static void AuraOfZealot(Cast cast)
    {
        var zeal = cast.Power + cast.Option(ZealotVal);
        foreach (var ally in cast.Group)
        {
            cast.Apply(BuffTypes.ZealotAura, ally, cast.Duration, zeal);
            // Rolled per ally; the second buff has the same strength and differs only in its
            // source.
            if (cast.Rolls(cast.Option(ZealDef))) cast.ApplyFrom(cast.Ability.CurrentAscendedAbility, BuffTypes.ZealotAura, ally, cast.Duration, zeal);
        }
    }

    public static void WindsOfSpring(Cast cast)
    {
        foreach (var ally in cast.Group)
        {
            // Agility is a percentage of the ally's own agility, so it must be computed per ally,
            // while the next buff passes the sum as it stands.
            cast.Apply(BuffTypes.Agility, ally, cast.Duration, GetPercentOfValue(ally.Unit.Agility, cast.Power + cast.Option(WinAgi)));
            cast.Apply(BuffTypes.DemonicPresence, ally, cast.Duration, cast.Power + cast.Option(WinHP));
        }
    }

    public static void HealingAura(Cast cast)
    {
        foreach (var ally in cast.Group)
        {
            // Shares its buff type with the DemonicPresence and WindsOfSpring abilities, so a
            // change to that type reaches all three.
            cast.Apply(BuffTypes.DemonicPresence, ally, cast.Duration, cast.Power + cast.Option(HeaAurHP));
            var healingPower = GetPercentOfValue(ally.Unit.HealingPower, cast.Power + cast.Option(HeaAurHeal));
            cast.Apply(BuffTypes.HealingPower, ally, cast.Duration, healingPower);
        }
    }

    public static void SunAura(Cast cast)
    {
        // The caster-only form returns early with doubled power and a flat 20 in place of 10;
        // SunAurValue plays no part in it.
        if (cast.Has(SunAurSelf))
        {
            cast.ApplyToCaster(BuffTypes.FireDmg, 2 * cast.Power);
            cast.ApplyToCaster(BuffTypes.FireAttack, 20);
            return;
        }

        foreach (var ally in cast.Group)
        {
            cast.Apply(BuffTypes.FireDmg, ally, cast.Duration, cast.Power + cast.Option(SunAurValue));
            cast.Apply(BuffTypes.FireAttack, ally, cast.Duration, 10);
        }
    }

    public static void RadiantWard(Cast cast)
    {
        // MinBy and MaxBy would give null for an empty group, so it stops before either is used.
        if (cast.Group.Length == 0) return;

        // Compares health points, not percentages: an ally with 90 of 100 is chosen before one
        // with 100 of 1000.
        Ward(cast.Group.MinBy(ally => ally.Unit.CurrentHealth));
        // In a group of one, this picks the same ally again.
        if (cast.Has(RadWarTarget)) Ward(cast.Group.MaxBy(ally => ally.Unit.CurrentHealth));

        void Ward(UnitActions? ally)
        {
            // Moves the cast's target along, so it ends on the last ally warded.
            cast.Target = ally;
            cast.Apply(BuffTypes.RadiantWard, ally, cast.Duration, cast.Power + cast.Option(RadWarDef));
        }
    }

    static void Share(Cast cast, BuffTypes type, float value)
    {
        foreach (var ally in cast.Group) cast.Apply(type, ally, cast.Duration, value);
    }

    /// <summary>
    /// With casterOnly the option's own value is the whole strength and cast.Power is left out;
    /// otherwise the group gets power plus the stronger option.
    /// </summary>
    static void ShareOrKeep(Cast cast, BuffTypes type, OptionNames stronger, OptionNames casterOnly)
    {
        if (cast.Has(casterOnly)) cast.ApplyToCaster(type, cast.Option(casterOnly));
        else Share(cast, type, cast.Power + cast.Option(stronger));
    }
}
