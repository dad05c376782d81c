namespace Ashmarch.Rules.Platform;

/// <summary>
/// The player's files, by name. Any operation may throw <see cref="IOException"/>, or <see cref="UnauthorizedAccessException"/>
/// when the player's rights do not reach the file or its folder.
/// </summary>
public interface IFileStore
{
    /// <summary>Where the files are, as the player would look for them; null for a store that keeps them nowhere to be found.</summary>
    string? Folder => null;

    /// <summary>The file's contents, or null when nothing stands at that name.</summary>
    /// <exception cref="InvalidDataException">
    /// What stands there is no file of at most <paramref name="maxLength"/> bytes: a folder, a link to nothing, or a file too long.
    /// </exception>
    byte[]? Read(string name, int maxLength = int.MaxValue);

    /// <summary>Replaces the file all at once: after a failure or a power cut it is either wholly old or wholly new.</summary>
    /// <param name="keepPreviousAs">The name under which the replaced contents stay, if they are to stay.</param>
    void Write(string name, ReadOnlySpan<byte> contents, string? keepPreviousAs = null);

    /// <summary>Deletes the file if there is one.</summary>
    void Delete(string name);

    /// <summary>
    /// Moves whatever stands at the name, file or not, to a name that nothing else has and returns that name, or null when
    /// nothing stands there.
    /// </summary>
    string? SetAside(string name);

    /// <summary>Takes away what a write of the file that was cut short may have left. A store that writes in place has none.</summary>
    void ClearLeftovers(string name)
    {
    }
}
