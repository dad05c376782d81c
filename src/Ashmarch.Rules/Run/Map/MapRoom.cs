namespace Ashmarch.Rules.Run;

/// <summary>How one type of room is named and pictured on the map.</summary>
public sealed class MapRoom
{
    /// <summary>Stored by value in saved files: only ever append.</summary>
    public enum RoomTypes
    {
        Normal, Elite, Rest, Skill, Random, Marchant, Boss, NewUnit, PVP, Forge, Treasure, Encounter, APatk, AMatk,
        APdef, AMdef, AAtkSpd, ACastSpd, AThorns, ADoubleSkill, ALifesteal, ADbfRes, Shrine, Keepsake, Challenge,
        AdventurersGuild,
    }

    [ContentKey] public required RoomTypes RoomType { get; init; }
    public required string Name { get; init; }
    public required string Description { get; init; }
    [Picture] public required string Icon { get; init; }

    public static bool IsAffix(RoomTypes type) => type is >= RoomTypes.APatk and <= RoomTypes.ADbfRes;
}
