namespace Ashmarch.Rules.Meta;

/// <summary>Counts what the achievement events report.</summary>
public sealed class Achievements(Scene scene) : Component(scene)
{
}
