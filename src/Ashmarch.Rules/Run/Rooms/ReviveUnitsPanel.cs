namespace Ashmarch.Rules.Run;

/// <summary>The offer to raise the fallen after a won fight.</summary>
public sealed class ReviveUnitsPanel(Scene scene) : Panel(scene)
{
}
