/*
 * Creates the units that others bring into battle. SummonUnit and SummonTotem go through TopUp,
 * which counts the caster's living summons of a type and adds more up to a limit, recording each
 * in the caster's SummonedUnits. Mushrooms are placed directly, without limit or record, and
 * skeletons and infections are handed to Scene.Enemies as enemy units.
 */
namespace Ashmarch.Rules.Battle;

/// <summary>Brings servants, totems, traps and mushrooms onto the field.</summary>
public sealed class Summons(Scene scene) : Component(scene)
{
    /// <summary>
    /// Bounds the search in TopUp, which may find no cell although the side still has room.
    /// </summary>
    const int Tries = 100;
    const int MushroomHealth = 10;

    enum Placement { Front, Back, Anywhere }

    /// <summary>
    /// Tops the caster's summons of one type up to its limit, which is one unless something raises it.
    /// They share the ability objects, and so their cooldowns.
    /// </summary>
    public List<UnitActions> SummonUnit(
        UnitActions caster,
        SpecialUnitTypes unitType,
        CustomUnitStats unitStats,
        bool unlimitedAmount = false,
        bool preferBackPosition = false,
        IReadOnlyList<Ability>? abilities = null)
    {
        // Counting the living into the limit makes room for one more on each call. With three
        // alive and no cape the limit is 4 and one is added; without unlimitedAmount it is 1 and
        // none is.
        var limit = 1 + (unlimitedAmount ? CountOf(caster, unitType) : 0) + SummonersCape(caster);
        // Rolled anew on each call, so the higher limit holds for this call only.
        if (Random.Roll100((int)Scene.Keepsakes.GetKeepsakeValue(KeepsakeIDs.AddSummon, caster.Type))) limit++;

        var placement = preferBackPosition ? Placement.Back : Placement.Front;
        return TopUp(caster, unitType, limit, Empowered(unitStats, caster), placement, () => abilities ?? []);
    }

    /// <summary>
    /// Any other totem name raises nothing. Only the health is improved here; the bonuses of
    /// Empowered do not apply.
    /// </summary>
    public void SummonTotem(UnitActions caster, AbilityNames totemName, int value, int health)
    {
        var stats = Inert(RaisedHealth(health, caster), "Totem");
        if (totemName == AbilityNames.FlameTongueTotem) Raise(SpecialUnitTypes.FlameTotem, AbilityNames.FireballFlat);
        if (totemName == AbilityNames.TotemOfYouth) Raise(SpecialUnitTypes.YouthTotem, AbilityNames.YouthHeal);

        // The abilities are built once per totem, so each totem has its own Ability object and
        // cooldown, unlike the units of SummonUnit.
        void Raise(SpecialUnitTypes type, AbilityNames spell) => TopUp(
            caster,
            type,
            limit: 1 + SummonersCape(caster),
            stats,
            Placement.Anywhere,
            () => [new Ability(Scene, Scene.Classes.GetAbility(spell), level: 1, overridePrimaryValue: value)]);
    }

    /// <summary>
    /// Does nothing when the caster's side has no free cell.
    /// </summary>
    public void CreateMushroom(UnitActions caster, EnemyBase enemyBase)
    {
        if (FindCell(caster.Type, Placement.Anywhere) is { } cell)
            CreateSummon(caster, cell, SpecialUnitTypes.Shroom, enemyBase.Figure, Inert(MushroomHealth, enemyBase.Name), abilities: []);
    }

    /// <summary>The skeleton is an ordinary enemy, whoever raises it.</summary>
    public void RiseUndead(UnitActions caster, EnemyBase enemyBase) => Scene.Enemies.CreateEnemyUnit(
        enemyBase,
        Inert(caster.Unit.MaxHealth / 10, "Skeleton") with
        {
            BaseDamage = caster.Unit.PhysicalDamage / 10,
            BaseAttackSpeed = enemyBase.BaseAttackSpeed,
        });

    public void InfectGround(EnemyBase enemyBase) =>
        Scene.Enemies.CreateEnemyUnit(
            enemyBase, Inert(health: 200, "Infection") with { BaseDamage = 10, BaseAttackSpeed = Random.Real(1f, 6f) });

    /// <summary>
    /// Stats of a figure that neither hits nor has attributes. Callers that want more override
    /// single values using "with".
    /// </summary>
    static CustomUnitStats Inert(int health, string name) =>
        new(BaseDamage: 0, health, BaseAttackSpeed: 0f, BaseStrength: 0, BaseAgility: 0, BaseIntellect: 0, name);

    static int CountOf(UnitActions caster, SpecialUnitTypes type) =>
        caster.Unit.SummonedUnits.Count(summon => summon.IsAlive && summon.Unit.SpecialType == type);

    static int SummonersCape(UnitActions caster) => caster.Equipment.FindSpecialItem(SpecialItemNames.SummonersCape)?.SpecialValue ?? 0;

    int RaisedHealth(int health, UnitActions caster) =>
        health.RaisedBy(Scene.Keepsakes.GetKeepsakeValue(KeepsakeIDs.SummonHealth, caster.Type));

    /// <summary>
    /// Health grows by the keepsake, damage by SummonArmor, agility and intellect by the guideline;
    /// strength stays as given. A missing item counts as 0.
    /// </summary>
    internal CustomUnitStats Empowered(CustomUnitStats stats, UnitActions caster)
    {
        var haste = Scene.Guidelines.GetGuideLineValue(GuidelineNames.SummonedUnitsAttackCastSpd, caster.Type);
        return stats with
        {
            BaseHealth = RaisedHealth(stats.BaseHealth, caster),
            BaseDamage = stats.BaseDamage.RaisedBy(caster.Equipment.FindSpecialItem(SpecialItemNames.SummonArmor)?.SpecialValue ?? 0),
            BaseAgility = stats.BaseAgility.RaisedBy(haste),
            BaseIntellect = stats.BaseIntellect.RaisedBy(haste),
        };
    }

    List<UnitActions> TopUp(
        UnitActions caster,
        SpecialUnitTypes type,
        int limit,
        CustomUnitStats stats,
        Placement placement,
        Func<IEnumerable<Ability>> abilities)
    {
        // Only clears out the dead, of every type; CountOf skips them anyway.
        caster.Unit.SummonedUnits.RemoveAll(summon => !summon.IsAlive);
        List<UnitActions> summons = [];
        // The count is taken afresh each round and rises only because the new summon is added to
        // SummonedUnits below.
        for (var tries = 0; tries < Tries && CountOf(caster, type) < limit && !Scene.Slots.IsFull(caster.Type); tries++)
        {
            // A miss uses up a try. With Placement.Back and a full third row, all the tries pass
            // and the list comes back empty.
            if (FindCell(caster.Type, placement) is not { } cell) continue;

            var summon = CreateSummon(caster, cell, type, Content.Battle.SummonLooks[type], stats, abilities());
            caster.Unit.SummonedUnits.Add(summon);
            summons.Add(summon);
        }

        return summons;
    }

    /// <summary>
    /// Front falls back to any free cell when the first row is full; Back has no such fallback and
    /// gives null.
    /// </summary>
    Cell? FindCell(UnitTypes side, Placement placement) => placement switch
    {
        Placement.Front => Scene.Slots.GetRandomFreeRowPosition(side, Rows.First) ?? Scene.Slots.GetRandomFreeSlotPosition(side),
        Placement.Back => Scene.Slots.GetRandomFreeRowPosition(side, Rows.Third),
        _ => Scene.Slots.GetRandomFreeSlotPosition(side),
    };

    /// <summary>
    /// The summon joins its summoner's side. It is not added to SummonedUnits here; a caller that
    /// limits its summons must do that.
    /// </summary>
    UnitActions CreateSummon(
        UnitActions summoner, Cell cell, SpecialUnitTypes type, FigureLook look, CustomUnitStats stats, IEnumerable<Ability> abilities)
    {
        var unit = new Unit(Scene, Scene.Combat.FighterBase, summoner.Type, stats)
        {
            SpecialType = type,
            Abilities = [.. abilities],
            Summoned = true,
            Summoner = summoner,
        };
        var figure = Scene.Units.Place(unit.Figure, cell);
        figure.Look = look;
        if (figure.Type == UnitTypes.Friendly)
        {
            Scene.Effects.CreateVisualEffect(EffectNames.Summon, figure.WorldPosition);
            Scene.Combat.RaiseNumberOfFriendlyUnitsChanged();
        }

        return figure;
    }
}
