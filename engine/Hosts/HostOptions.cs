namespace Pinwood.Engine;

/// <summary>How a host runs the loop.</summary>
public sealed record HostOptions
{
    /// <summary>Run this many frames, then end the run; 0 runs until asked to quit.</summary>
    public int Frames { get; init; }

    /// <summary>Save the last frame as a PNG here before quitting (window host only).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Let the drawing library print its information lines (file loads and the like).</summary>
    public bool Verbose { get; init; }

    /// <summary>Sets how much the drawing library prints: its warnings always, its information only when verbose.</summary>
    public void ApplyLibraryLogLevel() =>
        Raylib_cs.Raylib.SetTraceLogLevel(Verbose ? Raylib_cs.TraceLogLevel.Info : Raylib_cs.TraceLogLevel.Warning);

    /// <summary>
    /// Open the window at the size the player left it, or at the largest that fits the monitor; when false
    /// it opens at <see cref="WindowWidth"/> by <see cref="WindowHeight"/> and its size is not kept.
    /// </summary>
    public bool FitToMonitor { get; init; } = true;

    /// <summary>The window's size before it is fitted to the monitor, and when it is not.</summary>
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    public string Title { get; init; } = "Pinwood";

    /// <summary>The fixed frame length of the headless host.</summary>
    public float HeadlessDelta { get; init; } = 1f / 60f;
}
