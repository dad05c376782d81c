using Dapper;

namespace Ashmarch.Online.Store;

/// <summary>
/// Who pushed records under the test identities of signed-out games, so that no one sender can take a board over with them.
/// A row lasts as long as its record can show on a board.
/// </summary>
public sealed class SqlSignedOutPushes(Database database)
{
    /// <summary>
    /// Counts a push by <paramref name="sender"/> to <paramref name="board"/>, unless it has made <paramref name="most"/> there
    /// since <paramref name="since"/>. Times are whole seconds. Pushes that arrive together are counted one after another.
    /// </summary>
    public Task<SignedOutCount> TryCountAsync(string board, string sender, long now, long since, int most) =>
        database.HoldingAsync($"signed-out {board} {sender}", async (connection, transaction) =>
        {
            await connection.ExecuteAsync("DELETE FROM signed_out_pushes WHERE pushed_at <= @since", new { since }, transaction);
            var (count, oldest) = await connection.QuerySingleAsync<(long, long?)>(
                "SELECT COUNT(*), MIN(pushed_at) FROM signed_out_pushes WHERE board = @board AND sender = @sender",
                new { board, sender },
                transaction);
            if (count >= most) return new SignedOutCount(false, oldest);

            await connection.ExecuteAsync(
                "INSERT INTO signed_out_pushes (board, sender, pushed_at) VALUES (@board, @sender, @now)",
                new { board, sender, now },
                transaction);
            return new SignedOutCount(true, null);
        });
}

/// <param name="Counted">False when the push is one too many.</param>
/// <param name="OldestAt">When the push was made that ages out first, so that the sender may push again; null when counted.</param>
public readonly record struct SignedOutCount(bool Counted, long? OldestAt);
