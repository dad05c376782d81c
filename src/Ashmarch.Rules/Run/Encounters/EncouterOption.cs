namespace Ashmarch.Rules.Run;

/// <summary>One button of an encounter.</summary>
public sealed class EncouterOption
{
    /// <summary>Empty when anyone may take the option.</summary>
    public ClassNames[] RequiersClasses { get; init; } = [];

    public required string Description { get; init; }
}
