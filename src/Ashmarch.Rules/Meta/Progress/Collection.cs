namespace Ashmarch.Rules.Meta;

/// <summary>Everything the account has gathered, and the upgrade tree.</summary>
public sealed class Collection(Scene scene) : Panel(scene)
{
}
