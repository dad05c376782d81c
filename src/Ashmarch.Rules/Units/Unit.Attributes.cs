/*
 * Computes a unit's ratings anew at each reading from its stats, abilities, keepsakes, guidelines,
 * tactics and special items. MaxHealth and PhysicalDamage build on the finished Strength and
 * MagicDamage on the finished Intellect, so a change to an attribute runs on into them. A term
 * that is absent counts as 0. Percentages are cut to whole numbers before they are added, so even
 * rounding depends on where a step stands.
 */
using Abl = Ashmarch.Rules.Units.AbilityBase.AbilityNames;
using Guide = Ashmarch.Rules.Abilities.TeamGuideline.GuidelineNames;
using Opt = Ashmarch.Rules.Units.AscendedAbility.AbilityNames;

namespace Ashmarch.Rules.Units;

// Percentages apply to the running total, so the order of the terms is part of each rule.
// Totals run in a long and are narrowed at the end: buffs that feed on themselves would wrap an int.
public partial class Unit
{
    const int LeastMaxHealth = 10;
    const int GreatestMaxHealth = 500_000;
    const int HealthPerStrength = 10;

    // What IntangibleBeing took from the other two attributes when they were last read.
    long _intangibleBeingBonusStr;
    long _intangibleBeingBonusAgi;

    /// <summary>
    /// With IntangibleBeing the rating reads 0 and twice the running total is stored for Intellect:
    /// 30 leaves 60 there. Sculptor comes after that step, so it does not raise the stored share.
    /// </summary>
    public int Strength
    {
        get
        {
            var strength = WithAllStatsKeepsakes(Attribute(Stats.Strength));
            if (FollowsTactic(TacticNames.NoSelfReflection)) strength *= 2;
            if (Has(Abl.IntangibleBeing)) (_intangibleBeingBonusStr, strength) = (2 * strength, 0);
            if (Carries(SpecialItemNames.Sculptor, out var sculptor)) strength *= sculptor.SpecialValue;
            return Narrow(strength);
        }
    }

    public int Agility
    {
        get
        {
            // The Dex guideline joins after the keepsakes, so they do not raise it, while
            // NoSelfReflection doubles it.
            var agility = WithAllStatsKeepsakes(Attribute(Stats.Agility)) + Whole(Guide.Dex);
            if (FollowsTactic(TacticNames.NoSelfReflection)) agility *= 2;
            if (Has(Abl.IntangibleBeing)) (_intangibleBeingBonusAgi, agility) = (2 * agility, 0);
            return Narrow(agility);
        }
    }

    public int Intellect
    {
        get
        {
            // The shares of the other two attributes join before the keepsakes, which therefore
            // act on them here too.
            var intellect = _intangibleBeingBonusStr + _intangibleBeingBonusAgi + Attribute(Stats.Intellect);
            intellect = WithAllStatsKeepsakes(intellect + (int)Option(Abl.SyphonLife, Opt.SypLifInt));
            if (FollowsTactic(TacticNames.NoSelfReflection)) intellect *= 2;
            return Narrow(intellect);
        }
    }

    public int MaxHealth
    {
        get
        {
            // These are the finished ratings; with IntangibleBeing both are 0 and give no health.
            long strength = Strength;
            long agility = Agility;
            var health = Whole(Stats.Health) + Whole(Abl.Vigor) + HealthPerStrength * strength;
            // Bone armor goes in first, so that the percentage of AncestralSpirit counts it.
            health = AbilityAncestralSpirit(AbilityBoneArmor(health));
            if (DoesUnitHaveBuff(BuffTypes.DeadlySpores)) health -= health / 4;
            if (Has(Abl.Vitality)) health += VitalityBonus(strength, agility);
            health += Percent(health, (int)Option(Abl.Vigor, Opt.VigHP));
            // Each percentage takes the total left by the one before: 1000 raised by 20 and then
            // by 50 percent is 1800, not 1700.
            health += Percent(health, Keepsake(KeepsakeIDs.MaxHP20));
            health += Percent(health, Keepsake(KeepsakeIDs.MaxHP50));
            health += Percent(health, Guideline(Guide.TotalHP));
            health += Percent(health, Guideline(Guide.TotalHP2));
            health += Percent(health, Guideline(Guide.TotalDmgReducedHPIncreased));
            if (Guideline(Guide.TotalHPReducedDmgIncreased) > 0f) health -= Percent(health, 50);
            // Replaces all that was gathered above. Only Corruptor, Motivation and the limits
            // still act on the 100, so Corruptor brings it to 50.
            if (FollowsTactic(TacticNames.OverExhausting)) health = 100;
            if (Carries(SpecialItemNames.Corruptor, out _)) health /= 2;
            return (int)Math.Clamp(Motivation(health), LeastMaxHealth, GreatestMaxHealth);
        }
    }

    public int PhysicalDamage
    {
        get
        {
            var damage = Whole(Stats.PhysicalDamage) + Whole(KeepsakeIDs.Dmg10) + Whole(Abl.WeaponKnowledge) + Strength
                + SwiftnessBonus(doubledBy: Opt.SwiPdmg) + Whole(Guide.PDmg);
            if (Guideline(Guide.UltCritChToPdmg) > 0f) damage += CriticalChance;
            damage += Percent(damage, (int)Option(Abl.WeaponKnowledge, Opt.WeaKnoPDmg));
            damage += Percent(damage, (int)Option(Abl.Vigor, Opt.VigDmg));
            return WithDamagePercentages(damage, Guideline(Guide.TotalPDmg));
        }
    }

    public int MagicDamage
    {
        get
        {
            var damage = Whole(Stats.MagicDamage) + Intellect + Whole(KeepsakeIDs.Dmg10) + Whole(Abl.ArcaneKnowledge);
            // ArcanePower acts before the Swiftness and guideline terms and does not raise them,
            // whereas the ArcaneKnowledge option further down does.
            damage += Percent(damage, ValueWithOption(Abl.ArcanePower, Opt.ArcPowVal));
            damage += SwiftnessBonus(doubledBy: Opt.SwiMdmg);
            if (Option(Abl.WeaponKnowledge, Opt.WeaKnoMDmg) > 0f) damage += Whole(Abl.WeaponKnowledge);
            damage += Whole(Guide.PofMdmg) + Whole(Guide.MDmg) + Whole(Guide.MDmg3) + Whole(Guide.MDmg2);
            if (Guideline(Guide.UltCritChToMdmg) > 0f) damage += CriticalChance;
            damage += Percent(damage, Option(Abl.ArcaneKnowledge, Opt.ArcKnoMdmg));
            return WithDamagePercentages(damage, Whole(Guide.PctMDmg));
        }
    }

    // Most terms of most ratings are absent, and the division is what a rating spends its time on.
    static long Percent(long total, float percent) => percent == 0f ? 0 : (int)Utils.GetPercentOfValue(total, percent);

    /// <summary>
    /// A total beyond the range of int becomes the nearest int limit.
    /// </summary>
    static int Narrow(long total) => int.CreateSaturating(total);

    /// <summary>
    /// Fractions are dropped before summing: two terms of 1.6 count as 2, not 3.
    /// </summary>
    static long Whole(UnitStat stat) => (int)stat.Value;

    long Whole(Abl ability) => (int)GetAbilityPrimaryValue(ability);

    long Whole(Guide guideline) => (int)Guideline(guideline);

    long Whole(KeepsakeIDs keepsake) => (int)Keepsake(keepsake);

    long Attribute(UnitStat stat) => Whole(stat) + Whole(Abl.OneWithTheNature) + Whole(KeepsakeIDs.AllStats2);

    long WithAllStatsKeepsakes(long attribute)
    {
        attribute += Percent(attribute, Whole(KeepsakeIDs.AllStats20));
        return attribute + Percent(attribute, Whole(KeepsakeIDs.AllStats50));
    }

    long AbilityBoneArmor(long health) => health + Whole(Abl.BoneArmor) + (int)Option(Abl.BoneArmor, Opt.BonArmHP);

    long AbilityAncestralSpirit(long health) => health + Percent(health, Whole(Abl.AncestralSpirit) + (int)AnyOption(Opt.ASHP));

    /// <summary>
    /// The abilities count in whole points, and the options are cut only after multiplying: 30
    /// Strength with Vitality 2, ImprovedVitality 1 and a VitVal of 0.25 gives 60 + 30 + 7 = 97.
    /// </summary>
    long VitalityBonus(long strength, long agility) =>
        (Whole(Abl.Vitality) + Whole(Abl.ImprovedVitality)) * strength
        + (int)(Option(Abl.Vitality, Opt.VitVal) * strength)
        + (int)(Option(Abl.Vitality, Opt.VitDex) * agility);

    long Motivation(long total) => total + Percent(total, ValueWithOption(Abl.Motivation, Opt.MotVal));

    /// <summary>
    /// Works on the speed of the two items in hand, not on the unit's AttackSpeed: 40 and 30 with a
    /// Swiftness of 10 give 7, or 14 with the doubling option. An empty hand counts as 0.
    /// </summary>
    long SwiftnessBonus(Opt doubledBy)
    {
        if (GetAbility(Abl.Swiftness) is not { } swiftness) return 0;

        var bonus = Percent((Figure.MainHand?.AtkSpeed ?? 0) + (Figure.Offhand?.AtkSpeed ?? 0), swiftness.PrimaryValue);
        return swiftness.GetAscendedAbilityValue(doubledBy) > 0f ? 2 * bonus : bonus;
    }

    /// <summary>The closing terms that both damage ratings share.</summary>
    int WithDamagePercentages(long damage, float schoolGuideline)
    {
        // The percentage grows with the debuffs: three of them at a SpecialValue of 5 add 15
        // percent.
        if (Carries(SpecialItemNames.CurseMuncher, out var muncher)) damage += Percent(damage, DebuffCount * muncher.SpecialValue);
        damage += Percent(damage, GetBuffValue(BuffTypes.ZealotAura));
        damage += Percent(damage, ItemValue(SpecialItemNames.GlassStaff));
        damage += Percent(damage, schoolGuideline);
        if (Guideline(Guide.TotalDmgReducedHPIncreased) > 0f) damage -= Percent(damage, 50);
        damage += Percent(damage, Guideline(Guide.TotalHPReducedDmgIncreased));
        // Motivation raises damage only through its MotDmg option, and comes last, so it counts
        // every term before it.
        return Narrow(Option(Abl.Motivation, Opt.MotDmg) > 0f ? Motivation(damage) : damage);
    }
}
