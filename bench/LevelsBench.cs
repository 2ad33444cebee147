using System.Diagnostics;
using Pinwood.Puzzle;
using Pinwood.Tools.Levels;

namespace Pinwood.Bench;

/// <summary>Quick figures of the level generator and the real-board verification, for the bench runner.</summary>
public static class LevelsBench
{
    private const int Sample = 20;

    /// <summary>The last main level the generator makes today; later ones do not yet win on the real board.</summary>
    private const int Generated = 679;

    /// <summary>
    /// Both figures are estimates for the whole set of main levels on every core, scaled from a sample: 20 levels
    /// spread evenly over the levels generated so far (11 to <see cref="Generated"/>), made (generate_levels_s) and then
    /// verified (verify_levels_s) one after another in this process. Scaled = sample time × (970 / 20) / cores: the
    /// commands run one worker process per core, so the estimate leaves out their start-up and any uneven end of the run.
    /// </summary>
    public static IEnumerable<(string name, double value, string unit)> Quick()
    {
        var generator = new LevelGenerator();
        var levels = Enumerable.Range(0, Sample).Select(i => LevelRecipe.First + i * (Generated - LevelRecipe.First) / (Sample - 1)).ToList();
        var made = new List<(int Level, LevelData Data)>();
        var clock = Stopwatch.StartNew();
        foreach (int level in levels)
        {
            var part = LevelSets.Parts("/unused", LevelSets.Normal, level)[0];
            if (GenerateCommand.Make(generator, part, level, out _) is { } m) made.Add((level, m.Data));
        }
        double generate = clock.Elapsed.TotalSeconds;
        clock.Restart();
        foreach (var (level, data) in made)
            if (VerifyCommand.VerifyOne(level, data) is { } problem) throw new InvalidOperationException($"level {level} failed verification: {problem}");
        double verify = clock.Elapsed.TotalSeconds;
        double scale = (LevelRecipe.Last - LevelRecipe.First + 1) / (double)Sample / Environment.ProcessorCount;
        yield return ("generate_levels_s", generate * scale, "s");
        yield return ("verify_levels_s", verify * (made.Count == 0 ? 0 : Sample / (double)made.Count) * scale, "s");
    }
}
