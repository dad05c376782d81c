namespace Ashmarch.Rules.Run;

/// <summary>A vein on the battlefield that pays when it is tapped during a fight.</summary>
public sealed class ResourceDeposit(Scene scene) : Component(scene)
{
    public void CreateResourceDeposit() { } // STUB
    public void DestroyResourceDeposit() { } // STUB
}
