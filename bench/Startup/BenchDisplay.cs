using System.Diagnostics;
using System.Net.Sockets;

namespace Pinwood.Bench.Startup;

/// <summary>An X display for the start-up figure: DISPLAY when set, else an Xvfb of our own on the first free display from :90.</summary>
public sealed class BenchDisplay : IDisposable
{
    private Process? server;

    public string? Display { get; }

    public BenchDisplay()
    {
        Display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(Display)) return;
        Display = null;
        for (var n = 90; n <= 160 && Display is null; n++)
        {
            if (LockOwner(n) is { } owner && Directory.Exists($"/proc/{owner}")) continue;
            var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset" }) info.ArgumentList.Add(a);
            Process p;
            try { p = Process.Start(info)!; }
            catch (System.ComponentModel.Win32Exception) { return; } // no Xvfb on this machine
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(15) && !p.HasExited)
            {
                if (LockOwner(n) == p.Id && Answers(n)) { server = p; Display = $":{n}"; break; }
                Thread.Sleep(20);
            }
            if (server is null && !p.HasExited) { p.Kill(); p.WaitForExit(); }
        }
    }

    private static int? LockOwner(int n)
    {
        try { return int.TryParse(File.ReadAllText($"/tmp/.X{n}-lock").Trim(), out var pid) ? pid : null; }
        catch (IOException) { return null; }
    }

    private static bool Answers(int n)
    {
        try
        {
            using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{n}"));
            return true;
        }
        catch (SocketException) { return false; }
    }

    /// <summary>
    /// Points this process's own windows at the display until the result is disposed, then puts DISPLAY back.
    /// The window library reads the C environment, which setting the managed variable alone does not reach.
    /// </summary>
    public IDisposable UseInProcess()
    {
        var previous = Environment.GetEnvironmentVariable("DISPLAY");
        SetDisplay(Display);
        return new Restore(() => SetDisplay(previous));
    }

    private static void SetDisplay(string? value)
    {
        Environment.SetEnvironmentVariable("DISPLAY", value);
        if (value is null) unsetenv("DISPLAY");
        else setenv("DISPLAY", value, 1);
    }

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int unsetenv(string name);

    private sealed class Restore(Action action) : IDisposable
    {
        public void Dispose() => action();
    }

    public void Dispose()
    {
        if (server is null) return;
        // SIGTERM lets the server remove its lock and socket files
        using (var kill = Process.Start("kill", ["-TERM", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
        if (!server.WaitForExit(5000)) server.Kill();
        server.Dispose();
    }
}
