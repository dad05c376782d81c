/*
 * Moves each hero to the first open lane, counted from the middle, of the row that its Role asks
 * for, by pressing, dragging and releasing its figure.
 */
namespace Ashmarch.DevTools.Autoplay;

/// <summary>Drags the heroes into their rows, close together around the middle lane.</summary>
sealed class Formation(Scene scene)
{
    const float BadlyHurt = 0.35f;

    static readonly int[] LanesFromTheMiddle = [2, 1, 3, 0, 4];

    public void Arrange()
    {
        var heroes = scene.Heroes;
        var someoneIsFit = heroes.Any(hero => hero.HealthFill >= BadlyHurt);
        foreach (var hero in heroes)
        {
            // The badly hurt go to the third row, but only while someone fit is left to stand in
            // front.
            var row = someoneIsFit && hero.HealthFill < BadlyHurt ? Rows.Third : Role.Of(hero).Row;
            var here = hero.Figure.Position;
            // A hero's own cell counts as open, so it stays when no better lane is; it also stays
            // when the whole row is taken.
            var best = LanesFromTheMiddle
                .Select(lane => new Cell((int)row, lane))
                .FirstOrDefault(cell => cell == here || !scene.Slots.IsOccupied(UnitTypes.Friendly, cell), here);
            if (best != here) Drag(hero.Figure, best);
        }
    }

    void Drag(UnitActions hero, Cell cell)
    {
        scene.Snap.Press(hero, hero.HomePosition);
        scene.Snap.Drag(SlotsController.WorldPositionOf(UnitTypes.Friendly, cell));
        scene.Snap.OnDragEnded();
    }
}
