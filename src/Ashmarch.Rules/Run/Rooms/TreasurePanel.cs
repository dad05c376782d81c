namespace Ashmarch.Rules.Run;

/// <summary>The choice of a treasure room.</summary>
public sealed class TreasurePanel(Scene scene) : Panel(scene)
{
}
