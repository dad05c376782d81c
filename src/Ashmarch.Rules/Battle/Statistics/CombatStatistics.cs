/*
 * Adds up the team's damage, healing and damage taken, for the fight and for the run. Each Credit
 * method books one amount on the figure and on both totals, from which StatsPanel works out the
 * heroes' shares. ResetStatValues clears the fight and leaves the run's totals to NewRun.
 */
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

    public int TotalDPS => PerSecond(DamageDoneThisCombat);

    public void NewRun() => DamageDoneThisRun = DamageHealedThisRun = DamageReceivedTHisRun = 0;

    public void ResetStatValues()
    {
        DamageDoneThisCombat = DamageHealedThisCombat = DamageReceivedTHisCombat = 0;
        foreach (var figure in Scene.Units.Living(UnitTypes.Friendly)) figure.Statistics.ResetStatValues();
        // The panel is refreshed after both resets, so that it shows the zeros.
        Scene.StatsPanel.UpdateStatsPanelData();
    }

    /// <summary>
    /// The amount must not be negative, because the run's total takes it through a cast to ulong.
    /// </summary>
    internal void CreditDamageDone(UnitActions attacker, int amount)
    {
        attacker.Statistics.DamageDoneThisCombat = attacker.Statistics.DamageDoneThisCombat.Plus(amount);
        DamageDoneThisCombat = DamageDoneThisCombat.Plus(amount);
        DamageDoneThisRun += (ulong)amount;
    }

    internal void CreditDamageReceived(UnitActions victim, int amount)
    {
        victim.Statistics.DamageReceivedTHisCombat = victim.Statistics.DamageReceivedTHisCombat.Plus(amount);
        DamageReceivedTHisCombat = DamageReceivedTHisCombat.Plus(amount);
        DamageReceivedTHisRun += (ulong)amount;
    }

    internal void CreditHealing(UnitActions? healer, int amount)
    {
        // Healing without a healer still counts for the team, so the heroes' shares may add up to
        // less than 100 percent.
        healer?.Statistics.DamageHealedThisCombat = healer.Statistics.DamageHealedThisCombat.Plus(amount);
        DamageHealedThisCombat = DamageHealedThisCombat.Plus(amount);
        DamageHealedThisRun += (ulong)amount;
    }

    /// <summary>
    /// The test avoids a division by zero before the fight's timer runs. The fraction is dropped:
    /// 450 in 4 seconds gives 112.
    /// </summary>
    internal int PerSecond(int amount) => Scene.Combat.CombatTimer > 0f ? (int)(amount / Scene.Combat.CombatTimer) : 0;
}
