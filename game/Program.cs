using Pinwood;
using Pinwood.Engine;

var options = GameOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"Pinwood: {error}");
    Console.Error.WriteLine(GameOptions.Usage);
    return 2;
}

var hostOptions = new HostOptions { Frames = options.Frames, ScreenshotPath = options.Screenshot };
IHost host = options.Headless ? new HeadlessHost(hostOptions) : new WindowHost(hostOptions);
if (!options.Headless && !WindowHost.DisplayAvailable(out var why))
{
    Console.Error.WriteLine($"Pinwood: {why}");
    return 1;
}

return PinwoodGame.Run(host, options);
