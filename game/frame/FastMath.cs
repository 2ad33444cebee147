using Pinwood.Engine;

namespace Pinwood.Frame;

/// <summary>Small math, random and bit helpers.</summary>
public static class FastMath
{
    private static readonly SeededRandom random = new((ulong)Environment.TickCount64);

    public static float Max(float a, float b) => a > b ? a : b;
    public static int Sign(int x) => x < 0 ? -1 : x > 0 ? 1 : 0;
    public static int Abs(int x) => x < 0 ? -x : x;
    public static float Abs(float x) => x < 0 ? -x : x;
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>Same count and equal pairs at every index.</summary>
    public static bool IsEqual(IReadOnlyList<(int x, int y)> a, IReadOnlyList<(int x, int y)> b) => a.Count == b.Count && a.SequenceEqual(b);

    public static void Swap(ref int a, ref int b) => (a, b) = (b, a);
    public static void Swap(ref (int x, int y) a, ref (int x, int y) b) => (a, b) = (b, a);

    /// <summary>start to end inclusive, in random order.</summary>
    public static List<int> GetRandomizedOrderList(int start, int end) =>
        Shuffle(Enumerable.Range(start, Math.Max(0, end - start + 1)).ToList());

    /// <summary>A new list of the items ordered by a random key per item.</summary>
    public static List<int> Shuffle(List<int> list) => list.Select(v => (key: random.NextULong(), v)).OrderBy(p => p.key).Select(p => p.v).ToList();

    /// <summary>True with probability p (never when p is 0).</summary>
    public static bool GachaSucceeded(float p) => p != 0 && p >= SeededRandom.Shared.Value();

    /// <summary>For each item, exchanges it with each later item in random order, each with probability p / (number of later items).</summary>
    public static List<int> ShuffleWithProbability(List<int> list, float p)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var order = GetRandomizedOrderList(i + 1, list.Count - 1);
            var m = order.Count;
            foreach (var j in order)
            {
                var chance = p / m;
                if (chance != 0 && chance >= SeededRandom.Shared.Value()) (list[i], list[j]) = (list[j], list[i]);
            }
        }
        return list;
    }

    public static float CosineSimilarity(float x1, float y1, float x2, float y2) =>
        (x1 * x2 + y1 * y2) / MathF.Sqrt((x1 * x1 + y1 * y1) * (x2 * x2 + y2 * y2));

    /// <summary>Compares year, then month: 1, -1 or 0.</summary>
    public static int MYComparision(DateTime a, DateTime b) =>
        a.Year != b.Year ? (a.Year > b.Year ? 1 : -1) : a.Month != b.Month ? (a.Month > b.Month ? 1 : -1) : 0;

    /// <summary>Compares year, month, then day of the month: 1, -1 or 0.</summary>
    public static int DMYComparision(DateTime a, DateTime b)
    {
        var my = MYComparision(a, b);
        if (my != 0) return my;
        return a.Day != b.Day ? (a.Day > b.Day ? 1 : -1) : 0;
    }

    /// <summary>Bits of a 32-bit mask; positions are taken modulo 32.</summary>
    public static class Bitmask
    {
        public static int OnBit(int mask, int position) => mask | (1 << (position & 31));
        public static int OffBit(int mask, int position) => mask & ~(1 << (position & 31));
        public static bool IsOnBit(int mask, int position) => (mask & (1 << (position & 31))) != 0;
        public static int GetBit(int mask, int position) => IsOnBit(mask, position) ? 1 : 0;
        public static int GetOnBitAmount(int mask) => System.Numerics.BitOperations.PopCount((uint)mask);
        public static string ToString(int mask) => Convert.ToString(mask, 2);
    }
}
