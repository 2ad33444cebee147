using System.Numerics;
using Pinwood.Puzzle;
using Pinwood.Tools.Geometry;

namespace Pinwood.Tools.Planks;

/// <summary>Builds a kind's outline from its definition and checks it: one simple closed path with area and safe pin spots.</summary>
public static class PlankCompiler
{
    private const float AutoPinSpacing = 0.7f;
    private const float AutoPinMargin = 0.3f;

    /// <summary>The concrete shape of a kind; throws <see cref="PlankDefinitionException"/> naming the kind when it is not buildable.</summary>
    public static PlankShape Compile(PlankKind kind)
    {
        List<List<Vector2>> contours;
        try
        {
            using var path = kind.Build();
            contours = PathFlattener.Flatten(path);
        }
        catch (Exception e) when (e is not PlankDefinitionException)
        {
            throw new PlankDefinitionException(kind.Type, $"the outline could not be built ({e.Message})");
        }
        return FromContours(kind.Type, contours, kind.Pins);
    }

    /// <summary>Every kind compiled; when any is not buildable, one exception lists them all (the first kind named).</summary>
    public static List<PlankShape> CompileAll(IReadOnlyList<PlankKind> kinds)
    {
        var shapes = new List<PlankShape>();
        var errors = new List<PlankDefinitionException>();
        foreach (var kind in kinds)
        {
            try { shapes.Add(Compile(kind)); }
            catch (PlankDefinitionException e) { errors.Add(e); }
        }
        if (errors.Count == 1) throw errors[0];
        if (errors.Count > 1)
            throw new PlankDefinitionException(errors[0].Type, string.Join("; ", errors.Select(e => e.Message)).Substring($"plank kind {errors[0].Type}: ".Length));
        return shapes;
    }

    /// <summary>Checks flattened contours (design units) and makes the shape; shared with the tests' broken fixtures.</summary>
    public static PlankShape FromContours(Shape.Type type, List<List<Vector2>> contours, IReadOnlyList<Vector2>? pins)
    {
        if (contours.Count == 0) throw new PlankDefinitionException(type, "the outline is empty");
        if (contours.Count > 1) throw new PlankDefinitionException(type, $"the outline falls into {contours.Count} separate paths");
        var pts = contours[0].Select(p => Round4(p / ShapeKit.Scale)).ToList();
        var area = Outline.SignedArea(pts);
        if (Math.Abs(area) < 1e-4) throw new PlankDefinitionException(type, "the outline is empty");
        if (area < 0) pts.Reverse();
        var (min, max) = Outline.Bounds(pts);
        var centre = (min + max) / 2;
        pts = pts.Select(p => Round4(p - centre)).ToList();
        if (Outline.FirstCrossing(pts) is { } cross)
            throw new PlankDefinitionException(type, $"the outline crosses itself (edges {cross.Item1} and {cross.Item2})");
        var placed = pins is { Count: > 0 } ? pins.Select(p => Round4(p - centre)).ToList() : AutoPins(pts);
        if (placed.Count == 0) throw new PlankDefinitionException(type, "no pin spot fits inside the wood");
        foreach (var pin in placed)
        {
            var depth = Outline.Depth(pts, pin);
            if (depth < PlankShape.PinMargin)
                throw new PlankDefinitionException(type, $"pin spot ({pin.X}, {pin.Y}) is only {depth:0.000} units inside the wood");
        }
        return new PlankShape(type, pts, placed);
    }

    private static Vector2 Round4(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));

    /// <summary>The grid of spots, spaced like the block kinds' pins, that fits the most spots into the wood.</summary>
    private static List<Vector2> AutoPins(List<Vector2> outline)
    {
        var (min, max) = Outline.Bounds(outline);
        var best = new List<Vector2>();
        for (var oy = 0; oy < 4; oy++)
            for (var ox = 0; ox < 4; ox++)
            {
                var found = new List<Vector2>();
                var start = new Vector2(AutoPinSpacing * ox / 4, AutoPinSpacing * oy / 4);
                var x0 = start.X + MathF.Floor((min.X - start.X) / AutoPinSpacing) * AutoPinSpacing;
                var y0 = start.Y + MathF.Floor((min.Y - start.Y) / AutoPinSpacing) * AutoPinSpacing;
                for (var y = y0; y <= max.Y; y += AutoPinSpacing)
                    for (var x = x0; x <= max.X; x += AutoPinSpacing)
                    {
                        var p = Round4(new Vector2(x, y));
                        if (Outline.Depth(outline, p) >= AutoPinMargin) found.Add(p);
                    }
                if (found.Count > best.Count) best = found;
            }
        return best;
    }
}
