namespace Ashmarch.Rules.Abilities;

/// <summary>A place where a tactic can lie: on the shelf, or equipped.</summary>
public sealed class TacticSlot
{
    public TeamTacticBase? CurrentTactic { get; internal set; }

    /// <summary>Still waiting for its upgrade: nothing is dropped here or dragged away.</summary>
    public bool Locked { get; init; }
}
