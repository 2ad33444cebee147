using System.Runtime.CompilerServices;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Pinwood.Tests;

internal static class TestRun
{
    /// <summary>Whatever a test boots keeps its files in a folder of this run, never in the player's data folder.</summary>
    [ModuleInitializer]
    internal static void UseScratchDataFolder() =>
        Pinwood.Engine.DataFolder.Path = Path.Combine(Path.GetTempPath(), $"pinwood-tests-{Environment.ProcessId}");
}
