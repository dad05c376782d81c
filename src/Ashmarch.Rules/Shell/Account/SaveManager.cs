
namespace Ashmarch.Rules.Shell;

/// <summary>
/// Keeps the account and the run in progress in their files. Trouble with a file is told to the player, never thrown, and no
/// save is written over a copy that may still be sound. Every change that does not reach its file is told, for as long as
/// saves fail, and the write that next succeeds takes those notices back.
/// </summary>
/// <param name="log">Where the system's reason that a file could not be read or written goes, for whoever looks into it later.</param>
/// <param name="withdraw">Takes a notice back off the screen once it no longer holds.</param>
public sealed class SaveManager(IFileStore files, Action<string> tellPlayer, Log? log = null, Action<string>? withdraw = null)
{
    public const string AccountFile = "player.dat";
    public const string PreviousAccountFile = "player.dat.bak";
    public const string RunFile = "run.dat";

    /// <summary>
    /// The longest file that is read; anything longer is no save of this game. An account is 2 KB, and 30 KB with a thousand gift
    /// codes; a run of fifteen heroes with every keepsake and a full bag, every item with two gems in it, is 47 KB.
    /// </summary>
    public const int MaxFileLength = 1024 * 1024;

    /// <summary>
    /// A full disk as the system numbers it: ENOSPC where files follow POSIX, ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    /// </summary>
    static readonly int[] DiskFull = [28, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    /// <summary>A disk that takes no writes at all: EROFS where files follow POSIX.</summary>
    static readonly int[] ReadOnlyDisk = [30];

    readonly Log _log = log ?? new Log();

    /// <summary>Files that could be neither read nor moved. They may be sound, so nothing is written over them.</summary>
    readonly HashSet<string> _untouchable = [];

    /// <summary>Files whose load has just told the player that nothing will be saved, so that the next refusal need not.</summary>
    readonly HashSet<string> _refusalTold = [];

    /// <summary>The failures told of each file since it was last written, to be withdrawn once a write succeeds.</summary>
    readonly Dictionary<string, HashSet<string>> _failuresTold = [];

    enum Outcome { Missing, Read, Damaged, Forbidden }

    /// <summary>
    /// The account whose last write failed. It is what the player has, so it stands in for the file, across every return to the
    /// menu, until a write puts it there.
    /// </summary>
    public PlayerData? UnsavedAccount { get; private set; }

    /// <summary>
    /// The run whose last write failed, as it would have been written: it stands in for the run file in the same way, until a
    /// write puts it there or the run ends. Kept as bytes, so that every scene that resumes it builds from a copy of its own.
    /// </summary>
    byte[]? _unsavedRun;

    /// <returns>Whether the account is in its file now.</returns>
    public bool SaveProgress(PlayerData data)
    {
        const string failure = "Your progress could not be saved.";

        // Each write moves the account file over its previous copy.
        if (_untouchable.Contains(AccountFile) || _untouchable.Contains(PreviousAccountFile))
            return Refuse(AccountFile, $"{failure} Your account file is kept as it is until it can be read.");

        var wasUnsaved = UnsavedAccount is not null;
        var isSaved = Change(AccountFile, failure,
            () => files.Write(AccountFile, NrbfWriter.Write(data), keepPreviousAs: PreviousAccountFile));
        UnsavedAccount = isSaved ? null : data;
        if (isSaved && wasUnsaved) tellPlayer("Your progress is saved again.");
        return isSaved;
    }

    /// <summary>The account, or its previous copy when the file is damaged or missing. Null calls for a first-run account.</summary>
    public PlayerData? LoadProgress()
    {
        _untouchable.ExceptWith([AccountFile, PreviousAccountFile]);
        _refusalTold.Remove(AccountFile);
        ClearLeftovers(AccountFile);
        var (outcome, account, error) = Load<PlayerData>(AccountFile);
        if (outcome == Outcome.Read)
        {
            SetAsideDamagedPrevious();
            return account;
        }

        var (previousOutcome, previous, previousError) = Load<PlayerData>(PreviousAccountFile);
        if (outcome == Outcome.Missing && previousOutcome == Outcome.Missing) return null;

        string fate;
        var remedy = previous is null ? "A new account has been started." : "Your previous save has been loaded instead.";
        if (outcome == Outcome.Forbidden || previousOutcome == Outcome.Forbidden)
        {
            remedy = previous is null ? "Until then you play a new account." : "Until then you play your previous save.";
            // Either copy may hold more than the other, so neither is moved and nothing is saved over them.
            _untouchable.Add(AccountFile);
            var barred = outcome == Outcome.Forbidden ? "your account file" : "the previous copy of your account";
            fate = $"The game is not allowed to read {barred} ({error ?? previousError}). Your account file has been left as it is, "
                + "and nothing will be saved until it can be read.";
        }
        else
        {
            fate = outcome == Outcome.Missing ? "Your account file is missing." : DamagedAccount();
            if (previousOutcome == Outcome.Damaged)
            {
                fate += SetAsideOrKeep(PreviousAccountFile) is { } aside
                    ? $" Its previous copy could not be read either and has been kept as {aside}."
                    : " Its previous copy could not be read either.";
            }

            if (_untouchable.Overlaps([AccountFile, PreviousAccountFile]))
                fate += " Until the damaged file can be moved aside, progress will not be saved.";
        }

        if (_untouchable.Overlaps([AccountFile, PreviousAccountFile])) _refusalTold.Add(AccountFile);
        tellPlayer($"{fate} {remedy}");

        // Without an account file the next launch would take this player for a new one.
        if (previous is not null && !_untouchable.Overlaps([AccountFile, PreviousAccountFile])) SaveProgress(previous);
        return previous;
    }

    /// <returns>Whether the run is in its file now.</returns>
    public bool SaveRun(SavedRunData data) => WriteRun(NrbfWriter.Write(data));

    /// <summary>Writes the run that could not be saved before, if there is one; the disk may have room again.</summary>
    public void RetryUnsavedRun()
    {
        if (_unsavedRun is { } bytes) WriteRun(bytes);
    }

    bool WriteRun(byte[] bytes)
    {
        const string failure = "Your run could not be saved.";
        if (_untouchable.Contains(RunFile))
            return Refuse(RunFile, $"{failure} The saved run that could not be read is kept as it is until it can be.");

        var isSaved = Change(RunFile, failure, () => files.Write(RunFile, bytes));
        _unsavedRun = isSaved ? null : bytes;
        return isSaved;
    }

    public SavedRunData? LoadRun()
    {
        if (_unsavedRun is not null) return NrbfReader.Read<SavedRunData>(_unsavedRun);

        _untouchable.Remove(RunFile);
        _refusalTold.Remove(RunFile);
        ClearLeftovers(RunFile);
        var (outcome, run, error) = Load<SavedRunData>(RunFile);
        switch (outcome)
        {
            case Outcome.Damaged:
                SetRunFileAside();
                break;
            case Outcome.Forbidden:
                _untouchable.Add(RunFile);
                tellPlayer($"The game is not allowed to read your saved run ({error}), so it cannot be continued for now, and no "
                    + "run will be saved until it can be read.");
                break;
        }

        return run;
    }

    public void RemoveSavedRunFile()
    {
        _unsavedRun = null;
        if (_untouchable.Contains(RunFile)) return;

        Change(RunFile, "Your saved run could not be removed.", () => files.Delete(RunFile));
    }

    /// <summary>Gives up on a run file that cannot be resumed, without destroying it, and tells the player so.</summary>
    public void SetRunFileAside()
    {
        var fate = SetAsideOrKeep(RunFile) is { } aside ? $" It has been kept as {aside}."
            : _untouchable.Contains(RunFile) ? " Until it can be moved aside, no run will be saved."
            : "";
        tellPlayer($"Your saved run is damaged and cannot be continued.{fate}");
    }

    /// <summary>A previous copy that cannot be read would be no help when the account is damaged, and may block its saves.</summary>
    void SetAsideDamagedPrevious()
    {
        if (Load<PlayerData>(PreviousAccountFile).Outcome != Outcome.Damaged) return;

        tellPlayer(SetAsideOrKeep(PreviousAccountFile) is { } aside
            ? $"The previous copy of your account could not be read. It has been kept as {aside}."
            : "The previous copy of your account could not be read. Until it can be moved aside, progress will not be saved.");
    }

    /// <summary>Whatever the last write left is cleared away; what cannot be is met again, and told, by the next write.</summary>
    void ClearLeftovers(string name)
    {
        try
        {
            files.ClearLeftovers(name);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"What a save of {name} left behind could not be cleared: {error.Message}");
        }
    }

    string DamagedAccount() => SetAsideOrKeep(AccountFile) is { } aside
        ? $"Your account file could not be read. It has been kept as {aside}."
        : "Your account file could not be read.";

    /// <summary>A missing file is no failure. Whatever else keeps a record from being read makes the file damaged.</summary>
    (Outcome Outcome, T? Record, string? Error) Load<T>(string name) where T : class, new()
    {
        try
        {
            return files.Read(name, MaxFileLength) is { } bytes ? (Outcome.Read, NrbfReader.Read<T>(bytes), null) : default;
        }
        catch (UnauthorizedAccessException error)
        {
            _log.Warning($"{name} may not be read: {error}");
            return (Outcome.Forbidden, null, error.Message.TrimEnd('.'));
        }
        catch (Exception error)
        {
            // A fault of the reader would look just like a damaged file, and this is the only trace of which it was.
            _log.Warning($"{name} could not be read: {error}");
            return (Outcome.Damaged, null, error.Message);
        }
    }

    /// <summary>The name that the file now has; null, with the file left untouched for good, when it could not be moved.</summary>
    string? SetAsideOrKeep(string name)
    {
        try
        {
            return files.SetAside(name);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _untouchable.Add(name);
            return null;
        }
    }

    /// <summary>
    /// Each failure is told, so that no change that was lost looks as if it had been kept. The same words stand on screen only once,
    /// however often the game saves.
    /// </summary>
    bool Change(string name, string failure, Action change)
    {
        try
        {
            change();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"{name} could not be written: {error.Message}");
            var told = $"{failure} {Reason(error)}";
            tellPlayer(told);
            _failuresTold.TryAdd(name, []);
            _failuresTold[name].Add(told);
            return false;
        }

        if (_failuresTold.Remove(name, out var failures))
        {
            foreach (var told in failures) withdraw?.Invoke(told);
        }

        return true;
    }

    /// <summary>Why a write failed, in the player's words: the system's own text names a temporary file and goes to the log.</summary>
    string Reason(Exception error)
    {
        var folder = files.Folder is { } path ? $" '{path}'" : "";
        return error switch
        {
            UnauthorizedAccessException => $"The game may not write to its folder{folder}.",
            IOException when ReadOnlyDisk.Contains(error.HResult) => $"The game may not write to its folder{folder}.",
            IOException when DiskFull.Contains(error.HResult) =>
                files.Folder is null ? "The disk is full." : $"The disk is full: nothing more fits in the game's folder{folder}.",
            _ => $"The game could not write to its folder{folder}.",
        };
    }

    bool Refuse(string name, string why)
    {
        if (!_refusalTold.Remove(name)) tellPlayer(why);
        return false;
    }
}
