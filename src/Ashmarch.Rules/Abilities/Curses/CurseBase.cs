namespace Ashmarch.Rules.Abilities;

/// <summary>The definition of a curse, which lasts for the run.</summary>
public sealed class CurseBase
{
    [ContentKey] public required EffectIDs EffectName { get; init; }
    public required string Name { get; init; }
    public required string Description { get; init; }
    public required int ValuePerLevel { get; init; }
    public required Icon Icon { get; init; }
}
