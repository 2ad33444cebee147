using Pinwood.Frame;
using Pinwood.Puzzle;

namespace Pinwood.Bench;

/// <summary>Every board the game ships: the main levels, both stages of the two-stage levels, the A/B variants and the daily pool.</summary>
public static class ShippedBoards
{
    /// <summary>A shipped board: its name, the level it plays as, its record, and where it lies (a resource path, "#N" for the Nth of a pool).</summary>
    public sealed record Board(string Name, int PlaysAs, LevelData Data, string Source, bool SecondStage = false)
    {
        public int Planks => Data.shapeDatas.Count;
    }

    public static List<Board> All()
    {
        var boards = new List<Board>();
        var last = 0;
        for (var n = 1; Load(Path(PathUtils.level, n)) is { } d; n++, last++) boards.Add(new($"level {n}", n, d, Path(PathUtils.level, n)));
        for (var n = 1; n <= last; n++)
            for (var stage = 1; stage <= 2; stage++)
                if (Load(Path(PathUtils.levelDoubleStage, n, stage)) is { } d) boards.Add(new($"level {n} stage {stage}", n, d, Path(PathUtils.levelDoubleStage, n, stage), stage == 2));
        for (var n = 1; n <= last; n++)
            if (Load(Path(PathUtils.levelABTestv121, n)) is { } d) boards.Add(new($"level {n} (A/B variant)", n, d, Path(PathUtils.levelABTestv121, n)));
        if (LoadResourceController.GetLevelDailyChallengePool()?.levels is { } pool)
            for (var i = 0; i < pool.Count; i++) boards.Add(new($"daily board {i + 1}", 50, pool[i], $"{PathUtils.levelsDailyChallengeData}#{i}"));
        return boards;
    }

    /// <summary>The one board at <paramref name="source"/> (as <see cref="Board.Source"/> gives it), loading nothing else.</summary>
    public static Board? One(string name, int playsAs, string source)
    {
        var hash = source.IndexOf('#');
        var data = hash < 0 ? Load(source)
            : LoadResourceController.GetLevelDailyChallengePool()?.levels is { } pool && int.TryParse(source[(hash + 1)..], out var i) && i < pool.Count ? pool[i] : null;
        return data is null ? null : new Board(name, playsAs, data, source);
    }

    private static LevelData? Load(string path) => LoadResourceController.LoadFromResource<LevelData>(path, " ");

    private static string Path(string format, params object[] args) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args);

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
