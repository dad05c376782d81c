/*
 * Tests what surrounds a run: settings, panels, pointer input, the account file and the start of
 * the program. Most tests launch a window on a data folder and act on widgets by name; some
 * prepare or damage the account file there first, or read it after the game has quit. The last
 * test starts the program directly, because it needs an environment without a display.
 */
using System.Diagnostics;
using Ashmarch.Desktop.Hosting;

namespace Ashmarch.Desktop.Tests;

public class ShellWindowTests
{
    [WindowFact]
    public void AChangedSettingIsThereAfterARestart()
    {
        using var window = new GameWindow().Launch();
        window.Click("Settings");
        Assert.False(window.Find("No screen shake").IsSelected);
        window.Click("No screen shake");
        window.Click("Music");
        window.Click("Enter a code");
        window.Type("nonsense");
        window.Press("Return");
        // The refused code shows that the typed text reached the box.
        window.Find("InvalidCode");
        window.PressEscape();
        window.Quit();

        window.Launch();
        window.Click("Settings");
        Assert.True(window.Find("No screen shake").IsSelected);
        // One click on Music before the restart set it to this value, so the restart must bring
        // back both kinds of setting.
        window.Find("50%");
    }

    [WindowFact]
    public void OnlyTheTopPanelTakesThePointerAndEscape()
    {
        using var window = new GameWindow().Launch();
        // The button is looked up while the menu is on top, because its place is needed after the
        // settings cover it.
        var newRun = window.Find("New run");
        window.Click("Settings");

        // A drag from a place to itself is a press and release there. It must not reach the button
        // beneath, so the settings stay the top panel.
        window.Drag(newRun, newRun);
        Assert.Equal(nameof(SettingsPanel), window.Screen.Panels[^1]);

        window.PressEscape();
        // The second Escape finds only the main menu, which must stay open.
        window.PressEscape();
        Assert.Equal(nameof(MainMenuPanel), window.Screen.Panels[^1]);
    }

    [WindowFact]
    public void ATapShorterThanAFrameIsTaken()
    {
        using var window = new GameWindow().Launch();
        // Ten rounds, since whether a short tap falls between two frames depends on timing.
        for (var tap = 0; tap < 10; tap++)
        {
            window.Tap("New run");
            window.WaitForPanel<GameModeSelectPanel>();
            window.PressEscape();
            window.WaitForPanel<MainMenuPanel>();
        }

        // The text box is a widget of the library's own, which reads the button as it draws.
        window.Tap("Settings");
        window.Tap("Enter a code");
        window.Type("nonsense");
        window.Press("Return");
        window.Find("InvalidCode");
    }

    [WindowFact]
    public void ADoubleClickPressesNothingThatItsFirstClickOpened()
    {
        using var window = new GameWindow().Launch();
        window.Click("New run");
        // The second click arrives when the next screen may already be open under the pointer; it
        // must not choose anything there.
        window.DoubleClick("Start campaign", 350);
        window.WaitForPanel<CharacterSelectPanel>();
        window.Click("Fighter");

        window.DoubleClick("Bag", 350);
        window.WaitForPanel<InventoryController>();
        window.Find("Break items");
        // "Stop breaking" would show that the second click had pressed "Break items" in the bag
        // that the first one opened.
        Assert.DoesNotContain(window.Screen.Widgets, mark => mark.Name == "Stop breaking");

        // Clicked on purpose, the button that the second half of the double-click met works.
        window.Click("Break items");
        window.Find("Stop breaking");
    }

    [WindowFact]
    public void TheClickThatBringsTheWindowForwardIsTaken()
    {
        using var window = new GameWindow().Launch();
        for (var round = 0; round < 2; round++)
        {
            // The pointer is put on the button beforehand, so that the click in place is the only
            // input after the window went to the back.
            window.Hover("New run");
            window.SendToBackground();
            window.ClickInPlace();
            window.WaitForPanel<GameModeSelectPanel>();
            window.PressEscape();
            window.WaitForPanel<MainMenuPanel>();
        }
    }

    [WindowFact]
    public void ADamagedAccountIsToldToThePlayerWithoutHidingAControl()
    {
        using var window = new GameWindow();
        // Written before the launch, so the game meets the unreadable account as it starts.
        File.WriteAllText(Path.Combine(window.DataFolder, SaveManager.AccountFile), "not an account");

        window.Launch();

        window.WaitUntil(screen => screen.Widgets.Any(mark => mark.Name.Contains("damaged")), "the notice");
        window.Click("New run");
        window.Click("Start campaign");
        window.WaitForPanel<CharacterSelectPanel>();
        window.Find("Fighter");
        // The notice must still be up when the hero is found; had it gone by then, the test would
        // not show that both fit on the screen.
        Assert.Contains(window.Screen.Widgets, mark => mark.Name.Contains("damaged"));
    }

    /// <summary>Two copies on one folder would each save their own account over the other's.</summary>
    [WindowFact]
    public void ASecondCopyOnTheSameFolderSaysSoWritesNothingAndTheFirstKeepsItsProgress()
    {
        using var first = new GameWindow().Launch();
        first.Click("Settings");
        first.Redeem(CodeDocument.Welcome.CodeString);
        first.Find("Success");
        first.Find("Success!");
        // Taken once the redeemed code has been reported, so the later comparisons show only what
        // the second copy does.
        var folder = Snapshot();

        using var second = new GameWindow(first.DataFolder);
        second.LaunchRefused("is already running on the data folder");
        Assert.Equal(folder, Snapshot());
        second.Quit(tap: true);
        // Compared again after the second copy has quit, since closing could write files too.
        Assert.Equal(folder, Snapshot());

        first.Click("No screen shake");
        first.PressEscape();
        first.Quit();
        // Read only after the first copy has quit. The 500 coins and the used code date from
        // before the second copy came, the screen shake setting from after it, so both must have
        // lasted.
        var account = NrbfReader.Read<PlayerData>(File.ReadAllBytes(Path.Combine(first.DataFolder, SaveManager.AccountFile)));
        Assert.Equal((500, true), (account.SkarthCoins, account.DisableScreenShake));
        Assert.Equal([CodeDocument.Welcome.CodeString], account.UsedCodes!);

        // Every file, by its size and the moment that it was last written.
        string Snapshot() => string.Join("\n", Directory.GetFiles(first.DataFolder).Order()
            .Select(file => $"{Path.GetFileName(file)} {new FileInfo(file).Length} {File.GetLastWriteTimeUtc(file):O}"));
    }

    [WindowFact]
    public void EveryChangeThatIsNotSavedIsTold()
    {
        using var window = new GameWindow().Launch();
        window.Click("Settings");
        window.Redeem(CodeDocument.Welcome.CodeString);
        window.Find("Success");

        // Nothing can be moved over a folder, so no save of the account reaches its file from now on.
        var account = Path.Combine(window.DataFolder, SaveManager.AccountFile);
        File.Delete(account);
        // Creates the folder in the account file's place and one inside it, so that the place is
        // taken by a folder that is not empty.
        Directory.CreateDirectory(Path.Combine(account, "inside"));
        window.Click("No screen shake");
        window.WaitUntil(IsToldOfAFailedSave, "the first failed save to be told");
        // The notice has to go first, or the wait after the purchase would be met by the old one.
        window.WaitUntil(screen => !IsToldOfAFailedSave(screen), "the notice to go");

        window.PressEscape();
        window.Click("Shop");
        window.Click("500 Arcane Coins");
        window.Click("Buy");
        window.WaitUntil(IsToldOfAFailedSave, "the purchase that was not saved to be told");

        static bool IsToldOfAFailedSave(ScreenState screen) => screen.Widgets.Any(mark => mark.Name.Contains("could not be saved"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":9876")]
    public void WithoutADisplayTheGameSaysSoInOneLine(string? display)
    {
        // Elsewhere the test passes without checking anything, as these variables choose a display
        // only on Linux.
        if (!OperatingSystem.IsLinux()) return;

        // Starts the game with no display to find: DISPLAY is either unset or names one that is
        // not there. With WAYLAND_DISPLAY unset, a Wayland client looks for a default socket in
        // XDG_RUNTIME_DIR, so that points to the temporary folder.
        var start = new ProcessStartInfo("dotnet", [GameWindow.GamePath, "--data-dir", Path.Combine(Path.GetTempPath(), "ashmarch-unused")])
        {
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = Path.GetTempPath() },
            RedirectStandardError = true,
        };
        using var game = Process.Start(start)!;
        // A game that hangs is killed after 30 seconds, so that the test fails on its output or
        // exit code instead of waiting for ever.
        if (!game.WaitForExit(TimeSpan.FromSeconds(30))) game.Kill();

        // TrimEnd drops the closing line break, which would otherwise count as a second, empty
        // line. Single then fails on any further line, such as a stack trace.
        Assert.StartsWith("Ashmarch needs a display", Assert.Single(game.StandardError.ReadToEnd().TrimEnd().Split('\n')));
        Assert.Equal(1, game.ExitCode);
    }
}
