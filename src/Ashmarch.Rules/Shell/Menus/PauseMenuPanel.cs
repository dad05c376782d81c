namespace Ashmarch.Rules.Shell;

/// <summary>The menu of a run in progress. The fight goes on behind it.</summary>
public sealed class PauseMenuPanel(Scene scene) : Panel(scene)
{
    /// <summary>There is a run from leaving the main menu until its summary.</summary>
    public bool CanOpen => !Scene.MainMenu.IsOpen && !Scene.Summary.IsOpen;

    public void ResumeButton() => Hide();

    public void CancelRunButton()
    {
        if (!IsOpen) return;

        Hide();
        if (CanOpen) Scene.Combat.CancelRun();
    }

    public void OpenCollection()
    {
        Hide();
        Scene.MainMenu.OpenCollectionPanel();
    }
}
