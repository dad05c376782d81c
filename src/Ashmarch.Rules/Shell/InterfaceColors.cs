namespace Ashmarch.Rules.Shell;

/// <summary>The colours that the rules write into descriptions.</summary>
public sealed class InterfaceColors
{
    public Rgba AbilityValueColor { get; init; }
    public Rgba BuffColor { get; init; }
    public Rgba CurseColor { get; init; }
    public Rgba PhysicalDamageColor { get; init; }
    public Rgba MagicDamageColor { get; init; }
    public Rgba[] RarityColors { get; init; } = [];
}
