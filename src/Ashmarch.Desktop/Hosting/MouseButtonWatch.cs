using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Ashmarch.Desktop.Hosting;

/// <summary>
/// Hears the left mouse button go down and up as it happens. The window reads the mouse once a frame, and a tap that
/// begins and ends between two frames would never be seen.
/// </summary>
/// <remarks>
/// The window's SDL library tells each event to a watch as it is queued, which may be on another thread than the game's. It
/// also counts the presses of a double-click, by the desktop's own time where it has one.
/// </remarks>
sealed class MouseButtonWatch : IDisposable
{
    const uint VideoSubsystem = 0x20;
    const uint ButtonDownEvent = 0x401;
    const uint ButtonUpEvent = 0x402;
    const byte LeftButton = 1;

    readonly ConcurrentQueue<ButtonChange> _changes = [];
    readonly EventFilter _watch;
    readonly nint _watchAddress;
    readonly AddOrRemoveWatch _removeWatch;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int EventFilter(nint userData, nint sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void AddOrRemoveWatch(nint filter, nint userData);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate uint WasInit(uint subsystems);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int SetHint([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    MouseButtonWatch(AddOrRemoveWatch addWatch, AddOrRemoveWatch removeWatch)
    {
        _removeWatch = removeWatch;

        // Held in a field for as long as the library may call it.
        _watch = Hear;
        _watchAddress = Marshal.GetFunctionPointerForDelegate(_watch);
        addWatch(_watchAddress, 0);
    }

    /// <summary>Starts listening, once the window is open; null where the library cannot be reached.</summary>
    public static MouseButtonWatch? Start()
    {
        var name = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        if (!NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var sdl)) return null;

        // Another copy of the library than the one running the window would never hear a thing.
        if (Find<WasInit>(sdl, "SDL_WasInit") is { } wasInit && (wasInit(VideoSubsystem) & VideoSubsystem) != 0
            && Find<AddOrRemoveWatch>(sdl, "SDL_AddEventWatch") is { } add && Find<AddOrRemoveWatch>(sdl, "SDL_DelEventWatch") is { } remove)
        {
            // Windows and macOS swallow the click that brings a window forward unless asked; desktop programs take it.
            Find<SetHint>(sdl, "SDL_SetHint")?.Invoke("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
            return new MouseButtonWatch(add, remove);
        }

        NativeLibrary.Free(sdl);
        return null;
    }

    /// <summary>Whether a press waits to be taken.</summary>
    public bool HasPress => _changes.Any(change => change.IsDown);

    /// <summary>The next change of the button since the last call, oldest first, at its position in the window.</summary>
    public bool TryTake(out ButtonChange change) => _changes.TryDequeue(out change);

    public void Clear() => _changes.Clear();

    public void Dispose() => _removeWatch(_watchAddress, 0);

    static T? Find<T>(nint library, string name) where T : Delegate =>
        NativeLibrary.TryGetExport(library, name, out var address) ? Marshal.GetDelegateForFunctionPointer<T>(address) : null;

    // The layout of SDL_MouseButtonEvent: type at 0, button at 16, the count of clicks at 18, x and y at 20 and 24.
    int Hear(nint userData, nint sdlEvent)
    {
        var type = (uint)Marshal.ReadInt32(sdlEvent);
        if (type is ButtonDownEvent or ButtonUpEvent && Marshal.ReadByte(sdlEvent, 16) == LeftButton)
        {
            var position = new Point(Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24));
            _changes.Enqueue(new ButtonChange(position, type == ButtonDownEvent, Marshal.ReadByte(sdlEvent, 18)));
        }

        return 1;
    }
}

/// <param name="Clicks">1 for a single click, 2 for the second press of a double-click, and so on.</param>
readonly record struct ButtonChange(Point Position, bool IsDown, int Clicks);
