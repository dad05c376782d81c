/*
 * Shows that progress made while the disk is full is kept by the running game, that the player is
 * told, and that a later save writes it. Each test mounts a SmallDisk, plays a GameWindow on it,
 * fills the disk before a change and frees it before the save that should succeed. The results are
 * read from the account file itself, through ReadAccount, or from the notices on screen. The disk
 * is declared before the window, so the game is ended before its folder is unmounted.
 */
using System.Diagnostics;
using Ashmarch.Desktop.Hosting;
using Ashmarch.Desktop.Widgets;

namespace Ashmarch.Desktop.Tests;

/// <summary>The game on a disk of its own that the test fills and frees.</summary>
public class FullDiskWindowTests
{
    [FullDiskFact]
    public void ChangesMadeWhileTheDiskIsFullAreInTheAccountFileOnceASaveAndQuitFindsRoom()
    {
        using var disk = new SmallDisk();
        using var window = new GameWindow(disk.Folder).Launch();
        window.Click("New run");
        window.Click("Start campaign");
        window.Click("Fighter");
        window.Click("Map");
        window.Click("Pause");
        // This first save, with room on the disk, leaves an account file to compare with and a run
        // for Continue.
        window.Click("Save and quit");
        window.WaitForPanel<MainMenuPanel>();
        var before = ReadAccount(disk);

        disk.Fill();
        window.Click("Settings");
        window.Click("Hide visual effects");
        window.WaitUntil(IsToldOfAFailedSave, "the failed save to be told");
        window.PressEscape();
        window.Click("Collection");
        window.Click("Scrollcraft");
        window.Click("Buy");
        window.PressEscape();
        // The setting and the purchase were both made on the full disk; the save and quit below is
        // what must bring them into the file.
        disk.Free();

        window.Click("Continue");
        window.Click("Pause");
        window.Click("Save and quit");
        window.WaitForPanel<MainMenuPanel>();
        var after = ReadAccount(disk);
        Assert.Equal((false, 100), (before.DisableVisualEffects, before.ArcaneCoins));
        // The upgrade costs 50 of the 100 coins, and exactly one more must be unlocked, so a
        // purchase lost or made twice is noticed.
        Assert.Equal((true, 50), (after.DisableVisualEffects, after.ArcaneCoins));
        Assert.Equal(before.UnlockedUpgrades!.Count(unlocked => unlocked) + 1, after.UnlockedUpgrades!.Count(unlocked => unlocked));
    }

    [FullDiskFact]
    public void AFailedSaveIsToldInPlainWordsAndWithdrawnOnceASaveSucceeds()
    {
        using var disk = new SmallDisk();
        using var window = new GameWindow(disk.Folder).Launch();
        HideEffectsOnAFullDisk(window, disk);
        var notice = window.Screen.Widgets.First(IsAFailedSave).Name;
        Assert.Equal($"Your progress could not be saved. The disk is full: nothing more fits in the game's folder '{disk.Folder}'.",
            notice);

        disk.Free();
        // Another change of a setting makes the game save again, now with room.
        window.Click("No screen shake");
        window.Find("Your progress is saved again.");
        Assert.DoesNotContain(window.Screen.Widgets, IsAFailedSave);
    }

    [FullDiskFact]
    public void ClosingTheWindowWritesWhatAFullDiskKeptFromTheAccountFile()
    {
        using var disk = new SmallDisk();
        using var window = new GameWindow(disk.Folder).Launch();
        HideEffectsOnAFullDisk(window, disk);
        disk.Free();

        // CloseWindow returns after the game has ended, so the file is read when nothing more will
        // be written to it.
        window.CloseWindow();
        Assert.True(ReadAccount(disk).DisableVisualEffects);
    }

    static void HideEffectsOnAFullDisk(GameWindow window, SmallDisk disk)
    {
        window.Click("Settings");
        // The disk is filled before the click, because the change of the setting is what starts
        // the save that has to fail.
        disk.Fill();
        window.Click("Hide visual effects");
        window.WaitUntil(IsToldOfAFailedSave, "the failed save to be told");
    }

    static bool IsToldOfAFailedSave(ScreenState screen) => screen.Widgets.Any(IsAFailedSave);

    static bool IsAFailedSave(Landmark mark) => mark.Name.Contains("could not be saved", StringComparison.Ordinal);

    static PlayerData ReadAccount(SmallDisk disk) =>
        NrbfReader.Read<PlayerData>(File.ReadAllBytes(Path.Combine(disk.Folder, SaveManager.AccountFile)));

    /// <summary>A window test that mounts a disk, which takes root; in CI it is never skipped.</summary>
    sealed class FullDiskFactAttribute : FactAttribute
    {
        public FullDiskFactAttribute()
        {
            // A reason that already skips window tests is kept. Otherwise the test is skipped
            // without root, except where CI is "true": there it runs, and a mount that is refused
            // fails it.
            Skip = new WindowFactAttribute().Skip;
            if (Skip is null && !Environment.IsPrivilegedProcess && Environment.GetEnvironmentVariable("CI") != "true")
                Skip = "Run as root to mount the small disk that these tests fill.";
        }
    }

    /// <summary>A 4 MB disk in memory, mounted for the test.</summary>
    sealed class SmallDisk : IDisposable
    {
        public SmallDisk()
        {
            Folder = Directory.CreateTempSubdirectory("ashmarch-disk-").FullName;
            Assert.True(Run("mount", "-t", "tmpfs", "-o", "size=4m", "tmpfs", Folder), "The small disk could not be mounted.");
        }

        public string Folder { get; }

        string Filler => Path.Combine(Folder, "filler");

        /// <summary>Takes up every byte that is left.</summary>
        public void Fill()
        {
            // Without a buffer each write goes straight to the disk, so the error for a full disk
            // is raised inside the try and not when the stream is closed. At 64 KB a block, the
            // loop ends after 64 blocks at most.
            using var filler = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            var block = new byte[64 * 1024];
            try
            {
                while (true) filler.Write(block);
            }
            catch (IOException)
            {
                // Full.
            }
        }

        /// <summary>
        /// Deleting the filler gives back its space and leaves the game's own files alone.
        /// </summary>
        public void Free() => File.Delete(Filler);

        public void Dispose()
        {
            // A lazy unmount detaches the folder even if something still has a file open there. It
            // comes first, since a mount point cannot be deleted.
            Run("umount", "--lazy", Folder);
            Directory.Delete(Folder, recursive: true);
        }

        static bool Run(string command, params string[] arguments)
        {
            var start = new ProcessStartInfo(command, arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
    }
}
