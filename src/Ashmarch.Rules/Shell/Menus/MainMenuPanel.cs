/*
 * Starts or resumes a run, opens the other menu panels and quits the game. A new run goes from
 * NewRunButton to the mode panel, then to NormalRunBtn or ArenaRunBtn, and both call BeginRun for
 * the shared reset before they set up their own mode. The methods that start or resume a run first
 * check that this menu is open.
 */
namespace Ashmarch.Rules.Shell;

/// <summary>The first screen after every scene load; runs start here.</summary>
public sealed class MainMenuPanel(Scene scene) : Panel(scene)
{
    public override bool CanDismiss => false;

    public bool CanContinue => IsOpen && Scene.RunSave.RunData != null;

    public bool HasCommunityLink => Scene.Game.Environment.CommunityLink != null;

    /// <summary>The menu's particles rest while one of its large panels is open.</summary>
    public bool ShowsParticles =>
        !(Scene.GameModeSelect.IsOpen || Scene.Boards.IsOpen || Scene.Collection.IsOpen || Scene.Shop.IsOpen || Scene.Settings.IsOpen);

    public CollectionProgress CollectionProgress => CollectionProgress.Of(Content);

    public void ContinueRunButton()
    {
        if (!CanContinue) return;

        Scene.RunSave.ContinueRun();
        Hide();
        Scene.UI.HideUnitSelectPanel();
    }

    public void NewRunButton()
    {
        if (IsOpen) Scene.GameModeSelect.Show();
    }

    public void CloseModeSelectPanel() => Scene.GameModeSelect.Hide();

    public void NormalRunBtn()
    {
        if (!IsOpen) return;

        BeginRun(RunModes.Normal);
        Scene.Map.LoadNewStage(StageNames.Plains);
    }

    public void ArenaRunBtn()
    {
        // Passes are checked before BeginRun, so with 0 of them nothing is reset and the menu
        // stays open.
        if (!IsOpen || !Scene.GameModeSelect.CanEnterArena) return;

        BeginRun(RunModes.Arena);
        Scene.Flow.SetMapButtonText("Start combat");
        Scene.Flow.CurrentMapButtonAction = MapButtonActions.ArenaPVP;
        Scene.Combat.CurrentGameMode = BattleModes.ArenaPVP;
        Scene.Arena.StartNewArenaRun();
        // Takes one pass, after the check above has found at least one: a player with 1 goes to 0,
        // not below.
        Scene.Account.AddArenaPasses(-1);
        Scene.Flow.EnableMapButton();
    }

    /// <summary>
    /// An account or a run that a full or barred disk kept from its file gets one more try, since the disk may have room again.
    /// </summary>
    public void CloseButton()
    {
        // Both retries must come before Quit, because an unsaved run or account is held only in
        // memory and would be lost with the process.
        Scene.Game.SaveManager.RetryUnsavedRun();
        if (Scene.Game.SaveManager.UnsavedAccount is not null) Scene.Account.SaveData();
        Scene.Game.Environment.Application?.Quit();
    }

    public void OpenLeaderboardsPanel() => Scene.Boards.Show();

    public void OpenCollectionPanel() => Scene.Collection.Show();

    public void OpenShopPanel() => Scene.Shop.Show();

    public void OpenSettingsPanel() => Scene.Settings.Show();

    public void PatchNotesButtonLClicked() => Scene.PatchNotes.Show();

    public void OpenCommunityLink()
    {
        if (Scene.Game.Environment is { CommunityLink: { } link, Application: { } application }) application.OpenLink(link);
    }

    /// <summary>
    /// Runs before either mode's own setup, so that the coins counted for the last run, its
    /// statistics and the map's affixes do not carry over into the new one.
    /// </summary>
    void BeginRun(RunModes mode)
    {
        CloseModeSelectPanel();
        Hide();
        Scene.Inventory.ArcaneCoinsCollectedThisRun = 0;
        Scene.Inventory.BloodCoinsCollectedThisRun = 0;
        Scene.Inventory.ApplyRelicLocks();
        Scene.Statistics.NewRun();
        Scene.Tactics.SetUnlocks();
        Scene.Classes.SetClassUnlocks();
        Scene.UI.SetTeamWindow();
        Scene.Map.ResetAllAffixes();
        Scene.Account.SetCurrentGameMode(mode);
    }
}
