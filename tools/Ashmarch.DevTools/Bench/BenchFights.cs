using Ashmarch.DevTools.Brawls;

namespace Ashmarch.DevTools.Bench;

/// <summary>The fights that are timed, each started and ready for its first step.</summary>
static class BenchFights
{
    const int LateHeroes = 5;
    const int LateEnemies = 8;

    // Such a team would otherwise win with its opening casts, and there would be no fight to time.
    const int LateEnemyHealth = 100_000;

    /// <summary>A recruit with one ability, in the first room of a run.</summary>
    public static void Early(Scene scene)
    {
        Enter(scene, StageNames.Plains, depth: 0);
        var cls = scene.Random.Pick([.. scene.Content.Classes.Where(cls => cls.BaseClass is null)]);
        scene.Party.AddNewPlayerUnit(new Cell(2, 2), cls)!.Unit.Abilities[0].Level = 1;
        scene.Combat.StartCombat();
        scene.Enemies.CreateEnemyUnits();
    }

    /// <summary>Five top-tier heroes with every ability mastered, against eight enemies of a final stage.</summary>
    public static void Late(Scene scene)
    {
        var stage = Enter(scene, StageNames.Corvale, depth: 12);
        var topTier = scene.Content.Classes.GroupBy(cls => cls.ClassTier).MaxBy(tier => tier.Key)!.ToList();
        var outfitter = new Outfitter(scene);
        for (var i = 0; i < LateHeroes; i++)
            outfitter.Hero(scene.Random.Take(topTier), mastered: true).Unit.HealUnitForPercent(100, healer: null, source: null);

        scene.Combat.StartCombat();
        while (scene.Units.AliveEnemiesCount < LateEnemies) scene.Enemies.CreateEnemyUnit(scene.Random.Pick(stage.Enemies));
        SetHealth(scene.Units.Living(UnitTypes.Enemy), LateEnemyHealth);
    }

    /// <summary>The late fight with everyone faster, and with health that outlasts the timing.</summary>
    public static void Hastened(Scene scene, int haste)
    {
        Late(scene);
        foreach (var unit in scene.Units.Figures.Select(figure => figure.Unit))
        {
            unit.Stats.AttackSpeed.IncreaseBaseValue(haste);
            unit.Stats.CastingSpeedBonus.IncreaseBaseValue(haste);
        }

        SetHealth(scene.Units.Figures, Saturating.Limit);
    }

    static void SetHealth(IEnumerable<UnitActions> figures, float health)
    {
        foreach (var unit in figures.Select(figure => figure.Unit))
        {
            unit.Stats.Health.BaseValue = health;
            unit.UpdateCurrentHealth(unit.MaxHealth);
        }
    }

    static StageBase Enter(Scene scene, StageNames stage, int depth)
    {
        while (scene.TopPanel is { } panel) panel.Hide();
        scene.Map.SetCurrentStage(stage);
        scene.Map.CurrentRoom = new MapSlot { RoomType = RoomTypes.Normal, Depth = depth };
        return scene.Map.CurrentStage!;
    }
}
