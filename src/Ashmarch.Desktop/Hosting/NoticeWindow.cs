using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Ashmarch.Desktop.Hosting;

/// <summary>Tells the player why the game cannot start, and closes. It reads no save and writes nothing.</summary>
sealed class NoticeWindow(ArtLibrary art, Point? size, string notice, ScreenReport? report) : CanvasWindow(art, size)
{
    Surface _surface = null!;

    Rectangle CanvasArea => Letterbox(GraphicsDevice.PresentationParameters.Bounds.Size);

    protected override void LoadContent()
    {
        base.LoadContent();

        // The notice opens no speakers, so its one button clicks in silence.
        _surface = new Surface(Painter, playClick: () => { });
        _surface.Content.SetChildren([
            Overlay(
                Cover("title/backdrop"),
                Dialog(() => "Ashmarch", null, PlainText(notice).Wide(1000), MainButton("Quit", Exit).Center())),
        ]);
    }

    protected override void Update(GameTime gameTime)
    {
        var mouse = Mouse.GetState();
        var area = CanvasArea;
        var position = (mouse.Position - area.Location).ToVector2() * Box.Canvas.Width / area.Width;
        _surface.Route(new Pointer(position, mouse.LeftButton == ButtonState.Pressed));
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        GraphicsDevice.Viewport = new Microsoft.Xna.Framework.Graphics.Viewport(CanvasArea);
        _surface.Draw((float)gameTime.ElapsedGameTime.TotalSeconds);
        report?.Publish(_surface, !_surface.Painter.Textures.IsBehind, panels: [], _surface.Content.Landmarks(), CanvasArea);
    }

    protected override void UnloadContent()
    {
        _surface?.Dispose();
        base.UnloadContent();
    }
}
