namespace Ashmarch.Rules.Shell;

/// <summary>The menu of a run in progress.</summary>
public sealed class PauseMenuPanel(Scene scene) : Panel(scene)
{
}
