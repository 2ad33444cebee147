using System.Numerics;

namespace Pinwood.Puzzle;

/// <summary>
/// Whether two plank outlines share wood. Their edges crossing is not the only way: a plank lying wholly inside
/// another crosses none of its edges and still overlaps it, so containment counts too.
/// </summary>
public static class PolygonOverlap
{
    /// <summary>The outlines, each taken to the world through its transform, overlap.</summary>
    public static bool CheckPolygonOverlap(IReadOnlyList<Vector2> points1, Matrix3x2 transform1, IReadOnlyList<Vector2> points2, Matrix3x2 transform2)
    {
        var a = ToWorld(points1, transform1);
        var b = ToWorld(points2, transform2);
        return Overlap(a, b);
    }

    /// <summary>Two closed outlines in one frame overlap: an edge of one crosses an edge of the other, or one lies inside the other.</summary>
    public static bool Overlap(IReadOnlyList<Vector2> a, IReadOnlyList<Vector2> b)
    {
        if (a.Count < 3 || b.Count < 3) return false;
        for (var i = 0; i < a.Count; i++)
        {
            var p1 = a[i];
            var p2 = a[(i + 1) % a.Count];
            for (var j = 0; j < b.Count; j++)
                if (AreLinesIntersecting(p1, p2, b[j], b[(j + 1) % b.Count])) return true;
        }
        return Inside(a[0], b) || Inside(b[0], a);
    }

    /// <summary>
    /// The segments p1–p2 and q1–q2 cross: each one's ends lie on different sides of the other's line (a zero side
    /// counts as positive).
    /// </summary>
    public static bool AreLinesIntersecting(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        var d1 = (p2.Y - p1.Y) * (q1.X - p1.X) - (p2.X - p1.X) * (q1.Y - p1.Y);
        var d2 = (p2.Y - p1.Y) * (q2.X - p1.X) - (p2.X - p1.X) * (q2.Y - p1.Y);
        var d3 = (p1.X - q1.X) * (q2.Y - q1.Y) - (p1.Y - q1.Y) * (q2.X - q1.X);
        var d4 = (p2.X - q1.X) * (q2.Y - q1.Y) - (p2.Y - q1.Y) * (q2.X - q1.X);
        return Sign(d1) != Sign(d2) && Sign(d3) != Sign(d4);
    }

    /// <summary>The point lies inside the closed outline (even-odd rule).</summary>
    public static bool Inside(Vector2 p, IReadOnlyList<Vector2> outline)
    {
        var inside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            Vector2 a = outline[j], b = outline[i];
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
        }
        return inside;
    }

    private static int Sign(float v) => v >= 0 ? 1 : -1;

    private static Vector2[] ToWorld(IReadOnlyList<Vector2> points, Matrix3x2 m)
    {
        var world = new Vector2[points.Count];
        for (var i = 0; i < world.Length; i++) world[i] = Vector2.Transform(points[i], m);
        return world;
    }
}
