using System.Diagnostics;

namespace Pinwood.Bench.Startup;

/// <summary>
/// The game as it ships: published once per bench run into a temporary folder, compiled ahead of time (ReadyToRun) as
/// the project file asks, so start-up figures measure what a player starts rather than a build that compiles at run time.
/// </summary>
public static class PublishedGame
{
    private static string? dll;

    /// <summary>The published Pinwood.dll, or the bench's own build of the game when publishing fails (noted).</summary>
    public static string Dll()
    {
        if (dll is not null) return dll;
        var project = Path.Combine(Pinwood.Tools.Build.RepoRoot.Find(), "game", "Pinwood.csproj");
        var folder = Path.Combine(Path.GetTempPath(), "pinwood-bench-published");
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "publish", project, "-c", "Release", "-r", RuntimeId(), "--self-contained", "false", "-o", folder, "-v", "quiet" })
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        var built = Path.Combine(folder, "Pinwood.dll");
        if (p.ExitCode == 0 && File.Exists(built)) return dll = built;
        Figure.Note($"the game could not be published (exit {p.ExitCode}): {(output + err.Result).Trim()}");
        return dll = StartupFigure.GameDll;
    }

    private static string RuntimeId() =>
        System.Runtime.InteropServices.RuntimeInformation.OSArchitecture == System.Runtime.InteropServices.Architecture.Arm64 ? "linux-arm64" : "linux-x64";
}
