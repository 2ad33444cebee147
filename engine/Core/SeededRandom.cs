namespace Pinwood.Engine;

/// <summary>A seeded pseudo-random source: the same seed gives the same sequence on every machine.</summary>
public sealed class SeededRandom
{
    // xorshift64*: small, fast and fully defined here, so sequences never change with the runtime.
    private ulong state;

    public SeededRandom(ulong seed) => state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    /// <summary>A random source for code that does not care about the seed.</summary>
    public static SeededRandom Shared { get; set; } = new((ulong)Environment.TickCount64);

    public ulong NextULong()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 2685821657736338717UL;
    }

    /// <summary>An integer in [min, max); gives min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        var span = (ulong)((long)max - min);
        return (int)(min + (long)(NextULong() % span));
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value() => (NextULong() >> 40) / (float)((1UL << 24) - 1);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * Value();
}
