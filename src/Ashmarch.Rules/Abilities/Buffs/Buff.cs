namespace Ashmarch.Rules.Abilities;

/// <summary>A buff or debuff that stands on a unit.</summary>
public sealed class Buff
{
    const float TickDefensePower = 0.2f;

    internal Buff(BuffBase definition, Unit caster, float duration, object? source, float value, UnitActions target)
    {
        Definition = definition;
        Caster = caster;
        Duration = DurationMax = duration;
        Source = source;
        Value = value;
        Target = target;
    }

    public BuffBase Definition { get; }
    public Unit Caster { get; }
    public UnitActions Target { get; }

    /// <summary>What made it. The same type from the same source refreshes this buff; from another it stands beside it.</summary>
    public object? Source { get; }

    // A refresh runs every multiplier again, so these three grow without end unless they are kept finite.
    public float Value { get; set => field = value.Finite(); }
    public float Duration { get; set => field = value.Finite(); }
    public float DurationMax { get; set => field = value.Finite(); }

    public float NextEffectTick { get; set; } = 1f;

    /// <summary>Whether it has left its unit.</summary>
    public bool Removed { get; internal set; }

    public BuffTypes BuffType => Definition.BuffType;
    public string Name => Definition.Name;
    public string Description => Definition.Description.Replace("<i>", Utils.Number(MathF.Round(Value, 2)));
    public Icon Icon => Definition.Icon;
    public BuffEffects Effect => Definition.Effect;
    public StatModType StatModType => Definition.StatModType;

    public bool IsBuffSource(BuffTypes buffType) => Source is Buff buff && buff.BuffType == buffType;

    /// <summary>What the buff does once a second. Its damage goes on after its caster's death, credited to nobody.</summary>
    public void ApplyBuffEffect()
    {
        var attacker = Caster.IsAlive ? Caster.Figure : null;
        switch (BuffType)
        {
            case BuffTypes.Burn or BuffTypes.Affliction or BuffTypes.Poison:
                Attack.Resolve(Target, (int)Value, DamageTypes.Magic, this, attacker, defensePower: TickDefensePower);
                break;
            case BuffTypes.Bleed:
                var loss = (int)Utils.GetPercentOfValue(Target.Unit.MaxHealth, Value);
                Attack.Resolve(Target, loss, DamageTypes.Physical, this, attacker, skipDef: true);
                break;
            case BuffTypes.Regeneration:
                Target.Unit.HealUnit((int)Value, healer: null, this);
                break;
        }
    }
}
