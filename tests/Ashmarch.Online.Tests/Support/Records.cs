/*
 * Builds the board records, queries and JSON that the tests share.
 */
using System.Text.Json.Nodes;

namespace Ashmarch.Online.Tests;

static class Records
{
    public const string Board = "Gold_30";

    /// <summary>
    /// Takes in the 500 that Record stamps by default.
    /// </summary>
    public static readonly BoardQuery Everything = new(Count: 50, Since: 0, Until: 1000);

    /// <summary>A server takes records stamped about now.</summary>
    public static long Now => BoardRecord.TimestampOf(DateTimeOffset.UtcNow);

    /// <summary>
    /// Reaches a minute ahead, so a record stamped just after this is read still falls inside.
    /// </summary>
    public static BoardQuery UpToNow => Everything with { Until = Now + 60 };

    /// <summary>
    /// Goes through BoardRecord, so expected and pushed records are written alike.
    /// </summary>
    public static JsonObject Record(string userId, long score, long timestamp = 500, string? name = null, string data = """{"ban":1}""") =>
        new BoardRecord(userId, name ?? userId, score, timestamp, Json(data)).ToJson();

    public static JsonObject Json(string text) => JsonNode.Parse(text)!.AsObject();

    public static IEnumerable<string?> Names(this IEnumerable<BoardEntry> entries) =>
        entries.Select(entry => entry.Record["username"].Text());
}
