using System.Diagnostics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Bench;

/// <summary>
/// The board build of every shipped board (record bound, planks cut, bodies in the world), timed on the wall clock:
/// what a player waits for when a level loads, with the planks split on worker threads at once. The slowest board and
/// the median over all of them. Each board is built once to warm the code and its plank kinds up, then three times;
/// its figure is the fastest of the three, so a pause of the machine does not count as a slow board. The main
/// thread's CPU time of the same builds (the figure before the planks were split at once) is printed as a note.
/// Each build meets the heap as the game's load leaves it: a level's first board is built in the frame after the
/// scene change, which collects the heap as its screen goes dark, so the builds of those boards start on a collected
/// heap; a second stage is built in the level's own scene, after the stage change, with no collection before it.
/// </summary>
public static class BoardBuildBench
{
    /// <summary>board_build_ms (goal under 5 ms on the slowest board) and board_build_p50_ms.</summary>
    public static IEnumerable<(string name, double value, string unit)> Quick()
    {
        using var run = BoardRun.Start();
        var boards = ShippedBoards.All();
        foreach (var b in boards) run.Build(b.Data);
        Thread.Sleep(500); // the optimising compiler finishes in the background first
        var times = new List<(ShippedBoards.Board board, double ms, double cpuMs)>();
        foreach (var b in boards)
        {
            double best = double.MaxValue, bestCpu = double.MaxValue;
            for (var i = 0; i < 3; i++)
            {
                var (wall, cpu) = run.TimedBuild(b.Data, afterSceneChange: !b.SecondStage);
                best = Math.Min(best, wall);
                bestCpu = Math.Min(bestCpu, cpu);
            }
            times.Add((b, best, bestCpu));
        }
        times.Sort((x, y) => y.ms.CompareTo(x.ms));
        var slowest = times[0];
        run.Build(slowest.board.Data);
        Figure.Note("board_build_ms: each level's first board built on a heap collected as the scene change collects it, each second stage on the heap as the stage change leaves it");
        Figure.Note($"board_build_ms: wall clock; the slowest of {times.Count} shipped boards is {slowest.board.Name} ({slowest.board.Planks} planks, {run.Pieces()} convex pieces)");
        var slowestCpu = times.MaxBy(t => t.cpuMs);
        Figure.Note($"board_build_ms on the main thread's CPU clock: {slowestCpu.cpuMs:0.00} ms on {slowestCpu.board.Name}");
        if (Environment.GetEnvironmentVariable("PINWOOD_BENCH_LIST") is { } list && int.TryParse(list, out var n))
            foreach (var (board, ms, cpuMs) in times.Take(n)) Figure.Note($"  {board.Name}: {ms:0.00} ms ({cpuMs:0.00} ms main thread CPU), {board.Planks} planks");
        var over = times.Count(t => t.ms > 5);
        if (over > 0) Figure.Note($"board_build_ms: {over} boards take more than 5 ms");
        yield return ("board_build_ms", Math.Round(slowest.ms, 4), "ms");
        yield return ("board_build_p50_ms", Math.Round(times[times.Count / 2].ms, 4), "ms");
    }
}

/// <summary>A headless game with the gameplay scene in test mode: boards are built on demand, none starts by itself.</summary>
public sealed class BoardRun : IDisposable
{
    public HeadlessHost Host { get; }
    public GameplayScene.Parts Scene { get; }

    private BoardRun(HeadlessHost host, GameplayScene.Parts scene)
    {
        Host = host;
        Scene = scene;
    }

    public static BoardRun Start(int level = 1)
    {
        Prefs.Store = new MemoryPreferenceStore();
        var host = new HeadlessHost();
        host.Start(r =>
        {
            PinwoodGame.Boot(r, new GameOptions { BuildState = DevelopementState.Product });
            GameManager.StartScene = SceneName.None; // only the measured board: no loading screen and no level after it
        });
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(level);
        var scene = GameplayScene.Create(isTestScene: true);
        host.Step();
        return new BoardRun(host, scene);
    }

    /// <summary>Clears the board and builds the record's.</summary>
    public void Build(LevelData data) => TimedBuild(data);

    /// <summary>
    /// Clears the board and builds the record's; the wall-clock and the main thread's CPU milliseconds of the build.
    /// After a scene change the heap is collected first, as the change does before the new scene's first frame.
    /// </summary>
    public (double wallMs, double cpuMs) TimedBuild(LevelData data, bool afterSceneChange = false)
    {
        Scene.Manager.ClearLevel();
        Host.Step(); // the old pieces go at the end of the frame
        if (afterSceneChange) GC.Collect();
        var cpu = ThreadClock.Now();
        var wall = Stopwatch.StartNew();
        Scene.Level.LevelData = data;
        Scene.Holder.Initialize();
        Physics2D.SyncTransforms(); // the world takes the new bodies in, as a level's load does
        var wallMs = wall.Elapsed.TotalMilliseconds;
        return (wallMs, (ThreadClock.Now() - cpu).TotalMilliseconds);
    }

    /// <summary>The convex pieces of the board's planks.</summary>
    public int Pieces() => Scene.Level.shapes.Sum(s => s.PolygonCollider.ShapeCount);

    public void Dispose() => Host.Runtime?.Shutdown();
}
