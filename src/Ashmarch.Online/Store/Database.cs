using System.Data.Common;
using System.Runtime.CompilerServices;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Ashmarch.Online.Store;

/// <summary>Runs parameterised statements, each on a pooled connection of its own.</summary>
public sealed class Database(Func<DbConnection> connect, SqlDialect dialect, Action? close = null) : IDisposable
{
    /// <summary>How long a change waits for the changes before it, before the store is called too busy.</summary>
    static readonly TimeSpan WriterPatience = TimeSpan.FromSeconds(5);

    // SQLite lets one connection write at a time and makes the others poll for their turn, so that under load a writer
    // could lose every round for as long as it waits. Taking turns here first keeps this process's writers from meeting there.
    SemaphoreSlim? _writers;

    public SqlDialect Dialect => dialect;

    /// <param name="busySeconds">How long a statement waits while another process holds the file.</param>
    public static Database OpenSqlite(string path, int busySeconds = 10)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var settings = new SqliteConnectionStringBuilder { DataSource = path, DefaultTimeout = busySeconds }.ToString();
        var database = new Database(
            () => new SqliteConnection(settings), SqlDialect.Sqlite, () => SqliteConnection.ClearPool(new(settings)))
        {
            _writers = new SemaphoreSlim(1),
        };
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
        using var turn = await TakeWritersTurnAsync();
        await using var connection = connect();
        return await connection.ExecuteAsync(sql, parameters);
    }

    /// <summary>A change that answers with rows, such as the values that it wrote.</summary>
    internal async Task<List<T>> ChangeAsync<T>(string sql, object parameters)
    {
        using var turn = await TakeWritersTurnAsync();
        await using var connection = connect();
        return (await connection.QueryAsync<T>(sql, parameters)).AsList();
    }

    internal async Task<List<T>> QueryAsync<T>(string sql, object parameters)
    {
        await using var connection = connect();
        return (await connection.QueryAsync<T>(sql, parameters)).AsList();
    }

    /// <summary>The rows one by one, as the database hands them over, so that they need not all be held at once.</summary>
    internal async IAsyncEnumerable<T> StreamAsync<T>(string sql, object parameters, [EnumeratorCancellation] CancellationToken cancel = default)
    {
        await using var connection = connect();
        await connection.OpenAsync(cancel);
        await foreach (var row in connection.QueryUnbufferedAsync<T>(sql, parameters).WithCancellation(cancel)) yield return row;
    }

    internal async Task<T?> FindAsync<T>(string sql, object parameters) where T : class =>
        (await QueryAsync<T>(sql, parameters)).SingleOrDefault();

    /// <summary>
    /// Runs <paramref name="work"/> in one transaction, while no other one that holds <paramref name="name"/> runs, so that what
    /// it reads is still so when it writes.
    /// </summary>
    internal async Task<T> HoldingAsync<T>(string name, Func<DbConnection, DbTransaction, Task<T>> work)
    {
        using var turn = await TakeWritersTurnAsync();
        await using var connection = connect();
        await connection.OpenAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        if (dialect.LockNamed is { } takeLock) await connection.ExecuteAsync(takeLock, new { name }, transaction);
        var result = await work(connection, transaction);
        await transaction.CommitAsync();
        return result;
    }

    /// <summary>Makes a change and takes it back, to learn whether the database takes changes at all.</summary>
    internal async Task TryChangeAsync(string sql)
    {
        using var turn = await TakeWritersTurnAsync();
        await using var connection = connect();
        await connection.OpenAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        await connection.ExecuteAsync(sql, transaction: transaction);
        await transaction.RollbackAsync();
    }

    /// <summary>Runs <paramref name="work"/> in one transaction, while no other set-up runs.</summary>
    internal async Task SetUpAsync(Func<DbConnection, DbTransaction, Task> work)
    {
        using var turn = await TakeWritersTurnAsync();
        await using var connection = connect();
        await connection.OpenAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        if (dialect.LockForSetUp is { } takeLock) await connection.ExecuteAsync(takeLock, transaction: transaction);
        await work(connection, transaction);
        await transaction.CommitAsync();
    }

    /// <exception cref="TimeoutException">The store is too busy to take the change now.</exception>
    async Task<Turn> TakeWritersTurnAsync()
    {
        if (_writers is null) return default;
        if (!await _writers.WaitAsync(WriterPatience)) throw new TimeoutException("The store is too busy to take a change now.");

        return new Turn(_writers);
    }

    readonly struct Turn(SemaphoreSlim? writers) : IDisposable
    {
        public void Dispose() => writers?.Release();
    }
}
