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

    static string[] OpenRooms(GameWindow window) =>
        [.. window.Screen.Widgets.Select(mark => mark.Name).Where(name => name.StartsWith("Enter ", StringComparison.Ordinal))];
}
