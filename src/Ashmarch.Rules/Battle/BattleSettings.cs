namespace Ashmarch.Rules.Battle;

/// <summary>The tunable values of the battlefield.</summary>
public sealed class BattleSettings
{
    public UnitBase FighterBase { get; init; } = new();

    /// <summary>Where the fatigue counter starts in each run.</summary>
    public int BleedValue { get; init; }

    public CustomDamageSource LifestealSource { get; init; } = null!;
    public CustomDamageSource SpellvampSource { get; init; } = null!;
}
