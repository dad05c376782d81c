/*
 * Keeps a base value and its modifiers and computes the result only when Value is read; each
 * change clears the cached _value, so a new way to change either has to clear it too.
 */
namespace Ashmarch.Rules.Units;

/// <summary>One stat: (base + flat modifiers) × (1 + added percentages) × each multiplying percentage.</summary>
public sealed class UnitStat(float baseValue = 0f)
{
    readonly List<StatModifier> _modifiers = [];
    float? _value;

    public float BaseValue
    {
        get;
        set
        {
            field = value;
            _value = null;
        }
    } = baseValue;

    public float Value => _value ??= CalculateFinalValue();

    public IReadOnlyList<StatModifier> StatModifiers => _modifiers;

    public void IncreaseBaseValue(float amount) => BaseValue += amount;

    public void AddModifier(StatModifier modifier)
    {
        _modifiers.Add(modifier);
        _value = null;
    }

    public void RemoveAllModifiersFromSource(object source)
    {
        // Walks backwards because RemoveAt shifts the later entries down. Sources are compared by
        // reference.
        for (var i = _modifiers.Count - 1; i >= 0; i--)
        {
            if (_modifiers[i].Source != source) continue;

            _modifiers.RemoveAt(i);
            _value = null;
        }
    }

    /// <summary>
    /// Separate passes make the order of adding irrelevant: base 100 with 20 flat, 0.2 and 0.3
    /// added and 0.5 multiplying gives 120 × 1.5 × 1.5 = 270.
    /// </summary>
    float CalculateFinalValue()
    {
        var (value, percent) = (BaseValue, 0f);
        foreach (var modifier in _modifiers)
        {
            if (modifier.Type == StatModType.Flat) value += modifier.Value;
            else if (modifier.Type == StatModType.PercentAdd) percent += modifier.Value;
        }

        value *= 1f + percent;
        foreach (var modifier in _modifiers)
        {
            if (modifier.Type == StatModType.PercentMult) value *= 1f + modifier.Value;
        }

        return value.Finite();
    }
}
