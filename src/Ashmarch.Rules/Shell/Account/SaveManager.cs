
namespace Ashmarch.Rules.Shell;

/// <summary>
/// Keeps the account and the run in progress in their files. Trouble with a file is told to the player, never thrown, and no
/// save is written over a copy that may still be sound.
/// </summary>
public sealed class SaveManager(IFileStore files, Action<string> tellPlayer)
{
    public const string AccountFile = "player.dat";
    public const string PreviousAccountFile = "player.dat.bak";
    public const string RunFile = "run.dat";

    /// <summary>
    /// The longest file that is read; anything longer is no save of this game. An account is 2 KB, and 30 KB with a thousand gift
    /// codes; a run of fifteen heroes with every keepsake and a full bag, every item with two gems in it, is 47 KB.
    /// </summary>
    public const int MaxFileLength = 1024 * 1024;

    const string OutOfReach = "The game's folder cannot be read or written";

    readonly HashSet<string> _failingFiles = [];

    /// <summary>Files that could be neither read nor moved. They may be sound, so nothing is written over them.</summary>
    readonly HashSet<string> _untouchable = [];

    enum Outcome { Missing, Read, Damaged, Forbidden }

    public void SaveProgress(PlayerData data)
    {
        // Each write moves the account file over its previous copy.
        if (_untouchable.Contains(AccountFile) || _untouchable.Contains(PreviousAccountFile)) return;

        Change(AccountFile, "Your progress could not be saved.",
            () => files.Write(AccountFile, NrbfWriter.Write(data), keepPreviousAs: PreviousAccountFile));
    }

    /// <summary>The account, or its previous copy when the file is damaged or missing. Null calls for a first-run account.</summary>
    public PlayerData? LoadProgress()
    {
        _untouchable.ExceptWith([AccountFile, PreviousAccountFile]);
        var (outcome, account, error) = Load<PlayerData>(AccountFile);
        if (outcome == Outcome.Read) return account;

        var (previousOutcome, previous, previousError) = Load<PlayerData>(PreviousAccountFile);
        if (outcome == Outcome.Missing && previousOutcome == Outcome.Missing) return null;

        string fate;
        var remedy = previous is null ? "A new account has been started." : "Your previous save has been loaded instead.";
        if (outcome == Outcome.Forbidden || previousOutcome == Outcome.Forbidden)
        {
            remedy = previous is null ? "Until then you play a new account." : "Until then you play your previous save.";
            // Either copy may hold more than the other, so neither is moved and nothing is saved over them.
            _untouchable.Add(AccountFile);
            fate = $"{OutOfReach} ({error ?? previousError}). Your account file has been left as it is, and nothing will be saved "
                + "until it can be read.";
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

        tellPlayer($"{fate} {remedy}");

        // Without an account file the next launch would take this player for a new one.
        if (previous is not null) SaveProgress(previous);
        return previous;
    }

    public void SaveRun(SavedRunData data)
    {
        if (_untouchable.Contains(RunFile)) return;

        Change(RunFile, "Your run could not be saved.", () => files.Write(RunFile, NrbfWriter.Write(data)));
    }

    public SavedRunData? LoadRun()
    {
        _untouchable.Remove(RunFile);
        var (outcome, run, error) = Load<SavedRunData>(RunFile);
        switch (outcome)
        {
            case Outcome.Damaged:
                SetRunFileAside();
                break;
            case Outcome.Forbidden:
                _untouchable.Add(RunFile);
                tellPlayer($"{OutOfReach} ({error}), so your saved run cannot be continued for now, and no run will be saved "
                    + "until it can be read.");
                break;
        }

        return run;
    }

    public void RemoveSavedRunFile()
    {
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
            return (Outcome.Forbidden, null, error.Message.TrimEnd('.'));
        }
        catch (Exception error)
        {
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

    void Change(string name, string failure, Action change)
    {
        try
        {
            change();
            _failingFiles.Remove(name);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The game saves after every coin: a full disk is worth one message, not one for each.
            var cause = error is UnauthorizedAccessException ? $"{OutOfReach}. {error.Message}" : error.Message;
            if (_failingFiles.Add(name)) tellPlayer($"{failure} {cause}");
        }
    }
}
