using System.Numerics;

namespace Ashmarch.Rules.Abilities;

/// <summary>The tile of a guideline on its panel.</summary>
public sealed class GuidelineObject
{
    public const int Columns = 3;
    public const int Rows = 5;

    public required TeamGuideline Guideline { get; init; }

    /// <summary>Column and row, from the top left; halves stand between two columns.</summary>
    public required Vector2 Place { get; init; }

    /// <summary>Unlocked from the start.</summary>
    public bool Base { get; init; }
}
