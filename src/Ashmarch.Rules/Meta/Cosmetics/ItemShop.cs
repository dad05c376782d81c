namespace Ashmarch.Rules.Meta;

/// <summary>The shop that takes Skarth coins.</summary>
public sealed class ItemShop(Scene scene) : Panel(scene)
{
}
