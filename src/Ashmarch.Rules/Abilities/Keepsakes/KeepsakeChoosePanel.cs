namespace Ashmarch.Rules.Abilities;

/// <summary>The offer of a keepsake room.</summary>
public sealed class KeepsakeChoosePanel(Scene scene) : Panel(scene)
{
}
