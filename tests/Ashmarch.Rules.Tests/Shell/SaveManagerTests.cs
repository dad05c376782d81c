/*
 * Checks how SaveManager treats the account and run files when they are missing, damaged, of the
 * wrong kind or impossible to write. The tests save and load through the manager, then compare the
 * returned values, the files that remain and the messages for the player, which a callback gathers
 * in order in one list. Damage comes from overwriting a save file and a full disk from a flag on
 * the store, so the saves made before that step decide which copy is expected back.
 */
using Ashmarch.Rules.Shell;

namespace Ashmarch.Rules.Tests.Shell;

public sealed class SaveManagerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so folder, messages and manager start empty, and
    /// Dispose clears up even after a failed assertion.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("ashmarch-").FullName;
    readonly List<string> _told = [];
    readonly SaveManager _saves;

    public SaveManagerTests() => _saves = new SaveManager(new DiskFileStore(_folder), _told.Add);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void MissingFilesAreNormal()
    {
        _saves.RemoveSavedRunFile();
        _saves.SaveRun(new SavedRunData { Score = 12 });
        Assert.Equal(12, _saves.LoadRun()?.Score);
        _saves.RemoveSavedRunFile();

        Assert.Null(_saves.LoadRun());
        Assert.Null(_saves.LoadProgress());
        Assert.Empty(_told);
    }

    /// <summary>The game saves after every coin, so a full disk is told again at each change, until a save finds room.</summary>
    [Fact]
    public void EveryFailedWriteLeavesTheOldFileWholeAndIsTold()
    {
        var files = new FaultyFileStore();
        var saves = new SaveManager(files, _told.Add);
        saves.SaveProgress(new PlayerData { SoulStones = 1 });
        // The disk fills up after account 1 is written, so there is an old file to keep: saving 2
        // and 3 fails and the load still gives 1.
        files.Full = true;

        bool[] saved =
        [
            saves.SaveProgress(new PlayerData { SoulStones = 2 }), saves.SaveRun(new SavedRunData()),
            saves.SaveProgress(new PlayerData { SoulStones = 3 }),
        ];
        Assert.Equal(1, saves.LoadProgress()?.SoulStones);
        files.Full = false;
        saved = [.. saved, saves.SaveProgress(new PlayerData { SoulStones = 4 })];

        Assert.Equal([false, false, false, true], saved);
        // A failure message goes on with its reason, so each is cut at its first full stop before
        // comparing.
        Assert.Equal(
            [
                "Your progress could not be saved.", "Your run could not be saved.", "Your progress could not be saved.",
                "Your progress is saved again.",
            ],
            _told.Select(told => told[..told.IndexOf('.')] + "."));
        Assert.Equal(4, saves.LoadProgress()?.SoulStones);
    }

    [Fact]
    public void AWriteThatFailsLeavesNoHalfWrittenCopyBehind()
    {
        // Nothing can be renamed over a folder, so the copy is written whole and then cannot take its place.
        Directory.CreateDirectory(PathOf("run.dat/inside"));

        Assert.NotNull(Record.Exception(() => new DiskFileStore(_folder).Write("run.dat", [1, 2, 3])));
        // The listing does not look into subfolders, so a temporary copy left behind would show as
        // a second entry.
        Assert.Equal([PathOf("run.dat")], Directory.GetFileSystemEntries(_folder));
    }

    [Fact]
    public void ADamagedAccountIsSetAsideAndThePreviousCopyTakesItsPlace()
    {
        // Saving 1, 2 and 3 leaves 3 in player.dat and 2 in the previous copy, so 2 is what
        // survives the damage.
        SaveAccounts(1, 2, 3);
        File.WriteAllText(PathOf("player.dat"), "rubble");

        Assert.Equal(2, _saves.LoadProgress()?.SoulStones);
        Assert.Equal(2, _saves.LoadProgress()?.SoulStones);
        Assert.Equal("rubble", File.ReadAllText(PathOf("player.dat.damaged-1")));
        Assert.Single(_told);
    }

    [Fact]
    public void WithNoSoundCopyTheAccountStartsAfreshAndNothingIsOverwritten()
    {
        // Each file holds its own name, which is no readable account and shows later where the
        // contents went. As damaged-1 is already taken, the files set aside now need other names.
        string[] names = ["player.dat", "player.dat.bak", "player.dat.damaged-1"];
        foreach (var name in names) File.WriteAllText(PathOf(name), name);

        Assert.Null(_saves.LoadProgress());
        SaveAccounts(1, 2);

        Assert.Equal(names, Directory.GetFiles(_folder, "*.damaged-*").Select(File.ReadAllText).Order());
        Assert.Contains("new account", Assert.Single(_told));
    }

    /// <summary>A fault of the reader looks to the player like a damaged file; the log keeps which it was.</summary>
    [Fact]
    public void WhyAFileCouldNotBeReadGoesToTheLog()
    {
        var log = new Log();
        var logged = new List<(string Text, LogKind Kind)>();
        log.MessageReceived += (text, _, kind) => logged.Add((text, kind));
        File.WriteAllText(PathOf("player.dat"), "rubble");

        new SaveManager(new DiskFileStore(_folder), _told.Add, log).LoadProgress();

        var (text, kind) = Assert.Single(logged);
        Assert.Equal(LogKind.Warning, kind);
        Assert.StartsWith("player.dat could not be read: System.", text);
        Assert.Contains($"{nameof(NrbfReader)}.{nameof(NrbfReader.Read)}", text);
    }

    [Fact]
    public void ARunFileHoldingAnAccountIsNoRun()
    {
        // The bytes are well formed but hold a PlayerData, so the wrong type alone must have the
        // file set aside.
        File.WriteAllBytes(PathOf("run.dat"), NrbfWriter.Write(new PlayerData()));

        Assert.Null(_saves.LoadRun());
        Assert.Equal([PathOf("run.dat.damaged-1")], Directory.GetFiles(_folder));
        Assert.Single(_told);
    }

    /// <summary>The system's text names a temporary file and means little to a player, so it goes to the log instead.</summary>
    [Theory]
    [InlineData(28, "The disk is full: nothing more fits in the game's folder '/saves'.")]
    [InlineData(unchecked((int)0x80070070), "The disk is full: nothing more fits in the game's folder '/saves'.")]
    [InlineData(unchecked((int)0x80070027), "The disk is full: nothing more fits in the game's folder '/saves'.")]
    [InlineData(30, "The game may not write to its folder '/saves'.")]
    [InlineData(-1, "The game may not write to its folder '/saves'.")]
    [InlineData(5, "The game could not write to its folder '/saves'.")]
    public void AFailedWriteIsToldInTheGamesWordsAndTheSystemsGoesToTheLog(int code, string reason)
    {
        const string system = "System text : '/saves/player.dat.tmp'";
        // The code -1 selects the other exception type; the remaining codes become the HResult of
        // an IOException, which must decide the reason because the text is the same in every case.
        Exception error = code == -1 ? new UnauthorizedAccessException(system) : new IOException(system, code);
        var logged = new List<string>();
        var log = new Log();
        log.MessageReceived += (text, _, _) => logged.Add(text);

        new SaveManager(new FailingStore(error), _told.Add, log).SaveProgress(new PlayerData());

        Assert.Equal($"Your progress could not be saved. {reason}", Assert.Single(_told));
        Assert.Equal($"player.dat could not be written: {system}", Assert.Single(logged));
    }

    [Fact]
    public void AWriteThatSucceedsWithdrawsTheFailuresOfItsFileAndSaysThatProgressIsSavedAgain()
    {
        var files = new FaultyFileStore { Full = true };
        var withdrawn = new List<string>();
        var saves = new SaveManager(files, _told.Add, withdraw: withdrawn.Add);
        saves.SaveProgress(new PlayerData());
        saves.SaveProgress(new PlayerData());
        saves.SaveRun(new SavedRunData());
        files.Full = false;

        saves.SaveProgress(new PlayerData());
        // Two account failures are withdrawn by one call; the run's failure stays until the run
        // itself is written.
        Assert.Equal([_told[0]], withdrawn);
        Assert.Equal("Your progress is saved again.", _told[^1]);
        saves.SaveProgress(new PlayerData());
        saves.SaveRun(new SavedRunData());

        Assert.Equal([_told[0], _told[2]], withdrawn);
        // Three failures and one recovery make four: neither the second good account save nor the
        // run's adds a message.
        Assert.Equal(4, _told.Count);
    }

    /// <summary>
    /// Each save keeps the account before it as the previous copy, so after 1 and 2 player.dat
    /// holds 2 and player.dat.bak holds 1.
    /// </summary>
    void SaveAccounts(params int[] soulStones)
    {
        foreach (var amount in soulStones) _saves.SaveProgress(new PlayerData { SoulStones = amount });
    }

    string PathOf(string name) => Path.Combine(_folder, name);

    /// <summary>
    /// Lets a test choose the exact error that the manager meets on a write.
    /// </summary>
    sealed class FailingStore(Exception error) : IFileStore
    {
        public string? Folder => "/saves";

        public byte[]? Read(string name, int maxLength = int.MaxValue) => null;

        public void Write(string name, ReadOnlySpan<byte> contents, string? keepPreviousAs = null) => throw error;

        public void Delete(string name) => throw error;

        public string? SetAside(string name) => null;
    }
}
