/*
 * Lets the target of a landed hit answer its attacker, all through Run. Each effect looks up its
 * own buff, ability or item on the target and does nothing without it. The four behind the
 * SkipThorns test end in Reflect, which resolves a new hit with skipThorns set, so that two
 * thorned units do not reflect at each other without end.
 */
namespace Ashmarch.Rules.Battle;

/// <summary>How the target of a landed hit strikes back at its attacker.</summary>
readonly struct Reflections(Attack hit, Unit attacker)
{
    const int BoneShieldPercent = 50;
    const int DragonsShieldChance = 20;
    internal const int DragonsShieldLevel = 3;

    Unit Target => hit.Target.Unit;

    Scene Scene => attacker.Scene;

    bool AgainstPlayers => Scene.Combat.CurrentGameMode != BattleModes.Normal;

    public void Run()
    {
        // One of the attacker's extra hits may have killed the target already.
        if (!Target.IsAlive) return;

        if (!hit.SkipThorns)
        {
            BoneShield();
            ThornsAbility();
            ThornsBuff();
            WallOfThorns();
        }

        // These three run even for a hit that skips thorns.
        DragonsShield();
        Sludge();
        RadiantWard();
    }

    void BoneShield()
    {
        // Only the caster's option is cut, not the base: an option of 20 gives 70 percent in a
        // normal battle and 50 + 5 = 55 percent in any other.
        if (Target.GetBuff(BuffTypes.BoneShield) is { Value: > 0f } shield)
            Reflect((int)hit.Percent(BoneShieldPercent + CutAgainstPlayers((int)shield.Caster.AnyOption(OptionNames.BonArmReflect))));
    }

    void ThornsAbility()
    {
        if (Target.Learned(AbilityNames.Thorns) is not { } thorns) return;

        var percent = thorns.ValueWith(OptionNames.ThoVal);
        if (AgainstPlayers) percent *= 0.25f;
        // ThoHeal only switches the heal on; its size is a fifth of the reflected share, after the
        // cut above.
        if (thorns.GetAscendedAbilityValue(OptionNames.ThoHeal) > 0f) Target.HealUnit((int)(hit.Percent(percent) / 5f), hit.Target, thorns);
        Reflect((int)hit.Percent(percent));
    }

    void ThornsBuff()
    {
        // The clamp comes before the cut, so outside normal battles the amount is at most about an
        // eighth of the attacker's maximum health.
        if (Target.GetBuffValue(BuffTypes.Thorns) is > 0f and var percent)
            Reflect(CutAgainstPlayers(Math.Clamp((int)hit.Percent(percent), 0, attacker.MaxHealth / 2)));
    }

    void WallOfThorns()
    {
        if (Target.Carries(SpecialItemNames.WallOfThorns, out var wall)) Reflect((int)hit.Percent(wall.SpecialValue));
    }

    void DragonsShield()
    {
        // The chance is rolled only for a carrier, so other hits draw nothing from Scene.Random.
        if (Target.Carries(SpecialItemNames.DragonsShield, out _) && Scene.Random.Roll100(DragonsShieldChance))
            Target.CastTemporary(AbilityNames.FlameStrike, DragonsShieldLevel);
    }

    void Sludge()
    {
        if (Target.GetBuff(BuffTypes.Sludge) is { } sludge) Target.Apply(BuffTypes.Slow, attacker.Figure, 5f, sludge, sludge.Value);
    }

    void RadiantWard()
    {
        if (Target.GetBuff(BuffTypes.RadiantWard) is not { } ward || ward.IsBuffSource(BuffTypes.RadiantWard)) return;

        var damage = Target.PhysicalDefense.Plus(Target.MagicDefense);
        Attack.Resolve(attacker.Figure, damage, DamageTypes.Magic, ward, hit.Target, skipDef: true, skipThorns: true);
        Target.RemoveBuffFromUnit(ward);
    }

    /// <summary>
    /// A quarter remains, give or take the rounding: 40 loses 30 and leaves 10, while 2 loses 1.5
    /// rounded to 2 and leaves 0.
    /// </summary>
    int CutAgainstPlayers(int amount) => AgainstPlayers ? amount - (int)MathF.Round(Utils.GetPercentOfValue(amount, 75f)) : amount;

    void Reflect(int damage)
    {
        Scene.Effects.CreateVisualEffect(EffectNames.Thorns, attacker.Figure.WorldPosition);
        Attack.Resolve(attacker.Figure, damage, DamageTypes.Physical, hit.Target, attacker: null, skipDef: true, skipThorns: true);
    }
}
