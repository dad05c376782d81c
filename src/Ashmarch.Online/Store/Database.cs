using System.Data.Common;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Ashmarch.Online.Store;

/// <summary>Runs parameterised statements, each on a pooled connection of its own.</summary>
public sealed class Database(Func<DbConnection> connect, SqlDialect dialect, Action? close = null) : IDisposable
{
    public SqlDialect Dialect => dialect;

    public static Database OpenSqlite(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var settings = new SqliteConnectionStringBuilder { DataSource = path, DefaultTimeout = 10 }.ToString();
        var database = new Database(
            () => new SqliteConnection(settings), SqlDialect.Sqlite, () => SqliteConnection.ClearPool(new(settings)));
        try
        {
            // With a write-ahead log, readers do not wait for a writer.
            using var connection = new SqliteConnection(settings);
            connection.Execute("PRAGMA journal_mode = WAL");
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    public void Dispose() => close?.Invoke();

    /// <returns>The number of rows changed.</returns>
    internal async Task<int> ExecuteAsync(string sql, object parameters)
    {
        await using var connection = connect();
        return await connection.ExecuteAsync(sql, parameters);
    }

    internal async Task<List<T>> QueryAsync<T>(string sql, object parameters)
    {
        await using var connection = connect();
        return (await connection.QueryAsync<T>(sql, parameters)).AsList();
    }

    internal async Task<T?> FindAsync<T>(string sql, object parameters) where T : class =>
        (await QueryAsync<T>(sql, parameters)).SingleOrDefault();

    /// <summary>Runs <paramref name="work"/> in one transaction, while no other set-up runs.</summary>
    internal async Task SetUpAsync(Func<DbConnection, DbTransaction, Task> work)
    {
        await using var connection = connect();
        await connection.OpenAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        if (dialect.LockForSetUp is { } takeLock) await connection.ExecuteAsync(takeLock, transaction: transaction);
        await work(connection, transaction);
        await transaction.CommitAsync();
    }
}
