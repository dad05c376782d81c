namespace Ashmarch.Rules.Units;

/// <summary>How a creature is drawn. Heroes have none: they are drawn from what they wear.</summary>
public sealed class FigureLook
{
    [Picture] public required string Picture { get; init; }
    public float Scale { get; init; } = 1f;
}
