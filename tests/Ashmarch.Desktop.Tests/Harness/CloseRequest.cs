using System.Runtime.InteropServices;

namespace Ashmarch.Desktop.Tests;

/// <summary>
/// Asks a window to close, as a desktop's close button or Alt+F4 does: the display has no window manager to ask for us, so the
/// request goes straight to the window.
/// </summary>
static class CloseRequest
{
    const string X11 = "libX11.so.6";
    const int ClientMessage = 33;

    public static void Send(string display, ulong window)
    {
        var connection = XOpenDisplay(display);
        Assert.True(connection != 0, $"The display {display} could not be opened.");
        try
        {
            // The client message as the display's library lays it out: type, serial, sent, display, window, message type,
            // format, then five longs of data, in a union of 24 longs.
            var message = new long[24];
            message[0] = ClientMessage;
            message[4] = (long)window;
            message[5] = (long)XInternAtom(connection, "WM_PROTOCOLS", false);
            message[6] = 32;
            message[7] = (long)XInternAtom(connection, "WM_DELETE_WINDOW", false);
            Assert.NotEqual(0, XSendEvent(connection, window, false, 0, message));
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [DllImport(X11)]
    static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(X11)]
    static extern ulong XInternAtom(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [DllImport(X11)]
    static extern int XSendEvent(nint display, ulong window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long mask,
        long[] message);

    [DllImport(X11)]
    static extern int XFlush(nint display);

    [DllImport(X11)]
    static extern int XCloseDisplay(nint display);
}
