using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;

namespace Ashmarch.Rules.Platform;

/// <summary>The fields of a league record that a store orders and filters by, around the team snapshot that it only keeps.</summary>
public sealed record BoardRecord(string UserId, string? Username, long Score, long Timestamp, JsonObject? Data)
{
    public const string UserIdKey = "user_id";
    public const string UsernameKey = "username";
    public const string ScoreKey = "score";
    public const string TimestampKey = "timestamp";
    public const string DataKey = "data";

    /// <summary>Timestamps are whole seconds since 0001-01-01 UTC.</summary>
    public static long TimestampOf(DateTimeOffset time) => time.UtcTicks / TimeSpan.TicksPerSecond;

    public static bool TryParse(JsonObject record, [NotNullWhen(true)] out BoardRecord? parsed)
    {
        parsed = record[UserIdKey].Text() is { } userId
            && record[ScoreKey].Int64() is { } score
            && record[TimestampKey].Int64() is { } timestamp
                ? new(userId, record[UsernameKey].Text(), score, timestamp, ValueTree.AsStored(record[DataKey]) as JsonObject)
                : null;
        return parsed is not null;
    }

    public JsonObject ToJson() => new()
    {
        [UserIdKey] = UserId,
        [UsernameKey] = Username,
        [ScoreKey] = Score,
        [TimestampKey] = Timestamp,
        [DataKey] = Data?.DeepClone(),
    };
}
