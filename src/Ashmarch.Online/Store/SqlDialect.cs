namespace Ashmarch.Online.Store;

/// <summary>The few places where the databases that the store runs on spell a thing differently.</summary>
/// <param name="GrowingKey">The type of a key column whose values grow and are never used again.</param>
/// <param name="InList">The operator that tests a value against the list parameter <c>@list</c>.</param>
/// <param name="LockForSetUp">Keeps servers that start together from setting the database up at the same time.</param>
/// <param name="LockNamed">
/// Holds the text <c>@name</c> until the transaction ends, so that no other transaction that names it runs meanwhile.
/// </param>
/// <param name="HasColumn">Counts the columns named <c>@column</c> of the table <c>@table</c>.</param>
public sealed record SqlDialect(string GrowingKey, string InList, string? LockForSetUp, string? LockNamed, string HasColumn)
{
    // A SQLite transaction holds the whole file already.
    public static SqlDialect Sqlite { get; } = new(
        "INTEGER PRIMARY KEY AUTOINCREMENT",
        "IN @list",
        LockForSetUp: null,
        LockNamed: null,
        "SELECT COUNT(*) FROM pragma_table_info(@table) WHERE name = @column");

    // Named locks are kept apart from the set-up's by their two keys.
    public static SqlDialect PostgreSql { get; } = new(
        "BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY",
        "= ANY(@list)",
        "SELECT pg_advisory_xact_lock(1)",
        "SELECT pg_advisory_xact_lock(2, hashtext(@name))",
        """
        SELECT COUNT(*) FROM information_schema.columns
        WHERE table_schema = current_schema() AND table_name = @table AND column_name = @column
        """);
}
