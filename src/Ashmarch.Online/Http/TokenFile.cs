using System.Text.Json;

namespace Ashmarch.Online.Http;

/// <summary>Remembers a sign-in in a file that only the user can read. A token is given out only for the server that issued it.</summary>
public sealed class TokenFile(string path)
{
    public string? Read(Uri server)
    {
        try
        {
            var saved = JsonSerializer.Deserialize<Saved>(File.ReadAllText(path), Wire.Json);
            return saved?.Server == server.AbsoluteUri ? saved.Token : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <returns>False when the file cannot be written; the sign-in then lasts until the game is closed.</returns>
    public bool TryWrite(Uri server, string token)
    {
        // The rights are set as the file is created, so there is no moment at which others could open it.
        // On Windows the user's data folder is private already.
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.Delete(path);
            using var file = new FileStream(path, options);
            JsonSerializer.Serialize(file, new Saved(server.AbsoluteUri, token), Wire.Json);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    sealed record Saved(string Server, string Token);
}
