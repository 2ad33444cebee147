/*
 * Answers questions about closed paths, whose last point joins the first, and keeps no state. The
 * polygon splitter relies on it to refuse faulty paths, tell holes from outlines and find cuts
 * reaching over an edge. Both path crossing tests compare edges pairwise through SegmentsCross.
 */
using System.Numerics;

namespace Pinwood.Engine;

/// <summary>Plane geometry of closed paths: areas, containment and crossings.</summary>
internal static class PolygonMath
{
    internal static bool CrossesItself(Vector2[] p)
    {
        var n = p.Length;
        for (var i = 0; i < n; i++)
        for (var j = i + 2; j < n; j++)
        {
            // The first and last edges share point 0, so they are neighbours and not tested.
            if (i == 0 && j == n - 1) continue;
            if (SegmentsCross(p[i], p[(i + 1) % n], p[j], p[(j + 1) % n])) return true;
        }
        return false;
    }

    internal static bool Cross(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        var (aMin, aMax) = Bounds(a);
        var (bMin, bMax) = Bounds(b);
        if (aMax.X < bMin.X || bMax.X < aMin.X || aMax.Y < bMin.Y || bMax.Y < aMin.Y) return false;
        for (var i = 0; i < a.Length; i++)
        for (var j = 0; j < b.Length; j++)
            if (SegmentsCross(a[i], a[(i + 1) % a.Length], b[j], b[(j + 1) % b.Length])) return true;
        return false;
    }

    internal static bool SegmentsCross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var d1 = Orient(c, d, a);
        var d2 = Orient(c, d, b);
        var d3 = Orient(a, b, c);
        var d4 = Orient(a, b, d);
        // The signs must strictly differ, so segments that only touch or lie along each other do
        // not cross.
        return ((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0));
    }

    private static float Orient(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    internal static bool Contains(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            // Comparing heights with a strict > counts a shared corner once and rules out division
            // by zero on level edges.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    internal static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        // Positive means counter-clockwise: (0,0), (1,0), (1,1), (0,1) sums to 2, giving area 1.
        double sum = 0;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) sum += (double)p[j].X * p[i].Y - (double)p[i].X * p[j].Y;
        return (float)(sum / 2);
    }

    internal static (Vector2 min, Vector2 max) Bounds(ReadOnlySpan<Vector2> p)
    {
        // An empty path keeps these inverted bounds.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in p) { min = Vector2.Min(min, v); max = Vector2.Max(max, v); }
        return (min, max);
    }
}
