namespace Ashmarch.Rules.Units;

public partial class Unit
{
    static readonly int BuffTypeCount = Enum.GetValues<BuffTypes>().Length;

    // Ratings mostly ask for buffs that are not there; the counts answer that without a search.
    readonly int[] _buffCounts = new int[BuffTypeCount];
    readonly List<Buff> _buffs = [];
    readonly List<ActiveEffect> _activeEffects = [];

    /// <summary>Buffs and debuffs, in the order they were applied.</summary>
    public IReadOnlyList<Buff> Buffs => _buffs;

    /// <summary>The curses, which last for the run.</summary>
    public IReadOnlyList<ActiveEffect> ActiveEffects => _activeEffects;

    public bool Stunned => DoesUnitHaveBuff(BuffTypes.Stun);

    public int DebuffCount => _buffs.Count(static buff => buff.Effect == BuffEffects.Negative);

    public bool DoesUnitHaveBuff(BuffTypes type) => _buffCounts[(int)type] > 0;

    public Buff? GetBuff(BuffTypes type)
    {
        if (!DoesUnitHaveBuff(type)) return null;

        foreach (var buff in _buffs)
        {
            if (buff.BuffType == type) return buff;
        }

        return null;
    }

    public Buff? GetBuff(BuffTypes type, object? source)
    {
        if (!DoesUnitHaveBuff(type)) return null;

        foreach (var buff in _buffs)
        {
            if (buff.BuffType == type && buff.Source == source) return buff;
        }

        return null;
    }

    public float GetBuffValue(BuffTypes type) => GetBuff(type)?.Value ?? 0f;

    public float GetTotalBuffsValue(BuffTypes type)
    {
        if (!DoesUnitHaveBuff(type)) return 0f;

        var total = 0f;
        foreach (var buff in _buffs)
        {
            if (buff.BuffType == type) total += buff.Value;
        }

        return total;
    }

    public Buff? GetBuffFromSource(object? source)
    {
        foreach (var buff in _buffs)
        {
            if (buff.Source == source) return buff;
        }

        return null;
    }

    public void RemoveBuffFromUnit(Buff? buff)
    {
        if (buff is not null && _buffs.IndexOf(buff) is >= 0 and var index) RemoveBuffAt(index);
    }

    public void RemoveBuffsFromSource(object? source)
    {
        while (GetBuffFromSource(source) is { } buff) RemoveBuffFromUnit(buff);
    }

    public void RemoveAllBuffs()
    {
        while (_buffs.Count > 0) RemoveBuffAt(_buffs.Count - 1);
        RefreshInspector();
    }

    public bool RemoveRandomDebuff()
    {
        var debuff = Scene.Random.PickOrNone(_buffs.FindAll(buff => buff.Effect == BuffEffects.Negative));
        RemoveBuffFromUnit(debuff);
        return debuff is not null;
    }

    public void RemoveRandomEffect() => RemoveBuffFromUnit(Scene.Random.PickOrNone(_buffs));

    /// <summary>Runs the buffs down by one step. They stand still unless both sides are on the field.</summary>
    public void UpdateBuffCooldown()
    {
        var count = _buffs.Count;
        if (count == 0 || Scene.Units.AliveEnemiesCount == 0 || Scene.Units.AlivePlayersCount == 0) return;

        for (var i = count - 1; i >= 0; i--)
        {
            if ((_buffs[i].Duration -= Clock.DeltaTime) <= 0f) RemoveBuffAt(i);
        }

        if (_buffs.Count < count) RefreshInspector();
    }

    /// <summary>Lays a curse on the unit, or deepens the one of that name that it already bears.</summary>
    public void ApplyEffect(ActiveEffect effect)
    {
        if (_activeEffects.Find(standing => standing.EffectName == effect.EffectName) is { } curse) curse.Level += effect.Level;
        else _activeEffects.Add(curse = effect);

        RemoveEffects(curse);
        StatModifierRules.AddFor(curse, this);
    }

    public void RemoveAllCurses()
    {
        foreach (var curse in _activeEffects) RemoveEffects(curse);
        _activeEffects.Clear();
    }

    public void ApplyItemEffects(Item item) => StatModifierRules.AddFor(item, this);

    /// <summary>The one way by which modifiers leave a unit: all of those that an item, buff or curse owns.</summary>
    public void RemoveEffects(object? owner)
    {
        if (owner is not null) Stats.RemoveAllModifiersFromSource(owner);
    }

    /// <summary>Applies a buff with this unit as its caster.</summary>
    internal Buff? Apply(BuffTypes type, UnitActions? target, float seconds, object? source, float value, bool repeated = false) =>
        Scene.Buffs.ApplyBuffOnUnit(this, target, type, seconds, source, value, repeated);

    internal void ApplyBuffOnUnit(Buff buff)
    {
        AddStatModToUnit(buff);
        _buffs.Add(buff);
        _buffCounts[(int)buff.BuffType]++;
    }

    internal void AddStatModToUnit(Buff buff) => StatModifierRules.AddFor(buff, this);

    void RemoveBuffAt(int index)
    {
        var buff = _buffs[index];
        RemoveEffects(buff);
        _buffs.RemoveAt(index);
        _buffCounts[(int)buff.BuffType]--;
        buff.Removed = true;
    }
}
