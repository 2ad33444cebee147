using System.Runtime.CompilerServices;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Pinwood.Tests;

internal static class TestRun
{
    /// <summary>
    /// Whatever a test boots keeps its files in a folder of this run, never in the player's data folder. The folder is
    /// named by the process id, which an earlier run may have had: what that run left (a store taking not granted, its
    /// events) is cleared first, or it would be reported again under this run's tests.
    /// </summary>
    [ModuleInitializer]
    internal static void UseScratchDataFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"pinwood-tests-{Environment.ProcessId}");
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Pinwood.Engine.DataFolder.Path = folder;
    }

    /// <summary>The morning the tests' clocks start at, far from the day's end.</summary>
    internal static readonly DateTime Morning = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Local);

    /// <summary>
    /// A test that sets no clock of its own runs on a stopped one, on the set morning: the machine's clock would close
    /// the day's windows, reset the day's counts and start new months at whatever moment the run reaches them.
    /// </summary>
    [ModuleInitializer]
    internal static void UseSetClock() => Pinwood.Engine.DeviceClock.Current = new Pinwood.Engine.ManualClock(Morning);

    /// <summary>
    /// The game sees a network unless a test takes it away: the machine's own (a build box with no network
    /// up) would turn the ads, the remote settings and the services off under tests that are not about them.
    /// </summary>
    [ModuleInitializer]
    internal static void UseNetwork() => Pinwood.Services.MediationAdsController.Reachability = Online;

    internal static bool Online() => true;

    /// <summary>
    /// The game's shared draws (the wheel's slot, a random level, the daily deck, the race) start from the same
    /// seed in each test that boots the game, so a test sees the same draws in every run and whatever ran before it.
    /// </summary>
    [ModuleInitializer]
    internal static void FreshDraws() => Pinwood.Engine.SeededRandom.Shared = new Pinwood.Engine.SeededRandom(20260314);
}
