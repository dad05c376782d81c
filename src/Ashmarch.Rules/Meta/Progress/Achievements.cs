/*
 * Turns the scene's achievement events into progress, and finishes an achievement once its target
 * is reached. Start subscribes to two groups of events: for the counted ones the reported value is
 * added to the stored progress, for the measured ones it replaces it. Both handlers end in
 * Advance, which writes the progress and, at the target, marks the achievement done, unlocks its
 * item, saves the account and notifies the UI.
 */
namespace Ashmarch.Rules.Meta;

/// <summary>Counts what the scene's achievement events report, and pays the rewards.</summary>
public sealed class Achievements(Scene scene) : Component(scene)
{
    public void AchievementValueUnlock(AchievementNames name, int value) => Advance(Find(name), value);

    public void AchievementIncrement(AchievementNames name, int value)
    {
        var achievement = Find(name);
        Advance(achievement, achievement.Progress.Plus(value));
    }

    internal override void Start()
    {
        var on = Scene.Events;
        AchievementEvent[] counted =
        [
            on.BeatKazzak10, on.BeatBeast10, on.ApplyBurn, on.ApplyBleed, on.ApplyAffliction, on.ApplyPoison, on.Heal50k,
            on.Receive20k, on.DaggerDamage, on.BowDamage, on.SwordDamage, on.KillEnemies, on.KillElites, on.KillPaladins,
            on.KillAssassins, on.KillWarlocks, on.HuntFox, on.HuntGoblin, on.HuntNoxShre, on.HuntRusalka, on.HuntStrzyga,
            on.HuntVodnik, on.SummonUnits,
        ];
        // An event belongs in one list only: in both, a single report would be added to the
        // progress and also replace it.
        AchievementEvent[] measured =
        [
            on.BeatTwins, on.BeatNecromancer, on.BeatFlower, on.BeatManticore, on.BeatEchoAncient, on.BeatTheThingThree,
            on.BeatSeedGreed, on.BeatSeedIncompetence, on.BeatSeedJelousy, on.BeatSeedLoneliness, on.BeatTowerOfSkarth,
            on.BeatPOW, on.BeatFT, on.BeatKazzak, on.BeatBeast, on.BeatTheGameWithTactic, on.BeatTheGameWith3Tactics,
            on.BeatCoreJelousy, on.BeatCoreGreed, on.BeatCoreIncompetence, on.BeatCoreLoneliness, on.BeatCoreJelousy3Tactics,
            on.BeatCoreGreed3Tactics, on.BeatCoreIncompetence3Tactics, on.BeatCoreLoneliness3Tactics, on.ChallengePlains,
            on.ChallengeRuins, on.ChallengeMarshlands, on.ChallengeCrypt, on.ChallengeFrostTundra, on.ChallengePassage,
            on.ChallengeDepthsOfSkarth, on.ChallengeCorvale, on.CastSpeed, on.PDefense, on.UnitBelow10, on.Upgrade10, on.Wins10,
            on.Wins15,
        ];
        foreach (var source in counted) source.Raised += AchievementIncrement;
        foreach (var source in measured) source.Raised += AchievementValueUnlock;
    }

    /// <summary>
    /// The enum's number is the index, so the content must list the achievements in enum order, or
    /// the wrong one gets the credit.
    /// </summary>
    Achievement Find(AchievementNames name) => Content.Achievements[(int)name];

    /// <summary>Progress short of the target is not worth a write of its own; it goes with the next save.</summary>
    void Advance(Achievement achievement, int progress)
    {
        // A finished achievement ignores later reports, so its item and its notification come
        // once.
        if (achievement.Done) return;

        // Only the stored value is capped. With a target of 100, a progress of 95 and a report of
        // 10, 105 comes in, 100 is stored, and 105 passes the test below.
        achievement.Progress = Math.Min(progress, achievement.UnlockValue);
        if (progress < achievement.UnlockValue) return;

        // The flag and the item's unlock are set before the save, so that it runs with both in
        // place.
        achievement.Done = true;
        achievement.UnlocksItem?.Unlock();
        Scene.Account.SaveData();
        Scene.UI.ShowAchievementNotification(achievement);
    }
}
