namespace Ashmarch.DevTools.Autoplay;

sealed record Fight(RoomTypes Room, float Seconds, bool ReachedFatigue, bool Survived);

/// <summary>The party as it arrived in a stage, and what became of it there. The whole tower is one visit.</summary>
sealed record StageVisit(StageNames Stage, int PartySize, float Level)
{
    public List<Fight> Fights { get; } = [];
    public bool Beaten { get; set; }

    /// <summary>The room in which the run was lost.</summary>
    public RoomTypes? FellIn { get; set; }
}

/// <summary>What happened in one run.</summary>
sealed class RunRecord
{
    public ClassNames? StartingClass { get; set; }
    public List<StageVisit> Visits { get; } = [];

    /// <summary>Every class that a hero of the party took into a fight.</summary>
    public HashSet<ClassNames> Classes { get; } = [];

    public HashSet<RoomTypes> Rooms { get; } = [];
    public HashSet<EncounterID> Encounters { get; } = [];
    public int TowerFloorsBeaten { get; set; }

    /// <summary>The league that the end of the run offered.</summary>
    public Leagues? League { get; set; }

    /// <summary>The rating with which the party came off the ladder.</summary>
    public int? Rating { get; set; }

    /// <summary>The score, or an arena run's wins.</summary>
    public int Points { get; set; }

    public int ArcaneCoins { get; set; }
    public int BloodCoins { get; set; }
    public int BuffLimits { get; set; }

    public bool BeatFinalStage => Visits.Any(visit => visit is { Stage: StageNames.Corvale or StageNames.FieldsOfGlory, Beaten: true });
}
