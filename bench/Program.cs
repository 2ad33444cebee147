using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.NoEmit;
using Pinwood.Bench;
using Pinwood.Bench.Engine;
using Pinwood.Bench.PreferenceStore;
using Pinwood.Bench.Startup;

// --quick: each figure measured directly (Stopwatch over many runs), one "figure NAME VALUE UNIT" line each.
// --window-child MODE [BOARD]: one run of the game in its window for the memory and move figures (started by them).
// --prefs-settings: the write latency under each journal and synchronous setting of SQLite.
// otherwise: the full BenchmarkDotNet runs of the classes (other arguments go to it), then the start-up figure.
// whatever a bench boots keeps its files (events, store takings) in a scratch folder, never in the player's
Pinwood.Engine.DataFolder.Path = Path.Combine(Path.GetTempPath(), $"pinwood-bench-data-{Environment.ProcessId}");
AppDomain.CurrentDomain.ProcessExit += (_, _) =>
{
    try { Directory.Delete(Pinwood.Engine.DataFolder.Path, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
};
if (args.Length > 1 && args[0] == "--window-child") return WindowChild.Run(args[1..]);

if (args.Contains("--prefs-settings"))
{
    foreach (var (journal, sync) in new[] { ("WAL", "NORMAL"), ("WAL", "FULL"), ("WAL", "OFF"), ("DELETE", "FULL"), ("DELETE", "NORMAL") })
    {
        var s = PrefsWrites.MeasureSetting(journal, sync, 300, 3000);
        var name = $"{journal}_{sync}".ToLowerInvariant();
        Figure.Print($"prefs_write_p50_ms_{name}", s.Median);
        Figure.Print($"prefs_write_p99_ms_{name}", s.Percentile(0.99));
    }
    return 0;
}

if (args.Contains("--quick"))
{
    // --only NAME: just the quick figures of one bench class (PuzzleBench for "puzzle"), while working on it
    var only = Array.IndexOf(args, "--only") is var at and >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    if (only is null)
    {
        Figure.Print("engine_frame_ms", EngineFrameBenchmark.QuickMedianMs());
        var writes = PrefsWrites.MeasureStore(300, 5000);
        Figure.Print("prefs_write_p50_ms", writes.Median);
        Figure.Print("prefs_write_p99_ms", writes.Percentile(0.99));
        Figure.Print("start_to_first_frame_ms", StartupFigure.MedianMs(5));
    }
    foreach (var quick in QuickFigures.All)
    {
        if (only is not null && !quick.Method.DeclaringType!.Name.StartsWith(only, StringComparison.OrdinalIgnoreCase)) continue;
        // a bench that ran the engine on this thread leaves its ended run's frame context here: work a later bench
        // awaits and blocks on would be posted to frames that never come
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            foreach (var (name, value, unit) in quick()) Figure.Print(name, value, unit);
        }
        catch (Exception e)
        {
            Figure.Note($"a benchmark failed: {e.Message}");
        }
    }
    return 0;
}

// in-process: no generated project to build, and the engine's state stays within the run; without emitted code, as
// the game's runtime settings (which the bench shares) allow none
var config = DefaultConfig.Instance.AddJob(Job.Default.WithToolchain(InProcessNoEmitToolchain.Instance));
var summaries = BenchmarkSwitcher.FromTypes([typeof(EngineFrameBenchmark), typeof(PrefsWriteBenchmark)])
    .Run(args.Length > 0 ? args : ["--filter", "*"], config);
// the first job is the in-process one of the config; jobs named on the command line follow it
var frame = summaries.SelectMany(s => s.Reports)
    .FirstOrDefault(r => r.BenchmarkCase.Descriptor.Type == typeof(EngineFrameBenchmark) && r.ResultStatistics is not null);
if (frame is not null) Figure.Print("engine_frame_ms", frame.ResultStatistics!.Median / 1e6);
// the tail of single writes is not in the averaged iterations above: time each write on its own
var full = PrefsWrites.MeasureStore(1000, 20000);
Figure.Print("prefs_write_p50_ms", full.Median);
Figure.Print("prefs_write_p99_ms", full.Percentile(0.99));
Figure.Print("start_to_first_frame_ms", StartupFigure.MedianMs(10));
return 0;
