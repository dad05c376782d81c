/*
 * Turns keepsakes, guidelines, abilities and the current stage into buffs and debuffs around the
 * start of a fight. The public methods are separate entry points, but the seed ones share
 * SeedPower: SetSeedBonus works it out, ApplySeedBonuses refreshes it and buffs the enemies with
 * it, and the two shroom procs only read it, so it must be set before they run. Start subscribes
 * to changes in the number of friendly units, so that the loneliness stages follow the count
 * during a fight. Guidelines are read through the overload that also returns the source, which
 * works in every battle mode.
 */
using static Ashmarch.Rules.Abilities.BuffBase.BuffTypes;
using static Ashmarch.Rules.Run.StageBase.StageNames;

namespace Ashmarch.Rules.Abilities;

/// <summary>What the team and the seed stages bring to the start of a fight.</summary>
public sealed class CombatStartEffects(Scene scene) : Component(scene)
{
    const float ThornsDuration = 500f;
    const float AuraDuration = 20f;
    const float TeamBonusDuration = 300f;
    const float SeedDuration = 3600f;
    const float SporeDuration = 5f;

    /// <summary>
    /// Each row is one package: a single unit receives every buff in the row, and each buff rolls
    /// its own value between its bounds.
    /// </summary>
    static readonly (BuffTypes Type, int Min, int Max)[][] AuraPackages =
    [
        [(ConcentrationAura, 15, 29)],
        [(ProtectionAura, 15, 29)],
        [(VampireDance, 10, 19)],
        [(Strength, 5, 11), (Intellect, 5, 11), (CriticalChance, 5, 11)],
        [(Intellect, 4, 15), (MDef, 4, 15)],
        [(Shadowsense, 4, 14)],
        [(DebuffResist, 10, 19)],
        [(ZealotAura, 10, 49)],
    ];

    static readonly (BuffTypes Type, int Value)[] MultiShroomDebuffs =
        [(DebuffResistReduction, 40), (CastingSpeedReduction, 50), (CritChanceReduction, 30), (Hex, 5)];

    /// <summary>The debuffs that each colour of shroom leaves, for each point of the seed bonus.</summary>
    static readonly (BuffTypes Shroom, BuffTypes Debuff, int Factor)[] Spores =
    [
        (RedShroom, Burn, 3), (RedShroom, CastingSpeedReduction, 5),
        (GreenShroom, Poison, 3), (GreenShroom, Slow, 5),
        (YellowShroom, Bleed, 1), (YellowShroom, PhysicalDefReduction, 10),
    ];

    /// <summary>What a seed stage draws from the team's own strength; 0 on every other stage.</summary>
    public int SeedPower { get; private set; }

    UnitActions[] Team => Scene.Units.GetUnits(UnitTypes.Friendly);

    StageNames? Stage => Scene.Map.CurrentStage?.StageName;

    public void SeingTheInevitable()
    {
        foreach (var figure in Team.Concat(Scene.Units.GetUnits(UnitTypes.Enemy))) ApplyInevitableBuffs(figure.Unit);
    }

    /// <summary>
    /// Each source grants a buff of its own instead of being summed, so each keeps its own origin.
    /// The out argument is filled while the first argument is evaluated, so the second argument
    /// already holds the matching keepsake.
    /// </summary>
    public void SetThorsKeepsake()
    {
        GrantThorns(Scene.Keepsakes.GetKeepsakeValue(KeepsakeIDs.AllUnits50Thors, UnitTypes.Friendly, out var keepsake), keepsake);
        GrantThorns(Scene.Keepsakes.GetKeepsakeValue(KeepsakeIDs.Thorns100, UnitTypes.Friendly, out keepsake), keepsake);
        GrantThorns((int)Guideline(GuidelineNames.Thorns, out var guideline), guideline);
    }

    /// <summary>
    /// Integer arithmetic drops remainders: on Greed 1000 gold gives 125 and 7 gold gives 0, while
    /// CoreGreed takes the gold as it is. Three fine items give 30 on Jealousy and 300 on
    /// CoreJealousy. With no current stage the result is 0.
    /// </summary>
    public void SetSeedBonus() => SeedPower = Stage switch
    {
        Jealousy => 10 * CountFineItems(),
        CoreJealousy => 100 * CountFineItems(),
        Greed => Scene.Inventory.CurrentGold / 8,
        CoreGreed => Scene.Inventory.CurrentGold,
        Loneliness => 3 * Scene.Units.AlivePlayersCount,
        CoreLoneliness => 30 * Scene.Units.AlivePlayersCount,
        Incompentence => SumAbilityLevels() / 2,
        CoreIncompentence => 4 * SumAbilityLevels(),
        _ => 0,
    };

    /// <summary>
    /// The guideline's value is the number of packages handed out. Package and unit are drawn anew
    /// each round, so one unit may receive several, and a round that finds no unit grants nothing.
    /// </summary>
    public void ApplyRandomAuraGuideline()
    {
        for (var auras = (int)Guideline(GuidelineNames.StartOfCombatRandomAuras, out var guideline); auras > 0; auras--)
        {
            var package = Random.Pick(AuraPackages);
            var figure = Scene.Units.GetRandomUnit(UnitTypes.Friendly);
            foreach (var (type, min, max) in package) figure?.BuffSelf(type, AuraDuration, guideline, Random.Between(min, max));
        }
    }

    public void ApplyOneUnitBonus()
    {
        // The list pattern matches only a team of exactly one unit.
        if (Team is not [var alone] || Guideline(GuidelineNames.OneUnitDoubleDmgHP, out var guideline) <= 0f) return;

        // A buff as large as the present damage is what doubles it.
        alone.BuffSelf(PDmg, TeamBonusDuration, guideline, alone.Unit.PhysicalDamage);
        alone.BuffSelf(MDmg, TeamBonusDuration, guideline, alone.Unit.MagicDamage);
    }

    /// <summary>
    /// Every unit gets the same bonus in all three attributes: a value of 2 with 4 alive adds 8 to
    /// each.
    /// </summary>
    public void ApplyStatsForUnits()
    {
        var bonus = (int)Guideline(GuidelineNames.StatsForEachUnit, out var guideline) * Scene.Units.AlivePlayersCount;
        if (bonus <= 0) return;

        foreach (var figure in Team)
        {
            figure.BuffSelf(Strength, TeamBonusDuration, guideline, bonus);
            figure.BuffSelf(Agility, TeamBonusDuration, guideline, bonus);
            figure.BuffSelf(Intellect, TeamBonusDuration, guideline, bonus);
        }
    }

    /// <summary>Works the bonus out afresh, because an encounter's enemies arrive before their fight starts.</summary>
    public void ApplySeedBonuses()
    {
        SetSeedBonus();
        if (SeedBuffOf(Stage) is not { } seed) return;

        // Each enemy is the source of its own buff, and all receive the same strength.
        foreach (var enemy in Scene.Units.GetUnits(UnitTypes.Enemy)) enemy.BuffSelf(seed, SeedDuration, enemy, SeedPower);
    }

    public void MultiShroomProc(Unit unit)
    {
        if (!unit.DoesUnitHaveBuff(MultiShroom)) return;

        // A core's bonus can be all the gold of a run, so stop when there is nothing left to take.
        var team = Team;
        // Each turn draws a unit at random, and a draw that lands on one without effects still
        // uses up a turn.
        for (var i = 0; i < SeedPower && team.Any(figure => figure.Unit.Buffs.Count > 0); i++) Random.Pick(team).Unit.RemoveRandomEffect();

        // Comes after the stripping, so the new debuff cannot be among the effects removed. One
        // debuff is drawn for the whole team.
        var (debuff, value) = Random.Pick(MultiShroomDebuffs);
        foreach (var figure in team) unit.Apply(debuff, figure, SporeDuration, unit, value);
    }

    /// <summary>
    /// One victim takes everything. Every row that matches a shroom buff on the unit applies, so a
    /// red shroom with a SeedPower of 20 leaves Burn at 60 and CastingSpeedReduction at 100.
    /// </summary>
    public void MushroomProc(Unit unit)
    {
        if (Scene.Units.GetRandomUnit(UnitTypes.Friendly) is not { } victim) return;

        foreach (var (shroom, debuff, factor) in Spores)
        {
            if (unit.DoesUnitHaveBuff(shroom)) unit.Apply(debuff, victim, SporeDuration, unit, SeedPower.Times(factor));
        }
    }

    internal override void Start() => Scene.Combat.NumberOfFriendlyUnitsChanged += OnFriendlyUnitNumberChanged;

    // A ladder keeps the stage that the run ended on, but its opponents are none of the seed's.
    void OnFriendlyUnitNumberChanged()
    {
        // The "or" belongs to the pattern, so the mode check covers both stages. These are the
        // stages whose bonus is computed from the count of living players.
        if (Stage is Loneliness or CoreLoneliness && Scene.Combat.CurrentGameMode == BattleModes.Normal) ApplySeedBonuses();
    }

    /// <summary>The seer lends all its own strength to one companion.</summary>
    void ApplyInevitableBuffs(Unit seer)
    {
        if (seer.GetAbility(AbilityNames.SeeingTheInevitable) is not { } ability) return;
        // A seer without a companion lends nothing.
        if (Random.PickOrNone(Scene.Units.GetUnitsExceptThisOne(seer.Figure)) is not { } chosen) return;

        Lend(Strength, seer.Strength);
        Lend(Agility, seer.Agility);
        Lend(Intellect, seer.Intellect);
        Lend(PDmg, seer.PhysicalDamage);
        Lend(AttackSpeed, seer.AttackSpeed);
        Lend(MDmg, seer.MagicDamage);
        Lend(PDef, seer.PhysicalDefense);
        Lend(CriticalChance, seer.CriticalChance);
        Lend(MDef, seer.MagicDefense);
        Lend(CastingSpeed, seer.CastingSpeedBonus);

        // Copies the seer's present figure onto the companion as a buff; nothing is deducted from
        // the seer here.
        void Lend(BuffTypes type, float value) => seer.Apply(type, chosen, ability.Duration, ability, value);
    }

    /// <summary>
    /// A value of 0 is how an unowned keepsake or unlevelled guideline arrives, so the source is
    /// not null once this check is passed.
    /// </summary>
    void GrantThorns(float value, object? source)
    {
        if (value <= 0f) return;

        foreach (var figure in Team) figure.BuffSelf(Thorns, ThornsDuration, source, value);
    }

    float Guideline(GuidelineNames name, out TeamGuideline? guideline) =>
        Scene.Guidelines.GetGuideLineValue(name, UnitTypes.Friendly, out guideline);

    /// <summary>
    /// An empty slot gives a null rarity, and comparing null with Epic is false, so it is not
    /// counted.
    /// </summary>
    int CountFineItems() =>
        Team.SelectMany(figure => new[] { figure.Armor, figure.MainHand, figure.Offhand }).Count(item => item?.Rarity >= Rarities.Epic);

    int SumAbilityLevels() => Team.SelectMany(figure => figure.Unit.Abilities).Sum(ability => ability.Level);

    /// <summary>
    /// A core shares its buff with the ordinary stage of the same kind; only SeedPower sets them
    /// apart.
    /// </summary>
    static BuffTypes? SeedBuffOf(StageNames? stage) => stage switch
    {
        Jealousy or CoreJealousy => SeedJelousy,
        Greed or CoreGreed => SeedGreed,
        Loneliness or CoreLoneliness => SeedLoneliness,
        Incompentence or CoreIncompentence => SeedIncompetence,
        _ => null,
    };
}
