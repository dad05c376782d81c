namespace Ashmarch.Rules.Meta;

/// <summary>Where the team is built between arena fights.</summary>
public sealed class ArenaRoomPanel(Scene scene) : Panel(scene)
{
}
