namespace Ashmarch.Rules.Shell;

/// <summary>One page for each version.</summary>
public sealed class PatchNotesPanel(Scene scene) : Panel(scene)
{
}
