/*
 * Applies what the attacker's elite type, weapons and abilities add to a landed hit. DamageIntake
 * calls ApplyEffects after the dodge roll and before defence, so hit.Value is still undefended
 * here. The steps inflict debuffs, heal the attacker, or resolve further hits that run to their
 * end before the next step starts. One SchoolBonuses instance is used on both sides of
 * Reflections, and Shadowflame comes last because it looks for a burn that earlier steps may have
 * left.
 */
using static Ashmarch.Rules.Items.ItemBase.SpecialItemNames;

namespace Ashmarch.Rules.Battle;

/// <summary>What an attacker adds to a hit that was not dodged.</summary>
readonly struct OnHitEffects(Attack hit, Unit attacker)
{
    /// <summary>
    /// Serves the debuffs that go through Inflict. Effects with a different duration call Apply
    /// directly.
    /// </summary>
    const float DebuffSeconds = 5f;

    UnitActions Target => hit.Target;

    public void ApplyEffects()
    {
        var schools = new SchoolBonuses(hit, attacker);
        EliteDebuff();
        WeaponDebuffs();
        ApplyBladeOfAfflition();
        ApplyMoltenBlade();
        ApplyPosion();
        ApplyMeatCutter();
        DeadlyPoison();
        schools.BeforeReflection();
        WoundDance();
        ConjuredSwords();
        DeathImbue();
        new Reflections(hit, attacker).Run();
        schools.AfterReflection();
        ShadowflameItem();
    }

    /// <summary>Three weapons turn their magic damage into a debuff, doubled from their sixth upgrade on.</summary>
    static int Potency(Item item) => item.UpgradeBonus ? 2 * item.MDamage : item.MDamage;

    void Inflict(BuffTypes type, object source, float value) => attacker.Apply(type, Target, DebuffSeconds, source, value);

    void EliteDebuff()
    {
        switch (attacker.EliteType)
        {
            case EliteTypes.Fire: Inflict(BuffTypes.Burn, attacker, 1f); break;
            case EliteTypes.Ice: Inflict(BuffTypes.Slow, attacker, 40f); break;
            case EliteTypes.Shadow: Inflict(BuffTypes.CastingSpeedReduction, attacker, 25f); break;
        }
    }

    void WeaponDebuffs()
    {
        if (attacker.Carries(Torch, out var torch)) Inflict(BuffTypes.Burn, torch, torch.MDamage);
        BleedFrom(Executioner);
        BleedFrom(WeakeningSpear);
        // The spear inflicts two debuffs: the bleed above is its plain special value, while this
        // poison scales with the hit.
        if (attacker.Carries(WeakeningSpear, out var spear)) Inflict(BuffTypes.Poison, spear, hit.Value.Times(spear.SpecialValue));
        BleedFrom(KirkBleed);
        BleedFrom(Bloodletter);
        if (attacker.Carries(Guteater, out var eater)) attacker.HealUnitForPercent(eater.SpecialValue, attacker.Figure, eater);
        // Scales with the attacker's physical damage, so the size of this hit does not matter.
        if (attacker.Carries(Abomination, out var horror))
            Inflict(BuffTypes.Poison, horror, attacker.PhysicalDamage.Times(horror.SpecialValue));
    }

    void BleedFrom(SpecialItemNames name)
    {
        if (attacker.Carries(name, out var item)) Inflict(BuffTypes.Bleed, item, item.SpecialValue);
    }

    void ApplyBladeOfAfflition()
    {
        if (attacker.Carries(BladeAffliction, out var blade)) Inflict(BuffTypes.Affliction, blade, Potency(blade));
    }

    void ApplyMoltenBlade()
    {
        if (!attacker.Carries(MoltenBlade, out var blade)) return;

        Inflict(BuffTypes.Burn, blade, Potency(blade));
        // The direct damage is not doubled by the upgrade bonus: with 20 magic damage, an upgraded
        // blade burns for 40 but hits for 20.
        Attack.Resolve(Target, blade.MDamage, DamageTypes.Magic, blade, attacker: null, skipThorns: true);
    }

    void ApplyPosion()
    {
        if (attacker.Carries(BowPoison, out var bow)) Inflict(BuffTypes.Poison, bow, Potency(bow));
    }

    void ApplyMeatCutter()
    {
        // The wielder is the target here, and pays a percentage of the hit.
        if (attacker.Carries(MeatCutter, out var cutter))
            Attack.Resolve(attacker.Figure, (int)hit.Percent(cutter.SpecialValue), DamageTypes.Physical, cutter, attacker: null);
    }

    void DeadlyPoison()
    {
        if (attacker.Learned(AbilityNames.DeadlyPoison) is not { } poison) return;

        if (poison.GetAscendedAbilityValue(OptionNames.DeaPoiSlow) is > 0f and var slow) Inflict(BuffTypes.Slow, poison, slow);
        if (poison.GetAscendedAbilityValue(OptionNames.DeaPoiCastSpeed) is > 0f and var daze)
            Inflict(BuffTypes.CastingSpeedReduction, poison, daze);

        // Only the poison is lengthened: an option value of 3 makes it last 8 seconds, while the
        // slow and the casting debuff above stay at 5.
        var seconds = DebuffSeconds + (int)attacker.Option(AbilityNames.ImprovedDeadlyPoison, OptionNames.ImpDeaDuration);
        var improvement = attacker.ValueWithOption(AbilityNames.ImprovedDeadlyPoison, OptionNames.ImpDeaDmg);
        attacker.Apply(BuffTypes.Poison, Target, seconds, poison, ((int)poison.PrimaryValue).RaisedBy(improvement));
    }

    void WoundDance()
    {
        if (attacker.Learned(AbilityNames.WoundDance) is not { } dance) return;

        // Inflicted before DamageIntake reads the target's defence for this same hit.
        if (dance.GetAscendedAbilityValue(OptionNames.WouDanPdefRed) is > 0f and var cut)
            Inflict(BuffTypes.PhysicalDefReduction, dance, cut);
        Inflict(BuffTypes.Bleed, dance, dance.ValueWith(OptionNames.WouDanVal));
    }

    void ConjuredSwords()
    {
        // Only auto attacks have no source. The swords' own hit names them as its source, so it
        // cannot conjure more swords.
        if (hit.Source is null && attacker.Learned(AbilityNames.ConjuredSwords) is { } swords)
            Attack.Resolve(Target, (int)swords.PrimaryValue, DamageTypes.Magic, swords, attacker.Figure);
    }

    void DeathImbue()
    {
        // Limited to auto attacks as well, but it lasts as long as the ability says.
        if (hit.Source is null && attacker.Learned(AbilityNames.DeathImbue) is { } imbue)
            attacker.Apply(BuffTypes.DeathImb, Target, imbue.Duration, imbue, imbue.ValueWith(OptionNames.DeImbVal));
    }

    void ShadowflameItem()
    {
        // Needs an auto attack that allows thorns, and a target already burning from this hit or
        // an earlier effect.
        if (hit is { Source: null, SkipThorns: false } && attacker.Carries(Shadowflame, out var item)
            && Target.Unit.DoesUnitHaveBuff(BuffTypes.Burn))
            attacker.CastTemporary(AbilityNames.FlameStrike, item.SpecialValue);
    }
}
