/*
 * Starts the desktop game from its command line: the parsed options go to Play, which runs inside
 * Display.Use. Play starts reading content and pictures in the background, then takes hold of the
 * data folder; a refusal leads to a notice window, otherwise the online services, the environment
 * and the player window follow. The using declarations are disposed in reverse order, so the
 * window goes first and the hold on the folder last.
 */
using System.CommandLine;
using Ashmarch.Desktop.Hosting;
using Ashmarch.Online;

var command = new RootCommand("Ashmarch, a fantasy auto-battler.")
{
    LaunchOptions.DataDir,
    LaunchOptions.Seed,
    LaunchOptions.Window,
    LaunchOptions.Debug,
    LaunchOptions.Server,
    LaunchOptions.CommunityLink,
};
command.SetAction(options => Display.Use(() => Play(options)));
return command.Parse(args).Invoke();

static void Play(ParseResult options)
{
    // The content and the first pictures are read while the window opens.
    var art = new ArtLibrary();
    // Handed on without being awaited: PlayerWindow waits for it in LoadContent, and a failed load
    // throws there.
    var content = Task.Run(() => ContentSource.Shipped.Load());
    _ = Task.Run(() =>
    {
        foreach (var key in art.KeysIn("title").Concat(art.KeysIn("skin")).Concat(art.KeysIn("ui"))) art[key].Prepare();
    });

    var folder = options.GetRequiredValue(LaunchOptions.DataDir).FullName;
    var debug = options.GetValue(LaunchOptions.Debug);
    var report = debug ? ScreenReport.OfProcess(Environment.ProcessId) : null;

    // Before anything reads or writes the folder: the account, the run, the store and the analytics all live there.
    using var hold = FolderHold.Take(folder);
    if (hold.Refusal is { } refusal)
    {
        using var notice = new NoticeWindow(art, options.GetValue(LaunchOptions.Window), refusal, report);
        notice.Run();
        return;
    }

    using var online = OnlineServices.Open(folder, options.GetValue(LaunchOptions.Server));
    var environment = CreateEnvironment(options, folder) with { Online = online };
    using var window = new PlayerWindow(art, options.GetValue(LaunchOptions.Window), content, environment, report);
    window.Run();
}

static GameEnvironment CreateEnvironment(ParseResult options, string folder)
{
    var log = new Log { SurvivesExceptions = true };
    // Ordinary messages stay off the error stream. TrimEnd drops the line break that an empty
    // stack trace would leave.
    log.MessageReceived += (condition, stackTrace, kind) =>
    {
        if (kind != LogKind.Message) Console.Error.WriteLine($"{kind}: {condition}\n{stackTrace}".TrimEnd());
    };

    // Not yet complete: Play adds Online, and PlayerWindow adds Sound and Application.
    return new GameEnvironment
    {
        Random = new RandomSource(options.GetValue(LaunchOptions.Seed) ?? Random.Shared.Next()),
        Log = log,
        Files = new DiskFileStore(folder),
        Analytics = new FileAnalytics(Path.Combine(folder, "analytics.jsonl"), TimeProvider.System),
        CommunityLink = options.GetValue(LaunchOptions.CommunityLink),
        DebugModeOn = options.GetValue(LaunchOptions.Debug),
    };
}
