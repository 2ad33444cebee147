namespace Pinwood.Bench;

/// <summary>The quick measurements of each part of the game, each giving its own figure lines.</summary>
public static class QuickFigures
{
    public static readonly Func<IEnumerable<(string name, double value, string unit)>>[] All =
    [
        FrameBench.Quick,
        DrawBench.Quick,
        SolverBench.Quick,
        PuzzleBench.Quick,
        BoardBuildBench.Quick,
        PlayBench.Quick,
        ServicesBench.Quick,
        LevelsBench.Quick,
        ScreensBench.Quick,
        ShopBench.Quick,
        EventsBench.Quick,
        LeaderboardBench.Quick,
        WindowBench.Quick,
    ];
}
