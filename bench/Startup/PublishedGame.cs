using System.Diagnostics;

namespace Pinwood.Bench.Startup;

/// <summary>
/// Builds as they ship: published once per bench run into a temporary folder, compiled ahead of time (ReadyToRun) as the
/// game's project file asks, so start-up and first-tap figures measure what a player starts rather than code compiled
/// at run time. The bench itself is published the same way for the figures its window children take.
/// </summary>
public static class PublishedGame
{
    private static readonly Dictionary<string, string> published = new();

    /// <summary>The published game's Pinwood.dll, or the bench's own build of the game when publishing fails (noted).</summary>
    public static string Dll() => Publish(Path.Combine("game", "Pinwood.csproj"), "Pinwood.dll", StartupFigure.GameDll);

    /// <summary>The published bench's Pinwood.Bench.dll, or this one when publishing fails (noted).</summary>
    public static string BenchDll() => Publish(Path.Combine("bench", "Pinwood.Bench.csproj"), "Pinwood.Bench.dll", typeof(PublishedGame).Assembly.Location);

    private static string Publish(string project, string dll, string fallback)
    {
        if (published.TryGetValue(project, out var known)) return known;
        var root = Pinwood.Tools.Build.RepoRoot.Find();
        var path = Path.Combine(root, project);
        var folder = Path.Combine(Path.GetTempPath(), "pinwood-bench-r2r", Checkout(root), Path.GetFileNameWithoutExtension(project));
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "publish", path, "-c", "Release", "-r", RuntimeId(), "--self-contained", "false", "-p:PublishReadyToRun=true", "-o", folder, "-v", "quiet" })
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        var built = Path.Combine(folder, dll);
        if (p.ExitCode == 0 && File.Exists(built)) return published[project] = built;
        Figure.Note($"{project} could not be published (exit {p.ExitCode}): {(output + err.Result).Trim()}");
        return published[project] = fallback;
    }

    /// <summary>
    /// A folder name of its own for each checkout: publishing copies only files that look changed, so a folder shared
    /// with another checkout's newer build would keep that build's files and the figures would time the wrong game.
    /// </summary>
    private static string Checkout(string root) =>
        Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(Path.GetFullPath(root))))[..12];

    private static string RuntimeId() =>
        System.Runtime.InteropServices.RuntimeInformation.OSArchitecture == System.Runtime.InteropServices.Architecture.Arm64 ? "linux-arm64" : "linux-x64";
}
