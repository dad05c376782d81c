namespace Ashmarch.Rules.Run;

/// <summary>Whether a map record can be rebuilt and played on. It comes from a file, so any part of it may be missing.</summary>
static class SavedMapCheck
{
    public static bool CanLoad(GameContent content, SavedMapData map)
    {
        if (map is not { MapSlots: not null, TowerOfSkarthAffixes: not null }) return false;
        if (Array.Find(content.Stages, stage => (int)stage.StageName == map.CurrentStageID) is not { } stage) return false;
        if (map.TowerOfSkarthAffixes.Count > content.TowerAffixes.Length) return false;

        // The stage choice needs no map, only somewhere to go.
        if (map.ShowStageSelection && !stage.IsTower) return stage.UnlocksStages.Length > 0;

        return map.MapSlots.All(slot => IsRoom(content, stage, slot))
            && map.MapSlots.DistinctBy(slot => slot.Id).Count() == map.MapSlots.Length
            && map.MapSlots.Any(slot => slot.Depth == 0)
            && map.MapSlots.Index().All(entry => LeadsOn(entry.Item, later: map.MapSlots[(entry.Index + 1)..]))
            && !map.MapSlots.Any(slot => slot.Id == map.LastRoomID && IsBoss(slot));
    }

    static bool IsRoom(GameContent content, StageBase stage, SavedMapSlotData? slot) =>
        slot is { IdOfNextSlots: not null, Id: >= 0, Depth: >= 0, Row: >= 0 and < MapLayout.TreeWidth }
        && slot.Depth < stage.TreeDepth
        && content.Rooms.Any(room => (int)room.RoomType == slot.RoomType);

    /// <summary>Every room but a boss's has a way out, and each of them goes one level up.</summary>
    static bool LeadsOn(SavedMapSlotData slot, SavedMapSlotData[] later) =>
        (slot.IdOfNextSlots.Length > 0 || IsBoss(slot))
        && slot.IdOfNextSlots.All(id => later.Any(next => next.Id == id && next.Depth == slot.Depth + 1));

    static bool IsBoss(SavedMapSlotData slot) => slot.RoomType == (int)RoomTypes.Boss;
}
