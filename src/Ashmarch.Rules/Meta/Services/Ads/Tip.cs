namespace Ashmarch.Rules.Meta;

/// <summary>A piece of advice, which is all that the game's ads advertise.</summary>
public sealed class Tip
{
    [ContentKey] public required string Title { get; init; }
    public required string Text { get; init; }
    public required Icon Sprite { get; init; }
}
