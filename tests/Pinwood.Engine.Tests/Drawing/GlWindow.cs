using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pinwood.Engine.Tests.Drawing;

/// <summary>
/// A hidden Raylib window for the pixel tests, opened once per test run. Without a DISPLAY it starts its
/// own Xvfb on a free display number first, so the tests run the same on a desk and in CI.
/// </summary>
internal static class GlWindow
{
    private static readonly object Gate = new();

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    public static void Ensure()
    {
        lock (Gate)
        {
            if (Raylib.IsWindowReady()) return;
            if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) StartXvfb();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(64, 64, "pixel tests");
            if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The hidden window for pixel tests could not be opened");
        }
    }

    private static void StartXvfb()
    {
        // Xvfb picks a free display itself and writes its number once it takes connections; it ends
        // with its last client, so a test run that is killed leaves no server behind
        var xvfb = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -terminate -screen 0 1280x1024x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("Xvfb could not be started");
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        var line = xvfb.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(10)) || !int.TryParse(line.Result, out var n))
        {
            try { xvfb.Kill(); } catch (InvalidOperationException) { }
            throw new InvalidOperationException("Xvfb did not come up");
        }
        // the native side (GLFW) reads the C environment, which Environment.SetEnvironmentVariable leaves alone
        Environment.SetEnvironmentVariable("DISPLAY", $":{n}");
        setenv("DISPLAY", $":{n}", 1);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { xvfb.Kill(); } catch (InvalidOperationException) { } };
    }
}
