using System.Diagnostics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Bench;

/// <summary>
/// The puzzle board: building the heaviest designed level's board from its record (pieces, board holes, cuts,
/// bodies), and the CPU time of a whole headless frame while all of its planks fall.
/// </summary>
public static class PuzzleBench
{
    public static IEnumerable<(string name, double value, string unit)> Quick()
    {
        Prefs.Store = new MemoryPreferenceStore();
        var host = new HeadlessHost();
        host.Start(r => PinwoodGame.Boot(r, new GameOptions { BuildState = DevelopementState.Product }));
        var (level, data) = Heaviest();
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(level);
        var scene = GameplayScene.Create(isTestScene: true);
        host.Step();

        // the first hundred builds warm the code up; the figure is the steady cost of a level start
        var builds = new List<double>();
        var watch = new Stopwatch();
        for (var i = 0; i < 200; i++)
        {
            scene.Manager.ClearLevel();
            host.Step(); // the old pieces go at the end of the frame
            watch.Restart();
            scene.Level.LevelData = data;
            scene.Holder.Initialize();
            Physics2D.OverlapPoint(default); // the world takes the new bodies in
            watch.Stop();
            if (i >= 100) builds.Add(watch.Elapsed.TotalMilliseconds);
        }

        var frames = new List<double>();
        for (var round = 0; round < 5; round++)
        {
            scene.Manager.ClearLevel();
            host.Step();
            scene.Level.LevelData = data;
            scene.Holder.Initialize();
            host.Step();
            foreach (var screw in scene.Level.screws) screw.GameObject.SetActive(false);
            for (var f = 0; f < 60; f++)
            {
                watch.Restart();
                host.Step();
                watch.Stop();
                if (round > 0) frames.Add(watch.Elapsed.TotalMilliseconds);
            }
        }
        host.Runtime!.Shutdown();
        yield return ("board_build_ms", Math.Round(Median(builds), 4), "ms");
        yield return ("play_frame_ms", Math.Round(Median(frames), 4), "ms");
    }

    /// <summary>The designed level with the most pieces.</summary>
    private static (int level, LevelData data) Heaviest()
    {
        (int, LevelData)? best = null;
        for (var n = 1; n <= 10; n++)
        {
            if (LoadResourceController.GetLevelNormal(n) is not { } d) continue;
            var weight = d.shapeDatas.Count + d.holeDatas.Count + d.screwDatas.Count;
            if (best is null || weight > best.Value.Item2.shapeDatas.Count + best.Value.Item2.holeDatas.Count + best.Value.Item2.screwDatas.Count)
                best = (n, d);
        }
        return best ?? throw new InvalidOperationException("no designed level in the content folder");
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values.Count == 0 ? double.NaN : values[values.Count / 2];
    }
}
