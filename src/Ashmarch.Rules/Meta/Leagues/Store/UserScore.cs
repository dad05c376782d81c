using System.Text.Json.Nodes;

namespace Ashmarch.Rules.Meta;

/// <summary>One record of a board.</summary>
/// <param name="Timestamp">Whole seconds since 0001-01-01 UTC.</param>
/// <param name="OtherData">The team snapshot as it was uploaded, unchecked.</param>
public sealed record UserScore(string UserID, string? Username, long Score, long Timestamp, JsonObject? OtherData)
{
    public const string UserIDPath = BoardRecord.UserIdKey;
    public const string UsernamePath = BoardRecord.UsernameKey;
    public const string ScorePath = BoardRecord.ScoreKey;
    public const string TimestampPath = BoardRecord.TimestampKey;
    public const string OtherDataPath = BoardRecord.DataKey;

    /// <summary>The store's key of a downloaded record.</summary>
    public long Key { get; init; }

    /// <summary>The uploader's name, safe to show.</summary>
    public string DisplayName => PlainName.Of(Username);

    public string ShortDateString => Timestamp >= 0 && Timestamp <= BoardRecord.TimestampOf(DateTimeOffset.MaxValue)
        ? $"{new DateTime(Timestamp * TimeSpan.TicksPerSecond, DateTimeKind.Utc).ToLocalTime():g}"
        : "?";

    /// <summary>Null unless the record has a user, a score and a time.</summary>
    public static UserScore? CreateScoreFromRecord(BoardEntry entry) =>
        entry.Record is var record && record[UserIDPath].Text() is { } user
            && record[ScorePath] is { } score && record[TimestampPath] is { } time
            ? new(user, record[UsernamePath].Text(), score.Int64() ?? long.MinValue, time.Int64() ?? 0, SnapshotOf(record))
            { Key = entry.Position.Key }
            : null;

    public JsonObject ToDictionary() => new BoardRecord(UserID, Username, Score, Timestamp, OtherData).ToJson();

    public bool Equals(UserScore? other) => other is not null && (UserID, Score, Timestamp) == (other.UserID, other.Score, other.Timestamp);

    public override int GetHashCode() => unchecked(17 * UserID.GetHashCode() + 31 * Score.GetHashCode() + 47 * Timestamp.GetHashCode());

    public override string ToString() => $"UserID: {UserID}, Score: {Score}, Timestamp: {ShortDateString}";

    static JsonObject? SnapshotOf(JsonObject record) => record[OtherDataPath] is JsonObject { Count: > 0 } snapshot ? snapshot : null;
}
