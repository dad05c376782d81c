namespace Ashmarch.Rules.Battle;

/// <summary>The team's totals for the fight and for the run.</summary>
public sealed class CombatStatistics(Scene scene) : Component(scene)
{
    public int DamageDoneThisCombat { get; set; }
    public int DamageHealedThisCombat { get; set; }
    public int DamageReceivedTHisCombat { get; set; }
    public ulong DamageDoneThisRun { get; set; }
    public ulong DamageHealedThisRun { get; set; }
    public ulong DamageReceivedTHisRun { get; set; }
    public void NewRun() { } // STUB
    public void ResetStatValues() { } // STUB
}
