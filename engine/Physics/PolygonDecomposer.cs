using System.Collections.Concurrent;
using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Common.PolygonManipulation;

namespace Pinwood.Engine;

/// <summary>
/// Turns the closed paths of a polygon collider (outlines and the holes inside them, read even-odd) into convex
/// pieces. Broken paths are skipped with a warning; a hole that reaches over an outline's edge is cut out of it.
/// </summary>
internal static class PolygonDecomposer
{
    private const float MinArea = 1e-6f;

    /// <summary>How many single outlines are remembered; a board uses a few dozen plank kinds and sizes.</summary>
    private const int OutlineCacheSize = 1024;

    // both caches are shared by the worker threads that split a board's planks at once; what is stored for an
    // outline is the same whichever thread makes it, so the pieces do not depend on which got there first
    private static readonly ConcurrentDictionary<OutlineKey, List<Vertices>> outlines = new();

    [ThreadStatic] private static bool holdWarnings;
    [ThreadStatic] private static bool warned;

    /// <summary>
    /// The convex pieces of the paths. A lone outline (a plank before its cuts) is split once per run and then
    /// copied: the same plank kinds at the same sizes come back level after level, while cut sets rarely repeat.
    /// </summary>
    public static List<Vertices> Decompose(IReadOnlyList<Vector2[]> rawPaths, string owner)
    {
        if (rawPaths.Count > 1) return Cut(rawPaths, owner) ?? DecomposeAll(rawPaths, owner);
        if (rawPaths.Count != 1) return DecomposeAll(rawPaths, owner);
        var key = new OutlineKey(rawPaths[0]);
        if (outlines.TryGetValue(key, out var known)) return Copy(known);
        var pieces = DecomposeAll(rawPaths, owner);
        // an outline split with a warning held back is not remembered: the main thread splits it again and warns
        if (warned) return pieces;
        if (outlines.Count >= OutlineCacheSize) outlines.Clear();
        outlines[new OutlineKey((Vector2[])rawPaths[0].Clone())] = Copy(pieces);
        return pieces;
    }

    /// <summary>
    /// The paths' pieces as <see cref="Decompose"/> makes them, off the main thread: null when the split had something
    /// to warn about (or failed), so that the collider is split again on the main thread and its warnings come there, in order.
    /// </summary>
    public static List<Vertices>? DecomposeQuietly(IReadOnlyList<Vector2[]> rawPaths, string owner)
    {
        holdWarnings = true;
        warned = false;
        try
        {
            var pieces = Decompose(rawPaths, owner);
            if (!warned) return pieces;
        }
        catch (Exception)
        {
            // the main thread meets the fault again and reports it
        }
        finally
        {
            holdWarnings = false;
            warned = false;
        }
        return null;
    }

    private static void Warn(string message)
    {
        if (holdWarnings) warned = true;
        else Log.Warning(message);
    }

    /// <summary>
    /// A plank's outline with round cuts in it: the outline's remembered pieces less each cut, or null when the paths
    /// are not that (a cut that is not convex, holds the whole outline or lies wholly in another cut), for the general split.
    /// </summary>
    private static List<Vertices>? Cut(IReadOnlyList<Vector2[]> rawPaths, string owner)
    {
        var outline = Clean(rawPaths[0]);
        if (outline.Length < 3) return null;
        var cuts = new List<Vector2[]>(rawPaths.Count - 1);
        for (var k = 1; k < rawPaths.Count; k++)
        {
            var cut = Clean(rawPaths[k]);
            if (cut.Length < 3 || !AllFinite(cut)) return null;
            if (PolygonMath.SignedArea(cut) < 0) Array.Reverse(cut);
            if (!ConvexCuts.IsConvex(cut) || PolygonMath.SignedArea(cut) <= MinArea) return null;
            if (AnyInside(cut, outline) || PolygonMath.Cross(cut, outline)) cuts.Add(cut);
            // a cut that holds the whole outline is read by the general split
            else if (PolygonMath.Contains(cut, outline[0])) return null;
            // a cut beside the wood takes nothing away (read as an outline of its own, it would add a disc of wood)
        }
        // wood inside a cut that lies inside another cut would be an island, which the general split reads (cuts that
        // only touch, corner to corner, are not that)
        for (var i = 0; i < cuts.Count; i++)
        for (var j = 0; j < cuts.Count; j++)
            if (i != j && AllInside(cuts[i], cuts[j])) return null;
        var pieces = CutReady(rawPaths[0], owner);
        if (pieces.Count == 0) return null;
        var result = new List<Vertices>();
        foreach (var part in ConvexCuts.Subtract(pieces, cuts, nkast.Aether.Physics2D.Settings.MaxPolygonVertices))
            if (IsUsablePiece(part)) result.Add(ToVertices(part, counterClockwise: false));
        return result;
    }

    // plain loops: these are asked for every pair of a plank's cuts at each build
    private static bool AllFinite(Vector2[] points)
    {
        foreach (var p in points) if (!AetherConvert.IsFinite(p)) return false;
        return true;
    }

    private static bool AnyInside(Vector2[] points, Vector2[] poly)
    {
        foreach (var p in points) if (PolygonMath.Contains(poly, p)) return true;
        return false;
    }

    private static bool AllInside(Vector2[] points, Vector2[] poly)
    {
        foreach (var p in points) if (!PolygonMath.Contains(poly, p)) return false;
        return true;
    }

    private static readonly ConcurrentDictionary<OutlineKey, Vector2[][]> cutReady = new();

    /// <summary>The outline's pieces as the cuts take them, joined as far as they go, counter-clockwise; made once per outline.</summary>
    private static List<Vector2[]> CutReady(Vector2[] outline, string owner)
    {
        var key = new OutlineKey(outline);
        if (!cutReady.TryGetValue(key, out var known))
        {
            var pieces = new List<Vector2[]>();
            foreach (var v in Decompose([outline], owner))
            {
                var piece = ToPoints(v);
                if (PolygonMath.SignedArea(piece) < 0) Array.Reverse(piece);
                pieces.Add(piece);
            }
            known = ConvexCuts.Merge(pieces, nkast.Aether.Physics2D.Settings.MaxPolygonVertices).ToArray();
            if (warned) return [.. known];
            if (cutReady.Count >= OutlineCacheSize) cutReady.Clear();
            cutReady[new OutlineKey((Vector2[])outline.Clone())] = known;
        }
        return [.. known];
    }

    private static List<Vertices> Copy(List<Vertices> pieces)
    {
        var copy = new List<Vertices>(pieces.Count);
        foreach (var p in pieces) copy.Add(new Vertices(p));
        return copy;
    }

    /// <summary>An outline compared point by point, exactly.</summary>
    private sealed class OutlineKey : IEquatable<OutlineKey>
    {
        private readonly Vector2[] points;
        private readonly int hash;

        public OutlineKey(Vector2[] points)
        {
            this.points = points;
            var h = new HashCode();
            foreach (var p in points) h.Add(p);
            hash = h.ToHashCode();
        }

        public bool Equals(OutlineKey? other) => other is not null && hash == other.hash && points.AsSpan().SequenceEqual(other.points);
        public override bool Equals(object? obj) => Equals(obj as OutlineKey);
        public override int GetHashCode() => hash;
    }

    private static List<Vertices> DecomposeAll(IReadOnlyList<Vector2[]> rawPaths, string owner)
    {
        var paths = new List<Vector2[]>();
        for (var i = 0; i < rawPaths.Count; i++)
        {
            var cleaned = Clean(rawPaths[i]);
            var fault = Fault(cleaned);
            if (fault is null) paths.Add(cleaned);
            else Warn($"Polygon collider on '{owner}': path {i} {fault}; skipped");
        }
        var result = new List<Vertices>();
        if (paths.Count == 0) return result;

        // A path is a hole when an odd number of others hold it. A path that crosses an earlier outline is a cut
        // reaching over that outline's edge; crossing holes are joined into one.
        var n = paths.Count;
        var depth = new int[n];
        var parent = new int[n];
        var crossesParent = new bool[n];
        var crossing = new bool[n, n];
        Array.Fill(parent, -1);
        for (var i = 0; i < n; i++)
        {
            var bestArea = float.MaxValue;
            for (var j = 0; j < n; j++)
            {
                if (i == j) continue;
                if (j < i ? crossing[j, i] : PolygonMath.Cross(paths[i], paths[j])) { crossing[i, j] = true; continue; }
                if (!PolygonMath.Contains(paths[j], paths[i][0])) continue;
                depth[i]++;
                var area = MathF.Abs(PolygonMath.SignedArea(paths[j]));
                if (area < bestArea) { bestArea = area; parent[i] = j; }
            }
        }
        for (var i = 0; i < n; i++)
        {
            if (depth[i] % 2 != 0) continue;
            for (var j = 0; j < i; j++)
            {
                if (!crossing[i, j] || depth[j] != depth[i]) continue;
                depth[i]++;
                parent[i] = j;
                crossesParent[i] = true;
                break;
            }
        }

        for (var o = 0; o < n; o++)
        {
            if (depth[o] % 2 != 0) continue;
            var pieces = new List<Vertices> { ToVertices(paths[o], counterClockwise: true) };
            var holes = new List<Vertices>();
            var cuts = new List<(Vertices path, int index)>();
            for (var h = 0; h < n; h++)
            {
                if (parent[h] != o || depth[h] % 2 == 0) continue;
                var hole = ToVertices(paths[h], counterClockwise: true);
                if (crossesParent[h]) cuts.Add((hole, h));
                else AddHole(holes, hole, owner, h);
            }
            foreach (var (path, index) in cuts) CutFromPieces(pieces, path, owner, index);
            // A hole that now reaches over a cut edge opens onto it.
            for (var k = holes.Count - 1; k >= 0; k--)
            {
                if (!pieces.Any(p => Cross(p, holes[k]))) continue;
                CutFromPieces(pieces, holes[k], owner, -1);
                holes.RemoveAt(k);
            }
            foreach (var piece in pieces) Partition(piece, holes, owner, result);
        }
        return result;
    }

    /// <summary>True when a convex piece has a usable area (the solver refuses slivers).</summary>
    public static bool IsUsablePiece(ReadOnlySpan<Vector2> points)
    {
        foreach (var p in points) if (!AetherConvert.IsFinite(p)) return false;
        return MathF.Abs(PolygonMath.SignedArea(points)) > MinArea;
    }

    private static void CutFromPieces(List<Vertices> pieces, Vertices hole, string owner, int index)
    {
        for (var k = pieces.Count - 1; k >= 0; k--)
        {
            if (!Cross(pieces[k], hole)) continue;
            var cut = YuPengClipper.Difference(pieces[k], hole, out var error);
            if (error != PolyClipError.None)
            {
                Warn($"Polygon collider on '{owner}': path {index} could not be cut from the outline ({error}); skipped");
                continue;
            }
            pieces.RemoveAt(k);
            foreach (var c in cut)
                if (IsUsablePiece(ToPoints(c))) pieces.Insert(k, c);
        }
    }

    private static void AddHole(List<Vertices> holes, Vertices hole, string owner, int index)
    {
        for (var k = 0; k < holes.Count; k++)
        {
            if (!Cross(holes[k], hole)) continue;
            var merged = YuPengClipper.Union(holes[k], hole, out var error);
            if (error == PolyClipError.None && merged.Count == 1)
            {
                holes[k] = merged[0];
                return;
            }
            Warn($"Polygon collider on '{owner}': path {index} overlaps another hole and could not be joined with it; skipped");
            return;
        }
        holes.Add(hole);
    }

    private static void Partition(Vertices outline, List<Vertices> holes, string owner, List<Vertices> result)
    {
        var inside = holes.Where(h => PolygonMath.Contains(ToPoints(outline), h[0].ToEngine()) && !Cross(outline, h)).ToList();
        if (TryPartition(outline, inside, result)) return;
        // The triangulation refused the set: add the holes one by one and leave out those it cannot take.
        var kept = new List<Vertices>();
        foreach (var h in inside)
        {
            kept.Add(h);
            if (TryPartition(outline, kept, null)) continue;
            kept.RemoveAt(kept.Count - 1);
            Warn($"Polygon collider on '{owner}': a hole could not be triangulated; skipped");
        }
        if (!TryPartition(outline, kept, result))
            Warn($"Polygon collider on '{owner}': an outline could not be triangulated; skipped");
    }

    private static bool TryPartition(Vertices outline, List<Vertices> holes, List<Vertices>? result)
    {
        try
        {
            var v = new Vertices(outline);
            v.Holes = holes.Select(h => { var c = new Vertices(h); c.Reverse(); return c; }).ToList();
            var parts = Triangulate.ConvexPartition(v, TriangulationAlgorithm.Delauny, true, 0.001f, true);
            if (result is null) return true;
            parts = Merge(parts);
            foreach (var p in parts)
            {
                if (p.Count < 3 || !IsUsablePiece(ToPoints(p))) continue;
                result.Add(p);
            }
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Joins the triangles into larger convex pieces: far fewer pieces for the solver to touch.</summary>
    private static List<Vertices> Merge(List<Vertices> triangles)
    {
        if (triangles.Count < 2 || triangles.Any(t => t.Count != 3)) return triangles;
        try
        {
            var merged = SimpleCombiner.PolygonizeTriangles(triangles, triangles.Count, 0.001f);
            return merged.Count > 0 && merged.All(p => p.Count >= 3 && p.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && p.IsConvex())
                ? merged
                : triangles;
        }
        catch (Exception)
        {
            return triangles;
        }
    }

    private static Vector2[] Clean(Vector2[] path)
    {
        var list = new List<Vector2>(path.Length);
        foreach (var p in path)
            if (list.Count == 0 || list[^1] != p) list.Add(p);
        while (list.Count > 1 && list[0] == list[^1]) list.RemoveAt(list.Count - 1);
        return list.ToArray();
    }

    private static string? Fault(Vector2[] path)
    {
        foreach (var p in path)
            if (!AetherConvert.IsFinite(p)) return "has a point that is not a number";
        if (path.Length < 3) return "has fewer than 3 points";
        if (PolygonMath.CrossesItself(path)) return "crosses itself";
        return MathF.Abs(PolygonMath.SignedArea(path)) <= MinArea ? "has no area" : null;
    }

    private static bool Cross(Vertices a, Vertices b) => PolygonMath.Cross(ToPoints(a), ToPoints(b));

    private static Vertices ToVertices(Vector2[] path, bool counterClockwise)
    {
        var v = new Vertices(path.Length);
        foreach (var p in path) v.Add(p.ToAether());
        if (counterClockwise) v.ForceCounterClockWise();
        return v;
    }

    private static Vector2[] ToPoints(Vertices v)
    {
        var points = new Vector2[v.Count];
        for (var i = 0; i < points.Length; i++) points[i] = v[i].ToEngine();
        return points;
    }
}
