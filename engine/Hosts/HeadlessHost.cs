namespace Pinwood.Engine;

/// <summary>
/// The loop without a window: every frame is exactly <see cref="HostOptions.HeadlessDelta"/> long and frames
/// run as fast as the machine allows, so a test of many seconds runs in milliseconds.
/// </summary>
public sealed class HeadlessHost(HostOptions options) : IHost
{
    public HeadlessHost() : this(new HostOptions()) { }

    public Runtime? Runtime { get; private set; }

    public int Run(Action<Runtime> boot)
    {
        var runtime = Start(boot);
        var frames = 0;
        while (!runtime.QuitRequested && (options.Frames == 0 || frames < options.Frames))
        {
            Step();
            frames++;
        }
        if (options.ScreenshotPath is not null)
            Log.Warning("A screenshot needs the window; the headless run has none");
        runtime.Shutdown();
        return 0;
    }

    /// <summary>Creates the runtime and boots it without running frames (for tests that step by hand).</summary>
    public Runtime Start(Action<Runtime>? boot = null)
    {
        options.ApplyLibraryLogLevel();
        var runtime = new Runtime { CanDraw = false };
        Runtime = runtime;
        boot?.Invoke(runtime);
        return runtime;
    }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        var runtime = Runtime ?? throw new InvalidOperationException("Start the host first");
        runtime.Frame(options.HeadlessDelta);
        runtime.EndFrame();
    }

    /// <summary>Runs frames for the given seconds of fake time.</summary>
    public void Advance(float seconds)
    {
        var frames = (int)Math.Round(seconds / options.HeadlessDelta);
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames until the condition holds or the limit of frames passes; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }
}
