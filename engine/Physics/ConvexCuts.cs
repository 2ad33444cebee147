using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// Takes convex cuts (the round holes of a plank) out of an outline already split into convex pieces. A convex
/// piece minus a convex cut is split along the cut's edge lines: the part beyond the first edge, then the part
/// beyond the second edge but within the first, and so on; each part is convex, they do not overlap and their
/// union is the piece less the cut, so the plank's collider stays exactly its outline less its cuts. A piece the
/// cut does not touch is kept whole. Pieces are counter-clockwise.
/// </summary>
internal static class ConvexCuts
{
    /// <summary>Points closer than this are one point (half the physics library's contact slop).</summary>
    private const float WeldDistance = 0.0025f;

    /// <summary>Parts of less area are slivers of a cut's edge; leaving them out leaves no gap a body could use.</summary>
    private const float MinPartArea = 1e-5f;

    /// <summary>The pieces with every cut taken out, in cut order; a piece of more than <paramref name="maxVertices"/> corners is split.</summary>
    public static List<Vector2[]> Subtract(List<Vector2[]> pieces, IReadOnlyList<Vector2[]> cuts, int maxVertices)
    {
        var current = pieces;
        foreach (var cut in cuts)
        {
            var (cutMin, cutMax) = PolygonMath.Bounds(cut);
            var next = new List<Vector2[]>(current.Count + cut.Length);
            foreach (var piece in current)
            {
                var (min, max) = PolygonMath.Bounds(piece);
                if (max.X <= cutMin.X || cutMax.X <= min.X || max.Y <= cutMin.Y || cutMax.Y <= min.Y || Apart(piece, cut) || Apart(cut, piece))
                {
                    next.Add(piece);
                    continue;
                }
                SubtractOne(piece, cut, next);
            }
            current = next;
        }
        var result = new List<Vector2[]>(current.Count);
        foreach (var piece in current) Split(piece, maxVertices, result);
        // pieces no cut touched were joined as far as they go before: only pairs with a new part are tried
        var untouched = new HashSet<Vector2[]>(pieces, ReferenceEqualityComparer.Instance);
        return Merge(result, maxVertices, untouched);
    }

    /// <summary>Area two pieces may leave uncovered in their hull and still count as one convex piece.</summary>
    private const float MergeSlack = 1e-5f;

    /// <summary>
    /// Joins pieces whose union is convex (its hull has no more area than the two) and has at most
    /// <paramref name="maxVertices"/> corners, until no two such pieces are left: fewer pieces for the solver to touch.
    /// </summary>
    public static List<Vector2[]> Merge(List<Vector2[]> pieces, int maxVertices, IReadOnlySet<Vector2[]>? joinedBefore = null)
    {
        // one flat array of the pieces with their areas and boxes: a plank's cut parts are tried pair by pair, many times over
        var items = new MergeItem[pieces.Count];
        var n = items.Length;
        // most hulls tried are turned away: they are made in one buffer, and only a join keeps its own copy
        Span<Vector2> hull = stackalloc Vector2[2 * (maxVertices + 4)];
        for (var k = 0; k < n; k++) items[k] = new MergeItem(pieces[k], joinedBefore is not null && joinedBefore.Contains(pieces[k]));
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
                if (!ShareCorner(a.Points, b.Points)) continue;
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
    private static bool ShareCorner(Vector2[] a, Vector2[] b)
    {
        foreach (var p in a)
            foreach (var q in b)
                if (Vector2.DistanceSquared(p, q) <= WeldDistance * WeldDistance) return true;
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

    /// <summary>True when the counter-clockwise cut is convex (every turn to the left, none straight back).</summary>
    public static bool IsConvex(Vector2[] path)
    {
        var n = path.Length;
        if (n < 3) return false;
        for (var i = 0; i < n; i++)
            if (Side(path[i], path[(i + 1) % n], path[(i + 2) % n]) <= 0) return false;
        return true;
    }

    /// <summary>The piece less the cut, as disjoint convex parts added to <paramref name="into"/>.</summary>
    private static void SubtractOne(Vector2[] piece, Vector2[] cut, List<Vector2[]> into)
    {
        var rest = piece;
        for (var i = 0; i < cut.Length && rest.Length >= 3; i++)
        {
            var a = cut[i];
            var b = cut[(i + 1) % cut.Length];
            // most edges face away from the piece or have all of it beyond them: nothing to split
            var (inside, outside) = Sides(rest, a, b);
            if (outside == 0) continue;
            if (inside == 0)
            {
                into.Add(rest);
                return;
            }
            // the cut is on the left of each of its edges; the part on the right is wood
            var beyond = Clip(rest, b, a);
            if (Usable(beyond)) into.Add(beyond);
            rest = Clip(rest, a, b);
            if (!Usable(rest)) return;
        }
    }

    /// <summary>How many corners of the polygon lie strictly left (inside) and strictly right (outside) of the line a to b.</summary>
    private static (int inside, int outside) Sides(Vector2[] poly, Vector2 a, Vector2 b)
    {
        int inside = 0, outside = 0;
        foreach (var p in poly)
        {
            var side = Side(a, b, p);
            if (side > 0) inside++;
            else if (side < 0) outside++;
        }
        return (inside, outside);
    }

    /// <summary>True when an edge of <paramref name="a"/> has all of <paramref name="b"/> on its outer side.</summary>
    private static bool Apart(Vector2[] a, Vector2[] b)
    {
        for (var i = 0; i < a.Length; i++)
        {
            var p = a[i];
            var q = a[(i + 1) % a.Length];
            var all = true;
            foreach (var v in b)
                if (Side(p, q, v) > 0) { all = false; break; }
            if (all) return true;
        }
        return false;
    }

    /// <summary>The convex polygon's part on the left of the line through a and b (the line itself counts as left).</summary>
    private static Vector2[] Clip(Vector2[] poly, Vector2 a, Vector2 b)
    {
        var n = poly.Length;
        Span<Vector2> kept = stackalloc Vector2[2 * n];
        var k = 0;
        for (var i = 0; i < n; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % n];
            var sp = Side(a, b, p);
            var sq = Side(a, b, q);
            if (sp >= 0) kept[k++] = p;
            if ((sp > 0 && sq < 0) || (sp < 0 && sq > 0)) kept[k++] = p + (q - p) * (sp / (sp - sq));
        }
        return Tidy(kept[..k]);
    }

    /// <summary>Welds near points and drops corners that do not turn, so every edge has a length and a direction.</summary>
    private static Vector2[] Tidy(Span<Vector2> points) => points[..TidyCount(points)].ToArray();

    /// <summary>Tidies the points in place (see <see cref="Tidy"/>); the number left at the front.</summary>
    private static int TidyCount(Span<Vector2> points)
    {
        var n = 0;
        foreach (var p in points)
            if (n == 0 || Vector2.DistanceSquared(points[n - 1], p) > WeldDistance * WeldDistance) points[n++] = p;
        while (n > 1 && Vector2.DistanceSquared(points[0], points[n - 1]) <= WeldDistance * WeldDistance) n--;
        for (var changed = true; changed && n >= 3;)
        {
            changed = false;
            for (var i = 0; i < n && n >= 3; i++)
            {
                var prev = points[(i + n - 1) % n];
                var next = points[(i + 1) % n];
                // a corner whose two edges lie on one line within a hundredth of the weld distance
                if (Side(prev, points[i], next) > 0.01f * WeldDistance * Vector2.Distance(prev, next)) continue;
                points[(i + 1)..n].CopyTo(points[i..]);
                n--;
                changed = true;
                i--;
            }
        }
        return n;
    }

    private static bool Usable(Vector2[] poly) => poly.Length >= 3 && PolygonMath.SignedArea(poly) > MinPartArea;

    /// <summary>Splits a convex polygon into fans of at most <paramref name="maxVertices"/> corners.</summary>
    private static void Split(Vector2[] poly, int maxVertices, List<Vector2[]> into)
    {
        if (poly.Length <= maxVertices)
        {
            into.Add(poly);
            return;
        }
        var start = 1;
        while (start < poly.Length - 1)
        {
            var end = Math.Min(start + maxVertices - 2, poly.Length - 1);
            var part = new Vector2[end - start + 2];
            part[0] = poly[0];
            Array.Copy(poly, start, part, 1, end - start + 1);
            if (Usable(part)) into.Add(part);
            start = end;
        }
    }

    /// <summary>Twice the signed area of the triangle a, b, c: positive when c is on the left of a to b.</summary>
    private static float Side(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
