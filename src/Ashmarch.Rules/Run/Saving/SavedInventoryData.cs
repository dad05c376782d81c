namespace Ashmarch.Rules.Run;

/// <summary>The run's purse, bag and relics, without the empty slots.</summary>
[Serializable]
public sealed class SavedInventoryData
{
    public int Gold;

    public int ForgeDust;
    public SavedItemData[] InventoryItems = [];
    public SavedItemData[] Relics = [];
    public float StagePoints;
}
