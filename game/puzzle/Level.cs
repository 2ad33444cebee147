using System.Diagnostics;
using System.Numerics;
using Pinwood.Engine;

namespace Pinwood.Puzzle;

/// <summary>
/// The board: parent of every piece of the level being played. Binding a record makes its planks, record holes
/// and screws; <see cref="Initialize"/> then makes the board holes, cuts the planks under holes and screws, and
/// lets the planks fall. From then on the physics does the rest: a plank rests on the pins standing in its cuts.
/// </summary>
public sealed partial class Level : Component
{
    public SpriteRenderer background = null!;
    public float holeRadius = BoardAssets.HoleRadius;
    public int holeCirclePoint = BoardAssets.HoleCirclePoint;
    public List<Shape> shapes = new();
    public List<Screw> screws = new();
    public List<Hole> holes = new();
    public List<PhysicalLayer> layerOrder = new();
    public LevelData? levelData;
    private Vector2[]? holeCirclePath;
    public readonly List<Hole> allHoles = new();
    public readonly List<Shape> allShape = new();
    public readonly List<Screw> allScrew = new();

    public List<Shape> Shapes { get => shapes; set => shapes = value; }
    public List<Screw> Screws { get => screws; set => screws = value; }
    public List<Hole> Holes { get => holes; set => holes = value; }
    public List<PhysicalLayer> LayerOrder { get => layerOrder; set => layerOrder = value; }

    /// <summary>The cut circle, built once per board.</summary>
    public Vector2[] HoleCirclePath
    {
        get
        {
            if (holeCirclePath is not null) return holeCirclePath;
            var path = new Vector2[holeCirclePoint];
            for (var i = 0; i < path.Length; i++)
            {
                var theta = 360f / holeCirclePoint * i * 0.017453292f;
                path[i] = new Vector2(holeRadius * MathF.Cos(theta), holeRadius * MathF.Sin(theta));
            }
            return holeCirclePath = path;
        }
    }

    /// <summary>The record last bound; writing one makes its pieces (planks still kinematic and uncut).</summary>
    public LevelData? LevelData
    {
        get => levelData;
        set
        {
            shapes.Clear();
            screws.Clear();
            holes.Clear();
            layerOrder.Clear();
            levelData = value;
            if (value is null) return;
            BoardAssets.BeginBoard();
            layerOrder.AddRange(value.layerOrder);
            foreach (var data in value.shapeDatas)
            {
                var shape = Shape.Create(Transform);
                shape.OnSpawn();
                shape.ShapeData = data;
                shapes.Add(shape);
                allShape.Add(shape);
            }
            foreach (var data in value.holeDatas)
            {
                var hole = Hole.Create(Transform);
                hole.OnSpawn();
                hole.HoleData = data;
                hole.IsInitHole = true;
                hole.GameObject.SetActive(false);
                holes.Add(hole);
                allHoles.Add(hole);
            }
            foreach (var data in value.screwDatas)
            {
                var screw = Screw.Create(Transform);
                screw.OnSpawn();
                screw.ScrewData = data;
                screws.Add(screw);
                allScrew.Add(screw);
            }
        }
    }

    protected override void Awake() => PhysicsLayers.Setup();

    /// <summary>Cuts the holes and lets the planks fall.</summary>
    public void Initialize()
    {
        RemoveNullObjects();
        var watch = Stopwatch.StartNew();
        CorrectingColliders();
        Log.Detail($"CorrectingColliders: {watch.Elapsed.Milliseconds}ms");
        watch.Restart();
        CreateHoles();
        Log.Detail($"CreateHoles: {watch.Elapsed.Milliseconds}ms");
        watch.Restart();
        ApplyPhysicsOnShapes();
        Log.Detail($"ApplyPhysicsOnShapes: {watch.Elapsed.Milliseconds}ms");
        CheckHole();
    }

    public void CorrectingColliders()
    {
        foreach (var shape in shapes) shape.RebuildPolygonCollider();
    }

    public void ApplyPhysicsOnShapes()
    {
        foreach (var shape in shapes)
        {
            var rb = shape.Body.Rigidbody2D!;
            rb.BodyType = RigidbodyType2D.Dynamic;
            rb.GravityScale = 1.5f;
        }
        TipBalancedShapes();
    }

    public void CheckHole()
    {
        foreach (var hole in allHoles) hole.ActiveMask(true);
    }

    /// <summary>Wakes every plank: a screw left or the board was put back, and no plank may stay asleep in the air.</summary>
    public void WakeShapes()
    {
        foreach (var shape in shapes)
            if (IsAlive(shape) && shape.GameObject.ActiveSelf) shape.Body.Rigidbody2D?.WakeUp();
        TipBalancedShapes();
    }

    /// <summary>
    /// A plank that one pin holds with its weight straight above it would stand on that pin for ever, as the pin's
    /// friction holds it there: each plank so balanced gets the nudge that tips it over (see <see cref="Shape.TipIfBalanced"/>).
    /// </summary>
    private void TipBalancedShapes()
    {
        var pins = new List<Vector2>();
        foreach (var screw in screws)
            if (IsAlive(screw) && screw.GameObject.ActiveSelf) pins.Add(PinPlace(screw));
        foreach (var shape in shapes)
            if (IsAlive(shape)) shape.TipIfBalanced(pins);
    }

    /// <summary>Where the screw's pin stands: on a move it is in the new hole before the screw gets there.</summary>
    private static Vector2 PinPlace(Screw screw)
    {
        var p = screw.circleCollider2D.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    public void SetAllShapeActive(bool active)
    {
        foreach (var shape in shapes) shape.GameObject.SetActive(active);
    }

    /// <summary>True when no plank is on the board any more.</summary>
    public bool IsAllShapeInActive()
    {
        foreach (var shape in shapes)
            if (IsAlive(shape) && shape.GameObject.ActiveSelf) return false;
        return true;
    }

    /// <summary>The screws still on the board.</summary>
    public int GetTotalScrew()
    {
        var n = 0;
        foreach (var screw in screws)
            if (IsAlive(screw) && screw.GameObject.ActiveInHierarchy) n++;
        return n;
    }

    /// <summary>Destroys every piece made since the last clean; failures are absorbed so the next load goes on.</summary>
    public void CleanLevel()
    {
        try
        {
            foreach (var s in allShape) if (IsAlive(s)) Destroy(s.GameObject);
            foreach (var s in allScrew) if (IsAlive(s)) Destroy(s.GameObject);
            foreach (var h in allHoles) if (IsAlive(h)) Destroy(h.GameObject);
        }
        catch (Exception) { }
        allShape.Clear();
        allScrew.Clear();
        allHoles.Clear();
    }

    public void RemoveNullObjects()
    {
        RemoveNullInList(shapes);
        RemoveNullInList(screws);
        RemoveNullInList(holes);
    }

    public static void RemoveNullInList<T>(List<T> objects) where T : EngineObject
    {
        for (var i = objects.Count - 1; i >= 0; i--)
            if (!IsAlive(objects[i])) objects.RemoveAt(i);
    }

    /// <summary>The board as a level record (for the design tools).</summary>
    public LevelData ExportToLevelData(LevelType levelType)
    {
        var data = new LevelData { levelType = levelType };
        data.layerOrder.Clear();
        data.layerOrder.AddRange(layerOrder);
        RemoveNullObjects();
        foreach (var s in shapes) data.shapeDatas.Add(s.ShapeData);
        foreach (var s in screws) data.screwDatas.Add(s.ScrewData);
        foreach (var h in holes) data.holeDatas.Add(h.HoleData);
        return data;
    }
}
