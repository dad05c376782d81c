namespace Ashmarch.Desktop.Screens;

/// <summary>Shows a game: the battlefield, the HUD, a view for each open panel and the overlay, in that order.</summary>
public sealed class ScreenHost : IDisposable
{
    readonly Game _game;
    readonly Layers _field = new();
    readonly Layers _hud = new();
    readonly Layers _panels = new();
    readonly Dictionary<Panel, Sheet?> _sheets = [];
    readonly List<Panel> _shown = [];

    public ScreenHost(Game game, Painter painter)
    {
        _game = game;
        Surface = new Surface(painter, playClick: () => game.Scene.Account.ButtonSound());
        Surface.Content.SetChildren([_field, _panels, Overlay, Toasts]);
        Surface.Uncovered = () => Uncovered.Where(layer => layer != Surface.Tip);
        Toasts.CornerTaken = () => _game.Scene.UI.AchievementNotifications.Count > 0;
        Toasts.Controls = () => UnderToasts.SelectMany(layer => layer.Landmarks()).Where(mark => mark.IsControl).Select(mark => mark.Box);
        game.SceneLoaded += ShowScene;
        game.NoticeWithdrawn += Toasts.Withdraw;
        ShowScene(game.Scene);
    }

    public Surface Surface { get; }

    /// <summary>What lies over the panels.</summary>
    public Layers Overlay { get; } = new();

    public Toasts Toasts { get; } = new();

    /// <summary>Whether everything has faded in and every picture is there.</summary>
    public bool IsSettled => !Surface.Painter.Textures.IsBehind
        && _panels.Elements.All(sheet => sheet.Opacity == 1 || !sheet.Visible);

    /// <summary>The layers that no panel covers, from the back to the front.</summary>
    public IEnumerable<Element> Uncovered => UnderToasts.Append(Toasts).Append(Surface.Tip).OfType<Element>();

    Element[] UnderToasts => [_panels.Elements.LastOrDefault() ?? _field, Overlay];

    public IEnumerable<Landmark> Landmarks() => Uncovered.SelectMany(layer => layer.Landmarks());

    public void Point(Pointer pointer)
    {
        // The rules may have opened a panel since the last frame, and it must get the click rather than what it covers.
        FollowPanels();
        _game.Log.Guard(() => Surface.Route(pointer));
    }

    /// <summary>Closes the top panel where it may be closed, and otherwise opens the pause menu.</summary>
    public void Escape() => _game.Log.Guard(() =>
    {
        var scene = _game.Scene;
        if (Surface.Held != null) return;

        if (scene.TopPanel is { CanDismiss: true } top) top.Dismiss();
        else scene.UI.OpenPauseMenuPanel();
    });

    /// <summary>Draws into the device's viewport, which must have the canvas's shape.</summary>
    public void Draw(float deltaTime)
    {
        while (_game.Notices.TryDequeue(out var notice)) Toasts.Show(notice);
        FollowPanels();
        Surface.Draw(deltaTime);
    }

    /// <summary>Does all that a frame does but the drawing.</summary>
    public void LayOut()
    {
        FollowPanels();
        Surface.LayOut();
    }

    public void Dispose()
    {
        _game.SceneLoaded -= ShowScene;
        _game.NoticeWithdrawn -= Toasts.Withdraw;
        Surface.Dispose();
    }

    void ShowScene(Scene scene)
    {
        ForgetLastScene();
        var views = ViewCatalogue.CreateSceneViews().ToLookup(view => view.Layer);
        _hud.SetChildren(views[SceneLayer.Hud].Select(Build));
        _field.SetChildren([.. views[SceneLayer.Battlefield].Select(Build), _hud]);
        Overlay.SetChildren(views[SceneLayer.Overlay].Select(Build));

        Sheet Build(SceneView view) => new Sheet(() => view.Build(scene), _game.Log).With(sheet => sheet.EnsureBuilt());
    }

    /// <summary>The next run meets other faces, gear and foes, so the pictures of the last are not worth their room.</summary>
    void ForgetLastScene()
    {
        if (!Surface.Painter.Art.ForgetRecoloured()) return;

        Surface.Painter.Textures.Clear();
        Hosting.NativeHeap.ReleaseFreedMemory();
    }

    void FollowPanels()
    {
        var open = _game.Scene.Panels;
        if (_shown.SequenceEqual(open)) return;

        var wasDimmed = _sheets.Values.Any(sheet => sheet?.Backing == Backing.Dimmed);
        foreach (var closed in _shown.Except(open)) _sheets.Remove(closed);
        foreach (var opened in open.Except(_shown)) _sheets[opened] = CreateSheet(opened, wasDimmed);
        _shown.Clear();
        _shown.AddRange(open);

        var sheets = open.Select(panel => _sheets[panel]).OfType<Sheet>().ToList();
        var ground = sheets.FindLastIndex(sheet => sheet.Backing == Backing.Opaque);
        var window = sheets.FindLastIndex(sheet => sheet.Backing != Backing.Stacked);
        _field.Visible = ground < 0;

        // Scraps of it would show around every window.
        _hud.Visible = sheets.Count == 0;
        _panels.SetChildren(sheets.Where((_, index) => index == ground || index >= window));
        Surface.UpdateLayout();
    }

    // A window that takes another's place does not fade in, or the scene would flash up between the two.
    Sheet? CreateSheet(Panel panel, bool wasDimmed)
    {
        if (ViewCatalogue.CreateView(panel) is not { } view) return null;

        var fadesIn = view.Backing == Backing.Stacked || (view.Backing == Backing.Dimmed && !wasDimmed);
        return new Sheet(() => view.Build(panel.Scene), _game.Log, view.Backing) { Opacity = fadesIn ? 0 : 1 };
    }
}
