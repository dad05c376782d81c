/*
 * Answers a death in a fight, either by undoing it or by letting the survivors react.
 * SavedByPhoenix returns true once it has revived and healed the hero. The two OnKilled methods do
 * not look for a phoenix themselves; they run the on-kill effects of the opposite side, and an
 * enemy's death then goes on to KillRewards, while a hero's first sets off the team's keepsakes.
 */
namespace Ashmarch.Rules.Battle;

/// <summary>How the living answer a death.</summary>
sealed class Deaths(Scene scene)
{
    const float DoubledStatsDuration = 10f;

    readonly KillRewards _rewards = new(scene);

    /// <summary>Each phoenix on the team undoes one hero's death in a fight, its holder's own included.</summary>
    public bool SavedByPhoenix(UnitActions dying)
    {
        if (dying.Type != UnitTypes.Friendly || dying.Unit.Summoned) return false;

        foreach (var holder in scene.Units.GetUnits(UnitTypes.Friendly))
        {
            // The first holder with an unused phoenix pays for the rescue, so two holders can undo
            // two deaths. The flag is set before the heal.
            if (holder.Unit.PhoenixSoulUsed || holder.Unit.GetAbility(AbilityNames.SpiritPhoenix) is not { } phoenix) continue;

            holder.Unit.PhoenixSoulUsed = true;
            dying.Unit.ResetKill();
            dying.Unit.HealUnit(dying.Unit.MaxHealth, holder, phoenix);
            scene.Effects.CreateVisualEffect(EffectNames.SpiritPhoenix, dying.WorldPosition);
            return true;
        }

        return false;
    }

    public void OnEnemyKilled(Unit enemy)
    {
        // The survivors' effects come first, so they are done before the rewards may place a new
        // enemy.
        RunOnKillEffects(enemy);
        _rewards.PVEEnemies(enemy);
    }

    public void OnFriendlyUnitKilled(Unit friend)
    {
        scene.StatsPanel.SetPanelData();
        DeathHeal();
        DeathDoubleStats();
        RunOnKillEffects(friend);
        scene.Combat.RaiseNumberOfFriendlyUnitsChanged();
    }

    // Everyone on the other side takes part, not only the killer.
    void RunOnKillEffects(Unit killed)
    {
        foreach (var survivor in scene.Units.GetOppositeUnits(killed.UnitType))
        {
            // Life is tested just before each turn, so a survivor killed by an earlier one's
            // effect is left out.
            if (survivor.IsAlive) scene.OnKill.Run(survivor, killed);
        }
    }

    void DeathHeal()
    {
        // The cast drops the fraction, so a value below 1 heals nobody.
        var percent = (int)scene.Keepsakes.GetKeepsakeValue(KeepsakeIDs.DeathHeal, UnitTypes.Friendly, out var keepsake);
        if (percent <= 0) return;

        foreach (var figure in scene.Units.GetUnits(UnitTypes.Friendly)) figure.Unit.HealUnitForPercent(percent, figure, keepsake);
    }

    void DeathDoubleStats()
    {
        if (scene.Keepsakes.GetKeepsakeValue(KeepsakeIDs.DeathDoubleStats, UnitTypes.Friendly, out var keepsake) <= 0f) return;

        foreach (var figure in scene.Units.GetUnits(UnitTypes.Friendly))
        {
            figure.BuffSelf(BuffTypes.Strength, DoubledStatsDuration, keepsake, figure.Unit.Strength);
            figure.BuffSelf(BuffTypes.Agility, DoubledStatsDuration, keepsake, figure.Unit.Agility);
            figure.BuffSelf(BuffTypes.Intellect, DoubledStatsDuration, keepsake, figure.Unit.Intellect);
        }
    }
}
