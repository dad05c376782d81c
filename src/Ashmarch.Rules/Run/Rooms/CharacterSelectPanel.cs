namespace Ashmarch.Rules.Run;

/// <summary>The choice of a new recruit.</summary>
public sealed class CharacterSelectPanel(Scene scene) : Panel(scene)
{
    public void CharacterSelected(int choice) { } // STUB
    public event Action? OnNewUnitAdded;
    internal void RaiseNewUnitAdded() => OnNewUnitAdded?.Invoke(); // STUB
}
