/*
 * Carries out what follows from entering a room, once the map has made it the current one. A fight
 * only sets the map button to start combat and leaves the room uncleared. An affix room or a visit
 * is cleared at once, which opens the way onward and, outside combat, saves the run. A type with
 * no handler changes nothing.
 */
namespace Ashmarch.Rules.Run;

/// <summary>What happens when the party steps into a room.</summary>
sealed class RoomDispatch(Scene scene)
{
    public void Enter(RoomTypes type)
    {
        if (type is RoomTypes.Normal or RoomTypes.Elite or RoomTypes.Boss or RoomTypes.Challenge)
        {
            LeaveMap(MapButtonActions.RoomAction, "Start combat");
        }
        else if (MapRoom.IsAffix(type))
        {
            scene.Map.IncreaseAffixValue(type);
            scene.Map.RoomCleared();
        }
        else if (HandlerOf(type) is { } visit)
        {
            // The visit comes before RoomCleared because clearing saves the run: healing and skill
            // points have to be given by then.
            visit();
            LeaveMap(MapButtonActions.ShowMap, "Map");
            scene.Map.RoomCleared();
        }
    }

    Action? HandlerOf(RoomTypes type) => type switch
    {
        RoomTypes.Rest => RestRoomEntered,
        RoomTypes.Skill => SkillRoomEntered,
        RoomTypes.Marchant => scene.UI.OpenMerchantPanel,
        RoomTypes.NewUnit => NewUnitRoomEntered,
        RoomTypes.Forge => scene.UI.OpenForgePanel,
        RoomTypes.Treasure => scene.Treasure.Show,
        RoomTypes.Encounter => scene.Encounter.Show,
        RoomTypes.Shrine => scene.UI.OpenShrinePanel,
        RoomTypes.Keepsake => scene.KeepsakeChoice.Show,
        RoomTypes.AdventurersGuild => AdventurersGuildEntered,
        _ => null,
    };

    void RestRoomEntered()
    {
        foreach (var figure in scene.Units.GetUnits(UnitTypes.Friendly))
            figure.Unit.HealUnit(figure.Unit.HealingPower.Plus(figure.Unit.MaxHealth / 2), healer: null, source: null);
    }

    /// <summary>
    /// One point with neither upgrade, two with one of them, three with both.
    /// </summary>
    void SkillRoomEntered() => scene.GiveEveryoneSkillpoints(
        1 + scene.Upgrades.CountUnlocked(UpgradeNames.AbilityPointsRoomPoint1, UpgradeNames.AbilityPointsRoomPoint2));

    void NewUnitRoomEntered() => scene.UI.ShowUnitSelectPanel();

    void AdventurersGuildEntered() => scene.Guild.SetPanelData();

    void LeaveMap(MapButtonActions action, string text)
    {
        scene.UI.CloseMapPanel();
        scene.Flow.CurrentMapButtonAction = action;
        scene.Flow.SetMapButtonText(text);
    }
}
