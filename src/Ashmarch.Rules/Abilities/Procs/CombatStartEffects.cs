namespace Ashmarch.Rules.Abilities;

/// <summary>What the team and the seed stages bring to the start of a fight.</summary>
public sealed class CombatStartEffects(Scene scene) : Component(scene)
{
    public int SeedPower => default!; // STUB
    public void SeingTheInevitable() { } // STUB
    public void SetThorsKeepsake() { } // STUB
    public void SetSeedBonus() { } // STUB
    public void ApplyRandomAuraGuideline() { } // STUB
    public void ApplyOneUnitBonus() { } // STUB
    public void ApplyStatsForUnits() { } // STUB
    public void ApplySeedBonuses() { } // STUB
    public void MultiShroomProc(Unit unit) { } // STUB
    public void MushroomProc(Unit unit) { } // STUB
}
