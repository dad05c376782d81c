namespace Ashmarch.Rules.Units;

/// <summary>An ability as one kind of enemy casts it, with that enemy's own numbers.</summary>
public sealed class EnemyAbilityBase
{
    public required AbilityBase Ability { get; init; }
    public required float[] OverridePrimaryValues { get; init; }
    public float OverrideCooldown { get; init; }
    public float OverrideDuration { get; init; }
}
