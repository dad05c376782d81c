namespace Ashmarch.Rules.Run;

/// <summary>The choice of a new recruit.</summary>
public sealed class CharacterSelectPanel(Scene scene) : Panel(scene)
{
    public void CharacterSelected(int choice) { } // STUB
}
