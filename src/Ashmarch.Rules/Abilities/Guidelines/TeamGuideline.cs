/*
 * Pairs one guideline's fixed content with its level in the current run, so the objects in the
 * content catalogue carry run state themselves. LoadLevel sets level and value together, and Reset
 * and Upgrade both go through it, which keeps the two in step. TeamGuidelinesController resets the
 * catalogue when it is constructed, restores saved levels through LoadLevel, and deducts the cost
 * before calling Upgrade.
 */
namespace Ashmarch.Rules.Abilities;

/// <summary>A team-wide bonus that is levelled with guideline points during a run.</summary>
public sealed class TeamGuideline
{
    /// <summary>
    /// The controller sizes its lookup array by the count of names and indexes it by numeric value,
    /// so the values must run from 0 without gaps.
    /// </summary>
    public enum GuidelineNames
    {
        None, PDef, PhDmg, AtkSpd, PdefMdef, PhBleed, StrUlt1, TotalPDmg, StrUlt2, AgiAtkSpd, CritCh, Dodge, Dex,
        CritDmg, NatDmg, AttCritChance, CritChance, DodgeAddedToCritDmg, PoisonDamage, MDmg, CastSpd, PctMDmg,
        PctCastSpd, MDmg2, Cdr, UltAttackInt, UltCastMDmg, TotalHP, Pdef, Mdef, Lifesteal, PODDodge, Spellvamp,
        DebuffRes, UltTotalDef, UltDebuffResDodge, PgyNatDmg, FireArcDmg, PDmg, PofAtkSpd, PofMdmg, PofAtkSpd2,
        PofCritCh, PofCastSpd, PofCridDmg, UltCritChToPdmg, UltCritChToMdmg, Gold, Healing, BuffDur, FDust, SpellVamp,
        PouLifesteal, BuffCD, PouDebuffRes, DebuffCD, EliteRoom, UltForgeUpgrade, UltMerchantRarities, PhysCD, PhysDmg,
        PhysTrigger, DmgEqualHP, SlowCooldown, CritDmgPhyOff, PhyAdditionalCast, CastSpd2, MDmg3, ArcaneDmg, FireDmg,
        ShadowDmg, CahcneToCast2x, AbilityCritDmg, AbilityMdefReduction, AllCooldownsOne, UltArcaneAreFire,
        UltFireAreArcane, PdefForUnits, MdefForUnits, Pdef2, DebuffRes2, MDef2, TotalHP2, LifestealSpellVampForUnits,
        UltAllDmgReduced, UltChanceToHealWhenDamaged, AbilityHeal, HealingCastTwice, ArcaneCritChance, FireCritChance,
        HolyCritChance, ShadowCritChance, PoisonAppliesToMoreUnits, CastFireballWhenBurn, SlowChanceToStun,
        AutoattackPoison, AttacksSpeedAddedToCasting, AutoAttackHealPercent, AutoAttackCritDmg, Thorns,
        StartOfCombatRandomAuras, SummonedUnitsAttackCastSpd, OneUnitDoubleDmgHP, StatsForEachUnit,
        TotalHPReducedDmgIncreased, TotalDmgReducedHPIncreased, PoisonDmg, BurnDmg, OneRevive, TacticPower,
        KeepsakePower,
    }

    [ContentKey] public required GuidelineNames GuidelineName { get; init; }
    public required string Name { get; init; }
    public required string Description { get; init; }
    public required Icon Icon { get; init; }
    public TeamGuideline[] UnlocksGuidelines { get; init; } = [];
    public int UpgradeCost { get; init; } = 1;

    /// <summary>One value for each level.</summary>
    public required float[] Values { get; init; }

    public int CurrentLevel { get; private set; }

    public float CurrentValue { get; private set; }

    /// <summary>
    /// Levels count from 1, so the last one equals the length of Values; with no values at all,
    /// level 0 is already the maximum.
    /// </summary>
    public bool IsMaxLevel => CurrentLevel == Values.Length;

    public bool IsRare => UpgradeCost > 1;

    /// <summary>
    /// With values 5 and 10, level 2 reads Values[1] and gives 10, while level 0 gives 0. A level
    /// beyond the length of Values throws.
    /// </summary>
    public void LoadLevel(int level)
    {
        CurrentLevel = level;
        CurrentValue = level > 0 ? Values[level - 1] : 0f;
    }

    public void Reset() => LoadLevel(0);

    /// <summary>
    /// Checks neither points nor the maximum; CanUpgrade in the controller answers for both.
    /// </summary>
    public void Upgrade() => LoadLevel(CurrentLevel + 1);

    /// <summary>The description with the present value and, while there is one, the next.</summary>
    public string CurrentLevelDescription(GameContent content) =>
        content.Describe(Description, Descriptions.Progress(Values, CurrentLevel, arrow: "->"));
}
