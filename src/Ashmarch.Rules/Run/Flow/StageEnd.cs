/*
 * Settles a beaten boss stage when RunFlow's map button is pressed in the boss room. Run first
 * leads on, to a league choice, the stage selection or the next tower floor, and then raises the
 * achievements that belong to the stage. The switches at the end map a stage name to its event and
 * achievement, and null means that there is none. The class keeps no state between calls; what it
 * changes lies in the scene and the account.
 */
using static Ashmarch.Rules.Run.StageBase.StageNames;

namespace Ashmarch.Rules.Run;

/// <summary>Where the run goes after a boss, and what the account earns for it.</summary>
public sealed class StageEnd(Scene scene)
{
    /// <summary>
    /// Compared for equality with the depth, which grows by one per floor; beating the boss at this
    /// depth ends the run.
    /// </summary>
    public const int TopTowerFloor = 10;

    /// <summary>
    /// WinCampaign checks each pair by itself, so a win with several of these tactics raises
    /// several achievements.
    /// </summary>
    static readonly (TacticNames Tactic, AchievementNames Achievement)[] TacticWins =
    [
        (TacticNames.Firefeeding, AchievementNames.BeatGameTactic1),
        (TacticNames.Challenging, AchievementNames.BeatGameTactic2),
        (TacticNames.NoSelfReflection, AchievementNames.BeatGameTactic3),
        (TacticNames.EmptyBlades, AchievementNames.BeatGameTactic4),
        (TacticNames.ChainedMediocrity, AchievementNames.BeatGameTactic5),
        (TacticNames.GoldHunting, AchievementNames.BeatGameTactic6),
        (TacticNames.OverExhausting, AchievementNames.BeatGameTactic7),
    ];

    AchievementEvents Events => scene.Events;

    GameController Account => scene.Account;

    internal void Run()
    {
        if (scene.Map.CurrentStage is not { } stage) return;

        scene.Map.ShowingStageSelection = true;
        // The stage is held in a local, so the events are raised for the one just beaten, whatever
        // leading on does to the map.
        LeadOn(stage);
        RaiseEvents(stage.StageName);
    }

    void LeadOn(StageBase stage)
    {
        if (stage.IsSeed)
        {
            // This already ends the run and removes its save, yet Run still goes on to raise the
            // stage's events.
            scene.Flow.ShowLeaderboarsChoosePanel(Leagues.Silver);
        }
        else if (!stage.IsTower)
        {
            // Two short stages are worth as much as one full stage.
            scene.Inventory.StagePoints += stage.ShortStage ? 0.5f : 1f;
            scene.Flow.ShowStageSelectPanel(loadedRun: false);
        }
        else if (scene.Combat.TowerOfSkarthDepth == TopTowerFloor)
        {
            scene.Flow.ShowLeaderboarsChoosePanel(Leagues.Gold);
        }
        else
        {
            // From depth 9 this moves to 10 and shows a new map; the next boss then takes the
            // branch above.
            scene.Combat.TowerOfSkarthDepth++;
            scene.Map.NextTowerLevel();
            scene.UI.ShowMapPanel();
        }
    }

    void RaiseEvents(StageNames stage)
    {
        // Steps are independent, so one stage may pass several: FieldsOfGlory wins the campaign
        // and also has a victory of its own.
        CompleteSeed(stage);
        if (stage is Corvale or FieldsOfGlory) WinCampaign();
        // The pattern does not match null, so a stage without an entry is skipped. CoreGreed
        // beaten with three cursed tactics raises BeatCoreGreed3Tactics here and then
        // BeatCoreGreed below.
        if (CursedVictoryOf(stage) is var (cursed, feat) && scene.Tactics.AreThreeCursedTacticsEquipped()) cursed.Raise(feat);
        if (VictoryOf(stage) is var (victory, achievement)) victory.Raise(achievement);
        if (RaidTallyOf(stage) is var (tally, tenKills))
        {
            // Raised at every kill, in addition to the plain victory; no counting is done here.
            // The account is saved directly afterwards.
            tally.Raise(tenKills);
            Account.SaveData();
        }
    }

    void CompleteSeed(StageNames stage)
    {
        // Or-assignment only ever sets a flag: beating Greed leaves the other three as they were,
        // and no later stage clears it.
        Account.GreedCompleted |= stage == Greed;
        Account.LonelinessCompleted |= stage == Loneliness;
        Account.JelousyCompleted |= stage == Jealousy;
        Account.IncompetenceCompleted |= stage == Incompentence;
    }

    void WinCampaign()
    {
        // Raised for either campaign ending, Corvale or FieldsOfGlory, whatever tactics are
        // equipped.
        Events.BeatEchoAncient.Raise(AchievementNames.BeatEchoAncient);
        foreach (var (tactic, achievement) in TacticWins)
        {
            if (scene.Tactics.IsTacticEquipped(tactic, UnitTypes.Friendly)) Events.BeatTheGameWithTactic.Raise(achievement);
        }

        // A separate reward on top of those for single tactics, since the loop above does not look
        // at how many are equipped.
        if (scene.Tactics.AreThreeCursedTacticsEquipped()) Events.BeatTheGameWith3Tactics.Raise(AchievementNames.BeatGame3Tactics);
        Account.Wins = Account.Wins.Plus(1);
        Account.AddArenaPasses(1);
    }

    (AchievementEvent, AchievementNames)? VictoryOf(StageNames stage) => stage switch
    {
        Plains => (Events.BeatTwins, AchievementNames.BeatTwins),
        Ruins => (Events.BeatNecromancer, AchievementNames.BeatNecromancer),
        Dungeon => (Events.BeatFlower, AchievementNames.BeatInfectingFlower),
        Passage => (Events.BeatManticore, AchievementNames.BeatManticore),
        DepthsOfSkarth => (Events.BeatTheThingThree, AchievementNames.BeatTheThingThree),
        Greed => (Events.BeatSeedGreed, AchievementNames.SeedGreed),
        Loneliness => (Events.BeatSeedLoneliness, AchievementNames.SeedLoneliness),
        Jealousy => (Events.BeatSeedJelousy, AchievementNames.SeedJelousy),
        Incompentence => (Events.BeatSeedIncompetence, AchievementNames.SeedIncompetence),
        CoreJealousy => (Events.BeatCoreJelousy, AchievementNames.CoreJelousy),
        CoreGreed => (Events.BeatCoreGreed, AchievementNames.CoreGreed),
        CoreLoneliness => (Events.BeatCoreLoneliness, AchievementNames.CoreLoneliness),
        CoreIncompentence => (Events.BeatCoreIncompetence, AchievementNames.CoreIncompetence),
        TowerOfSkarth => (Events.BeatTowerOfSkarth, AchievementNames.TowerOfSkarth),
        PostPlains => (Events.BeatPOW, AchievementNames.BeatPlainsOfWar),
        CursedGrove => (Events.BeatPOW, AchievementNames.BeatCursedGrove),
        FieldsOfGlory => (Events.BeatPOW, AchievementNames.BeatFieldsOfGlory),
        ForstTundra => (Events.BeatFT, AchievementNames.BeatFrostTundra),
        Marshlands => (Events.BeatFT, AchievementNames.BeatMarshalands),
        Kazzak => (Events.BeatKazzak, AchievementNames.BeatKazzak),
        Beast => (Events.BeatBeast, AchievementNames.BeatBeast),
        _ => null,
    };

    (AchievementEvent, AchievementNames)? CursedVictoryOf(StageNames stage) => stage switch
    {
        CoreJealousy => (Events.BeatCoreJelousy3Tactics, AchievementNames.CoreJelousy3Tactics),
        CoreGreed => (Events.BeatCoreGreed3Tactics, AchievementNames.CoreGreed3Tactics),
        CoreLoneliness => (Events.BeatCoreLoneliness3Tactics, AchievementNames.CoreLoneliness3Tactics),
        CoreIncompentence => (Events.BeatCoreIncompetence3Tactics, AchievementNames.CoreIncompetence3Tactics),
        _ => null,
    };

    (AchievementEvent, AchievementNames)? RaidTallyOf(StageNames stage) => stage switch
    {
        Kazzak => (Events.BeatKazzak10, AchievementNames.KillKazzak10Times),
        Beast => (Events.BeatBeast10, AchievementNames.KillBeast10Times),
        _ => null,
    };
}
