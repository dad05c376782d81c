/*
 * Feeds deliberate faults to BrawlBatch and checks that its report names them. The Tamper hook
 * receives the scene of a fight, which lets a test break a rule, log an error or just keep the
 * scene for later. Text prints the report so that messages can be searched. Other tests cover the
 * ability record and the independence of fights within a batch.
 */
using Ashmarch.DevTools.Brawls;

namespace Ashmarch.DevTools.Tests;

/// <summary>The brawl is only worth its verdict if each of its checks can fail.</summary>
public sealed class BrawlTests
{
    const int Seed = 7;

    /// <summary>
    /// Each key is both the name of the case and the text that the report must contain, so
    /// rewording a message in the report means changing its key here.
    /// </summary>
    static readonly Dictionary<string, Action<Scene>> Sabotage = new()
    {
        ["InvalidOperationException"] = scene => scene.Clock.After(0f, scene, () => throw new InvalidOperationException()),
        ["An error was logged"] = scene => scene.Game.Log.Error("Something broke."),
        ["NaN"] = scene => Hero(scene).Stats.Lifesteal.BaseValue = float.NaN,
        ["health out of range"] = StandWithoutHealth,
        ["left with a modifier"] = scene => Hero(scene).Stats.Agility.AddModifier(new StatModifier(1f, StatModType.Flat, scene)),
        ["2 outcomes"] = WinTwice,
        ["did not end within 3600 s"] = scene => scene.Combat.CancelRun(),
    };

    public static TheoryData<string> Faults => [.. Sabotage.Keys];

    [Theory]
    [MemberData(nameof(Faults))]
    public void ABrokenRuleFailsTheBatchAndNamesItsSeed(string fault)
    {
        var report = new BrawlBatch(Seed, fights: 1) { Tamper = Sabotage[fault] }.Run();

        Assert.False(report.IsClean);
        Assert.Contains(fault, Text(report));
        // The report has to give the command that repeats the failing fight alone.
        Assert.Contains($"brawl --fights 1 --seed {Seed}", Text(report));
    }

    [Fact]
    public void AStepThatNeverReturnsFailsTheBatch()
    {
        // Tamper blocks on this task far longer than the 0.2 s of patience. It is released after
        // the run so that the stuck thread can end.
        var release = new TaskCompletionSource();
        var report = new BrawlBatch(Seed, fights: 1) { Patience = TimeSpan.FromSeconds(0.2), Tamper = _ => release.Task.Wait() }.Run();
        release.SetResult();

        Assert.Contains("of real time", Text(report));
    }

    [Fact]
    public void TheBuffLimitIsOnlyCounted()
    {
        var report = new BrawlBatch(Seed, fights: 1) { Tamper = scene => scene.Game.Log.Error(BuffController.LimitMessage) }.Run();

        Assert.True(report.IsClean, Text(report));
        Assert.Contains("Reached the buff limit: 1", Text(report));
    }

    [Fact]
    public void AbilitiesThatAreNotCastOrChangeNothingAreListed()
    {
        var scene = new Game(ContentSource.Shipped.Load(), new GameEnvironment()).Scene;
        var record = new AbilityRecord(scene.Content);
        // Kept in no variable: building it is what ties the record to the scene, so it must come
        // before the first cast.
        _ = new CastWatcher(scene, record);
        var hero = scene.Party.AddNewPlayerUnit(new Cell(0, 0), scene.Classes.GetClass(ClassNames.Fighter))!;
        var heal = scene.Abilities.CreateTempAbility(AbilityNames.LesserHeal, level: 1);
        Assert.Contains(heal.AbilityName, record.NeverCast);

        // At full health the heal has nothing to restore, so the cast counts as made but
        // ineffective.
        hero.Unit.HealUnitForPercent(100, healer: null, source: null);
        scene.Abilities.UseAbility(heal, hero, repeated: false);
        Assert.DoesNotContain(heal.AbilityName, record.NeverCast);
        Assert.Equal([heal.AbilityName], record.Ineffective);

        // At 1 health the same heal changes something, and one effective cast is enough to take it
        // off the list.
        hero.Unit.UpdateCurrentHealth(1);
        scene.Abilities.UseAbility(heal, hero, repeated: false);
        Assert.Empty(record.Ineffective);
    }

    [Fact]
    public void AFightGoesTheSameWayAloneAsLateInABatch()
    {
        const int Fights = 30;

        // Fight number i of a batch uses seed 7 + i, so thirty single fights with seeds 7 to 36
        // must match one batch of thirty, in order. Anything carried over from an earlier fight
        // would break the match.
        Assert.Equal(Enumerable.Range(Seed, Fights).SelectMany(seed => Courses(seed, fights: 1)), Courses(Seed, Fights));

        static List<(long, ulong)> Courses(int seed, int fights)
        {
            // The hook only collects the scenes; steps and damage are read after Run, when the
            // fights are over.
            List<Scene> scenes = [];
            new BrawlBatch(seed, fights) { Tamper = scenes.Add }.Run();
            return scenes.ConvertAll(scene => (scene.Clock.Steps, scene.Statistics.DamageDoneThisRun));
        }
    }

    /// <summary>
    /// The first living friendly unit; throws if there is none.
    /// </summary>
    static Unit Hero(Scene scene) => scene.Units.Living(UnitTypes.Friendly)[0].Unit;

    // Withdrawn from the fight, so that nothing heals or fells the hero before the referee looks.
    static void StandWithoutHealth(Scene scene)
    {
        Hero(scene).UpdateCurrentHealth(0);
        scene.Combat.CancelRun();
    }

    static void WinTwice(Scene scene)
    {
        // Two full rounds of starting combat, spawning an enemy and destroying it give the referee
        // a second outcome for one fight. The living enemies are looked up afresh on each pass, as
        // destroying one changes the list.
        for (var wins = 0; wins < 2; wins++)
        {
            scene.Combat.StartCombat(pvp: true);
            scene.Enemies.CreateEnemyUnit(scene.Content.Spawns.RiseUndeadBase);
            while (scene.Units.Living(UnitTypes.Enemy) is [var enemy, ..]) scene.Combat.DestroyUnit(enemy.Unit);
        }
    }

    static string Text(BrawlReport report)
    {
        var text = new StringWriter();
        report.Print(text);
        return text.ToString();
    }
}
