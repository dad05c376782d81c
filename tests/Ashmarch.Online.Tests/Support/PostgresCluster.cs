/*
 * Runs a throwaway PostgreSQL server for the tests that ask for one. The first CreateDatabase sets
 * off Start, which lays out a data folder with initdb and starts the server on it; later calls
 * only add databases. Dispose stops the server and deletes the folder. PostgresDataAttribute hands
 * theories their PostgreSQL case and takes its skip reason from here.
 */
using System.Diagnostics;
using Npgsql;

namespace Ashmarch.Online.Tests;

/// <summary>A PostgreSQL of the tests' own, in a temporary folder and reachable only through a socket in it.</summary>
public sealed class PostgresCluster : IDisposable
{
    public const string WhatToInstall = "PostgreSQL is not installed (Debian: apt-get install postgresql).";

    /// <summary>
    /// Lazy, so a run that needs no PostgreSQL starts none.
    /// </summary>
    readonly Lazy<string> _folder = new(Start);
    int _databases;

    static string? Programs { get; } = Directory.Exists("/usr/lib/postgresql")
        ? Directory.GetDirectories("/usr/lib/postgresql").Select(version => $"{version}/bin").Order()
            .LastOrDefault(bin => File.Exists($"{bin}/initdb"))
        : null;

    /// <summary>
    /// In CI a missing PostgreSQL gives no reason to skip, so the cases run and fail in Run with
    /// the same message.
    /// </summary>
    public static string? SkipReason => Programs is null && Environment.GetEnvironmentVariable("CI") != "true" ? WhatToInstall : null;

    /// <returns>The connection string of a new, empty database.</returns>
    public string CreateDatabase()
    {
        // Counted atomically, so callers on different threads get different names.
        var name = $"test{Interlocked.Increment(ref _databases)}";
        var server = $"Host={_folder.Value};Username=postgres;Maximum Pool Size=10";
        using var source = NpgsqlDataSource.Create(server);
        using var create = source.CreateCommand($"CREATE DATABASE {name}");
        create.ExecuteNonQuery();
        return $"{server};Database={name}";
    }

    public void Dispose()
    {
        // Reading the value here would start a server just to stop it.
        if (!_folder.IsValueCreated) return;

        Run("pg_ctl", "stop", "--pgdata", _folder.Value, "--mode", "immediate");
        Directory.Delete(_folder.Value, recursive: true);
    }

    static string Start()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"ashmarch-pg-{Guid.NewGuid():N}");
        Run("initdb", "--pgdata", folder, "--auth", "trust", "--username", "postgres", "--encoding", "UTF8", "--no-locale", "--no-sync");
        // The empty -h turns off TCP and -k puts the socket in the folder, which CreateDatabase
        // then gives as its host. -F skips fsync, as nothing here has to outlast a crash.
        Run("pg_ctl", "start", "--pgdata", folder, "--log", $"{folder}/log", "--options", $"-F -h '' -k {folder}");
        return folder;
    }

    static void Run(string program, params string[] arguments)
    {
        var path = $"{Programs ?? throw new InvalidOperationException(WhatToInstall)}/{program}";

        // PostgreSQL refuses to run as root.
        var start = Environment.IsPrivilegedProcess
            ? new ProcessStartInfo("/usr/sbin/runuser", ["-u", "postgres", "--", path, .. arguments])
            : new ProcessStartInfo(path, arguments);
        // The postgres user may not be allowed into the current folder.
        start.WorkingDirectory = Path.GetTempPath();
        start.RedirectStandardOutput = start.RedirectStandardError = true;

        using var process = Process.Start(start)!;
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} failed: {process.StandardError.ReadToEnd()}");
    }
}

public enum Engine
{
    Sqlite,
    PostgreSql,
}

/// <summary>The PostgreSQL case of a theory. Where that is not installed it is skipped, except in CI.</summary>
sealed class PostgresDataAttribute : Xunit.Sdk.DataAttribute
{
    public PostgresDataAttribute() => Skip = PostgresCluster.SkipReason;

    public override IEnumerable<object[]> GetData(System.Reflection.MethodInfo testMethod) => [[Engine.PostgreSql]];
}
