namespace Ashmarch.Rules.Run;

/// <summary>The current stage, its map and the player's place on it.</summary>
public sealed class MapController(Scene scene) : Component(scene)
{
    const int NoRoom = -1;

    readonly MapLayout _layout = new(scene.Random);
    readonly RoomDispatch _dispatch = new(scene);
    List<MapSlot> _slots = [];

    public StageBase? CurrentStage { get; set; }

    /// <summary>Level by level from the bottom, each level from the left.</summary>
    public IReadOnlyList<MapSlot> Slots => _slots;

    public IReadOnlyList<PathLine> Lines { get; private set; } = [];

    /// <summary>The room entered last; none at the start of a stage.</summary>
    public MapSlot? CurrentRoom { get; set; }

    public RoomTypes? CurrentRoomType => CurrentRoom?.RoomType;

    public int CurrentRoomDepth => CurrentRoom?.Depth ?? 0;

    public int RerollsLeft { get; private set; }

    public bool CanReroll => RerollsLeft > 0 && CurrentRoom is null && !Scene.Combat.RunEnded;

    /// <summary>A boss is beaten and the next stage is not chosen yet. The tower, which has no choice, never clears it.</summary>
    public bool ShowingStageSelection { get; internal set; }

    /// <summary>The decorations on the battlefield.</summary>
    public IReadOnlyList<StageObject> StageObjects { get; private set; } = [];

    public TowerOfSkarthAffix[] TowerAffixes => Content.TowerAffixes;

    /// <summary>None outside the tower.</summary>
    public int? TowerOfSkarthCounter => CurrentStage is { IsTower: true } ? Scene.Combat.TowerOfSkarthDepth : null;

    public ArenaCosmetic? PlayerArena { get; private set; }

    public ArenaCosmetic? OpponentArena { get; private set; }

    public EnemyBase[] GetAllEnemies() => [.. Content.Stages.SelectMany(stage => stage.Enemies)];

    public EnemyBase[] GetAllBosses() => [.. Content.Stages.SelectMany(stage => stage.Bosses)];

    public MapRoom GetRoom(RoomTypes type) => Content.Rooms.First(room => room.RoomType == type);

    public TowerOfSkarthAffix? GetAffix(RoomTypes type) => Array.Find(TowerAffixes, affix => affix.AffixName == type);

    public void LoadNewStage(StageNames name)
    {
        var stage = CurrentStage = GetStage(name);
        StageObjects = stage.ExtraObjects;
        CreateMap(stage);
        CurrentRoom = null;
        RerollsLeft = Scene.Upgrades.CountUnlocked(UpgradeNames.MapReroll1, UpgradeNames.MapReroll2);
        if (stage.RaidBoss) EnterRaid();
    }

    public void NextTowerLevel() => LoadNewStage(StageNames.TowerOfSkarth);

    /// <summary>Changes the stage without building a map, for the arena's loot.</summary>
    public void SetCurrentStage(StageNames name) => CurrentStage = GetStage(name);

    public bool CanEnter(MapSlot slot) =>
        slot.Clickable && Scene.Flow.IsBetweenRooms && CurrentRoomType != RoomTypes.Boss && _slots.Contains(slot);

    public void SlotClicked(MapSlot slot)
    {
        if (!CanEnter(slot)) return;

        foreach (var line in CurrentRoom?.NextSlotConnections ?? [])
        {
            if (line.To == slot) line.MarkTaken();
            else line.Dim();
        }

        CurrentRoom = slot;
        RerollsLeft = 0;
        Scene.RunSave.RemoveSavedRun();
        _dispatch.Enter(slot.RoomType);
    }

    public void RoomCleared()
    {
        if (CurrentRoom is not { } room) return;

        room.Outcome = MapSlot.Outcomes.Cleared;
        foreach (var next in room.NextSlots) next.Clickable = true;
        foreach (var slot in _slots.Where(slot => slot.Depth == room.Depth))
        {
            slot.Clickable = false;
            foreach (var line in slot.NextSlotConnections) line.Dim();
        }

        // After a fight the save waits for the map button: by then the loot is paid and the fallen are decided on.
        if (!Scene.Combat.InCombat) Scene.RunSave.SaveCurrentRun();
    }

    public void ShowMapPanel()
    {
        foreach (var line in CurrentRoom?.NextSlotConnections ?? []) line.Highlight();
    }

    public void RerollButtonClicked()
    {
        if (CanReroll) Reroll();
    }

    /// <summary>Rerolls at any time, with or without rerolls left.</summary>
    public void DebugReroll()
    {
        if (Scene.Account.DebugModeOn) Reroll();
    }

    /// <summary>Does nothing without the keepsake that asks for it.</summary>
    public void SetAllRoomsAsElite()
    {
        if (Scene.Keepsakes.GetKeepsakeValue(KeepsakeIDs.AllElite, UnitTypes.Friendly) <= 0f) return;

        foreach (var slot in _slots.Where(slot => slot.RoomType == RoomTypes.Normal)) slot.RoomType = RoomTypes.Elite;
    }

    public void IncreaseAffixValue(RoomTypes affixType) => GetAffix(affixType)?.IncreaseValue();

    public void ResetAllAffixes()
    {
        foreach (var affix in TowerAffixes) affix.ResetValue();
    }

    public void LoadArenas(int playerArenaID, int opponentArenaID)
    {
        PlayerArena = Scene.Cosmetics.GetArenaCosmetic(playerArenaID);
        OpponentArena = Scene.Cosmetics.GetArenaCosmetic(opponentArenaID);
    }

    internal SavedMapData SaveMap(StageBase stage) => new()
    {
        CurrentStageID = (int)stage.StageName,
        LastRoomID = CurrentRoom is { RoomType: not RoomTypes.Boss } room ? room.Id : NoRoom,
        MapSlots = [.. _slots.Select(SaveSlot)],
        TowerOfSkarthAffixes = TowerAffixes.Index().ToDictionary(entry => entry.Index, entry => entry.Item.CurrentValue),
        RerollsLeft = RerollsLeft,
        ShowStageSelection = ShowingStageSelection,
    };

    /// <summary>Puts the party back where a record that <see cref="SavedMapCheck"/> has passed left it.</summary>
    internal void LoadSavedMap(SavedMapData savedMapData)
    {
        var stage = CurrentStage = GetStage((StageNames)savedMapData.CurrentStageID);

        // Even at the stage choice: the affixes outlive the scene, and may still hold an earlier run's values.
        for (var i = 0; i < savedMapData.TowerOfSkarthAffixes.Count; i++)
            TowerAffixes[i].LoadAffix(savedMapData.TowerOfSkarthAffixes.GetValueOrDefault(i));

        if (savedMapData.ShowStageSelection && !stage.IsTower)
        {
            Scene.Flow.ShowStageSelectPanel(loadedRun: true);
            Scene.UI.CloseMapPanel();
            return;
        }

        Scene.Flow.MapButtonClicked(savedRun: true);
        _slots = _layout.Restore(savedMapData.MapSlots);
        SetConnections();
        CurrentRoom = _slots.Find(slot => slot.Id == savedMapData.LastRoomID);
        foreach (var slot in CurrentRoom?.NextSlots ?? FirstLevel()) slot.Clickable = true;
        if (CurrentRoom is { } last) MarkTheWayTo(last);
        RerollsLeft = savedMapData.RerollsLeft;
        if (stage.RaidBoss) EnterRaid();
    }

    /// <summary>Marks the current room lost, which has been cleared all the same.</summary>
    internal void RoomLost()
    {
        if (CurrentRoom is { } room) room.Outcome = MapSlot.Outcomes.Lost;
    }

    /// <summary>
    /// The run file keeps only the last room of the way there. A room below it is sure to have been played where it is the
    /// only one on its level from which the way could have come.
    /// </summary>
    static void MarkTheWayTo(MapSlot last)
    {
        for (List<MapSlot> level = [last]; level.Count > 0; level = [.. level.SelectMany(slot => slot.PreviousSlots).Distinct()])
        {
            if (level is [var only])
                only.Outcome = only.RoomType == RoomTypes.Challenge ? MapSlot.Outcomes.Played : MapSlot.Outcomes.Cleared;
        }
    }

    static SavedMapSlotData SaveSlot(MapSlot slot) => new()
    {
        RoomType = (int)slot.RoomType,
        Depth = slot.Depth,
        Row = slot.Row,
        Id = slot.Id,
        IdOfNextSlots = [.. slot.NextSlots.Select(next => next.Id)],
    };

    StageBase GetStage(StageNames name) => Content.Stages.First(stage => stage.StageName == name);

    List<MapSlot> FirstLevel() => _slots.FindAll(slot => slot.Depth == 0);

    void CreateMap(StageBase stage)
    {
        _slots = _layout.Create(stage.TreeDepth);
        SetConnections();
        new RoomPlacement(Scene, stage, _slots).SetRoomTypes();
        SetButtons();
    }

    void SetConnections()
    {
        foreach (var slot in _slots)
            slot.NextSlotConnections = [.. slot.NextSlots.Select(next => new PathLine(slot, next, Scene.Account.BasicMapLine))];
        Lines = [.. _slots.SelectMany(slot => slot.NextSlotConnections)];
    }

    void SetButtons()
    {
        foreach (var slot in FirstLevel())
        {
            slot.Clickable = true;
            foreach (var line in slot.NextSlotConnections) line.FadeOut();
        }
    }

    void Reroll()
    {
        if (CurrentStage is not { } stage) return;

        RerollsLeft--;
        CreateMap(stage);
        Scene.RunSave.SaveCurrentRun();
    }

    /// <summary>A raid is one boss room that lies on no map.</summary>
    void EnterRaid()
    {
        CurrentRoom = new MapSlot { RoomType = RoomTypes.Boss };
        _dispatch.Enter(RoomTypes.Boss);
    }
}
