using System.Diagnostics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Bench;

/// <summary>The puzzle board in the window: the CPU time of a frame while every plank of the heaviest shipped board falls.</summary>
public static class PuzzleBench
{
    /// <summary>play_frame_window_ms, with a display or Xvfb: the fall of every plank of the heaviest shipped board in the window.</summary>
    public static IEnumerable<(string name, double value, string unit)> Quick()
    {
        var (board, _) = ShippedBoards.Heaviest();
        if (WindowFrameMs(board.PlaysAs, board.Data) is { } window)
        {
            Figure.Note($"play_frame_window_ms on {board.Name}");
            yield return ("play_frame_window_ms", Math.Round(window, 4), "ms");
        }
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

    /// <summary>Lets every plank fall once play has begun and samples the main thread's CPU time of each later frame.</summary>
    private sealed class FallProbe(List<double> samples) : Component
    {
        private int playingFrames;
        private TimeSpan last;

        protected override void Update()
        {
            if (GameManager.Existing?.gameState != GameState.Playing || LevelHolder.Instance?.Level is not { } board) return;
            var now = ThreadClock.Now();
            playingFrames++;
            if (playingFrames == 10) foreach (var screw in board.screws) screw.GameObject.SetActive(false);
            if (playingFrames > 12 && playingFrames < 80) samples.Add((now - last).TotalMilliseconds);
            if (playingFrames == 80) Runtime.Current.Quit();
            last = now;
        }
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values.Count == 0 ? double.NaN : values[values.Count / 2];
    }
}
