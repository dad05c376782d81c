namespace Ashmarch.Rules.Battle;

/// <summary>Names an amount in the statistics that comes from no ability, item or buff.</summary>
public sealed class CustomDamageSource
{
    public required string Name { get; init; }
    public required Icon Icon { get; init; }
}
