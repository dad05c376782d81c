namespace Ashmarch.Rules.Run;

/// <summary>The IDs of the run's keepsakes, in the order they were taken.</summary>
[Serializable]
public sealed class SavedKeepsakeData
{
    public int[] CurrentKeepsakes = [];
}
