namespace Ashmarch.Rules.Meta;

/// <summary>One unit of an uploaded team, rebuilt for a battle.</summary>
public sealed record PvPUnitData(
    ClassNames ClassName,
    Cell Position,
    Ability[] Abilities,
    Item? MainHand,
    Item? OffHand,
    Item? Armor,
    int Strength,
    int Agility,
    int Intellect);
