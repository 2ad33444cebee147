using BenchmarkDotNet.Attributes;
using Pinwood.Engine;

namespace Pinwood.Bench.PreferenceStore;

/// <summary>One write to the preference store as the game opens it (figures prefs_write_p50_ms, prefs_write_p99_ms).</summary>
public class PrefsWriteBenchmark
{
    private string dir = "";
    private SqlitePreferenceStore store = null!;
    private int i;

    [GlobalSetup]
    public void Setup()
    {
        dir = PrefsWrites.ScratchFolder();
        store = new SqlitePreferenceStore(Path.Combine(dir, "prefs.db"));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    [Benchmark]
    public void Write() => PrefsWrites.Write(store, i++);
}
