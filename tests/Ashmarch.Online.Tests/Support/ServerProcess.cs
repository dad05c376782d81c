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

    Process Start(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Server.GameServer).Assembly.Location, .. arguments, "--sqlite", _database]);
        start.RedirectStandardOutput = true;
        start.Environment.Remove("ASHMARCH_POSTGRES");
        foreach (var (name, value) in _environment) start.Environment[name] = value;
        return Process.Start(start)!;
    }
}
