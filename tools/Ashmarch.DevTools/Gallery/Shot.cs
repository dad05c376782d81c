using System.Diagnostics;

namespace Ashmarch.DevTools.Gallery;

/// <summary>A first-run game on the main menu, for a script to bring into the state it wants pictured.</summary>
sealed class Shot : IDisposable
{
    readonly Studio _studio;
    readonly string? _path;
    Vector2 _pointer = new(-100);

    /// <param name="path">Where its pictures go, without the extension; none are kept without it.</param>
    public Shot(Studio studio, string? path = null)
    {
        (_studio, _path) = (studio, path);
        Game = new Game(ContentSource.Shipped.Load(), new GameEnvironment { Random = new RandomSource(seed: 1) });
        Screens = studio.Show(Game);
    }

    public Game Game { get; }

    public Scene Scene => Game.Scene;

    public ScreenHost Screens { get; }

    /// <summary>What is wrong with the texts of the pictures saved so far.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>The kinds of panel that were on top in them.</summary>
    public HashSet<Type> Pictured { get; } = [];

    public bool AwaitsFrames { get; init; }

    public TimeSpan LongestFrame { get; private set; }

    /// <summary>Lets the game run. Only every few steps are drawn, which is enough to keep animations going.</summary>
    public void Play(float seconds)
    {
        const int stepsPerFrame = 4;
        for (var step = 1; step <= seconds * Clock.StepsPerSecond; step++)
        {
            Game.Step();
            if (step % stepsPerFrame == 0) DrawFrame(stepsPerFrame * Clock.DeltaTime);
        }
    }

    public void DrawFrame(float seconds = Clock.DeltaTime)
    {
        var start = Stopwatch.GetTimestamp();
        _studio.DrawFrame(Screens, seconds);
        if (Stopwatch.GetElapsedTime(start) is var took && took > LongestFrame) LongestFrame = took;

        // Frames left in the device's queue would be charged to whichever later one has to wait for them.
        if (AwaitsFrames) _studio.AwaitFrame();
    }

    /// <summary>Draws until fades are over and tooltips are out. The game stands still meanwhile.</summary>
    public void Settle()
    {
        const float frameSeconds = 0.11f;
        for (var frames = 0; frames < 3 || !Screens.IsSettled; frames++) DrawFrame(frameSeconds);
    }

    /// <summary>Rests the pointer on the element with that name or caption.</summary>
    public void Hover(string name) => Hover(Find(name));

    public void Hover(Vector2 position) => Screens.Point(new Pointer(_pointer = position));

    public void Click(string name) => Click(Find(name));

    /// <summary>Clicks, and takes the pointer away.</summary>
    public void Click(Vector2 position)
    {
        Screens.Point(new Pointer(position, IsDown: true));
        Hover(position);
        Hover(new Vector2(-100));
    }

    /// <summary>Picks an element up and holds it over another.</summary>
    public void DragOver(string from, string to)
    {
        var (start, end) = (Find(from), Find(to));
        Screens.Point(new Pointer(start, IsDown: true));
        Screens.Point(new Pointer(_pointer = end, IsDown: true));
    }

    /// <summary>Turns the wheel where the pointer rests; a positive count scrolls down.</summary>
    public void ScrollDown(int notches) => Screens.Point(new Pointer(_pointer, Wheel: -notches));

    /// <summary>Pictures an element in place of the game, as a contact sheet does.</summary>
    public void Show(Element element) => Screens.Overlay.SetChildren([Draw((painter, box) => painter.Fill(box, Palette.Night)), element]);

    /// <summary>Saves the picture. The gallery does so when the script ends; a script gives a suffix to save others on the way.</summary>
    public void Save(string? suffix = null)
    {
        Settle();
        if (_path == null) return;

        var file = suffix == null ? $"{_path}.png" : $"{_path}-{suffix}.png";
        _studio.SavePng(file);
        Console.WriteLine(file);
        Proofread(Path.GetFileName(file));
        if (Scene.TopPanel is { } panel) Pictured.Add(panel.GetType());
    }

    /// <summary>Checks the texts of a state that is not worth a picture of its own.</summary>
    public void Proofread(string state)
    {
        Screens.LayOut();
        Faults.AddRange(Proofreader.Read(Screens).Select(fault => $"{state}: {fault}"));
    }

    public void Dispose() => Screens.Dispose();

    Vector2 Find(string name)
    {
        Settle();
        var marks = Screens.Landmarks().ToList();
        var found = marks.Where(mark => mark.Name == name).OrderByDescending(mark => mark.IsControl).FirstOrDefault();
        return found?.Box.Center ?? throw new InvalidOperationException(
            $"No '{name}' among: {string.Join(", ", marks.Select(mark => mark.Name))}");
    }
}
