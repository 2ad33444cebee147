using System.Diagnostics;
using Pinwood.Puzzle;
using Pinwood.Tools.Levels;

namespace Pinwood.Bench;

/// <summary>Quick figures of the level generator and the real-board verification, for the bench runner.</summary>
public static class LevelsBench
{
    private const int Sample = 20;

    /// <summary>
    /// Both figures are estimates for the whole shipped set on every core, scaled from a representative slice: 20 main
    /// levels spread evenly over 11 to 980 (the late ones are the slow ones, so the slice keeps their share), made
    /// (generate_levels_s) and then verified (verify_levels_s) one after another in this process. Scaled = slice time
    /// × (boards in the set / 20) / cores, where the boards are every main level, both stages of every two-stage
    /// level, the A/B variants and the daily pool (verification), or the generated ones among them (generation). The
    /// commands run one worker process per core, so the estimate leaves out their start-up and any uneven end of the run.
    /// </summary>
    public static IEnumerable<(string name, double value, string unit)> Quick()
    {
        var generator = new LevelGenerator();
        var levels = Enumerable.Range(0, Sample).Select(i => LevelRecipe.First + i * (LevelRecipe.Last - LevelRecipe.First) / (Sample - 1)).ToList();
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
        int generated = LevelSets.Ids(LevelSets.Normal).Count() + 2 * LevelSets.Ids(LevelSets.DoubleStage).Count()
            + LevelSets.Ids(LevelSets.ABTest).Count() + LevelSets.Ids(LevelSets.Daily).Count();
        int boards = generated + LevelRecipe.First - 1;
        double perBoard = 1.0 / Sample / Environment.ProcessorCount;
        yield return ("generate_levels_s", generate * generated * perBoard, "s");
        yield return ("verify_levels_s", verify * (made.Count == 0 ? 0 : Sample / (double)made.Count) * boards * perBoard, "s");
    }
}
