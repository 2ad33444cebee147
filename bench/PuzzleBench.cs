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
    /// <summary>board_build_ms (goal under 5 ms), play_frame_ms (goal under 1 ms) and, with a display or Xvfb, play_frame_window_ms.</summary>
    public static IEnumerable<(string name, double value, string unit)> Quick()
    {
        Prefs.Store = new MemoryPreferenceStore();
        var host = new HeadlessHost();
        host.Start(r =>
        {
            PinwoodGame.Boot(r, new GameOptions { BuildState = DevelopementState.Product });
            GameManager.StartScene = SceneName.None; // only the measured board: no loading screen and no level after it
        });
        var (level, data) = Heaviest();
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(level);
        var scene = GameplayScene.Create(isTestScene: true);
        host.Step();

        // the first builds warm the code up; the figure is the steady cost of a level start
        var builds = new List<double>();
        for (var i = 0; i < 400; i++)
        {
            // the optimising compiler works in the background: give it time to finish before the measured builds
            if (i == 300) Thread.Sleep(500);
            scene.Manager.ClearLevel();
            host.Step(); // the old pieces go at the end of the frame
            // the main thread's CPU time: what a start costs, not what other work on the machine took meanwhile
            var start = ThreadCpuTime();
            scene.Level.LevelData = data;
            scene.Holder.Initialize();
            Physics2D.OverlapPoint(default); // the world takes the new bodies in
            if (i >= 300) builds.Add((ThreadCpuTime() - start).TotalMilliseconds);
        }

        var frames = new List<double>();
        var watch = new Stopwatch();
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
        if (WindowFrameMs(level, data) is { } window) yield return ("play_frame_window_ms", Math.Round(window, 4), "ms");
    }

    /// <summary>
    /// The same fall in the window (under Xvfb when there is no display): the CPU time of the main thread per frame.
    /// Under Xvfb the drawing is done by a software GL whose own worker threads are not counted.
    /// </summary>
    private static double? WindowFrameMs(int level, LevelData data)
    {
        using var display = new Startup.BenchDisplay();
        if (display.Display is null)
        {
            Figure.Note("play_frame_window_ms: no DISPLAY and no Xvfb to start");
            return null;
        }
        using var use = display.UseInProcess();
        Prefs.Store = new MemoryPreferenceStore();
        var samples = new List<double>();
        try
        {
            var host = new WindowHost(new HostOptions { Frames = 1200 }); // the probe ends the run once it has its samples
            host.Run(runtime =>
            {
                PinwoodGame.Boot(runtime, new GameOptions { BuildState = DevelopementState.Product });
                GameManager.StartScene = SceneName.None;
                DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(level);
                GameplayScene.Create(levelSource: (_, _) => data);
                new GameObject("FallProbe").AddComponent(new FallProbe(samples));
            });
        }
        catch (Exception e)
        {
            Figure.Note($"play_frame_window_ms: the window did not run ({e.Message})");
            return null;
        }
        if (samples.Count == 0) Figure.Note("play_frame_window_ms: play did not begin in the window");
        return samples.Count > 0 ? Median(samples) : null;
    }

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    /// <summary>The CPU time of the calling thread (Linux CLOCK_THREAD_CPUTIME_ID).</summary>
    private static TimeSpan ThreadCpuTime()
    {
        clock_gettime(3, out var t);
        return TimeSpan.FromTicks(t.Seconds * TimeSpan.TicksPerSecond + t.Nanoseconds / 100);
    }

    /// <summary>Lets every plank fall once play has begun and samples the main thread's CPU time of each later frame.</summary>
    private sealed class FallProbe(List<double> samples) : Component
    {
        private int playingFrames;
        private TimeSpan last;

        protected override void Update()
        {
            if (GameManager.Existing?.gameState != GameState.Playing || LevelHolder.Instance?.Level is not { } board) return;
            var now = ThreadCpuTime();
            playingFrames++;
            if (playingFrames == 10) foreach (var screw in board.screws) screw.GameObject.SetActive(false);
            if (playingFrames > 12 && playingFrames < 80) samples.Add((now - last).TotalMilliseconds);
            if (playingFrames == 80) Runtime.Current.Quit();
            last = now;
        }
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
