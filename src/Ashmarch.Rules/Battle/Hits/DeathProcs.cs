/*
 * Runs the effects of a killing blow: the bolt's reward for its caster, then the revenge of a
 * dying trap. The trap part needs a killer that is not a trap itself, and strikes the killer
 * together with its neighbours.
 */
namespace Ashmarch.Rules.Battle;

/// <summary>What a killing blow sets off, while the dying unit still stands on the field.</summary>
static class DeathProcs
{
    public static void Run(Unit dying, Attack blow)
    {
        DesintegratingBoltProc(blow);
        // Traps can kill each other through the damage below. Leaving out trap killers stops one
        // dying trap from setting off the next.
        if (!IsTrap(dying) || blow.Attacker is not { } killer || IsTrap(killer)) return;

        foreach (var victim in dying.Scene.Units.GetUnitAndNeighbors(killer.Figure, killer.UnitType))
        {
            switch (dying.SpecialType)
            {
                case SpecialUnitTypes.PoisonTrap: PoisonTrap(dying, victim); break;
                case SpecialUnitTypes.DeathTrap: DeathTrap(dying, victim); break;
                case SpecialUnitTypes.VerbalTrap: VerbalTrap(dying, victim); break;
            }
        }
    }

    static bool IsTrap(Unit unit) =>
        unit.SpecialType is SpecialUnitTypes.PoisonTrap or SpecialUnitTypes.DeathTrap or SpecialUnitTypes.VerbalTrap;

    static void DesintegratingBoltProc(Attack blow)
    {
        if (blow.Source is not Ability { AbilityName: AbilityNames.DesintegretingBolt } bolt) return;

        // With the blow itself as the source, each kill adds a buff of its own.
        if (blow.Attacker is { } caster && caster.ChosenOption(OptionNames.DesBolMDmg) is { } option)
        {
            // With 200 magic damage and an option value of 10, the caster gains 20 for
            // AbilityValue2 seconds.
            var gain = Utils.GetPercentOfValue(caster.MagicDamage, (int)option.AbilityValue);
            caster.Apply(BuffTypes.MDmg, caster.Figure, option.AbilityValue2, blow, gain);
        }

        // Happens with or without the option. A target that survives leads to
        // ReactiveProcs.DesintegratingBoltNotProc instead, which only shortens the cooldown.
        bolt.ResetCooldown();
    }

    static void PoisonTrap(Unit trap, UnitActions victim) => trap.Apply(BuffTypes.Poison, victim, 10f, trap, trap.PhysicalDamage);

    static void DeathTrap(Unit trap, UnitActions victim)
    {
        trap.Scene.Effects.CreateVisualEffect(EffectNames.DeathTrap, victim.WorldPosition);
        // A null source makes this count as an auto attack in the critical roll, while skipThorns
        // keeps out answers such as Equality.
        Attack.Resolve(victim, trap.PhysicalDamage, DamageTypes.Physical, source: null, trap.Figure, skipDef: true, skipThorns: true);
        trap.Apply(BuffTypes.Stun, victim, 3f, trap, trap.PhysicalDamage);
        trap.Apply(BuffTypes.Hex, victim, 5f, trap, 10f);
    }

    static void VerbalTrap(Unit trap, UnitActions victim)
    {
        // Magic damage sets the strength of all three debuffs, but the stun lasts one second and
        // the others ten.
        trap.Apply(BuffTypes.Stun, victim, 1f, trap, trap.MagicDamage);
        trap.Apply(BuffTypes.Slow, victim, 10f, trap, trap.MagicDamage);
        trap.Apply(BuffTypes.DebuffResistReduction, victim, 10f, trap, trap.MagicDamage);
    }
}
