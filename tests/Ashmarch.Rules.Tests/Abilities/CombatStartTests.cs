/*
 * Covers the bonuses that depend on the stage or team when enemies appear or combat starts, and
 * how they differ against players. The class holds no shared fight: each test builds its own
 * Skirmish, because the stage is chosen there. Heroes, keepsakes and guidelines have to be in
 * place before Start or StartCombat, since the bonuses are worked out from them.
 */
namespace Ashmarch.Rules.Tests;

public sealed class CombatStartTests
{
    [Theory]
    [InlineData(StageNames.Greed, BuffTypes.SeedGreed, 7)]
    [InlineData(StageNames.CoreGreed, BuffTypes.SeedGreed, 63)]
    [InlineData(StageNames.CoreLoneliness, BuffTypes.SeedLoneliness, 60)]
    [InlineData(StageNames.Incompentence, BuffTypes.SeedIncompetence, 1)]
    [InlineData(StageNames.CoreIncompentence, BuffTypes.SeedIncompetence, 12)]
    public void ASeedDrawsOnTheTeamEvenBeforeTheFightStarts(StageNames stage, BuffTypes seed, int bonus)
    {
        var fight = new Skirmish(stage, RoomTypes.Encounter);
        var (scene, hero) = (fight.Scene, fight.Hero());
        fight.Hero();
        for (var i = 0; i < 3; i++) fight.Teach(hero, AbilityNames.Fireball);
        // Adds only the difference, so the purse holds exactly 63 whatever it started with.
        scene.Inventory.IncreaseCurrentGold(63 - scene.Inventory.CurrentGold);
        scene.Map.CurrentStage = Skirmish.Stage(stage, enemies: [TeamTests.Kind()]);

        scene.Enemies.CreateEnemyUnits();

        // The fight was not started, so the seed must read the team as the enemy is created. With
        // two heroes CoreLoneliness gives 60, and CoreGreed matches the 63 gold.
        Assert.Equal(bonus, scene.Units.Living(UnitTypes.Enemy)[0].Unit.GetBuffValue(seed));
    }

    [Theory]
    [InlineData(BattleModes.Normal, 6)]
    [InlineData(BattleModes.PVP, 0)]
    public void LonelinessFollowsTheTeamsSizeButNotOntoTheLadder(BattleModes mode, int bonus)
    {
        var fight = new Skirmish(StageNames.Loneliness);
        var (heroes, foe) = (new[] { fight.Hero(), fight.Hero(), fight.Hero() }, fight.Foe());
        fight.Scene.Combat.CurrentGameMode = mode;
        fight.Start();

        // Comes after the start, so the bonus has to reflect the two heroes left: 3 for each makes
        // 6.
        Skirmish.Kill(heroes[0]);

        Assert.Equal(bonus, foe.Unit.GetBuffValue(BuffTypes.SeedLoneliness));
    }

    [Fact]
    public void ADyingShroomLeavesItsSpores()
    {
        var fight = new Skirmish(StageNames.Loneliness);
        var hero = fight.Hero().Unit;
        // Keeps an enemy standing, so the shroom's death does not end the fight.
        fight.Foe();
        fight.Start();

        Skirmish.Kill(fight.Scene.Enemies.CreateEnemyUnit(TeamTests.Kind(special: SpecialNames.GreenShroom))!);

        Assert.Equal([(BuffTypes.Poison, 9f), (BuffTypes.Slow, 15f)], hero.Buffs.Select(buff => (buff.BuffType, buff.Value)));
    }

    [Theory]
    [InlineData(1, false, 2)]
    [InlineData(2, false, 1)]
    [InlineData(1, true, 1)]
    public void TheTeamsBonusesComeAtTheStartButNotAgainstPlayers(int heroes, bool pvp, int damageFactor)
    {
        var fight = new Skirmish();
        var team = Enumerable.Range(0, heroes).Select(_ => fight.Hero(magic: 10).Unit).ToList();
        fight.Keep(KeepsakeIDs.AllUnits50Thors, 50f);
        fight.Keep(KeepsakeIDs.Thorns100, 100f);
        // The two keepsakes make 150, and the guideline adds its value with the fraction cut off.
        var thorns = 150f + (int)fight.Follow(GuidelineNames.Thorns);
        fight.Follow(GuidelineNames.OneUnitDoubleDmgHP);
        // Read after the gear is set but before the start, so the factor measures the start alone.
        // Only a lone hero outside player fights is doubled.
        var magicBefore = team[0].MagicDamage;

        fight.Scene.Combat.StartCombat(pvp);

        Assert.All(team, unit => Assert.Equal(pvp ? 0f : thorns, unit.GetTotalBuffsValue(BuffTypes.Thorns)));
        Assert.Equal(magicBefore * damageFactor, team[0].MagicDamage);
    }

    [Fact]
    public void ASeerLendsItsStrengthOnEitherSide()
    {
        var fight = new Skirmish();
        var (seer, companion) = (fight.Foe(physical: 40), fight.Foe(physical: 2));
        fight.Teach(seer, AbilityNames.SeeingTheInevitable);

        fight.Scene.Combat.StartCombat(pvp: true);

        // The seer's full 40 is added to the companion's 2, and the seer gains nothing from
        // itself. Unlike the team bonuses, this also holds against players.
        Assert.Equal((40, 42), (seer.Unit.PhysicalDamage, companion.Unit.PhysicalDamage));
    }
}
