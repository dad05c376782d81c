/*
 * Tests a run through a real game window, mostly by preparing a save with the rules alone and
 * letting the window continue it. PrepareRun and the two Start and Save helpers drive a scene
 * without a display. The save must be in the window's data folder before the launch, since
 * Continue reads it from there. Results are then read from the screen or from the save that the
 * game wrote.
 */
namespace Ashmarch.Desktop.Tests;

public class RunWindowTests
{
    const int FirstScroll = 9;

    [WindowFact]
    public void ARunGoesThroughAFightALevelUpAndAMerchantAndSurvivesQuitting()
    {
        using var window = new GameWindow();
        // Assert.Fail receives what the save manager reports, so a problem with a save fails the
        // test.
        var files = new SaveManager(new DiskFileStore(window.DataFolder), Assert.Fail);
        var (start, ability) = PrepareRun();
        files.SaveRun(start);

        window.Launch(seed: 1).Click("Continue");
        foreach (var step in (string[])["Enter Fight", "Speed 3", "Start combat", "Map"]) window.Click(step);
        window.WaitForPanel<MapPanel>();
        // The game is still running: the save read here is the one that it wrote after the fight,
        // and it serves as the baseline for the purchase.
        var afterFight = files.LoadRun()!;
        Assert.True(afterFight.Kills > 0);
        Assert.True(afterFight.SavedInventoryData!.Gold > start.SavedInventoryData!.Gold);
        Assert.True(Hero(afterFight).Level > Hero(start).Level);

        window.PressEscape();
        window.Click("Level up");
        window.WaitForPanel<LevelUpPanel>();
        window.Click(ability.Name);
        window.Click("Level up");
        window.PressEscape();

        // The counter's text once one more item is held: with 3 items after the fight it must
        // start with "4 / ". The bag's size is left open.
        var bought = $"{afterFight.SavedInventoryData.InventoryItems.Length + 1} / ";
        window.Click("Map");
        window.Click("Enter Merchant");
        // The number of items held serves as the index of the first free slot, as slots count from
        // zero: with 3 items, slots 0 to 2 are taken and 3 is free.
        window.Drag(window.Find("Ware", FirstScroll), window.Find("Bag slot", afterFight.SavedInventoryData.InventoryItems.Length));
        window.WaitUntil(screen => screen.Widgets.Any(mark => mark.Name.StartsWith(bought, StringComparison.Ordinal)), "the purchase");
        window.Click("Leave");
        window.Click("Map");
        var onTheMap = ReadMap(window);

        window.Click("Pause");
        window.Click("Save and quit");
        window.WaitForPanel<MainMenuPanel>();
        window.Quit();
        var saved = files.LoadRun()!;
        // Gold must have dropped since the fight, not since the start, because the fight paid some
        // out in between.
        Assert.True(saved.SavedInventoryData!.Gold < afterFight.SavedInventoryData.Gold);
        Assert.Equal(LevelOf(ability, start) + 1, LevelOf(ability, saved));

        // A different seed from the first launch, so an equal map can only come from the save and
        // not from the same random numbers.
        window.Launch(seed: 2).Click("Continue");
        Assert.Equal(onTheMap, ReadMap(window));
    }

    [WindowFact]
    public void QuickClicksOnAButtonThatEachClickBuildsAnewAreEachTaken()
    {
        using var window = new GameWindow();
        var files = new SaveManager(new DiskFileStore(window.DataFolder), Assert.Fail);
        var (start, ability) = PrepareRun();
        // One point more than the two clicks spend, so a lack of points cannot be what stops the
        // second click.
        Hero(start).SkillPoints = 3;
        files.SaveRun(start);

        ContinueToTheAbility(window, ability.Name);
        window.DoubleClick("Level up", 250);
        window.PressEscape();
        window.Click("Pause");
        window.Click("Save and quit");
        window.WaitForPanel<MainMenuPanel>();

        // Exactly two levels: one would mean that the second click was lost on the rebuilt button,
        // three that a click counted twice.
        Assert.Equal(LevelOf(ability, start) + 2, LevelOf(ability, files.LoadRun()!));
    }

    [WindowFact]
    public void TheDebugKeysOpenEveryStageAndRerollTheMap()
    {
        using var window = new GameWindow();
        var stages = SaveAtTheFirstStageChoice(window.DataFolder).Content.Stages;
        var farStage = stages.First(stage => stage.StageName == StageNames.Dungeon);
        window.Launch();
        window.Click("Continue");
        window.WaitForPanel<StageSelectPanel>();

        // The far stage is not open at the first choice; this key opens it, so the click on its
        // name can work.
        window.Press("f");
        window.Click(farStage.Name);
        window.Click("Map");
        var firstRoom = window.Find("Enter Fight").Box;

        window.Press("b");
        // A reroll shows in the place of the first "Enter Fight" room, which must have moved.
        Assert.NotEqual(firstRoom, window.Find("Enter Fight").Box);
    }

    [WindowFact]
    public void AnAscensionShowsItsPriceAndWhyItMustWait()
    {
        using var window = new GameWindow();
        var (scene, hero, ability) = StartWithAnAbilityAtItsTop(window);
        // One point short of the price, the nearest case in which the ascension must still wait.
        hero.SkillPoints = AscendedPanel.Price - 1;
        scene.RunSave.SaveCurrentRun();

        ContinueToTheAbility(window, ability.Name);

        window.Find($"Level {ability.Level} of {ability.Level}. Ascending takes {AscendedPanel.Price} ability points.");
        var ascend = window.Find("Ascend").Box;
        // The price must stand on the button itself, so the mark's centre has to lie within the
        // button's box; the same number elsewhere on the screen does not count.
        Assert.Contains(window.Screen.Widgets, mark => mark.Name == $"{AscendedPanel.Price}" && ascend.Contains(mark.Box.Center));
    }

    /// <summary>What is done and paid for no longer reads as something to do or to pay.</summary>
    [WindowFact]
    public void AnAscendedAbilityAndAGuidelineAtItsTopOfferNothingMore()
    {
        using var window = new GameWindow();
        var (scene, _, ability) = StartWithAnAbilityAtItsTop(window);
        ability.CurrentAscendedAbility = ability.Definition.AscendedAbilities[1];

        var tab = scene.Team.Guidelines;
        // The point has to be there before the panel is asked for and chosen.
        scene.Inventory.StagePoints = 1;
        tab.NewPanelButtonClicked();
        tab.ChooseNewGuidelineFromPanel(0);
        var panel = scene.Guidelines.ChosenPanels[0];
        var top = panel.Guidelines.First(panel.IsUnlocked);
        // Enough points for every level: with 5 values at a cost of 2 each, 10 points. The loop
        // below ends only at the top level, so too few would keep it running.
        scene.Guidelines.AddPoints(top.Guideline.Values.Length * top.Guideline.UpgradeCost);
        tab.SlotClicked(top);
        while (!top.Guideline.IsMaxLevel) tab.UpgradeButtonClicked();
        scene.RunSave.SaveCurrentRun();

        ContinueToTheAbility(window, ability.Name);
        window.Find("Ascension");
        Assert.DoesNotContain(window.Screen.Widgets, mark => mark.Name == "Ascend");

        window.PressEscape();
        window.Click("Team");
        window.Click("Guidelines");
        window.Click(top.Guideline.Name);
        window.Find("Each level cost");
        // The match is on the whole name, so "Each level cost", which must be there, is not
        // mistaken for "Cost", which must not.
        Assert.DoesNotContain(window.Screen.Widgets, mark => mark.Name == "Cost");
    }

    /// <summary>A campaign begun in the window's data folder, whose hero has an ability with ascended options at its top level.</summary>
    static (Scene Scene, Unit Hero, Ability Ability) StartWithAnAbilityAtItsTop(GameWindow window)
    {
        // The scene saves into the window's own folder, so SaveCurrentRun is all a test needs
        // before it launches the window. Changes made to the hero after this method returns must
        // be followed by that call.
        var scene = new Rules.Game(ContentSource.Shipped.Load(), new GameEnvironment { Files = new DiskFileStore(window.DataFolder) }).Scene;
        scene.MainMenu.NormalRunBtn();
        scene.CharacterSelect.CharacterSelected(0);
        var hero = scene.Units.GetUnits(UnitTypes.Friendly)[0].Unit;
        var ability = hero.Abilities.First(held => AscendedPanel.HasOptions(held.Definition));
        // Levels count from one and each has its value, so the number of values is the top level.
        ability.Level = ability.PrimaryValues.Length;
        return (scene, hero, ability);
    }

    /// <summary>Continues the saved run and opens its hero's ability of that name on the level-up screen.</summary>
    static void ContinueToTheAbility(GameWindow window, string ability)
    {
        window.Launch().Click("Continue");
        window.WaitForPanel<MapPanel>();
        window.PressEscape();
        window.Click("Level up");
        window.WaitForPanel<LevelUpPanel>();
        window.Click(ability);
    }

    /// <summary>
    /// Builds a run that is sure to win its first fight and level up by it, with a merchant in the
    /// next room. The scene has no file store of the window, so the caller writes the returned run
    /// into the data folder, after any change of its own.
    /// </summary>
    static (SavedRunData Run, AbilityBase FirstAbility) PrepareRun()
    {
        var scene = new Rules.Game(ContentSource.Shipped.Load(), new GameEnvironment()).Scene;
        scene.MainMenu.NewRunButton();
        scene.MainMenu.NormalRunBtn();
        scene.CharacterSelect.CharacterSelected(0);
        // Depth 0 becomes a normal fight and depth 1 a merchant, whichever room the map had there,
        // so the test's path does not depend on the random map.
        foreach (var room in scene.Map.Slots.Where(room => room.Depth < 2))
            room.RoomType = room.Depth == 0 ? RoomTypes.Normal : RoomTypes.Marchant;

        var hero = scene.Units.GetUnits(UnitTypes.Friendly)[0].Unit;
        hero.SetAttributes(1000, 1, 1);
        // Healing comes after the new attributes, so that it fills the hero up to the maximum
        // health that they give.
        hero.HealUnit(hero.MaxHealth, healer: null, source: null);
        // One point short of the next level, so any experience from the fight brings it.
        hero.IncreaseUnitXP(hero.XpToNextLevel - 1);
        scene.Inventory.IncreaseCurrentGold(5000);
        scene.RunSave.SaveCurrentRun();
        return (scene.RunSave.RunData!, hero.Class!.Abilities[0]);
    }

    /// <summary>
    /// Leaves a save that stands at the choice of a stage instead of on a map, and returns the
    /// scene so that the test can read the stages' names.
    /// </summary>
    static Scene SaveAtTheFirstStageChoice(string folder)
    {
        var scene = new Rules.Game(ContentSource.Shipped.Load(), new GameEnvironment { Files = new DiskFileStore(folder) }).Scene;
        scene.MainMenu.NormalRunBtn();
        scene.CharacterSelect.CharacterSelected(0);
        scene.Flow.ShowStageSelectPanel(loadedRun: true);
        scene.RunSave.SaveCurrentRun();
        return scene;
    }

    /// <summary>
    /// Fails unless the run holds exactly one hero.
    /// </summary>
    static SavedUnitData Hero(SavedRunData run) => Assert.Single(run.SavedUnitsData);

    /// <summary>
    /// Saves hold an ability's name as a number, hence the cast; Single fails if the hero lacks the
    /// ability or holds it twice.
    /// </summary>
    static int LevelOf(AbilityBase ability, SavedRunData run) =>
        Hero(run).Abilities.Single(saved => saved.AbilityName == (int)ability.AbilityName).AbilityLevel;

    /// <summary>Every room, which of them are open, and the purse.</summary>
    static string[] ReadMap(GameWindow window)
    {
        window.WaitForPanel<MapPanel>();
        // Resting the pointer on the same button for each reading keeps what it hovers from making
        // two readings differ.
        window.Hover("Pause");
        return [.. window.Screen.Widgets.Select(mark => mark.Name)];
    }
}
