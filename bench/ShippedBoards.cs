using Pinwood.Frame;
using Pinwood.Puzzle;

namespace Pinwood.Bench;

/// <summary>Every board the game ships: the main levels, both stages of the two-stage levels, the A/B variants and the daily pool.</summary>
public static class ShippedBoards
{
    public sealed record Board(string Name, int PlaysAs, LevelData Data)
    {
        public int Planks => Data.shapeDatas.Count;
    }

    public static List<Board> All()
    {
        var boards = new List<Board>();
        for (var n = 1; LoadResourceController.GetLevelNormal(n) is { } d; n++) boards.Add(new($"level {n}", n, d));
        for (var n = 1; n <= boards.Count; n++)
            for (var stage = 1; stage <= 2; stage++)
                if (LoadResourceController.GetLevel2Stage(n, stage) is { } d) boards.Add(new($"level {n} stage {stage}", n, d));
        for (var n = 1; n <= boards.Count; n++)
            if (LoadResourceController.GetLevelABTestv121(n) is { } d) boards.Add(new($"level {n} (A/B variant)", n, d));
        if (LoadResourceController.GetLevelDailyChallengePool()?.levels is { } pool)
            for (var i = 0; i < pool.Count; i++) boards.Add(new($"daily board {i + 1}", 50, pool[i]));
        return boards;
    }

    private static (Board board, int pieces)? heaviest;

    /// <summary>The shipped board with the most convex pieces once cut (the most work for the physics), found once per run.</summary>
    public static (Board Board, int Pieces) Heaviest()
    {
        if (heaviest is { } known) return known;
        using var run = BoardRun.Start();
        (Board, int)? best = null;
        foreach (var b in All())
        {
            run.Build(b.Data);
            var pieces = run.Pieces();
            if (best is null || pieces > best.Value.Item2) best = (b, pieces);
        }
        heaviest = best ?? throw new InvalidOperationException("no shipped board in the content folder");
        return heaviest.Value;
    }
}
