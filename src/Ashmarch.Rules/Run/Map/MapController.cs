namespace Ashmarch.Rules.Run;

/// <summary>The current stage, its map and the player's place on it.</summary>
public sealed class MapController(Scene scene) : Component(scene)
{
    public StageBase? CurrentStage { get; set; }
    public MapSlot? CurrentRoom { get; set; }
    public RoomTypes? CurrentRoomType => CurrentRoom?.RoomType;
    public int CurrentRoomDepth => default!; // STUB
    public TowerOfSkarthAffix[] TowerAffixes => []; // STUB
    public ArenaCosmetic? PlayerArena => default!; // STUB
    public ArenaCosmetic? OpponentArena => default!; // STUB
    public EnemyBase[] GetAllEnemies() => []; // STUB
    public EnemyBase[] GetAllBosses() => []; // STUB
    public void LoadNewStage(StageNames name) { } // STUB
    public void SetCurrentStage(StageNames name) { } // STUB
    public void ResetAllAffixes() { } // STUB
    public void ShowMapPanel() { } // STUB
    public void RoomCleared() { } // STUB
    public void SetAllRoomsAsElite() { } // STUB
    public void LoadArenas(int playerArenaID, int opponentArenaID) { } // STUB
}
