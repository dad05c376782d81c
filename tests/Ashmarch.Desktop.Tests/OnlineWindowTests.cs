/*
 * Redeems a code, deletes the local account and loads the cloud save, all in one data folder.
 */
namespace Ashmarch.Desktop.Tests;

public class OnlineWindowTests
{
    [WindowFact]
    public void WithoutAServerTheWelcomeCodePaysOnceAndALostAccountComesBackFromTheCloudSave()
    {
        using var window = new GameWindow().Launch();
        window.Click("Settings");
        window.Redeem(CodeDocument.Welcome.CodeString);
        window.Find("Success");
        window.Find("Success!");
        window.PressEscape();
        window.Quit();

        // Only the player files go; the cloud save has to outlive them, and with it the record of
        // the used code.
        foreach (var file in Directory.GetFiles(window.DataFolder, "player*")) File.Delete(file);
        window.Launch();
        window.Click("Settings");
        window.Click("Load cloud save");
        window.Find("LOADED!");
        window.Redeem(CodeDocument.Welcome.CodeString);
        window.Find("CodeAlreadyUsed");
    }
}
