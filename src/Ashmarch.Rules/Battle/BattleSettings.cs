namespace Ashmarch.Rules.Battle;

/// <summary>The tunable values of the battlefield.</summary>
public sealed class BattleSettings
{
    public UnitBase FighterBase { get; init; } = new();

    /// <summary>Where the fatigue counter starts in each run.</summary>
    public int BleedValue { get; init; }

    public CustomDamageSource LifestealSource { get; init; } = null!;
    public CustomDamageSource SpellvampSource { get; init; } = null!;

    /// <summary>What rises when Gratyan falls.</summary>
    public EnemyBase GratyanTransformation { get; init; } = null!;

    public CombatTextColors CombatTextColors { get; init; } = new();

    public Dictionary<EliteTypes, EliteLook> EliteLooks { get; init; } = [];

    public Dictionary<SpecialUnitTypes, FigureLook> SummonLooks { get; init; } = [];
}
