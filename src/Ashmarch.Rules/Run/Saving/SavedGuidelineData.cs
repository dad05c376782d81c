namespace Ashmarch.Rules.Run;

/// <summary>One guideline above level 0, by its index in the catalogue.</summary>
[Serializable]
public sealed class SavedGuidelineData
{
    public int GuidelineID;

    public int GuidelineLevel;
}
