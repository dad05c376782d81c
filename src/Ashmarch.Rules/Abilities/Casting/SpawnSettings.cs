namespace Ashmarch.Rules.Abilities;

/// <summary>The creatures that abilities bring forth from enemy definitions.</summary>
public sealed class SpawnSettings
{
    public EnemyBase RiseUndeadBase { get; init; } = null!;
    public EnemyBase InfectingFlowerAdds { get; init; } = null!;
    public EnemyBase[] Mushrooms { get; init; } = [];
}
