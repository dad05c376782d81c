namespace Ashmarch.Rules.Abilities;

/// <summary>A curse on a unit.</summary>
public sealed class ActiveEffect
{
    public ActiveEffect(CurseBase definition, int level) { } // STUB
    public EffectIDs EffectName => default!; // STUB
    public EffectTypes EffectType => default!; // STUB
    public string Name => default!; // STUB
    public string Description => default!; // STUB
    public Icon Icon => default!; // STUB
    public int Value => default!; // STUB
    public int Level { get; set; }
}
