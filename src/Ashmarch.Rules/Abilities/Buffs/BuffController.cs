namespace Ashmarch.Rules.Abilities;

/// <summary>The one way by which a buff or debuff reaches a unit.</summary>
public sealed class BuffController(Scene scene) : Component(scene), IStepped
{
    public int BuffLimit { get; set; }
    public Buff? ApplyBuffOnUnit(Unit caster, UnitActions? target, BuffTypes type, float duration, object? source, float value, bool repeated = false, bool useBaseValue = false) => default!; // STUB
    /// <summary>The bleed of a fight that drags on; exempt from the buff limit.</summary>
    public void ApplyFatigue(UnitActions target, float duration, float value) { } // STUB
    public BuffTypes GetRandomNegativeEffect() => default!; // STUB
    public BuffTypes GetRandomPositiveEffect() => default!; // STUB
    void IStepped.Step() { } // STUB
}
