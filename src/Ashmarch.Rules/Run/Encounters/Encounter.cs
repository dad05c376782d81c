namespace Ashmarch.Rules.Run;

/// <summary>A small story on the road, with a choice.</summary>
public sealed class Encounter
{
    public enum EncounterID
    {
        SleepingGuard, MysteriousSigns, AncientScroll, BigChest, MagicPortal, DamagedDoor, MasterArmorer, DarkRitual,
    }

    [ContentKey] public required EncounterID ID { get; init; }
    public required string Name { get; init; }
    public required string Description { get; init; }
    [Picture] public required string Icon { get; init; }

    /// <summary>The main option, then the random one.</summary>
    public required EncouterOption[] Choices { get; init; }

    public required int AppearancePower { get; init; }
    public required EncounterOutcome MainOutcome { get; init; }
    public required EncounterOutcome[] RandomOutcomes { get; init; }
}
