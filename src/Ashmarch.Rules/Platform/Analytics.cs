using System.Text.Json.Nodes;

namespace Ashmarch.Rules.Platform;

public interface IAnalytics
{
    void LogEvent(string name, string parameter, string value);
}

/// <summary>Appends each event as a line of JSON. A file that outgrows its limit loses its older half.</summary>
public sealed class FileAnalytics(string path, TimeProvider calendar, int maxBytes = 256 * 1024) : IAnalytics
{
    public void LogEvent(string name, string parameter, string value)
    {
        var line = new JsonObject { ["time"] = calendar.GetUtcNow(), ["event"] = name, [parameter] = value };
        try
        {
            File.AppendAllLines(path, [line.ToJsonString()]);
            if (new FileInfo(path).Length <= maxBytes) return;

            var lines = File.ReadAllLines(path);
            File.WriteAllLines(path, lines[(lines.Length / 2)..]);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A report that cannot be written must not become a second failure.
        }
    }
}
