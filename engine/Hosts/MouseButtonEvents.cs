using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pinwood.Engine;

/// <summary>
/// Every press and release of the left mouse button, in order, even when both fall between two frames (a quick
/// click, a touchpad tap). The window library reports the button only as its state at each frame, which loses
/// such a click; so the window's own button callback is hooked, each event is kept with the pointer's place at
/// that moment, and the library's callback still runs after it. Where the hook cannot be made (another system,
/// a library built otherwise) the host reads the frame's state as before, and says so once.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    // the window library's own functions: built into the drawing library but not exported by it
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string CurrentWindow = "glfwGetCurrentContext";
    private const string Anchor = "InitWindow"; // exported: places the library in memory
    private const int LeftButton = 0, Release = 0, Press = 1;

    private static readonly List<(bool down, Vector2 window)> Pending = new();
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> previous;

    /// <summary>True while the hook is in place: the button is read from <see cref="Drain"/>.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Hooks the button callback of the window just opened; false (logged) when it cannot.</summary>
    public static bool Install()
    {
        Pending.Clear();
        Installed = false;
        if (!OperatingSystem.IsLinux()) return Unavailable("the button hook is made on Linux only");
        var path = LoadedLibrary();
        if (path is null) return Unavailable("the drawing library is not found among the loaded files");
        var symbols = ElfSymbols.Functions(path, [SetCallback, CurrentWindow, Anchor]);
        if (symbols.Count != 3) return Unavailable("the drawing library does not hold the window functions");
        if (!NativeLibrary.TryLoad(path, out var library) || !NativeLibrary.TryGetExport(library, Anchor, out var anchor))
            return Unavailable("the drawing library cannot be opened");
        var baseAddress = anchor - (nint)symbols[Anchor];
        var set = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>>)
            (baseAddress + (nint)symbols[SetCallback]);
        var current = (delegate* unmanaged[Cdecl]<IntPtr>)(baseAddress + (nint)symbols[CurrentWindow]);
        var window = current();
        if (window == IntPtr.Zero) return Unavailable("no window is current");
        previous = set(window, &OnButton);
        Installed = true;
        return true;
    }

    /// <summary>The window is closing: its events are no longer read.</summary>
    public static void Uninstall()
    {
        Installed = false;
        previous = null;
        Pending.Clear();
    }

    /// <summary>Moves the button events since the last call, oldest first, into <paramref name="into"/> (window pixels).</summary>
    public static void Drain(List<(bool down, Vector2 window)> into)
    {
        into.AddRange(Pending);
        Pending.Clear();
    }

    /// <summary>Keeps one event (the callback's work, callable by tests).</summary>
    internal static void Record(bool down, Vector2 window) => Pending.Add((down, window));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // the library's callback first: its state and the pointer's place are then those of this event
        if (previous != null) previous(window, button, action, mods);
        try
        {
            if (button == LeftButton && action is Press or Release) Record(action == Press, Raylib.GetMousePosition());
        }
        catch (Exception e) { Log.Error($"A mouse button event was lost: {e.Message}"); }
    }

    /// <summary>The file of the drawing library as this process has it mapped.</summary>
    private static string? LoadedLibrary()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var slash = line.IndexOf('/');
                if (slash < 0) continue;
                var path = line[slash..];
                if (Path.GetFileName(path).StartsWith("libraylib.so", StringComparison.Ordinal)) return path;
            }
        }
        catch (IOException) { }
        return null;
    }

    private static bool Unavailable(string why)
    {
        Log.Warning($"Quick clicks may be missed: {why}; the mouse button is read once a frame");
        return false;
    }
}
