namespace Ashmarch.Rules.Abilities;

/// <summary>Lays curses on units.</summary>
public sealed class EffectsController(Scene scene) : Component(scene)
{
    public enum EffectIDs { Weakness, Clumsiness, Stupidity, Mumbling, Slowness }

    public enum EffectTypes { Curse }

    public void ApplyEffectOnUnit(Unit unit, EffectIDs effectID, EffectTypes type, int overwriteLevel) { } // STUB
    public CurseBase GetCurse(EffectIDs effectID) => default!; // STUB
    public CurseBase GetRandomCurse() => default!; // STUB
}
