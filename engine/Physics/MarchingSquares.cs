using System.Numerics;

namespace Pinwood.Engine;

/// <summary>
/// Traces the iso-lines of an alpha mask at a threshold over the grid of pixel centres, with a border of
/// transparent samples around the image so every line closes. Each crossing sits on a grid edge, placed by
/// the alpha values at its ends; lines run with the opaque side on their left.
/// </summary>
internal sealed class MarchingSquares
{
    private readonly byte[] alpha;
    private readonly int width, height, threshold;
    private readonly int gw, gh; // samples per row and column, border included
    private readonly int[] next;
    private readonly Vector2[] points;

    public MarchingSquares(byte[] alpha, int width, int height, byte threshold)
    {
        this.alpha = alpha;
        this.width = width;
        this.height = height;
        this.threshold = threshold;
        gw = width + 2;
        gh = height + 2;
        next = new int[(gw - 1) * gh + gw * (gh - 1)];
        Array.Fill(next, -1);
        points = new Vector2[next.Length];
        Build();
    }

    /// <summary>The closed loops, found in scan order.</summary>
    public IEnumerable<List<Vector2>> Loops()
    {
        var seen = new bool[next.Length];
        for (var start = 0; start < next.Length; start++)
        {
            if (next[start] < 0 || seen[start]) continue;
            var loop = new List<Vector2>();
            for (var e = start; e >= 0 && !seen[e]; e = next[e])
            {
                seen[e] = true;
                loop.Add(points[e]);
            }
            if (loop.Count >= 3) yield return loop;
        }
    }

    // Sample (i, j) is pixel (i - 1, j - 1); j grows downwards in the image.
    private float Value(int i, int j)
    {
        var x = i - 1;
        var y = j - 1;
        if (x < 0 || y < 0 || x >= width || y >= height) return -1f;
        return alpha[y * width + x];
    }

    private bool Solid(int i, int j) => Value(i, j) >= threshold;

    private int HorizontalEdge(int i, int j) => j * (gw - 1) + i;
    private int VerticalEdge(int i, int j) => (gw - 1) * gh + j * gw + i;

    private Vector2 Sample(int i, int j) => new(i - 1 + 0.5f, height - (j - 1 + 0.5f));

    private Vector2 Crossing(int i0, int j0, int i1, int j1)
    {
        var a = Value(i0, j0);
        var b = Value(i1, j1);
        var t = Math.Clamp((threshold - a) / (b - a), 0.02f, 0.98f);
        return Vector2.Lerp(Sample(i0, j0), Sample(i1, j1), t);
    }

    private void Build()
    {
        for (var j = 0; j < gh - 1; j++)
        for (var i = 0; i < gw - 1; i++)
        {
            // Corners: 0 top-left, 1 top-right, 2 bottom-right, 3 bottom-left; edges: top, right, bottom, left.
            var s0 = Solid(i, j);
            var s1 = Solid(i + 1, j);
            var s2 = Solid(i + 1, j + 1);
            var s3 = Solid(i, j + 1);
            var mask = (s0 ? 1 : 0) | (s1 ? 2 : 0) | (s2 ? 4 : 0) | (s3 ? 8 : 0);
            if (mask is 0 or 15) continue;
            var top = HorizontalEdge(i, j);
            var bottom = HorizontalEdge(i, j + 1);
            var left = VerticalEdge(i, j);
            var right = VerticalEdge(i + 1, j);
            points[top] = Crossing(i, j, i + 1, j);
            points[bottom] = Crossing(i, j + 1, i + 1, j + 1);
            points[left] = Crossing(i, j, i, j + 1);
            points[right] = Crossing(i + 1, j, i + 1, j + 1);
            var centre = (Sample(i, j) + Sample(i + 1, j + 1)) / 2;
            if (mask is 5 or 10)
            {
                var centreSolid = (Value(i, j) + Value(i + 1, j) + Value(i + 1, j + 1) + Value(i, j + 1)) / 4 >= threshold;
                if (mask == 5 && centreSolid)
                {
                    // The opaque corners 0 and 2 join through the centre: cut off the empty corners 1 and 3.
                    Link(top, right, centre, i, j);
                    Link(bottom, left, centre, i, j);
                }
                else if (mask == 5)
                {
                    Link(left, top, Sample(i, j), i, j);
                    Link(right, bottom, Sample(i + 1, j + 1), i, j);
                }
                else if (centreSolid)
                {
                    Link(left, top, centre, i, j);
                    Link(right, bottom, centre, i, j);
                }
                else
                {
                    Link(top, right, Sample(i + 1, j), i, j);
                    Link(bottom, left, Sample(i, j + 1), i, j);
                }
                continue;
            }
            var crossed = new List<int>(2);
            if (s0 != s1) crossed.Add(top);
            if (s1 != s2) crossed.Add(right);
            if (s2 != s3) crossed.Add(bottom);
            if (s3 != s0) crossed.Add(left);
            var solidCorner = s0 ? Sample(i, j) : s1 ? Sample(i + 1, j) : s2 ? Sample(i + 1, j + 1) : Sample(i, j + 1);
            Link(crossed[0], crossed[1], solidCorner, i, j);
        }
    }

    /// <summary>Joins two crossings of a cell, directed so that <paramref name="solidSide"/> lies on the left.</summary>
    private void Link(int a, int b, Vector2 solidSide, int i, int j)
    {
        var pa = points[a];
        var pb = points[b];
        var cross = (pb.X - pa.X) * (solidSide.Y - pa.Y) - (pb.Y - pa.Y) * (solidSide.X - pa.X);
        if (cross < 0) (a, b) = (b, a);
        if (next[a] >= 0) throw new InvalidOperationException($"two lines leave one crossing in cell {i}, {j}");
        next[a] = b;
    }
}
