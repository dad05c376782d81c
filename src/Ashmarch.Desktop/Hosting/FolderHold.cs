namespace Ashmarch.Desktop.Hosting;

/// <summary>
/// Holds the data folder for one copy of the game. A second copy on the same folder would save its own account over the first
/// one's, so it is told why it cannot start and writes nothing. The system lets go of the hold when the process ends, however it
/// ends.
/// </summary>
public sealed class FolderHold : IDisposable
{
    public const string FileName = "ashmarch.lock";

    readonly FileStream? _lock;

    FolderHold(FileStream? held, string? refusal) => (_lock, Refusal) = (held, refusal);

    /// <summary>Why this copy may not use the folder, or null when it may.</summary>
    public string? Refusal { get; }

    public static FolderHold Take(string folder)
    {
        if (File.Exists(folder))
            return Refused($"The data folder '{folder}' is a file. Ashmarch needs a folder for its saves: choose one with --data-dir.");

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Refused($"The data folder '{folder}' cannot be made. {error.Message}");
        }

        // Opened for no one else, which the system turns into a lock of the file that vanishes with the process. A lock file that
        // may only be read, on a disk that takes no writes say, still takes a lock when it is opened for reading; only when that
        // fails too does another copy hold it.
        var path = Path.Combine(folder, FileName);
        return Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, folder, isLastTry: false)
            ?? Open(path, FileMode.Open, FileAccess.Read, folder, isLastTry: true)
            // A folder that the game may not write in cannot be written by a second copy either; each launch tells what it
            // cannot save.
            ?? new FolderHold(null, null);
    }

    public void Dispose() => _lock?.Dispose();

    static FolderHold Refused(string why) => new(null, why);

    /// <summary>Null when the lock file cannot be opened so.</summary>
    static FolderHold? Open(string path, FileMode mode, FileAccess access, string folder, bool isLastTry)
    {
        try
        {
            return new FolderHold(new FileStream(path, mode, access, FileShare.None), null);
        }
        catch (IOException) when (isLastTry && File.Exists(path))
        {
            return Refused($"Ashmarch is already running on the data folder '{folder}'. Play on in that window, or close it and "
                + "start the game again. This copy has changed nothing.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
