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
    /// cold_start_to_home_ms: a returning player's start straight into the home screen. The loading screen's
    /// own show (a logo and a bar that fills over a fixed 4.65 s) is left out by starting in the home scene.
    /// </summary>
    public static double HomeMedianMs(int runs) => Median("cold_start_to_home_ms", "home-interactive-ms", runs, "--scene", "Home", "--frames", "30");

    private static double Median(string figure, string key, int runs, params string[] args)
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
            for (var i = 0; i <= runs; i++)
            {
                var ms = RunOnce(figure, key, display.Display, data, args);
                if (i > 0 && ms is { } v) samples.Add(v);
            }
            return samples.Median;
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    private static double? RunOnce(string figure, string key, string display, string data, string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { GameDll, "--data-dir", data }.Concat(args)) info.ArgumentList.Add(a);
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
