namespace Ashmarch.DevTools.Brawls;

/// <summary>Compares the field before and after each ability's own effect, until that ability has once changed it.</summary>
sealed class CastWatcher
{
    readonly Scene _scene;
    readonly AbilityRecord _record;
    readonly Stack<int?> _fieldsBefore = [];

    public CastWatcher(Scene scene, AbilityRecord record)
    {
        (_scene, _record) = (scene, record);
        scene.Abilities.AbilityCast += OnCast;
        scene.Abilities.EffectResolved += OnResolved;
    }

    /// <summary>Some effects strike or heal only after a wait. The figures' tallies name them.</summary>
    public void CreditLateHits()
    {
        var tallies = _scene.Units.Figures.Select(figure => figure.Statistics);
        foreach (var line in tallies.SelectMany(tally => tally.DamageSources.Concat(tally.HealingSources)))
        {
            if (line is { Source: Ability ability, Damage: > 0 }) _record.MarkEffective(ability.AbilityName);
        }
    }

    void OnCast(Ability ability, UnitActions caster)
    {
        _record.MarkCast(ability.AbilityName);

        // This guideline weakens the targets ahead of the effect, which would pass for the effect's own work.
        var masked = _scene.Guidelines.GetGuideLineValue(GuidelineNames.AbilityMdefReduction, caster.Type, out _) > 0f;
        _fieldsBefore.Push(masked || _record.IsEffective(ability.AbilityName) ? null : Fingerprint());
    }

    void OnResolved(Ability ability)
    {
        if (_fieldsBefore.Pop() is { } before && before != Fingerprint()) _record.MarkEffective(ability.AbilityName);
    }

    // Stored values only: reading a rating could change the fight, and its seed would no longer repeat it.
    int Fingerprint()
    {
        var hash = new HashCode();
        foreach (var figure in _scene.Units.Figures)
        {
            var unit = figure.Unit;
            hash.Add((figure.State, figure.Position, unit.HealthFill, unit.ComboPoints, unit.BLCharges, unit.Tumors, unit.Voices));
            foreach (var buff in unit.Buffs) hash.Add((buff.BuffType, buff.Value, buff.Duration));
            foreach (var ability in unit.Abilities) hash.Add(ability.CurrentCooldown);
        }

        return hash.ToHashCode();
    }
}
