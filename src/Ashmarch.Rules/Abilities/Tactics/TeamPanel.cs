namespace Ashmarch.Rules.Abilities;

/// <summary>The team screen: attributes, tactics, keepsakes and guidelines.</summary>
public sealed class TeamPanel(Scene scene) : Panel(scene)
{
}
