namespace Ashmarch.Rules.Shell;

/// <summary>The settings and the gift-code entry.</summary>
public sealed class SettingsPanel(Scene scene) : Panel(scene)
{
}
