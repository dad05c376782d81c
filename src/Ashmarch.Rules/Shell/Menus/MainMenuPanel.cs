namespace Ashmarch.Rules.Shell;

/// <summary>The first screen after every scene load; runs start here.</summary>
public sealed class MainMenuPanel(Scene scene) : Panel(scene)
{
    public void ContinueRunButton() { } // STUB
    public void NewRunButton() { } // STUB
    public void NormalRunBtn() { } // STUB
    public void ArenaRunBtn() { } // STUB
}
