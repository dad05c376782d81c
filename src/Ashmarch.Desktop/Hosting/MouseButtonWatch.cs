using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Ashmarch.Desktop.Hosting;

/// <summary>
/// Hears the left mouse button go down and up as it happens. The window reads the mouse once a frame, and a tap that
/// begins and ends between two frames would never be seen.
/// </summary>
/// <remarks>
/// The window's SDL library tells each event to a watch as it is queued, which may be on another thread than the game's.
/// </remarks>
sealed class MouseButtonWatch : IDisposable
{
    const uint VideoSubsystem = 0x20;
    const uint ButtonDownEvent = 0x401;
    const uint ButtonUpEvent = 0x402;
    const byte LeftButton = 1;

    readonly ConcurrentQueue<(Point Position, bool IsDown)> _changes = [];
    readonly EventFilter _watch;
    readonly nint _watchAddress;
    readonly AddOrRemoveWatch _removeWatch;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int EventFilter(nint userData, nint sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void AddOrRemoveWatch(nint filter, nint userData);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate uint WasInit(uint subsystems);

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
            return new MouseButtonWatch(add, remove);

        NativeLibrary.Free(sdl);
        return null;
    }

    /// <summary>The next change of the button since the last call, oldest first, at its position in the window.</summary>
    public bool TryTake(out (Point Position, bool IsDown) change) => _changes.TryDequeue(out change);

    public void Clear() => _changes.Clear();

    public void Dispose() => _removeWatch(_watchAddress, 0);

    static T? Find<T>(nint library, string name) where T : Delegate =>
        NativeLibrary.TryGetExport(library, name, out var address) ? Marshal.GetDelegateForFunctionPointer<T>(address) : null;

    // The layout of SDL_MouseButtonEvent: type at 0, button at 16, x and y at 20 and 24.
    int Hear(nint userData, nint sdlEvent)
    {
        var type = (uint)Marshal.ReadInt32(sdlEvent);
        if (type is ButtonDownEvent or ButtonUpEvent && Marshal.ReadByte(sdlEvent, 16) == LeftButton)
            _changes.Enqueue((new Point(Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24)), type == ButtonDownEvent));
        return 1;
    }
}
