/*
 * Applies the attacker's side of a hit, rewriting its value in place and placing debuffs on the
 * target. Attack runs it once per hit that has an attacker, before the target's own modifiers, the
 * random spread and the damage intake. The steps run in a fixed order and share the one hit, so
 * each sees the value left by those before it. Some steps resolve further hits, which finish
 * completely, including their own pass through these steps, before the next step begins.
 */
using static Ashmarch.Rules.Items.ItemBase.SpecialItemNames;

namespace Ashmarch.Rules.Battle;

/// <summary>What an attacker's abilities, items and guidelines make of a hit before it can be dodged.</summary>
readonly struct AttackerSteps(Attack hit, Unit attacker)
{
    UnitActions Target => hit.Target;

    Scene Scene => attacker.Scene;

    /// <summary>
    /// Order matters here: the soul echo is taken from the value before any step has raised it,
    /// while later steps build on earlier raises.
    /// </summary>
    public void Run()
    {
        ManageLifesteal();
        SoulExplosionsAbility();
        BlazingSpearAbility();
        HawkeyeAbility();
        BowArmorItem();
        SpineBow();
        DeathMark();
        TenderizerItem();
        ArcaneArmorItem();
        TormentorItem();
        FaithbreakerItem();
        Necronomicon();
        BlightSting();
        NightmareItem();
        ApplyTeamGuidelines();
        // Criticals come last, so they work on the value with every raise above already in it.
        new CriticalHits(hit, attacker).ManageCritAttacks();
    }

    /// <summary>
    /// Heals by the attacker's flat lifesteal, not by a share of this hit, and before the damage is
    /// dealt. Hits without a source count too, even magic ones such as the soul echo.
    /// </summary>
    void ManageLifesteal()
    {
        if (hit.DamageType == DamageTypes.Physical || hit.Source is null)
            attacker.HealUnit(attacker.LifeSteal, attacker.Figure, Scene.Content.Battle.LifestealSource);
    }

    void SoulExplosionsAbility()
    {
        // Only physical ability hits qualify. The echo is magic and has no source, so it cannot
        // set off another echo.
        if (hit is not { DamageType: DamageTypes.Physical, Source: Ability ability } || !attacker.Has(AbilityNames.SoulExplosions)) return;

        // Integer division drops the remainder, so a hit of 57 echoes for 11.
        var echo = hit.Value / 5;
        Attack.Resolve(Target, echo, DamageTypes.Magic, source: null, attacker.Figure, skipDef: true);
        var (debuff, seconds, value, effect) = ability.AbilityName switch
        {
            AbilityNames.Cleave => (BuffTypes.Bleed, 3f, 1, EffectNames.SoulCleave),
            AbilityNames.Whirlwind => (BuffTypes.Burn, 3f, echo, EffectNames.SoulWhirlwind),
            AbilityNames.Impale => (BuffTypes.Stun, 1f, 1, EffectNames.SoulImapale),
            _ => (BuffTypes.MagicDefReduction, 3f, echo, EffectNames.SoulOther),
        };
        attacker.Apply(debuff, Target, seconds, ability, value);
        Scene.Effects.CreateVisualEffect(effect, Target.WorldPosition);
    }

    /// <summary>
    /// The fire hit is magic, which keeps it from triggering the spear again. Having no source, it
    /// is treated as an auto-attack by the steps that check for one.
    /// </summary>
    void BlazingSpearAbility()
    {
        if (hit.DamageType != DamageTypes.Physical || attacker.GetAbility(AbilityNames.BlazingSpear) is not { } spear) return;

        var fire = (int)spear.PrimaryValue;
        Attack.Resolve(Target, fire, DamageTypes.Magic, source: null, attacker.Figure);
        // The burn has a base chance of 30 percent, and the ascended option adds to it: a bonus of
        // 20 makes 50.
        if (!Scene.Random.Roll100((int)spear.GetAscendedAbilityValue(OptionNames.BlaSpeChance) + 30)) return;

        var burn = spear.GetAscendedAbilityValue(OptionNames.BlaSpeBurn) > 0f ? 2 * fire : fire;
        attacker.Apply(BuffTypes.Burn, Target, 5f, hit.Source, burn);
    }

    void HawkeyeAbility()
    {
        if (attacker.Learned(AbilityNames.Hawkeye) is { } hawkeye
            && TargetStandsBack(orInTheMiddle: hawkeye.GetAscendedAbilityValue(OptionNames.HawkRow) > 0f))
            hit.Raise(hawkeye.ValueWith(OptionNames.HawkDmg));
    }

    /// <summary>
    /// Rows.Third is the back row. A special value of 2 extends the doubling to the middle row.
    /// </summary>
    void BowArmorItem()
    {
        if (attacker.Carries(BowArmor, out var armor) && TargetStandsBack(orInTheMiddle: armor.SpecialValue == 2)) hit.Multiply(2);
    }

    void SpineBow()
    {
        if (!attacker.Carries(Spine, out var bow) || Target.CurrentRow != Rows.Third) return;

        // Multiplying first makes the poison as strong as the increased hit: 60 with a factor of 2
        // gives 120 for both. Derived hits are multiplied but do not poison.
        hit.Multiply(bow.SpecialValue);
        if (!hit.SkipThorns) attacker.Apply(BuffTypes.Poison, Target, 10f, bow, hit.Value, repeated: true);
    }

    void DeathMark()
    {
        if (Target.Unit.GetBuff(BuffTypes.MarkedDeath) is not { } mark) return;

        hit.Raise(mark.Value);
        // The raise above applies to every hit on a marked target, but the extra debuff needs one
        // that meets defense at its normal power.
        if (hit.DefensePower != 1f || hit.SkipDefense) return;

        // Each debuff has an equal chance. Poison takes the value after the mark's raise.
        var (debuff, value) = Scene.Random.Below(3) switch
        {
            0 => (BuffTypes.Bleed, 1),
            1 => (BuffTypes.Stun, 1),
            _ => (BuffTypes.Poison, hit.Value),
        };
        attacker.Apply(debuff, Target, 3f, mark, value);
    }

    void TenderizerItem()
    {
        // A share of health from 0 to 1, with the bound included. It is read before this hit
        // lands, but after any extra hits from earlier steps. Mallet and gem can both apply, one
        // on top of the other.
        const float Healthy = 0.7f;
        if (attacker.Carries(Tenderizer, out var mallet) && Target.Unit.GetHealthPercentage() >= Healthy) hit.Raise(mallet.SpecialValue);

        if (attacker.Figure.DoesUnitHaveSpecialGem(ThederizerGem, out var holder) && Target.Unit.GetHealthPercentage() >= Healthy)
            hit.Raise(attacker.Figure.GetSpecialGems(ThederizerGem) * holder.SpecialValue);
    }

    void ArcaneArmorItem()
    {
        // Replaces the value instead of raising it: a product of 150 turns 200 into 300, and one
        // below 100 would shrink the hit.
        if (hit.Source is Ability { IsArcane: true } && attacker.Carries(ArcaneArmor, out var armor))
            hit.Value = (int)hit.Percent((float)armor.SpecialValue * attacker.CastingSpeedBonus);
    }

    void TormentorItem()
    {
        // Debuffs placed by earlier steps of this same hit can count: three debuffs at 4 each
        // raise it by 12 percent.
        if (attacker.Carries(Tormentor, out var item)) hit.Raise(Target.Unit.DebuffCount * item.SpecialValue);
    }

    void FaithbreakerItem()
    {
        if (!attacker.Carries(Faithbreaker, out var item)) return;

        // The reductions are percentages of the victim's own defenses, placed before the damage
        // intake runs.
        var (victim, percent) = (Target.Unit, item.SpecialValue);
        attacker.Apply(BuffTypes.MagicDefReduction, Target, 60f, item, Utils.GetPercentOfValue(victim.MagicDefense, percent));
        attacker.Apply(BuffTypes.PhysicalDefReduction, Target, 60f, item, Utils.GetPercentOfValue(victim.PhysicalDefense, percent));
    }

    void Necronomicon()
    {
        if (hit.Source is not Ability || !attacker.Carries(Necro, out var book)) return;

        hit.Raise(book.SpecialValue);
        // Derived hits gain the bonus without paying for it. The toll is 5 percent of the
        // wielder's maximum health, so 100 of 2000. Its source is the book, not an ability, so it
        // cannot charge a second toll.
        if (hit.SkipThorns) return;

        var toll = (int)Utils.GetPercentOfValue(attacker.MaxHealth, 5f);
        Attack.Resolve(attacker.Figure, toll, DamageTypes.Magic, book, attacker.Figure, skipDef: true, skipThorns: true);
    }

    void BlightSting()
    {
        if (attacker.Carries(Blightsting, out var item))
            attacker.Apply(BuffTypes.DebuffResistReduction, Target, 60f, item, item.SpecialValue);
    }

    void NightmareItem()
    {
        if (!attacker.Carries(Nightmare, out var item)) return;

        attacker.CastTemporary(AbilityNames.Affliction, item.SpecialValue);
        attacker.CastTemporary(AbilityNames.Fear, item.SpecialValue);
    }

    void ApplyTeamGuidelines()
    {
        // Hits whose source is an item, a buff or a guideline get neither set of bonuses.
        if (hit.Source is null) AutoAttackGuidelines();
        else if (hit.Source is Ability ability) AbilityGuidelines(ability);
    }

    void AutoAttackGuidelines()
    {
        var percent = (int)attacker.Guideline(GuidelineNames.AutoAttackHealPercent, out var healing);
        attacker.HealUnitForPercent(percent, attacker.Figure, healing);
        AutoattackPoisonGuideline();
    }

    void AutoattackPoisonGuideline()
    {
        // The percentage is cut to a whole number before the test, so anything below 1 places no
        // poison.
        if ((int)attacker.Guideline(GuidelineNames.AutoattackPoison, out var poison) is > 0 and var percent)
            attacker.Apply(BuffTypes.Poison, Target, 5f, poison, hit.Percent(percent));
    }

    /// <summary>
    /// The schools are tested separately, not as alternatives, so raises stack one after another. A
    /// physical ability passes through three of them, each working on the value left by the last.
    /// </summary>
    void AbilityGuidelines(Ability ability)
    {
        if (ability.IsPhysical)
        {
            RaiseBy(GuidelineNames.PhDmg);
            if (Scene.Random.Roll100((int)attacker.Guideline(GuidelineNames.PhBleed)))
                attacker.Apply(BuffTypes.Bleed, Target, 5f, ability, 3f);
        }

        if (ability.IsNature) RaiseBy(GuidelineNames.NatDmg);
        if (ability.IsPhysical || ability.IsNature) RaiseBy(GuidelineNames.PgyNatDmg);
        if (ability.IsFire || ability.IsArcane) RaiseBy(GuidelineNames.FireArcDmg);
        if (ability.IsPhysical) RaiseBy(GuidelineNames.PhysDmg);
        if (ability.IsFire) RaiseBy(GuidelineNames.FireDmg);
        if (ability.IsArcane) RaiseBy(GuidelineNames.ArcaneDmg);
        if (ability.IsShadow) RaiseBy(GuidelineNames.ShadowDmg);
        HealthPercentDamageGuideline();
        PhysicalSlowGuideline(ability);
    }

    void HealthPercentDamageGuideline()
    {
        // The extra hit is a percentage of the attacker's physical damage: 20 percent of 150 is
        // 30. Its skipThorns mark makes this check stop it from spawning another.
        if (hit.SkipThorns || attacker.Guideline(GuidelineNames.DmgEqualHP, out var guideline) is not (> 0f and var percent)) return;

        var damage = (int)Utils.GetPercentOfValue(attacker.PhysicalDamage, percent);
        Attack.Resolve(Target, damage, DamageTypes.Physical, guideline, attacker.Figure, skipDef: true, skipThorns: true);
    }

    void PhysicalSlowGuideline(Ability ability)
    {
        // The slow lasts half the ability's cooldown, so a cooldown of 8 gives 4.
        if (ability.IsPhysical && attacker.Guideline(GuidelineNames.SlowCooldown, out var guideline) is > 0f and var slow)
            attacker.Apply(BuffTypes.Slow, Target, ability.Cooldown / 2f, guideline, slow);
    }

    void RaiseBy(GuidelineNames guideline) => hit.Raise(attacker.Guideline(guideline));

    bool TargetStandsBack(bool orInTheMiddle) => Target.CurrentRow == Rows.Third || (orInTheMiddle && Target.CurrentRow == Rows.Second);
}
