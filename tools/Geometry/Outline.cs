using System.Numerics;

namespace Pinwood.Tools.Geometry;

/// <summary>Measures on a closed polygon (the last point joins the first).</summary>
public static class Outline
{
    /// <summary>Signed area: positive when the points run counter-clockwise with y up.</summary>
    public static double SignedArea(IReadOnlyList<Vector2> p)
    {
        double a = 0;
        for (int i = 0, j = p.Count - 1; i < p.Count; j = i++)
            a += (double)p[j].X * p[i].Y - (double)p[i].X * p[j].Y;
        return a / 2;
    }

    public static bool Contains(IReadOnlyList<Vector2> p, Vector2 q)
    {
        var inside = false;
        for (int i = 0, j = p.Count - 1; i < p.Count; j = i++)
        {
            if ((p[i].Y > q.Y) != (p[j].Y > q.Y) &&
                q.X < (p[j].X - p[i].X) * (q.Y - p[i].Y) / (p[j].Y - p[i].Y) + p[i].X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>Distance from a point to the nearest edge.</summary>
    public static float EdgeDistance(IReadOnlyList<Vector2> p, Vector2 q)
    {
        var best = float.MaxValue;
        for (int i = 0, j = p.Count - 1; i < p.Count; j = i++)
        {
            var a = p[j];
            var ab = p[i] - a;
            var t = Math.Clamp(Vector2.Dot(q - a, ab) / Math.Max(ab.LengthSquared(), 1e-12f), 0, 1);
            best = Math.Min(best, Vector2.Distance(q, a + ab * t));
        }
        return best;
    }

    /// <summary>How far a point lies inside the wood: the edge distance, negative outside.</summary>
    public static float Depth(IReadOnlyList<Vector2> p, Vector2 q) => Contains(p, q) ? EdgeDistance(p, q) : -EdgeDistance(p, q);

    /// <summary>The first pair of edges that cross or touch (not counting neighbours at their shared point), or null.</summary>
    public static (int, int)? FirstCrossing(IReadOnlyList<Vector2> p)
    {
        var n = p.Count;
        for (var i = 0; i < n; i++)
        {
            var a1 = p[i];
            var a2 = p[(i + 1) % n];
            for (var j = i + 1; j < n; j++)
            {
                if (j == i + 1 || (i == 0 && j == n - 1)) continue;
                if (SegmentsMeet(a1, a2, p[j], p[(j + 1) % n])) return (i, j);
            }
        }
        return null;
    }

    private static bool SegmentsMeet(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static double Cross(Vector2 o, Vector2 p, Vector2 q) => (double)(p.X - o.X) * (q.Y - o.Y) - (double)(p.Y - o.Y) * (q.X - o.X);
        double d1 = Cross(c, d, a), d2 = Cross(c, d, b), d3 = Cross(a, b, c), d4 = Cross(a, b, d);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        static bool On(Vector2 p, Vector2 q, Vector2 r, double cr) =>
            Math.Abs(cr) < 1e-12 && Math.Min(p.X, q.X) <= r.X && r.X <= Math.Max(p.X, q.X) && Math.Min(p.Y, q.Y) <= r.Y && r.Y <= Math.Max(p.Y, q.Y);
        return On(c, d, a, d1) || On(c, d, b, d2) || On(a, b, c, d3) || On(a, b, d, d4);
    }

    public static (Vector2 min, Vector2 max) Bounds(IReadOnlyList<Vector2> p)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var q in p) { min = Vector2.Min(min, q); max = Vector2.Max(max, q); }
        return (min, max);
    }
}
