/*
 * Checks how figures come onto the grid: enemies picked for a room, summons and totems, recruits
 * and hires, uploaded opponents and heroes read from a save. The tests call the creating methods
 * of the scene directly and then look at number, cells and values of the figures, without starting
 * a fight. Where chance plays a part, a source with a fixed seed makes the result repeatable.
 * Several expected numbers follow from the grid, which has three ranks of five cells and holds at
 * most 15 figures a side.
 */
namespace Ashmarch.Rules.Tests;

public sealed class TeamTests
{
    static readonly CustomUnitStats Servant = new(BaseDamage: 10, BaseHealth: 100, 0f, 0, 0, 0);

    /// <summary>
    /// Each entry puts exactly one fault into a sound save, and its key names the fault in the test
    /// output. A new check in CanLoad can be covered by adding an entry here.
    /// </summary>
    static readonly Dictionary<string, Action<SavedUnitData>> Damage = new()
    {
        ["cell off the grid"] = data => data.posX = 3,
        ["cell shared"] = data => data.posY = 0,
        ["class"] = data => data.Class = 999,
        ["subclass"] = data => data.Subclass = -2,
        ["ability"] = data => data.Abilities[0].AbilityName = 999,
        ["ability level"] = data => data.Abilities[0].AbilityLevel = 99,
        ["option"] = data => data.Abilities[0].AscendedAbility = 999,
        ["curse"] = data => data.Effects[0].EffectName = 5,
        ["timer"] = data => data.NextTimeToAttack = float.NaN,
        ["list missing"] = data => data.Abilities = null!,
        ["item"] = data => data.Armor = new SavedItemData { ID = 999, ItemType = (int)ItemTypes.Armor },
    };

    /// <summary>
    /// Only the keys go to xUnit, since it can show and serialize strings but not delegates; the
    /// test looks the action up again by its key.
    /// </summary>
    public static TheoryData<string> Damages => [.. Damage.Keys];

    internal static EnemyBase Kind(string name = "Rat", Rows row = Rows.Second, SpecialNames special = SpecialNames.None) => new()
    {
        Name = name,
        Figure = new FigureLook { Picture = "" },
        BaseHealth = 100,
        PrefferedPosition = row,
        SpecialName = special,
    };

    [Theory]
    [InlineData(RoomTypes.Normal, 2, false)]
    [InlineData(RoomTypes.Elite, 2, true)]
    [InlineData(RoomTypes.Challenge, 6, true)]
    [InlineData(RoomTypes.Boss, 1, false)]
    public void TheRoomDecidesHowManyEnemiesComeAndWhetherTheyAreElite(RoomTypes room, int count, bool elite)
    {
        var scene = new Skirmish(room: room, random: new RandomSource(seed: 1)).Scene;
        // One ordinary kind and one boss make the name enough to tell which list a figure was
        // drawn from.
        scene.Map.CurrentStage = Skirmish.Stage(StageNames.Ruins, enemies: [Kind()], bosses: [Kind("King")]);

        scene.Enemies.CreateEnemyUnits();

        var enemies = scene.Units.Living(UnitTypes.Enemy);
        // Counting different cells instead of figures also fails when two enemies are placed on
        // the same one.
        Assert.Equal(count, enemies.DistinctBy(enemy => enemy.Position).Count());
        Assert.All(enemies, enemy => Assert.Equal(room == RoomTypes.Boss ? "King" : "Rat", enemy.Unit.Name));
        Assert.All(enemies, enemy => Assert.Equal(elite, enemy.EliteLook is not null));
    }

    [Theory]
    [InlineData(RoomTypes.Normal, 5, 2, 2, false)]
    [InlineData(RoomTypes.Normal, 6, 2, 3, true)]
    [InlineData(RoomTypes.Normal, 12, 4, 5, true)]
    [InlineData(RoomTypes.Normal, 40, 8, 8, true)]
    [InlineData(RoomTypes.Challenge, 12, 12, 15, true)]
    public void DeeperRoomsBringMoreEnemiesAndSomeElites(RoomTypes room, int depth, int fewest, int most, bool elites)
    {
        var scene = new Skirmish(random: new RandomSource(seed: 1)).Scene;
        scene.Map.CurrentStage = Skirmish.Stage(StageNames.Ruins, enemies: [Kind()]);
        scene.Map.CurrentRoom = new MapSlot { RoomType = room, Depth = depth };
        List<UnitActions[]> teams = [];

        // Thirty teams are drawn from one seeded source. The smallest and the largest must match
        // the row exactly, so a range that becomes narrower is noticed as well as one that becomes
        // wider.
        for (var i = 0; i < 30; i++)
        {
            scene.Enemies.CreateEnemyUnits();
            teams.Add(scene.Units.GetUnits(UnitTypes.Enemy));
            // Without this the teams would add up and the grid would soon be full.
            scene.Units.RemoveEnemies();
        }

        Assert.Equal((fewest, most), (teams.Min(team => team.Length), teams.Max(team => team.Length)));
        Assert.Equal(elites, teams.SelectMany(team => team).Any(enemy => enemy.Unit.EliteType != EliteTypes.None));
    }

    [Theory]
    [InlineData(Rows.First, 10)]
    [InlineData(Rows.Second, 15)]
    [InlineData(Rows.Third, 10)]
    public void EnemiesStrayOneRowAtMostAndTheRestStayAway(Rows preferred, int placed)
    {
        var scene = new Skirmish(random: new RandomSource(seed: 1)).Scene;

        // Twenty attempts are more than the grid can hold. From the middle rank all three are
        // within reach, which gives 15 places; from an outer rank only two are, which gives 10.
        // The remaining attempts place nobody.
        for (var i = 0; i < 20; i++) scene.Enemies.CreateEnemyUnit(Kind(row: preferred));

        Assert.Equal(placed, scene.Units.AliveEnemiesCount);
        Assert.All(scene.Units.Living(UnitTypes.Enemy), enemy => Assert.InRange(enemy.CurrentRow - preferred, -1, 1));
    }

    [Fact]
    public void TowerEnemiesGrowWithTheFloorAndCarryItsAffixes()
    {
        var scene = new Skirmish(StageNames.TowerOfSkarth, RoomTypes.Boss, new RandomSource(seed: 1)).Scene;
        scene.Combat.TowerOfSkarthDepth = 10;
        // The affix has to be loaded before the enemies are created, because they receive it at
        // that moment and no time passes before the check.
        scene.Map.TowerAffixes.Single(affix => affix.AffixName == RoomTypes.AThorns).LoadAffix(12);

        scene.Enemies.CreateEnemyUnits();

        Assert.Equal(3, scene.Units.AliveEnemiesCount);
        Assert.All(scene.Units.Living(UnitTypes.Enemy), boss =>
        {
            Assert.InRange(boss.Unit.MaxHealth, 100_000, 210_000);
            Assert.Equal(12f, boss.Unit.GetBuffValue(BuffTypes.Thorns));
        });
    }

    [Fact]
    public void AnEnemyWhoseAbilityRaisesItsHealthEntersTheFightUnhurt()
    {
        var scene = new Skirmish(StageNames.TowerOfSkarth, random: new RandomSource(seed: 1)).Scene;
        var vitality = Array.Find(scene.Content.Abilities, ability => ability.AbilityName == AbilityNames.Vitality)!;
        var kind = new EnemyBase
        {
            Name = "Warden",
            Figure = new FigureLook { Picture = "" },
            BaseHealth = 100,
            AbilityBases = [new EnemyAbilityBase { Ability = vitality, OverridePrimaryValues = [1200] }],
        };

        var warden = scene.Enemies.CreateEnemyUnit(kind, new CustomUnitStats(BaseDamage: 20, BaseHealth: 3000, 20f, 25, 4, 4))!;

        // The custom 3000 takes the place of the kind's own 100. Vitality brings 1200 points on
        // top of 10, each worth 25 health, so the maximum is 3000 + 30,250 = 33,250.
        Assert.Equal(3000 + (10 + 1200) * 25, warden.Unit.MaxHealth);
        // The current health must be filled up after the ability has taken effect, or the figure
        // would enter with 30,000 missing.
        Assert.Equal(warden.Unit.MaxHealth, warden.Unit.CurrentHealth);
    }

    /// <summary>
    /// The limit is one summon plus the value of the cape, and a second cast only fills up what is
    /// missing: with 2 it stays at 3. Without the limit each cast adds a full set, but 10 and 10
    /// end at 14, because the caster takes one of the 15 cells.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1, 1)]
    [InlineData(false, 2, 3, 3)]
    [InlineData(true, 0, 1, 2)]
    [InlineData(true, 9, 10, 14)]
    public void SummonsAreToppedUpToTheirLimit(bool unlimited, int cape, int afterOneCast, int afterTwo)
    {
        var fight = new Skirmish();
        var caster = fight.Hero();
        fight.Wear(caster, SpecialItemNames.SummonersCape, cape);

        Assert.Equal(afterOneCast, fight.Scene.Summons.SummonUnit(caster, SpecialUnitTypes.GhoulServant, Servant, unlimited).Count);
        fight.Scene.Summons.SummonUnit(caster, SpecialUnitTypes.GhoulServant, Servant, unlimited);

        Assert.Equal(afterTwo, caster.Unit.SummonedUnits.DistinctBy(summon => summon.Position).Count());
    }

    [Theory]
    [InlineData(UnitTypes.Friendly, false)]
    [InlineData(UnitTypes.Enemy, true)]
    public void ADeadTotemIsReplacedAndOnlyAnEnemysKeepsItsCell(UnitTypes side, bool cellKept)
    {
        var fight = new Skirmish();
        var caster = side == UnitTypes.Friendly ? fight.Hero() : fight.Foe();
        // For an enemy caster this puts a hero on the other side; for a friendly one it adds an
        // ally who stays on the field.
        fight.Hero();
        fight.Scene.Summons.SummonTotem(caster, AbilityNames.FlameTongueTotem, value: 33, health: 50);
        var first = caster.Unit.SummonedUnits[0];

        Skirmish.Kill(first);
        // The cell of a dead friendly totem is free at once, while that of an enemy one stays
        // taken.
        Assert.Equal(cellKept, fight.Scene.Slots.IsOccupied(side, first.Position));

        fight.Scene.Summons.SummonTotem(caster, AbilityNames.FlameTongueTotem, value: 33, health: 50);
        // Only the new totem may be in the list, so the dead one has to be dropped from it when
        // its successor arrives.
        var totem = Assert.Single(caster.Unit.SummonedUnits);
        Assert.Equal((side, 50, 33f), (totem.Type, totem.Unit.MaxHealth, totem.Unit.Abilities[0].PrimaryValue));
    }

    [Fact]
    public void ARecruitComesArmedAndAHireShowsItsResourceBar()
    {
        var fight = new Skirmish();
        var (party, rogue) = (fight.Scene.Party, fight.Scene.Classes.GetClass(ClassNames.Rogue));

        var recruit = party.AddNewPlayerUnit(new Cell(0, 0), rogue)!;
        var combo = fight.Teach(recruit, AbilityNames.ComboPoints);
        // The hire is given its abilities on creation, so its combo bar must already be shown
        // without anything being taught afterwards.
        var hire = party.AddNewPlayerUnit(new Cell(0, 1), rogue, recruit.Unit, [combo])!;

        Assert.Equal((WeaponTypes.Dagger, true), (recruit.MainHand?.WeaponType, recruit.Unit.AutoAgility));
        Assert.Equal((true, false), (hire.ComboBar.Shown, hire.LightBar.Shown));
        // The cell is taken by the hire, and the attempt returns null instead of moving or
        // replacing anyone.
        Assert.Null(party.AddNewPlayerUnit(new Cell(0, 1), rogue));
    }

    [Fact]
    public void AnUploadedOpponentShowsItsResourceBar()
    {
        var fight = new Skirmish();
        var combo = fight.Teach(fight.Hero(), AbilityNames.ComboPoints);

        // The ability comes with the uploaded data and is not taught to the opponent, so creating
        // the figure has to switch the bar on.
        fight.Scene.PvP.CreatePVPUnits([new PvPUnitData(ClassNames.Rogue, new Cell(0, 0), [combo], null, null, null, 0, 0, 0)], relics: []);

        Assert.True(Assert.Single(fight.Scene.Units.Living(UnitTypes.Enemy)).ComboBar.Shown);
    }

    [Fact]
    public void ASavedHeroComesBackAsItWas()
    {
        var scene = new Skirmish().Scene;

        scene.Party.LoadUnits([SavedHero()]);

        var hero = Assert.Single(scene.Units.Living(UnitTypes.Friendly));
        var unit = hero.Unit;
        Assert.Equal(("Wren", 250, 12, 3), (unit.Name, unit.CurrentHealth, unit.Level, unit.AttributePoints));
        Assert.Equal((new Cell(1, 4), 1.5f, 2.5f), (hero.Position, hero.NextTimeToAttack, unit.Abilities[0].CurrentCooldown));
        // Neither of these is set in the save by name: the level-up icon goes with the unspent
        // points.
        Assert.True(unit.AutoAgility && hero.LevelUpIconShown);
        // The save holds two effects, but the one with EffectType 1 does not end up in this list.
        Assert.Single(unit.ActiveEffects);
        // The saved 40 must come out lower, because the loaded Stupidity effect already weighs on
        // it.
        Assert.InRange(unit.Intellect, 0, 39);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedPartyIsRefused(string damage)
    {
        var party = new Skirmish().Scene.Party;
        SavedUnitData[] saved = [SavedHero(lane: 0), SavedHero()];
        // The undamaged pair has to pass first, otherwise a refusal further down would not prove
        // that the fault caused it.
        Assert.True(party.CanLoad(saved));

        // The second hero is the one damaged. Moving it to lane 0 makes it share the cell of the
        // first, since both have the same posX.
        Damage[damage](saved[1]);

        Assert.False(party.CanLoad(saved));
    }

    /// <summary>
    /// Each call builds new lists, so a fault put into one save cannot reach another case. Lane 4
    /// is the last one of the grid.
    /// </summary>
    static SavedUnitData SavedHero(int lane = 4) => new()
    {
        Name = "Wren",
        Class = (int)ClassNames.Archer,
        CurrentHealth = 250,
        Level = 12,
        SkillPoints = 1,
        AttributePoints = 3,
        Strength = 30,
        Intellect = 40,
        posX = 1,
        posY = lane,
        NextTimeToAttack = 1.5f,
        Abilities = [new SavedAbilityData { AbilityName = (int)AbilityNames.Fireball, AbilityLevel = 1, CurrentCooldown = 2.5f }],
        Effects = [new SavedEffectData { EffectName = (int)EffectIDs.Stupidity, EffectLevel = 1 }, new SavedEffectData { EffectType = 1 }],
    };
}
