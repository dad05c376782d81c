namespace Ashmarch.Rules.Meta;

/// <summary>A look that the account can own. Its ID is its position in its catalogue.</summary>
public abstract class Cosmetic
{
    public int ID { get; init; }
    [ContentKey] public required string Name { get; init; }
    [Picture] public required string Sprite { get; init; }
    public bool Unlocked { get; set; }
}
