namespace Ashmarch.Rules.Run;

/// <summary>A run between two rooms. In all its records, the names, types and order of the fields are the file format.</summary>
[Serializable]
public sealed class SavedRunData
{
    public SavedMapData SavedMapData = new();

    public SavedInventoryData SavedInventoryData = new();
    public SavedUnitData[] SavedUnitsData = [];
    public SavedKeepsakeData SavedKeepsakeData = new();
    public SavedGuidelineData[] SavedGuidelinesData = [];
    public int Score;
    public int Kills;
    public ulong DmgDone;
    public ulong DmgHealed;
    public ulong DmgTaken;
    public int ArcaneCoinsCollected;
    public int BloodCoinsCollected;
    public int TowerOfSkarthDepth;
    public int[] PanelList = [];
    public int GuidelinePoints;
}
