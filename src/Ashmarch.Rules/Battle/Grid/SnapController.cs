using System.Numerics;

namespace Ashmarch.Rules.Battle;

/// <summary>Moves heroes between cells by drag and drop. Pointer positions are in world units.</summary>
public sealed class SnapController(Scene scene) : Component(scene)
{
    /// <summary>How far from a cell's centre a drop still takes it, measured in cells.</summary>
    const float SnapRange = 0.5f;

    Vector2 _mouseDragStartPosition;

    public UnitActions? Dragged { get; private set; }

    /// <summary>The cell that the dragged hero would take if it were let go now.</summary>
    public Cell? DropTarget => Dragged is { } figure && CanDrag(figure) ? FreeCellAt(figure.WorldPosition) : null;

    public bool CanDrag(UnitActions figure) =>
        figure is { IsAlive: true, Type: UnitTypes.Friendly, Unit.Summoned: false }
        && !Scene.Combat.InCombat
        && !Scene.Inventory.InventoryOn;

    /// <summary>Selects any figure in the inspector, and picks it up if it may be moved.</summary>
    public void Press(UnitActions figure, Vector2 pointer)
    {
        CancelDrag();
        if (!figure.IsAlive) return;

        Scene.Inspector.UnitClicked(figure.Unit);
        if (!CanDrag(figure)) return;

        Dragged = figure;
        _mouseDragStartPosition = pointer;
    }

    public void Drag(Vector2 pointer)
    {
        if (Dragged is { } figure && CanDrag(figure)) figure.DragPosition = figure.HomePosition + pointer - _mouseDragStartPosition;
    }

    /// <summary>Puts the dragged hero on the free cell under it, or back where it stood.</summary>
    public void OnDragEnded()
    {
        if (Dragged is { } figure && DropTarget is { } cell)
        {
            Scene.Slots.Free(UnitTypes.Friendly, figure.Position);
            Scene.Slots.Occupy(UnitTypes.Friendly, cell);
            figure.Position = cell;
        }

        CancelDrag();
    }

    public void CancelDrag()
    {
        Dragged?.DragPosition = null;
        Dragged = null;
    }

    Cell? FreeCellAt(Vector2 point)
    {
        var nearest = Cell.All.MinBy(cell => DistanceInCells(point, cell));
        return DistanceInCells(point, nearest) <= SnapRange && !Scene.Slots.IsOccupied(UnitTypes.Friendly, nearest) ? nearest : null;
    }

    static float DistanceInCells(Vector2 point, Cell cell) =>
        ((point - SlotsController.WorldPositionOf(UnitTypes.Friendly, cell)) / SlotsController.SlotSize).Length();
}
