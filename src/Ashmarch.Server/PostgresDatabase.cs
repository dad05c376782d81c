using Ashmarch.Online.Store;
using Npgsql;

namespace Ashmarch.Server;

/// <summary>Lives with the server, so that the game ships without a PostgreSQL driver.</summary>
public static class PostgresDatabase
{
    public static Database Open(string connectionString)
    {
        var source = NpgsqlDataSource.Create(connectionString);
        return new Database(source.CreateConnection, SqlDialect.PostgreSql, source.Dispose);
    }
}
