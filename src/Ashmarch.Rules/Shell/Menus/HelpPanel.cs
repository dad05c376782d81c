namespace Ashmarch.Rules.Shell;

/// <summary>The pages that teach the game.</summary>
public sealed class HelpPanel(Scene scene) : Panel(scene)
{
}
