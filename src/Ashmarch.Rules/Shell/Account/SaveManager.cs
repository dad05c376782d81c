
namespace Ashmarch.Rules.Shell;

/// <summary>Keeps the account and the run in progress in their files. Trouble with a file is told to the player, never thrown.</summary>
public sealed class SaveManager(IFileStore files, Action<string> tellPlayer)
{
    public const string AccountFile = "player.dat";
    public const string PreviousAccountFile = "player.dat.bak";
    public const string RunFile = "run.dat";

    readonly HashSet<string> _failingFiles = [];

    /// <summary>The account file could be neither read nor moved. It may be sound, so nothing is written over it.</summary>
    bool _accountOutOfReach;

    public void SaveProgress(PlayerData data)
    {
        if (_accountOutOfReach) return;

        Change(AccountFile, "Your progress could not be saved.",
            () => files.Write(AccountFile, NrbfWriter.Write(data), keepPreviousAs: PreviousAccountFile));
    }

    /// <summary>The account, or its previous copy when the file is damaged. Null calls for a first-run account.</summary>
    public PlayerData? LoadProgress()
    {
        _accountOutOfReach = false;
        if (TryLoad(AccountFile, out PlayerData? account)) return account;

        if (!TryLoad(PreviousAccountFile, out PlayerData? previous)) TrySetAside(PreviousAccountFile);
        var aside = TrySetAside(AccountFile);
        _accountOutOfReach = aside is null;

        var fate = _accountOutOfReach ? "Until it can be, progress will not be saved." : $"It has been kept as {aside}.";
        var remedy = previous is null ? "A new account has been started." : "Your previous save has been loaded instead.";
        tellPlayer($"Your account file could not be read. {fate} {remedy}");

        // Without an account file the next launch would take this player for a new one.
        if (previous is not null) SaveProgress(previous);
        return previous;
    }

    public void SaveRun(SavedRunData data) =>
        Change(RunFile, "Your run could not be saved.", () => files.Write(RunFile, NrbfWriter.Write(data)));

    public SavedRunData? LoadRun()
    {
        if (!TryLoad(RunFile, out SavedRunData? run)) SetRunFileAside();
        return run;
    }

    public void RemoveSavedRunFile() => Change(RunFile, "Your saved run could not be removed.", () => files.Delete(RunFile));

    /// <summary>Gives up on a run file that cannot be resumed, without destroying it, and tells the player so.</summary>
    public void SetRunFileAside()
    {
        var fate = TrySetAside(RunFile) is { } aside ? $" It has been kept as {aside}." : "";
        tellPlayer($"Your saved run is damaged and cannot be continued.{fate}");
    }

    /// <summary>False when the file is there but unusable. A missing file is no failure.</summary>
    bool TryLoad<T>(string name, out T? record) where T : class, new()
    {
        try
        {
            record = files.Read(name) is { } bytes ? NrbfReader.Read<T>(bytes) : null;
            return true;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            record = null;
            return false;
        }
    }

    string? TrySetAside(string name)
    {
        try
        {
            return files.SetAside(name);
        }
        catch (IOException)
        {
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
        catch (IOException error)
        {
            // The game saves after every coin: a full disk is worth one message, not one for each.
            if (_failingFiles.Add(name)) tellPlayer($"{failure} {error.Message}");
        }
    }
}
