using System.Diagnostics;
using System.Globalization;
using Pinwood.Bench.Startup;

namespace Pinwood.Bench;

/// <summary>
/// Figures of the game in its window (under Xvfb when there is no display), each from a run of its own process
/// (<see cref="WindowChild"/>), side by side in one bench run: resident memory on the heaviest shipped board against
/// a bare window, its growth over fifty boards in one process, and the longest frame of the first three moves. The
/// children run the published (ReadyToRun) build, as a player's game is.
/// </summary>
public static class WindowBench
{
    /// <summary>rss_mb, rss_floor_mb, rss_added_mb (goal under 40), rss_growth_mb over 50 boards, first_move_frame_max_ms (goal under 16), frame_alloc_bytes on the board.</summary>
    public static IEnumerable<(string name, double value, string unit)> Quick()
    {
        using var display = new BenchDisplay();
        if (display.Display is null)
        {
            Figure.Note("window figures: no DISPLAY and no Xvfb to start");
            yield break;
        }
        var (board, _) = ShippedBoards.Heaviest();
        string[] which = [board.Name, board.PlaysAs.ToString(CultureInfo.InvariantCulture), board.Source];
        Figure.Note($"rss_mb and first_move_frame_max_ms on {board.Name}; rss_floor_mb of a bare window of the game's host; rss_growth_mb over 50 boards from the 10th; frame_alloc_bytes: managed bytes the main thread allocates a frame on that board, seconds 4 to 9");
        // under a software renderer (as under Xvfb) textures, render targets, compiled shaders and the renderer's working
        // memory live in the process, where a graphics card would hold most of them; with a sound device each effect
        // played adds its device copy (32-bit stereo), which a machine without one never makes
        Figure.Note("memory figures: resident (VmRSS), median of a second read between frames; the game on its SQLite store; textures in the process under a software renderer; sounds not copied to a device when there is none; services as the data folder's settings say (without a server address no network client is made)");
        var floor = Child(display.Display, "bare").GetValueOrDefault("rss-mb", double.NaN);
        var onBoard = Child(display.Display, ["board", .. which]);
        var played = onBoard.GetValueOrDefault("rss-mb", double.NaN);
        var fifty = Child(display.Display, "boards");
        var moves = Child(display.Display, ["moves", .. which]);
        yield return ("rss_mb", Math.Round(played, 1), "MB");
        yield return ("rss_floor_mb", Math.Round(floor, 1), "MB");
        yield return ("rss_added_mb", Math.Round(played - floor, 1), "MB");
        yield return ("rss_growth_mb", Math.Round(fifty.GetValueOrDefault("rss-after-50-mb", double.NaN) - fifty.GetValueOrDefault("rss-after-10-mb", double.NaN), 1), "MB");
        yield return ("frame_alloc_bytes", Math.Round(onBoard.GetValueOrDefault("frame-alloc-bytes", double.NaN)), "B");
        yield return ("first_move_frame_max_ms", Math.Round(moves.GetValueOrDefault("first-moves-longest-frame-ms", double.NaN), 3), "ms");
    }

    /// <summary>Runs the bench again as a window child and reads its "NAME VALUE" lines.</summary>
    private static Dictionary<string, double> Child(string display, params string[] args)
    {
        // the bench as it would ship, compiled ahead of time like the published game; run from the repository, where the
        // level tools find the plank catalog
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.WorkingDirectory = Pinwood.Tools.Build.RepoRoot.Find();
        info.ArgumentList.Add(PublishedGame.BenchDll());
        info.ArgumentList.Add("--window-child");
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        info.Environment.Remove("WAYLAND_DISPLAY");
        using var p = Process.Start(info)!;
        var err = p.StandardError.ReadToEndAsync();
        var values = new Dictionary<string, double>();
        while (p.StandardOutput.ReadLine() is { } line)
        {
            var parts = line.Trim().Split(' ');
            if (parts.Length == 2 && double.TryParse(parts[1], CultureInfo.InvariantCulture, out var v)) values[parts[0]] = v;
        }
        p.WaitForExit();
        if (values.Count == 0) Figure.Note($"window child {string.Join(' ', args)} printed nothing (exit {p.ExitCode}): {Tail(err.Result)}");
        return values;
    }

    private static string Tail(string text) => text.Length > 400 ? text[^400..] : text;
}
