namespace Ashmarch.Rules.Battle;

/// <summary>A place on one side's grid. Row 0 is the back row, row 2 the front.</summary>
public readonly record struct Cell(int Row, int Lane)
{
    public const int RowCount = 3;
    public const int LaneCount = 5;

    /// <summary>Lane by lane, each from the back to the front.</summary>
    public static IReadOnlyList<Cell> All { get; } =
        [.. Enumerable.Range(0, RowCount * LaneCount).Select(index => new Cell(index % RowCount, index / RowCount))];

    public bool IsOnGrid => (uint)Row < RowCount && (uint)Lane < LaneCount;
}
