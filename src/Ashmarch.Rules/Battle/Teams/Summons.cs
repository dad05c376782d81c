namespace Ashmarch.Rules.Battle;

/// <summary>Brings servants, totems, traps and mushrooms onto the field.</summary>
public sealed class Summons(Scene scene) : Component(scene)
{
    /// <summary>The summon's look follows from its type.</summary>
    public List<UnitActions> SummonUnit(UnitActions caster, SpecialUnitTypes unitType, CustomUnitStats unitStats, bool unlimitedAmount = false, bool preferBackPosition = false, IReadOnlyList<Ability>? abilities = null) => []; // STUB
    public void SummonTotem(UnitActions caster, AbilityNames totemName, int value, int health) { } // STUB
    public void CreateMushroom(UnitActions caster, EnemyBase enemyBase) { } // STUB
    public void RiseUndead(UnitActions caster, EnemyBase enemyBase) { } // STUB
    public void InfectGround(EnemyBase enemyBase) { } // STUB
}
