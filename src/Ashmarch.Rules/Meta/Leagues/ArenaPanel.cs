namespace Ashmarch.Rules.Meta;

/// <summary>The league ladder that ends a run: a few rated battles against the teams on the league's board.</summary>
public sealed class ArenaPanel(Scene scene) : Panel(scene)
{
    public enum FightButtonStates { Fight, SendScores, Summary }

    /// <summary>The battles of a ladder, one more with each of its two upgrades.</summary>
    public const int MostFights = 7;

    const int MaxLoadTime = 3;
    const int MaxRefreshes = 3;
    const float ResultDelay = 3f;

    int _fightCounter;
    int _fightCounterMax;
    int _refreshCounter;
    bool _buttonEnabled;
    bool _awaitingResult;

    public override bool CanDismiss => false;

    public Leagues CurrentLeague { get; set; }

    public string Username => Scene.GameServices.NameOr("Username");

    public int CurrentRating { get; private set; }

    /// <summary>Null until the first battle has been fought.</summary>
    public int? RatingChange { get; private set; }

    public int FightsLeft => _fightCounterMax - _fightCounter;

    /// <summary>Null once the count-down is over.</summary>
    public string? LoadingText { get; private set; }

    /// <summary>The board as it stood when the count-down ended, best first.</summary>
    public IReadOnlyList<UserScore> Scores { get; private set; } = [];

    /// <summary>The place in <see cref="Scores"/> of the opponent last chosen.</summary>
    public int CurrentEnemyID { get; private set; }

    public UserScore? NextOpponent => Scores.ElementAtOrDefault(CurrentEnemyID);

    public FightButtonStates CurrentButtonState { get; private set; }

    public string ButtonText => CurrentButtonState switch
    {
        FightButtonStates.Fight => "Fight",
        FightButtonStates.SendScores => "Send score",
        _ => "Return to menu",
    };

    public bool CanPressButton => IsOpen && _buttonEnabled;

    public bool CanRefresh => IsOpen && LoadingText is null && Scores.Count == 0 && CurrentButtonState == FightButtonStates.Fight;

    public bool CanArrangeTeam => CanPressButton && CurrentButtonState == FightButtonStates.Fight;

    /// <summary>The panel has stepped aside, so that the player can move units and items before the next fight.</summary>
    public bool IsArrangingTeam => !IsOpen && _buttonEnabled;

    /// <summary>The ladder reads the low 32 bits of a score.</summary>
    public static int RatingOf(UserScore score) => unchecked((int)score.Score);

    /// <summary>Opens the ladder. The board of <see cref="CurrentLeague"/> has been asked for by then.</summary>
    public void SetInitData()
    {
        Scene.Ads.DestroyAD();
        Scene.Ads.DestroyRewardAD();
        Scene.StatsPanel.HideStatsPanel();
        _fightCounterMax = Scene.Upgrades.UpgradeUnlocked(UpgradeNames.PVPFight2) ? MostFights
            : Scene.Upgrades.UpgradeUnlocked(UpgradeNames.PVPFight1) ? MostFights - 1
            : MostFights - 2;
        CurrentRating = LadderRating.Initial;
        CurrentButtonState = FightButtonStates.Fight;
        Show();
        Scene.Clock.Start(this, LoadScores());
    }

    public void RefreshButtonClicked()
    {
        if (!CanRefresh) return;

        if (++_refreshCounter > MaxRefreshes)
        {
            SetButtonToSubmitScore();
            return;
        }

        Scene.Leaderboards.LoadScores(LeaderboardsController.BaseInterval, CurrentLeague, refresh: true);
        Scene.Clock.Start(this, LoadScores());
    }

    public void ArrangeTeam()
    {
        if (!CanArrangeTeam) return;

        // The defeat that leads to a league leaves its fight open, and nothing may be moved during a fight.
        if (Scene.Combat.InCombat) Scene.Combat.AfterCombatCleanup();
        Hide();
    }

    public void ReturnToLadder()
    {
        if (IsArrangingTeam) Show();
    }

    public void FightButtonClicked()
    {
        if (!CanPressButton) return;

        _buttonEnabled = false;
        switch (CurrentButtonState)
        {
            case FightButtonStates.Fight when NextOpponent is { } opponent:
                _awaitingResult = true;
                Scene.PvP.StartPVP(opponent);
                Scene.Matchup.Present(opponent);
                Hide();
                break;
            case FightButtonStates.SendScores:
                Scene.Leaderboards.AddScore(CurrentLeague, CurrentRating);
                Scene.Clock.After(1f, this, SetButtonToMenu);
                break;
            case FightButtonStates.Summary:
                Hide();
                Scene.Flow.OpenSummaryPanel(2f);
                Scene.Account.GameOver(CurrentRating);
                break;
        }
    }

    /// <summary>Receives the result of a ladder fight.</summary>
    public void PrepareNextPVP(bool win)
    {
        if (!_awaitingResult) return;

        _awaitingResult = false;
        Scene.Game.Log.Message($"Ladder fight won: {win}");
        Scene.Clock.After(ResultDelay, this, () =>
        {
            Scene.Matchup.Dismiss();
            Show();
            PrepareNextFight(win);
        });
    }

    /// <summary>Ends the count-down and forgets the pending fight of a cancelled run.</summary>
    public void CancelRun()
    {
        _awaitingResult = _buttonEnabled = false;
        Scene.Clock.StopAll(this);
        Hide();
    }

    IEnumerable<float> LoadScores()
    {
        _buttonEnabled = false;
        LoadingText = "Loading opponents...";
        for (var loadTime = MaxLoadTime - 1; loadTime >= 0; loadTime--)
        {
            yield return 1f;
            LoadingText = $"Loading opponents...({loadTime})";
        }

        PopulateOpponentList();
    }

    void PopulateOpponentList()
    {
        LoadingText = null;
        Scores = Scene.Leaderboards.OpponentsOf(CurrentLeague);
        if (Scores.Count == 0) return;

        ChooseNextOpponent(lastFightWon: false);
        Scene.Leaderboards.StopLoadingScores();
    }

    void PrepareNextFight(bool win)
    {
        _fightCounter++;
        var today = Scene.Game.Environment.Calendar.GetLocalNow().Day;
        RatingChange = LadderRating.CalculateRating(win, CurrentRating, RatingOf(Scores[CurrentEnemyID]), today);
        CurrentRating += RatingChange.Value;
        ChooseNextOpponent(win);
    }

    void ChooseNextOpponent(bool lastFightWon)
    {
        if (FightsLeft <= 0)
        {
            SetButtonToSubmitScore();
            return;
        }

        var index = RatingChange is { } change
            ? CurrentEnemyID + (lastFightWon ? -1 : 1) * LadderRating.Step(change, Scores.Count, Random)
            : Scores.Count / 2;
        CurrentEnemyID = Math.Clamp(index, 0, Scores.Count - 1);
        _buttonEnabled = true;
    }

    void SetButtonToSubmitScore() => (CurrentButtonState, _buttonEnabled) = (FightButtonStates.SendScores, true);

    void SetButtonToMenu() => (CurrentButtonState, _buttonEnabled) = (FightButtonStates.Summary, true);
}
