namespace Ashmarch.Rules.Units;

/// <summary>Stats that replace a template's, for summons, hires and scaled enemies. The damage is both physical and magic.</summary>
public sealed record CustomUnitStats(
    int BaseDamage,
    int BaseHealth,
    float BaseAttackSpeed,
    int BaseStrength,
    int BaseAgility,
    int BaseIntellect,
    string Name = "",
    int Level = 0);
