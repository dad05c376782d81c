namespace Ashmarch.Rules.Battle;

/// <summary>The two grids of three rows by five lanes.</summary>
public sealed class SlotsController(Scene scene) : Component(scene)
{
    /// <summary>None when the grid is full.</summary>
    public Cell? GetRandomFreeSlotPosition() => default!; // STUB
    public void ResetEnemySlot() { } // STUB
}
