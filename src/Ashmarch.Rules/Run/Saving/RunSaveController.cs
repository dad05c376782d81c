namespace Ashmarch.Rules.Run;

/// <summary>Writes the run between rooms and rebuilds it later.</summary>
public sealed class RunSaveController(Scene scene) : Component(scene)
{
    public SavedRunData? RunData { get; set; }
    public void LoadRunData() { } // STUB
    public void SaveCurrentRun() { } // STUB
    public void ContinueRun() { } // STUB
}
