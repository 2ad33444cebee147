using System.Numerics;
using System.Runtime.InteropServices;
using Pinwood.Engine;
using Raylib_cs;

namespace Pinwood.Tests;

/// <summary>
/// Clicks on the real window, made by the X server's test extension as a mouse or touchpad makes them, so that a
/// press and its release can reach the window between two frames.
/// </summary>
public sealed class QuickClickWindowTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    private static extern int unsetenv(string name);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, bool discard);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, bool press, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, bool press, ulong delay);

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);

    private const ulong EscapeKeysym = 0xff1b;

    /// <summary>
    /// Moves the pointer onto the window's middle, then presses and releases the button at once, then taps Esc
    /// as quickly, at the frames given; counts the frames that saw the back key.
    /// </summary>
    private sealed class Clicker(IntPtr x, int moveAt, int clickAt, int escAt, int quitAt) : Component
    {
        private int frame;

        public int Backs { get; private set; }

        protected override void Update()
        {
            frame++;
            if (Input.BackPressed) Backs++;
            if (frame == escAt)
            {
                var esc = XKeysymToKeycode(x, EscapeKeysym);
                XTestFakeKeyEvent(x, esc, true, 0);
                XTestFakeKeyEvent(x, esc, false, 0);
            }
            var p = Raylib.GetWindowPosition();
            if (frame == moveAt)
                XTestFakeMotionEvent(x, -1, (int)p.X + Raylib.GetScreenWidth() / 2, (int)p.Y + Raylib.GetScreenHeight() / 2, 0);
            if (frame == clickAt)
            {
                XTestFakeButtonEvent(x, 1, true, 0);
                XTestFakeButtonEvent(x, 1, false, 0);
            }
            XSync(x, false);
            if (frame == quitAt) Runtime.Current.Quit();
        }
    }

    [Fact]
    public void A_press_and_release_between_two_frames_clicks_once_and_a_quick_esc_is_heard()
    {
        // the window library reads the process's own environment; later tests get theirs back
        var (before, beforeWayland) = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        display.UseInThisProcess();
        setenv("DISPLAY", display.Display, 1);
        unsetenv("WAYLAND_DISPLAY");
        var x = XOpenDisplay(display.Display);
        Prefs.Store = new MemoryPreferenceStore(); // the window remembers its size in a store of its own
        var clicks = new List<Vector2>();
        Clicker? clicker = null;
        try
        {
            Assert.NotEqual(IntPtr.Zero, x);
            var exit = new WindowHost(new HostOptions { Frames = 600 }).Run(runtime =>
            {
                runtime.AddSystem(new InputSystem());
                var canvas = new GameObject("Canvas", new RectTransform()).AddComponent<Canvas>();
                var area = new GameObject("Button", new RectTransform(), canvas.Transform);
                ((RectTransform)area.Transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 600));
                area.AddComponent<Pinwood.Engine.Image>();
                area.AddComponent<Pinwood.Engine.Button>().OnClick.AddListener(() => clicks.Add(Input.PointerPosition));
                clicker = new GameObject("Clicker").AddComponent(new Clicker(x, moveAt: 20, clickAt: 60, escAt: 100, quitAt: 200));
            });
            Assert.Equal(0, exit);
        }
        finally
        {
            if (x != IntPtr.Zero) XCloseDisplay(x);
            Environment.SetEnvironmentVariable("DISPLAY", before);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", beforeWayland);
            if (before is null) unsetenv("DISPLAY"); else setenv("DISPLAY", before, 1);
            if (beforeWayland is not null) setenv("WAYLAND_DISPLAY", beforeWayland, 1);
        }
        Assert.Equal(1, clicker!.Backs);
        var click = Assert.Single(clicks);
        Assert.InRange(click.X, 240, 840); // where the pointer was, in the picture
        Assert.InRange(click.Y, 660, 1260);
    }
}
