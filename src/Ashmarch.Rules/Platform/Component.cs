namespace Ashmarch.Rules.Platform;

/// <summary>
/// A part of the game that lives as long as its scene. Constructors only set up their own state;
/// other components may be used from <see cref="Start"/> on.
/// </summary>
public abstract class Component
{
    protected Component(Scene scene)
    {
        Scene = scene;
        scene.Register(this);
    }

    public Scene Scene { get; }

    protected GameContent Content => Scene.Content;

    protected RandomSource Random => Scene.Random;

    internal virtual void Start()
    {
    }
}

/// <summary>A component with work to do in every step of the clock.</summary>
interface IStepped
{
    void Step();
}
