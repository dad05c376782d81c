namespace Ashmarch.Desktop.Tests;

public class RunWindowTests
{
    [WindowFact]
    public void ARunGoesFromTheMenuThroughAFightAndSurvivesQuitting()
    {
        using var window = new GameWindow().Launch(seed: 1);
        window.Click("New run");
        window.Click("Start campaign");
        window.WaitForPanel<CharacterSelectPanel>();
        window.Click("Fighter");
        window.Click("Speed 3");
        window.Click("Map");
        window.Click("Enter Fight", index: 3);
        window.Click("Start combat");
        window.Click("Map");
        window.WaitForPanel<MapPanel>();
        var roomsAhead = OpenRooms(window);
        Assert.InRange(roomsAhead.Length, 1, 3);

        window.Click("Pause");
        window.Click("Save and quit");
        window.WaitForPanel<MainMenuPanel>();
        window.Quit();

        window.Launch(seed: 2);
        window.Click("Continue");
        window.WaitForPanel<MapPanel>();
        Assert.Equal(roomsAhead, OpenRooms(window));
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

        window.Press("f");
        window.Click(farStage.Name);
        window.Click("Map");
        var firstRoom = window.Find("Enter Fight").Box;

        window.Press("b");
        Assert.NotEqual(firstRoom, window.Find("Enter Fight").Box);
    }

    static Scene SaveAtTheFirstStageChoice(string folder)
    {
        var scene = new Rules.Game(ContentSource.Shipped.Load(), new GameEnvironment { Files = new DiskFileStore(folder) }).Scene;
        scene.MainMenu.NormalRunBtn();
        scene.CharacterSelect.CharacterSelected(0);
        scene.Flow.ShowStageSelectPanel(loadedRun: true);
        scene.RunSave.SaveCurrentRun();
        return scene;
    }

    static string[] OpenRooms(GameWindow window) =>
        [.. window.Screen.Widgets.Select(mark => mark.Name).Where(name => name.StartsWith("Enter ", StringComparison.Ordinal))];
}
