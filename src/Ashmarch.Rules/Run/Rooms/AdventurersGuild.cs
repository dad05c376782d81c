namespace Ashmarch.Rules.Run;

/// <summary>Seasoned heroes for hire.</summary>
public sealed class AdventurersGuild(Scene scene) : Panel(scene)
{
    public void SetPanelData() { } // STUB
}
