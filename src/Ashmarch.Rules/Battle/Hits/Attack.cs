namespace Ashmarch.Rules.Battle;

/// <summary>
/// One hit, resolved completely before <see cref="Resolve"/> returns. The hits it gives rise to,
/// such as reflections and shares, resolve inside it.
/// </summary>
public sealed class Attack
{
    public enum DamageTypes { Physical, Magic }

    public const int OwnCritChance = -1;

    const float Spread = 0.1f;
    const float DamagePerShake = 50f;

    Attack(UnitActions target) => Target = target;

    public UnitActions Target { get; }
    public DamageTypes DamageType { get; private init; }

    /// <summary>What caused the hit; nothing for an auto-attack, the buff for a tick.</summary>
    public object? Source { get; private init; }

    /// <summary>Nobody for a tick, even when its caster is credited with the damage.</summary>
    public Unit? Attacker { get; private set; }

    public UnitActions? AttackerObject => Attacker?.Figure;

    /// <summary>The amount, rewritten by each step of the resolution.</summary>
    public int Value { get; internal set; }

    public bool Critical { get; internal set; }
    public bool SkipDefense { get; private init; }

    /// <summary>Marks a derived hit, which is not reflected.</summary>
    public bool SkipThorns { get; private init; }

    internal float OverrideCritDamage { get; private init; }
    internal int OverrideCritChance { get; private init; } = OwnCritChance;
    internal bool ForceCrit { get; private init; }
    internal float DefensePower { get; private init; } = 1f;

    /// <summary>For a share of another unit's damage, the amount that unit handed over.</summary>
    internal int HandedOver { get; private init; } = int.MaxValue;

    internal Scene Scene => Target.Scene;

    public static void Resolve(
        UnitActions? target,
        int value,
        DamageTypes damageType,
        object? source,
        UnitActions? attacker,
        bool skipDef = false,
        float overrideCritDamage = 0f,
        bool forceCrit = false,
        bool skipThorns = false,
        float defensePower = 1f,
        int overrideCritChance = OwnCritChance)
    {
        if (target is null) return;

        new Attack(target)
        {
            Value = value,
            DamageType = damageType,
            Source = source,
            SkipDefense = skipDef,
            OverrideCritDamage = overrideCritDamage,
            ForceCrit = forceCrit,
            SkipThorns = skipThorns,
            DefensePower = defensePower,
            OverrideCritChance = overrideCritChance,
        }.Run(attacker);
    }

    /// <summary>Passes part of this hit on to another unit, as a full hit of its own.</summary>
    internal void Share(UnitActions target, int amount, bool skipThorns) =>
        new Attack(target)
        {
            Value = amount,
            HandedOver = amount,
            DamageType = DamageType,
            Source = Source,
            SkipDefense = SkipDefense,
            SkipThorns = skipThorns,
        }.Run(AttackerObject);

    internal void Raise(float percent) => Value = Value.RaisedBy(percent);

    internal void Multiply(int factor) => Value = Value.Times(factor);

    internal float Percent(float percent) => Utils.GetPercentOfValue(Value, percent);

    void Run(UnitActions? attacker)
    {
        var combat = Scene.Combat;
        if (!Target.Unit.IsAlive || combat.Chain.IsSpent) return;
        if (attacker is { State: FigureStates.Removed }) attacker = null;

        var startingValue = Value;
        combat.Chain.Enter();
        try
        {
            Attacker = Source is Buff ? null : attacker?.Unit;
            if (Attacker is not null) new AttackerSteps(this, Attacker).Run();
            PyromancerArmor();
            BossRoomBonuses();
            Raise(Target.Unit.GetBuffValue(BuffTypes.HuntersMark));
            Value = Value.Plus((int)Scene.Random.Real(-Spread * Value, Spread * Value));
            if (combat.CurrentGameMode == BattleModes.PVP) Value = (int)(Value * 0.5f);
            new DamageIntake(this).DamageUnit();
        }
        finally
        {
            combat.Chain.Leave();
        }

        if (attacker is { Type: UnitTypes.Friendly }) UpdateAttackerStats(attacker);
        Scene.Effects.ShakeCamera(startingValue / DamagePerShake, time: 1f);
    }

    void PyromancerArmor()
    {
        if (Source is Buff { Caster: var caster } && caster.Carries(SpecialItemNames.PyroArmor, out var armor) && armor.SpecialValue == 2)
            caster.HealUnit(Value, caster.Figure, armor);
    }

    void BossRoomBonuses()
    {
        if (Scene.Combat.CurrentGameMode != BattleModes.Normal || Scene.Map.CurrentRoomType != RoomTypes.Boss) return;

        // The keepsake is the team's, yet it sharpens the boss's blows too.
        Raise(Scene.Keepsakes.GetKeepsakeValue(KeepsakeIDs.DmgToBosses, UnitTypes.Friendly));
        Raise(Attacker?.ItemValue(SpecialItemNames.Kingslayer) ?? 0);
    }

    void UpdateAttackerStats(UnitActions attacker)
    {
        var dealt = Math.Max(Value, 0);
        attacker.Statistics.AddDamageFromSource(Source, dealt, DamageType, heal: false);
        Scene.Statistics.CreditDamageDone(attacker, dealt);
    }
}
