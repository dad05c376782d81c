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

    public static TheoryData<string, string> Misplaced => Cases(
        (Account, "missing"), (Account, "empty"), (Account, "folder"), (Account, "pipe"), (Account, "device"),
        (Account, "dangling link"), (Account, "too long"), (Run, "empty"), (Run, "folder"), (Run, "pipe"), (Run, "device"),
        (Run, "dangling link"), (Run, "too long"));

    /// <summary>The link of a temporary file points at the previous copy, which a write through it would destroy.</summary>
    public static TheoryData<string, string> InTheWay => Cases(
        ($"{Account}.tmp", "pipe"), ($"{Account}.tmp", "folder"), ($"{Account}.tmp", "link"),
        ($"{Run}.tmp", "pipe"), ($"{Run}.tmp", "folder"), ($"{Run}.tmp", "link"),
        (Previous, "pipe"), (Previous, "folder"), (Previous, "link"));

    [Theory]
    [MemberData(nameof(Misplaced))]
    public void WhateverStandsInASavesPlaceIsSetAsideAndTheAccountComesBackWhole(string name, string what)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(Path.Combine(_folder, Previous), SaveFixtures.Account);
        if (name == Run) File.WriteAllBytes(Path.Combine(_folder, Account), SaveFixtures.Account);
        Put(path, what);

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
    [MemberData(nameof(InTheWay))]
    public async Task WhatStandsInATemporaryFilesOrThePreviousCopysPlaceIsTakenAwayUnopenedAndSavesGoOn(string name, string what)
    {
        foreach (var file in new[] { Account, Previous, Run }.Except([name]))
            File.WriteAllBytes(Path.Combine(_folder, file), file == Run ? SaveFixtures.Run : SaveFixtures.Account);
        var path = Path.Combine(_folder, name);
        Put(path, what, linkTo: name == Previous ? Account : Previous);

        // Opened, a pipe would wait for ever for a reader, so the launch and the save are given a while and no more.
        var launch = await Task.Run(() =>
        {
            var launched = new Launch(new DiskFileStore(_folder));
            Assert.DoesNotContain(new[] { Account, Run }, file => File.Exists(Path.Combine(_folder, $"{file}.tmp")));
            Assert.True(launched.Saves.SaveRun(launched.Run!));
            return launched;
        }).WaitAsync(TimeSpan.FromSeconds(20));

        // The run is written anew, and a dictionary read anew stores a smaller capacity than the one the fixture grew to.
        foreach (var file in new[] { Account, Previous, Run }) Assert.Null(new FileInfo(Path.Combine(_folder, file)).LinkTarget);
        var accounts = new[] { Account, Previous }.Select(file => File.ReadAllBytes(Path.Combine(_folder, file)));
        Assert.Equal([SaveFixtures.Account, SaveFixtures.Account], accounts);
        Assert.Equal(6, NrbfReader.Read<SavedRunData>(File.ReadAllBytes(Path.Combine(_folder, Run))).Score);

        Assert.DoesNotContain(new[] { Account, Run }, file => File.Exists(Path.Combine(_folder, $"{file}.tmp")));
        var told = launch.Told;
        if (name == Previous && what != "link") Assert.Contains("previous copy of your account could not be read", Assert.Single(told));
        else Assert.Empty(told);
        Assert.Equal(what == "folder", Directory.Exists($"{path}.damaged-1"));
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
        Assert.False(name == Account ? barred.Saves.SaveProgress(new PlayerData()) : barred.Saves.SaveRun(new SavedRunData()));

        // The launch tells why, and each change that is refused afterwards says again that it was not saved.
        Assert.Equal(2, barred.Told.Count);
        Assert.Contains(name == Account ? "not allowed to read your account file" : "not allowed to read your saved run", barred.Told[0]);
        Assert.Contains(name == Account ? "nothing will be saved" : "no run will be saved", barred.Told[0]);
        Assert.Contains("could not be saved", barred.Told[1]);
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
        Assert.Equal(name != Run, launch.Saves.SaveRun(new SavedRunData()));

        Assert.Contains(told, launch.Told[0]);
        Assert.Equal(name == Run ? 2 : 1, launch.Told.Count);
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

        // The damaged file, then each of the three saves that found no room.
        Assert.Equal(4, full.Told.Count);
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

    /// <summary>The cases that can be put on this system: Windows makes no pipes or devices, and links only with rights.</summary>
    static TheoryData<string, string> Cases(params (string Name, string What)[] cases)
    {
        var here = new TheoryData<string, string>();
        var onWindows = new[] { "missing", "empty", "folder", "too long" };
        foreach (var (name, what) in cases.Where(each => !OperatingSystem.IsWindows() || onWindows.Contains(each.What)))
            here.Add(name, what);
        return here;
    }

    /// <summary>Puts at the path something that is no save.</summary>
    static void Put(string path, string what, string? linkTo = null)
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
            case "link": File.CreateSymbolicLink(path, linkTo!); break;
            default:
                if (what == "pipe")
                {
                    using var mkfifo = Process.Start("mkfifo", path);
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                else File.CreateSymbolicLink(path, what == "device" ? "/dev/zero" : Path.Combine(Path.GetDirectoryName(path)!, "nowhere"));
                break;
        }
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

