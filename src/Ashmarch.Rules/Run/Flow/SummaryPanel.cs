namespace Ashmarch.Rules.Run;

/// <summary>What the finished run achieved.</summary>
public sealed class SummaryPanel(Scene scene) : Panel(scene)
{
}
