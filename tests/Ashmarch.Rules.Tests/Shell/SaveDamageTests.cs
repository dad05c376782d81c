using System.Diagnostics;
using Ashmarch.Rules.Shell;

namespace Ashmarch.Rules.Tests.Shell;

/// <summary>
/// Whatever has become of a save, a launch reaches the menu, tells the player, and writes over nothing that could still be read.
/// Each launch does what the game's does: it loads the account, saves it at once, and loads the run.
/// </summary>
public sealed class SaveDamageTests : IDisposable
{
    const string Account = SaveManager.AccountFile, Previous = SaveManager.PreviousAccountFile, Run = SaveManager.RunFile;

    static readonly PlayerData FirstRun = new() { ArcaneCoins = 100 };

    readonly string _folder = Directory.CreateTempSubdirectory("ashmarch-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string> Files => [Account, Run];

    [Theory]
    [MemberData(nameof(Files))]
    public void EveryCutAndEveryFlippedByteIsAtWorstAFileSetAside(string name)
    {
        var sound = name == Account ? SaveFixtures.Account : SaveFixtures.Run;
        var cuts = Enumerable.Range(0, sound.Length).Select(length => sound[..length]).ToArray();
        var flips = Enumerable.Range(0, sound.Length).Select(at => sound.Select((value, i) => i == at ? (byte)~value : value).ToArray());
        var damaged = 0;

        // Each launch has files of its own, so the twenty thousand of them may run side by side.
        Parallel.ForEach(cuts.Concat(flips).Append(new byte[sound.Length]), file =>
        {
            var files = WithSoundCopies();
            files.Write(name, file);
            var launch = new Launch(files);

            // Without a checksum a flipped number is a different number, and the file still reads.
            if (launch.Told.Count == 0)
            {
                Assert.DoesNotContain(files.Files.Names, stored => stored.Contains("damaged"));
                return;
            }

            Interlocked.Increment(ref damaged);
            Assert.Equal(file, files.Read($"{name}.damaged-1"));
            AssertSoundCopiesKept(files, name);
            Assert.Contains("kept as", Assert.Single(launch.Told));
        });

        Assert.InRange(damaged, cuts.Length + 1, 2 * sound.Length);
    }

    public static TheoryData<string, string> Misplaced => new()
    {
        { Account, "missing" }, { Account, "empty" }, { Account, "folder" }, { Account, "pipe" }, { Account, "device" },
        { Account, "dangling link" }, { Account, "too long" }, { Run, "empty" }, { Run, "folder" }, { Run, "pipe" },
        { Run, "device" }, { Run, "dangling link" }, { Run, "too long" },
    };

    [Theory]
    [MemberData(nameof(Misplaced))]
    public void WhateverStandsInASavesPlaceIsSetAsideAndTheAccountComesBackWhole(string name, string what)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(Path.Combine(_folder, Previous), SaveFixtures.Account);
        if (name == Run) File.WriteAllBytes(Path.Combine(_folder, Account), SaveFixtures.Account);
        if (!Put(path, what)) return;

        var first = new Launch(new DiskFileStore(_folder));
        var second = new Launch(new DiskFileStore(_folder));

        Assert.Single(first.Told);
        Assert.Empty(second.Told);
        Assert.Equal(SaveFixtures.Account, File.ReadAllBytes(Path.Combine(_folder, Account)));
        Assert.Equal(SaveFixtures.Account, File.ReadAllBytes(Path.Combine(_folder, Previous)));
        Assert.Equal(4321, second.Account?.ArcaneCoins);
        Assert.Equal(what != "missing", Path.Exists($"{path}.damaged-1") || File.Exists($"{path}.damaged-1"));
        Assert.Null(second.Run);
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void AFileThatMayNotBeReadIsLeftAndNothingIsSavedOverItUntilItCanBe(string name)
    {
        var richer = NrbfWriter.Write(new PlayerData { ArcaneCoins = 9000 });
        var files = WithSoundCopies();
        if (name == Account) files.Files.Write(Account, richer);
        files.Forbidden.Add(name);

        var barred = new Launch(files);
        if (name == Account) barred.Saves.SaveProgress(new PlayerData());
        else barred.Saves.SaveRun(new SavedRunData());

        Assert.Contains("cannot be read or written", Assert.Single(barred.Told));
        Assert.Contains(name == Account ? "nothing will be saved" : "no run will be saved", barred.Told[0]);
        Assert.Equal(4321, barred.Account?.ArcaneCoins);
        Assert.Equal(SaveFixtures.Account, files.Files.Read(Previous));
        Assert.Equal(name == Account ? richer : SaveFixtures.Run, files.Files.Read(name));

        files.Forbidden.Clear();
        var free = new Launch(files);
        Assert.Equal(name == Account ? 9000 : 4321, free.Account?.ArcaneCoins);
        Assert.Empty(free.Told);
        Assert.DoesNotContain(files.Files.Names, file => file.Contains("damaged"));
    }

    /// <summary>A damaged file that cannot be moved aside stays as it is, and the player learns that nothing will be saved.</summary>
    [Theory]
    [InlineData(Run, "no run will be saved")]
    [InlineData(Account, "progress will not be saved")]
    [InlineData(Previous, "progress will not be saved")]
    public void ADamagedFileThatCannotBeMovedIsKeptAndThePlayerToldThatNothingIsSaved(string name, string told)
    {
        var files = WithSoundCopies();
        if (name == Previous) files.Files.Delete(Account);
        files.Write(name, [1, 2, 3]);
        files.Fixed.Add(name);

        var launch = new Launch(files);
        launch.Saves.SaveRun(new SavedRunData());

        Assert.Contains(told, Assert.Single(launch.Told));
        Assert.Equal([1, 2, 3], files.Read(name));
        Assert.Equal(name == Previous, files.Read(Account) is null);
        if (name != Previous) Assert.Equal(SaveFixtures.Account, files.Read(Previous));
    }

    [Fact]
    public void OnAFullDiskTheDamagedAccountIsSetAsideAndItsPreviousCopyComesBackOnceThereIsRoom()
    {
        var files = WithSoundCopies();
        files.Write(Account, [1, 2, 3]);
        files.Full = true;

        var full = new Launch(files);
        full.Saves.SaveRun(new SavedRunData());
        files.Full = false;
        var freed = new Launch(files);

        Assert.Equal(3, full.Told.Count);
        Assert.Equal(4321, full.Account?.ArcaneCoins);
        Assert.Contains("missing", Assert.Single(freed.Told));
        Assert.Equal(4321, freed.Account?.ArcaneCoins);
        Assert.Equal([SaveFixtures.Account, SaveFixtures.Account, SaveFixtures.Run], [files.Read(Account)!, files.Read(Previous)!, files.Read(Run)!]);
    }

    /// <summary>A sound account, its previous copy and a run, behind a store that can be made to fail.</summary>
    static FaultyFileStore WithSoundCopies()
    {
        var files = new FaultyFileStore();
        foreach (var name in new[] { Account, Previous }) files.Write(name, SaveFixtures.Account);
        files.Write(Run, SaveFixtures.Run);
        return files;
    }

    static void AssertSoundCopiesKept(IFileStore files, string damaged)
    {
        Assert.Equal(SaveFixtures.Account, files.Read(Previous));
        Assert.Equal(SaveFixtures.Account, files.Read(Account));
        if (damaged == Account) Assert.Equal(SaveFixtures.Run, files.Read(Run));
    }

    /// <summary>Puts at the path something that is no save, or says that it cannot be done here.</summary>
    static bool Put(string path, string what)
    {
        switch (what)
        {
            case "missing": break;
            case "empty": File.WriteAllBytes(path, []); break;
            case "folder": Directory.CreateDirectory(Path.Combine(path, "inside")); break;
            case "too long":
                // Sound but for its length, so that only the limit keeps it from being read.
                var name = new string('x', SaveManager.MaxFileLength);
                File.WriteAllBytes(path, Path.GetFileName(path) == Account
                    ? NrbfWriter.Write(new PlayerData { ArcaneCoins = 1, UsedCodes = [name] })
                    : NrbfWriter.Write(new SavedRunData { SavedUnitsData = [new SavedUnitData { Name = name }] }));
                break;
            default:
                if (OperatingSystem.IsWindows()) return false;
                if (what == "pipe")
                {
                    using var mkfifo = Process.Start("mkfifo", path);
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                else File.CreateSymbolicLink(path, what == "device" ? "/dev/zero" : Path.Combine(Path.GetDirectoryName(path)!, "nowhere"));
                break;
        }

        return true;
    }

    sealed class Launch
    {
        public Launch(IFileStore files)
        {
            Saves = new SaveManager(files, Told.Add);
            Account = Saves.LoadProgress();
            Saves.SaveProgress(Account ?? FirstRun);
            Run = Saves.LoadRun();
        }

        public List<string> Told { get; } = [];
        public SaveManager Saves { get; }
        public PlayerData? Account { get; }
        public SavedRunData? Run { get; }
    }
}

