using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// Outlines the opaque area of an image for polygon colliders: marching squares over the alpha values, then
/// Douglas–Peucker simplification. For the content tools; the game reads baked outlines.
/// </summary>
public static class OutlineGenerator
{
    /// <summary>
    /// The closed paths around the pixels whose alpha is at least <paramref name="threshold"/>. The mask is row
    /// by row from the top of the image; points are in pixels from the bottom-left corner, y up. Outer paths
    /// run counter-clockwise and come first, holes run clockwise. No point of a simplified path strays more
    /// than <paramref name="tolerance"/> pixels from the traced edge.
    /// </summary>
    public static List<Vector2[]> FromAlpha(byte[] alpha, int width, int height, byte threshold, float tolerance)
    {
        ArgumentNullException.ThrowIfNull(alpha);
        if (width <= 0 || height <= 0 || alpha.Length < width * height)
            throw new ArgumentException($"the mask holds {alpha.Length} values, not {width} x {height}");
        if (threshold == 0) threshold = 1; // every pixel would be opaque, and so would the border around the image
        var trace = new MarchingSquares(alpha, width, height, threshold);
        var outers = new List<Vector2[]>();
        var holes = new List<Vector2[]>();
        foreach (var loop in trace.Loops())
        {
            var simple = Simplify(loop, MathF.Max(0, tolerance));
            if (simple.Length < 3) continue;
            var area = PolygonMath.SignedArea(simple);
            if (MathF.Abs(area) < 1e-3f) continue;
            (area > 0 ? outers : holes).Add(simple);
        }
        outers.AddRange(holes);
        return outers;
    }

    /// <summary>Douglas–Peucker on a closed loop, anchored at the first point and the point farthest from it.</summary>
    internal static Vector2[] Simplify(List<Vector2> loop, float tolerance)
    {
        if (loop.Count < 4 || tolerance <= 0) return loop.ToArray();
        var far = 0;
        var farDist = -1f;
        for (var i = 1; i < loop.Count; i++)
        {
            var d = Vector2.DistanceSquared(loop[0], loop[i]);
            if (d > farDist) { farDist = d; far = i; }
        }
        var keep = new bool[loop.Count];
        keep[0] = keep[far] = true;
        Mark(loop, 0, far, tolerance, keep);
        Mark(loop, far, loop.Count, tolerance, keep);
        var result = new List<Vector2>();
        for (var i = 0; i < loop.Count; i++) if (keep[i]) result.Add(loop[i]);
        return result.ToArray();
    }

    private static void Mark(List<Vector2> loop, int from, int to, float tolerance, bool[] keep)
    {
        // Iterative, so a long edge of a large image cannot overflow the stack.
        var stack = new Stack<(int, int)>();
        stack.Push((from, to));
        while (stack.Count > 0)
        {
            var (a, b) = stack.Pop();
            if (b - a < 2) continue;
            var pa = loop[a];
            var pb = loop[b % loop.Count];
            var best = -1;
            var bestDist = tolerance;
            for (var i = a + 1; i < b; i++)
            {
                var d = DistanceToSegment(loop[i], pa, pb);
                if (d > bestDist) { bestDist = d; best = i; }
            }
            if (best < 0) continue;
            keep[best] = true;
            stack.Push((a, best));
            stack.Push((best, b));
        }
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        if (len < 1e-12f) return Vector2.Distance(p, a);
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
