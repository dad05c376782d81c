namespace Ashmarch.Rules.Meta;

/// <summary>Uploads and unpacks the records of the league boards.</summary>
public sealed class LeaderboardsController(Scene scene) : Component(scene)
{
    /// <summary>A board is named after its member, so the spelling is stored.</summary>
    public enum Leagues
    {
        Bronze, Silver, Gold, HallOfFame, W0, W1, W2, W3, W4, W5, W6, W7, W8, W9, W10, W11, W12, W13, W14, W15, endless,
        Arena,
    }

    public PvPUnitData[] GetUnitsFromScore(UserScore score) => []; // STUB
    public Item[] GetRelics(UserScore score) => []; // STUB
}
