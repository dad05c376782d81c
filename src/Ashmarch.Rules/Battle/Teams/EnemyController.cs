/*
 * Fills the enemy side of the battlefield. CreateEnemyUnits picks bosses or ordinary enemies by
 * the type of the room, CreateCustomCombat places one preset opponent, and both rely on
 * CreateEnemyUnit to find a cell, build the unit and buff it. Tower enemies get stats scaled by
 * the floor, and affixes on top. The first two stop once the run has ended, free the enemy slots
 * beforehand and reset the statistics afterwards; CreateEnemyUnit does none of this, so
 * KillRewards can use it to add an enemy in the middle of a fight.
 */
namespace Ashmarch.Rules.Battle;

/// <summary>Generates the enemy team of a room.</summary>
public sealed class EnemyController(Scene scene) : Component(scene)
{
    const int SmallestTeam = 2;
    const int LargestTeam = 8;
    const int TowerBosses = 3;
    const int PlacementTries = 1000;
    const int RowShiftChance = 30;
    const int FirstEliteDepth = 6;
    const int EliteChance = 20;
    const float Elevation = 10f;
    /// <summary>
    /// An hour in seconds, so that a buff given at the start outlasts the fight.
    /// </summary>
    const float WholeFight = 3600f;
    const float MarkerValue = 30f;

    static readonly EliteTypes[] Elites = [EliteTypes.Fire, EliteTypes.Ice, EliteTypes.Shadow, EliteTypes.Power];

    MapController Map => Scene.Map;

    bool InTower => Map.CurrentStage?.StageName == StageNames.TowerOfSkarth;

    public void CreateEnemyUnits()
    {
        if (Scene.Combat.RunEnded || Map.CurrentStage is not { } stage) return;

        Scene.Slots.ResetEnemySlot();
        // A room of any other type gets no enemies here, but its statistics are still reset and
        // the seed bonuses applied.
        if (Map.CurrentRoomType is RoomTypes.Boss) CreateBossUnits(stage);
        if (Map.CurrentRoomType is RoomTypes.Normal or RoomTypes.Elite or RoomTypes.Encounter or RoomTypes.Challenge)
            CreateNormalRoomUnits(stage);

        Scene.Statistics.ResetStatValues();
        Scene.CombatStart.ApplySeedBonuses();
    }

    /// <summary>The single opponent of an encounter.</summary>
    public void CreateCustomCombat(EnemyBase enemyBase, CustomUnitStats customStats)
    {
        if (Scene.Combat.RunEnded) return;

        Scene.Slots.ResetEnemySlot();
        CreateEnemyUnit(enemyBase, customStats);
        Scene.Statistics.ResetStatValues();
    }

    /// <summary>None when the rows that the enemy would stand in are full. An enemy with preset stats is never elite.</summary>
    public UnitActions? CreateEnemyUnit(EnemyBase enemyBase, CustomUnitStats? customStats = null, Cell? forcePosValue = null)
    {
        // A forced cell is used as it is, without a look at whether it is occupied.
        if ((forcePosValue ?? SetPosition(enemyBase)) is not { } cell) return null;

        var unit = new EnemyUnit(Scene, enemyBase, customStats is null ? RollEliteType() : EliteTypes.None, customStats);
        unit.CreateEnemyAbilities(enemyBase);
        // The unit was filled up before it had its abilities, and a passive of them may raise its health.
        unit.UpdateCurrentHealth(unit.MaxHealth);

        var figure = Scene.Units.Place(unit.Figure, cell);
        SetEnemyMaterial(figure, enemyBase);
        Scene.Effects.CreateVisualEffect(EffectNames.Summon, figure.WorldPosition);
        if (MarkerOf(enemyBase.SpecialName) is { } marker) figure.BuffSelf(marker, WholeFight, Scene.Combat, MarkerValue);
        // The affixes come last because several of them are percentages of the unit's finished
        // stats.
        if (InTower) ApplyTowerAffixes(figure);
        return figure;
    }

    void CreateNormalRoomUnits(StageBase stage)
    {
        var depth = Map.CurrentRoomDepth;
        // Whole-number division: depth 12 gives the bounds 4 and 5. At depths 0 to 2 both bounds
        // are 1, and the clamp lifts the count to 2.
        var count = Math.Clamp(Random.Between(depth / 4 + 1, depth / 3 + 1), SmallestTeam, LargestTeam);
        // Tripled after the clamp, so a challenge may exceed LargestTeam: 8 becomes 24, unless
        // there are fewer cells.
        if (Map.CurrentRoomType == RoomTypes.Challenge) count = Math.Min(3 * count, Cell.All.Count);

        for (var i = 0; i < count; i++)
        {
            // The result is not checked: an enemy that finds no cell is left out, and the team is
            // smaller than count.
            if (InTower) CreateTowerEnemy(Random.Pick(Map.GetAllEnemies()), power: (20, 30), health: (3000, 4500));
            else CreateEnemyUnit(Random.Pick(stage.Enemies));
        }
    }

    void CreateBossUnits(StageBase stage)
    {
        if (InTower)
        {
            // Each boss is picked anew, so the same one may appear more than once.
            for (var i = 0; i < TowerBosses; i++)
                CreateTowerEnemy(Random.Pick(Map.GetAllBosses()), power: (40, 60), health: (10_000, 20_000));
        }
        else
        {
            foreach (var boss in stage.Bosses) CreateEnemyUnit(boss);
        }
    }

    /// <summary>The ranges are those of the first floor. Power is the damage, and the attribute in which the enemy excels.</summary>
    void CreateTowerEnemy(EnemyBase kind, (int Min, int Max) power, (int Min, int Max) health)
    {
        // Only an attribute strictly above both others is replaced by the floor's power. With a
        // tie at the top, such as 10, 10 and 5, all three keep their base values. Damage and
        // attribute are rolled separately and usually differ.
        var (strength, agility, intellect) = (kind.BaseStrength, kind.BaseAgility, kind.BaseIntellect);
        CreateEnemyUnit(kind, new CustomUnitStats(
            BaseDamage: ForFloor(power),
            BaseHealth: ForFloor(health),
            BaseAttackSpeed: ForFloor((20, 35)),
            BaseStrength: strength > Math.Max(agility, intellect) ? ForFloor(power) : strength,
            BaseAgility: agility > Math.Max(strength, intellect) ? ForFloor(power) : agility,
            BaseIntellect: intellect > Math.Max(strength, agility) ? ForFloor(power) : intellect));
    }

    int ForFloor((int Min, int Max) range)
    {
        var floor = Scene.Combat.TowerOfSkarthDepth;
        // On floor 2 a range of 20 to 30 gives the bounds 40 and 59. The floor must be at least 1,
        // since 0 would put the upper bound at -1, below the lower one.
        return Random.Between(range.Min.Times(floor), range.Max.Times(floor) - 1);
    }

    /// <summary>The preferred row first; later tries may stray by one row.</summary>
    Cell? SetPosition(EnemyBase enemyBase)
    {
        // Cells are drawn at random and not searched in order, so null means that the rows are
        // almost certainly full, not that each cell was tested.
        for (var tries = 0; tries <= PlacementTries; tries++)
        {
            var (row, lane) = (enemyBase.PrefferedPosition, Random.Below(Cell.LaneCount));
            // The second shift starts from the row that the first one left, so the two may cancel
            // out. From a row between the ends, 21 percent of the later tries end one row lower,
            // 21 percent one row higher, and 58 percent stay.
            if (tries > 0 && row > Rows.Third && Random.Roll100(RowShiftChance)) row--;
            if (tries > 0 && row < Rows.First && Random.Roll100(RowShiftChance)) row++;

            var cell = new Cell((int)row, lane);
            if (!Scene.Slots.IsOccupied(UnitTypes.Enemy, cell)) return cell;
        }

        return null;
    }

    EliteTypes RollEliteType()
    {
        // With the Challenging tactic every enemy rolled outside a boss room is elite, whatever
        // the depth. Without it, normal rooms have elites from depth 6 on, at 20 percent for each
        // enemy.
        var elite = Map.CurrentRoomType switch
        {
            RoomTypes.Boss => false,
            RoomTypes.Elite or RoomTypes.Challenge => true,
            _ => Scene.Tactics.IsTacticEquipped(TacticNames.Challenging, UnitTypes.Friendly)
                || (Map.CurrentRoomDepth >= FirstEliteDepth && Random.Roll100(EliteChance)),
        };
        return elite ? Random.Pick(Elites) : EliteTypes.None;
    }

    void SetEnemyMaterial(UnitActions enemy, EnemyBase enemyBase)
    {
        enemy.Look = enemyBase.Figure;
        enemy.AttackEffect = enemyBase.AttackEffect;
        enemy.Elevation = Elevation;
        enemy.Tint = Map.CurrentStage?.Color ?? Rgba.White;
        // An elite type that has no look in the content gets the default value instead of an
        // exception.
        enemy.EliteLook = Content.Battle.EliteLooks.GetValueOrDefault(enemy.Unit.EliteType);
    }

    static BuffTypes? MarkerOf(SpecialNames name) => name switch
    {
        SpecialNames.AncientSlime => BuffTypes.Sludge,
        SpecialNames.RandomShroom => BuffTypes.MultiShroom,
        SpecialNames.RedShroom => BuffTypes.RedShroom,
        SpecialNames.GreenShroom => BuffTypes.GreenShroom,
        SpecialNames.YellowShroom => BuffTypes.YellowShroom,
        _ => null,
    };

    void ApplyTowerAffixes(UnitActions enemy)
    {
        // An affix at 0 is not active and must not leave an empty buff.
        foreach (var affix in Map.TowerAffixes.Where(affix => affix.CurrentValue > 0))
        {
            // Doubling changes the list of abilities and is no buff, so it is handled apart.
            // FindAll finishes its own list before AddRange appends it, so the added copies are
            // not rolled again.
            if (affix.AffixName == RoomTypes.ADoubleSkill) DoubleAbilities(enemy.Unit, affix.CurrentValue);
            else if (BuffOf(affix, enemy.Unit) is var (type, value)) enemy.BuffSelf(type, WholeFight, Scene.Combat, value);
        }
    }

    // Both entries are one ability, so its cooldown runs down twice in a step.
    void DoubleAbilities(Unit enemy, int chance) => enemy.Abilities.AddRange(enemy.Abilities.FindAll(_ => Random.Roll100(chance)));

    /// <summary>
    /// Damage, defense and attack speed turn the percentage into an amount of the enemy's own stat:
    /// an affix of 20 on a physical defense of 50 gives a buff of 10. The other buffs take the 20
    /// as it stands. An affix without an arm gives null, which the caller passes over.
    /// </summary>
    static (BuffTypes, float)? BuffOf(TowerOfSkarthAffix affix, Unit enemy)
    {
        float value = affix.CurrentValue;
        return affix.AffixName switch
        {
            RoomTypes.APatk => (BuffTypes.PDmg, Utils.GetPercentOfValue(enemy.PhysicalDamage, value)),
            RoomTypes.AMatk => (BuffTypes.MDmg, Utils.GetPercentOfValue(enemy.MagicDamage, value)),
            RoomTypes.APdef => (BuffTypes.PDef, Utils.GetPercentOfValue(enemy.PhysicalDefense, value)),
            RoomTypes.AMdef => (BuffTypes.MDef, Utils.GetPercentOfValue(enemy.MagicDefense, value)),
            RoomTypes.AAtkSpd => (BuffTypes.AttackSpeed, Utils.GetPercentOfValue(enemy.AttackSpeed, value)),
            RoomTypes.ACastSpd => (BuffTypes.CastingSpeed, value),
            RoomTypes.AThorns => (BuffTypes.Thorns, value),
            RoomTypes.ALifesteal => (BuffTypes.VampireDance, value),
            RoomTypes.ADbfRes => (BuffTypes.DebuffResist, value),
            _ => null,
        };
    }
}
