/*
 * Treats a span of words as a set of small whole numbers, with number i held in word i >> 6 at bit
 * i & 63. Board sizes its sets with Words, fills them with Set and compares them with Intersects.
 * The two-set tests walk the first span's words, so the second must have at least as many.
 */
using System.Numerics;

namespace Pinwood.Tools.Levels;

/// <summary>Small helpers over bit sets stored as runs of 64-bit words.</summary>
internal static class Bits
{
    /// <summary>
    /// Rounds up: 64 bits take 1 word, 65 take 2, and 0 takes none.
    /// </summary>
    public static int Words(int bits) => (bits + 63) >> 6;

    public static bool Test(ReadOnlySpan<ulong> set, int i) => ((set[i >> 6] >> (i & 63)) & 1UL) != 0;

    public static void Set(Span<ulong> set, int i) => set[i >> 6] |= 1UL << (i & 63);

    public static void Clear(Span<ulong> set, int i) => set[i >> 6] &= ~(1UL << (i & 63));

    public static bool Intersects(ReadOnlySpan<ulong> a, ReadOnlySpan<ulong> b)
    {
        for (int w = 0; w < a.Length; w++)
            if ((a[w] & b[w]) != 0) return true;
        return false;
    }

    /// <summary>True when every bit of <paramref name="a"/> is also in <paramref name="b"/>.</summary>
    public static bool IsSubset(ReadOnlySpan<ulong> a, ReadOnlySpan<ulong> b)
    {
        for (int w = 0; w < a.Length; w++)
            if ((a[w] & ~b[w]) != 0) return false;
        return true;
    }

    public static bool IsEmpty(ReadOnlySpan<ulong> a)
    {
        foreach (ulong w in a)
            if (w != 0) return false;
        return true;
    }

    public static int Count(ReadOnlySpan<ulong> a)
    {
        int n = 0;
        foreach (ulong w in a) n += BitOperations.PopCount(w);
        return n;
    }

    /// <summary>
    /// Word order and count both matter, as a zero word still runs a mixing round; compare hashes
    /// only between sets of equal length.
    /// </summary>
    public static ulong Hash(ReadOnlySpan<ulong> a)
    {
        ulong h = 0x9E3779B97F4A7C15UL;
        foreach (ulong w in a)
        {
            h ^= w;
            h *= 0xBF58476D1CE4E5B9UL;
            h ^= h >> 31;
        }
        return h;
    }

    /// <summary>The indices of the set bits, in rising order.</summary>
    public static List<int> Indices(ReadOnlySpan<ulong> a)
    {
        var list = new List<int>();
        for (int w = 0; w < a.Length; w++)
        {
            ulong word = a[w];
            while (word != 0)
            {
                list.Add((w << 6) + BitOperations.TrailingZeroCount(word));
                // Clears the lowest set bit, so binary 1100 yields 2, then 3, and the loop ends.
                word &= word - 1;
            }
        }
        return list;
    }
}
