namespace Ashmarch.Rules.Units;

public sealed class EnemyUnit(Scene scene, EnemyBase unitBase, EliteTypes eliteType = EliteTypes.None, CustomUnitStats? customStats = null)
    : Unit(scene, new UnitBase(), UnitTypes.Enemy, customStats)
{
    public object Unused => (unitBase, eliteType); // STUB
}
