using Pinwood;
using Pinwood.Engine;

var options = GameOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"Pinwood: {error}");
    Console.Error.WriteLine(GameOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.Out.WriteLine(GameOptions.Usage);
    return 0;
}
Log.Verbose = options.Verbose;

var hostOptions = new HostOptions { Frames = options.Frames, ScreenshotPath = options.Screenshot, Verbose = options.Verbose };
IHost host = options.Headless ? new HeadlessHost(hostOptions) : new WindowHost(hostOptions);
if (!options.Headless && !WindowHost.DisplayAvailable(out var why))
{
    Console.Error.WriteLine($"Pinwood: {why}");
    return 1;
}
// documents and pictures of the start are made ready on worker threads while the window opens; the drawing
// library, which reads the pictures, keeps to the quiet that the run asks for from its first line
hostOptions.ApplyLibraryLogLevel();
Pinwood.Frame.StartWarmUp.Begin(throughTheLoadingScreen: options.Scene is null);

// start-up timing for the benchmarks: how long from the process start to the first frame on screen
if (Environment.GetEnvironmentVariable("PINWOOD_REPORT_START") == "1")
{
    WindowHost.FirstFramePresented += () =>
    {
        var ms = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.Out.WriteLine(FormattableString.Invariant($"first-frame-ms {ms:F0}"));
        Console.Out.Flush();
    };
    // the home screen takes taps from the frame after its start: report when that frame has been drawn
    var homeReported = false;
    Pinwood.Screens.HomeUIHandle.Started += () => MainLoop.Post(() =>
    {
        if (homeReported) return;
        homeReported = true;
        var ms = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.Out.WriteLine(FormattableString.Invariant($"home-interactive-ms {ms:F0}"));
        Console.Out.Flush();
    });
}

return PinwoodGame.Run(host, options);
