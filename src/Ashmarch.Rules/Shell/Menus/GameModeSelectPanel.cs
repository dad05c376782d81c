namespace Ashmarch.Rules.Shell;

/// <summary>The choice between a campaign run and an arena run.</summary>
public sealed class GameModeSelectPanel(Scene scene) : Panel(scene)
{
    public int Tickets => Scene.Account.ArenaPasses;

    public bool CanEnterArena => Tickets > 0;
}
