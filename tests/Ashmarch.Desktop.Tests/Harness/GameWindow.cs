using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Ashmarch.Desktop.Hosting;
using Ashmarch.Desktop.Widgets;

namespace Ashmarch.Desktop.Tests;

/// <summary>
/// The real game on a virtual display of its own, played with a real mouse. An exception logged by the game fails the test.
/// </summary>
public sealed class GameWindow : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // How the window's library tells a double-click by default: the second press within this time and this many pixels.
    static readonly TimeSpan DoubleClickTime = TimeSpan.FromMilliseconds(500);
    const int DoubleClickRadius = 32;

    readonly ConcurrentQueue<string> _errors = [];
    readonly Process _xvfb;
    readonly string _display;
    readonly bool _ownsDataFolder;
    string? _reportPath;
    Process? _game;
    (Stopwatch Since, int X, int Y)? _lastPress;

    /// <param name="dataFolder">Another window's, to play a second copy of the game on it; by default a new one.</param>
    public GameWindow(string? dataFolder = null)
    {
        (DataFolder, _ownsDataFolder) =
            dataFolder is null ? (Directory.CreateTempSubdirectory("ashmarch-").FullName, true) : (dataFolder, false);
        _xvfb =
            Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x720x24 -noreset") { RedirectStandardOutput = true })!;
        _display = ":" + _xvfb.StandardOutput.ReadLine();
    }

    public static string GamePath => Path.Combine(AppContext.BaseDirectory, "Ashmarch.Desktop.dll");

    /// <summary>Empty at first; a test may put save files here before it launches the game.</summary>
    public string DataFolder { get; }

    /// <summary>What the game last reported.</summary>
    public ScreenState Screen { get; private set; } = null!;

    /// <summary>Starts the game and waits for its main menu.</summary>
    public GameWindow Launch(int seed = 1, params string[] options)
    {
        Start(seed, options);
        WaitForPanel<MainMenuPanel>();
        return this;
    }

    /// <summary>
    /// Starts a copy of the game that may not use its data folder, and so reports its screen in the folder for temporary files,
    /// and waits for it to say why.
    /// </summary>
    public GameWindow LaunchRefused(string why, params string[] options)
    {
        Start(seed: 1, options);
        WaitUntil(screen => screen.Widgets.Any(mark => mark.Name.Contains(why, StringComparison.Ordinal)), $"'{why}'");
        return this;
    }

    public void WaitUntil(Func<ScreenState, bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            if (File.Exists(_reportPath))
            {
                Screen = JsonSerializer.Deserialize<ScreenState>(File.ReadAllBytes(_reportPath), ScreenReport.Json)!;
                if (_errors.Any(line => line.StartsWith("Exception:", StringComparison.Ordinal))) Fail("The game logged an exception");
                if (condition(Screen)) return;
            }

            if (_game!.HasExited) Fail($"The game ended while waiting for {what}");
            if (waited.Elapsed > Patience) Fail($"Gave up waiting for {what}");
            Thread.Sleep(10);
        }
    }

    /// <summary>Waits until that panel is the top one.</summary>
    public void WaitForPanel<TPanel>() where TPanel : Panel =>
        WaitUntil(screen => screen.Panels.LastOrDefault() == typeof(TPanel).Name, typeof(TPanel).Name);

    /// <summary>Waits for an element with that name or text. Of several, controls come first.</summary>
    public Landmark Find(string name, int index = 0, bool enabled = false)
    {
        // The game takes a click only on what a frame showed before the click, so a report is not enough that shows an element
        // for the first time.
        WaitUntil(screen => screen.IsSettled && Match(screen) != null, $"'{name}'");
        var seen = Screen.Frame;
        WaitUntil(screen => screen.Frame > seen && screen.IsSettled && Match(screen) != null, $"'{name}' to stay");
        return Match(Screen)!;

        Landmark? Match(ScreenState screen) => screen.Widgets
            .Where(mark => mark.Name == name && (mark.IsEnabled || !enabled)).OrderByDescending(mark => mark.IsControl)
                .ElementAtOrDefault(index);
    }

    public void Hover(string name, int index = 0) => MoveTo(Find(name, index));

    /// <summary>Waits for an enabled element, clicks it and returns once the game has acted on the click.</summary>
    public void Click(string name, int index = 0, bool right = false)
    {
        MoveTo(Find(name, index, enabled: true));
        SetButton(down: true, right);
        SetButton(down: false, right);
    }

    /// <summary>Clicks where the pointer rests, even in a window that has not seen it come.</summary>
    public void ClickInPlace()
    {
        SetButton(down: true);
        SetButton(down: false);
    }

    /// <summary>Presses and lets go at once, faster than a frame, as a touchpad's tap does, and returns some frames later.</summary>
    public void Tap(string name)
    {
        MoveTo(Find(name, enabled: true));
        SendPress("click", "1");
    }

    /// <summary>Two clicks on the same spot, that many milliseconds apart, without waiting for the game between them.</summary>
    public void DoubleClick(string name, int milliseconds)
    {
        MoveTo(Find(name, enabled: true));
        SendPress("click", "--repeat", "2", "--delay", $"{milliseconds}", "1");
    }

    public void Drag(Landmark from, Landmark to)
    {
        MoveTo(from);
        SetButton(down: true);
        MoveTo(to);
        SetButton(down: false);
    }

    /// <summary>Presses, moves and lets go faster than a frame, as a flick of the mouse does, and returns some frames later.</summary>
    public void FlickDrag(Landmark from, Landmark to)
    {
        MoveTo(from);
        var (x, y) = to.Box.Center.ToPoint();
        SendPress("mousedown", "1", "mousemove", $"{x}", $"{y}", "mouseup", "1");
    }

    /// <summary>
    /// Gives the keyboard to the game's window and then to the bare screen, as another program coming forward would, and waits
    /// for the game to hear of it. The display has no window manager, so a click brings nothing forward by itself.
    /// </summary>
    public void SendToBackground()
    {
        Send("search", "--name", "^Ashmarch$", "windowfocus", "--sync", "%1");
        Thread.Sleep(300);
        Send("search", "--maxdepth", "0", "--name", "", "windowfocus", "--sync", "%1");

        // The window's library waits a moment before it believes that the focus has gone.
        Thread.Sleep(700);
    }

    public void Drag(string from, string to) => Drag(Find(from), Find(to));

    public void Type(string text) => SendAndWait("type", text);

    /// <summary>Types a gift code into the open settings and sends it.</summary>
    public void Redeem(string code)
    {
        Click("Enter a code");
        Type(code);
        Click("Use code");
    }

    /// <param name="key">Its X11 name.</param>
    public void Press(string key) => SendAndWait("key", key);

    public void PressEscape() => Press("Escape");

    /// <summary>Leaves by the button named Quit.</summary>
    /// <param name="tap">Presses and lets go faster than a frame, as a touchpad's tap does.</param>
    public void Quit(bool tap = false)
    {
        MoveTo(Find("Quit"));
        if (tap)
        {
            Send("click", "1");
        }
        else
        {
            SetButton(down: true);
            Send("mouseup", "1");
        }

        Assert.True(_game!.WaitForExit(Patience), "The game did not quit.");
        Assert.Equal(0, _game.ExitCode);
    }

    /// <summary>Closes the window as its close button does, and waits for the game to end.</summary>
    public void CloseWindow()
    {
        var search = OnDisplay("xdotool", ["search", "--pid", $"{_game!.Id}"]);
        search.RedirectStandardOutput = true;
        using var xdotool = Process.Start(search)!;
        var windows = xdotool.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        xdotool.WaitForExit();
        Assert.NotEmpty(windows);
        foreach (var window in windows) CloseRequest.Send(_display, ulong.Parse(window, CultureInfo.InvariantCulture));

        Assert.True(_game.WaitForExit(Patience), "The game did not close.");
        Assert.Equal(0, _game.ExitCode);
    }

    public void Dispose()
    {
        foreach (var process in new[] { _game, _xvfb }.OfType<Process>())
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        if (_reportPath is { } report) File.Delete(report);
        if (_ownsDataFolder) Directory.Delete(DataFolder, recursive: true);
    }

    void Start(int seed, string[] options)
    {
        var start =
            OnDisplay("dotnet", [GamePath, "--debug", "--window", "1280x720", "--seed", $"{seed}", "--data-dir", DataFolder, .. options]);
        start.RedirectStandardError = true;
        _game = Process.Start(start)!;
        _game.ErrorDataReceived += (_, line) => _errors.Enqueue(line.Data ?? "");
        _game.BeginErrorReadLine();

        // A report of an earlier copy of the game is no report of this one.
        if (_reportPath is { } earlier) File.Delete(earlier);
        _reportPath = ScreenReport.PathOfProcess(_game.Id);
        File.Delete(_reportPath);
    }

    void MoveTo(Landmark mark)
    {
        var (x, y) = mark.Box.Center.ToPoint();

        // A jump alone goes unnoticed while a button is down; the last pixel is real motion, as a mouse reports it.
        Send("mousemove", $"{x - 1}", $"{y}", "mousemove_relative", "1", "0");
        WaitUntil(screen => screen.PointerX == x && screen.PointerY == y, "the pointer to arrive");
    }

    // Each change is held until a frame has seen it, so that the test goes on only once the game has taken it.
    void SetButton(bool down, bool right = false)
    {
        if (down) AwaitSingleClick();
        Send(down ? "mousedown" : "mouseup", right ? "3" : "1");
        if (down) NotePress();
        WaitUntil(screen => screen.IsPointerDown == down, "the mouse button");
    }

    void SendPress(params string[] arguments)
    {
        AwaitSingleClick();
        Send(arguments);
        NotePress();
        WaitUntil(_ => true, "a report");
        var sentAt = Screen.Frame;
        WaitUntil(screen => screen.Frame > sentAt + 5, "the next frames");
    }

    // A press soon after another on the same spot would be the second half of a double-click, which the game keeps from what
    // the first half opened. A test's clicks are meant one by one.
    void AwaitSingleClick()
    {
        if (_lastPress is var (since, x, y) && Math.Abs(Screen.PointerX - x) <= DoubleClickRadius
            && Math.Abs(Screen.PointerY - y) <= DoubleClickRadius && since.Elapsed < DoubleClickTime)
            Thread.Sleep(DoubleClickTime - since.Elapsed + TimeSpan.FromMilliseconds(50));
    }

    void NotePress() => _lastPress = (Stopwatch.StartNew(), Screen.PointerX, Screen.PointerY);

    void SendAndWait(params string[] arguments)
    {
        Send(arguments);
        WaitUntil(_ => true, "a report");
        var sentAt = Screen.Frame;
        WaitUntil(screen => screen.Frame > sentAt + 5, "the next frames");
    }

    void Send(params string[] arguments)
    {
        using var xdotool = Process.Start(OnDisplay("xdotool", arguments))!;
        xdotool.WaitForExit();
    }

    ProcessStartInfo OnDisplay(string program, string[] arguments) =>
        new(program, arguments) { Environment = { ["DISPLAY"] = _display, ["WAYLAND_DISPLAY"] = null } };

    void Fail(string reason) => Assert.Fail($"""
        {reason}.
        Panels: {string.Join(", ", Screen?.Panels ?? [])}
        On screen: {string.Join(" | ", Screen?.Widgets.Select(mark => mark.Name) ?? [])}
        {string.Join("\n", _errors)}
        """);
}
