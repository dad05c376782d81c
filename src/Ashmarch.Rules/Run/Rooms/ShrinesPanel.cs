namespace Ashmarch.Rules.Run;

/// <summary>The choice between the two shrines.</summary>
public sealed class ShrinesPanel(Scene scene) : Panel(scene)
{
    public ShrineOfDarknessPanel Darkness { get; } = new(); // STUB
}
