namespace Ashmarch.Rules.Run;

/// <summary>A bonus of the tower's enemies, which grows with every visit to its room.</summary>
public sealed class TowerOfSkarthAffix
{
    [ContentKey] public required RoomTypes AffixName { get; init; }
    public required string Name { get; init; }
    public required string Description { get; init; }
    public required int ValuePerStep { get; init; }
    public int CurrentValue { get; private set; }

    public string Describe(int value) => Description.Replace("<v>", $"{value}");

    public void ResetValue() => CurrentValue = 0;

    public void IncreaseValue() => CurrentValue = CurrentValue.Plus(ValuePerStep);

    public void LoadAffix(int value) => CurrentValue = value;
}
