namespace Ashmarch.Rules.Abilities;

/// <summary>Casts abilities: targets, effect, then everything that answers a cast.</summary>
public sealed class AbilityController(Scene scene) : Component(scene)
{
    const float DelayedHealSeconds = 1f;
    const float ExposedSeconds = 5f;

    readonly PostCastProcs _procs = new();

    /// <summary>Raised as each cast begins, repeats included, unless fear cancelled it.</summary>
    public event Action<Ability, UnitActions>? AbilityCast;

    /// <summary>Raised when the cast's own effect has run, before anything answers it.</summary>
    public event Action<Ability>? EffectResolved;

    /// <param name="ability">What is cast.</param>
    /// <param name="caster">Who casts it.</param>
    /// <param name="repeated">The cast was set off by another effect, and so sets off no further repeats.</param>
    public void UseAbility(Ability ability, UnitActions caster, bool repeated)
    {
        if (!caster.IsAlive || Scene.Combat.Chain.IsSpent) return;
        if (Random.Roll100((int)caster.Unit.GetBuffValue(BuffTypes.Fear))) return;

        AbilityCast?.Invoke(ability, caster);
        Scene.Combat.Chain.Enter();
        try
        {
            Resolve(new Cast(ability, caster, repeated));
        }
        finally
        {
            Scene.Combat.Chain.Leave();
        }
    }

    public Ability CreateTempAbility(AbilityNames abilityName, int level) => new(Scene, Scene.Classes.GetAbility(abilityName), level);

    /// <summary>Lets auras and summons open the next fight.</summary>
    public void ResetAuraCooldowns()
    {
        foreach (var figure in Scene.Units.Living(UnitTypes.Friendly).Concat(Scene.Units.Living(UnitTypes.Enemy)))
        {
            foreach (var ability in figure.Unit.Abilities)
            {
                if (ability.IsAura || ability.IsSummon) ability.ResetCooldown();
            }
        }
    }

    internal void HealUnitAfterTime(Unit unit, int amount, object source) =>
        Scene.Clock.After(DelayedHealSeconds, this, () => unit.HealUnit(amount, unit.Figure, source));

    void Resolve(Cast cast)
    {
        Targeting.Choose(cast);
        TurnHealToTheWeakest(cast);
        DefReductionGuideline(cast);
        AbilityEffects.Of(cast.Ability.AbilityName)?.Invoke(cast);
        EffectResolved?.Invoke(cast.Ability);
        if (cast.Side == UnitTypes.Friendly && cast.Ability.IsSummon) Scene.Events.SummonUnits.Raise(AchievementNames.SummonUnits, 1);

        // Its own spell, or thorns, may have killed the caster.
        if (!cast.Figure.IsAlive) return;

        _procs.Run(cast);
        if (cast.Repeated) return;

        Scene.Runes.SkyshardProc(cast.Ability);
        Scene.Runes.ApplyTriggerRune(cast.Figure, SpecialItemNames.AbilityRune);
        PostCastProcs.AbilityCastIntGuideline(cast);
    }

    void TurnHealToTheWeakest(Cast cast)
    {
        if (!cast.Ability.IsHealing || cast.Target is not { } target) return;

        cast.Target = Scene.Units.GetUnitWithLowestHealth(target.Type);
        if (cast.Figure.DoesUnitHaveSpecialGem(SpecialItemNames.Mercy, out _)) cast.Recast();
    }

    static void DefReductionGuideline(Cast cast)
    {
        if (cast.Repeated || !cast.Ability.IsAttacking) return;

        var reduction = cast.Caster.Guideline(GuidelineNames.AbilityMdefReduction, out _);
        if (reduction <= 0) return;

        foreach (var target in cast.AllTargets)
        {
            cast.Apply(BuffTypes.PhysicalDefReduction, target, ExposedSeconds, reduction, repeated: true);
            cast.Apply(BuffTypes.MagicDefReduction, target, ExposedSeconds, reduction, repeated: true);
        }
    }
}
