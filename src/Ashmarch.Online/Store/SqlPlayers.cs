using System.Data.Common;
using Dapper;

namespace Ashmarch.Online.Store;

public sealed record StoredPlayer(string Id, string Name, string PasswordHash)
{
    public PlayerIdentity Identity => new(Id, Name);
}

/// <summary>The players registered on a server and their tokens. Passwords and tokens arrive here hashed.</summary>
public sealed class SqlPlayers(Database database)
{
    const string Select = "SELECT id, name, password_hash AS PasswordHash FROM players";

    /// <returns>False when the name is taken, in whatever case or letters that look alike (<see cref="PlayerNames"/>).</returns>
    public async Task<bool> TryAddAsync(StoredPlayer player) => await database.ExecuteAsync(
        "INSERT INTO players (id, name, name_look, password_hash) VALUES (@Id, @Name, @look, @PasswordHash) ON CONFLICT DO NOTHING",
        new { player.Id, player.Name, look = PlayerNames.LookOf(player.Name), player.PasswordHash }) == 1;

    /// <summary>
    /// Gives every player the look of their name as the rule of this server draws it: those registered before names were
    /// compared by their look, and those whose look was kept by a rule that folded more or other letters. Of names that look
    /// alike, the one that comes first by its ID takes the look: the others keep their names and sign in as before, and no new
    /// player can take a name that looks like any of them.
    /// </summary>
    internal static async Task GiveNamesTheirLookAsync(DbConnection connection, DbTransaction transaction)
    {
        var players = (await connection.QueryAsync<(string Id, string Name, string? Look)>(
            "SELECT id, name, name_look FROM players ORDER BY id", transaction: transaction)).ToList();
        // A look kept by another rule is set aside first, so that it neither holds a look that is now another's nor keeps
        // out a name that no longer looks like it.
        foreach (var (id, _, _) in players.Where(player => player.Look is { } look && look != PlayerNames.LookOf(player.Name)))
            await connection.ExecuteAsync("UPDATE players SET name_look = NULL WHERE id = @id", new { id }, transaction);
        var taken = players.Where(player => player.Look == PlayerNames.LookOf(player.Name)).Select(player => player.Look!).ToHashSet();
        foreach (var (id, name, _) in players.Where(player => player.Look != PlayerNames.LookOf(player.Name)))
        {
            var look = PlayerNames.LookOf(name);
            if (taken.Add(look))
                await connection.ExecuteAsync("UPDATE players SET name_look = @look WHERE id = @id", new { look, id }, transaction);
        }
    }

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
