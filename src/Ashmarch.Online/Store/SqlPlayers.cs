namespace Ashmarch.Online.Store;

public sealed record StoredPlayer(string Id, string Name, string PasswordHash)
{
    public PlayerIdentity Identity => new(Id, Name);
}

/// <summary>The players registered on a server and their tokens. Passwords and tokens arrive here hashed.</summary>
public sealed class SqlPlayers(Database database)
{
    const string Select = "SELECT id, name, password_hash AS PasswordHash FROM players";

    /// <returns>False when the name is taken, in whatever case.</returns>
    public async Task<bool> TryAddAsync(StoredPlayer player) => await database.ExecuteAsync(
        "INSERT INTO players (id, name, password_hash) VALUES (@Id, @Name, @PasswordHash) ON CONFLICT DO NOTHING",
        new { player.Id, player.Name, player.PasswordHash }) == 1;

    public Task<StoredPlayer?> FindByNameAsync(string name) =>
        database.FindAsync<StoredPlayer>($"{Select} WHERE lower(name) = lower(@name)", new { name });

    public Task<StoredPlayer?> FindByTokenAsync(string tokenHash, DateTimeOffset now) => database.FindAsync<StoredPlayer>(
        $"{Select} JOIN tokens ON player_id = id WHERE hash = @tokenHash AND expires_at > @now",
        new { tokenHash, now = now.ToUnixTimeSeconds() });

    public Task AddTokenAsync(string playerId, string tokenHash, DateTimeOffset expires) => database.ExecuteAsync(
        "INSERT INTO tokens (hash, player_id, expires_at) VALUES (@tokenHash, @playerId, @expires)",
        new { tokenHash, playerId, expires = expires.ToUnixTimeSeconds() });

    public Task RemoveExpiredTokensAsync(DateTimeOffset now) =>
        database.ExecuteAsync("DELETE FROM tokens WHERE expires_at <= @now", new { now = now.ToUnixTimeSeconds() });
}
