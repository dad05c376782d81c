namespace Ashmarch.Rules.Meta;

/// <summary>A run against teams that were uploaded with as many wins, until three lives are spent.</summary>
public sealed class ArenaModeController(Scene scene) : Component(scene)
{
    public enum Phases { NotStarted, Searching, NobodyFound, Ready, Fighting, Result, Over }

    /// <summary>The highest win count with a pool of its own. Beyond it the run is endless and pays nothing.</summary>
    public const int ARENA_WINS_MAX = 15;

    public const int MaxLives = 3;

    /// <summary>How long one try of the search for an opponent waits, in scaled seconds. Every fight waits for one.</summary>
    public const float TIMER_MAX = 5f;
    const int TRIES_MAX = 10;
    /// <summary>A run ends at this many wins.</summary>
    public const int LastWin = 100;

    /// <summary>A run goes up to the arena's board only with more wins than this.</summary>
    public const int MostWinsOffTheBoard = 10;

    /// <summary>A team goes up to its pool under a random score below this, so that each has the same chance to be among the best.</summary>
    public const int PoolScores = 1100;

    const int BaseXP = 60;

    public Phases Phase { get; private set; }

    public int ArenaWins { get; private set; }

    public int Lives { get; private set; }

    public UserScore? NextOpponent { get; private set; }

    public bool IsEndless => ArenaWins > ARENA_WINS_MAX;

    /// <summary>While this holds, the player may use the arena room.</summary>
    public bool IsBetweenFights => Phase is not (Phases.NotStarted or Phases.Fighting or Phases.Over);

    public Leagues Pool => IsEndless ? Leagues.endless : Leagues.W0 + ArenaWins;

    /// <summary>The chance in percent that the team joins its pool as a fight starts.</summary>
    public static int UploadChance(int dayOfMonth) => (int)((93 - 3 * dayOfMonth) * 0.4f);

    public void StartNewArenaRun()
    {
        ArenaWins = 0;
        Lives = MaxLives;
        Scene.Map.LoadArenas(Scene.Account.CurrentArenaCosmetic, Scene.Account.CurrentArenaCosmetic);
        PrepareForTheNextCombat(firstFight: true);
    }

    /// <summary>What the map button does in an arena run: it starts the fight, or after a search that gave up, another search.</summary>
    public void StartPVP()
    {
        if (Phase == Phases.NobodyFound) Scene.Clock.Start(this, LoadNextEnemyTeam());
        else if (Phase == Phases.Ready && NextOpponent is { } opponent && Scene.Units.AlivePlayersCount > 0) Fight(opponent);
    }

    /// <summary>Receives the result of an arena fight.</summary>
    public void PrepareNextArenaFight(bool win)
    {
        if (Phase != Phases.Fighting) return;

        Scene.Game.Log.Message($"Arena fight won: {win}");
        Phase = Phases.Result;
        Scene.Flow.EnableMapButton();
        Scene.Flow.SetMapButtonInteractable(false);
        Scene.Clock.After(1f, this, () => PrepareNextFight(win));
    }

    /// <summary>Ends the searches and pending fights of a cancelled run, on the ladder too.</summary>
    public void CancelRun()
    {
        Scene.Ladder.CancelRun();
        if (Phase == Phases.NotStarted) return;

        Scene.Clock.StopAll(this);
        End();
    }

    internal override void Start()
    {
        SetLootTable();
        Scene.CharacterSelect.OnNewUnitAdded += AddNewuUnitXP;
    }

    void SetLootTable() => Scene.Map.SetCurrentStage(ArenaWins switch
    {
        <= 3 => StageNames.Plains,
        <= 6 => StageNames.Ruins,
        <= 9 => StageNames.Dungeon,
        <= 12 => StageNames.Passage,
        _ => StageNames.Corvale,
    });

    IEnumerable<float> LoadNextEnemyTeam()
    {
        Enter(Phases.Searching, "LOOKING FOR THE OPPONENTS...");
        for (var tries = TRIES_MAX; tries > 0;)
        {
            Scene.Leaderboards.LoadScores(LeaderboardsController.BaseInterval + Random.Below(100), Pool, refresh: true);
            yield return TIMER_MAX;

            var scores = Scene.Leaderboards.OpponentsOf(Pool);
            if (scores.Length > 0)
            {
                NextOpponent = Random.Pick(scores);
                Scene.Game.Log.Message($"NEW SCORES LOADED. COUNT: {scores.Length}");
                Scene.Leaderboards.StopLoadingScores();
                Enter(Phases.Ready, "Start combat");
                yield break;
            }

            Scene.Game.Log.Message($"NO NEW SCORES. TRIES LEFT: {--tries}");
        }

        Enter(Phases.NobodyFound, "Search again");
    }

    void Enter(Phases phase, string mapButtonText)
    {
        Phase = phase;
        Scene.Flow.SetMapButtonText(mapButtonText);
        Scene.Flow.SetMapButtonInteractable(phase != Phases.Searching);
    }

    void Fight(UserScore opponent)
    {
        Phase = Phases.Fighting;
        Scene.ArenaRoom.Hide();
        Scene.Flow.DisableMapButton();

        // A random score, so that every team has the same chance to be among the pool's top fifty.
        if (Random.Roll100(UploadChance(Scene.Game.Environment.Calendar.GetLocalNow().Day)))
            Scene.Leaderboards.AddScore(Pool, Random.Below(PoolScores));

        Scene.Matchup.Present(opponent);
        foreach (var figure in Scene.Units.GetUnits(UnitTypes.Friendly)) figure.Unit.HealUnitForPercent(100, figure, source: null);
        Scene.PvP.StartPVP(opponent);
    }

    void PrepareNextFight(bool win)
    {
        Scene.Combat.InCombat = false;
        Scene.Matchup.Dismiss();
        SetLootTable();
        Scene.Merchant.SetSlotsfilledToFalse();
        if (win)
        {
            ArenaWins++;
            Scene.Events.Wins10.Raise(AchievementNames.Arena10Wins, ArenaWins);
            Scene.Events.Wins15.Raise(AchievementNames.Arena15Wins, ArenaWins);
        }
        else
        {
            Lives--;
        }

        if (Lives > 0 && ArenaWins < LastWin)
        {
            PrepareForTheNextCombat(firstFight: false);
            return;
        }

        End();
        Scene.Clock.After(4f, this, SetArenaScore);
    }

    void PrepareForTheNextCombat(bool firstFight)
    {
        if (firstFight) Pay(gold: 200, dust: 30);
        else if (!IsEndless) PayForTheFight();

        Scene.Clock.Start(this, LoadNextEnemyTeam());
    }

    void PayForTheFight()
    {
        Pay(gold: 35 + 10 * ArenaWins + Random.Between(3, 7), dust: 10 + 2 * ArenaWins + Random.Between(1, 5));

        var rarity = Scene.Items.GetItemTier(Scene.Map.CurrentStage!.DropRates);
        Scene.Inventory.AddItemToInventory(Scene.Items.CreateItemOutOfBase(Scene.Items.GetItemWithRarity(rarity)));
        Scene.Loot.DropScrolls(50);
        Scene.Loot.DropGems(30);
        AddXPAfterTime(3f);
    }

    void Pay(int gold, int dust)
    {
        Scene.Inventory.IncreaseCurrentGold(gold);
        Scene.Inventory.IncreaseCurrentForgeDust(dust);
    }

    // Only the living gain experience, and by then a beaten team is back on its feet.
    void AddXPAfterTime(float time) => Scene.Clock.After(time, this, () => AddXPToUnits(BaseXP + 10 * ArenaWins));

    void AddNewuUnitXP()
    {
        if (Scene.Combat.CurrentGameMode == BattleModes.ArenaPVP) AddXPToUnits(BaseXP);
    }

    void AddXPToUnits(int amount) => Scene.Combat.AddXP(amount);

    void End()
    {
        Phase = Phases.Over;
        Scene.ArenaRoom.Hide();
        Scene.Flow.DisableMapButton();
    }

    void SetArenaScore()
    {
        Scene.Flow.OpenSummaryPanel(1f);
        if (ArenaWins > MostWinsOffTheBoard) Scene.Leaderboards.AddScore(Leagues.Arena, ArenaWins);
    }
}
