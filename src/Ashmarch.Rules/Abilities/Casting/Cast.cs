namespace Ashmarch.Rules.Abilities;

/// <summary>One cast of one ability, and the verbs that effects and procs are written in.</summary>
sealed class Cast(Ability ability, UnitActions figure, bool repeated)
{
    public Ability Ability => ability;

    public UnitActions Figure => figure;

    public Unit Caster => figure.Unit;

    public bool Repeated => repeated;

    /// <summary>An effect may change the target and the group; the procs that follow get them as it leaves them.</summary>
    public UnitActions? Target { get; set; }

    /// <inheritdoc cref="Target"/>
    public UnitActions[] Group { get; set; } = [];

    public UnitActions[] AllTargets => Target is null ? Group : [Target, .. Group];

    public Scene Scene => figure.Scene;

    public UnitRegistry Units => Scene.Units;

    public RandomSource Random => Scene.Random;

    public UnitTypes Side => figure.Type;

    public UnitTypes OtherSide => UnitRegistry.OppositeUnitType(Side);

    /// <summary>The living of the caster's side, summons included.</summary>
    public int TeamSize => Units.Living(Side).Count;

    public float Power => ability.PrimaryValue;

    public float Duration => ability.Duration;

    /// <summary>For spells whose repeats may not roll for a critical hit.</summary>
    public int CritChanceUnlessRepeated => repeated ? 0 : Attack.OwnCritChance;

    /// <summary>The value of an ascension; 0 unless it is the chosen one.</summary>
    public float Option(OptionNames option) => ability.GetAscendedAbilityValue(option);

    public int WholeOption(OptionNames option) => (int)Option(option);

    public bool Has(OptionNames option) => Option(option) > 0;

    public float OptionOr(OptionNames option, float otherwise) => Has(option) ? Option(option) : otherwise;

    /// <summary>Rolls the chance that an ascension gives, if it is the chosen one.</summary>
    public bool Rolls(OptionNames option) => Has(option) && Rolls(Option(option));

    public bool Rolls(float chance) => Random.Roll100((int)chance);

    /// <summary>The ability's damage, drawn from the caster's physical damage as it stands now.</summary>
    public int PhysicalDamage() => ability.CalculateAbilityDamage(Caster.PhysicalDamage, DamageTypes.Physical);

    /// <summary>The ability's damage, drawn from the caster's magic damage as it stands now.</summary>
    public int MagicDamage() => ability.CalculateAbilityDamage(Caster.MagicDamage, DamageTypes.Magic);

    /// <summary>An amount of healing, with the ability's share of the caster's healing power on top.</summary>
    public float Healing(float amount) => amount + ability.MagicDamageScaling * Caster.HealingPower;

    /// <summary>Different members of the group in random order, until there are <paramref name="count"/> or no more.</summary>
    public List<UnitActions> Draw(float count)
    {
        List<UnitActions> pool = [.. Group], drawn = [];
        while (drawn.Count < count && pool.Count > 0) drawn.Add(Random.Take(pool));
        return drawn;
    }

    public UnitActions[] Summons(SpecialUnitTypes kind)
    {
        Caster.SummonedUnits.RemoveAll(summon => summon.State == FigureStates.Removed);
        return [.. Caster.SummonedUnits.Where(summon => summon.Unit.SpecialType == kind)];
    }

    public void HitPhysical(UnitActions target, int damage, bool skipDef = false, bool skipThorns = false) =>
        Attack.Resolve(target, damage, DamageTypes.Physical, ability, figure, skipDef, skipThorns: skipThorns);

    public void HitMagic(
        UnitActions target,
        int damage,
        bool skipDef = false,
        int critChance = Attack.OwnCritChance,
        float critDamage = 0f,
        bool forceCrit = false) =>
        Attack.Resolve(target, damage, DamageTypes.Magic, ability, figure, skipDef, critDamage, forceCrit, overrideCritChance: critChance);

    /// <summary>A price in health. It has no attacker, so it is never critical and sets off none of the caster's procs.</summary>
    public void PayHealth(float percent, bool skipDef) => Attack.Resolve(
        figure, (int)Utils.GetPercentOfValue(Caster.MaxHealth, percent), DamageTypes.Physical, ability, attacker: null, skipDef,
        skipThorns: true, overrideCritChance: 0);

    public void Heal(UnitActions target, float amount) => target.Unit.HealUnit((int)amount, figure, ability);

    public void HealCasterPercent(float percent, object? source) => Caster.HealUnitForPercent((int)percent, figure, source);

    public Buff? Apply(BuffTypes type, UnitActions? target, float duration, float value, bool repeated = false) =>
        ApplyFrom(ability, type, target, duration, value, repeated);

    /// <summary>Buffs from different sources stand side by side, where those from one source refresh each other.</summary>
    public Buff? ApplyFrom(object? source, BuffTypes type, UnitActions? target, float duration, float value, bool repeated = false) =>
        Caster.Apply(type, target, duration, source, value, repeated);

    public void ApplyToCaster(BuffTypes type, float value) => Apply(type, figure, Duration, value);

    public void Stun(UnitActions target, float seconds) => Apply(BuffTypes.Stun, target, seconds, 1);

    /// <summary>The whole value that a source has built up on the caster so far.</summary>
    public int StackFrom(object? source) => (int)(Caster.GetBuffFromSource(source)?.Value ?? 0f);

    /// <summary>Casts the ability once more, with new targets. A repeat never repeats.</summary>
    public void Recast()
    {
        if (!repeated) Scene.Abilities.UseAbility(ability, figure, repeated: true);
    }

    /// <summary>Only a cast that is not itself a repeat rolls for one.</summary>
    public void RecastOnRoll(float chance)
    {
        if (!repeated && Rolls(chance)) Recast();
    }

    /// <inheritdoc cref="RecastOnRoll(float)"/>
    public void RecastOnRoll(OptionNames option)
    {
        if (Has(option)) RecastOnRoll(Option(option));
    }

    public void Animate() => figure.SetAnimation();

    public void Show(EffectNames effect, UnitActions at) => Scene.Effects.CreateVisualEffect(effect, at.WorldPosition);

    public void Launch(EffectNames effect, UnitActions to, float arc = 0f, bool twoSided = false, float speed = 0f) =>
        Launch(effect, figure, to, arc, twoSided, speed);

    public void Launch(EffectNames effect, UnitActions from, UnitActions to, float arc = 0f, bool twoSided = false, float speed = 0f) =>
        Scene.Effects.CreateVisualEffect(effect, from.WorldPosition, to.WorldPosition, arc, twoSided, speed);
}
