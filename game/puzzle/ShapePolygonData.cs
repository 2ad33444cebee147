using System.Numerics;

namespace Pinwood.Puzzle;

/// <summary>
/// The baked collider outline of every plank kind (indexed by <see cref="Shape.Type"/>) and of every custom sprite
/// (by name). Outlines are in the body's local board units, y up. Loaded from "Datas/ShapePolygonData".
/// </summary>
public sealed class ShapePolygonData
{
    public List<Path> typedPaths = [];

    public List<Path> untypedPaths = [];

    /// <summary>Position k names the custom sprite whose outline is at position k of <see cref="untypedPaths"/>.</summary>
    public List<string> untypedDictionary = [];

    /// <summary>One closed outline; the last point joins the first.</summary>
    public sealed class Path
    {
        public List<Vector2> path = [];
    }
}
