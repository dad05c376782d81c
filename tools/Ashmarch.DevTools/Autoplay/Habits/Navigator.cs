namespace Ashmarch.DevTools.Autoplay;

/// <summary>Chooses the way over the map, and from stage to stage.</summary>
sealed class Navigator(Scene scene, RandomSource whim)
{
    /// <summary>How much a room counts for, compared with the one before it on the way.</summary>
    const float Foresight = 0.8f;

    readonly Dictionary<MapSlot, float> _prospects = [];

    public void ChooseRoom()
    {
        var map = scene.Map;
        if (map.CanReroll && !map.CurrentStage!.IsTower && !map.Slots.Any(slot => slot.RoomType == RoomTypes.Treasure))
        {
            map.RerollButtonClicked();
            return;
        }

        var wounds = 1f - scene.Heroes.Average(hero => hero.HealthFill);
        if (map.Slots.Where(map.CanEnter).MaxBy(slot => Prospect(slot, wounds) + whim.Real(0f, 1f)) is { } room) map.SlotClicked(room);
    }

    /// <summary>Any stage will do, so that all get played; but raids are left to accounts that own half of the upgrades.</summary>
    public void ChooseStage()
    {
        var seasoned = scene.Upgrades.Upgrades.Count(upgrade => upgrade.Unlocked) * 2 >= scene.Upgrades.UpgradesLength;
        var stages = scene.StageSelect.Offered.Where(stage => seasoned || !stage.RaidBoss);
        if (whim.PickOrNone([.. stages]) is { } next) scene.StageSelect.StageButtonClicked(next.StageName);
    }

    float Prospect(MapSlot room, float wounds)
    {
        if (_prospects.TryGetValue(room, out var known)) return known;

        var beyond = room.NextSlots.Select(next => Prospect(next, wounds)).DefaultIfEmpty().Max();
        return _prospects[room] = Appeal(room.RoomType, wounds) + Foresight * beyond;
    }

    float Appeal(RoomTypes room, float wounds) => room switch
    {
        RoomTypes.NewUnit or RoomTypes.AdventurersGuild => 20f,
        RoomTypes.Keepsake => 4f,
        RoomTypes.Treasure or RoomTypes.Skill => 3f,
        RoomTypes.Rest => 0.5f + 12f * wounds,
        RoomTypes.Normal => 2.5f - 4f * wounds,
        RoomTypes.Elite => Math.Min(scene.Heroes.Length, 3) - 10f * wounds,
        RoomTypes.Challenge => 2.5f,
        RoomTypes.Marchant or RoomTypes.Shrine => Math.Min(scene.Gold / 80f, 4f),
        RoomTypes.Forge => Math.Min(scene.Inventory.CurrentForgeDust / 30f, 3f),
        _ => 2f,
    };
}
