using System.Diagnostics;
using Ashmarch.Desktop.Hosting;

namespace Ashmarch.Desktop.Tests;

public class FolderHoldTests
{
    /// <summary>
    /// A folder that an earlier launch left its lock file in may later take no writes at all, as on a disk mounted read-only. That
    /// is a folder nobody holds: the game starts on it and tells what it cannot save.
    /// </summary>
    [Fact]
    public void AFolderThatTakesNoWritesIsHeldAndASecondCopyOnItIsStillRefused()
    {
        var folder = Directory.CreateTempSubdirectory("ashmarch-hold-").FullName;
        File.WriteAllText(Path.Combine(folder, FolderHold.FileName), "");
        var readOnly = Directory.CreateTempSubdirectory("ashmarch-hold-ro-").FullName;
        var isMounted = Run("mount", "--bind", folder, readOnly) && Run("mount", "-o", "remount,bind,ro", readOnly);
        if (!isMounted)
        {
            // Where no disk can be mounted, a lock file that may only be read comes nearest.
            Run("umount", readOnly);
            Directory.Delete(readOnly);
            readOnly = folder;
            File.SetAttributes(Path.Combine(folder, FolderHold.FileName), FileAttributes.ReadOnly);
        }

        try
        {
            using var first = FolderHold.Take(readOnly);
            Assert.Null(first.Refusal);

            using var second = FolderHold.Take(readOnly);
            Assert.Contains("is already running on the data folder", second.Refusal);
        }
        finally
        {
            if (isMounted) Run("umount", readOnly);
            File.SetAttributes(Path.Combine(folder, FolderHold.FileName), FileAttributes.Normal);
        }
    }

    static bool Run(string command, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(command, arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
