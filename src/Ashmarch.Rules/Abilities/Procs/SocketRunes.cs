namespace Ashmarch.Rules.Abilities;

/// <summary>Rune pairs in sockets, and the sky shard.</summary>
public sealed class SocketRunes(Scene scene) : Component(scene)
{
    public void ApplyTriggerRune(UnitActions unit, SpecialItemNames triggerRune) { } // STUB
    public void SkyshardProc(Ability ability) { } // STUB
}
