using System.Numerics;

namespace Ashmarch.Rules.Battle;

/// <summary>Announces effects, floating numbers and shakes, as far as the settings allow them.</summary>
public sealed class VisualEffectController(Scene scene) : Component(scene)
{
    public void CreateVisualEffect(EffectNames effect, Vector2 origin, Vector2? target = null, float randomPathStrength = 0f, bool twoSidedPath = false, float speed = 0f) { } // STUB
    public void CreateCombatText(int value, Vector2 position, CombatTextTypes type, DamageTypes damageType) { } // STUB
    public void ShakeCamera(float intensity, float time) { } // STUB
}
