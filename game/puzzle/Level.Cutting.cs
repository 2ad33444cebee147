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
        // Every place over every plank is found first, while the world holds only the planks, the pins and the
        // record pieces; adding board and plank holes between the queries would make each query catch up first.
        // The whole planks the search asks are split at once first, as the cut ones are after it.
        SplitPlanks();
        var cuts = new List<Cut>[shapes.Count];
        for (var i = 0; i < shapes.Count; i++) cuts[i] = FindCuts(shapes[i]);
        CreateHolesOnBackground();
        for (var i = 0; i < shapes.Count; i++) CutShape(shapes[i], cuts[i]);
        SplitPlanks();
    }

    /// <summary>Each changed plank is split into its pieces on its own, all at once: what a player waits for when a board loads.</summary>
    private void SplitPlanks()
    {
        var colliders = new List<PolygonCollider2D>(shapes.Count);
        foreach (var shape in shapes) colliders.Add(shape.PolygonCollider);
        Physics2D.SplitAtOnce(colliders);
    }

    public void CreateHolesOnBackground()
    {
        var parent = background.Transform;
        foreach (var hole in holes)
            DoCreateHoleOnBackground(hole.HoleType, hole.XYPosition, parent, hole.Layer, PhysicalLayer.Layer_0, hole.RequestAd);
        foreach (var screw in screws)
            DoCreateHoleOnBackground(Hole.Type.Depth, screw.XYPosition, parent, PhysicalLayer.Layer_8, PhysicalLayer.Layer_0, false);
    }

    /// <summary>Cuts every plank under the holes and screws its layer rule lets through.</summary>
    public void CreateHolesOnShapes()
    {
        foreach (var shape in shapes) CutShape(shape, FindCuts(shape));
    }

    /// <summary>The places where the plank is cut: record holes by the layer rule, and every screw over it.</summary>
    private List<Cut> FindCuts(Shape shape)
    {
        var cuts = new List<Cut>();
        // most places lie far from any one plank: its box turns them away before its pieces are asked
        var box = shape.PolygonCollider.WorldBounds;
        // the plank's colliders are looked up once for all its places
        var body = shape.Body.Transform;
        var wood = WoodOf(body);
        foreach (var hole in holes)
            if (MayCut(hole.HoleType, hole.Layer, shape.Layer) && Near(box, hole.XYPosition)) AddCut(wood, body, new Cut(hole.XYPosition, hole.HoleType), cuts);
        foreach (var screw in screws)
            if (Near(box, screw.XYPosition)) AddCut(wood, body, new Cut(screw.XYPosition, Hole.Type.Depth), cuts);
        return cuts;
    }

    /// <summary>False when the point is farther than the search radius outside the box (a plank without pieces has no box and is asked anyway).</summary>
    private static bool Near((Vector2 min, Vector2 max)? box, Vector2 p) =>
        box is not { } b || (p.X >= b.min.X - CutSearchRadius && p.X <= b.max.X + CutSearchRadius && p.Y >= b.min.Y - CutSearchRadius && p.Y <= b.max.Y + CutSearchRadius);

    /// <summary>One cut of a plank: where, and the kind of hole shown there.</summary>
    private readonly record struct Cut(Vector2 Position, Hole.Type Type);

    /// <summary>A hole of layer1 cuts a plank of layer2 when it is not below it; a shallow hole only its own layer.</summary>
    private static bool MayCut(Hole.Type type, PhysicalLayer layer1, PhysicalLayer layer2) =>
        !(layer1 < layer2 || (type == Hole.Type.Shallow && layer1 > layer2));

    private void AddCut(List<Collider2D> wood, Transform body, Cut cut, List<Cut> cuts)
    {
        if (!Reaches(wood, body, cut.Position)) return;
        // A place already inside an earlier cut of this plank finds no wood around it, so it is not cut twice.
        foreach (var c in cuts)
            if (Vector2.Distance(c.Position, cut.Position) + CutSearchRadius <= holeRadius) return;
        cuts.Add(cut);
    }

    /// <summary>Makes the plank's holes and sets its collider once, so the plank is split into convex pieces once.</summary>
    private void CutShape(Shape shape, List<Cut> cuts)
    {
        if (cuts.Count == 0) return;
        foreach (var c in cuts) DoCreateHoleOnShape(c.Type, c.Position, shape);
        var collider = shape.PolygonCollider;
        var first = collider.PathCount;
        collider.PathCount = first + cuts.Count;
        var angle = -shape.Rotation * 0.017453292f;
        for (var i = 0; i < cuts.Count; i++) collider.SetPath(first + i, CutPath(shape, cuts[i].Position, angle));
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

    /// <summary>Makes the plank hole: the picture of a cut, moving with the plank, with its tap area off.</summary>
    public void DoCreateHoleOnShape(Hole.Type type, Vector2 position, Shape shape)
    {
        var layer = shape.Layer;
        var hole = Hole.Create(shape.Body.Transform, tappable: false);
        hole.type = type;
        hole.layer = layer;
        hole.OnCustomShape = shape.IsCustomShape;
        hole.ApplyingLayer();
        hole.GameObject.Layer = (int)layer;
        hole.Transform.Rotation = shape.Rotation;
        hole.Transform.Position = new Vector3(position, -3);
        hole.OnBackground = false;
        hole.RequestAd = false;
        allHoles.Add(hole);
        hole.ActiveMask(false);
    }

    /// <summary>Whether the plank's wood comes within <see cref="CutSearchRadius"/> of the point.</summary>
    public bool CanCreateHoleAtPosition(Transform shapeTransform, Vector2 position) => Reaches(WoodOf(shapeTransform), shapeTransform, position);

    /// <summary>The colliders under the plank's body (only those moving with the body count as its wood).</summary>
    private static List<Collider2D> WoodOf(Transform shapeTransform) => shapeTransform.GameObject.GetComponentsInChildren<Collider2D>();

    private static bool Reaches(List<Collider2D> wood, Transform shapeTransform, Vector2 position)
    {
        // only the plank's own colliders are asked: a search of the whole board for each place would cost far more
        foreach (var collider in wood)
            if (collider.Enabled && ReferenceEquals(collider.BodyObject.Transform, shapeTransform) && collider.OverlapCircle(position, CutSearchRadius)) return true;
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
