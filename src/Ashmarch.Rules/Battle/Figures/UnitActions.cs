using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Ashmarch.Rules.Battle;

/// <summary>The figure of a unit: where it stands, what it wears, and what it does in each step of a fight.</summary>
public sealed class UnitActions
{
    /// <summary>Third is the back row, First the front.</summary>
    public enum Rows { Third, Second, First }

    /// <summary>A fallen figure is hidden and can be revived. A figure that has not been placed yet counts as removed.</summary>
    public enum FigureStates { Removed, Alive, Fallen }

    const float SecondsBetweenBuffTicks = 1f;

    readonly AutoAttack _autoAttack;
    readonly AbilityTimers _abilityTimers;
    readonly ResourceFinishers _finishers;
    readonly List<Buff> _tickingBuffs = [];

    internal UnitActions(Unit unit)
    {
        Unit = unit;
        _autoAttack = new AutoAttack(this);
        _abilityTimers = new AbilityTimers(this);
        _finishers = new ResourceFinishers(this);
    }

    public Unit Unit { get; }
    public Scene Scene => Unit.Scene;
    public UnitTypes Type => Unit.UnitType;
    public FigureStates State { get; internal set; }
    public bool IsAlive => State == FigureStates.Alive;

    public Cell Position { get; internal set; }
    public Rows CurrentRow => (Rows)Position.Row;

    /// <summary>How far above its cell the figure stands.</summary>
    public float Elevation { get; internal set; }

    public Vector2 HomePosition => SlotsController.WorldPositionOf(Type, Position) + new Vector2(0f, Elevation);

    /// <summary>Where the player is holding the figure, during a drag.</summary>
    public Vector2? DragPosition { get; internal set; }

    /// <summary>The figure's feet, in world units.</summary>
    public Vector2 WorldPosition => DragPosition ?? HomePosition;

    /// <summary>None for heroes and uploaded opponents, who are drawn from what they wear.</summary>
    public FigureLook? Look { get; internal set; }

    /// <summary>The light of the stage on an enemy.</summary>
    public Rgba Tint { get; internal set; } = Rgba.White;

    /// <summary>The colours and size that mark an elite enemy.</summary>
    public EliteLook? EliteLook { get; internal set; }

    /// <summary>What an attack shows when no weapon is held.</summary>
    public EffectNames AttackEffect { get; internal set; }

    public float NextTimeToAttack { get; set; }

    public float HealthFill => Unit.HealthFill;

    /// <summary>Rises from 0 to 1 towards the next auto-attack.</summary>
    public float AttackTimerFill { get; internal set; }

    /// <summary>Grows with the attack speed, as of the last auto-attack.</summary>
    public float AnimationSpeed { get; internal set; } = 1f;

    public bool LevelUpIconShown { get; private set; }

    /// <summary>Only heroes and uploaded opponents have the class-resource bars, and with them the finishers.</summary>
    public bool HasResourceBars { get; set; }

    public ResourceBar ComboBar { get; } = new(pips: 10);
    public ResourceBar LightBar { get; } = new(pips: 3);
    public ResourceBar VoicesBar { get; } = new(pips: 10);
    public ResourceBar TumorBar { get; } = new(pips: 5);

    public UnitEquipment Equipment => field ??= new UnitEquipment(this);
    public Item? MainHand => Equipment.MainHand;
    public Item? Offhand => Equipment.Offhand;
    public Item? Armor => Equipment.Armor;

    public FigureStatistics Statistics { get; } = new();

    public int DPS => Scene.Statistics.PerSecond(Statistics.DamageDoneThisCombat);

    internal UnitTypes OpposingSide => UnitRegistry.OppositeUnitType(Type);

    bool CanFight => IsAlive && Scene.Units.BothSidesStand;

    public bool DoesUnitHaveSpecialItem(SpecialItemNames name, [NotNullWhen(true)] out Item? item) =>
        (item = Equipment.FindSpecialItem(name)) is not null;

    public bool DoesUnitHaveSpecialGem(SpecialItemNames name, [NotNullWhen(true)] out Item? item) =>
        (item = Equipment.FindSpecialGemHolder(name)) is not null;

    public int GetSpecialGems(SpecialItemNames name) => Equipment.CountSpecialGems(name);

    /// <summary>Swings the weapon, with its sound. Only an auto-attack names its target.</summary>
    public void SetAnimation(UnitActions? target = null)
    {
        if (MainHand?.WeaponType is { } weapon and not WeaponTypes.None) Scene.Sound.PlaySound(SoundOf(weapon));
        Scene.Cues?.Attack(this, target);
    }

    public void ShowLevelUpIcon() => LevelUpIconShown = !Unit.Summoned;

    public void HideLevelUpIcon() => LevelUpIconShown = false;

    public UnitActions? GetTauntTarget() => Unit.GetBuff(BuffTypes.Taunt)?.Caster.Figure is { IsAlive: true } taunter ? taunter : null;

    public void WildArrowProc() => _autoAttack.Procs.WildArrowProc();

    public void EnableComboBar() => ComboBar.Shown = HasResourceBars;

    public void EnableLightBar() => LightBar.Shown = HasResourceBars;

    public void EnableVoiceBar() => VoicesBar.Shown = HasResourceBars;

    public void EnableTumorBar() => TumorBar.Shown = HasResourceBars;

    public void UpdateComboBar(int points) => _finishers.Update(ComboBar, points);

    public void UpdateLightBar(int points) => _finishers.Update(LightBar, points);

    public void UpdateVoicesBar(int points) => _finishers.Update(VoicesBar, points);

    public void UpdateTumorBar(int points) => _finishers.Update(TumorBar, points);

    /// <summary>Shows the bar of each class resource that the unit's abilities fill.</summary>
    internal void EnableResourceBars()
    {
        if (Unit.GetAbility(AbilityNames.ComboPoints) is not null) EnableComboBar();
        if (Unit.GetAbility(AbilityNames.BurningLight) is not null) EnableLightBar();
        if (Unit.GetAbility(AbilityNames.VoicesOfTheOldOnes) is not null) EnableVoiceBar();
        if (Unit.GetAbility(AbilityNames.VoidTumors) is not null) EnableTumorBar();
    }

    internal void PerformAttackAfterTime(float seconds, UnitActions target) =>
        Scene.Clock.After(seconds, this, () => _autoAttack.PerformAttack(target));

    internal void BuffSelf(BuffTypes type, float duration, object? source, float value) => Unit.Apply(type, this, duration, source, value);

    internal void Step()
    {
        Unit.UpdateBuffCooldown();
        if (CanFight && !Unit.Stunned)
        {
            _autoAttack.Step();
            if (CanFight) _abilityTimers.Step();
        }

        TickBuffs();

        // Between fights gear, keepsakes and guidelines move the maximum without touching the health.
        if (!Scene.Combat.InCombat) Unit.RefreshHealthFill();
    }

    void TickBuffs()
    {
        if (Unit.Buffs.Count == 0) return;

        _tickingBuffs.Clear();
        _tickingBuffs.AddRange(Unit.Buffs);
        foreach (var buff in _tickingBuffs)
        {
            if (!IsAlive) return;

            if (buff.NextEffectTick > 0f)
            {
                buff.NextEffectTick -= Clock.DeltaTime;
                continue;
            }

            buff.NextEffectTick = SecondsBetweenBuffTicks;
            buff.ApplyBuffEffect();
        }
    }

    static Sound SoundOf(WeaponTypes weapon) => weapon switch
    {
        WeaponTypes.Staff => Sound.MagicAttack,
        WeaponTypes.Bow => Sound.BowAttack,
        _ => Sound.MeleeAttack,
    };
}
