namespace Ashmarch.Rules.Items;

/// <summary>The forge, where dust is spent on items.</summary>
public sealed class ForgePanel(Scene scene) : Panel(scene)
{
}
