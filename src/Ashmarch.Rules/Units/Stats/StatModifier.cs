namespace Ashmarch.Rules.Units;

/// <summary>One change to a stat, owned by the item, buff or curse that is its source. The percent types carry fractions.</summary>
public readonly record struct StatModifier(float Value, StatModifier.StatModType Type, object? Source = null)
{
    public enum StatModType { Flat = 100, PercentAdd = 200, PercentMult = 300 }
}
