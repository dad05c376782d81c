namespace Ashmarch.Rules.Abilities;

/// <summary>What a death sets off among the living of the other side.</summary>
public sealed class OnKillEffects(Scene scene) : Component(scene)
{
    /// <summary>The whole chain for one living unit.</summary>
    public void Run(UnitActions survivor, Unit killed) { } // STUB
}
