namespace Ashmarch.Rules.Run;

/// <summary>The map, open for the choice of the next room.</summary>
public sealed class MapPanel(Scene scene) : Panel(scene)
{
    public int Gold => Scene.Inventory.CurrentGold;

    public int Dust => Scene.Inventory.CurrentForgeDust;
}
