using System.Data.Common;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Dapper;

namespace Ashmarch.Online.Store;

public sealed class SqlBoards(Database database) : IBoardStore
{
    const string Select = "SELECT id, user_id AS UserId, username, score, uploaded_at AS UploadedAt, data FROM records";

    const string Insert = """
        INSERT INTO records (board, user_id, username, score, uploaded_at, data)
        VALUES (@board, @UserId, @Username, @Score, @uploadedAt, @data)
        """;

    public Task PushAsync(string board, JsonObject record) => PushAsync(board, record, uploadedAt: null);

    /// <param name="uploadedAt">The time that the record is stamped with in place of its own, in whole seconds.</param>
    public Task PushAsync(string board, JsonObject record, long? uploadedAt) => BoardRecord.TryParse(record, out var parsed)
        ? database.ExecuteAsync(Insert, Columns(board, parsed, uploadedAt ?? parsed.Timestamp))
        : Task.FromException(new ArgumentException("Not a league record.", nameof(record)));

    /// <summary>
    /// Deletes the uploads of <paramref name="userId"/> on <paramref name="board"/> beyond its <paramref name="most"/> best. The
    /// newest comes first whatever its score, since it stays in the readers' windows the longest: once the better ones are too
    /// old, it still stands for the player. Then those uploaded after <paramref name="since"/> count before older ones, which no
    /// reader's window takes any more.
    /// </summary>
    public Task KeepBestAsync(string board, string userId, int most, long since) => database.ExecuteAsync(
        """
        DELETE FROM records
        WHERE board = @board AND user_id = @userId AND uploaded_at IS NOT NULL AND id NOT IN (
            SELECT id FROM records
            WHERE board = @board AND user_id = @userId AND uploaded_at IS NOT NULL
            ORDER BY
                CASE
                    WHEN id = (SELECT MAX(id) FROM records WHERE board = @board AND user_id = @userId AND uploaded_at IS NOT NULL) THEN 0
                    WHEN uploaded_at > @since THEN 1
                    ELSE 2
                END,
                score DESC, id DESC
            LIMIT @most)
        """,
        new { board, userId, most, since });

    /// <summary>Stores many records in one transaction.</summary>
    public Task ImportAsync(string board, IEnumerable<BoardRecord> records) => database.SetUpAsync((connection, transaction) =>
        connection.ExecuteAsync(Insert, records.Select(record => Columns(board, record, record.Timestamp)), transaction));

    public async Task<IReadOnlyList<BoardEntry>> GetPageAsync(string board, BoardQuery query) =>
        await ReadPageAsync(board, query).Select(record => record.ToEntry(houseTimestamp: query.Until)).ToListAsync();

    public async Task<IReadOnlyList<BoardEntry>> GetUserRecordsAsync(string board, string userId) =>
        await ReadUserRecordsAsync(board, userId).Select(record => record.ToEntry(houseTimestamp: 0)).ToListAsync();

    /// <summary>The records of <see cref="GetPageAsync"/> as they are stored, one by one.</summary>
    public IAsyncEnumerable<StoredRecord> ReadPageAsync(string board, BoardQuery query)
    {
        var count = Math.Clamp(query.Count, 0, BoardQuery.MaxCount);
        var (behind, order) = query.LowestFirst ? (">", "ASC") : ("<", "DESC");
        return database.StreamAsync<StoredRecord>(
            $"""
            {Select}
            WHERE board = @board AND (uploaded_at IS NULL OR (uploaded_at > @Since AND uploaded_at <= @Until))
                {(query.After is null ? "" : $"AND (score, id) {behind} (@Score, @Key)")}
            ORDER BY score {order}, id {order}
            LIMIT @count
            """,
            new { board, query.Since, query.Until, query.After?.Score, query.After?.Key, count });
    }

    /// <summary>The records of <see cref="GetUserRecordsAsync"/> as they are stored, one by one.</summary>
    public IAsyncEnumerable<StoredRecord> ReadUserRecordsAsync(string board, string userId) => database.StreamAsync<StoredRecord>(
        $"{Select} WHERE board = @board AND user_id = @userId ORDER BY score DESC, id DESC LIMIT @count",
        new { board, userId, count = BoardQuery.MaxCount });

    public async Task<IReadOnlyList<long>> FindRemovedAsync(string board, IReadOnlyList<long> keys) =>
    [
        .. keys.Except(await database.QueryAsync<long>(
            $"SELECT id FROM records WHERE id {database.Dialect.InList} AND board = @board", new { board, list = keys.ToArray() })),
    ];

    /// <summary>
    /// Makes the teams in the files of <paramref name="folder"/> the house teams. Reading them takes longer than all else that
    /// opening a store does, so they are read only when the files, the code or the stored teams have changed since last time.
    /// </summary>
    public Task SetHouseTeamsFromAsync(string folder) => database.SetUpAsync(async (connection, transaction) =>
    {
        var files = $"{HouseTeamFiles.Fingerprint(folder)}/{typeof(SqlBoards).Module.ModuleVersionId:N}";
        var last = await connection.ExecuteScalarAsync<string>("SELECT fingerprint FROM house_team_sources", transaction: transaction);
        if (last == $"{files} {await FingerprintHouseTeamsAsync(connection, transaction)}") return;

        await ReplaceHouseTeamsAsync(connection, transaction, HouseTeamFiles.Load(folder));
        await connection.ExecuteAsync("DELETE FROM house_team_sources", transaction: transaction);
        await connection.ExecuteAsync(
            "INSERT INTO house_team_sources (fingerprint) VALUES (@fingerprint)",
            new { fingerprint = $"{files} {await FingerprintHouseTeamsAsync(connection, transaction)}" },
            transaction);
    });

    /// <summary>Makes <paramref name="teams"/> the house teams. One that stays keeps its key, so no listener sees it go.</summary>
    public Task SetHouseTeamsAsync(IReadOnlyList<HouseTeam> teams) =>
        database.SetUpAsync((connection, transaction) => ReplaceHouseTeamsAsync(connection, transaction, teams));

    static async Task ReplaceHouseTeamsAsync(DbConnection connection, DbTransaction transaction, IReadOnlyList<HouseTeam> teams)
    {
        var stored = await connection.QueryAsync<string>("SELECT user_id FROM records WHERE uploaded_at IS NULL", transaction: transaction);
        await connection.ExecuteAsync(
            "DELETE FROM records WHERE uploaded_at IS NULL AND user_id = @userId",
            stored.Except(teams.Select(team => team.UserId)).Select(userId => new { userId }),
            transaction);
        await connection.ExecuteAsync(
            $"{Insert} ON CONFLICT (user_id) WHERE uploaded_at IS NULL DO UPDATE SET score = excluded.score, data = excluded.data",
            teams.Select(team => Columns(team.Board, team.ToRecord(timestamp: 0), uploadedAt: null)),
            transaction);
    }

    /// <summary>Changes with any change to the stored house teams, whoever made it.</summary>
    static async Task<string> FingerprintHouseTeamsAsync(DbConnection connection, DbTransaction transaction)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        await using var rows = await connection.ExecuteReaderAsync(
            "SELECT id, board, user_id, username, score, data FROM records WHERE uploaded_at IS NULL ORDER BY user_id",
            transaction: transaction);
        while (await rows.ReadAsync())
        {
            for (var column = 0; column < rows.FieldCount; column++)
            {
                // Each value goes in after its length, so that no two different rows hash alike.
                var value = rows.IsDBNull(column)
                    ? null
                    : Encoding.UTF8.GetBytes(Convert.ToString(rows.GetValue(column), CultureInfo.InvariantCulture)!);
                hash.AppendData(BitConverter.GetBytes(value?.Length ?? -1));
                hash.AppendData(value ?? []);
            }
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }

    static object Columns(string board, BoardRecord record, long? uploadedAt) =>
        new { board, record.UserId, record.Username, record.Score, uploadedAt, data = record.Data?.ToJsonString() };
}

/// <summary>A record as it lies in the store, its team snapshot still the JSON text that was stored.</summary>
public sealed class StoredRecord
{
    public long Id { get; init; }
    public string UserId { get; init; } = "";
    public string? Username { get; init; }
    public long Score { get; init; }

    /// <summary>Null for a house team, which is inside every time window.</summary>
    public long? UploadedAt { get; init; }

    public string? Data { get; init; }

    public BoardPosition Position => new(Score, Id);

    /// <param name="houseTimestamp">What a house team gives as its timestamp.</param>
    public BoardEntry ToEntry(long houseTimestamp)
    {
        var record = new BoardRecord(UserId, Username, Score, UploadedAt ?? houseTimestamp, Data: null).ToJson();
        record[BoardRecord.DataKey] = Data is null ? null : JsonNode.Parse(Data);
        return new(Position, record);
    }
}
