namespace Ashmarch.Rules.Run;

/// <summary>One stage of the campaign.</summary>
public sealed class StageBase
{
    /// <summary>Stored by value in saved files: only ever append.</summary>
    public enum StageNames
    {
        Plains, Ruins, Dungeon, Passage, PostRuins, Corvale, DepthsOfSkarth, Jealousy, Greed, Loneliness, Incompentence,
        TowerOfSkarth, PostPlains, Marshlands, ForstTundra, CursedGrove, Kazzak, Beast, FieldsOfGlory, CoreJealousy,
        CoreGreed, CoreLoneliness, CoreIncompentence,
    }

    public enum StageTiers { I, II, III, IV, V, VI, VII, VIII, IX, X }

    public enum Difficulties { Normal, Hard, Hardest }

    [ContentKey] public required StageNames StageName { get; init; }
    public required string Name { get; init; }

    /// <summary>What the stage choice says of the place.</summary>
    public string Description { get; init; } = "";

    /// <summary>The backdrop.</summary>
    [Picture] public required string Sprite { get; init; }

    public required Icon Icon { get; init; }
    public Rgba Color { get; init; } = Rgba.White;
    public Difficulties Difficulty { get; init; }
    public StageTiers StageTier { get; init; }
    public EnemyBase[] Enemies { get; init; } = [];
    public EnemyBase[] Bosses { get; init; } = [];
    public StageBase[] UnlocksStages { get; init; } = [];
    public bool ShortStage { get; init; }
    public bool NoCharacterRoom { get; init; }
    public bool NoEliteRooms { get; init; }
    public bool NoRestRooms { get; init; }
    public bool NoMerchants { get; init; }
    public bool NoForges { get; init; }
    public bool NoEncounters { get; init; }
    public bool NoAPRoom { get; init; }
    public bool NoTreasureRoom { get; init; }
    public bool RaidBoss { get; init; }
    public StageObject[] ExtraObjects { get; init; } = [];

    /// <summary>The chance in percent of each rarity.</summary>
    public required int[] DropRates { get; init; }

    /// <summary>The number of levels on the stage's map, the bosses' included.</summary>
    public int TreeDepth => ShortStage ? 7 : 14;

    public bool IsTower => StageName == StageNames.TowerOfSkarth;

    /// <summary>A seed's boss ends the run, and is not offered again once it has been beaten.</summary>
    public bool IsSeed => StageName is >= StageNames.Jealousy and <= StageNames.Incompentence;

    /// <summary>The cores and the tower stay hidden until all four seeds are beaten.</summary>
    public bool NeedsAllSeeds => IsTower || StageName is >= StageNames.CoreJealousy and <= StageNames.CoreIncompentence;
}
