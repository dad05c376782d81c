namespace Ashmarch.Rules.Run;

/// <summary>One room of the map.</summary>
public sealed class MapSlot
{
    public RoomTypes RoomType { get; set; }
}
