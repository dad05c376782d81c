namespace Ashmarch.Rules.Run;

/// <summary>The merchant's stock and his wheel of fortune.</summary>
public sealed class MerchantPanel(Scene scene) : Panel(scene)
{
}
