namespace Ashmarch.Rules.Platform;

/// <summary>Files in one folder, which the first write creates.</summary>
public sealed class DiskFileStore(string folder) : IFileStore
{
    public byte[]? Read(string name) => OnFile(name, File.ReadAllBytes);

    public void Write(string name, ReadOnlySpan<byte> contents, string? keepPreviousAs = null)
    {
        var path = PathOf(name);
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }

            if (keepPreviousAs is not null && File.Exists(path))
                File.Replace(temporary, path, PathOf(keepPreviousAs));
            else
                File.Move(temporary, path, overwrite: true);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException(error.Message, error);
        }
    }

    public void Delete(string name) => OnFile(name, path =>
    {
        File.Delete(path);
        return name;
    });

    public string? SetAside(string name) => OnFile(name, path =>
    {
        var aside = AsideName.For(name, candidate => Path.Exists(PathOf(candidate)));
        File.Move(path, PathOf(aside));
        return aside;
    });

    string PathOf(string name) => Path.Combine(folder, name);

    T? OnFile<T>(string name, Func<string, T> operation) where T : class
    {
        var path = PathOf(name);
        try
        {
            return File.Exists(path) ? operation(path) : null;
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException(error.Message, error);
        }
    }
}
