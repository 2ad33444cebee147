using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pinwood.Engine.Tests.UI;

/// <summary>Gives the test process a display: the one set, or an Xvfb of its own on a free number.</summary>
internal static class XvfbDisplay
{
    private static Process? server;

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    public static void Ensure()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || server is not null) return;
        for (var n = 140; n < 200; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock")) continue;
            var p = Process.Start(new ProcessStartInfo("Xvfb", $":{n} -screen 0 1280x1024x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            for (var i = 0; i < 50 && !File.Exists($"/tmp/.X11-unix/X{n}"); i++) Thread.Sleep(50);
            if (p.HasExited) continue;
            server = p;
            // the window library reads the process's own environment, not the runtime's copy of it
            setenv("DISPLAY", $":{n}", 1);
            Environment.SetEnvironmentVariable("DISPLAY", $":{n}");
            AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { server.Kill(); } catch { } };
            return;
        }
        throw new InvalidOperationException("no display and Xvfb could not start");
    }
}
