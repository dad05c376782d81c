namespace Ashmarch.Rules.Units;

/// <summary>A tag that abilities carry and other rules ask for, such as a school of magic.</summary>
public sealed class AbilityType
{
    public enum AbilityTypes
    {
        None, Attacking, Healing, Fire, Holy, Arcane, Nature, Physical, Buff, Aura, Debuff, Summon, Shadow,
    }

    [ContentKey] public required AbilityTypes Type { get; init; }
    public required string Name { get; init; }
    public required Rgba TypeColor { get; init; }

    /// <summary>The markup that stands for this tag in descriptions.</summary>
    public required string Code { get; init; }
}
