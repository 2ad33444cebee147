using System.Diagnostics;
using System.Globalization;

namespace Pinwood.Bench.Startup;

/// <summary>
/// From the game's process start to its first presented frame, as the game itself reports it
/// ("first-frame-ms N" with PINWOOD_REPORT_START=1), over a few runs of the built game in its window.
/// </summary>
public static class StartupFigure
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Pinwood.dll");

    /// <summary>The median over <paramref name="runs"/> starts after one unmeasured start; NaN when no display can be had.</summary>
    public static double MedianMs(int runs)
    {
        using var display = new BenchDisplay();
        if (display.Display is null)
        {
            Figure.Note("start_to_first_frame_ms: no DISPLAY and no Xvfb to start");
            return double.NaN;
        }
        var data = Directory.CreateTempSubdirectory("pinwood-bench-start-").FullName;
        try
        {
            var samples = new Samples();
            for (var i = 0; i <= runs; i++)
            {
                var ms = RunOnce(display.Display, data);
                if (i > 0 && ms is { } v) samples.Add(v);
            }
            return samples.Median;
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    private static double? RunOnce(string display, string data)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { GameDll, "--frames", "2", "--data-dir", data }) info.ArgumentList.Add(a);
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
            if (parts is ["first-frame-ms", var value] && double.TryParse(value, CultureInfo.InvariantCulture, out var ms)) return ms;
        }
        Figure.Note($"start_to_first_frame_ms: the game printed no first-frame line (exit {p.ExitCode}): {err.Result.Trim()}");
        return null;
    }
}
