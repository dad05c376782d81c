namespace Ashmarch.Rules.Tests.Shell;

/// <summary>The account in play is the player's until it reaches its file, whatever happens to the scene in between.</summary>
public class UnsavedAccountTests
{
    /// <summary>How a run gives way to the menu, and whether the disk has room again by then.</summary>
    public static TheoryData<string, bool> WaysBackToTheMenu => new()
    {
        { "save and quit", true },
        { "abandon", false },
    };

    [Theory]
    [MemberData(nameof(WaysBackToTheMenu))]
    public void ChangesThatCouldNotBeSavedOutlastTheReturnToTheMenuAndReachTheFileAtTheNextSave(string way, bool isRoomBack)
    {
        var run = new Expedition();
        run.Flow.MapButtonClicked();
        run.Resume();
        run.Store.Full = true;
        run.Scene.Settings.VfxToggle(true);
        run.Scene.Account.ReduceCoins(50, 0);
        var coins = run.Scene.Account.ArcaneCoins;

        run.Store.Full = !isRoomBack;
        if (way == "save and quit") run.Flow.SaveRunButtonClicked();
        else
        {
            run.Scene.UI.OpenPauseMenuPanel();
            run.Scene.PauseMenu.CancelRunButton();
            run.Flow.GoToMainMenu();
        }

        run.Game.Step();
        Assert.True(run.Scene.MainMenu.IsOpen);
        Assert.Equal((true, coins), (run.Scene.Account.DisableVisualEffects, run.Scene.Account.ArcaneCoins));

        run.Store.Full = false;
        run.Scene.Account.SaveData();
        var saved = NrbfReader.Read<PlayerData>(run.Files.Read(SaveManager.AccountFile)!);
        Assert.Equal((true, coins), (saved.DisableVisualEffects, saved.ArcaneCoins));
    }

    /// <summary>
    /// Loading the cloud copy is the player's choice of account over the one in play, changes not yet saved included; the copy
    /// then is what must reach the file.
    /// </summary>
    [Fact]
    public void ACloudCopyLoadedOnAFullDiskReplacesTheUnsavedAccountAndIsWhatTheNextSaveWrites()
    {
        var run = new Expedition();
        run.Store.Full = true;
        run.Scene.Settings.VfxToggle(true);
        var copy = run.Scene.Account.ToPlayerData();
        copy.DisableVisualEffects = false;
        copy.SkarthCoins = 777;

        run.Scene.Account.LoadData(copy);
        run.Scene.Account.RestartTheGame();
        run.Game.Step();
        Assert.Equal((false, 777), (run.Scene.Account.DisableVisualEffects, run.Scene.Account.SkarthCoins));

        run.Store.Full = false;
        run.Scene.Account.SaveData();
        var saved = NrbfReader.Read<PlayerData>(run.Files.Read(SaveManager.AccountFile)!);
        Assert.Equal((false, 777), (saved.DisableVisualEffects, saved.SkarthCoins));
    }

    [Fact]
    public void QuittingFromTheMenuWritesAnAccountThatCouldNotBeSavedWhenThereIsRoomAgain()
    {
        var run = new Expedition();
        run.Scene.Account.RestartTheGame();
        run.Game.Step();
        run.Store.Full = true;
        run.Scene.Settings.VfxToggle(true);
        run.Store.Full = false;

        run.Scene.MainMenu.CloseButton();

        Assert.True(NrbfReader.Read<PlayerData>(run.Files.Read(SaveManager.AccountFile)!).DisableVisualEffects);
    }
}
