using System.Text.Json.Nodes;

namespace Ashmarch.Online.Store;

public sealed class SqlProfiles(Database database) : IProfileStore
{
    public async Task<JsonObject?> ReadAsync(string userId) =>
        await database.FindAsync<string>("SELECT document FROM profiles WHERE user_id = @userId", new { userId }) is { } document
            ? JsonNode.Parse(document)?.AsObject()
            : null;

    public Task WriteAsync(string userId, JsonObject profile) => database.ExecuteAsync(
        """
        INSERT INTO profiles (user_id, document) VALUES (@userId, @document)
        ON CONFLICT (user_id) DO UPDATE SET document = excluded.document
        """,
        new { userId, document = profile.ToJsonString() });
}
