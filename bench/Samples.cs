using System.Diagnostics;

namespace Pinwood.Bench;

/// <summary>Timed samples in milliseconds, with the statistics the figures report.</summary>
public sealed class Samples
{
    private readonly List<double> values = new();

    public int Count => values.Count;

    public void Add(double ms) => values.Add(ms);

    /// <summary>The value below which the given share (0 to 1) of the samples lie, nearest rank.</summary>
    public double Percentile(double share)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        var rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public double Median => Percentile(0.5);

    /// <summary>Runs <paramref name="action"/> the given times, timing each run on its own.</summary>
    public static Samples Time(int count, Action<int> action)
    {
        var s = new Samples();
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action(i);
            s.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return s;
    }
}
