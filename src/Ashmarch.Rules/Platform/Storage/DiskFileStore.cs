using System.Runtime.InteropServices;

namespace Ashmarch.Rules.Platform;

/// <summary>Files in one folder, which the first write creates.</summary>
public sealed class DiskFileStore(string folder) : IFileStore
{
    public string? Folder => folder;

    public byte[]? Read(string name, int maxLength = int.MaxValue)
    {
        var path = PathOf(name);
        FileAttributes attributes;
        try
        {
            attributes = File.GetAttributes(path);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }

        if (attributes.HasFlag(FileAttributes.Directory)) throw new InvalidDataException($"{name} is a folder.");

        var file = File.ResolveLinkTarget(path, returnFinalTarget: true) as FileInfo ?? new FileInfo(path);
        if (!file.Exists) throw new InvalidDataException($"{name} links to nothing that can be read.");

        // A pipe or a device claims no length, and opening one may wait for ever: it is taken for the empty file it claims to be.
        if (file.Length == 0) return [];
        if (file.Length > maxLength) throw new InvalidDataException($"{name} holds {file.Length} bytes, more than a save ever does.");

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        if (!stream.CanSeek || stream.Length != file.Length) throw new InvalidDataException($"{name} changed while it was read.");

        var contents = new byte[file.Length];
        stream.ReadExactly(contents);
        return contents;
    }

    public void Write(string name, ReadOnlySpan<byte> contents, string? keepPreviousAs = null)
    {
        var path = PathOf(name);
        var temporary = TemporaryOf(name);
        Directory.CreateDirectory(folder);
        ClearLeftovers(name);

        // A folder in the previous copy's place could take no replaced contents, and every later save would fail on it.
        if (keepPreviousAs is not null && IsFolder(PathOf(keepPreviousAs))) SetAside(keepPreviousAs);

        // Created here and now, so that the copy goes nowhere but into a file of its own: not through a link, not into a pipe.
        var isCreated = false;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                isCreated = true;
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }

            if (keepPreviousAs is not null && File.Exists(path))
                File.Replace(temporary, path, PathOf(keepPreviousAs));
            else
                File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // A half-written copy on a full disk would keep the very space that the next save needs.
            if (isCreated) TryDelete(temporary);
            throw;
        }

        FlushFolder();
    }

    /// <summary>
    /// Takes away what a write cut short left in the place of its temporary file, without opening it: a file, a link or a pipe is
    /// deleted, a folder is set aside.
    /// </summary>
    public void ClearLeftovers(string name)
    {
        var temporary = TemporaryOf(name);
        if (IsFolder(temporary)) SetAside(Path.GetFileName(temporary));
        else File.Delete(temporary);
    }

    public void Delete(string name)
    {
        var path = PathOf(name);
        if (File.Exists(path)) File.Delete(path);
    }

    public string? SetAside(string name)
    {
        var path = PathOf(name);
        var aside = AsideName.For(name, candidate => Stands(PathOf(candidate)));
        if (Directory.Exists(path)) Directory.Move(path, PathOf(aside));
        else if (File.Exists(path)) File.Move(path, PathOf(aside));
        else return null;

        return aside;
    }

    static bool Stands(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>A folder itself, not a link to one.</summary>
    static bool IsFolder(string path) => Directory.Exists(path) && new FileInfo(path).LinkTarget is null;

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The save's own failure is the one worth telling.
        }
    }

    string PathOf(string name) => Path.Combine(folder, name);

    string TemporaryOf(string name) => PathOf(name) + ".tmp";

    /// <summary>
    /// A renamed file is safe from a power cut only once its folder is on disk too. Windows keeps that itself and has no call for
    /// it; where the folder cannot be opened the rename stands as the system left it.
    /// </summary>
    void FlushFolder()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD()) return;

        const int readOnly = 0;
        try
        {
            var handle = Posix.Open(folder, readOnly);
            if (handle < 0) return;

            Posix.FSync(handle);
            Posix.Close(handle);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // The file has been written and renamed; without the system's library the flush is left to the system.
        }
    }

    static class Posix
    {
        [DllImport("libc", EntryPoint = "open")]
        internal static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", EntryPoint = "fsync")]
        internal static extern int FSync(int handle);

        [DllImport("libc", EntryPoint = "close")]
        internal static extern int Close(int handle);
    }
}
