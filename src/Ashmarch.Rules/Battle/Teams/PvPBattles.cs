/*
 * Carries a fight against an uploaded team from the request to the reported result. StartPVP
 * schedules a delayed entrance, which fetches the team, places it and starts the combat. The fight
 * ends in Win or PlayerUnitsKilledRefresh, which revive the player's heroes and report to the
 * arena or the ladder, depending on the mode set when the fight began. The three flags keep a
 * second fight from starting while one is running, due or cancelled.
 */
namespace Ashmarch.Rules.Battle;

/// <summary>Sets up fights against uploaded teams, and hands their results to the ladder or the arena.</summary>
public sealed class PvPBattles(Scene scene) : Component(scene)
{
    const float EntranceDelay = 1f;
    const float DefeatPause = 3f;
    const float FullHealth = 1f;

    /// <summary>
    /// True from the start of the entrance delay until the opponents are placed, so a second
    /// request in between is ignored.
    /// </summary>
    bool _opponentsDue;
    /// <summary>
    /// True between a defeat and the clearing of the field.
    /// </summary>
    bool _preparingUnits;
    /// <summary>
    /// Never reset: once cancelled, StartPVP does nothing more.
    /// </summary>
    bool _cancelled;

    CombatController Combat => Scene.Combat;

    public void StartPVP(UserScore nextOpponent)
    {
        // After a defeat the winners still stand on the field, but they no longer count as a
        // fight. The next one can thus be requested during the pause.
        var fighting = Scene.Units.AliveEnemiesCount > 0 && !_preparingUnits;
        if (fighting || _opponentsDue || _cancelled) return;

        Scene.Statistics.ResetStatValues();
        Scene.Clock.Start(this, CreatePVPUnitsAfterTime(nextOpponent));
    }

    /// <summary>Places the opponents on the cells they held on their own grid, and starts the fight.</summary>
    public void CreatePVPUnits(IEnumerable<PvPUnitData> team, Item[] relics)
    {
        Combat.CurrentGameMode = Scene.Account.GameMode == RunModes.Arena ? BattleModes.ArenaPVP : BattleModes.PVP;
        Scene.Slots.ResetEnemySlot();
        foreach (var unitData in team) AddNewPVPUnit(unitData, relics);
        Combat.StartCombat(pvp: true);
    }

    public void RefreshPlayerUnitsForPVP()
    {
        foreach (var figure in Scene.Units.GetUnits(UnitTypes.Friendly))
        {
            figure.Unit.SetAbilitiesForPVP();
            figure.Unit.HealUnit(figure.Unit.MaxHealth, figure, source: null);
        }
    }

    internal void Win()
    {
        Combat.RevivePlayerUnits(FullHealth);
        RefreshPlayerUnitsForPVP();
        Report(win: true);
        Combat.AfterCombatCleanup();
    }

    /// <summary>Reports the loss at once, and clears the field when the winners have had their moment.</summary>
    internal void PlayerUnitsKilledRefresh()
    {
        // Must be set before Report below, which may lead straight to the request for the next
        // fight.
        _preparingUnits = true;
        Scene.Clock.After(DefeatPause, this, () =>
        {
            Scene.Units.RemoveEnemies();
            Combat.RevivePlayerUnits(FullHealth);
            Combat.RestorePhoenixes();
            Combat.ClearTeamLater();
            Scene.Inspector.SelectRandomUnit(UnitTypes.Friendly, skip: null);
            _preparingUnits = false;
            Combat.EndCombat();
        });
        Report(win: false);
    }

    internal void Cancel()
    {
        _cancelled = true;
        Scene.Clock.StopAll(this);
    }

    /// <summary>
    /// Waits at least one delay, then again for as long as the lost field is not cleared, so
    /// RemoveEnemies cannot sweep away the new opponents.
    /// </summary>
    IEnumerable<float> CreatePVPUnitsAfterTime(UserScore opponent)
    {
        _opponentsDue = true;

        // The arena moves on from a loss before the field is cleared.
        do yield return EntranceDelay;
        while (_preparingUnits);

        _opponentsDue = false;
        CreatePVPUnits(Scene.Leaderboards.GetUnitsFromScore(opponent), Scene.Leaderboards.GetRelics(opponent));
    }

    void Report(bool win)
    {
        if (Combat.CurrentGameMode == BattleModes.ArenaPVP) Scene.Arena.PrepareNextArenaFight(win);
        else Scene.Ladder.PrepareNextPVP(win);
    }

    void AddNewPVPUnit(PvPUnitData unitData, Item[] relics)
    {
        var unit = new Unit(Scene, Combat.FighterBase, UnitTypes.Enemy)
        {
            Class = Scene.Classes.GetClass(unitData.ClassName),
            Abilities = [.. unitData.Abilities],
        };
        unit.SetAbilitiesForPVP();
        unit.IncreaseStrength(unitData.Strength);
        unit.IncreaseAgility(unitData.Agility);
        unit.IncreaseIntellect(unitData.Intellect);

        var figure = Scene.Units.Place(unit.Figure, unitData.Position);
        figure.HasResourceBars = true;
        figure.EnableResourceBars();
        PlayerTeam.Equip(figure, unitData.MainHand, unitData.OffHand, unitData.Armor);
        foreach (var relic in relics) figure.Equipment.EquipItem(relic, ItemTypes.Relic);
        // Comes last, so that the health is filled up to the maximum with attributes, gear and
        // relics counted in.
        unit.HealUnitForPercent(100, figure, source: null);
    }
}
