using System.Diagnostics;

namespace Pinwood.Server.Tests;

/// <summary>The backend as its own process on a loopback port over a folder, so a test can kill it outright.</summary>
internal sealed class BackendProcess : IDisposable
{
    private readonly Process process;

    public Uri Address { get; }

    private BackendProcess(Process process, Uri address)
    {
        this.process = process;
        Address = address;
    }

    /// <summary>Starts the backend over a folder; the extra settings are "Section:Key" pairs.</summary>
    public static BackendProcess Start(string folder, params (string key, string value)[] settings)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Pinwood.Server.dll");
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { dll, "--urls", "http://127.0.0.1:0", "--contentRoot", folder, "--Pinwood:EventDatabase", "events.db",
                     "--Logging:LogLevel:Default", "Warning", "--Logging:LogLevel:Microsoft.Hosting.Lifetime", "Information" })
            info.ArgumentList.Add(arg);
        foreach (var (key, value) in settings)
        {
            info.ArgumentList.Add("--" + key);
            info.ArgumentList.Add(value);
        }
        var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        // the host names its port once it listens; bounded, a backend that never comes up fails the test
        var listening = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
                if (line.Contains("Now listening on: ", StringComparison.Ordinal)) return line[(line.IndexOf("http", StringComparison.Ordinal))..].Trim();
            return null;
        });
        if (!listening.Wait(TimeSpan.FromSeconds(30)) || listening.Result is null)
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException("the backend process did not start listening");
        }
        // keep draining its output so the process never blocks on a full pipe
        _ = Task.Run(() => { while (process.StandardOutput.ReadLine() is not null) { } });
        return new BackendProcess(process, new Uri(listening.Result.TrimEnd('/') + "/"));
    }

    /// <summary>Kills the process at once, as a crash or an out-of-memory kill would, and waits until it is gone.</summary>
    public void Kill()
    {
        if (process.HasExited) return;
        process.Kill(entireProcessTree: true);
        process.WaitForExit(10_000);
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
