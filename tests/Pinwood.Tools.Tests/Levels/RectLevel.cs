/*
 * Builds a level source in memory through chained calls that each append to a list and return the
 * same instance. A plank's index is its place in the order of Plank calls, and Touches looks its
 * rectangle up by that index.
 */
using System.Numerics;
using Pinwood.Tools.Levels;

namespace Pinwood.Tools.Tests.Levels;

/// <summary>A level source of axis-aligned rectangular planks, written out by hand.</summary>
internal sealed class RectLevel : ILevelSource
{
    private readonly List<(Vector2 Min, Vector2 Max)> _rects = [];
    private readonly List<LevelPlank> _planks = [];
    private readonly List<LevelHole> _holes = [];
    private readonly List<Vector2> _screws = [];

    public IReadOnlyList<LevelPlank> Planks => _planks;

    public IReadOnlyList<LevelHole> Holes => _holes;

    public IReadOnlyList<Vector2> Screws => _screws;

    /// <summary>
    /// Adds to both lists together, which keeps rectangle and plank at the same index. The first
    /// corner must be the lower one on both axes, as Touches clamps between them.
    /// </summary>
    public RectLevel Plank(int layer, float x0, float y0, float x1, float y1)
    {
        _rects.Add((new Vector2(x0, y0), new Vector2(x1, y1)));
        _planks.Add(new LevelPlank(layer, $"layer {layer}"));
        return this;
    }

    public RectLevel Hole(float x, float y, CutKind kind, int layer, bool ad = false)
    {
        _holes.Add(new LevelHole(new Vector2(x, y), kind, layer, ad));
        return this;
    }

    public RectLevel Screw(float x, float y)
    {
        _screws.Add(new Vector2(x, y));
        return this;
    }

    public bool Touches(int plank, Vector2 point, float radius)
    {
        var (min, max) = _rects[plank];
        var nearest = Vector2.Clamp(point, min, max);
        return Vector2.Distance(nearest, point) <= radius;
    }
}
