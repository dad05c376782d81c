namespace Ashmarch.Rules.Abilities;

/// <summary>The one way by which a buff or debuff reaches a unit.</summary>
public sealed class BuffController(Scene scene) : Component(scene), IStepped
{
    public const int MaxBuffsPerCombat = 10_000;
    public const string LimitMessage = "BUFF LIMIT!";

    const int RepulsionChance = 33;
    const float FireballInterval = 0.1f;

    float _fireballTimer;

    /// <summary>How many applications were asked for in this fight.</summary>
    public int BuffLimit { get; set; }

    Dictionary<BuffTypes, BuffBase> Definitions => field ??= Content.Buffs.ToDictionary(buff => buff.BuffType);

    /// <summary>Applies a buff or refreshes it, and returns it unless it was refused.</summary>
    /// <remarks>
    /// A <paramref name="repeated"/> application was made by another rule, and spreads no further.
    /// With <paramref name="useBaseValue"/> the value follows from the caster's level.
    /// </remarks>
    public Buff? ApplyBuffOnUnit(
        Unit caster,
        UnitActions? target,
        BuffTypes type,
        float duration,
        object? source,
        float value,
        bool repeated = false,
        bool useBaseValue = false)
    {
        if (++BuffLimit <= MaxBuffsPerCombat) return Apply(caster, target, type, duration, source, value, repeated, useBaseValue);

        Scene.Game.Log.Error(LimitMessage);
        return null;
    }

    /// <summary>The bleed of a fight that drags on. It passes the limit and debuff resistance, or a stalemate would never end.</summary>
    public void ApplyFatigue(UnitActions target, float duration, float value)
    {
        var fatigue = Apply(target.Unit, target, BuffTypes.Bleed, duration, source: null, value, repeated: false, useBaseValue: false);
        if (fatigue?.Duration < duration) fatigue.Duration = fatigue.DurationMax = duration;
    }

    public BuffTypes GetRandomNegativeEffect() => RandomType(BuffEffects.Negative);

    public BuffTypes GetRandomPositiveEffect() => RandomType(BuffEffects.Positive);

    void IStepped.Step()
    {
        if (_fireballTimer >= 0f) _fireballTimer -= Clock.DeltaTime;
    }

    /// <summary>A fireball that answers a burn may burn in turn, so only one is allowed in each short interval.</summary>
    internal bool TryUseBurnFireball()
    {
        if (_fireballTimer > 0f) return false;

        _fireballTimer = FireballInterval;
        return true;
    }

    static void SameBuffExists(Buff buff, float duration, float value)
    {
        if (duration > buff.Duration) buff.Duration = buff.DurationMax = duration;
        if (buff.BuffType != BuffTypes.AncientRitual) buff.Value = value;
    }

    Buff? Apply(
        Unit caster, UnitActions? target, BuffTypes type, float duration, object? source, float value, bool repeated, bool useBaseValue)
    {
        if (target is not { Unit.IsAlive: true } || !Definitions.TryGetValue(type, out var definition)) return null;
        if (target.Unit.Carries(SpecialItemNames.Absorber, out var absorber) && Random.Roll100(absorber.SpecialValue)) return null;
        if (target.Unit.Has(AbilityNames.RepulsingArmor) && Random.Roll100(RepulsionChance) && caster.IsAlive) target = caster.Figure;

        var unit = target.Unit;
        var buff = type == BuffTypes.AncientRitual ? unit.GetBuff(type) : unit.GetBuff(type, source);
        if (caster.IsFriendly) BuffAchievements(type);

        var strength = useBaseValue ? definition.BaseValuePerUnitLevel * caster.Level : value;
        if (buff is null) unit.ApplyBuffOnUnit(buff = new Buff(definition, caster, duration, source, strength, target));
        else SameBuffExists(buff, duration, strength);

        var rules = new OnApplyRules(caster, buff, value);
        rules.ApplyAdditionalEffects(source);
        rules.ItemAndAbilityEffects(repeated);

        // Those rules can cast and kill, and a buff that went with its bearer must leave no modifier behind.
        if (buff.Removed) return buff;

        unit.RemoveEffects(buff);
        unit.AddStatModToUnit(buff);
        Scene.Inspector.UpdateSelectedUnitInfo(unit);
        return buff;
    }

    void BuffAchievements(BuffTypes type)
    {
        switch (type)
        {
            case BuffTypes.Burn: Scene.Events.ApplyBurn.Raise(AchievementNames.Applyburn1000); break;
            case BuffTypes.Affliction: Scene.Events.ApplyAffliction.Raise(AchievementNames.ApplyAffliction1000); break;
            case BuffTypes.Poison: Scene.Events.ApplyPoison.Raise(AchievementNames.ApplyPoison); break;
            case BuffTypes.Bleed: Scene.Events.ApplyBleed.Raise(AchievementNames.ApplyBleed1000); break;
        }
    }

    BuffTypes RandomType(BuffEffects effect) => Random.Pick(Array.FindAll(Content.Buffs, buff => buff.Effect == effect)).BuffType;
}
