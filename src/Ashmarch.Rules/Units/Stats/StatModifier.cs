namespace Ashmarch.Rules.Units;

/// <summary>One change to a stat.</summary>
public sealed class StatModifier
{
    public enum StatModType { Flat = 100, PercentAdd = 200, PercentMult = 300 }
}
