namespace Ashmarch.Online.Store;

/// <summary>
/// Who pushed records under the test identities of signed-out games, so that no one sender can take a board over with them.
/// A row lasts as long as its record can show on a board.
/// </summary>
public sealed class SqlSignedOutPushes(Database database)
{
    /// <summary>
    /// Counts a push by <paramref name="sender"/> to <paramref name="board"/>, unless it has made <paramref name="most"/> there
    /// since <paramref name="since"/>. Times are whole seconds.
    /// </summary>
    /// <returns>False when the push is one too many.</returns>
    public async Task<bool> TryCountAsync(string board, string sender, long now, long since, int most)
    {
        await database.ExecuteAsync("DELETE FROM signed_out_pushes WHERE pushed_at <= @since", new { since });
        return await database.ExecuteAsync(
            """
            INSERT INTO signed_out_pushes (board, sender, pushed_at)
            SELECT @board, @sender, @now
            WHERE (SELECT COUNT(*) FROM signed_out_pushes WHERE board = @board AND sender = @sender) < @most
            """,
            new { board, sender, now, most }) == 1;
    }
}
