/*
 * Checks that a saved run comes back as it was, and that a run which cannot be saved or read does
 * no harm. Tests play an Expedition, write its file through the flow or the SaveManager, and
 * compare the scene after Resume or ReturnToMenu with the one before. The campaign test does so
 * after each step of whole runs, with AssertResumesAsSaved comparing file and scene value by
 * value. Others fill the disk, damage single values of a record, or cut and flip the bytes of the
 * file. Enrich, PlayRoom and Pass prepare and move the runs.
 */
using System.Text.Json;
using static Ashmarch.Rules.Run.MapSlot.Outcomes;

namespace Ashmarch.Rules.Tests;

public class RunFileTests
{
    /// <summary>
    /// The serializer skips public fields unless told otherwise, and a difference in one would then
    /// go unnoticed.
    /// </summary>
    static readonly JsonSerializerOptions Fields = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>
    /// Each entry spoils one value of an otherwise sound record. Room ids end at 13 * 7 + 6 = 97,
    /// so a link to 500 leads nowhere, and the tower has ten floors, so 11 is out of range.
    /// </summary>
    static readonly Dictionary<string, Action<SavedRunData>> Faults = new()
    {
        ["unknown stage"] = run => run.SavedMapData.CurrentStageID = 99,
        ["unknown room"] = run => run.SavedMapData.MapSlots[3].RoomType = (int)RoomTypes.PVP,
        ["path to nowhere"] = run => run.SavedMapData.MapSlots[0].IdOfNextSlots = [500],
        ["dead end"] = run => run.SavedMapData.MapSlots[0].IdOfNextSlots = [],
        ["no map"] = run => run.SavedMapData.MapSlots = [],
        ["choice without a road"] = run => (run.SavedMapData.CurrentStageID, run.SavedMapData.ShowStageSelection) = (8, true),
        ["too many affixes"] = run => run.SavedMapData.TowerOfSkarthAffixes[10] = 1,
        ["floor above the tower"] = run => run.TowerOfSkarthDepth = 11,
        ["no party"] = run => run.SavedUnitsData = [],
        ["cell off the grid"] = run => run.SavedUnitsData[0].posY = 5,
        ["unknown item"] = run => run.SavedUnitsData[0].MainHand!.ID = 5000,
    };

    /// <summary>
    /// The theory receives names and not the actions themselves, so that each fault is listed as a
    /// readable case.
    /// </summary>
    public static TheoryData<string> FaultNames => [.. Faults.Keys];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EverySaveOfAWholeCampaignResumesWithEveryValueAndPlaysOn(int seed)
    {
        var run = new Expedition(seed: seed, upgrades: Enum.GetValues<UpgradeNames>());
        // The picks come from their own seeded source, so a failing campaign can be played again
        // by its seed.
        var choices = new RandomSource(seed);
        Enrich(run);

        // Each pass either chooses a stage or plays one room, until a beaten seed opens the league
        // choice. The check resumes the run, so the next pass goes on from the loaded state and a
        // value lost on the way would be carried along.
        while (!run.Scene.LeagueChoice.IsOpen)
        {
            var stages = run.Scene.StageSelect;
            if (stages.IsOpen) stages.StageButtonClicked(choices.Pick([.. stages.Offered]).StageName);
            else PlayRoom(run, choices);

            if (run.HasRunFile) AssertResumesAsSaved(run);
        }

        // The campaign must have ended at a seed, and without any notice, such as one about a
        // failed save.
        Assert.True(run.Map.CurrentStage!.IsSeed);
        Assert.Empty(run.Game.Notices);
    }

    [Fact]
    public void SaveAndQuitIsOfferedOnlyBetweenRooms()
    {
        var run = new Expedition();
        Assert.True(run.Flow.CanSaveAndQuit);

        run.Enter(RoomTypes.Boss);
        // In a boss room the button must do nothing, so no file may appear. Saving stays closed
        // through the fight and after the last enemy falls, until the map button has led on to the
        // stage choice.
        run.Flow.SaveRunButtonClicked();
        Assert.False(run.HasRunFile);
        run.Flow.MapButtonClicked();
        Assert.False(run.Flow.CanSaveAndQuit);
        run.KillEnemies();
        Assert.False(run.Flow.CanSaveAndQuit);

        run.Flow.MapButtonClicked();
        run.Resume();
        Assert.True(run.Flow.CanSaveAndQuit);
        run.Flow.SaveRunButtonClicked();
        // A run saved at the stage choice must come back to it and not to the beaten map.
        run.Resume();
        Assert.IsType<StageSelectPanel>(Assert.Single(run.Scene.Panels));
    }

    [Fact]
    public void ARunThatCouldNotBeSavedKeepsThePlayerInItAndSaysSo()
    {
        var run = new Expedition();
        var scene = run.Scene;
        run.Scene.UI.OpenPauseMenuPanel();
        run.Store.Full = true;

        run.Flow.SaveRunButtonClicked();
        // A change of scene takes effect on a step, so without this one the check for the same
        // scene would pass even if the run had been left.
        run.Game.Step();

        Assert.Contains(run.Game.Notices, notice => notice.StartsWith("Your run could not be saved.", StringComparison.Ordinal));
        Assert.Same(scene, run.Scene);
        Assert.Contains(run.Scene.PauseMenu, run.Scene.Panels);
        // With room on the disk again the same button works: the scene is replaced and the file is
        // there.
        run.Store.Full = false;
        run.Flow.SaveRunButtonClicked();
        run.Game.Step();
        Assert.NotSame(scene, run.Scene);
        Assert.True(run.HasRunFile);
    }

    /// <summary>A rest room walked while the disk is full is where the run goes on, however often the scene is built anew.</summary>
    [Fact]
    public void ARunThatCouldNotBeSavedOutlastsTheReturnsToTheMenuAndReachesTheFileWhenThePlayerQuits()
    {
        var run = new Expedition();
        run.Store.Full = true;
        // The room is made a campfire, so it is cleared on entry and the game tries to save at
        // once, which fails on the full disk.
        var campfire = Pass(run, run.OpenRooms.First(), RoomTypes.Rest);
        Assert.Contains(run.Game.Notices, notice => notice.StartsWith("Your run could not be saved.", StringComparison.Ordinal));

        run.Resume();
        Assert.Equal(campfire.Id, run.Map.CurrentRoom?.Id);
        // The second resume shows that the unsaved run is still held after it has been handed out
        // once.
        run.Resume();
        Assert.Equal(campfire.Id, run.Map.CurrentRoom?.Id);

        run.ReturnToMenu();
        run.Store.Full = false;
        // Closing the game from the menu is the last chance to write the run, and by now there is
        // space for it.
        run.Scene.MainMenu.CloseButton();
        // The bytes are copied to a fresh game, so the resume can rest on the file alone and not
        // on anything the first game still holds in memory.
        var resumed = new Expedition();
        resumed.Files.Write(SaveManager.RunFile, run.Files.Read(SaveManager.RunFile)!);
        resumed.Resume();
        Assert.Equal(campfire.Id, resumed.Map.CurrentRoom?.Id);
    }

    /// <summary>A fight's room forfeits the run, also one that the game kept in play while the disk was full.</summary>
    [Fact]
    public void EnteringAFightForfeitsARunThatCouldNotBeSavedEvenWhenTheGameQuitsWithRoomAgain()
    {
        var run = new Expedition();
        run.Store.Full = true;
        var campfire = Pass(run, run.OpenRooms.First(), RoomTypes.Rest);
        // Resuming first proves that the game does hold the unsaved run; otherwise the forfeit
        // below would have nothing to remove.
        run.Resume();
        Assert.Equal(campfire.Id, run.Map.CurrentRoom?.Id);
        Pass(run, run.OpenRooms.First(), RoomTypes.Normal);

        run.Store.Full = false;
        // The retry now has space to write, so a run still held after entering the fight would
        // turn up as a file here.
        run.Game.SaveManager.RetryUnsavedRun();
        Assert.False(run.HasRunFile);
        run.ReturnToMenu();
        Assert.False(run.Scene.MainMenu.CanContinue);
    }

    [Fact]
    public void AResumedMapHasTheSameRoomsAndMarksWhatTheFileTellsOfTheWay()
    {
        var run = new Expedition();
        var campfire = Pass(run, run.OpenRooms.First(), RoomTypes.Rest);
        // Each further room has one way in, so the whole way can be worked out backwards from the
        // last room.
        var challenge = Pass(run, OnlyWayIn(run), RoomTypes.Challenge);
        // The press starts the challenge, the hero's death loses it, and the next press leads back
        // to the map. Unlike the fights beside it, the room ends up as Lost while the run goes on.
        run.Flow.MapButtonClicked();
        Skirmish.Kill(run.Hero);
        run.Flow.MapButtonClicked();
        var fight = Pass(run, OnlyWayIn(run), RoomTypes.Normal);
        run.WinFight();
        run.Flow.MapButtonClicked();
        Assert.Equal([Cleared, Lost, Cleared], new[] { campfire, challenge, fight }.Select(room => room.Outcome));

        var left = Chart(run.Map);
        run.Resume();

        // The file cannot tell a lost challenge from a won one.
        Assert.Equal(left, Chart(run.Map));
        Assert.Equal(fight.Id, run.Map.CurrentRoom?.Id);
        // The challenge comes back as Played, which claims neither a win nor a loss, while the two
        // other rooms are known to be cleared.
        Assert.Equal(new() { [campfire.Id] = Cleared, [challenge.Id] = Played, [fight.Id] = Cleared }, Marks(run.Map));

        // Two rooms lead into the last one, and the file does not tell which of them was taken.
        var forked = new Expedition();
        // Picks a start that leads to a room with more than one way in, so that the last room
        // alone does not reveal the first.
        var first = forked.OpenRooms.First(room => room.NextSlots.Any(next => next.PreviousSlots.Count > 1));
        Pass(forked, first, RoomTypes.Rest);
        var last = Pass(forked, first.NextSlots.First(next => next.PreviousSlots.Count > 1), RoomTypes.Rest);
        forked.Resume();
        // The first campfire gets no mark, since marking either way in would be a guess.
        Assert.Equal(new() { [last.Id] = Cleared }, Marks(forked.Map));
    }

    /// <summary>
    /// This stage starts at its boss with no rooms to choose. A save made there must resume with
    /// the fight ready to start and no panel in the way.
    /// </summary>
    [Fact]
    public void ARaidResumesBeforeItsBoss()
    {
        var run = new Expedition(StageNames.Beast);

        run.Flow.SaveRunButtonClicked();
        run.Resume();

        Assert.Empty(run.Scene.Panels);
        Assert.Equal((RoomTypes.Boss, "Start combat"), (run.Map.CurrentRoomType, run.Flow.MapButtonText));
    }

    [Fact]
    public void AnArenaRunLeavesTheCampaignsFileAlone()
    {
        var run = new Expedition();
        run.Flow.SaveRunButtonClicked();
        run.ReturnToMenu();
        // Taken before the arena run starts, so the bytes can be compared after it is cancelled.
        var saved = run.Files.Read(SaveManager.RunFile);

        run.Scene.MainMenu.ArenaRunBtn();
        run.Recruit(ClassNames.Rogue);
        Assert.False(run.Flow.CanSaveAndQuit);
        run.Scene.Combat.CancelRun();

        Assert.NotNull(saved);
        Assert.Equal(saved, run.Files.Read(SaveManager.RunFile));
    }

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void AnUnusableRecordIsSetAsideAndToldOf(string fault)
    {
        var run = new Expedition();
        var record = RunSnapshot.Of(run.Scene);
        Faults[fault](record);
        // The record goes through the ordinary save, so the file reads well and only its content
        // is unusable.
        run.Game.SaveManager.SaveRun(record);

        run.ReturnToMenu();

        // The run must not be offered, nor stay under its usual name. The single notice tells the
        // player that the file was kept under another one.
        Assert.False(run.Scene.MainMenu.CanContinue || run.HasRunFile);
        Assert.Contains("kept as", Assert.Single(run.Game.Notices));
    }

    [Fact]
    public void AnUnknownKeepsakeIsLeftOutAndTheRestOfTheRunResumes()
    {
        var run = new Expedition();
        var record = RunSnapshot.Of(run.Scene);
        // No keepsake has the id 900. Unlike the faults above, it must cost just this one keepsake
        // and not the run.
        record.SavedKeepsakeData.CurrentKeepsakes = [900, (int)KeepsakeIDs.Dmg10];
        run.Game.SaveManager.SaveRun(record);

        run.Resume();

        Assert.Equal([KeepsakeIDs.Dmg10], run.Scene.Keepsakes.CurrentKeepsakes.Select(keepsake => keepsake.Id));
    }

    [Fact]
    public void ACutOrCorruptedFileNeverCrashesTheGameOrHarmsTheAccount()
    {
        var run = new Expedition(StageNames.TowerOfSkarth);
        Enrich(run);
        run.Flow.SaveRunButtonClicked();
        run.ReturnToMenu();
        var sound = run.Files.Read(SaveManager.RunFile)!;
        var coins = run.Scene.Account.ArcaneCoins;
        var resumed = 0;

        // Each shorter length is tried, from an empty file to one byte short, and none of them may
        // pass as a run.
        for (var at = 0; at < sound.Length; at++)
        {
            Assert.False(Reads(sound[..at]));

            var flipped = sound.ToArray();
            // Flips one bit, a different one from byte to byte: byte 12 gets bit 4 flipped. Only
            // every third byte goes on to be read, which keeps the test short.
            flipped[at] ^= (byte)(1 << (at % 8));
            if (at % 3 != 0 || !Reads(flipped)) continue;

            // A flipped bit may leave a readable file with another value in it. Such a run has to
            // start and leave the player something to choose.
            run.Scene.MainMenu.ContinueRunButton();
            run.Game.Step();
            Assert.True(run.OpenRooms.Length > 0 || run.Scene.StageSelect.IsOpen);
            run.ReturnToMenu();
            resumed++;
        }

        // At least one flip must get through, or the steps above would not have been tested at
        // all.
        Assert.InRange(resumed, 1, sound.Length - 1);
        Assert.Equal(coins, run.Scene.Account.ArcaneCoins);
        Assert.DoesNotContain(run.Game.Notices, notice => notice.Contains("account"));

        // Writes the bytes as the run file, lets the menu load them, and then deletes the file
        // with any copy set aside under a name that starts the same. The names are copied first
        // because deleting changes the list. The answer comes from what was loaded, so the run can
        // still be continued although its file is gone.
        bool Reads(byte[] file)
        {
            run.Files.Write(SaveManager.RunFile, file);
            run.Scene.RunSave.LoadRunData();
            foreach (var aside in run.Files.Names.Where(name => name.StartsWith(SaveManager.RunFile)).ToArray()) run.Files.Delete(aside);
            return run.Scene.MainMenu.CanContinue;
        }
    }

    /// <summary>Gives the run something in every corner of the file.</summary>
    static void Enrich(Expedition run)
    {
        var (scene, items) = (run.Scene, run.Scene.Items);
        var mystic = run.Recruit(ClassNames.Mystic).Unit;
        mystic.AttributePoints = 3;
        mystic.AddNewSubclass(scene.Classes.GetClass(ClassNames.Warrior));
        mystic.ApplyEffect(new ActiveEffect(scene.Curses.GetCurse(EffectIDs.Weakness), level: 2));
        mystic.Abilities[0].Level = 1;
        // One empty and one filled socket, so that the file has to keep the position of the gem.
        run.Hero.Equipment.MainHand!.Sockets = [null, items.CreateGemOutOfBase()];
        scene.Inventory.AddItemToInventory(items.CreateScrollOutOfBase());
        scene.Inventory.AddItemToInventory(items.CreateRuneOutOfBase());
        scene.Guidelines.AddPoints(4);

        // These come back after the heroes, whose health must not be cut to the lower maximum meanwhile.
        scene.Keepsakes.AddKeepsakeToCurrent(scene.Content.Keepsakes.First(keepsake => keepsake.Id == KeepsakeIDs.MaxHP50));
        scene.Shipped(GuidelineNames.TotalHP).Upgrade();
        // Heals after the maximum has been raised, so the mystic's health may lie above what the
        // maximum would be without the keepsake and the guideline.
        mystic.HealUnit(mystic.MaxHealth, healer: null, source: null);
    }

    /// <summary>
    /// Enters a random open room if there is one, and returns if that leaves no fight to start. A
    /// stage that begins at its boss has no open room but still has its fight, which is why the
    /// second check does not depend on the first.
    /// </summary>
    static void PlayRoom(Expedition run, RandomSource choices)
    {
        if (run.OpenRooms is [_, ..] open) run.Map.SlotClicked(choices.Pick(open));
        if (run.Flow.CurrentMapButtonAction != MapButtonActions.RoomAction) return;

        run.WinFight();
        run.Flow.MapButtonClicked();
    }

    static MapSlot Pass(Expedition run, MapSlot slot, RoomTypes type)
    {
        // The kind must be set before the click, which acts on it. This puts a chosen room on a
        // random map without searching for one.
        slot.RoomType = type;
        run.Map.SlotClicked(slot);
        return slot;
    }

    /// <summary>An open room that only the current one leads to, so that the last room of the way tells the whole way.</summary>
    static MapSlot OnlyWayIn(Expedition run) => run.OpenRooms.First(room => room.PreviousSlots.Count == 1);

    /// <summary>
    /// Rooms not played are left out, so a mark too many fails the comparison as well as one
    /// missing.
    /// </summary>
    static Dictionary<int, MapSlot.Outcomes> Marks(MapController map) =>
        map.Slots.Where(slot => slot.Outcome != NotPlayed).ToDictionary(slot => slot.Id, slot => slot.Outcome);

    /// <summary>The rooms, their kinds and links, and which may be entered.</summary>
    static string[] Chart(MapController map) =>
        [.. map.Slots.Select(slot => $"{slot.Id} {slot.RoomType} {slot.Clickable} > {string.Join(",", slot.NextSlots.Select(next => next.Id))}")];

    static void AssertResumesAsSaved(Expedition run)
    {
        // Read before the resume, so the comparison is with the file that play left behind and not
        // with anything written while loading.
        var saved = run.Game.SaveManager.LoadRun()!;
        var attributePoints = run.Scene.Units.Living(UnitTypes.Friendly).Sum(hero => hero.Unit.AttributePoints);
        var open = run.OpenRooms.Select(slot => slot.Id).ToArray();

        run.Resume();

        // The beaten stage's map is not rebuilt for the stage choice.
        if (run.Scene.StageSelect.IsOpen) (saved.SavedMapData.MapSlots, saved.SavedMapData.RerollsLeft) = ([], 0);
        else Assert.Equal(open, run.OpenRooms.Select(slot => slot.Id));
        // The points are also compared between the scenes before and after, which would catch a
        // value that the record itself had wrong.
        Assert.Equal(attributePoints, run.Scene.Units.Living(UnitTypes.Friendly).Sum(hero => hero.Unit.AttributePoints));
        Assert.Equal(JsonSerializer.Serialize(saved, Fields), JsonSerializer.Serialize(RunSnapshot.Of(run.Scene), Fields));
    }
}
