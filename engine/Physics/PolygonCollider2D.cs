using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Pinwood.Engine;

/// <summary>
/// A polygon of several closed paths in the object's own coordinates: outlines and the holes inside them
/// (a path inside an odd number of others is a hole). It is split into convex pieces by the physics
/// library's triangulation, again whenever a path changes. Broken paths are skipped with a warning.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private readonly List<Vector2[]> paths = new() { new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f) } };

    /// <summary>The number of paths; growing adds empty paths, shrinking drops the last ones.</summary>
    public int PathCount
    {
        get => paths.Count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), "a path count cannot be negative");
            if (value == paths.Count) return;
            while (paths.Count > value) paths.RemoveAt(paths.Count - 1);
            while (paths.Count < value) paths.Add(Array.Empty<Vector2>());
            MarkDirty();
        }
    }

    /// <summary>Sets path <paramref name="index"/> (a closed polyline; the last point joins the first).</summary>
    public void SetPath(int index, IReadOnlyList<Vector2> points)
    {
        if ((uint)index >= (uint)paths.Count) throw new ArgumentOutOfRangeException(nameof(index), $"the collider has {paths.Count} paths");
        paths[index] = points.ToArray();
        MarkDirty();
    }

    /// <summary>A copy of path <paramref name="index"/>.</summary>
    public Vector2[] GetPath(int index) => (Vector2[])paths[index].Clone();

    /// <summary>Path 0, the outline.</summary>
    public Vector2[] Points
    {
        get => paths.Count > 0 ? GetPath(0) : Array.Empty<Vector2>();
        set
        {
            if (paths.Count == 0) paths.Add(Array.Empty<Vector2>());
            SetPath(0, value);
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        foreach (var piece in PolygonDecomposer.Decompose(PathsInBody(toBody), Name))
            shapes.Add(new PolygonShape(piece, 0f));
    }

    /// <summary>
    /// The shapes <see cref="BuildShapes"/> makes of paths already in body coordinates, safe off the main thread; null
    /// when the split warns or fails, for the main thread to split again and report.
    /// </summary>
    internal static List<Shape>? BuildShapesQuietly(List<Vector2[]> inBody, string owner)
    {
        if (PolygonDecomposer.DecomposeQuietly(inBody, owner) is not { } pieces) return null;
        try
        {
            var shapes = new List<Shape>(pieces.Count);
            foreach (var piece in pieces) shapes.Add(new PolygonShape(piece, 0f));
            return shapes;
        }
        catch (Exception)
        {
            return null; // the main thread meets it again and reports it
        }
    }

    /// <summary>A copy of the paths in body coordinates, as <see cref="BuildShapes"/> splits them.</summary>
    internal List<Vector2[]> PathsInBody(Matrix3x2 toBody)
    {
        var transformed = new List<Vector2[]>(paths.Count);
        foreach (var path in paths)
        {
            var t = new Vector2[path.Length];
            for (var i = 0; i < path.Length; i++) t[i] = Vector2.Transform(path[i] + Offset, toBody);
            transformed.Add(t);
        }
        return transformed;
    }
}
