namespace Ashmarch.Rules.Battle;

/// <summary>What one figure dealt, healed and took.</summary>
public sealed class FigureStatistics
{
    readonly List<DamageSource> _damageSources = [];
    readonly List<DamageSource> _healingSources = [];

    public int DamageDoneThisCombat { get; set; }
    public int DamageHealedThisCombat { get; set; }
    public int DamageReceivedTHisCombat { get; set; }

    /// <summary>The damage dealt in this fight, the greatest source first.</summary>
    public IReadOnlyList<DamageSource> DamageSources => _damageSources;

    /// <summary>All the healing that the figure ever received, the greatest source first.</summary>
    public IReadOnlyList<DamageSource> HealingSources => _healingSources;

    /// <summary>Damage without a source is the auto-attack's; healing without one is not recorded.</summary>
    public void AddDamageFromSource(object? source, int damage, DamageTypes damageType, bool heal)
    {
        if (damage < 0 || (heal && source is null)) return;

        var tally = heal ? _healingSources : _damageSources;
        var index = 0;
        while (index < tally.Count && !tally[index].Counts(source)) index++;
        if (index == tally.Count) tally.Add(new DamageSource(source, Damage: 0, damageType));

        // Only this line grew, so the tally is sorted again once it has moved up.
        var line = tally[index] with { Damage = tally[index].Damage.Plus(damage) };
        for (; index > 0 && line.Outranks(tally[index - 1]); index--) tally[index] = tally[index - 1];
        tally[index] = line;
    }

    internal void ResetStatValues()
    {
        DamageDoneThisCombat = DamageHealedThisCombat = DamageReceivedTHisCombat = 0;
        _damageSources.Clear();
    }
}
