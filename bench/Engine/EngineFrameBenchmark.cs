using BenchmarkDotNet.Attributes;

namespace Pinwood.Bench.Engine;

/// <summary>One headless frame of the loaded engine (figure engine_frame_ms).</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private EngineLoad load = null!;

    [GlobalSetup]
    public void Setup() => load = new EngineLoad();

    [GlobalCleanup]
    public void Cleanup() => load.Dispose();

    [Benchmark]
    public void Frame() => load.Frame();

    /// <summary>The quick figure: the median of many single frames.</summary>
    public static double QuickMedianMs()
    {
        using var load = new EngineLoad();
        Samples.Time(500, _ => load.Frame());
        return Samples.Time(3000, _ => load.Frame()).Median;
    }
}
