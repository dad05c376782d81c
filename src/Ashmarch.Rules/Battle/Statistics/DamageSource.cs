namespace Ashmarch.Rules.Battle;

/// <summary>One line of a tally. It keeps the school of the first amount that it recorded.</summary>
public readonly record struct DamageSource(object? Source, int Damage, DamageTypes DamageType)
{
    /// <summary>Buffs of one type share a line, and so do abilities of one name.</summary>
    internal bool Counts(object? source) => (Source, source) switch
    {
        (Buff mine, Buff other) => mine.BuffType == other.BuffType,
        (Ability mine, Ability other) => mine.AbilityName == other.AbilityName,
        _ => ReferenceEquals(Source, source),
    };

    internal bool Outranks(DamageSource other) => Damage != other.Damage ? Damage > other.Damage : DamageType < other.DamageType;
}
