using System.Diagnostics;

namespace Ashmarch.Online.Tests;

/// <summary>The real server program on a free port.</summary>
sealed class ServerProcess : IDisposable
{
    const string Listening = "Now listening on: ";

    readonly string _database;
    readonly IReadOnlyDictionary<string, string> _environment;
    readonly Process _process;

    /// <param name="environment">Variables of the server's own, as whoever keeps it would set them.</param>
    /// <param name="options">Options of the server's own, likewise.</param>
    public ServerProcess(
        string database,
        string urls = "http://127.0.0.1:0",
        IReadOnlyDictionary<string, string>? environment = null,
        IReadOnlyList<string>? options = null)
    {
        _database = database;
        _environment = environment ?? new Dictionary<string, string>();
        _process = Start(["--urls", urls, .. options ?? []]);
        while (_process.StandardOutput.ReadLine() is { } line)
        {
            if (line.Split(Listening) is not [_, var address]) continue;

            Address = new Uri(address);
            return;
        }

        throw new InvalidOperationException("The server ended before it listened.");
    }

    public Uri Address { get; }

    /// <summary>Runs a command of the program on the same database, as whoever keeps the server would.</summary>
    public int Command(params string[] arguments)
    {
        using var process = Start(arguments);
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    /// <summary>Runs the program on <paramref name="database"/> until it ends by itself, as when it refuses to start.</summary>
    public static (int ExitCode, string Errors) Run(string database, params string[] arguments)
    {
        using var process = Start(database, new Dictionary<string, string>(), arguments, readErrors: true);
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, errors.Result);
    }

    Process Start(params string[] arguments) => Start(_database, _environment, arguments, readErrors: false);

    static Process Start(string database, IReadOnlyDictionary<string, string> environment, string[] arguments, bool readErrors)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Server.GameServer).Assembly.Location, .. arguments, "--sqlite", database]);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = readErrors;
        start.Environment.Remove("ASHMARCH_POSTGRES");
        foreach (var (name, value) in environment) start.Environment[name] = value;
        return Process.Start(start)!;
    }
}
