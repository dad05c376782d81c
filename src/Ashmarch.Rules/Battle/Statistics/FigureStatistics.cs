namespace Ashmarch.Rules.Battle;

/// <summary>What one figure dealt, healed and took.</summary>
public sealed class FigureStatistics
{
    public int DamageDoneThisCombat { get; set; }
    public int DamageHealedThisCombat { get; set; }
    public int DamageReceivedTHisCombat { get; set; }
    public void AddDamageFromSource(object? source, int damage, DamageTypes damageType, bool heal) { } // STUB
}
