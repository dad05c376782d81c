namespace Ashmarch.Rules.Abilities;

/// <summary>The run's keepsakes.</summary>
public sealed class TeamKeepsakes(Scene scene) : Component(scene)
{
    public TeamKeepsake[] CurrentKeepsakes => []; // STUB
    public float GetKeepsakeValue(KeepsakeIDs id, UnitTypes unitType) => default!; // STUB
    public float GetKeepsakeValue(KeepsakeIDs id, UnitTypes unitType, out TeamKeepsake? keepsake) { keepsake = default!; return default!; } // STUB
    public void AddKeepsakeToCurrent(TeamKeepsake item) { } // STUB
    public void LoadKeepsakes(SavedKeepsakeData data) { } // STUB
}
