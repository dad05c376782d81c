/*
 * Counts down to a figure's next auto-attack, picks the target and delivers the blow. Step, called
 * by UnitActions while both sides stand, starts an attack; its effect and its hit follow on the
 * scene clock after 0.4 and 0.6 seconds. PerformAttack is that delayed hit, and wild arrows
 * schedule it too, so attacker and target are both checked for life again when it runs.
 */
namespace Ashmarch.Rules.Battle;

/// <summary>A figure's attack timer, its choice of target and its hit.</summary>
sealed class AutoAttack(UnitActions figure)
{
    const float SlowestInterval = 10f;
    const float EffectDelay = 0.4f;
    const float HitDelay = 0.6f;

    public AttackProcs Procs { get; } = new(figure);

    Unit Unit => figure.Unit;
    Scene Scene => figure.Scene;

    /// <summary>Attacks in ten seconds. Attack speed is never negative, so there is at least one.</summary>
    float Pace => 1f + 0.2f * Unit.AttackSpeed;

    public void Step()
    {
        if (figure.NextTimeToAttack > 0f)
        {
            figure.NextTimeToAttack -= Clock.DeltaTime;
            // An attack speed of 5 gives a pace of 2 and an interval of 5 seconds, so with 2
            // seconds left the bar stands at 1 - 2 * 2 / 10 = 0.6.
            figure.AttackTimerFill = Math.Clamp(1f - figure.NextTimeToAttack * Pace / SlowestInterval, 0f, 1f);
            return;
        }

        figure.NextTimeToAttack = SlowestInterval / Pace;
        StartAttack();
    }

    public void PerformAttack(UnitActions target)
    {
        // Spellsteel trades the hit for an effect on every cast.
        if (!figure.IsAlive || figure.DoesUnitHaveSpecialItem(SpecialItemNames.Spellsteel, out _)) return;

        if (target.IsAlive)
        {
            Procs.BeforeHit(target);
            if (figure.IsAlive) Hit(target);
        }

        // This runs even when the target has fallen in the meantime, so a wasted blow can still
        // loose an arrow.
        Procs.WildArrowProc();
    }

    void CreateVisualEffect(UnitActions target)
    {
        if (!target.IsAlive) return;

        var effect = figure.MainHand?.EffectName ?? figure.AttackEffect;
        var showsOnTarget = figure.MainHand is null && Scene.Effects.GetVisualEffect(effect)?.UseType == EffectUseTypes.Buff;
        Scene.Effects.CreateVisualEffect(effect, (showsOnTarget ? target : figure).WorldPosition, target.WorldPosition);
    }

    void StartAttack()
    {
        var taunter = figure.GetTauntTarget();
        var sweeps = taunter is null && figure.MainHand?.WeaponType == WeaponTypes.Polearm;
        // A taunt overrides both the sweep and the usual choice of target.
        var targets = sweeps ? Scene.Units.GetUnitsInFrontColumn(figure.OpposingSide) : [taunter ?? ChooseTarget()];
        figure.AnimationSpeed = figure.Unit.AttackSpeed / 20f + 1f;
        figure.SetAnimation(targets[0]);
        // The wand's spells replace everything below, the attack rune included.
        if (Procs.DivisionWand()) return;

        Procs.OnAttack();
        if (!sweeps) Procs.OnSingleTarget(targets[0]);
        if (!figure.IsAlive) return;

        foreach (var target in targets)
        {
            Scene.Clock.After(EffectDelay, figure, () => CreateVisualEffect(target));
            figure.PerformAttackAfterTime(HitDelay, target);
        }

        Scene.Runes.ApplyTriggerRune(figure, SpecialItemNames.AttackRune);
    }

    UnitActions ChooseTarget()
    {
        var melee = figure.MainHand is { } weapon
            ? weapon.WeaponType is WeaponTypes.Sword or WeaponTypes.Dagger or WeaponTypes.Axe
            : Unit.AttackType == AttackTypes.Melee;
        return Scene.Random.Pick(melee ? Scene.Units.GetUnitsInFrontColumn(figure.OpposingSide) : Scene.Units.Living(figure.OpposingSide));
    }

    void Hit(UnitActions target)
    {
        var (physical, magic) = (Unit.PhysicalDamage, Unit.MagicDamage);
        // Only the higher of the two values is dealt, and a tie makes the hit magic.
        if (physical > magic) Attack.Resolve(target, physical, DamageTypes.Physical, source: null, figure);
        else Attack.Resolve(target, magic, DamageTypes.Magic, source: null, figure);
    }
}
