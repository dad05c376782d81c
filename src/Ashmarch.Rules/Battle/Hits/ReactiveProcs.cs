/*
 * Holds the target's answers to a hit, in groups that DamageIntake calls at fixed moments:
 * AfterDodge in place of damage, BeforeSharing once defence is applied, AfterDamage once health is
 * lost, and the bolt's cooldown cut when the target survives. Answers that deal damage are
 * resolved as new hits, which can set off answers of their own, so several steps carry a condition
 * that breaks the circle. The struct keeps nothing between hits. Effects that build up read their
 * standing buff and apply a larger one.
 */
using static Ashmarch.Rules.Units.AscendedAbility.AbilityNames;

namespace Ashmarch.Rules.Battle;

/// <summary>How a unit answers a hit that it dodged or took.</summary>
readonly struct ReactiveProcs(Attack hit)
{
    const float WholeFight = 600f;

    /// <summary>
    /// The pool from which Patience and Absorbed Knowledge draw at random.
    /// </summary>
    static readonly BuffTypes[] Attributes = [BuffTypes.Strength, BuffTypes.Agility, BuffTypes.Intellect];

    Unit Unit => hit.Target.Unit;

    Scene Scene => hit.Scene;

    public void AfterDodge()
    {
        RiposteProc();
        NastyTricksProc();
        EvasionProc();
        GlassOfWater();
        DodgeAbilityResetKeepsake();
        Oppressor();
        Scene.Runes.ApplyTriggerRune(hit.Target, SpecialItemNames.DodgeRune);
    }

    public void BeforeSharing(int damage)
    {
        // Gets the damage before it is shared or reduced further, so a hit that is mostly passed
        // on can still be large enough for Equality.
        Equality(damage);
        Patience();
        AbsorbedKnowledge();
    }

    /// <summary>
    /// Runs before DamageIntake checks for death, and so also for a unit whose health has just
    /// reached zero.
    /// </summary>
    public void AfterDamage()
    {
        Kisses();
        TalkAboutMe();
        Oppressor();
        RiposteAscendedProc();
    }

    public void DesintegratingBoltNotProc()
    {
        if (hit is { Source: Ability { AbilityName: AbilityNames.DesintegretingBolt } bolt, Attacker: { } attacker })
            bolt.ReduceAbilityCooldown(attacker.AnyOption(DesBolCooldown));
    }

    void RiposteProc()
    {
        if (hit.AttackerObject is not { } attacker || Unit.Learned(AbilityNames.Riposte) is not { } riposte) return;

        Riposte(riposte, attacker);
        // The option is a chance in percent of a second riposte on the same dodge.
        if (Roll(riposte.GetAscendedAbilityValue(RipTrigger))) Riposte(riposte, attacker);
    }

    void RiposteAscendedProc()
    {
        // The same counterblow for a hit that was taken, open only through its own option's roll.
        if (hit.AttackerObject is { } attacker && Unit.Learned(AbilityNames.Riposte) is { } riposte
            && Roll(riposte.GetAscendedAbilityValue(RipWhenAttacked)))
            Riposte(riposte, attacker);
    }

    void Riposte(Ability riposte, UnitActions attacker)
    {
        Scene.Effects.CreateVisualEffect(EffectNames.Riposte, attacker.WorldPosition);
        var damage = riposte.CalculateAbilityDamage(Unit.PhysicalDamage, DamageTypes.Physical);
        Attack.Resolve(attacker, damage, DamageTypes.Physical, riposte, attacker: null);
    }

    void NastyTricksProc()
    {
        if (hit.Attacker is not { } attacker || Unit.Learned(AbilityNames.NastyTricks) is not { } tricks) return;

        // A unit can dodge the toll of its own item. Answering that would cost it another toll, and so on.
        if (attacker == Unit) return;

        // Multiplied by the attacker's debuffs: a base of 40 against three debuffs gives 120,
        // before the option's raise below.
        var damage = tricks.CalculateAbilityDamage(Unit.PhysicalDamage, DamageTypes.Physical).Times(attacker.DebuffCount);
        if (tricks.GetAscendedAbilityValue(NasTriReset) > 0f)
        {
            // Puts each running debuff back to its full duration and leaves its strength alone.
            foreach (var debuff in attacker.Buffs.Where(buff => buff.Effect == BuffEffects.Negative)) debuff.Duration = debuff.DurationMax;
        }

        Scene.Effects.CreateVisualEffect(EffectNames.NastyTricks, attacker.Figure.WorldPosition);
        damage = damage.RaisedBy(tricks.GetAscendedAbilityValue(NasTriDmg));
        Attack.Resolve(attacker.Figure, damage, DamageTypes.Physical, tricks, hit.Target);
    }

    void EvasionProc() => Unit.HealUnitForPercent((int)Unit.AnyOption(EvaHeal), hit.Target, Unit.GetAbility(AbilityNames.Evasion));

    void GlassOfWater()
    {
        if (Unit.Learned(AbilityNames.GlassOfWater) is not { } glass) return;

        var standing = Unit.GetBuffFromSource(glass)?.Value ?? 0f;
        // Each dodge adds to the standing value up to 100: with a primary value of 15, 90 standing
        // and no option, the result is 100 and not 105. Both speed buffs below get this one
        // figure.
        var value = Math.Clamp(glass.PrimaryValue + standing + glass.GetAscendedAbilityValue(GlaWotValue), 0f, 100f);
        if (glass.GetAscendedAbilityValue(GlaWotCastS) > 0f) Gain(BuffTypes.CastingSpeed, 60f, glass, value);
        Gain(BuffTypes.AttackSpeed, 60f, glass, value);
    }

    void DodgeAbilityResetKeepsake()
    {
        if (hit.Attacker is not null && Unit.Keepsake(KeepsakeIDs.DodgeResetCD) > 0f) ResetRandomCooldown();
    }

    /// <summary>Thorns build up by a tenth with every blow, and at ten are traded for attack speed.</summary>
    void Oppressor()
    {
        if (Unit.GetAbility(AbilityNames.Oppressor) is not { } oppressor) return;

        // Looked up by source, so thorns from elsewhere do not count towards the ten.
        var thorns = Unit.GetBuff(BuffTypes.Thorns, oppressor);
        if (thorns is not { Value: >= 10f })
        {
            Gain(BuffTypes.Thorns, WholeFight, oppressor, (thorns?.Value ?? 0f) + 0.1f);
            return;
        }

        // One percent of attack speed for each living unit of the same type: a speed of 200 with
        // four alive gives 8, added to what earlier trades have earned.
        var gain = Unit.AttackSpeed * 0.01f * Scene.Units.Living(Unit.UnitType).Count;
        Unit.RemoveBuffFromUnit(thorns);
        Gain(BuffTypes.AttackSpeed, WholeFight, oppressor, gain + (Unit.GetBuff(BuffTypes.AttackSpeed, oppressor)?.Value ?? 0f));
    }

    void Equality(int damage)
    {
        // The answers below are sent with skipThorns, so two units with Equality cannot keep
        // answering each other.
        if (hit.Attacker is null || hit.SkipThorns) return;
        if (Unit.GetAbility(AbilityNames.Equality) is not { PrimaryValue: not 0f } equality) return;
        // The hit must exceed a fifth of maximum health: of 1000, 201 is enough and 200 is not.
        // The victim is a random opponent, not necessarily the attacker.
        if (damage <= 0.2f * Unit.MaxHealth || Scene.Units.GetRandomOppositeUnit(Unit.UnitType) is not { } victim) return;

        Scene.Effects.CreateVisualEffect(EffectNames.Equality, hit.Target.WorldPosition, victim.WorldPosition);
        if (equality.GetAscendedAbilityValue(EquStun) > 0f) Unit.Apply(BuffTypes.Stun, victim, 3f, equality, 1f);

        var answer = equality.CalculateAbilityDamage(Unit.MagicDamage, DamageTypes.Magic);
        Attack.Resolve(victim, answer, DamageTypes.Magic, equality, hit.Target, skipThorns: true);
        // The second strike reuses the same victim and the damage already worked out.
        if (Roll(equality.GetAscendedAbilityValue(EquTarget)))
            Attack.Resolve(victim, answer, DamageTypes.Magic, equality, hit.Target, skipThorns: true);
    }

    void Patience()
    {
        if (Unit.GetAbility(AbilityNames.Patience) is not { } patience) return;

        // The bound is inclusive, so there is one pass without the option and two with a value of
        // 1.
        for (var i = 0; i <= (int)patience.GetAscendedAbilityValue(PatTrigger); i++)
        {
            var attribute = Scene.Random.Pick(Attributes);
            var value = (int)patience.PrimaryValue;
            // The option adds only to an attribute that already has a buff from Patience. The
            // total is capped at 10: a primary value of 2 on 9 standing gives 10.
            if (Unit.GetBuff(attribute, patience) is { } standing)
                value += (int)standing.Value + (int)patience.GetAscendedAbilityValue(PatValue);
            Gain(attribute, WholeFight, patience, Math.Min(value, 10));
        }
    }

    void AbsorbedKnowledge()
    {
        if (Unit.GetAbility(AbilityNames.AbsorbedKnowledge) is not { } knowledge) return;
        if (!Roll(knowledge.WholeValueWith(AbsKnoTrigger))) return;

        var attribute = Scene.Random.Pick(Attributes);
        var standing = Unit.GetBuff(attribute, knowledge)?.Value ?? 0f;
        // Grows by 1 plus the option each time, without the cap that Patience has.
        Gain(attribute, WholeFight, knowledge, 1f + standing + knowledge.GetAscendedAbilityValue(AbsKnoOther));
    }

    void Kisses()
    {
        // The heal is 5 percent even without the option, whose value comes on top.
        if (Unit.GetAbility(AbilityNames.ReadyForKisses) is { } kisses && Roll(kisses.WholeValueWith(KissChance)))
            Unit.HealUnitForPercent((int)kisses.GetAscendedAbilityValue(KissVal) + 5, hit.Target, kisses);
    }

    void TalkAboutMe()
    {
        // The unit's debuff resistance doubles as the chance in percent.
        if (Unit.Has(AbilityNames.TheyTalk) && Roll(Unit.DebuffResist)) ResetRandomCooldown();
    }

    /// <summary>
    /// With no active ability the pick gives null, and nothing is reset.
    /// </summary>
    void ResetRandomCooldown() => Scene.Random.PickOrNone(Unit.Abilities.FindAll(ability => ability.IsActive))?.ResetCooldown();

    /// <summary>
    /// The fraction is dropped, so a chance of 0.9 is rolled as 0.
    /// </summary>
    bool Roll(float chance) => Scene.Random.Roll100((int)chance);

    void Gain(BuffTypes type, float seconds, object source, float value) => Unit.Apply(type, hit.Target, seconds, source, value);
}
