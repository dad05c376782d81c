namespace Ashmarch.Rules.Abilities;

/// <summary>The account's three tactic slots and what they do around a fight.</summary>
public sealed class TacticController(Scene scene) : Component(scene)
{
    public void SetUnlocks() { } // STUB
    public bool IsTacticEquipped(TacticNames name, UnitTypes unitType) => default!; // STUB
    public bool AreThreeCursedTacticsEquipped() => default!; // STUB
    public void ApplyCurrentTacticAtTheStartOfCombat() { } // STUB
    public void ApplyCurrentTacticAtTheEndOfCombat() { } // STUB
}
