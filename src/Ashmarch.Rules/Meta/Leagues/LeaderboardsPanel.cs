namespace Ashmarch.Rules.Meta;

/// <summary>The league boards.</summary>
public sealed class LeaderboardsPanel(Scene scene) : Panel(scene)
{
}
