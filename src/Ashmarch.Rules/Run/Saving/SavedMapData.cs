namespace Ashmarch.Rules.Run;

/// <summary>The current stage's map and the party's place on it.</summary>
[Serializable]
public sealed class SavedMapData
{
    public int CurrentStageID;

    /// <summary>-1 before the first room of a map and after its boss.</summary>
    public int LastRoomID = -1;

    public SavedMapSlotData[] MapSlots = [];

    /// <summary>The value of each tower affix, by its index.</summary>
    public Dictionary<int, int> TowerOfSkarthAffixes = [];

    public int RerollsLeft;
    public bool ShowStageSelection;
}
