namespace Ashmarch.Desktop.Tests;

public class ShellWindowTests
{
    [WindowFact]
    public void A_changed_setting_is_there_after_a_restart()
    {
        using var window = new GameWindow().Launch();
        window.Click("Settings");
        Assert.False(window.Find("No screen shake").IsSelected);
        window.Click("No screen shake");
        window.PressEscape();
        window.Quit();

        window.Launch();
        window.Click("Settings");
        Assert.True(window.Find("No screen shake").IsSelected);
    }
}
