using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Pinwood.Tests;

/// <summary>
/// An X display for tests that open the game's window. Uses DISPLAY when it is set; otherwise starts its own
/// Xvfb on the first free display from :90 upward and stops it on dispose. Use as a class or collection
/// fixture; <see cref="Apply"/> sets a child process's environment, <see cref="UseInThisProcess"/> the tests' own.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private const int FirstDisplay = 90;
    private const int LastDisplay = 160;
    private Process? server;

    /// <summary>The value for DISPLAY, for example ":90".</summary>
    public string Display { get; }

    /// <summary>True when this fixture started the server (no DISPLAY was set).</summary>
    public bool OwnServer => server is not null;

    public XvfbDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }
        for (var n = FirstDisplay; n <= LastDisplay; n++)
        {
            if (LockOwner(n) is { } owner && Directory.Exists($"/proc/{owner}")) continue;
            var started = TryStart(n);
            if (started is null) continue; // another run took it first
            server = started;
            Display = $":{n}";
            return;
        }
        throw new InvalidOperationException($"no free X display between :{FirstDisplay} and :{LastDisplay}, or Xvfb is not installed");
    }

    private static Process? TryStart(int n)
    {
        var info = new ProcessStartInfo("Xvfb")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { $":{n}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset" })
            info.ArgumentList.Add(a);
        Process p;
        try { p = Process.Start(info)!; }
        catch (System.ComponentModel.Win32Exception e) { throw new InvalidOperationException("Xvfb is not installed", e); }
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < TimeSpan.FromSeconds(15))
        {
            if (p.HasExited) { p.Dispose(); return null; }
            // a socket file can outlive a killed server: the display is ours once our server holds the lock and answers
            if (LockOwner(n) == p.Id && Answers(n)) return p;
            Thread.Sleep(20);
        }
        Stop(p);
        return null;
    }

    /// <summary>The process id written in the display's lock file, when there is one.</summary>
    private static int? LockOwner(int n)
    {
        try { return int.TryParse(File.ReadAllText($"/tmp/.X{n}-lock").Trim(), out var pid) ? pid : null; }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    private static bool Answers(int n)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{n}"));
            return true;
        }
        catch (SocketException) { return false; }
    }

    /// <summary>A start of a process with DISPLAY set to this display and no Wayland display.</summary>
    public void Apply(ProcessStartInfo info)
    {
        info.Environment["DISPLAY"] = Display;
        info.Environment.Remove("WAYLAND_DISPLAY");
    }

    /// <summary>Points this test process at the display, for tests that open a window in-process.</summary>
    public void UseInThisProcess()
    {
        Environment.SetEnvironmentVariable("DISPLAY", Display);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
    }

    public void Dispose()
    {
        if (server is null) return;
        Stop(server);
        server = null;
    }

    // asked to end politely first, so the server removes its lock and socket files
    private static void Stop(Process p)
    {
        try
        {
            if (!p.HasExited && (SendSignal(p.Id, SigTerm) != 0 || !p.WaitForExit(5000)))
            {
                p.Kill();
                p.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { }
        p.Dispose();
    }

    private const int SigTerm = 15;

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);
}
