using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Pinwood.Engine;

/// <summary>
/// The loop in a Raylib window: portrait, resizable, the 1080x1920 picture letterboxed into it.
/// Minimising the window pauses the game; the close button ends the run cleanly. Esc is the platform's back
/// button (<see cref="Input.BackPressed"/>): the game decides what it does.
/// </summary>
public sealed class WindowHost(HostOptions options) : IHost
{
    /// <summary>The picture the game draws into; the window shows it scaled.</summary>
    public static RenderTexture2D Target { get; private set; }

    /// <summary>Where the picture lies in the window: offset and scale.</summary>
    public static Vector2 PictureOffset { get; private set; }
    public static float PictureScale { get; private set; } = 1f;

    /// <summary>Raised when the first frame has been presented (for start-up timing).</summary>
    public static event Action? FirstFramePresented;

    /// <summary>True when a display can be reached; otherwise <paramref name="why"/> says what is missing.</summary>
    public static bool DisplayAvailable(out string why)
    {
        if (OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            why = "no display: set DISPLAY, or run under Xvfb (for example: xvfb-run -a dotnet run --project game -c Release)";
            return false;
        }
        // the window library crashes the process when it cannot open the display, so ask first
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            && !XDisplayOpens(out why))
            return false;
        why = "";
        return true;
    }

    private static bool XDisplayOpens(out string why)
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            if (XDisplay.Connection == IntPtr.Zero)
            {
                why = $"the display '{name}' cannot be reached: is its X server (or Xvfb) running?";
                return false;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            why = "the X11 library (libX11.so.6) is missing: install it to show the window";
            return false;
        }
        why = "";
        return true;
    }

    public int Run(Action<Runtime> boot)
    {
        if (!DisplayAvailable(out var why))
        {
            Console.Error.WriteLine($"Pinwood: {why}");
            return 1;
        }

        options.ApplyLibraryLogLevel();
        // on X the desktop is asked first, so the window opens at its size; elsewhere the monitor is asked
        // once the window library runs, and the window is sized then
        var work = WindowPlacement.XWorkArea();
        var (width, height) = OpeningSize(work);
        // no multisampling: the game draws into the picture texture, and the window only shows that picture on one
        // axis-aligned quad, which has no slanted edge to smooth; asking for it costs a slower start and every present
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, options.Title);
        XDisplay.Release(); // the window library has its own connection now
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Pinwood: the window could not be opened (is the display reachable?)");
            return 1;
        }
        PlaceWindow(work, width, height);
        Raylib.SetExitKey(KeyboardKey.Null);
        MouseButtonEvents.Install();
        Raylib.SetTargetFPS(Screen.TargetFrameRate);
        Screen.Dpi = 96f * Raylib.GetWindowScaleDPI().X;

        Target = RenderTargets.WithoutDepth(Screen.DesignWidth, Screen.DesignHeight, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);

        var runtime = new Runtime { CanDraw = true };
        var exit = 0;
        try
        {
            boot(runtime);
            var frames = 0;
            var minimised = false;
            var focused = true;
            while (!runtime.QuitRequested && !Raylib.WindowShouldClose() && (options.Frames == 0 || frames < options.Frames))
            {
                var nowMin = Raylib.IsWindowMinimized();
                if (nowMin != minimised) { minimised = nowMin; runtime.SetPaused(nowMin); }
                var nowFocus = Raylib.IsWindowFocused();
                if (nowFocus != focused) { focused = nowFocus; runtime.SetFocused(nowFocus); }

                UpdateLayout();
                runtime.Frame(Math.Min(Raylib.GetFrameTime(), 0.1f));

                Raylib.BeginTextureMode(Target);
                Raylib.ClearBackground(RColor.Black);
                runtime.Draw();
                Raylib.EndTextureMode();

                Raylib.BeginDrawing();
                Raylib.ClearBackground(RColor.Black);
                var src = new Rectangle(0, 0, Target.Texture.Width, -Target.Texture.Height);
                var dst = new Rectangle(PictureOffset.X, PictureOffset.Y, Screen.DesignWidth * PictureScale, Screen.DesignHeight * PictureScale);
                // the picture is shown as it is: blending it over the black window would darken every
                // half-transparent edge, whose alpha the picture keeps below one
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableColorBlend();
                Raylib.DrawTexturePro(Target.Texture, src, dst, Vector2.Zero, 0, RColor.White);
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
                frames++;
                var last = options.Frames > 0 && frames >= options.Frames;
                if (last && options.ScreenshotPath is not null) Capture(options.ScreenshotPath);
                Raylib.EndDrawing();
                if (frames == 1) FirstFramePresented?.Invoke();

                runtime.EndFrame();
            }
        }
        catch (Exception e)
        {
            Log.Error($"The run stopped on an error: {e}");
            exit = 1;
        }
        finally
        {
            if (options.FitToMonitor && !Raylib.IsWindowMinimized()) WindowPlacement.Remember(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            runtime.Shutdown();
            MouseButtonEvents.Uninstall();
            Raylib.UnloadRenderTexture(Target);
            Raylib.CloseWindow();
        }
        return exit;
    }

    /// <summary>The size to open at: fitted to the work area when it is known and fitting is asked for.</summary>
    private (int Width, int Height) OpeningSize(WindowPlacement.Area? work)
    {
        if (!options.FitToMonitor || work is not { } area) return (options.WindowWidth, options.WindowHeight);
        var (w, h) = WindowPlacement.Remembered();
        return WindowPlacement.OpeningSize(area, w, h);
    }

    /// <summary>
    /// Sizes the window for the monitor when that was not known before it opened, and centres it again. A
    /// window opened at its size is left where the window library put it (centred on the monitor): moving it
    /// once more can cost the frames drawn meanwhile on a plain X server.
    /// </summary>
    private void PlaceWindow(WindowPlacement.Area? work, int width, int height)
    {
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        if (work is not null || !options.FitToMonitor) return;
        var monitor = Raylib.GetCurrentMonitor();
        var screen = new WindowPlacement.Area(0, 0, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (screen.Width <= 0 || screen.Height <= 0) return;
        (width, height) = OpeningSize(screen);
        if (width == Raylib.GetScreenWidth() && height == Raylib.GetScreenHeight()) return;
        Raylib.SetWindowSize(width, height);
        var (x, y) = WindowPlacement.Centred(screen, width, height);
        Raylib.SetWindowPosition(x, y);
    }

    private static void UpdateLayout()
    {
        Screen.WindowWidth = Raylib.GetScreenWidth();
        Screen.WindowHeight = Raylib.GetScreenHeight();
        PictureScale = Math.Min(Screen.WindowWidth / (float)Screen.DesignWidth, Screen.WindowHeight / (float)Screen.DesignHeight);
        PictureOffset = new Vector2(
            (Screen.WindowWidth - Screen.DesignWidth * PictureScale) / 2f,
            (Screen.WindowHeight - Screen.DesignHeight * PictureScale) / 2f);
    }

    /// <summary>Maps a window pixel to the 1080x1920 picture.</summary>
    public static Vector2 WindowToPicture(Vector2 window) => (window - PictureOffset) / PictureScale;

    /// <summary>Saves what the window shows now as a PNG of the window's size.</summary>
    public static void Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        if (!Raylib.ExportImage(image, full)) Log.Error($"Screenshot could not be written to '{full}'");
        Raylib.UnloadImage(image);
    }
}
