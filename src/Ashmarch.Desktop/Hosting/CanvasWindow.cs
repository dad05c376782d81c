using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra;
using Myra.Graphics2D.UI.Styles;

namespace Ashmarch.Desktop.Hosting;

/// <summary>A resizable window with a painter for the canvas.</summary>
public abstract class CanvasWindow : Microsoft.Xna.Framework.Game
{
    readonly ArtLibrary _art;

    /// <param name="size">In pixels; without one, most of the screen.</param>
    protected CanvasWindow(ArtLibrary art, Point? size)
    {
        NativeHeap.KeepFreedMemory();
        Display.RequireVisibleDriver();
        _art = art;
        var screen = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var (width, height) = size ?? Letterbox(new Point(screen.Width * 5 / 6, screen.Height * 5 / 6)).Size;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
    }

    protected Painter Painter { get; private set; } = null!;

    protected Rectangle CanvasArea => Letterbox(GraphicsDevice.PresentationParameters.Bounds.Size);

    /// <summary>The largest area of the canvas's shape in the middle of a window.</summary>
    public static Rectangle Letterbox(Point window)
    {
        var box = new Box(0, 0, window.X, window.Y).Fit(Box.Canvas.Size);
        return new Rectangle(box.Position.ToPoint(), Vector2.Max(Vector2.Round(box.Size), Vector2.One).ToPoint());
    }

    protected override void LoadContent()
    {
        Window.Title = "Ashmarch";
        MyraEnvironment.Game = this;
        MyraEnvironment.SmoothText = true;

        // Our widgets paint themselves; an empty sheet spares loading Myra's own skin.
        Stylesheet.Current = new Stylesheet();
        Painter = new Painter(GraphicsDevice, _art);
    }

    protected override void UnloadContent() => Painter?.Dispose();

    /// <summary>The pointer on the canvas, from a place in the window.</summary>
    protected Pointer PointerAt(Point inWindow, bool isDown)
    {
        var area = CanvasArea;
        return new Pointer((inWindow - area.Location).ToVector2() * Box.Canvas.Width / area.Width, isDown);
    }
}
