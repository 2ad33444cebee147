using Pinwood.Engine;
using Pinwood.Puzzle;
using static Pinwood.Puzzle.PhysicalLayer;
using static Pinwood.Puzzle.Shape.Type;

namespace Pinwood.Tools.Levels;

/// <summary>
/// "levels designed": writes the hand-made levels 1 to 10 (the tutorial levels: 1 a first move, 3 the first timed
/// level, 7 the guided undo) to content/Levels/NormalMode, and their solutions to content/Levels/Designed.
/// Screws are placed so that every plank drops through a clear column once its last screw leaves.
/// </summary>
public static class DesignedLevels
{
    internal static IReadOnlyList<DesignedLevelKit> All() =>
    [
        // 1: one plank, one screw, one free hole
        new DesignedLevelKit().Piece(I3, Layer_1, 0, 1).Hole(3, -3)
            .Move(0, 1, 3, -3),
        // 2: two posts, each let down from the bottom screw first
        new DesignedLevelKit().Post(I4, Layer_1, -2, 1).Post(I4, Layer_2, 2, 1).Hole(0, -4).Hole(0, 4)
            .Move(-2, -0.05f, 0, -4).Move(-2, 2.05f, 0, 4).Move(2, -0.05f, -2, -0.05f).Move(2, 2.05f, -2, 2.05f),
        // 3: a bar over two posts; the hole under the bar opens once it has gone (first timed level)
        new DesignedLevelKit().Piece(I5, Layer_3, 0, 5).Post(I4, Layer_1, -3, 0.5f).Post(I4, Layer_2, 3, 0.5f)
            .Hole(4.3f, -5).Hole(-4.3f, -2).Hole(0, 5)
            .Move(0, 5, 4.3f, -5).Move(-3, -0.55f, 0, 5).Move(-3, 1.55f, -4.3f, -2).Move(3, -0.55f, -3, -0.55f).Move(3, 1.55f, -3, 1.55f),
        // 4: two bars between two posts; the low bar must go before the high one can drop past it
        new DesignedLevelKit().Post(I4, Layer_1, -3, 1).Post(I4, Layer_2, 3, 1).Piece(I3, Layer_3, 0, 4.5f).Piece(I5, Layer_4, 0, -2.5f)
            .Hole(4.2f, -5.5f).Hole(-4.2f, -5.5f).Hole(0.7f, 4.5f)
            .Move(0, -2.5f, 4.2f, -5.5f).Move(0, 4.5f, -4.2f, -5.5f).Move(-3, -0.05f, 0, 4.5f).Move(-3, 2.05f, 0, -2.5f)
            .Move(3, -0.05f, -3, -0.05f).Move(3, 2.05f, -3, 2.05f),
        // 5: a square, a wheel and a bar
        new DesignedLevelKit().Piece(SQUARE_3X3, Layer_1, -2.5f, 3).Piece(CIRCLE_3, Layer_2, 2.5f, 3).Piece(I5, Layer_3, 0, -1)
            .Hole(-4.3f, -5.5f).Hole(4.3f, -5.5f).Hole(0.7f, -1)
            .Move(0, -1, 4.3f, -5.5f).Move(-2.5f, 3, 0, -1).Move(2.5f, 3, -2.5f, 3),
        // 6: a long bar on top of everything below it: it must drop last
        new DesignedLevelKit().Piece(I7, Layer_5, 0, 5).Post(I4, Layer_1, -1.75f, 1.5f).Post(I4, Layer_2, 1.75f, 1.5f).Piece(CIRCLE_2, Layer_3, 0, -3)
            .Hole(-4.3f, -6).Hole(4.3f, -6).Hole(-4.3f, 6).Hole(4.3f, 6).Hole(-4.3f, 0).Hole(4.3f, 0).Hole(1.05f, 5).Hole(-1.05f, 5)
            .Move(-1.75f, 0.45f, -4.3f, -6).Move(-1.75f, 2.55f, 4.3f, -6).Move(1.75f, 0.45f, -4.3f, 6).Move(1.75f, 2.55f, 4.3f, 6)
            .Move(0, -3, -4.3f, 0).Move(0, 5, 4.3f, 0),
        // 7: the guided undo: the hand shows the second hole
        new DesignedLevelKit().Post(I5, Layer_1, -2.5f, 1).Piece(SQUARE_3X3, Layer_2, 2.5f, 2).Piece(I3, Layer_3, 0, -3)
            .Hole(-4.5f, -6).Hole(4.5f, -6).Hole(0, 5.5f)
            .Move(-2.5f, -0.4f, 4.5f, -6).Move(-2.5f, 2.4f, -4.5f, -6).Move(2.5f, 2, 0, 5.5f).Move(0, -3, -2.5f, 2.4f),
        // 8: a cross over a block, between two tall posts
        new DesignedLevelKit().Post(I6, Layer_1, -3, 2).Post(I6, Layer_2, 3, 2).Piece(ADD_5X5, Layer_3, 0, 3.5f).Piece(RECTANGLE_3X5, Layer_4, 0, -2.5f)
            .Hole(-4.5f, -6.5f).Hole(4.5f, -6.5f).Hole(-4.5f, 6.5f).Hole(4.5f, 6.5f).Hole(0, -1.1f).Hole(0.7f, 3.5f, Layer_3)
            .Move(0, -2.5f, -4.5f, -6.5f).Move(0, 3.5f, 4.5f, -6.5f).Move(-3, 0.25f, -4.5f, 6.5f).Move(-3, 3.75f, 4.5f, 6.5f)
            .Move(3, 0.25f, -3, 0.25f).Move(3, 3.75f, -3, 3.75f),
        // 9: a bar over two holes at the bottom, a wheel, two posts and a long bar on top
        new DesignedLevelKit().Piece(I9, Layer_6, 0, 6).Post(I4, Layer_1, -1.5f, 2.5f).Post(I4, Layer_2, 1.5f, 2.5f)
            .Piece(CIRCLE_4, Layer_3, 0, -2.5f).Piece(I5, Layer_5, 0, -5.8f)
            .Hole(-4.5f, -4).Hole(4.5f, -4).Hole(-4.5f, 2).Hole(4.5f, 2).Hole(-4.5f, -6.5f).Hole(4.5f, -6.5f).Hole(4.5f, 6.5f)
            .Hole(-1.05f, -5.8f).Hole(1.05f, -5.8f)
            .Move(0, -5.8f, -4.5f, -4).Move(0, -2.5f, 4.5f, -4).Move(-1.5f, 1.45f, -4.5f, 2).Move(-1.5f, 3.55f, 4.5f, 2)
            .Move(1.5f, 1.45f, -4.5f, -6.5f).Move(1.5f, 3.55f, 4.5f, -6.5f).Move(0, 6, 4.5f, 6.5f),
        // 10: three posts over a bar and a wheel (hard)
        new DesignedLevelKit(LevelType.Hard).Post(I5, Layer_1, -3.2f, 3).Post(I5, Layer_2, 0, 3).Post(I5, Layer_3, 3.2f, 3)
            .Piece(I7, Layer_4, 0, -2).Piece(CIRCLE_3, Layer_5, -3.2f, -4.5f)
            .Hole(4.6f, -6.5f).Hole(-4.6f, -6.5f).Hole(4.6f, 6.5f).Hole(-4.6f, 6.5f)
            .Move(-3.2f, -4.5f, 4.6f, -6.5f).Move(0, -2, -4.6f, -6.5f).Move(0, 1.6f, 4.6f, 6.5f).Move(0, 4.4f, -4.6f, 6.5f)
            .Move(-3.2f, 1.6f, 0, 1.6f).Move(-3.2f, 4.4f, 0, 4.4f).Move(3.2f, 1.6f, -3.2f, 1.6f).Move(3.2f, 4.4f, -3.2f, 4.4f),
    ];

    public static int Write(string[] args)
    {
        var content = args.Length > 0 ? args[0] : Path.Combine(Build.RepoRoot.Find(), "content");
        var levels = All();
        var solutions = new DesignedSolutions();
        var folder = Path.Combine(content, "Levels", "NormalMode");
        Directory.CreateDirectory(folder);
        for (var i = 0; i < levels.Count; i++)
        {
            if (LevelRecordCheck.Problem(levels[i].Data) is { } problem)
            {
                Console.Error.WriteLine($"levels designed: level {i + 1} is broken: {problem}");
                return 1;
            }
            File.WriteAllText(Path.Combine(folder, $"Level_{i + 1}.json"), JsonFormat.Serialize(levels[i].Data, indented: true) + "\n");
            solutions.levels.Add(new DesignedSolution { level = i + 1, moves = levels[i].Moves });
        }
        var designed = Path.Combine(content, "Levels", "Designed");
        Directory.CreateDirectory(designed);
        File.WriteAllText(Path.Combine(designed, "Solutions.json"), JsonFormat.Serialize(solutions, indented: true) + "\n");
        Console.WriteLine($"levels designed: {levels.Count} levels in {folder}");
        return 0;
    }
}
