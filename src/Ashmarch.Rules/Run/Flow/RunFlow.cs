namespace Ashmarch.Rules.Run;

/// <summary>The map button, and the way from fight to fight and stage to stage to the end of a run.</summary>
public sealed class RunFlow(Scene scene) : Component(scene)
{
    public enum MapButtonActions { RoomAction, ShowMap, ArenaPVE, ArenaShops, ArenaPVP }

    readonly StageEnd _stageEnd = new(scene);
    bool _mapButtonInteractable = true;

    public MapButtonActions CurrentMapButtonAction { get; set; } = MapButtonActions.ShowMap;

    public string MapButtonText { get; private set; } = "Map";

    public bool MapButtonVisible { get; private set; } = true;

    /// <summary>The arena's way to its rooms, beside the map button.</summary>
    public bool RoomButtonVisible { get; private set; }

    /// <summary>The button waits while a choice must be answered, so that a boss's stage ends only once.</summary>
    public bool CanPressMapButton => MapButtonVisible && _mapButtonInteractable && Scene.Panels.All(panel => panel.CanDismiss);

    /// <summary>No fight is waiting or running, and the run goes on.</summary>
    public bool IsBetweenRooms =>
        CurrentMapButtonAction == MapButtonActions.ShowMap && Scene.Combat is { InCombat: false, RunEnded: false };

    /// <summary>Only where a resumed run would stand exactly as this one does.</summary>
    public bool CanSaveAndQuit =>
        Scene.RunSave.HasRunToSave
        && MapButtonVisible
        && Scene.Panels.All(panel => panel.CanDismiss || panel == Scene.StageSelect)
        && (IsBetweenRooms ? !InBossRoom || Scene.StageSelect.IsOpen : Scene.Map.CurrentStage is { RaidBoss: true });

    /// <summary>The tower may be left at any landing.</summary>
    public bool CanFinishTheRun => Scene.Map.CurrentStage is { IsTower: true } && IsBetweenRooms;

    /// <summary>The share of their health with which the fallen accept the revive offer.</summary>
    public float ReviveHealth =>
        (Scene.Upgrades.UpgradeUnlocked(UpgradeNames.ResHP1) ? 0.3f : 0.2f)
        + (Scene.Upgrades.UpgradeUnlocked(UpgradeNames.ResHP2) ? 0.1f : 0f)
        + (Scene.Upgrades.UpgradeUnlocked(UpgradeNames.ResHP3) ? 0.1f : 0f);

    bool InBossRoom => Scene.Map.CurrentRoomType == RoomTypes.Boss;

    /// <param name="savedRun">The press is that of a run being resumed, which saves nothing.</param>
    public void MapButtonClicked(bool savedRun = false)
    {
        if (!savedRun && !CanPressMapButton) return;

        switch (CurrentMapButtonAction)
        {
            case MapButtonActions.RoomAction:
                StartRoomFight();
                break;
            case MapButtonActions.ShowMap:
                if (InBossRoom) _stageEnd.Run();
                else Scene.UI.ShowMapPanel();

                // After the stage end, so that the file holds its stage point or the tower's next floor.
                if (!savedRun) Scene.RunSave.SaveCurrentRun();
                break;
            case MapButtonActions.ArenaPVP:
                Scene.Arena.StartPVP();
                break;
        }

        Scene.Loot.RemoveDrops();
    }

    public void SetMapButtonText(string text) => (MapButtonVisible, MapButtonText) = (true, text);

    public void SetMapButtonInteractable(bool interactable) => _mapButtonInteractable = interactable;

    public void EnableMapButton() => (MapButtonVisible, RoomButtonVisible) = (true, Scene.Account.GameMode == RunModes.Arena);

    public void DisableMapButton() => MapButtonVisible = RoomButtonVisible = false;

    public void ShowStageSelectPanel(bool loadedRun)
    {
        Scene.StageSelect.Show();
        Scene.Map.ShowingStageSelection = true;
        if (!loadedRun) Scene.Ads.ShowAd();
    }

    public void ShowLeaderboarsChoosePanel(Leagues league)
    {
        EndRun();
        Scene.Ladder.CurrentLeague = league;
        Scene.LeagueChoice.Show();
    }

    public void FinishTheRunClicked()
    {
        if (CanFinishTheRun) ShowLeaderboarsChoosePanel(Leagues.Gold);
    }

    public void OpenSummaryPanel(float seconds)
    {
        EndRun();
        Scene.Clock.After(seconds, this, Scene.Summary.Show);
    }

    public void ShowReviveUnitsPanel() => Scene.ReviveOffer.Show();

    public void CloseReviveUnitsPanel() => Scene.ReviveOffer.Hide();

    /// <param name="ads">A watched ad pays for the revival in place of a soul stone.</param>
    public void ReviveUnitsClicked(bool ads)
    {
        if (!Scene.ReviveOffer.IsOpen || (!ads && Scene.Account.SoulStones < 1)) return;

        CloseReviveUnitsPanel();
        if (!ads)
        {
            Scene.Account.SoulStones--;
            Scene.Account.SaveData();
            Scene.Account.SaveDataCloud();
        }

        Scene.Combat.RevivePlayerUnits(ReviveHealth);
    }

    public void SkipReviveClicked()
    {
        if (!Scene.ReviveOffer.IsOpen) return;

        CloseReviveUnitsPanel();
        Scene.Combat.DestroyKilledUnitUbjects();
    }

    public void GoToMainMenu() => Scene.Account.RestartTheGame();

    public void SaveRunButtonClicked()
    {
        if (!CanSaveAndQuit) return;

        // A run that did not reach its file would be lost with the scene; the player stays in it and is told.
        if (Scene.RunSave.SaveCurrentRun()) GoToMainMenu();
    }

    void StartRoomFight()
    {
        // First, because a fight that is won by its opening effects brings the button back at once.
        DisableMapButton();
        Scene.RunSave.RemoveSavedRun();
        Scene.Combat.StartCombat();
        Scene.Enemies.CreateEnemyUnits();
    }

    /// <summary>Closes every way on, so that nothing can bring back a run that is over.</summary>
    void EndRun()
    {
        Scene.Combat.RunEnded = true;
        Scene.RunSave.RemoveSavedRun();
        DisableMapButton();
        Scene.UI.CloseMapPanel();
        Scene.StageSelect.Hide();
        Scene.LeagueChoice.Hide();
        CloseReviveUnitsPanel();
    }
}
