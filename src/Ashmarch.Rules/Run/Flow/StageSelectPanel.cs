namespace Ashmarch.Rules.Run;

/// <summary>The choice of the next stage.</summary>
public sealed class StageSelectPanel(Scene scene) : Panel(scene)
{
}
