using System.Numerics;

namespace Pinwood.Tools.Levels;

/// <summary>
/// A level source whose planks are closed outlines already placed on the board (turned and scaled), the form the
/// adapter from a level record hands over: a plank's wood comes near a point when the point lies inside its outline
/// or within the radius of one of its edges.
/// </summary>
public sealed class OutlineLevelSource : ILevelSource
{
    private readonly IReadOnlyList<IReadOnlyList<Vector2>> _outlines;

    /// <param name="planks">The planks, in record order.</param>
    /// <param name="outlines">Each plank's outline in board units; the last point joins the first.</param>
    /// <param name="holes">The record's holes.</param>
    /// <param name="screws">The screws' starting places.</param>
    public OutlineLevelSource(
        IReadOnlyList<LevelPlank> planks, IReadOnlyList<IReadOnlyList<Vector2>> outlines, IReadOnlyList<LevelHole> holes,
        IReadOnlyList<Vector2> screws)
    {
        if (planks.Count != outlines.Count) throw new ArgumentException("one outline per plank", nameof(outlines));
        if (outlines.Any(o => o.Count < 3)) throw new ArgumentException("an outline needs three points at least", nameof(outlines));
        Planks = planks;
        _outlines = outlines;
        Holes = holes;
        Screws = screws;
    }

    public IReadOnlyList<LevelPlank> Planks { get; }

    public IReadOnlyList<LevelHole> Holes { get; }

    public IReadOnlyList<Vector2> Screws { get; }

    public bool Touches(int plank, Vector2 point, float radius)
    {
        var outline = _outlines[plank];
        bool inside = false;
        float nearest = float.MaxValue;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            Vector2 a = outline[j], b = outline[i];
            if ((b.Y > point.Y) != (a.Y > point.Y) && point.X < (a.X - b.X) * (point.Y - b.Y) / (a.Y - b.Y) + b.X)
                inside = !inside;
            nearest = MathF.Min(nearest, DistanceToSegment(point, a, b));
        }
        return inside || nearest <= radius;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float length = ab.LengthSquared();
        float t = length == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / length, 0, 1);
        return Vector2.Distance(p, a + t * ab);
    }
}
