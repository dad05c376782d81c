namespace Ashmarch.Rules.Battle;

/// <summary>Sets up fights against uploaded teams.</summary>
public sealed class PvPBattles(Scene scene) : Component(scene)
{
    public void StartPVP(UserScore nextOpponent) { } // STUB
    public void RefreshPlayerUnitsForPVP() { } // STUB
}
