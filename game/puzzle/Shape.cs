using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Puzzle;

/// <summary>
/// One wooden plank: the plank object with one child, the body, which carries the sprite, the rigid body and the
/// polygon collider. The record's scale is baked into the collider's vertices and the sprite's drawn size rather
/// than put on a transform, so a turning body is never skewed and every cut lands under its hole at any scale.
/// </summary>
public partial class Shape : TwoDimensionObject
{
    public SpriteData? spriteData;
    public ShapePolygonData? shapePolygonData;
    public TwoDimensionObject body = null!;
    public Type type;
    public string? customSprite;
    public PhysicalLayer layer;
    public Vector2 partialScale = Vector2.One;
    public float scale = 1f;
    public float rotation;
    public bool customShape;
    private PolygonCollider2D? polygonCollider;
    public ShapeData? shapeData;
    public ShapeRealtimeData? shapeRealtimeData;
    public bool isShapeCollected;

    /// <summary>The record's scale, drawn and baked into the collider.</summary>
    private Vector3 recordScale = Vector3.One;

    public bool IsVisuallyDestroyed { get; set; }

    public PolygonCollider2D PolygonCollider => polygonCollider ??= body.GetComponent<PolygonCollider2D>()!;

    public string? CustomSprite { get => customSprite; set => customSprite = value; }
    public Type ShapeType { get => type; set => type = value; }
    public PhysicalLayer Layer { get => layer; set => layer = value; }
    public bool IsCustomShape { get => customShape; set => customShape = value; }
    public TwoDimensionObject Body => body;

    /// <summary>The plank's name; the body is named the same with "_Body".</summary>
    public new string Name
    {
        get => GameObject.Name;
        set
        {
            GameObject.Name = value;
            body.GameObject.Name = value + "_Body";
        }
    }

    /// <summary>The body's in-plane world rotation, degrees.</summary>
    public float Rotation
    {
        get => body.Transform.Rotation;
        set => body.Transform.Rotation = value;
    }

    /// <summary>The plank's scale (x, y), as drawn and as baked into its collider.</summary>
    public Vector2 Scale
    {
        get => new(recordScale.X, recordScale.Y);
        set
        {
            recordScale = new Vector3(value, recordScale.Z);
            ApplyDrawnSize();
        }
    }

    /// <summary>Reading gives the plank as a record; writing lays the plank out from one.</summary>
    public ShapeData ShapeData
    {
        get
        {
            // the record is in the board's space, as the setter reads it (the board does not sit at the origin)
            var world = new Vector2(body.Transform.Position.X, body.Transform.Position.Y);
            var p = Transform.Parent?.InverseTransformPoint(world) ?? world;
            shapeData = new ShapeData
            {
                angle = new Vector3(0, 0, body.Transform.Rotation),
                layer = layer,
                position = new Vector3(p.X, p.Y, 0),
                scale = recordScale,
                type = type,
                sprite = customSprite,
            };
            return shapeData;
        }
        set
        {
            shapeData = value;
            body.Transform.Rotation = value.angle.Z;
            layer = value.layer;
            LocalXYPosition = new Vector2(value.position.X, value.position.Y);
            recordScale = value.scale;
            type = value.type;
            customSprite = value.sprite;
            partialScale = new Vector2(value.scale.X, value.scale.Y);
            rotation = value.angle.Z;
            customShape = value.sprite is not null;
            Rebuild();
        }
    }

    /// <summary>The colour of a layer for design views.</summary>
    public static Color LayerColorOf(PhysicalLayer layer)
    {
        (byte r, byte g, byte b)? c = layer switch
        {
            PhysicalLayer.Layer_1 => (255, 255, 255),
            PhysicalLayer.Layer_2 => (205, 127, 50),
            PhysicalLayer.Layer_3 => (0, 255, 255),
            PhysicalLayer.Layer_4 => (255, 0, 0),
            PhysicalLayer.Layer_5 => (0, 255, 0),
            PhysicalLayer.Layer_6 => (255, 0, 255),
            PhysicalLayer.Layer_7 => (80, 200, 120),
            PhysicalLayer.Layer_8 => (255, 235, 4),
            _ => null,
        };
        return c is { } v ? new Color(v.r / 255f * 1.5f, v.g / 255f * 1.5f, v.b / 255f * 1.5f, 1.5f) : new Color(0.75f, 0.75f, 0.75f, 1.5f);
    }

    public Color LayerColor => LayerColorOf(layer);

    public void SetScale(float x, float y)
    {
        partialScale = new Vector2(x / scale, y / scale);
        Scale = new Vector2(x, y);
    }

    public void Rebuild()
    {
        ApplyingType();
        ApplyingLayer();
        Name = NameOf(customShape ? null : type, layer);
    }

    /// <summary>Plank names by kind (null for a custom plank) and layer, each written once: every board names every plank it lays out.</summary>
    private static readonly Dictionary<(Type?, PhysicalLayer), string> names = new();

    private static string NameOf(Type? kind, PhysicalLayer layer)
    {
        if (names.TryGetValue((kind, layer), out var name)) return name;
        return names[(kind, layer)] = kind is { } k ? $"Shape_{k}_{layer}" : $"Shape_Custom_{layer}";
    }

    /// <summary>Chooses the sprite: the custom one, else the kind's sprite in the colour set the level's layer order gives.</summary>
    public void ApplyingType()
    {
        var data = spriteData ?? BoardAssets.SpriteData;
        string? path = null;
        if (customShape) path = customSprite;
        else
        {
            // a layer beyond the level's layer order, or a plank outside a level, keeps its own colour set
            var order = LevelHolder.Instance?.Level?.LayerOrder;
            var slot = (int)layer - 7;
            var colours = order is not null && slot >= 0 && slot < order.Count ? order[slot] : layer;
            try { path = data.GetShapeSprite(type, colours); }
            catch (Exception)
            {
                try { path = data.GetShapeSprite(type, layer); }
                catch (Exception) { Logger.LogError($"No sprite for a {type} plank on {layer}"); }
            }
        }
        body.Sprite = BoardAssets.GetSprite(path);
        ApplyDrawnSize();
    }

    /// <summary>Draw order 2 × layer, cut by the masks of its holes; the body and its direct children go on the layer's physics layer.</summary>
    public void ApplyingLayer()
    {
        if (body.Renderer is { } r)
        {
            r.SortingOrder = 2 * (int)layer;
            r.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        }
        body.GameObject.Layer = (int)layer;
        foreach (var child in body.Transform.Children) child.GameObject.Layer = (int)layer;
    }

    /// <summary>Sets the collider to the plank's one baked outline (any cuts are gone until the board cuts them again).</summary>
    public void RebuildPolygonCollider()
    {
        var polygons = shapePolygonData ?? BoardAssets.ShapePolygonData;
        List<Vector2> outline;
        if (customShape)
        {
            var index = polygons.untypedDictionary.IndexOf(Path.GetFileName(customSprite ?? ""));
            PolygonCollider.PathCount = 1;
            if (index < 0) throw new KeyNotFoundException($"No outline for the custom plank '{customSprite}'");
            outline = polygons.untypedPaths[index].path;
        }
        else
        {
            if ((int)type < 0 || (int)type >= polygons.typedPaths.Count) throw new KeyNotFoundException($"No outline for the plank kind {type}");
            outline = polygons.typedPaths[(int)type].path;
        }
        var points = new Vector2[outline.Count];
        var sx = recordScale.X;
        var sy = recordScale.Y;
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(outline[i].X * sx, outline[i].Y * sy);
        // A mirrored plank would wind its outline the other way round.
        if (sx * sy < 0) Array.Reverse(points);
        woodCentre = Centroid(points);
        PolygonCollider.PathCount = 1;
        PolygonCollider.SetPath(0, points);
    }

    /// <summary>Readies a new plank: kinematic, still, body at the plank's origin.</summary>
    public void OnSpawn()
    {
        Transform.Rotation = 0;
        var rb = body.Rigidbody2D!;
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.LinearVelocity = Vector2.Zero;
        rb.AngularVelocity = 0;
        body.Transform.Rotation = 0;
        body.LocalXYPosition = Vector2.Zero;
    }

    private void ApplyDrawnSize()
    {
        if (body.Renderer is { } r && r.Sprite is { } s) r.Size = new Vector2(s.Size.X * recordScale.X, s.Size.Y * recordScale.Y);
    }
}
