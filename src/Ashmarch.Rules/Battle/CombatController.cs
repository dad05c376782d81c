namespace Ashmarch.Rules.Battle;

/// <summary>The life of a battle: its start, its steps, its deaths and its one outcome.</summary>
public sealed class CombatController : Component, IStepped
{
    public enum GameModes { Normal, PVP, ArenaPVP }

    public enum CombatTextTypes { Damage, Heal, XP, Critical, Dodge }

    public enum AttackRange { Ranged, Melee }

    const float FatigueBegins = 60f;
    const float SecondsPerFatigue = 10f;
    const float FatigueDuration = 600f;
    const float LateCleanupDelay = 1f;

    readonly Deaths _deaths;
    readonly Outcomes _outcomes;
    readonly List<UnitActions> _acting = [];
    int _combatSteps;
    int _openDeaths;
    UnitTypes? _firstWipedOut;
    bool _decided;

    public CombatController(Scene scene) : base(scene)
    {
        _deaths = new Deaths(scene);
        _outcomes = new Outcomes(scene);
        BleedValue = Content.Battle.BleedValue;
    }

    public event Action? NumberOfFriendlyUnitsChanged;

    /// <summary>Raised once the consequences of a victory or a defeat have been set in motion.</summary>
    public event Action? Decided;

    public GameModes CurrentGameMode { get; set; }

    /// <summary>Stays set after a defeat that ends the run or leads to the leagues.</summary>
    public bool InCombat { get; internal set; }

    /// <summary>The team was wiped out for good, or the run was cancelled: no room's fight can follow.</summary>
    public bool RunEnded { get; internal set; }

    public float CombatTimer => (float)_combatSteps / Clock.StepsPerSecond;

    /// <summary>The strength of the next fatigue. It keeps growing from fight to fight.</summary>
    public int BleedValue { get; set; }

    public int Kills { get; set; }

    public int TowerOfSkarthDepth { get; set; } = 1;

    public UnitBase FighterBase => Content.Battle.FighterBase;

    internal ProcChain Chain { get; } = new();

    UnitRegistry Units => Scene.Units;

    public void StartCombat(bool pvp = false)
    {
        if (RunEnded && !pvp) return;

        // The last fight's late clean-up must not strip this one.
        Scene.Clock.StopAll(this);
        Scene.Snap.CancelDrag();
        Scene.Buffs.BuffLimit = 0;
        InCombat = true;
        _decided = false;
        _combatSteps = 0;
        Scene.Sound.PlaySound(Sound.CombatMusic, song: true);

        var start = Scene.CombatStart;
        start.SeingTheInevitable();
        if (pvp) return;

        Scene.Tactics.ApplyCurrentTacticAtTheStartOfCombat();
        Scene.Deposit.CreateResourceDeposit();
        start.SetThorsKeepsake();
        start.SetSeedBonus();
        start.ApplyRandomAuraGuideline();
        start.ApplyOneUnitBonus();
        start.ApplyStatsForUnits();
    }

    /// <summary>Takes a dead unit out of the battle. With <paramref name="forceDestroy"/> no phoenix can save it.</summary>
    public void DestroyUnit(Unit unit, bool forceDestroy = false)
    {
        var figure = unit.Figure;
        if (!figure.IsAlive) return;

        Scene.Effects.CreateVisualEffect(EffectNames.Summon, figure.WorldPosition);
        if (!forceDestroy && _deaths.SavedByPhoenix(figure)) return;

        if (figure.Type == UnitTypes.Friendly && !unit.Summoned) Units.Fell(figure);
        else Units.Remove(figure);
        if (Units.Living(figure.Type).Count == 0) _firstWipedOut ??= figure.Type;

        ResolveDeath(unit, figure.Type == UnitTypes.Friendly ? _deaths.OnFriendlyUnitKilled : _deaths.OnEnemyKilled);
    }

    public void AddXP(int amount)
    {
        foreach (var hero in Units.GetUnits(UnitTypes.Friendly, skipSummoned: true)) hero.Unit.IncreaseUnitXP(amount);
    }

    /// <summary>Raises the fallen with a share of their health, 1 being all of it.</summary>
    public void RevivePlayerUnits(float healthPercent)
    {
        foreach (var hero in Units.Fallen.ToArray())
        {
            Units.Raise(hero);
            hero.Unit.ResetKill();
            hero.Unit.HealUnit((int)(hero.Unit.MaxHealth * healthPercent), hero, source: null);
            hero.Unit.RemoveAllBuffs();
        }

        Scene.StatsPanel.SetPanelData();
    }

    /// <summary>Gives up the fallen for good.</summary>
    public void DestroyKilledUnitUbjects()
    {
        foreach (var hero in Units.Fallen.ToArray()) Units.Remove(hero);
    }

    public void CancelRun()
    {
        if (Scene.Account.RunBooked || Scene.Arena.Phase == ArenaModeController.Phases.Over) return;

        _decided = RunEnded = true;
        Scene.PvP.Cancel();
        Scene.Arena.CancelRun();

        UnitActions[] everyone = [.. Units.Living(UnitTypes.Friendly), .. Units.Living(UnitTypes.Enemy)];
        foreach (var figure in everyone) figure.Unit.RemoveAllBuffs();
        foreach (var figure in everyone) Units.Withdraw(figure);

        Scene.Account.GameOver();
        Scene.Flow.OpenSummaryPanel(seconds: 1f);
    }

    /// <summary>A death may cause others, or raise a new enemy, so only the outermost one can tell how the fight stands.</summary>
    internal void ResolveDeath(Unit unit, Action<Unit> consequences)
    {
        _openDeaths++;
        try
        {
            consequences(unit);
        }
        finally
        {
            _openDeaths--;
        }

        if (_openDeaths == 0) Decide();
    }

    /// <summary>
    /// Once a fight is decided, what is still under way of it can no longer hurt the team.
    /// An encounter's trap has neither attacker nor source.
    /// </summary>
    internal bool ComesTooLate(Attack hit) =>
        _decided && hit.Target.Type == UnitTypes.Friendly && (hit.Attacker ?? hit.Source) is not null;

    internal void RaiseNumberOfFriendlyUnitsChanged() => NumberOfFriendlyUnitsChanged?.Invoke();

    internal void AfterCombatCleanup()
    {
        ClearTeam();
        ClearTeamLater();
        Scene.Deposit.DestroyResourceDeposit();
        EndCombat();
        Scene.Sound.PlaySound(Sound.MenuMusic, song: true);
    }

    /// <summary>Casts that were under way at the last blow may still bring buffs and summons, and a volley outlasts one wait.</summary>
    internal void ClearTeamLater() => Scene.Clock.After(LateCleanupDelay, this, () =>
    {
        ClearTeam();

        // A summon leaves by dying, which the team may answer with buffs.
        RemoveTeamBuffs();
        if (Scene.Clock.IsWaiting(Scene.Abilities) || Units.Figures.Any(Scene.Clock.IsWaiting)) ClearTeamLater();
    });

    internal void EndCombat()
    {
        Scene.Abilities.ResetAuraCooldowns();
        InCombat = false;
    }

    internal void RestorePhoenixes()
    {
        foreach (var figure in Units.Living(UnitTypes.Friendly)) figure.Unit.PhoenixSoulUsed = false;
    }

    internal void DestroySummons()
    {
        foreach (var summon in Array.FindAll(Units.GetUnits(UnitTypes.Friendly), figure => figure.Unit.Summoned))
        {
            DestroyUnit(summon.Unit, forceDestroy: true);
            if (Scene.Inspector.SelectedUnit == summon.Unit) Scene.Inspector.SelectRandomUnit(UnitTypes.Friendly, summon.Unit);
        }
    }

    void IStepped.Step()
    {
        if (InCombat)
        {
            _combatSteps++;
            ApplyFatigue();
        }

        // Figures come and go while they act; a newcomer waits for the next step.
        _acting.Clear();
        _acting.AddRange(Units.Figures);
        foreach (var figure in _acting)
        {
            if (figure.IsAlive) figure.Step();
        }
    }

    void ApplyFatigue()
    {
        if (CombatTimer <= FatigueBegins || CombatTimer / SecondsPerFatigue <= BleedValue || !Units.BothSidesStand) return;

        UnitActions[] everyone = [.. Units.Living(UnitTypes.Friendly), .. Units.Living(UnitTypes.Enemy)];
        foreach (var figure in everyone) Scene.Buffs.ApplyFatigue(figure, FatigueDuration, BleedValue);
        BleedValue++;
    }

    // Defeat needs no fight: an encounter's trap can kill the last hero.
    void Decide()
    {
        var won = InCombat && _firstWipedOut == UnitTypes.Enemy && Units.AliveEnemiesCount == 0;
        _firstWipedOut = null;
        var betweenRooms = !InCombat && !RunEnded && CurrentGameMode == GameModes.Normal;
        if ((_decided && !betweenRooms) || !(won || Units.AlivePlayersCount == 0)) return;

        _decided = true;
        if (won) _outcomes.OnAllEnemiesKilled();
        else _outcomes.Defeat();
        Decided?.Invoke();
    }

    void ClearTeam()
    {
        RestorePhoenixes();
        RemoveTeamBuffs();
        DestroySummons();
    }

    void RemoveTeamBuffs()
    {
        foreach (var figure in Units.GetUnits(UnitTypes.Friendly)) figure.Unit.RemoveAllBuffs();
    }
}
