using System.Text.Json.Nodes;

namespace Ashmarch.Online.Store;

/// <summary>Each profile has a version, 0 while there is none and one more with each write, so that a write can say what it replaces.</summary>
public sealed class SqlProfiles(Database database) : IProfileStore
{
    public async Task<JsonObject?> ReadAsync(string userId) => (await ReadVersionedAsync(userId)).Document;

    public async Task<VersionedProfile> ReadVersionedAsync(string userId) =>
        await database.FindAsync<StoredProfile>("SELECT document, version FROM profiles WHERE user_id = @userId", new { userId })
            is { } stored
            ? new(JsonNode.Parse(stored.Document)?.AsObject(), stored.Version)
            : new(null, 0);

    public Task WriteAsync(string userId, JsonObject profile) => TryWriteAsync(userId, profile, basedOn: null);

    /// <summary>Stands for whatever version a profile is at, so that a write replaces a profile that exists and makes none.</summary>
    public const long AnyVersion = -1;

    /// <param name="basedOn">
    /// The version that the writer has read and means to replace, 0 for none or <see cref="AnyVersion"/>; null to replace
    /// whatever there is.
    /// </param>
    /// <returns>The version written, or null when the profile is no longer at <paramref name="basedOn"/>.</returns>
    public async Task<long?> TryWriteAsync(string userId, JsonObject profile, long? basedOn)
    {
        var sql = basedOn switch
        {
            null => """
                INSERT INTO profiles (user_id, document, version) VALUES (@userId, @document, 1)
                ON CONFLICT (user_id) DO UPDATE SET document = excluded.document, version = profiles.version + 1
                RETURNING version
                """,
            0 => """
                INSERT INTO profiles (user_id, document, version) VALUES (@userId, @document, 1)
                ON CONFLICT (user_id) DO NOTHING
                RETURNING version
                """,
            AnyVersion => """
                UPDATE profiles SET document = @document, version = version + 1
                WHERE user_id = @userId
                RETURNING version
                """,
            _ => """
                UPDATE profiles SET document = @document, version = version + 1
                WHERE user_id = @userId AND version = @basedOn
                RETURNING version
                """,
        };
        var written = await database.ChangeAsync<long>(sql, new { userId, document = profile.ToJsonString(), basedOn });
        return written is [var version] ? version : null;
    }

    sealed record StoredProfile(string Document, long Version);
}

/// <param name="Document">Null when the player has none.</param>
public readonly record struct VersionedProfile(JsonObject? Document, long Version);
