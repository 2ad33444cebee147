using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Puzzle;

public sealed partial class Level
{
    /// <summary>How near a plank's wood must come to a point for the point to count as over the plank.</summary>
    public const float CutSearchRadius = 0.22f;

    /// <summary>
    /// Makes the board holes, then cuts every plank. A Depth hole of layer L reaches the board and cuts the
    /// planks of layer L and below that lie under it; a Shallow hole cuts only planks of its own layer (and reaches
    /// the board only at Layer_0); every screw cuts every plank under it.
    /// </summary>
    public void CreateHoles()
    {
        CreateHolesOnBackground();
        CreateHolesOnShapes();
    }

    public void CreateHolesOnBackground()
    {
        var parent = background.Transform;
        foreach (var hole in holes)
            DoCreateHoleOnBackground(hole.HoleType, hole.XYPosition, parent, hole.Layer, PhysicalLayer.Layer_0, hole.RequestAd);
        foreach (var screw in screws)
            DoCreateHoleOnBackground(Hole.Type.Depth, screw.XYPosition, parent, PhysicalLayer.Layer_8, PhysicalLayer.Layer_0, false);
    }

    /// <summary>
    /// Cuts each plank in turn. The places over the plank are all found first and the plank's collider is then set
    /// once, so each plank is split into convex pieces once rather than once per cut.
    /// </summary>
    public void CreateHolesOnShapes()
    {
        var cuts = new List<Vector2>();
        foreach (var shape in shapes)
        {
            cuts.Clear();
            foreach (var hole in holes)
                DoCreateHoleOnShape(hole.HoleType, hole.XYPosition, shape, hole.Layer, shape.Layer, cuts);
            foreach (var screw in screws)
                DoCreateHoleOnShape(Hole.Type.Depth, screw.XYPosition, shape, PhysicalLayer.Layer_10, shape.Layer, cuts);
            if (cuts.Count == 0) continue;
            var collider = shape.PolygonCollider;
            var first = collider.PathCount;
            collider.PathCount = first + cuts.Count;
            var angle = -shape.Rotation * 0.017453292f;
            for (var i = 0; i < cuts.Count; i++) collider.SetPath(first + i, CutPath(shape, cuts[i], angle));
        }
    }

    public void DoCreateHoleOnBackground(Hole.Type type, Vector2 position, Transform parent, PhysicalLayer layer1, PhysicalLayer layer2, bool requestAd)
    {
        if (layer1 < layer2 || (type == Hole.Type.Shallow && layer1 > layer2)) return;
        var hole = Hole.Create(parent);
        hole.type = type;
        hole.layer = layer2;
        hole.OnCustomShape = false;
        hole.ApplyingLayer();
        hole.Transform.LocalScale = Vector3.One;
        hole.Transform.Position = new Vector3(position, -3);
        hole.RequestAd = requestAd;
        hole.OnBackground = true;
        hole.CircleCollider.Enabled = true;
        hole.ActiveMask(true);
        allHoles.Add(hole);
    }

    /// <summary>Makes the plank hole (the picture of the cut, moving with the plank) and notes the cut when the rule allows it.</summary>
    public void DoCreateHoleOnShape(Hole.Type type, Vector2 position, Shape shape, PhysicalLayer layer1, PhysicalLayer layer2, List<Vector2> cuts)
    {
        if (layer1 < layer2 || (type == Hole.Type.Shallow && layer1 > layer2)) return;
        if (!CanCreateHoleAtPosition(shape.Body.Transform, position)) return;
        // A place already inside an earlier cut of this plank finds no wood around it, so it is not cut twice.
        foreach (var c in cuts)
            if (Vector2.Distance(c, position) + CutSearchRadius <= holeRadius) return;
        var hole = Hole.Create(shape.Body.Transform);
        hole.type = type;
        hole.layer = layer2;
        hole.OnCustomShape = shape.IsCustomShape;
        hole.ApplyingLayer();
        hole.GameObject.Layer = (int)layer2;
        hole.Transform.Rotation = shape.Rotation;
        hole.Transform.Position = new Vector3(position, -3);
        hole.OnBackground = false;
        hole.RequestAd = false;
        hole.CircleCollider.Enabled = false;
        allHoles.Add(hole);
        hole.ActiveMask(false);
        cuts.Add(position);
    }

    /// <summary>Whether the plank's wood comes within <see cref="CutSearchRadius"/> of the point.</summary>
    public bool CanCreateHoleAtPosition(Transform shapeTransform, Vector2 position)
    {
        foreach (var hit in Physics2D.OverlapCircleAll(position, CutSearchRadius))
            if (ReferenceEquals(hit.BodyObject.Transform, shapeTransform)) return true;
        return false;
    }

    /// <summary>Adds one cut circle at the world point to the plank's collider.</summary>
    public void DoCreateHoleOnShapeCollider(Shape shape, Vector2 position, float angle)
    {
        var collider = shape.PolygonCollider;
        collider.PathCount += 1;
        collider.SetPath(collider.PathCount - 1, CutPath(shape, position, angle));
    }

    /// <summary>The cut circle around a world point, in the body's own coordinates (the body is never scaled).</summary>
    private Vector2[] CutPath(Shape shape, Vector2 p, float a)
    {
        var b = shape.Body.XYPosition;
        var cos = MathF.Cos(a);
        var sin = MathF.Sin(a);
        var dx = p.X - b.X;
        var dy = p.Y - b.Y;
        var centre = new Vector2(cos * dx - sin * dy, cos * dy + sin * dx);
        var circle = HoleCirclePath;
        var path = new Vector2[circle.Length];
        for (var i = 0; i < circle.Length; i++) path[i] = centre + circle[i];
        return path;
    }
}
