using System.Diagnostics;

namespace Pinwood.Tests;

/// <summary>Runs the built game (Pinwood.dll beside the tests) as a child process and collects what it printed.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Out, string Error);

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Pinwood.dll");

    /// <summary>Runs the game with the arguments; <paramref name="environment"/> edits its environment before the start.</summary>
    public static Result Run(IEnumerable<string> args, Action<ProcessStartInfo>? environment = null, int timeoutSeconds = 120)
    {
        using var p = Start(args, environment);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            throw new TimeoutException($"the game did not end within {timeoutSeconds} s: {stderr.Result}");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Starts the game with the arguments, its output redirected; the caller waits for it or ends it.</summary>
    public static Process Start(IEnumerable<string> args, Action<ProcessStartInfo>? environment = null)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(GameDll);
        foreach (var a in args) info.ArgumentList.Add(a);
        environment?.Invoke(info);
        return Process.Start(info)!;
    }
}
