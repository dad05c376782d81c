/*
 * Brings a unit's buffs into line with the health a hit has left it. The health fraction is read
 * once, on construction, so the heal that Run rolls last, or any other change on the way, does not
 * alter which thresholds apply. Some effects are short gains that a later hit can renew. Others
 * stay for long and are taken back by KeepsBelow when a later hit finds the unit healed, so
 * recovery is noticed at the next Run and not at once.
 */
namespace Ashmarch.Rules.Battle;

/// <summary>What a unit gains, or loses again, by the health that a hit has left it.</summary>
readonly struct HealthThresholdProcs(Unit unit)
{
    const float Wounded = 0.5f;
    const float NearDeath = 0.3f;
    /// <summary>
    /// An upper limit in seconds, since KeepsBelow normally ends these buffs sooner.
    /// </summary>
    const float UntilHealed = 300f;

    readonly float _health = unit.HealthFill;

    public void Run()
    {
        ApplyHealthEffects();
        HealOnDamagedGuideline();
    }

    void ApplyHealthEffects()
    {
        AttackSpeedUltGuideline();
        DefenseGuideline();
        IgnorePain();
        LastBreath();
        BerserkerSpirit();
        RobesOfProphecy();
        OakShield();
        RageArmor();
        Intervention();
    }

    void AttackSpeedUltGuideline()
    {
        // The comparison is strict, so a unit at exactly half health gains nothing.
        if (_health < Wounded && unit.Guideline(GuidelineNames.StrUlt2, out var guideline) is > 0f and var value)
            Gain(10f, guideline, value, BuffTypes.AttackSpeed);
    }

    void DefenseGuideline()
    {
        if (_health < Wounded && unit.Guideline(GuidelineNames.OneRevive, out var guideline) is > 0f and var value)
            Gain(10f, guideline, value, BuffTypes.PDef, BuffTypes.MDef);
    }

    void IgnorePain()
    {
        // The ability is checked first, as KeepsBelow needs it as the source to remove by. The
        // main buff and both options share that source and so go together.
        if (unit.Learned(AbilityNames.IgnorePain) is not { } ability || !KeepsBelow(NearDeath, ability)) return;

        Gain(UntilHealed, ability, ability.PrimaryValue, BuffTypes.IgnorePain);
        if (ability.GetAscendedAbilityValue(OptionNames.IgnPainDodge) is > 0f and var dodge)
            Gain(UntilHealed, ability, dodge, BuffTypes.Dodge);
        if (ability.GetAscendedAbilityValue(OptionNames.IgnPainDebuff) is > 0f and var resist)
            Gain(UntilHealed, ability, resist, BuffTypes.DebuffResist);
    }

    void LastBreath()
    {
        if (unit.Figure.DoesUnitHaveSpecialGem(SpecialItemNames.LastBreath, out var holder) && KeepsBelow(NearDeath, holder))
            Gain(UntilHealed, holder, 50f, BuffTypes.CastingSpeed, BuffTypes.AttackSpeed);
    }

    void BerserkerSpirit()
    {
        if (unit.GetAbility(AbilityNames.BerserkerSpirit) is not { } spirit) return;

        // The cast drops the fraction and the integer division drops the units, so only full
        // tenths count: at 0.65 health, 35 percent is missing and the buff is worth three times
        // PrimaryValue.
        var missingTenths = (int)(100f - 100f * _health) / 10;
        if (_health <= 0.9f) Gain(UntilHealed, spirit, missingTenths * spirit.PrimaryValue, BuffTypes.BerserkerSpirit);
        else unit.RemoveBuffFromUnit(unit.GetBuff(BuffTypes.BerserkerSpirit));
    }

    void RobesOfProphecy()
    {
        // No health threshold applies here, only a 20 percent roll on each run.
        if (unit.Carries(SpecialItemNames.RobesProphecy, out var robes) && unit.Scene.Random.Roll100(20))
            Gain(5f, robes, unit.CastingSpeedBonus.Times(robes.SpecialValue), BuffTypes.CastingSpeed);
    }

    void OakShield()
    {
        if (unit.Carries(SpecialItemNames.OakShield, out var shield))
            Gain(10f, shield, shield.SpecialValue + (int)(unit.GetBuffFromSource(shield)?.Value ?? 0f), BuffTypes.NatureDmg);
    }

    void RageArmor()
    {
        if (_health < Wounded && unit.Carries(SpecialItemNames.RageArmor, out var armor))
            Gain(10f, armor, armor.SpecialValue, BuffTypes.Strength, BuffTypes.Agility, BuffTypes.Intellect);
    }

    void Intervention()
    {
        if (unit.GetAbility(AbilityNames.Intervention) is not { } ability || !KeepsBelow(Wounded, ability)) return;

        // The same value serves both buffs, and the fire option only decides whether the second is
        // given.
        var value = ability.ValueWith(OptionNames.IntVal);
        Gain(60f, ability, value, BuffTypes.ArcaneDmg);
        if (ability.GetAscendedAbilityValue(OptionNames.IntFire) > 0f) Gain(60f, ability, value, BuffTypes.FireDmg);
    }

    void HealOnDamagedGuideline()
    {
        // The value is cut to a whole number before the test, so a guideline below 1 percent never
        // gets to roll.
        if ((int)unit.Guideline(GuidelineNames.UltChanceToHealWhenDamaged, out var guideline) is > 0 and var percent
            && unit.Scene.Random.Roll100(10))
            unit.HealUnitForPercent(percent, unit.Figure, guideline);
    }

    /// <summary>Whether the health is below the threshold. When it is not, the source's buffs are taken back.</summary>
    bool KeepsBelow(float threshold, object source)
    {
        // Health exactly at the threshold counts as healed.
        if (_health >= threshold) unit.RemoveBuffsFromSource(source);
        return _health < threshold;
    }

    void Gain(float seconds, object? source, float value, params ReadOnlySpan<BuffTypes> types)
    {
        // Giving every type the same source is what lets KeepsBelow withdraw them in one call.
        foreach (var type in types) unit.Apply(type, unit.Figure, seconds, source, value);
    }
}
