using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Ashmarch.Desktop.Hosting;

/// <summary>Tells the player why the game cannot start, and closes. It reads no save and writes nothing.</summary>
sealed class NoticeWindow : CanvasWindow
{
    readonly string _notice;
    readonly ScreenReport? _report;
    readonly MouseButtonWatch? _buttons;
    Surface _surface = null!;

    public NoticeWindow(ArtLibrary art, Point? size, string notice, ScreenReport? report) : base(art, size)
    {
        (_notice, _report) = (notice, report);
        _buttons = MouseButtonWatch.Start();
    }

    protected override void LoadContent()
    {
        base.LoadContent();

        // The notice opens no speakers, so its one button clicks in silence.
        _surface = new Surface(Painter, playClick: () => { });
        _surface.Content.SetChildren([
            Overlay(
                Cover("title/backdrop"),
                Dialog(() => "Ashmarch", null, PlainText(_notice).Wide(1000), MainButton("Quit", Exit).Center())),
        ]);
    }

    // A tap can press and let go between two frames, so each change of the button is routed before the mouse as it is now.
    protected override void Update(GameTime gameTime)
    {
        while (_buttons?.TryTake(out var change) == true) _surface.Route(PointerAt(change.Position, change.IsDown));

        var mouse = Mouse.GetState();
        _surface.Route(PointerAt(mouse.Position, mouse.LeftButton == ButtonState.Pressed));
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        GraphicsDevice.Viewport = new Microsoft.Xna.Framework.Graphics.Viewport(CanvasArea);
        _surface.Draw((float)gameTime.ElapsedGameTime.TotalSeconds);
        _report?.Publish(_surface, !_surface.Painter.Textures.IsBehind, panels: [], _surface.Content.Landmarks(), CanvasArea);
    }

    protected override void UnloadContent()
    {
        _buttons?.Dispose();
        _surface?.Dispose();
        base.UnloadContent();
    }
}
