namespace Ashmarch.DevTools.Autoplay;

/// <summary>
/// Plays a game as a sensible player would: it looks at the top panel a few times a second and presses its buttons.
/// Its whims come from dice of its own, so it never disturbs those of the rules.
/// </summary>
sealed class Autoplayer
{
    /// <summary>A whole number of frames at every game speed, so that the player acts on the same steps at all of them.</summary>
    const int StepsPerGlance = 12;

    const float PatienceSeconds = 30 * 60;

    /// <summary>Casts that were under way at the last blow are cleared away a second later.</summary>
    const float SettleSeconds = 1.2f;

    readonly int _seed;
    readonly RandomSource _whim;
    Scribe _scribe;
    string? _loggedError;
    object? _lastProgress;
    float _lastProgressTime;

    public Autoplayer(Game game, int seed)
    {
        Game = game;
        _seed = seed;
        _scribe = new Scribe(game);
        _whim = Installation.Dice(seed, stream: 1);
        game.Log.MessageReceived += OnLogged;
    }

    /// <summary>Raised when the team is ready for a fight, just before the button is pressed.</summary>
    public event Action? TeamReady;

    public Game Game { get; }

    /// <summary>The speed button that the player presses, counted from 1.</summary>
    public int GameSpeed { get; init; } = 1;

    Scene Scene => Game.Scene;
    RunRecord Run => _scribe.Run;
    bool InRoomFight => Scene.Combat is { InCombat: true, RunEnded: false, CurrentGameMode: BattleModes.Normal };

    public RunRecord PlayCampaign() => Play(menu => menu.NormalRunBtn());

    public RunRecord PlayArena() => Play(menu => menu.ArenaRunBtn());

    public void GiveUp()
    {
        Scene.UI.OpenPauseMenuPanel();
        Scene.PauseMenu.CancelRunButton();
    }

    /// <summary>Plays the run that is under way, and returns to the main menu.</summary>
    public RunRecord PlayToTheEnd()
    {
        _scribe = new Scribe(Game);
        _lastProgress = null;
        Scene.Hud.SetGameSpeed(GameSpeed);

        while (!Scene.Summary.IsOpen)
        {
            Act();
            Glance();
        }

        _scribe.NoteTheEnd();
        Scene.Flow.GoToMainMenu();
        Game.Advance(0f);
        return _scribe.Run;
    }

    RunRecord Play(Action<MainMenuPanel> chooseMode)
    {
        Scene.MainMenu.NewRunButton();
        chooseMode(Scene.MainMenu);
        return PlayToTheEnd();
    }

    void Act()
    {
        switch (Scene.TopPanel)
        {
            case null when InRoomFight:
                WatchFight();
                break;
            case null:
                ActOnTheField();
                break;
            case MapPanel:
                _scribe.NoteArrival();
                new Navigator(Scene, _whim).ChooseRoom();
                if (Scene.Map.CurrentRoomType is { } room) Run.Rooms.Add(room);
                break;
            case StageSelectPanel:
                new Navigator(Scene, _whim).ChooseStage();
                break;
            case CharacterSelectPanel when Scene.Units.AlivePlayersCount == 0 && Run.StartingClass is null:
                ChooseFirstHero();
                break;
            case LeagueChoicePanel choice:
                Run.League = choice.League;
                new Contender(Scene, _whim).ChooseLeague();
                break;
            case ArenaPanel ladder:
                Run.Rating = ladder.CurrentRating;
                new Contender(Scene, _whim).ClimbLadder();
                break;
            case var panel:
                if (panel is EncounterPanel story) Run.Encounters.Add(story.CurrentEncounter.ID);
                new Visitor(Scene, _whim).Answer(panel);
                break;
        }
    }

    // In turn, so that every batch tries the three classes equally often.
    void ChooseFirstHero()
    {
        var choice = (int)((uint)(_seed + Scene.Account.Runs) % CharacterSelectPanel.Choices.Count);
        Run.StartingClass = CharacterSelectPanel.Choices[choice];
        Scene.CharacterSelect.CharacterSelected(choice);
    }

    void ActOnTheField()
    {
        var flow = Scene.Flow;
        if (!flow.CanPressMapButton || Scene.Combat.InCombat || Scene.Units.AliveEnemiesCount > 0) return;

        LookAfterTheTeam();
        if (flow.CurrentMapButtonAction == MapButtonActions.ArenaPVP)
        {
            new Contender(Scene, _whim).UseArenaRoom(Glance);
            LookAfterTheTeam();
        }

        var action = flow.CurrentMapButtonAction;
        if (action != MapButtonActions.ShowMap)
        {
            new Formation(Scene).Arrange();
            Run.Classes.UnionWith(Scene.Heroes.Select(hero => hero.Class!.ClassName));
            TeamReady?.Invoke();
        }

        if (action == MapButtonActions.RoomAction) _scribe.NoteArrival();
        flow.MapButtonClicked();
        if (action == MapButtonActions.RoomAction) WatchFight();
    }

    void LookAfterTheTeam()
    {
        new Trainer(Scene, _whim).Train();
        new Strategist(Scene, _whim).Plan();
        new Quartermaster(Scene).Outfit();
    }

    void WatchFight()
    {
        var combat = Scene.Combat;
        var bleedAtStart = combat.BleedValue;
        while (InRoomFight)
        {
            Scene.Deposit.Tap();
            Glance();
        }

        var room = Scene.Map.CurrentRoomType!.Value;
        _scribe.NoteFight(new Fight(room, combat.CombatTimer, combat.BleedValue > bleedAtStart, !combat.RunEnded));
        for (var steps = 0; steps < SettleSeconds * Clock.StepsPerSecond; steps += StepsPerGlance) Glance();
    }

    void Glance()
    {
        var until = Scene.Clock.Steps + StepsPerGlance;
        while (Scene.Clock.Steps < until) Game.Advance(Clock.DeltaTime);

        if (_loggedError is { } error) throw new AutoplayException($"The game logged an error: {error}");
        CheckProgress();
    }

    void CheckProgress()
    {
        var progress = (Scene.Map.CurrentStage, Scene.Map.CurrentRoom, Scene.Arena.ArenaWins, Scene.Arena.Lives, Scene.Ladder.FightsLeft);
        if (!progress.Equals(_lastProgress)) (_lastProgress, _lastProgressTime) = (progress, Scene.Clock.Time);
        if (Scene.Clock.Time - _lastProgressTime < PatienceSeconds) return;

        throw new AutoplayException(
            $"{(Scene.Units.BothSidesStand ? "A fight does not end" : "There is no way on")}: "
            + $"stage {Scene.Map.CurrentStage?.StageName}, room {Scene.Map.CurrentRoomType}, arena {Scene.Arena.Phase}, "
            + $"panels [{string.Join(", ", Scene.Panels.Select(panel => panel.GetType().Name))}].");
    }

    void OnLogged(string condition, string stackTrace, LogKind kind)
    {
        if (condition == BuffController.LimitMessage) Run.BuffLimits++;
        else if (kind is LogKind.Error or LogKind.Exception) _loggedError ??= $"{condition}\n{stackTrace}".TrimEnd();
    }
}
