/*
 * Decides what follows when one side of a fight has fallen. OnAllEnemiesKilled leads to a PvP win,
 * to WinRoom or to Defeat, and Defeat chooses by mode, room and stage whether the challenge, a
 * league offer or the end of the run comes next. The class holds no state of its own and drives
 * the map, flow, loot and combat of the scene. RunEnded, set when a league is offered or the run
 * is lost, also stops EnemyController from filling further rooms.
 */
using static Ashmarch.Rules.Run.StageBase.StageNames;

namespace Ashmarch.Rules.Battle;

/// <summary>What follows a victory or a defeat, by the kind of battle, the stage and the room.</summary>
sealed class Outcomes(Scene scene)
{
    const float FullHealth = 1f;
    const int NarrowEscapeHealth = 9;

    CombatController Combat => scene.Combat;
    UnitRegistry Units => scene.Units;
    AchievementEvents Events => scene.Events;
    StageNames? Stage => scene.Map.CurrentStage?.StageName;
    bool InChallengeRoom => scene.Map.CurrentRoomType == RoomTypes.Challenge;

    /// <summary>
    /// Both sides can fall together. In a normal battle outside the tower, victory needs a hero who
    /// is not a summon; if only summons are left, the team has lost although no enemy stands.
    /// </summary>
    public void OnAllEnemiesKilled()
    {
        if (Combat.CurrentGameMode != BattleModes.Normal)
        {
            scene.PvP.Win();
        }
        else if (Stage == TowerOfSkarth || Units.GetUnits(UnitTypes.Friendly, skipSummoned: true).Length > 0)
        {
            WinRoom();
        }
        else
        {
            // Summons leave with the fight, and only the tower raises the fallen unasked.
            Combat.DestroySummons();
            Defeat();
        }
    }

    public void Defeat()
    {
        // The order of these tests matters: a challenge room in Corvale is lost as a challenge and
        // the run goes on, although that stage would also earn a league.
        if (Combat.CurrentGameMode != BattleModes.Normal) scene.PvP.PlayerUnitsKilledRefresh();
        else if (InChallengeRoom) LoseChallenge();
        else if (LeagueOf(Stage) is { } league) OfferLeague(league);
        else LoseRun();

        foreach (var enemy in Units.GetUnits(UnitTypes.Enemy)) enemy.Unit.RemoveAllBuffs();
    }

    void WinRoom()
    {
        foreach (var survivor in Units.GetUnits(UnitTypes.Friendly))
        {
            // Raised once for each survivor at 9 health or less. It is read before the survivor's
            // own end-of-fight step and before any revival, so the health is that of the fight
            // itself.
            if (survivor.Unit.CurrentHealth <= NarrowEscapeHealth) Events.UnitBelow10.Raise(AchievementNames.SurviveLowHP);
            survivor.OnAllEnemiesKilled();
        }

        ClearRoom();
        if (scene.Map.CurrentRoomType is { } room) scene.Loot.OnRoomCleared(room);
        scene.Inspector.UpdateSelectedUnitInfo();

        // The tower raises the fallen at full health by itself; elsewhere the player gets a panel
        // for it.
        if (Units.Fallen.Count > 0)
        {
            if (Stage == TowerOfSkarth) Combat.RevivePlayerUnits(FullHealth);
            else scene.Flow.ShowReviveUnitsPanel();
        }

        scene.Tactics.ApplyCurrentTacticAtTheEndOfCombat();
        // A stage without an entry in ChallengeOf gives null, and nothing is raised.
        if (InChallengeRoom && ChallengeOf(Stage) is var (challenge, achievement)) challenge.Raise(achievement);
        Combat.AfterCombatCleanup();
    }

    /// <summary>A lost challenge costs nothing but its reward.</summary>
    void LoseChallenge()
    {
        Units.RemoveEnemies();
        Combat.RevivePlayerUnits(FullHealth);
        InspectFirstHero();
        ClearRoom();
        // The room is first cleared like a won one, which gives the player the map button back,
        // and only then reported as lost.
        scene.Map.RoomLost();
        Combat.AfterCombatCleanup();
        scene.Game.Notices.Enqueue("The challenge is lost. Your heroes rise again, without its reward.");
    }

    void OfferLeague(Leagues league)
    {
        // From here on EnemyController creates no new room, even though the team is revived below
        // and stands on the field again.
        Combat.RunEnded = true;
        Units.RemoveEnemies();
        Combat.RevivePlayerUnits(FullHealth);
        InspectFirstHero();
        scene.Inspector.DisableSelector();
        scene.Deposit.DestroyResourceDeposit();
        Combat.RestorePhoenixes();
        Combat.ClearTeamLater();
        scene.Flow.ShowLeaderboarsChoosePanel(league);
    }

    void InspectFirstHero()
    {
        // With nobody alive the pattern does not match, and the inspector keeps its selection.
        if (Units.Living(UnitTypes.Friendly) is [var first, ..]) scene.Inspector.UnitClicked(first.Unit);
    }

    void LoseRun()
    {
        Combat.RunEnded = true;
        scene.Flow.OpenSummaryPanel(seconds: 2f);
        scene.Account.GameOver();
    }

    void ClearRoom()
    {
        scene.Flow.SetMapButtonText("Map");
        scene.Flow.CurrentMapButtonAction = MapButtonActions.ShowMap;
        scene.Map.RoomCleared();
        // The button is enabled last, when its text and action are already those of the map.
        scene.Flow.EnableMapButton();
    }

    /// <summary>A team that falls this late in a run may still enter a league.</summary>
    static Leagues? LeagueOf(StageNames? stage) => stage switch
    {
        Passage or DepthsOfSkarth or CursedGrove => Leagues.Bronze,
        Corvale or FieldsOfGlory => Leagues.Silver,
        Jealousy or Greed or Loneliness or Incompentence => Leagues.Silver,
        CoreJealousy or CoreGreed or CoreLoneliness or CoreIncompentence => Leagues.Silver,
        TowerOfSkarth => Leagues.Gold,
        _ => null,
    };

    (AchievementEvent, AchievementNames)? ChallengeOf(StageNames? stage) => stage switch
    {
        Plains => (Events.ChallengePlains, AchievementNames.ChallengePlains),
        Ruins => (Events.ChallengeRuins, AchievementNames.ChallengeRuins),
        Marshlands => (Events.ChallengeMarshlands, AchievementNames.ChallengeMarshlands),
        Dungeon => (Events.ChallengeCrypt, AchievementNames.ChallengeCrypt),
        ForstTundra => (Events.ChallengeFrostTundra, AchievementNames.ChallengeFrostTundra),
        CursedGrove => (Events.ChallengeFrostTundra, AchievementNames.ChallengeCursedGrove),
        FieldsOfGlory => (Events.ChallengeFrostTundra, AchievementNames.ChallengeFieldsOfGlory),
        Passage => (Events.ChallengePassage, AchievementNames.ChallengePassage),
        DepthsOfSkarth => (Events.ChallengeDepthsOfSkarth, AchievementNames.ChallengeDepthsOfSkarth),
        Corvale => (Events.ChallengeCorvale, AchievementNames.ChallengeCorvale),
        _ => null,
    };
}
