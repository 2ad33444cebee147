/*
 * Converts a path into point lists that the polygon measures can work on. Flatten walks the path's
 * verbs, starts a new list at each move, and has Curve sample the quadratic, conic and cubic
 * pieces. Clean then thins every contour, and those left with fewer than three points are dropped.
 * The closing edge is implied, not stored as a repeated point.
 */
using System.Numerics;
using SkiaSharp;

namespace Pinwood.Tools.Geometry;

/// <summary>Turns a drawn path into polygons: curves become short chords, near-duplicate and collinear points go.</summary>
public static class PathFlattener
{
    /// <summary>One polygon per contour of the path, in the path's own coordinates.</summary>
    public static List<List<Vector2>> Flatten(SKPath path, float chord = 12f)
    {
        var contours = new List<List<Vector2>>();
        List<Vector2>? current = null;
        using var it = path.CreateRawIterator();
        var pts = new SKPoint[4];
        SKPathVerb verb;
        // For lines and curves pts[0] is the point already reached, so only later points are
        // added. Close needs no case, since the last point joins the first.
        while ((verb = it.Next(pts)) != SKPathVerb.Done)
        {
            switch (verb)
            {
                case SKPathVerb.Move:
                    current = [V(pts[0])];
                    contours.Add(current);
                    break;
                case SKPathVerb.Line:
                    current!.Add(V(pts[1]));
                    break;
                case SKPathVerb.Quad:
                    Curve(current!, pts, 3, 1f, chord, Quad);
                    break;
                case SKPathVerb.Conic:
                    Curve(current!, pts, 3, it.ConicWeight(), chord, Conic);
                    break;
                case SKPathVerb.Cubic:
                    Curve(current!, pts, 4, 1f, chord, Cubic);
                    break;
            }
        }
        return contours.Select(Clean).Where(c => c.Count >= 3).ToList();
    }

    private static Vector2 V(SKPoint p) => new(p.X, p.Y);

    private static void Curve(List<Vector2> into, SKPoint[] p, int count, float w, float chord, Func<Vector2[], float, float, Vector2> at)
    {
        var c = new Vector2[count];
        for (var i = 0; i < count; i++) c[i] = V(p[i]);
        float hull = 0;
        for (var i = 1; i < count; i++) hull += Vector2.Distance(c[i - 1], c[i]);
        // The control polygon is at least as long as the curve, so it sets the step count: a
        // length of 60 with chord 12 gives 5 steps. Beyond 48 chords the steps grow longer instead
        // of more numerous.
        var n = Math.Clamp((int)MathF.Ceiling(hull / chord), 2, 48);
        // Starts at 1 because the curve's start is already in the list; k = n lands on its end
        // point.
        for (var k = 1; k <= n; k++) into.Add(at(c, (float)k / n, w));
    }

    private static Vector2 Quad(Vector2[] c, float t, float _) => (1 - t) * (1 - t) * c[0] + 2 * (1 - t) * t * c[1] + t * t * c[2];

    private static Vector2 Conic(Vector2[] c, float t, float w)
    {
        float a = (1 - t) * (1 - t), b = 2 * (1 - t) * t * w, d = t * t;
        // Dividing by the sum of the weights makes this a rational curve; with w = 1 the sum is 1
        // and it equals Quad.
        return (a * c[0] + b * c[1] + d * c[2]) / (a + b + d);
    }

    private static Vector2 Cubic(Vector2[] c, float t, float _)
    {
        var u = 1 - t;
        return u * u * u * c[0] + 3 * u * u * t * c[1] + 3 * u * t * t * c[2] + t * t * t * c[3];
    }

    /// <summary>Drops points closer than a hundredth of a pixel and points on a straight run.</summary>
    private static List<Vector2> Clean(List<Vector2> pts)
    {
        var list = new List<Vector2>();
        foreach (var p in pts)
            if (list.Count == 0 || Vector2.Distance(list[^1], p) > 0.01f) list.Add(p);
        while (list.Count > 1 && Vector2.Distance(list[0], list[^1]) <= 0.01f) list.RemoveAt(list.Count - 1);
        var changed = true;
        // Removing a point changes its neighbours' triangles, so passes repeat until one removes
        // nothing, or three points remain.
        while (changed && list.Count > 3)
        {
            changed = false;
            for (var i = 0; i < list.Count && list.Count > 3; i++)
            {
                var a = list[(i + list.Count - 1) % list.Count];
                var b = list[i];
                var c = list[(i + 1) % list.Count];
                var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
                // The cross product is the length of a-c times b's distance from that line, so b
                // goes when it lies under 0.02 off it. With a (0,0), c (10,0) and b (5,0.01), 0.1
                // is below 0.2. The dot product keeps the tip of a spike that doubles back.
                if (MathF.Abs(cross) < 0.02f * Vector2.Distance(a, c) && Vector2.Dot(b - a, c - b) >= 0)
                {
                    list.RemoveAt(i);
                    changed = true;
                    // The next point has moved into this index, so step back to test it too.
                    i--;
                }
            }
        }
        return list;
    }
}
