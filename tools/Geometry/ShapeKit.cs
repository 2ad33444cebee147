using SkiaSharp;

namespace Pinwood.Tools.Geometry;

/// <summary>
/// Building blocks of plank outlines. Arguments are board units with y up; the paths are built at
/// <see cref="Scale"/> design units per board unit so that the path operations keep their precision.
/// </summary>
public static class ShapeKit
{
    /// <summary>Design units per board unit.</summary>
    public const float Scale = 100f;

    /// <summary>One grid cell of the block kinds: the pitch of neighbouring pin spots and the width of a bar.</summary>
    public const float Cell = 0.7f;

    public static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x * Scale, y * Scale, r * Scale);
        return p;
    }

    public static SKPath Oval(float x, float y, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect((x - rx) * Scale, (y - ry) * Scale, (x + rx) * Scale, (y + ry) * Scale));
        return p;
    }

    public static SKPath Rect(float x0, float y0, float x1, float y1, float radius = 0)
    {
        var p = new SKPath();
        var r = new SKRect(Math.Min(x0, x1) * Scale, Math.Min(y0, y1) * Scale, Math.Max(x0, x1) * Scale, Math.Max(y0, y1) * Scale);
        if (radius > 0) p.AddRoundRect(r, radius * Scale, radius * Scale);
        else p.AddRect(r);
        return p;
    }

    /// <summary>A bar of the given width with round ends from one point to another.</summary>
    public static SKPath Capsule(float x0, float y0, float x1, float y1, float width)
    {
        var len = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
        var p = Rect(-len / 2 - width / 2, -width / 2, len / 2 + width / 2, width / 2, width / 2);
        var angle = MathF.Atan2(y1 - y0, x1 - x0) * 180 / MathF.PI;
        p.Transform(SKMatrix.CreateRotationDegrees(angle));
        p.Transform(SKMatrix.CreateTranslation((x0 + x1) / 2 * Scale, (y0 + y1) / 2 * Scale));
        return p;
    }

    public static SKPath Poly(params (float x, float y)[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts.Select(q => new SKPoint(q.x * Scale, q.y * Scale)).ToArray(), true);
        return p;
    }

    /// <summary>A regular or star polygon: points alternate between the outer and the inner radius when inner is given.</summary>
    public static SKPath Star(float x, float y, int points, float outer, float inner, float startDegrees = 90)
    {
        var list = new List<(float, float)>();
        var step = inner > 0 ? 180f / points : 360f / points;
        var count = inner > 0 ? points * 2 : points;
        for (var i = 0; i < count; i++)
        {
            var a = (startDegrees + i * step) * MathF.PI / 180;
            var r = inner > 0 && i % 2 == 1 ? inner : outer;
            list.Add((x + r * MathF.Cos(a), y + r * MathF.Sin(a)));
        }
        return Poly(list.ToArray());
    }

    /// <summary>A circle sector (a pie slice) from one angle to another, in degrees counter-clockwise.</summary>
    public static SKPath Sector(float x, float y, float r, float fromDegrees, float toDegrees)
    {
        var p = new SKPath();
        p.MoveTo(x * Scale, y * Scale);
        p.ArcTo(new SKRect((x - r) * Scale, (y - r) * Scale, (x + r) * Scale, (y + r) * Scale), fromDegrees, toDegrees - fromDegrees, false);
        p.Close();
        return p;
    }

    /// <summary>A band of the given width along a sampled curve, with round ends.</summary>
    public static SKPath Band(Func<float, (float x, float y)> curve, int samples, float width)
    {
        var result = new SKPath();
        var pts = Enumerable.Range(0, samples + 1).Select(i => curve((float)i / samples)).ToArray();
        for (var i = 1; i < pts.Length; i++)
            result = Union(result, Capsule(pts[i - 1].x, pts[i - 1].y, pts[i].x, pts[i].y, width));
        return result;
    }

    /// <summary>The union of grid cells marked in the rows (top row first): any character but '.' or ' ' is wood.</summary>
    public static SKPath Cells(string[] rows)
    {
        var h = rows.Length;
        var w = rows.Max(r => r.Length);
        var p = new SKPath();
        for (var row = 0; row < h; row++)
            for (var col = 0; col < rows[row].Length; col++)
            {
                if (rows[row][col] is '.' or ' ') continue;
                var (cx, cy) = CellCentre(rows, col, row);
                p = Union(p, Rect(cx - Cell / 2, cy - Cell / 2, cx + Cell / 2, cy + Cell / 2));
            }
        return p;
    }

    /// <summary>The centre of a grid cell, the grid centred on the origin.</summary>
    public static (float x, float y) CellCentre(string[] rows, int col, int row)
    {
        var h = rows.Length;
        var w = rows.Max(r => r.Length);
        return ((col - (w - 1) / 2f) * Cell, ((h - 1) / 2f - row) * Cell);
    }

    /// <summary>Rounds every corner of the path with the given radius (board units).</summary>
    public static SKPath Round(SKPath path, float radius)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Fill, PathEffect = SKPathEffect.CreateCorner(radius * Scale) };
        var result = new SKPath();
        paint.GetFillPath(path, result);
        return Simplified(result);
    }

    public static SKPath Union(params SKPath[] paths) => Combine(SKPathOp.Union, paths);

    public static SKPath Minus(SKPath a, params SKPath[] cut) => Combine(SKPathOp.Difference, [a, .. cut]);

    public static SKPath Intersect(SKPath a, SKPath b) => Combine(SKPathOp.Intersect, [a, b]);

    private static SKPath Combine(SKPathOp op, SKPath[] paths)
    {
        var acc = new SKPath(paths[0]);
        for (var i = 1; i < paths.Length; i++)
        {
            var next = acc.Op(paths[i], op) ?? throw new InvalidOperationException("path operation failed");
            acc.Dispose();
            acc = next;
        }
        return acc;
    }

    private static SKPath Simplified(SKPath p) => p.Simplify() ?? p;

    public static SKPath Moved(SKPath p, float dx, float dy)
    {
        var c = new SKPath(p);
        c.Transform(SKMatrix.CreateTranslation(dx * Scale, dy * Scale));
        return c;
    }

    public static SKPath Rotated(SKPath p, float degrees)
    {
        var c = new SKPath(p);
        c.Transform(SKMatrix.CreateRotationDegrees(degrees));
        return c;
    }

    public static SKPath Mirrored(SKPath p)
    {
        var c = new SKPath(p);
        c.Transform(SKMatrix.CreateScale(-1, 1));
        return c;
    }
}
