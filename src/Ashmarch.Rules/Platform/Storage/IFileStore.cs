namespace Ashmarch.Rules.Platform;

/// <summary>The player's files, by name. Any operation may throw <see cref="IOException"/>.</summary>
public interface IFileStore
{
    /// <summary>The file's contents, or null when there is no such file.</summary>
    byte[]? Read(string name);

    /// <summary>Replaces the file all at once: after a failure or a power cut it is either wholly old or wholly new.</summary>
    /// <param name="keepPreviousAs">The name under which the replaced contents stay, if they are to stay.</param>
    void Write(string name, ReadOnlySpan<byte> contents, string? keepPreviousAs = null);

    /// <summary>Deletes the file if there is one.</summary>
    void Delete(string name);

    /// <summary>Moves the file to a name that nothing else has and returns that name, or null when there is no such file.</summary>
    string? SetAside(string name);
}
