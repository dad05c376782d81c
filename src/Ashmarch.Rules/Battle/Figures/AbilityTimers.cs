/*
 * Counts down the cooldowns of a figure's learned abilities, passive ones aside, and casts each
 * one that has run out. UnitActions calls Step after the auto-attack, and only while the unit is
 * not stunned. A cast first sets the ability's next cooldown, through flat reductions, then
 * percentages, then limits, and only then uses the ability.
 */
using static Ashmarch.Rules.Units.AscendedAbility.AbilityNames;

namespace Ashmarch.Rules.Battle;

/// <summary>Runs a figure's cooldowns down and casts whatever is ready, in the order of its abilities.</summary>
sealed class AbilityTimers(UnitActions figure)
{
    const int HighestCastingSpeed = 10_000;
    const float ShortestCooldown = 1f;
    const float LongestCooldown = 6000f;

    // A cast may add or remove abilities, so the step walks a copy.
    readonly List<Ability> _abilities = [];

    Unit Unit => figure.Unit;
    Scene Scene => figure.Scene;

    public void Step()
    {
        _abilities.Clear();
        foreach (var ability in Unit.Abilities) _abilities.Add(ability);

        // Casting speed is costly to read, and only a cast can change it within a step.
        float? recovery = null;
        foreach (var ability in _abilities)
        {
            if (ability.UseType == UseTypes.Passive || ability.Level <= 0) continue;

            // An ability that reaches zero here is cast in the next step, since the countdown ends
            // its turn.
            if (ability.CurrentCooldown > 0f)
            {
                // A bonus of 50 makes the cooldown run 1.5 times as fast; a negative bonus counts
                // as 0.
                recovery ??= Clock.DeltaTime * (1f + Math.Clamp(Unit.CastingSpeedBonus, 0, HighestCastingSpeed) / 100f);
                ability.CurrentCooldown -= recovery.Value;
                continue;
            }

            Cast(ability);
            recovery = null;
            // The cast may have cost the figure its life, and a fallen figure casts nothing more.
            if (!figure.IsAlive) return;
        }
    }

    void Cast(Ability ability)
    {
        // Seconds come off before percentages: 10 seconds with 2 off and a 20 percent guideline
        // give (10 - 2) * 0.8 = 6.4.
        ability.CurrentCooldown = ability.Cooldown - SecondsOffByOption(ability) - SecondsOffByKeepsakes(ability);
        ShortenByGuidelines(ability);
        HastenPhysicalAbilities(ability);
        ArcaneBranch(ability);
        // Reductions may have pushed the value to zero or below, which would make the ability
        // ready again in the very next step.
        ability.CurrentCooldown = Math.Clamp(ability.CurrentCooldown, ShortestCooldown, LongestCooldown);

        Scene.Abilities.UseAbility(ability, figure, repeated: false);
        HolyStaff(ability);
    }

    /// <summary>
    /// CriPoiCD takes a percentage of the cooldown in whole numbers, so 12.5 seconds at 25 percent
    /// lose 12 * 25 / 100 = 3; the others take plain seconds.
    /// </summary>
    static float SecondsOffByOption(Ability ability) => ability.CurrentAscendedAbility switch
    {
        { AbilityName: CriPoiCD } option => (int)ability.Cooldown * (int)option.AbilityValue / 100f,
        {
            AbilityName: BldFrlCD or DriStrCD or DraLifCD or AffCD or RefWavCD or TriShoCD
            or ArcBarCD or PoiTraCD or VerTrapCD or ShaBolCD or DarkArrCD or AwaCD,
        } option => option.AbilityValue,
        _ => 0f,
    };

    // The team's keepsakes are asked whoever casts, so a tagged ability of an enemy's summon profits too.
    float SecondsOffByKeepsakes(Ability ability)
    {
        return Keepsake(ability.IsSummon, KeepsakeIDs.ReduceSummonCD)
            + Keepsake(ability.IsBuff, KeepsakeIDs.ReduceBuffCDs)
            + Keepsake(ability.IsFire, KeepsakeIDs.ReduceFireCDs)
            + Keepsake(ability.IsArcane, KeepsakeIDs.ReduceArcaneDSs)
            + Keepsake(ability.IsShadow, KeepsakeIDs.ReduceShadowCDs);

        float Keepsake(bool tagged, KeepsakeIDs id) => tagged ? Scene.Keepsakes.GetKeepsakeValue(id, UnitTypes.Friendly) : 0f;
    }

    void ShortenByGuidelines(Ability ability)
    {
        Shorten(GuidelineNames.Cdr);
        if (ability.IsBuff) Shorten(GuidelineNames.BuffCD);
        if (ability.IsDebuff) Shorten(GuidelineNames.DebuffCD);
        if (ability.IsPhysical) Shorten(GuidelineNames.PhysCD);
        Shorten(GuidelineNames.AllCooldownsOne);

        // Shares compound instead of adding up: 20 and 10 percent leave 0.8 * 0.9 = 0.72 of the
        // cooldown.
        void Shorten(GuidelineNames name) => ability.CurrentCooldown *= 1f - Scene.Guidelines.GetGuideLineValue(name, figure.Type) / 100f;
    }

    void HastenPhysicalAbilities(Ability cast)
    {
        if (cast.IsPhysical || Scene.Guidelines.GetGuideLineValue(GuidelineNames.PhyAdditionalCast, figure.Type) <= 0f) return;

        foreach (var ability in Unit.Abilities)
        {
            if (ability.IsPhysical) ability.ReduceAbilityCooldown(1f);
        }
    }

    void ArcaneBranch(Ability ability)
    {
        if (ability.IsArcane && figure.DoesUnitHaveSpecialItem(SpecialItemNames.ArcaneBranch, out var branch))
            ability.ReduceAbilityCooldown(branch.SpecialValue);
    }

    void HolyStaff(Ability ability)
    {
        // This runs after the limits, so a cooldown of 1.5 seconds becomes 0.75, below the usual
        // shortest, and whatever was taken off before is overwritten.
        if (ability.AbilityName is AbilityNames.MassHeal or AbilityNames.LesserHeal
            && figure.DoesUnitHaveSpecialItem(SpecialItemNames.HolyStaff, out _))
            ability.CurrentCooldown = ability.Cooldown * 0.5f;
    }
}
