/*
 * Checks the maps that MapController lays out and what entering their rooms does. Layouts are
 * random, so the tests of layout rules load a stage many times, directly or through RoomsOf, which
 * merges thirty maps into one set of room types and depths. The other tests walk a single
 * Expedition from room to room and read the open rooms, the panels, the heroes and the run file
 * after each step.
 */
using static Ashmarch.Rules.Run.MapRoom.RoomTypes;

namespace Ashmarch.Rules.Tests;

public class MapTests
{
    [Fact]
    public void EveryRoomOfEveryStageLiesOnAWayToABoss()
    {
        var map = new Expedition().Map;
        // Each stage is loaded twenty times, since one random map could keep a rule by luck.
        foreach (var name in Enum.GetValues<StageNames>().SelectMany(name => Enumerable.Repeat(name, 20)))
        {
            map.LoadNewStage(name);
            // Depth counts from 0, so a short stage has 7 levels and a long one 14, with the boss
            // on the last.
            var top = map.CurrentStage!.ShortStage ? 6 : 13;
            Assert.Equal(7, map.Slots.Count(slot => slot.Clickable));
            Assert.All(map.Slots, slot =>
            {
                // Ids run row by row through a grid seven wide: depth 2, row 3 is 2 * 7 + 3 = 17.
                Assert.Equal(slot.Depth * 7 + slot.Row, slot.Id);
                Assert.Equal(slot.Depth == top, slot.RoomType == Boss);
                Assert.Equal(slot.Depth == top, slot.NextSlots.Count == 0);
                Assert.Equal(slot.Depth == 0, slot.PreviousSlots.Count == 0);
                // The links back must mirror the links forward exactly, or a walk down the map
                // would differ from a walk up.
                Assert.Equal(map.Slots.Where(other => other.NextSlots.Contains(slot)), slot.PreviousSlots.OrderBy(parent => parent.Id));
                // A next room listed twice still gets a single line.
                Assert.Equal(slot.NextSlots.Distinct(), slot.NextSlotConnections.Select(line => line.To));
                // Adding 7 to an id goes one level up in the same row, and 6 or 8 to the row
                // beside it: room 17 may lead to 23, 24 or 25.
                Assert.All(slot.NextSlots, next => Assert.InRange(next.Id - slot.Id, 6, 8));
            });
        }
    }

    [Fact]
    public void RoomsFollowTheStageAndTheUpgrades()
    {
        var plain = new Expedition().Map;
        var upgraded = new Expedition(upgrades: Enum.GetValues<UpgradeNames>()).Map;
        RoomTypes[] bought = [Skill, Treasure, Shrine, RoomTypes.AdventurersGuild];

        Assert.DoesNotContain(RoomsOf(plain, StageNames.Ruins), room => bought.Contains(room.Type));
        // Assert.Subset takes the larger set first, so this demands that each of the four bought
        // kinds turns up somewhere in the thirty maps.
        Assert.Subset(RoomsOf(upgraded, StageNames.Ruins).Select(room => room.Type).ToHashSet(), bought.ToHashSet());
        Assert.DoesNotContain(RoomsOf(upgraded, StageNames.Corvale), room => room.Type is NewUnit or RoomTypes.AdventurersGuild);
        // The pattern lists what Plains must not have: a shrine, an elite, merchant or forge below
        // depth 6, a new unit anywhere but at 5, a rest anywhere but at 12, or a bottom row room
        // that is not a normal fight.
        Assert.DoesNotContain(
            RoomsOf(upgraded, StageNames.Plains),
            room => room is (Shrine, _) or (Elite or Marchant or Forge, < 6) or (NewUnit, not 5) or (Rest, not 12) or (not Normal, 0));
        Assert.Equal(
            [1, 4, 5],
            RoomsOf(plain, StageNames.TowerOfSkarth).Where(room => MapRoom.IsAffix(room.Type))
                .Select(room => room.Depth).Distinct().Order());
    }

    [Fact]
    public void TheEliteKeepsakeLeavesNoOrdinaryFight()
    {
        var run = new Expedition();
        // The keepsake must be held before RoomsOf loads its maps, since the room types are read
        // straight after loading.
        run.Scene.Keepsakes.AddKeepsakeToCurrent(TeamSetup.Keepsake(KeepsakeIDs.AllElite, 1));

        Assert.DoesNotContain(RoomsOf(run.Map, StageNames.Ruins), room => room.Type == Normal);
    }

    /// <summary>
    /// Entering a fight takes the run file away, and winning does not bring it back; the press that
    /// shows the map does. Quitting in between therefore leaves nothing to resume.
    /// </summary>
    [Fact]
    public void AFightOpensTheWayOnlyOnceItIsWonAndLeavesNoRunFileUntilTheMapIsShown()
    {
        var run = new Expedition();
        run.Flow.MapButtonClicked();
        Assert.True(run.HasRunFile);

        var room = run.Enter(Normal);
        Assert.Equal(("Start combat", false), (run.Flow.MapButtonText, run.Scene.MapPanel.IsOpen));
        Assert.Empty(run.OpenRooms);

        run.WinFight();
        Assert.False(run.HasRunFile);
        Assert.Equal(room.NextSlots.OrderBy(next => next.Id), run.OpenRooms);

        run.Flow.MapButtonClicked();
        Assert.True(run.HasRunFile && run.Scene.MapPanel.IsOpen);

        // A line counts as taken once the room at its far end is entered, so there is one line
        // after two rooms.
        var next = run.Enter(Rest);
        Assert.Equal([(room, next)], run.Map.Lines.Where(line => line.Taken).Select(line => (line.From, line.To)));
    }

    /// <summary>
    /// These rooms have nothing to win, so they count as done on entry. The file already names the
    /// room while its panel is open, and the rooms behind it can be entered.
    /// </summary>
    [Theory]
    [InlineData(Marchant, typeof(MerchantPanel))]
    [InlineData(Forge, typeof(ForgePanel))]
    [InlineData(NewUnit, typeof(CharacterSelectPanel))]
    [InlineData(Treasure, typeof(TreasurePanel))]
    [InlineData(RoomTypes.Encounter, typeof(EncounterPanel))]
    [InlineData(Shrine, typeof(ShrinesPanel))]
    [InlineData(Keepsake, typeof(KeepsakeChoosePanel))]
    [InlineData(RoomTypes.AdventurersGuild, typeof(Run.AdventurersGuild))]
    public void ARoomWithoutAFightIsClearedAndSavedUnderItsPanel(RoomTypes type, Type panel)
    {
        var run = new Expedition();
        run.Flow.MapButtonClicked();

        var room = run.Enter(type);

        Assert.IsType(panel, Assert.Single(run.Scene.Panels));
        Assert.Equal(room.Id, run.Game.SaveManager.LoadRun()?.SavedMapData.LastRoomID);
        Assert.All(room.NextSlots, next => Assert.True(next.Clickable));
    }

    [Fact]
    public void CampfiresHealHalfAndTrainingGivesPoints()
    {
        var run = new Expedition(upgrades: UpgradeNames.AbilityPointsRoomPoint2);
        var hero = run.Hero.Unit;
        // The argument is a change in health and not a new value, so this brings the hero down to
        // 1 and leaves room for the whole healing. With 100 maximum health and 5 healing power the
        // campfire would bring 1 + 5 + 50 = 56.
        hero.UpdateCurrentHealth(1 - hero.CurrentHealth);
        var (health, points) = (hero.CurrentHealth, hero.SkillPoints);

        run.Enter(Rest);
        run.Enter(Skill);

        Assert.Equal((health + hero.HealingPower + hero.MaxHealth / 2, points + 2), (hero.CurrentHealth, hero.SkillPoints));
    }

    [Fact]
    public void AffixRoomsAddUpWithTheMapStillOpen()
    {
        var run = new Expedition(StageNames.TowerOfSkarth);
        run.Flow.MapButtonClicked();

        // Two rooms of the same kind are entered without a press in between, so the second must
        // add its step to the same affix and not start another one.
        run.Enter(AThorns);
        run.Enter(AThorns);

        var raised = Assert.Single(run.Map.TowerAffixes, affix => affix.CurrentValue > 0);
        Assert.Equal((AThorns, 2 * raised.ValuePerStep), (raised.AffixName, raised.CurrentValue));
        Assert.True(run.Scene.MapPanel.IsOpen);
    }

    [Fact]
    public void TheMapIsRerolledOnlyBeforeItsFirstRoom()
    {
        var run = new Expedition(upgrades: [UpgradeNames.MapReroll1, UpgradeNames.MapReroll2]);
        // A reroll replaces the slot collection, so comparing references tells a new map from the
        // old one. Two upgrades give two rerolls, of which one is left in the file.
        var first = run.Map.Slots;
        run.Map.RerollButtonClicked();
        Assert.NotSame(first, run.Map.Slots);
        Assert.Equal(1, run.Game.SaveManager.LoadRun()?.SavedMapData.RerollsLeft);

        run.Enter(Rest);
        var walked = run.Map.Slots;
        // One reroll is still unspent here, so it is the entered room that blocks both ways of
        // rerolling.
        run.Map.RerollButtonClicked();
        run.Map.DebugReroll();
        Assert.Same(walked, run.Map.Slots);
    }

    /// <summary>
    /// Loads the stage thirty times and merges the rooms, so that rare kinds have a chance to show
    /// up. The controller is left on the last map loaded.
    /// </summary>
    static HashSet<(RoomTypes Type, int Depth)> RoomsOf(MapController map, StageNames stage) =>
    [
        .. Enumerable.Range(0, 30).SelectMany(_ =>
        {
            map.LoadNewStage(stage);
            return map.Slots.Select(slot => (slot.RoomType, slot.Depth));
        }),
    ];
}
