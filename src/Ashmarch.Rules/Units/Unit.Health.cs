namespace Ashmarch.Rules.Units;

public partial class Unit
{
    const float BookOfHealingSeconds = 10f;

    int _currentHealth;

    public int CurrentHealth => Math.Clamp(_currentHealth, -1, MaxHealth);

    /// <summary>The share of health left when it last changed: what the health bar shows.</summary>
    public float HealthFill { get; private set; }

    /// <summary>Set from the first moment of a death, so that no nested hit can start it a second time.</summary>
    public bool Killed { get; private set; }

    /// <summary>Whether the unit can be hit, healed or buffed.</summary>
    public bool IsAlive => !Killed && Figure.IsAlive;

    /// <summary>What the unit carried when it last died, for the marks that pay out on a death.</summary>
    internal Buff[] BuffsAtDeath { get; private set; } = [];

    public float GetHealthPercentage()
    {
        var max = MaxHealth;
        return Math.Clamp(_currentHealth, -1, max) / (float)max;
    }

    public void UpdateCurrentHealth(int amount)
    {
        var max = MaxHealth;
        _currentHealth = Math.Clamp(amount, 0, max);
        HealthFill = _currentHealth / (float)max;
    }

    /// <summary>The whole amount is shown and counted, however little of it was missing.</summary>
    public void HealUnit(int amount, UnitActions? healer, object? source)
    {
        if (amount < 1 || !IsAlive) return;

        amount = ImprovedVitAscended(BuffDeathImbue(amount));
        Figure.Statistics.AddDamageFromSource(source, amount, DamageTypes.Magic, heal: true);
        UpdateCurrentHealth(_currentHealth.Plus(amount));
        RefreshInspector();
        Scene.Effects.CreateCombatText(amount, Figure.WorldPosition, CombatTextTypes.Heal, DamageTypes.Magic);
        if (IsFriendly) CreditHealing(amount, healer);
        if (healer is not null && Scene.Combat.InCombat) BookOfHealing(amount, healer.Unit);
    }

    public void HealUnitForPercent(int percent, UnitActions? healer, object? source)
    {
        if (percent > 0) HealUnit((int)Utils.GetPercentOfValue(MaxHealth, percent), healer, source);
    }

    /// <summary>The first step of a revival; only then can the unit be healed again.</summary>
    public void ResetKill() => Killed = false;

    /// <summary>Follows a change of the maximum, and leaves the health itself alone.</summary>
    internal void RefreshHealthFill() => HealthFill = UnitInspector.Fill(_currentHealth, MaxHealth);

    internal void LoseHealth(int amount) => UpdateCurrentHealth(_currentHealth - amount);

    internal void KillUnit(Attack killingBlow)
    {
        Killed = true;
        DeathProcs.Run(this, killingBlow);
        if (!IsFriendly) GiveExperience();
        Scene.CombatStart.MultiShroomProc(this);
        Scene.CombatStart.MushroomProc(this);
        BuffsAtDeath = [.. Buffs];
        RemoveAllBuffs();
        if (Scene.Inspector.SelectedUnit == this) Scene.Inspector.SelectRandomUnit(UnitType, skip: this);
        Summoner?.Unit.SummonedUnits.Remove(Figure);
        Scene.Combat.DestroyUnit(this);
    }

    int BuffDeathImbue(int amount)
    {
        if (GetBuff(BuffTypes.DeathImb) is not { } imbue) return amount;

        amount /= 2;
        return imbue.Caster.DoesItHaveAscendedAbility(OptionNames.DeImbHeal, out var cut)
            ? (int)Utils.GetPercentOfValue(amount, Math.Max(0, 50 - (int)cut))
            : amount;
    }

    int ImprovedVitAscended(int amount) => amount.RaisedBy(Option(AbilityNames.ImprovedVitality, OptionNames.ImpVitHP));

    void BookOfHealing(int amount, Unit healer)
    {
        if (healer.Carries(SpecialItemNames.BookOfHealing, out var book))
            healer.Apply(BuffTypes.Regeneration, Figure, BookOfHealingSeconds, book, Utils.GetPercentOfValue(amount, book.SpecialValue));
    }

    void CreditHealing(int amount, UnitActions? healer)
    {
        Scene.Statistics.CreditHealing(healer, amount);
        Scene.Events.Heal50k.Raise(AchievementNames.Heal50kTotal, amount);
    }

    /// <summary>The experience is shared, with a fifth on top for each sharer, so that a larger team still grows.</summary>
    void GiveExperience()
    {
        var living = Scene.Units.AlivePlayersCount;
        if (Scene.Combat.CurrentGameMode != BattleModes.Normal || living == 0) return;

        var share = (XP + 1) / living;
        var learnsNothing = Scene.Tactics.IsTacticEquipped(TacticNames.NoSelfReflection, UnitTypes.Friendly);
        Scene.Combat.AddXP(learnsNothing ? 1 : share + living * share / 5);
    }
}
