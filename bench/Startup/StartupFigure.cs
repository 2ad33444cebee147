using System.Diagnostics;
using System.Globalization;

namespace Pinwood.Bench.Startup;

/// <summary>
/// Start-up times of the built game in its window, as the game itself reports them with PINWOOD_REPORT_START=1:
/// from the process start to its first presented frame ("first-frame-ms N"), and to the first frame of the home
/// screen that takes taps ("home-interactive-ms N"), each the median over a few runs after one unmeasured start.
/// </summary>
public static class StartupFigure
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Pinwood.dll");

    /// <summary>start_to_first_frame_ms; NaN when no display can be had.</summary>
    public static double MedianMs(int runs) => Median("start_to_first_frame_ms", "first-frame-ms", runs, "--frames", "2");

    /// <summary>
    /// cold_start_to_home_ms: a returning player's start, through the loading screen, to the first frame of the home
    /// screen that takes taps, less the fixed show of <see cref="FixedShowMs"/>. Every start counts: no launch before
    /// them warms anything up. The game is the published build (ReadyToRun) when <paramref name="gameDll"/> names one.
    /// </summary>
    public static double ColdHomeMs(int runs, string gameDll)
    {
        var total = Median("cold_start_to_home_ms", "home-interactive-ms", runs, warmUp: false, gameDll, ReturningPlayer, "--frames", "600");
        return total - FixedShowMs;
    }

    /// <summary>
    /// The fixed times between the loading screen's start and the home screen's build, which no work can shorten:
    /// the logo settles, the bar rises, waits and fills (then the next scene is asked for, 4.65 s after the start),
    /// and the screen fades to black (0.5 s) before the loading scene may go. The home takes taps under the
    /// fade-in, so that one is not in the figure at all. The frames those times end on, and everything else, count.
    /// </summary>
    public const double FixedShowMs = 1000.0 * (Pinwood.Screens.LoadingHandle.LogoSeconds + Pinwood.Screens.LoadingHandle.GroupRiseSeconds
        + Pinwood.Screens.LoadingHandle.FillDelay + Pinwood.Screens.LoadingHandle.FillSeconds + Pinwood.Screens.BlackScreen.FadeOutSeconds);

    /// <summary>A data folder as a returning player has it, so the loading screen goes home rather than into level 1.</summary>
    private static void ReturningPlayer(string data)
    {
        using var store = new Pinwood.Engine.SqlitePreferenceStore(Path.Combine(data, "prefs.db"));
        store.SetInt(Pinwood.Frame.Data.KeyUtils.GameCount, 1);
        store.Save();
    }

    private static double Median(string figure, string key, int runs, params string[] args) =>
        Median(figure, key, runs, warmUp: true, GameDll, null, args);

    private static double Median(string figure, string key, int runs, bool warmUp, string gameDll, Action<string>? prepare, params string[] args)
    {
        using var display = new BenchDisplay();
        if (display.Display is null)
        {
            Figure.Note($"{figure}: no DISPLAY and no Xvfb to start");
            return double.NaN;
        }
        var data = Directory.CreateTempSubdirectory("pinwood-bench-start-").FullName;
        try
        {
            var samples = new Samples();
            prepare?.Invoke(data);
            for (var i = warmUp ? 0 : 1; i <= runs; i++)
            {
                var ms = RunOnce(figure, key, display.Display, data, gameDll, args);
                if (i > 0 && ms is { } v) samples.Add(v);
            }
            return samples.Median;
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    private static double? RunOnce(string figure, string key, string display, string data, string gameDll, string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { gameDll, "--data-dir", data }.Concat(args)) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        info.Environment.Remove("WAYLAND_DISPLAY");
        info.Environment["PINWOOD_REPORT_START"] = "1";
        using var p = Process.Start(info)!;
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        foreach (var line in output.Split('\n'))
        {
            var parts = line.Trim().Split(' ');
            if (parts.Length == 2 && parts[0] == key && double.TryParse(parts[1], CultureInfo.InvariantCulture, out var ms)) return ms;
        }
        Figure.Note($"{figure}: the game printed no {key} line (exit {p.ExitCode}): {err.Result.Trim()}");
        return null;
    }
}
