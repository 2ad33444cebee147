/*
 * Runs the built game as a child process through GameProcess and judges its exit code and output.
 * xUnit makes a new instance for each case, so each has its own temporary folder, deleted by
 * Dispose.
 */
namespace Pinwood.Tests;

/// <summary>What the game prints on the console: the usage when asked, and no developer detail unless asked.</summary>
public sealed class ConsoleTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("pinwood-console-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpPrintsTheUsageAndEndsWithZero(string flag)
    {
        // DISPLAY is removed, so the usage must print without an X display, even with the flag
        // after other options.
        var run = GameProcess.Run(["--frames", "3", flag], info => info.Environment.Remove("DISPLAY"));
        Assert.Equal(0, run.ExitCode);
        Assert.StartsWith("usage: Pinwood", run.Out);
        Assert.Contains("--verbose", run.Out);
        Assert.Equal("", run.Error);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BoardTimingsAndLibraryFileLinesNeedVerbose(bool verbose)
    {
        string[] args = ["--headless", "--frames", "120", "--build-state", "Unlock", "--scene", "Gameplay", "--level", "2",
            "--data-dir", Path.Combine(temp, "data")];
        var run = GameProcess.Run(verbose ? [.. args, "--verbose"] : args);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var console = run.Out + run.Error;
        // Equality checks both directions: the marker must be absent without --verbose and present
        // with it, so a renamed marker fails too.
        Assert.Equal(verbose, console.Contains("CreateHoles:"));
        Assert.Equal(verbose, console.Contains("FILEIO:"));
    }
}
