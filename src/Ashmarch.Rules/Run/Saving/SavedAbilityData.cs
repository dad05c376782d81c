namespace Ashmarch.Rules.Run;

/// <summary>One ability of a unit, or an item's augmentation.</summary>
[Serializable]
public sealed class SavedAbilityData
{
    public int AbilityName;

    public int AbilityLevel;
    public float CurrentCooldown;
    public bool External;

    /// <summary>-1 for none.</summary>
    public int AscendedAbility = -1;

    public bool FromSubclass;
}
