namespace Ashmarch.Online.Store;

/// <summary>The few places where the databases that the store runs on spell a thing differently.</summary>
/// <param name="GrowingKey">The type of a key column whose values grow and are never used again.</param>
/// <param name="InList">The operator that tests a value against the list parameter <c>@list</c>.</param>
/// <param name="LockForSetUp">Keeps servers that start together from setting the database up at the same time.</param>
public sealed record SqlDialect(string GrowingKey, string InList, string? LockForSetUp)
{
    // A SQLite transaction holds the whole file already.
    public static SqlDialect Sqlite { get; } = new("INTEGER PRIMARY KEY AUTOINCREMENT", "IN @list", LockForSetUp: null);

    public static SqlDialect PostgreSql { get; } =
        new("BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY", "= ANY(@list)", "SELECT pg_advisory_xact_lock(1)");
}
