/*
 * Fills a fresh map by random draws: bosses take the top level, the short or long recipe follows,
 * and tower rooms come last. Slots start out Normal, which counts as free, so a draw without
 * override takes only free rooms, while one with it may replace anything but a boss. The number a
 * step asks for may not survive the later ones, so moving a step changes the mix.
 */
using static Ashmarch.Rules.Run.MapRoom.RoomTypes;

namespace Ashmarch.Rules.Run;

/// <summary>Gives the slots of a fresh map their rooms. The order matters: a step that overrides replaces earlier ones.</summary>
sealed class RoomPlacement(Scene scene, StageBase stage, List<MapSlot> slots)
{
    const int MaxDraws = 100;
    const int AffixDrawsPerLevel = 20;

    RandomSource Dice => scene.Random;

    int Top => stage.TreeDepth;

    bool ChainedMediocrity => scene.Tactics.IsTacticEquipped(TacticNames.ChainedMediocrity, UnitTypes.Friendly);

    public void SetRoomTypes()
    {
        SetBossRooms();
        if (stage.ShortStage) SetShortStageRooms();
        else SetLongStageRooms();

        // Runs after the recipe so that only rooms still Normal turn Elite; any earlier, it would
        // leave no free rooms for the draws without override.
        scene.Map.SetAllRoomsAsElite();
        if (stage.IsTower) SetTowerRooms();
    }

    void SetBossRooms()
    {
        // Levels count from 0, so a TreeDepth of 15 has its bosses on level 14.
        foreach (var slot in slots.Where(slot => slot.Depth == Top - 1)) slot.RoomType = Boss;
    }

    void SetShortStageRooms()
    {
        SetRooms(Elite, 4, 1, Top);
        SetRooms(Rest, 2, 1, 4);
        SetRooms(Marchant, 2, 1, Top, overrideAllTypes: true);
        SetRooms(Forge, 1, 1, Top, overrideAllTypes: true);
        SetRooms(RoomTypes.Encounter, 1, 4, Top);
        if (Unlocked(UpgradeNames.AbilityPointsRoom)) SetRooms(Skill, 1, 1, Top, overrideAllTypes: true);
        if (Unlocked(UpgradeNames.WeaponTreasureRoom)) SetRooms(Treasure, 1, 1, Top, overrideAllTypes: true);
        SetRooms(Keepsake, 1, 1, Top);
        if (ChainedMediocrity) SetRooms(Normal, 25, 1, Top, overrideAllTypes: true);
    }

    void SetLongStageRooms()
    {
        if (!stage.NoCharacterRoom) SetRecruitRooms();

        if (stage.StageTier > StageTiers.I) SetRooms(Elite, 6, 1, Top);
        else SetRooms(Elite, 5, 6, 12);

        SetRooms(Rest, 3, 12, Top);
        SetRooms(Forge, 1, 6, 12, overrideAllTypes: true);
        SetOneToThreeRooms(RoomTypes.Encounter, minDepth: 2);
        if (Unlocked(UpgradeNames.AbilityPointsRoom)) SetRooms(Skill, 1, 1, Top);
        if (Unlocked(UpgradeNames.WeaponTreasureRoom)) SetRooms(Treasure, 1, 1, Top);
        SetOneToThreeRooms(Keepsake, minDepth: 1);
        if (Dice.Roll100(40)) SetRooms(Challenge, 1, 10, Top - 2);

        if (stage.StageName == StageNames.Plains) SetRooms(Marchant, 2, 6, Top, overrideAllTypes: true);
        else SetLaterStageRooms();
    }

    void SetRecruitRooms()
    {
        // Level 5 holds at most seven rooms, so recruits claim nearly all of it while it is still
        // free; guilds may then replace some of them.
        SetRooms(NewUnit, 6, 5, 5);
        if (Unlocked(UpgradeNames.AdventurersGuild)) SetRooms(RoomTypes.AdventurersGuild, Dice.Between(2, 3), 5, 5, overrideAllTypes: true);
    }

    void SetLaterStageRooms()
    {
        if (Unlocked(UpgradeNames.ShrineOfDarkness) || Unlocked(UpgradeNames.ShrineOfLight)) SetRooms(Shrine, 1, 1, Top);
        SetRooms(Marchant, 2, 2, Top, overrideAllTypes: true);
        SetRooms(Forge, 1, 1, 4, overrideAllTypes: true);
        if (scene.Keepsakes.GetKeepsakeValue(KeepsakeIDs.EliteRoom, UnitTypes.Friendly) > 0f) SetRooms(Elite, 2, 1, 12);
        SetRooms(Elite, (int)scene.Guidelines.GetGuideLineValue(GuidelineNames.EliteRoom, UnitTypes.Friendly), 1, 12);
        if (ChainedMediocrity) SetRooms(Normal, 50, 1, 12, overrideAllTypes: true);
    }

    void SetTowerRooms()
    {
        for (var depth = 1; depth <= 14; depth += Dice.Between(3, 4))
        {
            // Each draw picks from the whole level again, so a room can be hit repeatedly and
            // keeps the last affix drawn.
            for (var i = 0; i < AffixDrawsPerLevel; i++)
                SetRooms(Dice.Pick(scene.Map.TowerAffixes).AffixName, 1, depth, depth, overrideAllTypes: true);
        }

        SetRooms(Treasure, 3, 1, Top);
    }

    /// <summary>
    /// The two rolls are independent: of 100 maps, about 40 ask for one room, 50 for two and 10 for
    /// three.
    /// </summary>
    void SetOneToThreeRooms(RoomTypes type, int minDepth)
    {
        SetRooms(type, 1, minDepth, Top);
        if (Dice.Roll100(50)) SetRooms(type, 1, minDepth, Top);
        if (Dice.Roll100(20)) SetRooms(type, 1, minDepth, Top);
    }

    /// <summary>
    /// Both depth limits are inclusive, and levels beyond the top match nothing.
    /// </summary>
    void SetRooms(RoomTypes type, int number, int minDepth, int maxDepth, bool overrideAllTypes = false)
    {
        if (IsForbidden(type)) return;

        var candidates = slots.FindAll(slot => slot.Depth >= minDepth && slot.Depth <= maxDepth);
        for (var draws = 0; draws < MaxDraws && number > 0 && candidates.Count > 0; draws++)
        {
            // An unsuitable room stays among the candidates and still costs a draw, so MaxDraws
            // ends the loop when no free room is left, with fewer rooms placed than asked for.
            var slot = Dice.Pick(candidates);
            if (slot.RoomType == Boss || (slot.RoomType != Normal && !overrideAllTypes)) continue;

            slot.RoomType = type;
            candidates.Remove(slot);
            number--;
        }
    }

    bool IsForbidden(RoomTypes type) => type switch
    {
        Elite => stage.NoEliteRooms,
        RoomTypes.Encounter => stage.NoEncounters,
        Forge => stage.NoForges,
        Marchant => stage.NoMerchants,
        Rest => stage.NoRestRooms,
        Treasure => stage.NoTreasureRoom,
        Skill => stage.NoAPRoom,
        _ => false,
    };

    bool Unlocked(UpgradeNames upgrade) => scene.Upgrades.UpgradeUnlocked(upgrade);
}
