/*
 * Opens the game's database, brings its tables up to date and hands out one object for each kind
 * of data, all working on the same Database. OpenAsync is the only way in: it runs the whole
 * set-up through one SetUpAsync call and builds the store only once that has succeeded. The set-up
 * runs at every opening, so each step must leave a database that is already up to date as it is.
 * Its steps depend on their order: tables, then missing columns, then the values in them, then the
 * index over those values.
 */
using System.Data.Common;
using Dapper;

namespace Ashmarch.Online.Store;

/// <summary>Boards, profiles, gift codes and players in one database. It checks no rights: whoever exposes it must.</summary>
public sealed class SqlStore : IDisposable
{
    readonly Database _database;

    /// <summary>
    /// Private, so that no store exists over a database whose set-up has not run.
    /// </summary>
    SqlStore(Database database)
    {
        _database = database;
        Boards = new(database);
        Profiles = new(database);
        GiftCodes = new(database);
        Players = new(database);
        SignedOutPushes = new(database);
    }

    public SqlBoards Boards { get; }
    public SqlProfiles Profiles { get; }
    public SqlGiftCodes GiftCodes { get; }
    public SqlPlayers Players { get; }
    public SqlSignedOutPushes SignedOutPushes { get; }

    /// <summary>Creates whatever tables are missing. The store owns <paramref name="database"/> from here on.</summary>
    public static async Task<SqlStore> OpenAsync(Database database)
    {
        try
        {
            // All steps share this connection and transaction. A command added here must be given
            // the transaction too.
            await database.SetUpAsync(async (connection, transaction) =>
            {
                // CREATE TABLE IF NOT EXISTS passes over a table that exists, even one that lacks
                // newer columns, which is why the next step adds them.
                await connection.ExecuteAsync(Schema(database.Dialect), transaction: transaction);
                await AddMissingColumnsAsync(connection, transaction, database.Dialect);
                // The keys of an earlier rule folded small i with l, and stay in their column unread.
                await connection.ExecuteAsync("DROP INDEX IF EXISTS players_by_key", transaction: transaction);
                // Needs the name_look column from the step before. It leaves the look null for all
                // but one of the players whose names look alike, and a unique index accepts any
                // number of nulls, so the index below can be built.
                await SqlPlayers.GiveNamesTheirLookAsync(connection, transaction);
                // Kept out of Schema because that runs before an older players table has its
                // name_look column, and the index would fail there.
                await connection.ExecuteAsync(
                    "CREATE UNIQUE INDEX IF NOT EXISTS players_by_look ON players (name_look)", transaction: transaction);
            });
            return new SqlStore(database);
        }
        catch
        {
            // The database was handed over with the call and the caller gets no store to dispose
            // of, so it is released here before the error goes on.
            database.Dispose();
            throw;
        }
    }

    public void Dispose() => _database.Dispose();

    /// <summary>Writes a row and takes it back, so that a store that cannot be written fails now as every change would.</summary>
    public Task CheckWritableAsync() => _database.TryChangeAsync("INSERT INTO house_team_sources (fingerprint) VALUES ('')");

    /// <summary>Brings the tables of a database that an earlier server made up to the columns of <see cref="Schema"/>.</summary>
    static async Task AddMissingColumnsAsync(DbConnection connection, DbTransaction transaction, SqlDialect dialect)
    {
        (string Table, string Column, string Type)[] added =
        [
            ("profiles", "version", "BIGINT NOT NULL DEFAULT 1"),
            ("players", "name_look", "TEXT"),
        ];
        // Existing profiles get version 1, since 0 stands for no profile. The look has no default
        // and may be null, because it is computed in C# and filled in afterwards.
        foreach (var (table, column, type) in added)
        {
            // Adding a column that exists would be an error, so it is counted first. Table and
            // column names cannot be parameters in ALTER TABLE, so they are put into the text,
            // from the fixed list above.
            if (await connection.ExecuteScalarAsync<long>(dialect.HasColumn, new { table, column }, transaction) == 0)
                await connection.ExecuteAsync($"ALTER TABLE {table} ADD COLUMN {column} {type}", transaction: transaction);
        }
    }

    /// <summary>
    /// Only the type of the growing key differs by dialect; the rest must be SQL that both
    /// databases accept. A column added to an existing table here also needs an entry in
    /// AddMissingColumnsAsync, or older databases will lack it.
    /// </summary>
    static string Schema(SqlDialect dialect) => $"""
        CREATE TABLE IF NOT EXISTS records (
            id          {dialect.GrowingKey},
            board       TEXT NOT NULL,
            user_id     TEXT NOT NULL,
            username    TEXT,
            score       BIGINT NOT NULL,
            uploaded_at BIGINT, -- null for a house team, which is inside every time window
            data        TEXT
        );
        CREATE INDEX IF NOT EXISTS records_by_rank ON records (board, score, id, uploaded_at);
        CREATE INDEX IF NOT EXISTS records_by_user ON records (board, user_id, score, id);
        CREATE UNIQUE INDEX IF NOT EXISTS house_teams ON records (user_id) WHERE uploaded_at IS NULL;

        -- Of the files that the house teams were last read from and of the rows that they made: unchanged files need no reading.
        CREATE TABLE IF NOT EXISTS house_team_sources (
            fingerprint TEXT NOT NULL
        );

        CREATE TABLE IF NOT EXISTS profiles (
            user_id  TEXT PRIMARY KEY,
            document TEXT NOT NULL,
            version  BIGINT NOT NULL DEFAULT 1 -- one more with each write
        );

        CREATE TABLE IF NOT EXISTS gift_codes (
            code               TEXT PRIMARY KEY,
            personal           BOOLEAN NOT NULL,
            skarth_coins       INTEGER NOT NULL,
            blood_coins        INTEGER NOT NULL,
            arcane_coins       INTEGER NOT NULL,
            arena_cosmetic_id  INTEGER NOT NULL,
            banner_cosmetic_id INTEGER NOT NULL,
            used               BOOLEAN NOT NULL
        );

        CREATE TABLE IF NOT EXISTS players (
            id            TEXT PRIMARY KEY,
            name          TEXT NOT NULL,
            name_look     TEXT, -- the name as it looks; null for a player who registered a look-alike before looks were kept
            password_hash TEXT NOT NULL
        );
        CREATE UNIQUE INDEX IF NOT EXISTS players_by_name ON players (lower(name));

        CREATE TABLE IF NOT EXISTS tokens (
            hash       TEXT PRIMARY KEY,
            player_id  TEXT NOT NULL REFERENCES players (id) ON DELETE CASCADE,
            expires_at BIGINT NOT NULL
        );
        CREATE INDEX IF NOT EXISTS tokens_by_expiry ON tokens (expires_at);

        CREATE TABLE IF NOT EXISTS signed_out_pushes (
            board     TEXT NOT NULL,
            sender    TEXT NOT NULL, -- the address, as the rate limits count it
            pushed_at BIGINT NOT NULL
        );
        CREATE INDEX IF NOT EXISTS signed_out_pushes_by_sender ON signed_out_pushes (board, sender);
        CREATE INDEX IF NOT EXISTS signed_out_pushes_by_age ON signed_out_pushes (pushed_at);
        """;
}
