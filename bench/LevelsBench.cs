using System.Diagnostics;
using Pinwood.Puzzle;
using Pinwood.Tools.Levels;

namespace Pinwood.Bench;

/// <summary>Quick figures of the level generator and the real-board verification, for the bench runner.</summary>
public static class LevelsBench
{
    private const int Sample = 20;

    /// <summary>
    /// generate_levels_s is an estimate for the whole shipped set on every core, scaled from a representative slice: 20
    /// main levels spread evenly over 11 to 980 (the late ones are the slow ones, so the slice keeps their share), made
    /// in this process, scaled by (generated boards in the set / 20) / cores. verify_levels_s is not an estimate: it is
    /// the wall time of the verifier itself ("levels verify", every set, one worker per core), as CI runs it.
    /// </summary>
    public static IEnumerable<(string name, double value, string unit)> Quick()
    {
        var generator = new LevelGenerator();
        var levels = Enumerable.Range(0, Sample).Select(i => LevelRecipe.First + i * (LevelRecipe.Last - LevelRecipe.First) / (Sample - 1)).ToList();
        var clock = Stopwatch.StartNew();
        foreach (int level in levels)
        {
            var part = LevelSets.Parts("/unused", LevelSets.Normal, level)[0];
            GenerateCommand.Make(generator, part, level, out _);
        }
        double generate = clock.Elapsed.TotalSeconds;
        int generated = LevelSets.Ids(LevelSets.Normal).Count() + 2 * LevelSets.Ids(LevelSets.DoubleStage).Count()
            + LevelSets.Ids(LevelSets.ABTest).Count() + LevelSets.Ids(LevelSets.Daily).Count();
        yield return ("generate_levels_s", generate * generated / Sample / Environment.ProcessorCount, "s");
        yield return ("verify_levels_s", VerifyAll(), "s");
    }

    /// <summary>
    /// Runs "levels verify" as CI does and times it; its closing line is noted, a failure too, and the CPU seconds it
    /// took with its workers (a loaded machine stretches the wall time, the CPU time much less).
    /// </summary>
    private static double VerifyAll()
    {
        var cpu = ChildrenCpuSeconds();
        var tools = Path.Combine(AppContext.BaseDirectory, "Pinwood.Tools.dll");
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { tools, "levels", "verify" }) info.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(info)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        string? closing = null;
        var failures = 0;
        while (p.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("verified ", StringComparison.Ordinal)) closing = line;
            else if (line.StartsWith("level ", StringComparison.Ordinal)) failures++;
        }
        p.WaitForExit();
        var seconds = clock.Elapsed.TotalSeconds;
        var used = ChildrenCpuSeconds() - cpu is { } c ? $", {c:F0} CPU seconds" : "";
        Figure.Note($"verify_levels_s: \"levels verify\" on {Environment.ProcessorCount} cores: {closing ?? $"no closing line (exit {p.ExitCode})"}{(failures > 0 ? $", {failures} failed" : "")}{used}");
        return seconds;
    }

    /// <summary>
    /// The user and system time of this process's finished children and all theirs (cutime and cstime of
    /// /proc/self/stat, in ticks of 1/100 s); null where there is no such file.
    /// </summary>
    private static double? ChildrenCpuSeconds()
    {
        try
        {
            var stat = File.ReadAllText("/proc/self/stat");
            // the fields after the command's name, which may hold spaces: the state (field 3) first, cutime is field 16
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return (long.Parse(fields[13]) + long.Parse(fields[14])) / 100.0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return null;
        }
    }
}
