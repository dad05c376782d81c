namespace Ashmarch.Desktop.Screens;

/// <summary>Builds the elements that show a part of the scene. The <see cref="ScreenHost"/> finds every view by its base class.</summary>
public abstract class View
{
    protected Scene Scene { get; private set; } = null!;

    protected GameContent Content => Scene.Content;

    /// <summary>Called once; whatever may change afterwards is bound through a function.</summary>
    protected abstract Element Build();

    internal Element Build(Scene scene)
    {
        Scene = scene;
        return Build();
    }
}

/// <summary>What a panel's view does to everything beneath it. It takes the pointer from it in any case.</summary>
public enum Backing
{
    /// <summary>Darkens the scene, and takes the place of the windows opened before it.</summary>
    Dimmed,

    /// <summary>Darkens the window that it belongs to, which stays in sight.</summary>
    Stacked,

    Opaque,
}

/// <summary>The view of a panel: built when the panel opens and dropped when it closes.</summary>
public abstract class PanelView : View
{
    public virtual Backing Backing => Backing.Dimmed;

    internal Panel Panel { get; set; } = null!;

    /// <summary>The framed window, with a close button for as long as the panel may be dismissed.</summary>
    protected Layers Window(Func<string> title, params IEnumerable<Element?> children) => Dialog(title, CloseButton(), children);

    protected Layers Window(string title, params IEnumerable<Element?> children) => Window(() => title, children);

    protected RoundButton CloseButton() =>
        IconButton("ui/close", "Close", Panel.Dismiss).Size(64).VisibleIf(() => Panel.CanDismiss).With(button => button.BuildTip = null);
}

public abstract class View<TPanel> : PanelView where TPanel : Panel
{
    protected TPanel Model => (TPanel)Panel;
}

/// <summary>From the back to the front. The panels lie between the HUD and the overlay.</summary>
public enum SceneLayer { Battlefield, Hud, Overlay }

/// <summary>A view that is built when a scene loads and lasts as long as it.</summary>
public abstract class SceneView(SceneLayer layer) : View
{
    public SceneLayer Layer { get; } = layer;
}
