using System.Numerics;
using Pinwood.Puzzle;

namespace Pinwood.Tools.Levels;

/// <summary>
/// The rules every shipped level keeps, beyond being playable: the ten layers in the colour order once each, no two
/// planks of one layer overlapping (one inside another included), every plank pinned by a screw on one of its kind's
/// pin spots, and a free hole to start with.
/// </summary>
public static class LevelRules
{
    private const float PinTolerance = 0.02f;

    /// <summary>The first rule the record breaks, or null.</summary>
    public static string? Problem(LevelData data, ShapeCatalog? catalog = null)
    {
        catalog ??= ShapeCatalog.Shared;
        if (LevelRecordCheck.Problem(data) is { } unplayable) return unplayable;
        var all = Enumerable.Range(1, 10).Select(LevelRecordSource.Layer).ToHashSet();
        if (data.layerOrder.Count != 10 || !data.layerOrder.ToHashSet().SetEquals(all)) return "layerOrder is not an order of Layer_1 to Layer_10";
        var outlines = data.shapeDatas.Select(catalog.PlacedOutline).ToArray();
        for (int i = 0; i < data.shapeDatas.Count; i++)
        {
            var shape = data.shapeDatas[i];
            var spots = catalog.Pins(shape.type).Select(p => ShapeCatalog.Place(shape, p)).ToArray();
            if (!data.screwDatas.Any(s => spots.Any(p => Vector2.Distance(p, s.position) <= PinTolerance)))
                return $"plank {i} ({shape.type}) has no screw on a pin spot of its kind";
            for (int j = 0; j < i; j++)
                if (data.shapeDatas[j].layer == shape.layer && Overlap(outlines[i], outlines[j]))
                    return $"planks {j} and {i} of {shape.layer} overlap";
        }
        var board = LevelRecordSource.Board(data, catalog).Board;
        var start = board.Start();
        if (!board.Holes.Any(h => !h.RequestAd && start.IsFree(h.Id))) return "no hole is free at the start";
        return null;
    }

    /// <summary>Two closed outlines share wood: their edges cross, or one lies inside the other.</summary>
    public static bool Overlap(IReadOnlyList<Vector2> a, IReadOnlyList<Vector2> b)
    {
        if (!Bounds(a).Intersects(Bounds(b))) return false;
        for (int i = 0, pi = a.Count - 1; i < a.Count; pi = i++)
            for (int j = 0, pj = b.Count - 1; j < b.Count; pj = j++)
                if (Cross(a[pi], a[i], b[pj], b[j])) return true;
        return Inside(a[0], b) || Inside(b[0], a);
    }

    private static bool Inside(Vector2 p, IReadOnlyList<Vector2> outline)
    {
        bool inside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            Vector2 a = outline[j], b = outline[i];
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
        }
        return inside;
    }

    private static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static float Side(Vector2 o, Vector2 p, Vector2 q) => (p.X - o.X) * (q.Y - o.Y) - (p.Y - o.Y) * (q.X - o.X);
        float d1 = Side(c, d, a), d2 = Side(c, d, b), d3 = Side(a, b, c), d4 = Side(a, b, d);
        return ((d1 > 0) != (d2 > 0)) && ((d3 > 0) != (d4 > 0));
    }

    private readonly record struct Box(float MinX, float MinY, float MaxX, float MaxY)
    {
        public bool Intersects(Box o) => MinX <= o.MaxX && o.MinX <= MaxX && MinY <= o.MaxY && o.MinY <= MaxY;
    }

    private static Box Bounds(IReadOnlyList<Vector2> o) => new(o.Min(p => p.X), o.Min(p => p.Y), o.Max(p => p.X), o.Max(p => p.Y));
}
