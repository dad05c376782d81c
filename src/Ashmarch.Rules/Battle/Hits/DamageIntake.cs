/*
 * Takes a hit from the dodge roll to the loss of health and, if none is left, to death. DamageUnit
 * fixes the order: a dodge ends the hit after its procs, while a landed hit goes through the
 * attacker's OnHitEffects, defence, sharing with summons and allies, and the loss itself.
 * HealthThresholdProcs, the display, the statistics and ReactiveProcs then respond to the health
 * that remains. The steps share one Attack, and the damage is passed along as a local value, so
 * hit.Value is not lowered by defence or sharing.
 */
namespace Ashmarch.Rules.Battle;

/// <summary>The target's side of a hit: dodge, defence, sharing, the loss of health and, at none, its death.</summary>
readonly struct DamageIntake(Attack hit)
{
    const int GreatestHit = 1_000_000;
    const int LowDamagePerTier = 5;

    Unit Unit => hit.Target.Unit;

    Scene Scene => hit.Scene;

    // Nearly every step can set off a hit of its own that kills the unit first. The rest of this hit is then void.
    public void DamageUnit()
    {
        if (!Unit.IsAlive) return;

        var procs = new ReactiveProcs(hit);
        if (Scene.Random.Roll100(Unit.DodgeChance))
        {
            Scene.Effects.CreateCombatText(-1, hit.Target.WorldPosition, CombatTextTypes.Dodge, DamageTypes.Physical);
            procs.AfterDodge();
            return;
        }

        // These come before defence is read, so a defence debuff they inflict is already on the
        // unit by then.
        if (hit.Attacker is { } attacker) new OnHitEffects(hit, attacker).ApplyEffects();
        if (!Unit.IsAlive) return;

        var damage = hit.SkipDefense ? hit.Value : AfterDefense();
        if (hit.DamageType == DamageTypes.Magic) ApplySpellVamp(damage);
        procs.BeforeSharing(damage);
        damage = Lifelink(damage);
        // A negative raise is a reduction. The two are chained, so the second works on what the
        // first has left.
        damage = damage.RaisedBy(-Unit.ItemValue(SpecialItemNames.Bastion));
        damage = damage.RaisedBy(-Unit.Guideline(GuidelineNames.UltAllDmgReduced));
        // The lower bound makes a landed hit cost at least 1 health, even when defence has taken
        // the damage to zero or below.
        damage = Math.Clamp(HopeOfTheWeak(damage), 1, GreatestHit);
        if (!Unit.IsAlive || Scene.Combat.ComesTooLate(hit)) return;

        Unit.LoseHealth(damage);
        // Must be built after LoseHealth, because it reads the unit's health on construction.
        new HealthThresholdProcs(Unit).Run();
        Show(damage);
        AchievementsAndStats(damage);
        procs.AfterDamage();
        if (!Unit.IsAlive) return;

        // A unit can have no health left and still count as alive until Kill. If a nested hit has
        // already killed it, the check above returns, so this blow does not resolve the death
        // again.
        if (Unit.CurrentHealth > 0) procs.DesintegratingBoltNotProc();
        else Kill(hit);
    }

    static void Kill(Attack blow) => blow.Scene.Combat.ResolveDeath(blow.Target.Unit, unit => unit.KillUnit(blow));

    int AfterDefense()
    {
        // Read for magic hits too: the reading is what reports to the defence achievement.
        var physicalDefense = Unit.PhysicalDefense;
        var defense = hit.DamageType == DamageTypes.Physical ? physicalDefense : Unit.MagicDefense;
        var reduction = Math.Clamp((long)Unit.DamageReduction(defense) - Shatterer(), 0, 10_000);
        // Defence counts twice, as a flat amount and through a percentage of the hit. A hit of
        // 1000 against defence 100 with a 20 percent reduction leaves 1000 - 100 - 200 = 700, and
        // a Shatterer of 5 makes it 750. The sum is done in long and saturated so that extreme
        // values cannot wrap around, and the result may be negative.
        return int.CreateSaturating((long)hit.Value - defense - (int)MathF.Round(hit.Percent(reduction)));
    }

    int Shatterer() => hit.Attacker?.ItemValue(SpecialItemNames.Shatterer) ?? 0;

    /// <summary>
    /// Heals from the damage after defence but before sharing and the last reductions, so those do
    /// not shrink the heal.
    /// </summary>
    void ApplySpellVamp(int damage)
    {
        if (hit.Attacker is { SpellVamp: > 0 and var vamp } attacker)
            attacker.HealUnit((int)Utils.GetPercentOfValue(damage, vamp), attacker.Figure, Scene.Content.Battle.SpellvampSource);
    }

    int Lifelink(int damage)
    {
        var unit = Unit;
        if (unit.GetAbility(AbilityNames.LifeLink) is not { } link) return damage;

        var linked = LinkedSummons(unit);
        var percent = link.ValueWith(OptionNames.LifLinDmg);
        // The share is not divided among the summons: with 200 damage, 25 percent and two summons,
        // each is dealt 50 and the unit keeps 150. Without living summons it keeps everything,
        // though the heal may still be rolled.
        var share = linked.Count > 0 ? (int)Utils.GetPercentOfValue(damage, percent) : 0;
        if (Scene.Random.Roll100((int)link.GetAscendedAbilityValue(OptionNames.LifLinHealChance))) unit.HealUnit(damage, unit.Figure, link);
        foreach (var summon in linked) hit.Share(summon, Math.Min(share, hit.HandedOver), skipThorns: true);
        return damage - share;
    }

    /// <summary>
    /// FindAll builds a new list, so a summon that dies from its share does not disturb the loop
    /// over it.
    /// </summary>
    static List<UnitActions> LinkedSummons(Unit unit) =>
        unit.SummonedUnits.FindAll(summon => summon.IsAlive && summon.Unit.Summoner == unit.Figure);

    int HopeOfTheWeak(int damage)
    {
        // A share is a full hit and may crit, so pass on no more than was handed over, or two holders feed each other.
        var divisible = Math.Min(damage, hit.HandedOver);
        if (divisible <= 1 || OtherHopeHolders() is not { } holders) return damage;

        foreach (var holder in holders) hit.Share(holder, PartOf(divisible), hit.SkipThorns);
        // The unit's own part comes from the full damage, not the capped amount. With 300 damage,
        // two other holders and 90 handed over, the holders get 30 each and the unit keeps 100.
        return PartOf(damage);

        int PartOf(int amount) => (int)MathF.Round(amount / (holders.Count + 1f));
    }

    /// <summary>
    /// Returns null rather than an empty list when there is no other holder, which the caller takes
    /// as nothing to split.
    /// </summary>
    List<UnitActions>? OtherHopeHolders()
    {
        List<UnitActions>? holders = null;
        var allies = Scene.Units.Living(Unit.UnitType);
        for (var i = 0; i < allies.Count; i++)
        {
            if (allies[i] != hit.Target && allies[i].Unit.Carries(SpecialItemNames.HopeOfWeak, out _)) (holders ??= []).Add(allies[i]);
        }

        return holders;
    }

    void Show(int damage)
    {
        Scene.Inspector.UpdateSelectedUnitInfo(Unit);
        if (hit.Source is not Buff) Scene.Cues?.Flinch(hit.Target);
        if (Scene.Map.CurrentStage is not { } stage) return;
        // Hides the number only, as the inspector and the flinch are already done. At stage tier
        // 3, damage below 15 is not shown.
        if (Scene.Account.DisableLowDamageNumbers && damage < LowDamagePerTier * (int)stage.StageTier) return;

        var type = hit.Critical ? CombatTextTypes.Critical : CombatTextTypes.Damage;
        Scene.Effects.CreateCombatText(damage, hit.Target.WorldPosition, type, hit.DamageType);
    }

    void AchievementsAndStats(int damage)
    {
        if (!Unit.IsFriendly)
        {
            CreditWeapon(damage);
            return;
        }

        Scene.Statistics.CreditDamageReceived(hit.Target, damage);
        Scene.Events.Receive20k.Raise(AchievementNames.Receive20k, damage);
        // Health has already been taken off here, so the rune answers only hits that the unit
        // survives.
        if (!hit.SkipThorns && Unit.CurrentHealth > 0) Scene.Runes.ApplyTriggerRune(hit.Target, SpecialItemNames.DamagedRune);
    }

    void CreditWeapon(int damage)
    {
        // A missing attacker or an empty main hand gives null, which matches no case.
        switch (hit.AttackerObject?.MainHand?.WeaponType)
        {
            case WeaponTypes.Dagger: Scene.Events.DaggerDamage.Raise(AchievementNames.DaggerDamage, damage); break;
            case WeaponTypes.Bow: Scene.Events.BowDamage.Raise(AchievementNames.BowDamage, damage); break;
            case WeaponTypes.Sword: Scene.Events.SwordDamage.Raise(AchievementNames.SwordDamage, damage); break;
        }
    }
}
