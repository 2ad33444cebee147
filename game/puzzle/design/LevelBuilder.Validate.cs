using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Puzzle;

public sealed partial class LevelBuilder
{
    /// <summary>Two screws closer than this (squared distance 10^−10) stand on one spot.</summary>
    public const float SameSpotSquared = 1e-10f;

    public static readonly Color Faulty = new(1, 0, 0, 1);
    public static readonly Color Checking = new(1, 1, 1, 0.5f);

    public void ValidateLevel() => IsValidLevel();

    /// <summary>
    /// Checks the board: no two screws on one spot (both glow), no two planks of one layer overlapping, one inside
    /// another included (both turn red), every plank with a size and a layer, and a board with pieces that can be
    /// played. The faults are kept in <see cref="Findings"/>; the planks' colliders end without paths.
    /// </summary>
    public bool IsValidLevel()
    {
        findings.Clear();
        UpdateObjectReferences();
        foreach (var screw in level.screws) screw.EnableGlow = false;
        var valid = true;

        var screws = level.screws;
        for (var i = 0; i < screws.Count; i++)
            for (var j = i + 1; j < screws.Count; j++)
            {
                if (Vector2.DistanceSquared(screws[i].XYPosition, screws[j].XYPosition) >= SameSpotSquared) continue;
                screws[i].EnableGlow = true;
                screws[j].EnableGlow = true;
                findings.Add($"Screws {i + 1} and {j + 1} share a spot at {F(screws[i].LocalXYPosition)}");
                valid = false;
            }

        var shapes = level.shapes;
        var outlined = new bool[shapes.Count];
        for (var i = 0; i < shapes.Count; i++)
        {
            // A plank without a size has no outline to compare; the size check below names it.
            if (shapes[i].Scale.X == 0 || shapes[i].Scale.Y == 0) continue;
            try
            {
                shapes[i].RebuildPolygonCollider();
                outlined[i] = true;
            }
            catch (KeyNotFoundException e)
            {
                findings.Add($"Plank {i + 1} ({shapes[i].ShapeType}) has no outline: {e.Message}");
                Tint(shapes[i], Faulty);
                valid = false;
            }
            if (outlined[i]) Tint(shapes[i], Checking);
        }
        for (var i = 0; i < shapes.Count; i++)
            for (var j = i + 1; j < shapes.Count; j++)
            {
                if (shapes[i].Layer != shapes[j].Layer || !outlined[i] || !outlined[j]) continue;
                if (!IsOverlap(shapes[i], shapes[j])) continue;
                Tint(shapes[i], Faulty);
                Tint(shapes[j], Faulty);
                findings.Add($"Planks {i + 1} ({shapes[i].ShapeType}) and {j + 1} ({shapes[j].ShapeType}) overlap on {shapes[i].Layer}");
                valid = false;
            }
        foreach (var shape in shapes) shape.PolygonCollider.PathCount = 0;

        if (CheckLevelFailed()) valid = false;
        // The play check names its pieces in its own way; it only speaks for what the checks above do not see.
        if (valid && shapes.Count + screws.Count + level.holes.Count > 0 && LevelRecordCheck.Problem(Export()) is { } problem)
        {
            findings.Add("It cannot be played: " + problem);
            valid = false;
        }

        LastValid = valid;
        if (valid)
        {
            Logger.Log("Validate result: Succeeded!");
            foreach (var shape in shapes) Tint(shape, new Color(1, 1, 1, 1));
            foreach (var screw in screws) screw.EnableGlow = false;
        }
        else Logger.LogWarning("Validate result: Failed.");
        RaiseChanged();
        return valid;
    }

    /// <summary>
    /// Finds the planks that cannot stand: no size (a zero scale) or no layer (physics layer 16 is none). They turn red
    /// and are logged and kept in <see cref="Findings"/>; true when any failed.
    /// </summary>
    public bool CheckLevelFailed()
    {
        var failed = false;
        for (var i = 0; i < level.shapes.Count; i++)
        {
            var shape = level.shapes[i];
            if (!IsAlive(shape)) continue;
            var scale = shape.Scale;
            var noSize = scale.X == 0 || scale.Y == 0;
            var noLayer = shape.Body.GameObject.Layer == 16 || !Enum.IsDefined(shape.Layer) || shape.Layer == PhysicalLayer.Layer_0;
            if (!noSize && !noLayer) continue;
            Tint(shape, Faulty);
            Logger.LogError($"Level Failed {levelIndex}, Shape Failded: {shape.Name}");
            findings.Add(noSize ? $"Plank {i + 1} ({shape.ShapeType}) has no size" : $"Plank {i + 1} ({shape.ShapeType}) is on no layer ({(int)shape.Layer})");
            failed = true;
        }
        return failed;
    }

    /// <summary>The planks' outlines (first path of each collider, through each body's transform) overlap.</summary>
    public static bool IsOverlap(Shape a, Shape b) =>
        CheckPolygonOverlap(a.PolygonCollider.GetPath(0), a.Body.Transform, b.PolygonCollider.GetPath(0), b.Body.Transform);

    public static bool CheckPolygonOverlap(IReadOnlyList<Vector2> points1, Transform transform1, IReadOnlyList<Vector2> points2, Transform transform2) =>
        PolygonOverlap.CheckPolygonOverlap(points1, transform1.LocalToWorld, points2, transform2.LocalToWorld);

    public static bool AreLinesIntersecting(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2) => PolygonOverlap.AreLinesIntersecting(p1, p2, q1, q2);

    /// <summary>Fills the board's lists from its direct children, in order.</summary>
    public void UpdateObjectReferences()
    {
        level.shapes.Clear();
        level.holes.Clear();
        level.screws.Clear();
        foreach (var child in level.Transform.Children)
        {
            if (child.GetComponent<Shape>() is { } shape) level.shapes.Add(shape);
            if (child.GetComponent<Hole>() is { } hole) level.holes.Add(hole);
            if (child.GetComponent<Screw>() is { } screw) level.screws.Add(screw);
        }
    }
}
