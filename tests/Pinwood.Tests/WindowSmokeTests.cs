/*
 * Starts the built game as a child process and judges it from outside, by exit code, printed text,
 * screenshot and saved preferences. Tests that need a window pass display.Apply, which points the
 * child at the fixture's X display; the others run without it or take the display away. PngImage
 * reads the screenshots back. Each test works in its own temporary folder.
 */
using Pinwood.Engine;

namespace Pinwood.Tests;

/// <summary>The built game in its window under an X display (its own Xvfb when none is set).</summary>
public sealed class WindowSmokeTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every test gets a fresh folder and Dispose
    /// removes it.
    /// </summary>
    private readonly string temp = Directory.CreateTempSubdirectory("pinwood-smoke-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [Fact]
    public void TheWindowRuns120FramesAndItsScreenshotIsTheWindowWithAPicture()
    {
        var shot = Path.Combine(temp, "last.png");
        var data = Path.Combine(temp, "data");
        var run = GameProcess.Run(["--frames", "120", "--screenshot", shot, "--data-dir", data], display.Apply);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.True(File.Exists(shot), $"no screenshot: {run.Error}");

        // the display is 1280 by 1024 with no panels: the largest portrait window below a title bar
        var png = PngImage.Load(shot);
        // The numbers rest on the 1280x1024 screen that XvfbDisplay gives its own server; changing
        // that screen changes them.
        Assert.Equal((549, 1024 - WindowPlacement.TitleBar), (png.Width, png.Height));
        // A blank window or a few flat fills would stay at 16 colours or fewer.
        Assert.True(png.DistinctColours() > 16, "the picture is (nearly) one flat colour");
        Assert.True(File.Exists(Path.Combine(data, "prefs.db")));
    }

    [Fact]
    public void TheWindowOpensAtTheSizeThePlayerLeftIt()
    {
        var data = Path.Combine(temp, "data");
        Directory.CreateDirectory(data);
        // The store is disposed before the game starts, so the child process finds both sizes
        // written and the database closed.
        using (var store = new SqlitePreferenceStore(Path.Combine(data, "prefs.db")))
        {
            store.SetInt(WindowPlacement.WidthKey, 600);
            store.SetInt(WindowPlacement.HeightKey, 900);
        }
        var shot = Path.Combine(temp, "kept.png");
        var run = GameProcess.Run(["--frames", "30", "--screenshot", shot, "--data-dir", data], display.Apply);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var png = PngImage.Load(shot);
        Assert.Equal((600, 900), (png.Width, png.Height));
    }

    [Fact]
    public void AnUnknownOptionPrintsTheUsageAndExitsWithTwo()
    {
        var run = GameProcess.Run(["--frames", "3", "--wobble"]);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--wobble", run.Error);
        Assert.Contains("usage: Pinwood", run.Error);
    }

    [Fact]
    public void TheHeadlessRunNeedsNoDisplay()
    {
        var data = Path.Combine(temp, "data");
        // Only the child's environment changes; the test process keeps its DISPLAY.
        var run = GameProcess.Run(["--headless", "--frames", "30", "--data-dir", data], info => info.Environment.Remove("DISPLAY"));
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.True(File.Exists(Path.Combine(data, "prefs.db")));
    }

    /// <summary>
    /// The parameter hides the fixture of the same name, so this test never uses the fixture's
    /// display.
    /// </summary>
    [Theory]
    [InlineData("unset")]
    [InlineData("unreachable")]
    public void WithoutADisplayTheGameSaysSoInOneLineAndFails(string display)
    {
        var run = GameProcess.Run(["--frames", "3", "--data-dir", Path.Combine(temp, "data")], info =>
        {
            // Both variables go, because a Wayland session could otherwise give the game a window.
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
            if (display == "unreachable") info.Environment["DISPLAY"] = UnusedDisplay();
        });
        Assert.Equal(1, run.ExitCode);
        // Both streams are joined, so the message may come on either, but together they may hold
        // only one non-blank line.
        var lines = (run.Out + run.Error).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var line = Assert.Single(lines);
        Assert.Contains("display", line);
        Assert.DoesNotContain("Exception", line);
    }

    /// <summary>
    /// Takes the first number from 400 up with neither a socket nor a lock file, well above the 90
    /// to 160 range XvfbDisplay uses for its own servers.
    /// </summary>
    private static string UnusedDisplay()
    {
        for (var n = 400; ; n++)
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock")) return $":{n}";
    }
}
