/*
 * Passes requests to open or close a panel on to that panel in Scene. Plain panels are just shown
 * or hidden; a few calls first check a condition, fill the panel with data or raise an event. The
 * merchant, the forge and the shrines close through CloseShop, so they share one event. The
 * controller also keeps the list of achievement pop-ups, which timers on Scene.Clock empty again.
 */
namespace Ashmarch.Rules.Shell;

/// <summary>The switchboard through which the game opens and closes its panels.</summary>
public sealed class UIController(Scene scene) : Component(scene)
{
    const float NotificationSeconds = 6f;

    readonly List<Achievement> _achievementNotifications = [];

    /// <summary>Raised just before the merchant, the forge or the shrines close.</summary>
    public event Action? OnMerchantClosed;

    /// <summary>The achievements whose pop-ups are showing, the oldest first.</summary>
    public IReadOnlyList<Achievement> AchievementNotifications => _achievementNotifications;

    public void ShowMapPanel()
    {
        Scene.Game.Log.Message("-----ShowMapPanel-----");
        Scene.MapPanel.Show();
        Scene.Map.ShowMapPanel();
    }

    public void CloseMapPanel() => Scene.MapPanel.Hide();

    public void OpenMerchantPanel() => Scene.Merchant.Show();

    public void CloseMerchantPanel() => CloseShop(Scene.Merchant);

    public void OpenForgePanel() => Scene.Forge.Show();

    public void CloseForgePanel() => CloseShop(Scene.Forge);

    public void OpenShrinePanel() => Scene.Shrines.Show();

    public void CloseShronePanel() => CloseShop(Scene.Shrines);

    public void ShowHelpPanel() => Scene.Help.Show();

    public void HideHelpPanel() => Scene.Help.Hide();

    public void ShowLevelUpPanel()
    {
        // With no unit selected nothing opens, so the panel is never shown without a unit to fill
        // it.
        if (Scene.Inspector.SelectedUnit is not { } unit) return;

        Scene.LevelUp.Show();
        Scene.LevelUp.SetLevelUPData(unit);
    }

    public void CloseLevelUpPanel() => Scene.LevelUp.Hide();

    public void ShowUnitSelectPanel() => Scene.CharacterSelect.Show();

    public void HideUnitSelectPanel() => Scene.CharacterSelect.Hide();

    public void OpenPauseMenuPanel()
    {
        if (Scene.PauseMenu.CanOpen) Scene.PauseMenu.Show();
    }

    public void ShowTeamPanel() => Scene.Team.Show();

    public void CloseTeamPanel() => Scene.Team.Hide();

    /// <summary>Opens the team screen for an instant, so that it sets up its slots.</summary>
    public void SetTeamWindow()
    {
        ShowTeamPanel();
        CloseTeamPanel();
    }

    public void OpenSubclassPanel()
    {
        Scene.SubclassSelect.Show();
        Scene.SubclassSelect.SetData(thirdTier: false);
    }

    public void CloseSubclassPanel() => Scene.SubclassSelect.Hide();

    public void ShowAchievementNotification(Achievement achievement)
    {
        _achievementNotifications.Add(achievement);
        // Each call starts its own timer, and Remove takes out one entry. An achievement shown at
        // 0 s and again at 2 s is listed twice, losing one entry at 6 s and the other at 8 s.
        Scene.Clock.After(NotificationSeconds, this, () => _achievementNotifications.Remove(achievement));
    }

    internal override void Start()
    {
        ShowUnitSelectPanel();
        Scene.MainMenu.Show();
        Scene.Hud.SetGameSpeed(1);
    }

    void CloseShop(Panel shop)
    {
        // Raised before Hide, so subscribers run while the shop is still showing. The event
        // carries no argument, so they are not told which shop it is.
        OnMerchantClosed?.Invoke();
        shop.Hide();
    }
}
