namespace Ashmarch.Rules.Battle;

/// <summary>Generates the enemy team of a room.</summary>
public sealed class EnemyController(Scene scene) : Component(scene)
{
    public void CreateEnemyUnits() { } // STUB
    public void CreateCustomCombat(EnemyBase enemyBase, CustomUnitStats customStats) { } // STUB
}
