using System.Numerics;

namespace Pinwood.Engine;

// The join of the cut parts back into convex pieces as large as the solver takes.
internal static partial class ConvexCuts
{
    /// <summary>Area two pieces may leave uncovered in their hull and still count as one convex piece.</summary>
    private const float MergeSlack = 1e-5f;

    /// <summary>
    /// Joins pieces whose union is convex (its hull has no more area than the two) and has at most
    /// <paramref name="maxVertices"/> corners, until no two such pieces are left: fewer pieces for the solver to touch.
    /// Pieces <paramref name="joinedBefore"/> marks were joined as far as they go before, and are not tried with each other.
    /// </summary>
    public static List<Vector2[]> Merge(List<Vector2[]> pieces, int maxVertices, IReadOnlyList<bool>? joinedBefore = null)
    {
        // one flat array of the pieces with their areas and boxes: a plank's cut parts are tried pair by pair, many times over
        var items = new MergeItem[pieces.Count];
        var n = items.Length;
        // most hulls tried are turned away: they are made in one buffer, and only a join keeps its own copy
        Span<Vector2> hull = stackalloc Vector2[2 * (maxVertices + 4)];
        for (var k = 0; k < n; k++) items[k] = new MergeItem(pieces[k], joinedBefore is not null && joinedBefore[k]);
        for (var i = 0; i < n; i++)
        {
            for (var j = i + 1; j < n; j++)
            {
                ref var a = ref items[i];
                ref readonly var b = ref items[j];
                // pieces joined as far as they go before are not tried again
                if (a.Before && b.Before) continue;
                if (a.Max.X + WeldDistance < b.Min.X || b.Max.X + WeldDistance < a.Min.X || a.Max.Y + WeldDistance < b.Min.Y || b.Max.Y + WeldDistance < a.Min.Y) continue;
                // two convex pieces joined along an edge keep all their corners but the edge's two ends, and at most two
                // more that no longer turn
                if (a.Points.Length + b.Points.Length - 4 > maxVertices) continue;
                if (!ShareCorner(a.Points, b)) continue;
                var corners = Hull(a.Points, b.Points, hull);
                if (corners > maxVertices || corners < 3) continue;
                var area = PolygonMath.SignedArea(hull[..corners]);
                if (area - a.Area - b.Area > MergeSlack) continue;
                a = new MergeItem(hull[..corners].ToArray(), area);
                Array.Copy(items, j + 1, items, j, n - j - 1);
                n--;
                j = i; // the grown piece may now join pieces passed over before
            }
        }
        var list = new List<Vector2[]>(n);
        for (var k = 0; k < n; k++) list.Add(items[k].Points);
        return list;
    }

    /// <summary>A piece in the join: its corners, area and box, and whether it was joined as far as it goes before.</summary>
    private readonly struct MergeItem
    {
        public readonly Vector2[] Points;
        public readonly float Area;
        public readonly Vector2 Min;
        public readonly Vector2 Max;
        public readonly bool Before;

        public MergeItem(Vector2[] points, bool before) : this(points, PolygonMath.SignedArea(points)) => Before = before;

        public MergeItem(Vector2[] points, float area)
        {
            Points = points;
            Area = area;
            (Min, Max) = PolygonMath.Bounds(points);
            Before = false;
        }
    }

    /// <summary>
    /// True when the pieces have a corner in common. Two pieces whose union is convex share the ends of their common
    /// edge; the cut parts meet corner to corner, so a corner that only lies on the other's edge is not looked for.
    /// </summary>
    private static bool ShareCorner(Vector2[] a, in MergeItem b)
    {
        // a corner well outside the other's box is near none of its corners
        var min = b.Min - new Vector2(2 * WeldDistance);
        var max = b.Max + new Vector2(2 * WeldDistance);
        foreach (var p in a)
        {
            if (p.X < min.X || p.X > max.X || p.Y < min.Y || p.Y > max.Y) continue;
            foreach (var q in b.Points)
                if (Vector2.DistanceSquared(p, q) <= WeldDistance * WeldDistance) return true;
        }
        return false;
    }

    /// <summary>
    /// The counter-clockwise convex hull of two point sets, corners that do not turn left out, written to
    /// <paramref name="hull"/> (room for twice the points of both); the number of its corners.
    /// </summary>
    private static int Hull(Vector2[] a, Vector2[] b, Span<Vector2> hull)
    {
        Span<Vector2> points = stackalloc Vector2[a.Length + b.Length];
        a.CopyTo(points);
        b.CopyTo(points[a.Length..]);
        // by x, then y: an insertion sort, as the runtime's own sort does for so few points, without a call per compare
        for (var i = 1; i < points.Length; i++)
        {
            var t = points[i];
            var j = i - 1;
            while (j >= 0 && Before(t, points[j]))
            {
                points[j + 1] = points[j];
                j--;
            }
            points[j + 1] = t;
        }
        var k = 0;
        for (var i = 0; i < points.Length; i++)
        {
            while (k >= 2 && Side(hull[k - 2], hull[k - 1], points[i]) <= 0) k--;
            hull[k++] = points[i];
        }
        for (int i = points.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Side(hull[k - 2], hull[k - 1], points[i]) <= 0) k--;
            hull[k++] = points[i];
        }
        return TidyCount(hull[..(k - 1)]);
    }

    /// <summary>True when p sorts before q: by x, then by y.</summary>
    private static bool Before(Vector2 p, Vector2 q) => p.X != q.X ? p.X.CompareTo(q.X) < 0 : p.Y.CompareTo(q.Y) < 0;

}
