using System.Runtime.InteropServices;

namespace Pinwood.Engine;

/// <summary>
/// One connection to the X server for the questions asked before the window opens (can the display be reached,
/// how large is the desktop), kept until the window library has a connection of its own. An X server that loses
/// its last client starts over, as Xvfb does under xvfb-run, and the next connection waits for it: a connection
/// opened and closed for each question cost the start about 65 ms there.
/// </summary>
internal static class XDisplay
{
    private static IntPtr open;

    /// <summary>The connection, opened on first use; zero when the display cannot be reached.</summary>
    /// <exception cref="DllNotFoundException">The X11 library is missing.</exception>
    public static IntPtr Connection => open != IntPtr.Zero ? open : open = XOpenDisplay(null);

    /// <summary>Closes the connection, once the window is open (or could not be).</summary>
    public static void Release()
    {
        if (open == IntPtr.Zero) return;
        XCloseDisplay(open);
        open = IntPtr.Zero;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
