/*
 * Builds an enemy from its template in a fixed order: EliteType and XP are set before MakeElite
 * reads them, and health is filled last, so that it reaches the maximum that an elite has after
 * its bonus.
 */
namespace Ashmarch.Rules.Units;

/// <summary>The unit of a room's or an encounter's enemy.</summary>
public sealed class EnemyUnit : Unit
{
    const float EliteBonus = 0.7f;
    const float PowerEliteBonus = 1.2f;
    const float EliteXpBonus = 0.2f;

    public EnemyUnit(Scene scene, EnemyBase unitBase, EliteTypes eliteType = EliteTypes.None, CustomUnitStats? customStats = null)
        : base(scene, UnitTypes.Enemy, unitBase, customStats)
    {
        Stats.DebuffResist.BaseValue = unitBase.DebuffResist;

        // A lone recruit has to be able to win the first fight of a run.
        if (scene.Map is { CurrentStage.StageName: StageNames.Plains, CurrentRoomDepth: 0 }) Stats.Health.BaseValue /= 2f;

        Name = unitBase.Name;
        SpecialName = unitBase.SpecialName;
        AttackType = unitBase.AttackType;
        EliteType = eliteType;
        XP = customStats is null ? unitBase.XP : 0;
        PossibleItemDrops = unitBase.PossibleExtraDrops;
        if (eliteType != EliteTypes.None) MakeElite();
        UpdateCurrentHealth(MaxHealth);
    }

    void MakeElite()
    {
        XP += (int)(XP * EliteXpBonus);
        // The modifier has no source, so no removal by source takes it off. A power elite with 100
        // base Strength and no other modifiers comes to 100 × (1 + 1.2) = 220.
        var bonus = new StatModifier(EliteType == EliteTypes.Power ? PowerEliteBonus : EliteBonus, StatModType.PercentAdd);
        ReadOnlySpan<UnitStat> raised =
            [Stats.Strength, Stats.Agility, Stats.Intellect, Stats.Health, Stats.PhysicalDamage, Stats.MagicDamage];
        foreach (var stat in raised) stat.AddModifier(bonus);
    }
}
