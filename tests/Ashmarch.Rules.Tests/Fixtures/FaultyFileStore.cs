namespace Ashmarch.Rules.Tests;

/// <summary>Files in memory that fail as a folder does without rights or without room.</summary>
sealed class FaultyFileStore : IFileStore
{
    public MemoryFileStore Files { get; } = new();

    /// <summary>Names that the player may neither read nor write.</summary>
    public HashSet<string> Forbidden { get; } = [];

    /// <summary>Names that can be read but not moved, as in a folder that the player may read and not change.</summary>
    public HashSet<string> Fixed { get; } = [];

    /// <summary>The number that the system gives a full disk.</summary>
    public const int NoSpaceLeft = 28;

    /// <summary>No write succeeds, as on a full disk; deleting and moving still do.</summary>
    public bool Full { get; set; }

    public byte[]? Read(string name, int maxLength = int.MaxValue) =>
        Forbidden.Contains(name) ? throw Denied(name) : Files.Read(name, maxLength);

    public void Write(string name, ReadOnlySpan<byte> contents, string? keepPreviousAs = null)
    {
        if (Forbidden.Contains(name) || (keepPreviousAs is not null && Forbidden.Contains(keepPreviousAs))) throw Denied(name);
        if (Full) throw new IOException("No space left on device", NoSpaceLeft);
        Files.Write(name, contents, keepPreviousAs);
    }

    public void Delete(string name)
    {
        if (Forbidden.Contains(name)) throw Denied(name);
        Files.Delete(name);
    }

    public string? SetAside(string name) => Forbidden.Contains(name) || Fixed.Contains(name) ? throw Denied(name) : Files.SetAside(name);

    static UnauthorizedAccessException Denied(string name) => new($"Access to the path '{name}' is denied.");
}
