/*
 * Checks that the analytics file holds one JSON object per line, stays within its size limit by
 * dropping the oldest lines, and never lets a failed write reach the caller.
 */
using System.Text.Json.Nodes;

namespace Ashmarch.Rules.Tests;

public sealed class FileAnalyticsTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("ashmarch-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void EachEventIsOneLineAndTheOldestMakeWay()
    {
        const int Limit = 1000;
        var path = Path.Combine(_folder, "analytics.jsonl");
        var analytics = new FileAnalytics(path, TimeProvider.System, Limit);
        // The quotes and the line break must be escaped, or one event would spread over two lines.
        var traces = Enumerable.Range(0, 50).Select(number => $"at \"here\"\nat {number}").ToArray();

        foreach (var trace in traces) analytics.LogEvent("exception", "stack_trace", trace);

        var kept = File.ReadAllLines(path).Select(line => (string?)JsonNode.Parse(line)!["stack_trace"]).ToArray();
        // The lower bound shows that trimming leaves a good part of the file.
        Assert.InRange(new FileInfo(path).Length, Limit / 3, Limit);
        Assert.Equal(traces[^kept.Length..], kept);
    }

    /// <summary>
    /// The path given is a folder, so opening it as a file fails.
    /// </summary>
    [Fact]
    public void AFileThatCannotBeWrittenIsNoSecondFailure() =>
        Assert.Null(Record.Exception(() => new FileAnalytics(_folder, TimeProvider.System).LogEvent("exception", "stack_trace", "")));
}
