using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Ashmarch.Desktop.Hosting;

public static class Display
{
    /// <summary>Runs something that opens a window, or says in one line why it cannot.</summary>
    /// <returns>The exit code.</returns>
    public static int Use(Action openWindow)
    {
        if (OperatingSystem.IsLinux() && IsUnset("DISPLAY") && IsUnset("WAYLAND_DISPLAY"))
            return Refuse("neither DISPLAY nor WAYLAND_DISPLAY is set");

        try
        {
            openWindow();
            return 0;
        }
        catch (NoSuitableGraphicsDeviceException)
        {
            return Refuse("no display with OpenGL could be opened");
        }
    }

    /// <summary>When it cannot reach the display, SDL falls back on a driver that shows nothing, and the game would run unseen.</summary>
    internal static void RequireVisibleDriver()
    {
        if (OperatingSystem.IsLinux() && Marshal.PtrToStringUTF8(CurrentVideoDriver()) is null or "offscreen" or "dummy")
            throw new NoSuitableGraphicsDeviceException();
    }

    [DllImport("libSDL2-2.0.so.0", EntryPoint = "SDL_GetCurrentVideoDriver")]
    static extern nint CurrentVideoDriver();

    static bool IsUnset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    static int Refuse(string reason)
    {
        Console.Error.WriteLine($"Ashmarch needs a display: {reason}.");
        return 1;
    }
}
