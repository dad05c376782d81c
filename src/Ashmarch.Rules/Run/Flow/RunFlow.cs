namespace Ashmarch.Rules.Run;

/// <summary>The map button, and the way from fight to fight and stage to stage to the end of a run.</summary>
public sealed class RunFlow(Scene scene) : Component(scene)
{
    public enum MapButtonActions { RoomAction, ShowMap, ArenaPVE, ArenaShops, ArenaPVP }

    public MapButtonActions CurrentMapButtonAction { get; set; }
    public string MapButtonText => default!; // STUB
    public bool MapButtonVisible => default!; // STUB
    public bool RoomButtonVisible => default!; // STUB
    public bool CanSaveAndQuit => default!; // STUB
    public void MapButtonClicked(bool savedRun = false) { } // STUB
    public void SetMapButtonText(string text) { } // STUB
    public void EnableMapButton() { } // STUB
    public void DisableMapButton() { } // STUB
    public void ShowLeaderboarsChoosePanel(Leagues league) { } // STUB
    public void OpenSummaryPanel(float seconds) { } // STUB
    public void ShowReviveUnitsPanel() { } // STUB
    public void CloseReviveUnitsPanel() { } // STUB
    public void ReviveUnitsClicked(bool ads) { } // STUB
    public void SkipReviveClicked() { } // STUB
    public void GoToMainMenu() { } // STUB
    public void SaveRunButtonClicked() { } // STUB
    /// <summary>For the arena, which also hides the button itself when a press starts a fight; the room button calls ArenaRoom.ShowArenaRoomPanel.</summary>
    public void SetMapButtonInteractable(bool interactable) { } // STUB
}
