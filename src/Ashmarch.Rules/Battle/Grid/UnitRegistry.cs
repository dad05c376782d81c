namespace Ashmarch.Rules.Battle;

/// <summary>Who stands on the field, and the queries by which targets are chosen.</summary>
public sealed class UnitRegistry(Scene scene) : Component(scene)
{
    /// <summary>The live list, for code that runs every step and changes nothing while it looks.</summary>
    public IReadOnlyList<UnitActions> Living(UnitTypes type) => []; // STUB
    public IReadOnlyList<UnitActions> Fallen => []; // STUB
    public int AliveEnemiesCount => default!; // STUB
    public int AlivePlayersCount => default!; // STUB
    public UnitActions[] GetUnits(UnitTypes type, bool skipSummoned = false) => []; // STUB
    public UnitActions[] GetUnits(UnitTypes type, int count) => []; // STUB
    public UnitActions? GetRandomUnit(UnitTypes type) => default!; // STUB
    public UnitActions[] GetOppositeUnits(UnitTypes type) => []; // STUB
    public static UnitTypes OppositeUnitType(UnitTypes type) => type == UnitTypes.Friendly ? UnitTypes.Enemy : UnitTypes.Friendly;
    public UnitActions? GetRandomOppositeUnit(UnitTypes type) => default!; // STUB
    public UnitActions[] GetUnitsExceptThisOne(UnitActions unit) => []; // STUB
    public UnitActions[] GetUnitAndNeighbors(UnitActions target, UnitTypes type) => []; // STUB
    public UnitActions[] GetUnitsInRandomRow(UnitTypes type) => []; // STUB
    public UnitActions[] GetUnitsInFrontColumn(UnitTypes type) => []; // STUB
    public UnitActions? GetUnitWithLowestHealth(UnitTypes type) => default!; // STUB
    public UnitActions[] GetUnitsInMeleeRange(UnitTypes type) => []; // STUB
    public UnitActions? GetRandomMeleeUnit(UnitTypes type) => default!; // STUB
    public UnitActions[] GetBackStabUnits(UnitTypes type) => []; // STUB
    public ClassNames[] PlayerClasses() => []; // STUB
    public UnitActions? GetOwnerOfAbility(Ability ability) => default!; // STUB
    public bool IsFreshStart() => default!; // STUB
}
