using Ashmarch.Desktop.Hosting;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Ashmarch.DevTools.Gallery;

/// <summary>A window that is never shown, drawing frames of any size as fast as it can.</summary>
sealed class Studio(Point size) : CanvasWindow(new ArtLibrary(), new Point(320, 180))
{
    RenderTarget2D _film = null!;
    RenderTarget2D _probe = null!;
    SpriteBatch _batch = null!;

    /// <returns>The exit code: not zero when there is no display.</returns>
    public static int Open(Point? size, Action<Studio> work) => Display.Use(() =>
    {
        using var studio = new Studio(Letterbox(size ?? new Point(1280, 720)).Size);
        studio.RunOneFrame();
        work(studio);
    });

    public ScreenHost Show(Game game) => new(game, Painter);

    public void DrawFrame(ScreenHost screens, float deltaTime)
    {
        GraphicsDevice.SetRenderTarget(_film);
        GraphicsDevice.Clear(Palette.Night);
        screens.Draw(deltaTime);
    }

    /// <summary>Returns once the device has really drawn the last frame.</summary>
    public void AwaitFrame()
    {
        // Reading the film itself would copy all of it, which takes longer than drawing it.
        GraphicsDevice.SetRenderTarget(_probe);
        _batch.Begin();
        _batch.Draw(_film, _probe.Bounds, Color.White);
        _batch.End();
        GraphicsDevice.SetRenderTarget(null);
        _probe.GetData(new Color[1]);

        // The device frees disposed textures only when it presents a frame.
        GraphicsDevice.Present();
    }

    public void SavePng(string path)
    {
        GraphicsDevice.SetRenderTarget(null);
        var pixels = new byte[size.X * size.Y * 4];
        _film.GetData(pixels);
        using var image = SKImage.FromPixelCopy(new SKImageInfo(size.X, size.Y, SKColorType.Rgba8888, SKAlphaType.Opaque), pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    protected override void LoadContent()
    {
        base.LoadContent();
        _film = new RenderTarget2D(GraphicsDevice, size.X, size.Y);
        _probe = new RenderTarget2D(GraphicsDevice, 1, 1);
        _batch = new SpriteBatch(GraphicsDevice);
    }
}
