using System.Numerics;

namespace Ashmarch.Rules.Platform;

/// <summary>What the rules announce for the battlefield to show. Nothing waits on a cue or learns anything from it.</summary>
public interface IBattleCues
{
    void ShowEffect(EffectCue cue);

    void ShowNumber(NumberCue cue);

    /// <summary>The figure starts an attack or a cast. A target is given with auto-attacks, which strike 0.6 s later.</summary>
    void Attack(UnitActions figure, UnitActions? target);

    /// <summary>The swing just begun is a finishing blow, which lands at once.</summary>
    void Finish(UnitActions figure, UnitActions target);

    void Flinch(UnitActions figure);

    void Shake(float intensity, float seconds);
}

/// <param name="Effect">What to show.</param>
/// <param name="Origin">The feet of the figure it starts at, in world units.</param>
/// <param name="Target">Where a projectile flies.</param>
/// <param name="RandomPathStrength">How far a projectile's path may bow.</param>
/// <param name="TwoSidedPath">Whether it may bow downwards too.</param>
/// <param name="Speed">Paths per second, or 0 for the usual speed.</param>
public readonly record struct EffectCue(
    VisualEffect Effect, Vector2 Origin, Vector2? Target, float RandomPathStrength, bool TwoSidedPath, float Speed);

public readonly record struct NumberCue(int Value, Vector2 Position, CombatTextTypes Type, DamageTypes DamageType)
{
    public string Text => Type switch
    {
        CombatTextTypes.Heal => $"+{Value}",
        CombatTextTypes.XP => $"+{Value}XP",
        CombatTextTypes.Critical => $"{Value}!",
        CombatTextTypes.Dodge => "Dodge!",
        _ => $"{Value}",
    };
}
