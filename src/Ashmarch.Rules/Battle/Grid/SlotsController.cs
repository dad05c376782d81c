using System.Numerics;

namespace Ashmarch.Rules.Battle;

/// <summary>The two grids of three rows by five lanes. In the world, x is 0 between the teams and y points up.</summary>
public sealed class SlotsController(Scene scene) : Component(scene)
{
    const int RowSearchTries = 100;
    const int TriesInWantedRow = 11;

    static readonly Vector2 SlotsBasePos = new(-290f, 120f);

    readonly HashSet<Cell> _playerSlots = [];
    readonly HashSet<Cell> _enemySlots = [];

    /// <summary>The way from one friendly cell to the next row and lane.</summary>
    public static Vector2 SlotSize { get; } = new(110f, -60f);

    /// <summary>The enemy grid is the mirror image of the friendly one.</summary>
    public static Vector2 WorldPositionOf(UnitTypes side, Cell cell)
    {
        var position = SlotsBasePos + SlotSize * new Vector2(cell.Row, cell.Lane);
        return side == UnitTypes.Friendly ? position : position with { X = -position.X };
    }

    /// <summary>A fallen hero keeps its cell, and so does a dead enemy until the next team is created.</summary>
    public bool IsOccupied(UnitTypes side, Cell cell) => Occupied(side).Contains(cell);

    public bool IsFull(UnitTypes side) => Occupied(side).Count == Cell.All.Count;

    /// <summary>None when the grid is full.</summary>
    public Cell? GetRandomFreeSlotPosition(UnitTypes side = UnitTypes.Friendly) =>
        IsFull(side) ? null : Random.Pick([.. Cell.All.Where(cell => !IsOccupied(side, cell))]);

    /// <summary>A free cell in the wanted row or, failing that, in a row next to it.</summary>
    public Cell? GetRandomFreeRowPosition(UnitTypes side, Rows row)
    {
        for (var tries = 0; tries < RowSearchTries; tries++)
        {
            var lane = Random.Below(Cell.LaneCount);
            var cell = new Cell((int)(tries < TriesInWantedRow ? row : RowNextTo(row)), lane);
            if (!IsOccupied(side, cell)) return cell;
        }

        return null;
    }

    public void ResetEnemySlot() => _enemySlots.Clear();

    internal void Occupy(UnitTypes side, Cell cell) => Occupied(side).Add(cell);

    internal void Free(UnitTypes side, Cell cell) => Occupied(side).Remove(cell);

    HashSet<Cell> Occupied(UnitTypes side) => side == UnitTypes.Friendly ? _playerSlots : _enemySlots;

    Rows RowNextTo(Rows row) => row != Rows.Second ? Rows.Second : Random.Roll100(50) ? Rows.First : Rows.Third;
}
