using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// Takes convex cuts (the round holes of a plank) out of an outline already split into convex pieces. A convex
/// piece minus a convex cut is split along the cut's edge lines: the part beyond the first edge, then the part
/// beyond the second edge but within the first, and so on; each part is convex, they do not overlap and their
/// union is the piece less the cut, so the plank's collider stays exactly its outline less its cuts. A piece the
/// cut does not touch is kept whole. Pieces are counter-clockwise.
/// </summary>
internal static partial class ConvexCuts
{
    /// <summary>Points closer than this are one point (half the physics library's contact slop).</summary>
    private const float WeldDistance = 0.0025f;

    /// <summary>How far a corner may stray from the line of its neighbours and still not turn, per unit of their distance.</summary>
    private const float StraightTolerance = 0.01f * WeldDistance;

    /// <summary>Parts of less area are slivers of a cut's edge; leaving them out leaves no gap a body could use.</summary>
    private const float MinPartArea = 1e-5f;

    /// <summary>The pieces with every cut taken out, in cut order; a piece of more than <paramref name="maxVertices"/> corners is split.</summary>
    public static List<Vector2[]> Subtract(List<Vector2[]> pieces, IReadOnlyList<Vector2[]> cuts, int maxVertices)
    {
        var current = pieces;
        // pieces no cut touched were joined as far as they go before: only pairs with a new part are tried
        var whole = new List<bool>(pieces.Count);
        foreach (var _ in pieces) whole.Add(true);
        foreach (var cut in cuts)
        {
            var (cutMin, cutMax) = PolygonMath.Bounds(cut);
            var next = new List<Vector2[]>(current.Count + cut.Length);
            var nextWhole = new List<bool>(next.Capacity);
            for (var k = 0; k < current.Count; k++)
            {
                var piece = current[k];
                var (min, max) = PolygonMath.Bounds(piece);
                if (max.X <= cutMin.X || cutMax.X <= min.X || max.Y <= cutMin.Y || cutMax.Y <= min.Y || Apart(piece, cut) || Apart(cut, piece))
                {
                    next.Add(piece);
                    nextWhole.Add(whole[k]);
                    continue;
                }
                var first = next.Count;
                SubtractOne(piece, cut, next);
                // a piece wholly beyond one of the cut's edges comes back as it was
                for (var p = first; p < next.Count; p++) nextWhole.Add(whole[k] && ReferenceEquals(next[p], piece));
            }
            current = next;
            whole = nextWhole;
        }
        var result = new List<Vector2[]>(current.Count);
        var resultWhole = new List<bool>(current.Count);
        for (var k = 0; k < current.Count; k++)
        {
            var first = result.Count;
            Split(current[k], maxVertices, result);
            for (var p = first; p < result.Count; p++) resultWhole.Add(whole[k] && ReferenceEquals(result[p], current[k]));
        }
        return Merge(result, maxVertices, resultWhole);
    }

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
        // what is left of the piece is clipped edge by edge in two buffers in turn: only the parts kept are copied out
        var room = 2 * (piece.Length + cut.Length);
        Span<Vector2> one = stackalloc Vector2[room];
        Span<Vector2> other = stackalloc Vector2[room];
        Span<Vector2> beyondRoom = stackalloc Vector2[room];
        scoped ReadOnlySpan<Vector2> rest = piece;
        var whole = true;
        for (var i = 0; i < cut.Length && rest.Length >= 3; i++)
        {
            var a = cut[i];
            var b = cut[i + 1 == cut.Length ? 0 : i + 1];
            // most edges face away from the piece or have all of it beyond them: nothing to split
            var (inside, outside) = Sides(rest, a, b);
            if (outside == 0) continue;
            if (inside == 0)
            {
                into.Add(whole ? piece : rest.ToArray());
                return;
            }
            // the cut is on the left of each of its edges; the part on the right is wood
            var beyond = Clip(rest, b, a, 2 * rest.Length <= room ? beyondRoom : new Vector2[2 * rest.Length]);
            if (Usable(beyond)) into.Add(beyond.ToArray());
            var target = 2 * rest.Length > room ? new Vector2[2 * rest.Length] : whole || !rest.Overlaps(one) ? one : other;
            rest = Clip(rest, a, b, target);
            whole = false;
            if (!Usable(rest)) return;
        }
    }

    /// <summary>How many corners of the polygon lie strictly left (inside) and strictly right (outside) of the line a to b.</summary>
    private static (int inside, int outside) Sides(ReadOnlySpan<Vector2> poly, Vector2 a, Vector2 b)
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

    /// <summary>
    /// The convex polygon's part on the left of the line through a and b (the line itself counts as left), tidied,
    /// written to <paramref name="kept"/> (room for twice the polygon's corners, not overlapping it).
    /// </summary>
    private static Span<Vector2> Clip(ReadOnlySpan<Vector2> poly, Vector2 a, Vector2 b, Span<Vector2> kept)
    {
        var n = poly.Length;
        var k = 0;
        var sq = Side(a, b, poly[0]);
        for (var i = 0; i < n; i++)
        {
            var p = poly[i];
            var q = poly[i + 1 == n ? 0 : i + 1];
            var sp = sq;
            sq = Side(a, b, q);
            if (sp >= 0) kept[k++] = p;
            if ((sp > 0 && sq < 0) || (sp < 0 && sq > 0)) kept[k++] = p + (q - p) * (sp / (sp - sq));
        }
        return kept[..TidyCount(kept[..k])];
    }

    /// <summary>
    /// Welds near points and drops corners that do not turn, in place, so every edge has a length and a direction;
    /// the number of points left at the front.
    /// </summary>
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
                var prev = points[i == 0 ? n - 1 : i - 1];
                var next = points[i + 1 == n ? 0 : i + 1];
                // a corner whose two edges lie on one line within a hundredth of the weld distance; most corners turn
                // by far more, seen without the square root of the distance (|dx| + |dy| is never less than it)
                var side = Side(prev, points[i], next);
                if (side > StraightTolerance * (MathF.Abs(next.X - prev.X) + MathF.Abs(next.Y - prev.Y)) * 1.0001f) continue;
                if (side > StraightTolerance * Vector2.Distance(prev, next)) continue;
                points[(i + 1)..n].CopyTo(points[i..]);
                n--;
                changed = true;
                i--;
            }
        }
        return n;
    }

    private static bool Usable(ReadOnlySpan<Vector2> poly) => poly.Length >= 3 && PolygonMath.SignedArea(poly) > MinPartArea;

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
