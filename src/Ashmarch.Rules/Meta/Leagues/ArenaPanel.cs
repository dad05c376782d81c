namespace Ashmarch.Rules.Meta;

/// <summary>The league ladder that ends a run.</summary>
public sealed class ArenaPanel(Scene scene) : Panel(scene)
{
    /// <summary>Receives the result of a ladder fight.</summary>
    public void PrepareNextPVP(bool win) { } // STUB
}
