/*
 * Holds each file as a byte array in a dictionary, copied on the way in by Write and on the way
 * out by Read, so no caller shares an array with the store.
 */
namespace Ashmarch.Rules.Platform;

/// <summary>Files that last as long as this object, for games that must leave nothing on disk.</summary>
public sealed class MemoryFileStore : IFileStore
{
    readonly Dictionary<string, byte[]> _files = [];

    public IReadOnlyCollection<string> Names => _files.Keys;

    public byte[]? Read(string name, int maxLength = int.MaxValue) =>
        _files.GetValueOrDefault(name) is not { } contents ? null
        : contents.Length <= maxLength ? contents.ToArray()
        : throw new InvalidDataException($"{name} holds {contents.Length} bytes, more than a save ever does.");

    public void Write(string name, ReadOnlySpan<byte> contents, string? keepPreviousAs = null)
    {
        // The replaced array itself moves to the backup name before the new contents take its
        // place; when nothing stood at the name, an older backup stays as it was.
        if (keepPreviousAs is not null && _files.TryGetValue(name, out var previous))
            _files[keepPreviousAs] = previous;
        _files[name] = contents.ToArray();
    }

    public void Delete(string name) => _files.Remove(name);

    public string? SetAside(string name)
    {
        if (!_files.Remove(name, out var contents)) return null;

        var aside = AsideName.For(name, _files.ContainsKey);
        _files[aside] = contents;
        return aside;
    }
}
