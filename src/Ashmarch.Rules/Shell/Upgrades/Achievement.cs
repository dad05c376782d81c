/*
 * Joins the fixed definition of a goal to the account's progress on it. The init properties are
 * set once, at construction; Progress and Done change later and are set by callers, since nothing
 * here compares Progress with UnlockValue. ResetData returns both to their starting state.
 */
namespace Ashmarch.Rules.Shell;

/// <summary>A goal that the account works towards over many runs.</summary>
public sealed class Achievement
{
    public enum Types { General, Hunting, Progression, Challenges }

    /// <summary>Stored by value in saved files: only ever append.</summary>
    public enum AchievementNames
    {
        /// <summary>
        /// Values count up from 0, so Heal50kTotal is 6. A name inserted at the front would make a
        /// saved 6 read as ApplyAffliction1000.
        /// </summary>
        BeatTwins, BeatNecromancer, BeatInfectingFlower, BeatManticore, Applyburn1000, ApplyAffliction1000,
        Heal50kTotal, Receive20k, Kill2000Enemies, Kill500Elites, Upgradeto10, BeatEchoAncient, BeatTheThingThree,
        KillPaladins, KillWarlocks, KillAssassins, SeedJelousy, SeedGreed, SeedLoneliness, SeedIncompetence,
        TowerOfSkarth, SummonUnits, ApplyPoison, DaggerDamage, BowDamage, CastSpeed100, SurviveLowHP, SwordDamage,
        PhysicalDefense50, ApplyBleed1000, BeatPlainsOfWar, BeatMarshalands, BeatFrostTundra, BeatKazzak, BeatBeast,
        HuntNoxShredder, HuntGoblinTrooper, HuntInfectedFox, KillBeast10Times, KillKazzak10Times, Arena10Wins,
        Arena15Wins, ChallengePlains, ChallengeRuins, ChallengeMarshlands, ChallengeCrypt, ChallengeFrostTundra,
        ChallengePassage, ChallengeDepthsOfSkarth, ChallengeCorvale, BeatCursedGrove, BeatFieldsOfGlory,
        BeatGameTactic1, BeatGameTactic2, BeatGameTactic3, BeatGameTactic4, BeatGameTactic5, BeatGameTactic6,
        BeatGameTactic7, BeatGame3Tactics, ChallengeCursedGrove, ChallengeFieldsOfGlory, HuntRusalka, HuntStrzyga,
        HuntVadnik, CoreJelousy, CoreGreed, CoreLoneliness, CoreIncompetence, CoreJelousy3Tactics, CoreGreed3Tactics,
        CoreLoneliness3Tactics, CoreIncompetence3Tactics,
    }

    public int ID { get; init; }
    public required string Name { get; init; }
    public required string Description { get; init; }
    public required int UnlockValue { get; init; }
    [ContentKey] public required AchievementNames AchivName { get; init; }
    public Types AchievementType { get; init; }
    public required Icon Sprite { get; init; }
    public ItemBase? UnlocksItem { get; init; }
    public int Progress { get; set; }
    public bool Done { get; set; }

    /// <summary>
    /// Built from UnlockValue on each read, so the number shown follows that property and not a
    /// figure in AchivName. With an UnlockValue of 2000, a marker in the text becomes 2000; text
    /// without a marker comes back unchanged.
    /// </summary>
    public string Condition => Description.Replace("<i>", $"{UnlockValue}");

    public void ResetData() => (Done, Progress) = (false, 0);
}
