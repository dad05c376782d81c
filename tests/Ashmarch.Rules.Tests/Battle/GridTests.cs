/*
 * Tests the placing of units on the grid: dragging heroes between cells, finding free cells, and
 * picking units by row, neighbourhood or health. DragTo presses a hero and moves the pointer, and
 * a test then calls OnDragEnded itself if it wants the drop to happen. Tests can therefore also
 * look at the state in mid-drag.
 */
using System.Numerics;

namespace Ashmarch.Rules.Tests;

public sealed class GridTests
{
    readonly Skirmish _fight = new();

    Scene Scene => _fight.Scene;

    /// <summary>
    /// The limit is included: half a cell off still lands, 0.51 does not and sends the hero back to
    /// its start.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0.51f, false)]
    public void ADropTakesAFreeCellWithinHalfACell(float cellsBehind, bool moves)
    {
        Cell from = new(2, 0), to = new(0, 3);
        var hero = _fight.Hero(at: from);

        DragTo(hero, PointOf(to) - new Vector2(cellsBehind * SlotsController.SlotSize.X, 0f));
        Scene.Snap.OnDragEnded();

        Assert.Equal(PointOf(moves ? to : from), hero.WorldPosition);
        // Lists all occupied cells, which also proves that a move frees the old cell.
        Assert.Equal([moves ? to : from], Cell.All.Where(cell => Scene.Slots.IsOccupied(UnitTypes.Friendly, cell)));
    }

    [Fact]
    public void AFallenHeroKeepsItsCellUntilItIsGivenUp()
    {
        var (hero, fallen) = (_fight.Hero(), _fight.Hero());
        Skirmish.Kill(fallen);

        DragTo(hero, fallen.HomePosition);
        Assert.Null(Scene.Snap.DropTarget);

        // The drag is still in progress, so the cell becomes a valid target without the pointer
        // moving again.
        Scene.Combat.DestroyKilledUnitUbjects();
        Assert.Equal(fallen.Position, Scene.Snap.DropTarget);
    }

    [Fact]
    public void AFightPutsADraggedHeroBackAndAPressThenOnlySelects()
    {
        var (hero, other) = (_fight.Hero(at: new Cell(2, 0)), _fight.Hero());
        DragTo(hero, PointOf(new Cell(0, 4)));

        _fight.Start();
        // The fight has already put the hero back, so this late release must not place it on the
        // cell it was dragged to.
        Scene.Snap.OnDragEnded();
        DragTo(other, PointOf(new Cell(0, 4)));

        Assert.Equal(PointOf(new Cell(2, 0)), hero.WorldPosition);
        Assert.Null(other.DragPosition);
        Assert.Same(other.Unit, Scene.Inspector.SelectedUnit);
    }

    [Fact]
    public void ARowSearchReachesOneRowFurtherAndAFullGridHasNoCell()
    {
        var fight = new Skirmish(random: new RandomSource(seed: 1));
        var slots = fight.Scene.Slots;
        // The grid has 15 cells in rows of five. Nine heroes leave one free cell in the two rows
        // the search covers, and the tenth fills it. The search then gives null although row 0 is
        // still empty.
        for (var i = 0; i < 9; i++) fight.Hero();
        Assert.Equal(new Cell(1, 4), slots.GetRandomFreeRowPosition(UnitTypes.Friendly, Rows.First));

        fight.Hero();
        Assert.Null(slots.GetRandomFreeRowPosition(UnitTypes.Friendly, Rows.First));
        Assert.Equal(0, slots.GetRandomFreeSlotPosition()?.Row);

        for (var i = 0; i < 5; i++) fight.Hero();
        Assert.Null(slots.GetRandomFreeSlotPosition());
        Assert.Null(fight.Scene.Party.AddNewPlayerUnit(new Cell(-1, -1), fight.Scene.Classes.GetClass(ClassNames.Fighter)));
    }

    [Fact]
    public void QueriesFollowRowsLanesAndHealth()
    {
        var far = _fight.Foe(at: new Cell(0, 4));
        var beside = _fight.Foe(health: 200, at: new Cell(1, 1));
        var corner = _fight.Foe(health: 100, at: new Cell(0, 0));
        Skirmish.Hurt(beside, 100);
        Skirmish.Hurt(corner, 50);
        var units = Scene.Units;

        Assert.Equal([beside], units.GetUnitsInFrontColumn(UnitTypes.Enemy));
        Assert.Equal([far, corner], units.GetBackStabUnits(UnitTypes.Enemy));
        Assert.Equal([corner, beside], units.GetUnitAndNeighbors(beside, UnitTypes.Enemy));
        Assert.Equal([beside], units.GetUnitsInRandomRow(UnitTypes.Enemy));
        // Both wounded foes are at half health, beside with 100 points and corner with 50. Picking
        // beside shows that the points left do not decide.
        Assert.Same(beside, units.GetUnitWithLowestHealth(UnitTypes.Enemy));
        Assert.Equal(3, units.GetUnits(UnitTypes.Enemy, count: 10).Distinct().Count());
        Assert.Empty(units.GetUnitsInRandomRow(UnitTypes.Friendly));
        Assert.Null(units.GetUnitWithLowestHealth(UnitTypes.Friendly));
    }

    static Vector2 PointOf(Cell cell) => SlotsController.WorldPositionOf(UnitTypes.Friendly, cell);

    void DragTo(UnitActions hero, Vector2 point)
    {
        // The hero is gripped away from its origin. Adding the same offset to the pointer puts the
        // hero itself, not the pointer, on the wanted point.
        var grip = new Vector2(4f, 32f);
        Scene.Snap.Press(hero, hero.WorldPosition + grip);
        Scene.Snap.Drag(point + grip);
    }
}
