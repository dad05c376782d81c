namespace Ashmarch.Rules.Run;

/// <summary>One room of the map and the rooms it leads to.</summary>
[Serializable]
public sealed class SavedMapSlotData
{
    public int RoomType;

    public int Depth;
    public int Row;
    public int Id;
    public int[] IdOfNextSlots = [];
}
