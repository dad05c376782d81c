namespace Ashmarch.Rules.Abilities;

/// <summary>A buff or debuff that stands on a unit.</summary>
public sealed class Buff
{
    public BuffBase Definition => default!; // STUB
    public BuffTypes BuffType => default!; // STUB
    public string Name => default!; // STUB
    public string Description => default!; // STUB
    public Icon Icon => default!; // STUB
    public BuffEffects Effect => default!; // STUB
    public StatModType StatModType => default!; // STUB
    public float Duration { get; set; }
    public float DurationMax { get; set; }
    public float Value { get; set; }
    public float NextEffectTick { get; set; }
    public object? Source => default!; // STUB
    public UnitActions Target => default!; // STUB
    public Unit Caster => default!; // STUB
    public bool IsBuffSource(BuffTypes buffType) => default!; // STUB
    public void ApplyBuffEffect() { } // STUB
}
