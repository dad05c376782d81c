/*
 * Tests the figures and texts that the battle screens show: the damage tally, the stats panel, the
 * unit inspector and the speed display. Fights are mostly staged without running them, by
 * resolving attacks and heals directly, so the expected numbers are exact. The panel reads tallies
 * kept by each hero, and ResetStatValues marks the border between one fight and the next.
 */
namespace Ashmarch.Rules.Tests;

public sealed class DisplayTests
{
    readonly Skirmish _fight = new();

    Scene Scene => _fight.Scene;

    /// <summary>
    /// One of 8 is 12.5 and gives 12, while 3 of 8 is 37.5 and gives 38. A total of zero gives 0
    /// instead of dividing, and the largest integers must not overflow when scaled to a percentage.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 12)]
    [InlineData(3, 8, 38)]
    [InlineData(5, 0, 0)]
    [InlineData(int.MaxValue, int.MaxValue, 100)]
    public void SharesRoundHalvesToEven(int value, int total, int percent) =>
        Assert.Equal(percent, StatsPanel.CalculatePercent(value, total));

    [Fact]
    public void ATallyMergesLikeSourcesStaysSortedAndNeverWraps()
    {
        var hero = _fight.Hero();
        var tally = hero.Statistics;
        var fireball = _fight.Teach(hero, AbilityNames.Fireball);

        tally.AddDamageFromSource(fireball, 10, DamageTypes.Magic, heal: false);
        // A second Fireball is a different object with the same name, and its 10 joins the first
        // line to make 20.
        tally.AddDamageFromSource(_fight.Teach(hero, AbilityNames.Fireball), 10, DamageTypes.Magic, heal: false);
        tally.AddDamageFromSource(source: null, 20, DamageTypes.Physical, heal: false);
        // The negative amount changes nothing, and the heal without a source on the next line is
        // not listed at all. Damage without a source does get a line, under null.
        tally.AddDamageFromSource(source: null, -5, DamageTypes.Physical, heal: false);
        tally.AddDamageFromSource(source: null, 20, DamageTypes.Magic, heal: true);
        Assert.Equal([(null, 20), (fireball, 20)], tally.DamageSources.Select(line => (line.Source, line.Damage)));
        Assert.Empty(tally.HealingSources);

        // The line already holds 20, so a plain sum would wrap to a negative number and sink in
        // the order. It stops at the largest integer and stays first.
        tally.AddDamageFromSource(fireball, int.MaxValue, DamageTypes.Magic, heal: false);
        Assert.Equal(int.MaxValue, tally.DamageSources[0].Damage);
    }

    [Fact]
    public void TheBreakdownShowsSixSourcesAndOnlyHealingOutlastsAFight()
    {
        var panel = Scene.StatsPanel;
        // The panel is opened while the party is still empty and must cope with having no one
        // selected.
        panel.ShowStatsPanel();
        Assert.Empty(panel.Breakdown);

        // An idle hero, present to give a row of 0 with 0 percent next to the one who fights.
        _fight.Hero();
        var (hero, foe) = (_fight.Hero(), _fight.Foe());
        // Each new object is a source of its own, so nothing merges. Eight hits of 10 make 80,
        // each is 12.5 percent and rounds to 12, and only six of the eight lines are shown.
        for (var i = 0; i < 8; i++) Attack.Resolve(foe, 10, DamageTypes.Magic, source: new object(), hero);
        hero.Unit.HealUnit(5, hero, _fight.Game.Content.Battle.LifestealSource);

        panel.ChangeStatType(StatsPanel.StatTypes.Damage);
        panel.SetCurrentStat(hero);
        Assert.Equal([(0, 0), (80, 100)], panel.AllStats.Select(row => (row.Value, row.Percent)));
        Assert.Equal([12, 12, 12, 12, 12, 12], panel.Breakdown.Select(row => row.Percent));

        Scene.Statistics.ResetStatValues();
        Assert.Empty(panel.Breakdown);

        panel.ChangeStatType(StatsPanel.StatTypes.DamageTaken);
        panel.SetCurrentStat(hero);
        // The damage is gone after the reset, yet the 5 healed before it still appears under this
        // tab.
        Assert.Equal(5, Assert.Single(panel.Breakdown).Value);
    }

    [Fact]
    public void EachFightShowsItsOwnFiguresAndTheDamageTabAddsUpToItsBreakdown()
    {
        var panel = Scene.StatsPanel;
        var (hero, mender, foe) = (_fight.Hero(), _fight.Hero(), _fight.Foe());
        var mend = _fight.Teach(mender, AbilityNames.LesserHeal);
        panel.ShowStatsPanel();
        panel.ChangeStatType(StatsPanel.StatTypes.Damage);
        Strike(sources: 3);
        mender.Unit.HealUnit(40, mender, mend);

        // Ends the first fight while the hero is still selected, so both the rows and the open
        // breakdown must empty.
        Scene.Statistics.ResetStatValues();
        Assert.Equal([0, 0], panel.AllStats.Select(row => row.Value));
        Assert.Empty(panel.Breakdown);

        // Eight sources are more than the six lines shown, so the row is compared with the hero's
        // whole tally. Nobody else dealt damage, hence 100 percent.
        Strike(sources: 8);
        var row = panel.AllStats.Single(stat => stat.Hero == hero);
        Assert.Equal(row.Value, hero.Statistics.DamageSources.Sum(line => line.Damage));
        Assert.Equal(100, row.Percent);

        // The healing tab lists what each hero healed in this fight, and breaks down what the selected one received in all of them.
        mender.Unit.HealUnit(5, mender, mend);
        panel.ChangeStatType(StatsPanel.StatTypes.Healing);
        panel.SetCurrentStat(mender);
        Assert.Equal(5, panel.AllStats.Single(stat => stat.Hero == mender).Value);
        // The 40 healed before the reset and the 5 after it make 45, while the row above counts
        // only the 5.
        Assert.Equal(45, Assert.Single(panel.Breakdown).Value);

        // Gives every hit its own source and a different amount, then selects the hero again so
        // the breakdown is read for the right one.
        void Strike(int sources)
        {
            for (var i = 0; i < sources; i++) Attack.Resolve(foe, 10 + i, DamageTypes.Magic, source: new object(), hero);
            panel.SetCurrentStat(hero);
        }
    }

    [Fact]
    public void TheInspectorFollowsItsUnitAndMovesOnWhenItDies()
    {
        var (hero, foe) = (_fight.Hero(), _fight.Foe());
        // A cooldown of zero is chosen so that the fill below would divide by zero if it were not
        // handled. It must come out as 0.
        var active = _fight.Teach(hero, AbilityNames.Fireball, cooldown: 0f);
        _fight.Teach(hero, AbilityNames.Rest);
        _fight.Start();
        _fight.Game.Step();

        // The hero has 1000 health, so losing 250 leaves a fill of 0.75, which is read after
        // another step.
        Skirmish.Hurt(hero, 250);
        _fight.Game.Step();
        Assert.Equal(0.75f, Scene.Inspector.Sheet.HealthFill);
        Assert.Equal([active], Scene.Inspector.Abilities);
        Assert.Equal(0f, UnitInspector.CooldownFill(active));

        Skirmish.Kill(hero);
        // No step runs after the kill, so the inspector must move to the foe at the moment of
        // death.
        Assert.Same(foe, Scene.Inspector.MarkedFigure);
    }

    [Fact]
    public void DescriptionsNameTheSourceTheAscensionAndTheLevel()
    {
        var (hero, inspector) = (_fight.Hero(), Scene.Inspector);
        var plain = _fight.Teach(hero, AbilityNames.Fireball);
        var ascended = _fight.Teach(hero, AbilityNames.Rest, option: OptionNames.RestHeal);
        var cape = _fight.Wear(hero, SpecialItemNames.SummonersCape);
        var curse = new ActiveEffect(Scene.Curses.GetCurse(EffectIDs.Weakness), 3);

        // A dot does not match a line break in these patterns, so the name must stand on the same
        // line as its label, below a blank line.
        Assert.Matches("\n\n.*Source: .*Fireball", BuffFrom(plain));
        Assert.EndsWith(Utils.AddColor(cape.Name, Scene.Content.Interface.RarityColors[(int)cape.Rarity]), BuffFrom(cape));
        // A buff whose source is the hero itself gets no source line.
        Assert.DoesNotContain("Source: ", BuffFrom(hero));
        Assert.Matches("\n\n.*Ascended: .*RestHeal", inspector.ShowAbilityDescription(ascended).Body);
        Assert.DoesNotContain("Ascended: ", inspector.ShowAbilityDescription(plain).Body);
        Assert.Contains($"{curse.Name} Lv.3", inspector.ShowEffectDescription(curse).Title);

        // Applies a real buff and returns the inspector's text for it, so only the source differs
        // between the calls.
        string BuffFrom(object source) =>
            inspector.ShowBuffDescription(Scene.Buffs.ApplyBuffOnUnit(hero.Unit, hero, BuffTypes.Strength, 5f, source, 1f)!).Body;
    }

    [Fact]
    public void TheHudShowsTheTrueSpeedAndFrameRate()
    {
        Scene.Hud.SetGameSpeed(3);
        for (var frame = 0; frame < 200; frame++) Scene.Hud.CountFrame(1f / 50f);

        // The argument 3 gives a time scale of 2, and the caption shows that real speed and not
        // the argument. The 200 frames of a fiftieth of a second cover 4 seconds and must read as
        // 50.
        Assert.Equal((2f, "Combat speed: 2", 50), (Scene.Clock.TimeScale, Scene.Hud.GameSpeedCaption, Scene.Hud.FramesPerSecond));
    }
}
