/*
 * Starts a finisher when an update leaves a resource bar full, and carries it out half a second
 * later on the scene clock. Each finisher resets its resource on the unit once it has acted. The
 * backlog caps how many can be winding up at once.
 */
namespace Ashmarch.Rules.Battle;

/// <summary>What a full class-resource bar lets loose.</summary>
sealed class ResourceFinishers(UnitActions figure)
{
    const float WindUp = 0.5f;
    const float ComboCritDamage = 300f;
    const float VoicesDuration = 5f;
    const float VoicesMagicDamage = 100f;
    const float VoicesLifeSteal = 20f;

    readonly Backlog _windingUp = new(WindUp);

    Unit Unit => figure.Unit;
    Scene Scene => figure.Scene;

    /// <summary>Every update of a full bar starts a finisher, even while an earlier one is still winding up.</summary>
    public void Update(ResourceBar bar, int points)
    {
        if (!figure.HasResourceBars) return;

        bar.Points = points;
        // TryAdd comes last, so a place in the backlog is taken only when a finisher really
        // starts.
        if (points >= bar.Pips && figure.IsAlive && _windingUp.TryAdd(Scene.Clock)) Scene.Clock.After(WindUp, figure, FinisherOf(bar));
    }

    /// <summary>
    /// Bars are told apart by identity, and any bar but the first three means the tumor attack.
    /// </summary>
    Action FinisherOf(ResourceBar bar) =>
        bar == figure.ComboBar ? ComboStrike
        : bar == figure.LightBar ? HolyShock
        : bar == figure.VoicesBar ? HearVoices
        : TumorAttack;

    void ComboStrike()
    {
        // Without a melee target the method ends before the reset, so the combo points stay.
        if (Scene.Units.GetRandomMeleeUnit(figure.OpposingSide) is not { } target) return;

        figure.SetAnimation();
        Scene.Cues?.Finish(figure, target);
        Attack.Resolve(
            target, Unit.PhysicalDamage, DamageTypes.Physical, source: null, figure, overrideCritDamage: ComboCritDamage, forceCrit: true);
        Unit.ResetComboPoints();
    }

    void HolyShock()
    {
        Unit.CastTemporary(AbilityNames.HolyShock, level: 1);
        Unit.ResetLBCharges();
    }

    void HearVoices()
    {
        var voices = Unit.GetAbility(AbilityNames.VoicesOfTheOldOnes);
        Unit.Apply(BuffTypes.MDmg, figure, VoicesDuration, voices, VoicesMagicDamage, repeated: true);
        Unit.Apply(BuffTypes.VampireDance, figure, VoicesDuration, voices, VoicesLifeSteal, repeated: true);
        Unit.ResetVoices();
    }

    void TumorAttack()
    {
        Unit.CastTemporary(AbilityNames.TumorAttack, level: 1);
        Unit.ResetTumorCharges();
    }
}
