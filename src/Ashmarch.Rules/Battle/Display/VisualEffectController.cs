/*
 * Passes effects, floating numbers and camera shakes on to the scene's cues, and does nothing when
 * the scene has none. Definitions come from a dictionary built once from the content, with the
 * effect name as key.
 */
using System.Numerics;

namespace Ashmarch.Rules.Battle;

/// <summary>Announces effects, floating numbers and shakes, as far as the settings allow them.</summary>
public sealed class VisualEffectController(Scene scene) : Component(scene)
{
    /// <summary>
    /// ToDictionary throws on a repeated key, so two definitions may not share a name.
    /// </summary>
    readonly Dictionary<EffectNames, VisualEffect> _effects = scene.Content.Effects.ToDictionary(effect => effect.EffectName);

    public VisualEffect? GetVisualEffect(EffectNames name) => _effects.GetValueOrDefault(name);

    public void CreateVisualEffect(
        EffectNames effect,
        Vector2 origin,
        Vector2? target = null,
        float randomPathStrength = 0f,
        bool twoSidedPath = false,
        float speed = 0f)
    {
        if (Scene.Cues is { } cues && !Scene.Account.DisableVisualEffects && GetVisualEffect(effect) is { } definition)
            cues.ShowEffect(new EffectCue(definition, origin, target, randomPathStrength, twoSidedPath, speed));
    }

    /// <summary>
    /// Neither account setting is checked here, so numbers show even with effects disabled.
    /// </summary>
    public void CreateCombatText(int value, Vector2 position, CombatTextTypes type, DamageTypes damageType) =>
        Scene.Cues?.ShowNumber(new NumberCue(value, position, type, damageType));

    public void ShakeCamera(float intensity, float time)
    {
        if (!Scene.Account.DisableScreenShake) Scene.Cues?.Shake(intensity, time);
    }
}
