namespace Ashmarch.Rules.Battle;

/// <summary>How one type of elite stands out from its kind.</summary>
public sealed class EliteLook
{
    /// <summary>Its body, its trim and its glow.</summary>
    public required Rgba[] Colors { get; init; }

    public required float Scale { get; init; }
}
