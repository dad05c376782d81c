namespace Ashmarch.Rules.Run;

/// <summary>The choice of a second class for one hero.</summary>
public sealed class SubclassSelectPanel(Scene scene) : Panel(scene)
{
    public void SetData(bool thirdTier) { } // STUB
}
