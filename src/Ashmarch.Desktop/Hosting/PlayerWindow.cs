using System.Diagnostics;
using Ashmarch.Desktop.Audio;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Ashmarch.Desktop.Hosting;

/// <summary>The game as it is played: real time, the mouse and keyboard, and sound.</summary>
sealed class PlayerWindow : CanvasWindow, IApplication
{
    const float WheelNotch = 120;

    readonly Task<GameContent> _content;
    readonly GameEnvironment _environment;
    readonly ScreenReport? _report;
    readonly Speakers _speakers;
    readonly MouseButtonWatch? _buttons;
    Rules.Game _game = null!;
    ScreenHost _screens = null!;
    float _undrawnSeconds;
    int _wheel;
    bool _isInBackground;

    public PlayerWindow(ArtLibrary art, Point? size, Task<GameContent> content, GameEnvironment environment, ScreenReport? report)
        : base(art, size)
    {
        (_content, _report, _speakers) = (content, report, new Speakers());
        _environment = environment with { Sound = _speakers, Application = this };
        MaxElapsedTime = TimeSpan.FromSeconds(0.1);
        _buttons = MouseButtonWatch.Start();
        Activated += (_, _) => _isInBackground = false;
        Deactivated += (_, _) => _isInBackground = true;
    }

    public void Quit() => Exit();

    public void OpenLink(Uri link) => Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();

    protected override void LoadContent()
    {
        base.LoadContent();
        _game = new Rules.Game(_content.GetAwaiter().GetResult(), _environment);
        _screens = new ScreenHost(_game, Painter);
        Window.TextInput += (_, input) => _screens.Surface.OnChar(input.Character);
        Window.KeyDown += (_, input) => _game.Log.Guard(() => _screens.Surface.OnKeyDown(input.Key));
        Window.KeyUp += (_, input) =>
        {
            // On release, because a held key repeats and would close one panel after another.
            if (input.Key == Keys.Escape) _screens.Escape();
            else if (input.Key == Keys.A && _game.Scene.TopPanel is null or InventoryController) _game.Scene.Loot.DropDebugLoot();
            else if (input.Key == Keys.B && _game.Scene.TopPanel is null or MapPanel) _game.Scene.Map.DebugReroll();
            else if (input.Key == Keys.F) _game.Scene.StageSelect.UnlockAllStages();
        };
    }

    protected override void Update(GameTime gameTime)
    {
        var seconds = (float)gameTime.ElapsedGameTime.TotalSeconds;
        _undrawnSeconds += seconds;
        _speakers.Update();

        // The game waits while the window is behind another, but the click that brings it forward counts, as it does in
        // other programs. Some desktops tell of that click before they tell that the window came forward.
        if (_isInBackground && _buttons?.HasPress == true) _isInBackground = false;
        if (_isInBackground)
        {
            _buttons?.Clear();
            return;
        }

        ReadPointer();
        _game.Advance(seconds);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        GraphicsDevice.Viewport = new Viewport(CanvasArea);
        _game.Log.Guard(() => _screens.Draw(_undrawnSeconds));
        _game.Scene.Hud.CountFrame(_undrawnSeconds);
        _undrawnSeconds = 0;
        _report?.Publish(_game.Scene, _screens, CanvasArea);
    }

    // Closing the window is quitting too: an account or a run that a full or barred disk kept from its file gets its last try.
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (_game is { SaveManager: var saves })
        {
            _game.Log.Guard(saves.RetryUnsavedRun);
            if (saves.UnsavedAccount is not null) _game.Log.Guard(_game.Scene.Account.SaveData);
        }

        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        _speakers.Dispose();
        _buttons?.Dispose();
        _screens?.Dispose();
        base.UnloadContent();
    }

    // Each change of the button reaches the widgets where it happened, and the mouse as it is now comes last.
    void ReadPointer()
    {
        while (_buttons?.TryTake(out var change) == true)
            _screens.Point(PointerAt(change.Position, change.IsDown) with { IsRepeat = change.IsDown && change.Clicks > 1 });

        var mouse = Mouse.GetState();
        var notches = (mouse.ScrollWheelValue - _wheel) / WheelNotch;
        _wheel = mouse.ScrollWheelValue;
        _screens.Point(PointerAt(mouse.Position, mouse.LeftButton == ButtonState.Pressed) with { Wheel = notches });
    }
}
