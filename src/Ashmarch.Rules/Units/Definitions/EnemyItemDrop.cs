namespace Ashmarch.Rules.Units;

/// <summary>An item that an enemy may leave, with its chance in percent.</summary>
public sealed class EnemyItemDrop
{
    public required ItemBase Drop { get; init; }
    public required int DropChance { get; init; }
}
