namespace Ashmarch.Desktop.Tests;

public class OnlineWindowTests
{
    [WindowFact]
    public void WithoutAServerTheWelcomeCodePaysOnceAndALostAccountComesBackFromTheCloudSave()
    {
        using var window = new GameWindow().Launch();
        window.Click("Settings");
        Redeem(window);
        window.Find("Success");
        window.Find("Success!");
        window.PressEscape();
        window.Quit();

        foreach (var file in Directory.GetFiles(window.DataFolder, "player*")) File.Delete(file);
        window.Launch();
        window.Click("Settings");
        window.Click("Load cloud save");
        window.Find("LOADED!");
        Redeem(window);
        window.Find("CodeAlreadyUsed");
    }

    static void Redeem(GameWindow window)
    {
        window.Click("Enter a code");
        window.Type(CodeDocument.Welcome.CodeString);
        window.Click("Use code");
    }
}
