using System.Diagnostics;
using Pinwood.Bench.Startup;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Bench;

/// <summary>The screens around the board: the cold start into the home screen and the change from home to a level.</summary>
public static class ScreensBench
{
    /// <summary>cold_start_to_home_ms (goal under 600 ms) and scene_change_ms (goal under 50 ms).</summary>
    public static IEnumerable<(string name, double value, string unit)> Quick()
    {
        var game = PublishedGame.Dll();
        Figure.Note($"cold_start_to_home_ms: {(game == StartupFigure.GameDll ? "the built game (no published build)" : "the published ReadyToRun build")}, median of 5 cold starts, " +
                    $"less the fixed {StartupFigure.FixedShowMs:F0} ms of the loading show (4.65 s to the home request) and the fade to black (0.5 s)");
        yield return ("cold_start_to_home_ms", Math.Round(StartupFigure.ColdHomeMs(5, game), 1), "ms");
        yield return ("scene_change_ms", Math.Round(SceneChangeMs(5), 3), "ms");
    }

    /// <summary>
    /// Home to gameplay, headless: the wall time of every frame from the request to the end of the fade-in. The
    /// headless frames do not wait for the clock, so the fixed fades (0.5 s out, 0.35 s in) cost only their frames'
    /// own work, and what is left is the change itself: unloading home, building the level, the collection after it.
    /// </summary>
    private static double SceneChangeMs(int rounds)
    {
        Prefs.Store = new MemoryPreferenceStore();
        var host = new HeadlessHost();
        host.Start(r =>
        {
            PinwoodGame.Boot(r, new GameOptions { BuildState = DevelopementState.Product });
            GameManager.StartScene = SceneName.Home;
        });
        DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(12);
        var samples = new List<double>();
        try
        {
            Change(host, SceneName.Home);
            for (var i = 0; i <= rounds; i++)
            {
                var ms = Change(host, SceneName.Gameplay);
                if (i > 0) samples.Add(ms); // the first change compiles the code on its way
                Change(host, SceneName.Home);
            }
        }
        finally { host.Runtime!.Shutdown(); }
        samples.Sort();
        return samples[samples.Count / 2];
    }

    private static double Change(HeadlessHost host, SceneName target)
    {
        var scenes = CustomSceneManager.Instance!;
        if (scenes.CurrentScene != target || scenes.IsChanging)
            MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, target);
        var watch = Stopwatch.StartNew();
        for (var f = 0; f < 2000 && (scenes.IsChanging || scenes.CurrentScene != target || scenes.QueuedScene is not null); f++) host.Step();
        return watch.Elapsed.TotalMilliseconds;
    }
}
