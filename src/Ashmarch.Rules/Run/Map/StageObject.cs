using System.Numerics;

namespace Ashmarch.Rules.Run;

/// <summary>A decoration on the battlefield, placed in world units.</summary>
public sealed class StageObject
{
    [Picture] public required string Picture { get; init; }
    public Vector2 Position { get; init; }
}
