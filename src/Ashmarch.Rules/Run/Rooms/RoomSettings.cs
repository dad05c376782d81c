namespace Ashmarch.Rules.Run;

/// <summary>The shrines' prices in gold, the enemies that encounters wake, and the words of the revive offer's ad button.</summary>
public sealed class RoomSettings
{
    public int HealCost { get; init; }

    /// <summary>For each level of each curse.</summary>
    public int RemoveCursesCost { get; init; }

    public int RefundAPCost { get; init; }
    public int RandomRunesCost { get; init; }
    public int AddSubclassCost { get; init; }

    /// <summary>For the first gem; each success adds as much again.</summary>
    public int UpgradeGemsCost { get; init; }

    public EnemyBase SleepingGuard { get; init; } = null!;
    public EnemyBase Mimic { get; init; } = null!;

    /// <summary>None leaves the button its own words.</summary>
    public string? AdButtonText { get; init; }
}
