namespace Ashmarch.Rules.Battle;

/// <summary>Places the player's heroes: recruits, hires and those of a continued run.</summary>
public sealed class PlayerTeam(Scene scene) : Component(scene)
{
    public UnitActions? AddNewPlayerUnit(Cell position, PlayerClass cls, Unit? forceUnit = null, IReadOnlyList<Ability>? forceAbilities = null, Item? mainHand = null, Item? offHand = null, Item? armor = null) => default!; // STUB
    public void LoadUnits(SavedUnitData[] savedUnitsData) { } // STUB
}
