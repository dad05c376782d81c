/*
 * Decides whether a hit is critical and, when it is, raises its damage and runs the procs that
 * follow. ManageCritAttacks is the way in: it picks the chance and the critical damage, lets
 * AddAbilityBonuses raise both, rolls, and then writes Value and Critical on the shared Attack.
 * The item, ability and keepsake steps run after that write, so those that measure the hit see the
 * raised figure. Burning Wounds is the exception, as it is applied along with the ability bonuses,
 * before the roll.
 */
using static Ashmarch.Rules.Items.ItemBase.SpecialItemNames;

namespace Ashmarch.Rules.Battle;

/// <summary>The critical roll of a hit, and everything that a critical hit sets off.</summary>
readonly struct CriticalHits(Attack hit, Unit attacker)
{
    UnitActions Target => hit.Target;

    Scene Scene => attacker.Scene;

    public void ManageCritAttacks()
    {
        // An override of zero counts as a real chance here, and only a negative one falls back to
        // the attacker's own. The damage override below must be above zero to count.
        var chance = hit.OverrideCritChance >= 0 ? hit.OverrideCritChance : attacker.CriticalChance;
        var critDamage = hit.OverrideCritDamage > 0f ? hit.OverrideCritDamage : attacker.CriticalDamage;
        critDamage += attacker.ItemValue(Soullash) + attacker.ItemValue(DarkwoodBow);
        // These bonuses are added to overrides as well. A hit with no source gets the auto attack
        // bonus instead, and one from an item or a buff gets neither.
        if (hit.Source is Ability ability) AddAbilityBonuses(ability, ref chance, ref critDamage);
        else if (hit.Source is null) critDamage += attacker.Guideline(GuidelineNames.AutoAttackCritDmg);

        // The roll comes first in the test, so a forced critical still draws from the random
        // source.
        if (!Scene.Random.Roll100(chance) && !hit.ForceCrit) return;

        // Critical damage is a percentage of the whole hit, not an extra on top: a hit of 200 at
        // 150 becomes 300.
        hit.Value = (int)hit.Percent(critDamage);
        hit.Critical = true;
        MeBonkTheySleep();
        ArcaneEssence();
        ComboPoints();
        GrassCutterItem();
        PreySeekerItem();
        LeechingHornItem();
        AssassinArmorItem();
        CritKeepsakes();
        ApplyCalculatedShots();
        BeastHorn();
        EmberfangItem();
        Scene.Runes.ApplyTriggerRune(attacker.Figure, CritRune);
    }

    /// <summary>
    /// The schools are tested one by one, so an ability that belongs to two of them collects the
    /// bonuses of both.
    /// </summary>
    void AddAbilityBonuses(Ability ability, ref int chance, ref float critDamage)
    {
        if (ability.IsFire)
        {
            if (attacker.Carries(TomeFire, out _)) chance += 30;
            chance += (int)attacker.Guideline(GuidelineNames.FireCritChance);
            if (attacker.Has(AbilityNames.PlayWithFire)) critDamage += 50f;
            critDamage += attacker.ItemValue(FireNeedle) + attacker.Keepsake(KeepsakeIDs.FireCrit20);
        }

        if (ability.IsArcane) chance += (int)attacker.Guideline(GuidelineNames.ArcaneCritChance);
        if (ability.IsHoly) chance += (int)attacker.Guideline(GuidelineNames.HolyCritChance);
        if (ability.IsShadow)
        {
            chance += (int)attacker.Guideline(GuidelineNames.ShadowCritChance) + attacker.ItemValue(Netherfang);
            critDamage += attacker.ItemValue(Netherfang);
        }

        if (ability.IsAttacking)
        {
            // The guideline's share grows with the hit: at 5 percent, a hit of 200 adds 10 points
            // of chance.
            chance = chance.Plus((int)hit.Percent(attacker.Guideline(GuidelineNames.AttCritChance))).Plus(attacker.ItemValue(Hearthseeker));
            if (ability.IsPhysical) critDamage += attacker.Guideline(GuidelineNames.CritDmgPhyOff);
            critDamage += attacker.Guideline(GuidelineNames.AbilityCritDmg);
            BurningWoundsItem();
        }
    }

    /// <summary>
    /// Runs for attacking abilities whether or not the roll then succeeds, and reads hit.Value
    /// before any critical raise.
    /// </summary>
    void BurningWoundsItem()
    {
        if (!attacker.Carries(BurningWounds, out var item)) return;

        attacker.Apply(BuffTypes.Burn, Target, 10f, item, hit.Value.Times(item.SpecialValue));
        attacker.Apply(BuffTypes.Bleed, Target, 10f, item, item.SpecialValue * 3);
    }

    /// <summary>
    /// The stun and both optional debuffs last equally long. An option value of zero leaves its
    /// debuff out.
    /// </summary>
    void MeBonkTheySleep()
    {
        if (attacker.Learned(AbilityNames.MeBonkTheySleep) is not { } bonk) return;

        var seconds = bonk.PrimaryValue;
        attacker.Apply(BuffTypes.Stun, Target, seconds, bonk, 1f);
        if (bonk.GetAscendedAbilityValue(OptionNames.BonkPdef) is > 0f and var defense)
            attacker.Apply(BuffTypes.PhysicalDefReduction, Target, seconds, bonk, defense);
        if (bonk.GetAscendedAbilityValue(OptionNames.BonkDebuff) is > 0f and var resist)
            attacker.Apply(BuffTypes.DebuffResistReduction, Target, seconds, bonk, resist);
    }

    void ArcaneEssence()
    {
        if (attacker.Learned(AbilityNames.ArcaneEssence) is not { } essence) return;

        var gain = essence.WholeValueWith(OptionNames.ArcEssVal);
        // The standing buff's value is added to the new one, so the gain builds up over criticals:
        // with a gain of 5 and 10 standing, 15 is applied for another minute.
        attacker.Apply(BuffTypes.MDmg, attacker.Figure, 60f, essence, gain + (int)(attacker.GetBuffFromSource(essence)?.Value ?? 0f));
    }

    /// <summary>
    /// Combo Points only opens the gate. The number of points is read from Death Sentence.
    /// </summary>
    void ComboPoints()
    {
        if (attacker.Learned(AbilityNames.ComboPoints) is not null)
            attacker.AddComboPoints((int)attacker.GetAbilityPrimaryValue(AbilityNames.DeathSentence));
    }

    void GrassCutterItem()
    {
        // SpecialValue is a percentage of maximum health: 5 on 1000 health heals 50.
        if (attacker.Carries(GrassCutter, out var item))
            attacker.HealUnit((int)(item.SpecialValue / 100f * attacker.MaxHealth), attacker.Figure, item);
    }

    void PreySeekerItem()
    {
        if (!attacker.Carries(PreySeeker, out var item)) return;

        // SpecialValue is the number of draws. Nothing here rules out drawing the same prey twice,
        // and the loop ends early when no opposing unit is found.
        for (var i = 0; i < item.SpecialValue && Scene.Units.GetRandomOppositeUnit(attacker.UnitType) is { } prey; i++)
            attacker.Apply(BuffTypes.MarkedDeath, prey, 5f, item, 20f);
    }

    void LeechingHornItem()
    {
        if (attacker.Carries(LeechingHorn, out var horn) && Scene.Random.Roll100(20))
            attacker.CastTemporary(AbilityNames.DrainLife, horn.SpecialValue);
    }

    void AssassinArmorItem()
    {
        // The armor's own damage is resolved with skipThorns, so this test keeps it from setting
        // off the armor again.
        if (hit.SkipThorns || !attacker.Carries(AssassinArmor, out var armor)) return;

        var damage = (int)Utils.GetPercentOfValue(Target.Unit.MaxHealth, armor.SpecialValue);
        Attack.Resolve(
            Target, damage, DamageTypes.Physical, armor, attacker.Figure, skipDef: true, skipThorns: true, overrideCritChance: 0);
    }

    void CritKeepsakes()
    {
        // The heal is requested even when the keepsake's value is zero, whereas the bleed needs a
        // value above zero.
        attacker.HealUnitForPercent((int)attacker.Keepsake(KeepsakeIDs.CritHeal, out var healing), attacker.Figure, healing);
        if (attacker.Keepsake(KeepsakeIDs.Crit5Bleed, out var bleeding) is > 0f and var bleed)
            attacker.Apply(BuffTypes.Bleed, Target, 3f, bleeding, bleed);
    }

    void ApplyCalculatedShots()
    {
        if (attacker.GetAbility(AbilityNames.CalculatedShots) is { } shots
            && Scene.Random.Roll100((int)shots.GetAscendedAbilityValue(OptionNames.CriReReset)))
            attacker.Apply(BuffTypes.Stun, Target, 1f, shots, 1f);
    }

    void BeastHorn()
    {
        // A value of 1 heals 10 percent and doubles the hit, and 2 heals 20 percent and triples
        // it, on top of the critical raise. Other values do nothing.
        if (!attacker.Carries(Beast, out var horn) || horn.SpecialValue is not (1 or 2)) return;

        attacker.HealUnitForPercent(10 * horn.SpecialValue, attacker.Figure, horn);
        hit.Multiply(1 + horn.SpecialValue);
        attacker.Apply(BuffTypes.Bleed, Target, 4f, horn, 3f);
    }

    void EmberfangItem()
    {
        // Must follow BeastHorn to take its percentage from the multiplied hit.
        if (attacker.Carries(Emberfang, out var fang)) attacker.Apply(BuffTypes.Burn, Target, 10f, fang, hit.Percent(fang.SpecialValue));
    }
}
