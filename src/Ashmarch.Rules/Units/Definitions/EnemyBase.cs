/*
 * Adds to UnitBase the traits that set one kind of enemy apart, such as its look, attack,
 * abilities and drops.
 */
namespace Ashmarch.Rules.Units;

/// <summary>One kind of enemy.</summary>
public sealed class EnemyBase : UnitBase
{
    public enum AttackTypes { Melee, Ranged }

    public enum SpecialNames { None, Gratyan, AncientSlime, RandomShroom, RedShroom, GreenShroom, YellowShroom }

    [ContentKey] public required string Name { get; init; }
    public required FigureLook Figure { get; init; }
    public AttackTypes AttackType { get; init; }
    public Rows PrefferedPosition { get; init; }
    public EffectNames AttackEffect { get; init; }
    public int DebuffResist { get; init; }
    public int XP { get; init; }
    /// <summary>
    /// Ability has a constructor for these entries, which fixes the level at 1. Empty by default,
    /// so loops need no null check.
    /// </summary>
    public EnemyAbilityBase[] AbilityBases { get; init; } = [];
    public EnemyItemDrop[] PossibleExtraDrops { get; init; } = [];
    public SpecialNames SpecialName { get; init; }
}
