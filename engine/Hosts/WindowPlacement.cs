using System.Runtime.InteropServices;

namespace Pinwood.Engine;

/// <summary>
/// Where the window opens and how big: the size the player left it at when it still fits the monitor's
/// work area, else the largest portrait window of the picture's shape that fits, never larger than the
/// picture itself. The size is kept in the preference store between runs.
/// </summary>
public static class WindowPlacement
{
    public const string WidthKey = "Window.Width", HeightKey = "Window.Height";

    /// <summary>Room kept free above the window for its title bar.</summary>
    public const int TitleBar = 48;

    /// <summary>The smallest window still worth playing in.</summary>
    public const int MinWidth = 270, MinHeight = 480;

    /// <summary>A rectangle of the desktop, in screen pixels.</summary>
    public readonly record struct Area(int X, int Y, int Width, int Height);

    /// <summary>The opening size for a work area, given the remembered size (0 when none).</summary>
    public static (int Width, int Height) OpeningSize(Area work, int rememberedWidth, int rememberedHeight)
    {
        var room = (Width: Math.Max(MinWidth, work.Width), Height: Math.Max(MinHeight, work.Height - TitleBar));
        if (rememberedWidth >= MinWidth && rememberedHeight >= MinHeight && rememberedWidth <= room.Width && rememberedHeight <= room.Height)
            return (rememberedWidth, rememberedHeight);
        var height = Math.Min(Math.Min(room.Height, Screen.DesignHeight), room.Width * Screen.DesignHeight / Screen.DesignWidth);
        var width = Math.Min(room.Width, (height * Screen.DesignWidth + Screen.DesignHeight / 2) / Screen.DesignHeight);
        return (width, height);
    }

    /// <summary>The top-left corner that centres a window of the size in the work area, below its title bar.</summary>
    public static (int X, int Y) Centred(Area work, int width, int height) =>
        (work.X + Math.Max(0, (work.Width - width) / 2), work.Y + TitleBar + Math.Max(0, (work.Height - TitleBar - height) / 2));

    /// <summary>The size the player left the window at, or zeros.</summary>
    public static (int Width, int Height) Remembered() => (Prefs.GetInt(WidthKey), Prefs.GetInt(HeightKey));

    public static void Remember(int width, int height)
    {
        if (width < MinWidth || height < MinHeight) return; // a minimised window says nothing of its size
        Prefs.SetInt(WidthKey, width);
        Prefs.SetInt(HeightKey, height);
    }

    /// <summary>
    /// The work area of the X desktop: the screen less its panels, as the window manager publishes it, or the
    /// whole screen when no window manager says; null when there is no X display. Asked before the window
    /// opens, so it opens at its size at once.
    /// </summary>
    public static Area? XWorkArea()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XDisplay.Connection;
            if (display == IntPtr.Zero) return null;
            var screen = XDefaultScreen(display);
            var whole = new Area(0, 0, XDisplayWidth(display, screen), XDisplayHeight(display, screen));
            return PublishedWorkArea(display) ?? (whole.Width > 0 && whole.Height > 0 ? whole : null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    private static Area? PublishedWorkArea(IntPtr display)
    {
        var atom = XInternAtom(display, "_NET_WORKAREA", true);
        if (atom == IntPtr.Zero) return null;
        const long cardinal = 6;
        if (XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, false, (IntPtr)cardinal, out _, out var format, out var count, out _, out var data) != 0
            || data == IntPtr.Zero) return null;
        try
        {
            if (format != 32 || count < 4) return null;
            // 32-bit properties come as C longs
            var v = new long[4];
            Marshal.Copy(data, v, 0, 4);
            return v[2] > 0 && v[3] > 0 ? new Area((int)v[0], (int)v[1], (int)v[2], (int)v[3]) : null;
        }
        finally { XFree(data); }
    }

    [DllImport("libX11.so.6")] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XDefaultScreen(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XDisplayWidth(IntPtr display, int screen);
    [DllImport("libX11.so.6")] private static extern int XDisplayHeight(IntPtr display, int screen);
    [DllImport("libX11.so.6")] private static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport("libX11.so.6")] private static extern int XFree(IntPtr data);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, long offset, long length, bool delete,
        IntPtr type, out IntPtr actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);
}
