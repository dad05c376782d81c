/*
 * Raises a hit by what the attacker's gems, items, buffs and abilities add for the schools of its
 * ability, and puts side effects such as burns and stuns on the target. The work is split around
 * the target's reflection: BeforeReflection makes the raises that thorns may feed on,
 * AfterReflection the rest. Both leave a hit alone whose source is not an ability. They change the
 * hit in place and read shares of it in between, so the order of the steps matters.
 */
using static Ashmarch.Rules.Items.ItemBase.SpecialItemNames;

namespace Ashmarch.Rules.Battle;

/// <summary>What gems, items and buffs add to the hit of an ability, by its schools. An ability of several schools gets each.</summary>
readonly struct SchoolBonuses(Attack hit, Unit attacker)
{
    const int PercentPerGem = 20;
    const float BurnSeconds = 5f;

    UnitActions Target => hit.Target;

    public void BeforeReflection()
    {
        if (hit.Source is not Ability ability) return;

        if (ability.IsFire) Fire();
        if (ability.IsHoly) Holy();
        if (ability.IsShadow) RaiseBy(ShadowGem, BuffTypes.ShadowDmg);
        if (ability.IsArcane) RaiseBy(ArcaneGem, BuffTypes.ArcaneDmg);
        if (ability.IsNature) Nature();
        // One test for both schools, so an ability that is fire and arcane gets the weapon power
        // and the staff once, not twice.
        if (ability.IsFire || ability.IsArcane)
        {
            AbilityPowerTransfer(ability);
            RaiseBy(ElementalGreatstaff);
        }
    }

    /// <summary>These come too late to feed the target's thorns.</summary>
    public void AfterReflection()
    {
        if (hit.Source is not Ability ability) return;

        if (ability.IsArcane) RaiseBy(TomeArcane);
        if (ability.IsShadow && ability.IsAttacking)
        {
            RaiseBy(Shadowblade);
            hit.Raise(attacker.ItemValue(Corruptor) * 100);
        }

        if (ability.IsFire) ConsumeBurn();
    }

    void Fire()
    {
        // Both burns are sized before the raises below, so fire gems, fire buffs and the swords do
        // not make them stronger.
        ApplyBurnAbility();
        if (attacker.Keepsake(KeepsakeIDs.FireBurn, out var keepsake) is > 0f and var percent)
            attacker.Apply(BuffTypes.Burn, Target, BurnSeconds, keepsake, (int)hit.Percent(percent));

        ApplyFireBlade();
        RaiseBy(FireGem, BuffTypes.FireDmg);
        RaiseBy(HolySword);
        RaiseBy(Sunfire);
        // The cast drops the fraction: a buff value of 2.9 multiplies by 2.
        if (attacker.GetBuff(BuffTypes.FireSword) is { } sword) hit.Multiply((int)sword.Value);
    }

    void ApplyBurnAbility()
    {
        if (attacker.Learned(AbilityNames.Burn) is not { } burn) return;

        // The longer time holds for the burn and the defense cut alike: an option of 3 makes both
        // last 8 seconds.
        var seconds = BurnSeconds + (int)attacker.AnyOption(OptionNames.BurnDur);
        if (attacker.DoesItHaveAscendedAbility(OptionNames.BurnRedMdef, out var cut))
            attacker.Apply(BuffTypes.MagicDefReduction, Target, seconds, burn, cut);
        attacker.Apply(BuffTypes.Burn, Target, seconds, burn, (int)hit.Percent(burn.PrimaryValue));
    }

    void ApplyFireBlade()
    {
        if (!attacker.Carries(Fireblade, out var blade)) return;

        hit.Raise(blade.SpecialValue);
        // The test is for the exact value: a blade of 30 cuts by 10, a blade of any other value by
        // 20.
        attacker.Apply(BuffTypes.MagicDefReduction, Target, 5f, blade, blade.SpecialValue == 30 ? 10f : 20f);
    }

    void Holy()
    {
        hit.Raise(attacker.GetTotalBuffsValue(BuffTypes.HolyDmg));
        if (!attacker.Carries(SaintSpear, out var spear)) return;

        hit.Raise(spear.SpecialValue * 100);
        // One item value serves twice: a spear of 2 raises the hit by 200 and stuns for 2 seconds.
        Target.Unit.Apply(BuffTypes.Stun, attacker.Figure, spear.SpecialValue, spear, 1f);
    }

    void Nature()
    {
        RaiseBy(NatureGem, BuffTypes.NatureDmg);
        if (attacker.Carries(PoisonersArmor, out var armor)) hit.Multiply(armor.SpecialValue);
        RaiseBy(OakSword);
    }

    void AbilityPowerTransfer(Ability ability)
    {
        if (attacker.Learned(AbilityNames.PowerTransfer) is not { } transfer) return;

        // An item counts by its type, not by the hand that holds it, so the offhand adds damage
        // only when it holds a MainHand item; an empty hand adds 0.
        var weapons = DamageOf(attacker.Figure.MainHand) + DamageOf(attacker.Figure.Offhand);
        var percent = transfer.PrimaryValue;
        if (ability.IsFire) percent += transfer.GetAscendedAbilityValue(OptionNames.PowTraFire);
        if (ability.IsArcane) percent += transfer.GetAscendedAbilityValue(OptionNames.PowTraArc);
        hit.Raise((int)Utils.GetPercentOfValue(weapons, percent));

        static int DamageOf(Item? item) => item is { ItemType: ItemTypes.MainHand } ? item.PDamage + item.MDamage : 0;
    }

    void ConsumeBurn()
    {
        if (attacker.Keepsake(KeepsakeIDs.FireConsumeBurn, out var keepsake) <= 0f) return;
        if (Target.Unit.GetBuff(BuffTypes.Burn) is not { } burn) return;

        // The whole burn is paid out at once: a value of 12 with a duration of 5 deals 60. The
        // source is a keepsake and not an ability, so this hit gets no school bonuses and cannot
        // come back here to consume the burn again.
        Attack.Resolve(Target, (int)(burn.Value * burn.Duration), DamageTypes.Magic, keepsake, attacker.Figure, skipThorns: true);
        Target.Unit.RemoveBuffFromUnit(burn);
    }

    void RaiseBy(SpecialItemNames item) => hit.Raise(attacker.ItemValue(item));

    void RaiseBy(SpecialItemNames gem, BuffTypes buff)
    {
        // Three gems raise the hit by 60, before the buffs are added.
        hit.Raise(PercentPerGem * attacker.Figure.GetSpecialGems(gem));
        hit.Raise(attacker.GetTotalBuffsValue(buff));
    }
}
