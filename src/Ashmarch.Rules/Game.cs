namespace Ashmarch.Rules;

/// <summary>
/// The whole game, without a window. It holds the content and the outside services, and one <see cref="Scene"/>
/// at a time: every return to the menu builds a new one.
/// </summary>
public sealed class Game
{
    public const string Version = "1.0";

    // After a stall the game drops time rather than racing to catch up.
    const float LongestFrame = 0.1f;

    float _stepsOwed;
    bool _reloadRequested;

    public Game(GameContent content, GameEnvironment environment)
    {
        Content = content;
        Environment = environment;
        Random = environment.Random;
        SaveManager = new SaveManager(environment.Files, Notices.Enqueue, environment.Log, WithdrawNotice);
        Log.MessageReceived += new ExceptionReporter(environment.Analytics).LogCallback;
        LoadScene();
    }

    public event Action<Scene>? SceneLoaded;

    /// <summary>A notice that no longer holds, such as a failed save once a save has succeeded, to be taken off the screen.</summary>
    public event Action<string>? NoticeWithdrawn;

    public GameContent Content { get; }

    public GameEnvironment Environment { get; }

    /// <summary>The one source of chance for the rules. Looks draw from their own.</summary>
    public RandomSource Random { get; }

    public Log Log => Environment.Log;

    public SaveManager SaveManager { get; }

    /// <summary>Messages that the player has yet to be shown, such as a failed save.</summary>
    public Queue<string> Notices { get; } = [];

    /// <summary>
    /// The player whose cloud copy another device wrote after this one read it, and who has not loaded it yet. It outlasts the
    /// scene, so that a return to the menu does not write over that copy unseen.
    /// </summary>
    internal string? CloudChangedElsewhereFor { get; set; }

    public Scene Scene { get; private set; } = null!;

    /// <summary>The scene's game time with the part of a step that is still owed, so that animations run smoothly at any speed.</summary>
    public double ShownTime => (Scene.Clock.Steps + (double)_stepsOwed) / Clock.StepsPerSecond;

    /// <summary>Runs as many steps as the game speed fits into the real time that has passed.</summary>
    public void Advance(float realSeconds)
    {
        ReloadIfRequested();
        _stepsOwed += Math.Min(realSeconds, LongestFrame) * Scene.Clock.TimeScale * Clock.StepsPerSecond;
        for (; _stepsOwed >= 1f; _stepsOwed--) Step();
    }

    public void Step()
    {
        ReloadIfRequested();
        Scene.Step();
    }

    /// <summary>Returns to the main menu before the next step, so the operation that asks for it can finish.</summary>
    public void ReloadScene() => _reloadRequested = true;

    /// <summary>Takes back a notice, whether it has been shown yet or not.</summary>
    public void WithdrawNotice(string text)
    {
        var kept = Notices.Where(notice => notice != text).ToArray();
        Notices.Clear();
        foreach (var notice in kept) Notices.Enqueue(notice);
        NoticeWithdrawn?.Invoke(text);
    }

    void ReloadIfRequested()
    {
        if (_reloadRequested) LoadScene();
    }

    void LoadScene()
    {
        _reloadRequested = false;
        Scene = new Scene(this);
        Scene.Start();
        SceneLoaded?.Invoke(Scene);
    }
}
