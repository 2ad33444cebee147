using System.Numerics;
using System.Text.Json;
using Pinwood.Engine;
using Pinwood.Puzzle;

namespace Pinwood.Tools.Levels;

/// <summary>Every plank kind's baked outline, pin spots and size, read from the content the game ships.</summary>
public sealed class ShapeCatalog
{
    private readonly ShapePolygonData _polygons;
    private readonly Dictionary<int, Vector2[]> _pins = new();
    private readonly Dictionary<int, Vector2> _sizes = new();

    /// <param name="content">The content folder (content/ of the repository by default).</param>
    public ShapeCatalog(string? content = null)
    {
        content ??= Path.Combine(Build.RepoRoot.Find(), "content");
        _polygons = JsonFormat.Deserialize<ShapePolygonData>(File.ReadAllText(Path.Combine(content, "Datas", "ShapePolygonData.json")))
            ?? throw new InvalidDataException("Datas/ShapePolygonData.json holds no outlines");
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, "Datas", "ShapeKinds.json")));
        foreach (var k in doc.RootElement.GetProperty("kinds").EnumerateArray())
        {
            int type = k.GetProperty("type").GetInt32();
            _pins[type] = k.TryGetProperty("pins", out var list)
                ? [.. list.EnumerateArray().Select(p => new Vector2(p.GetProperty("X").GetSingle(), p.GetProperty("Y").GetSingle()))]
                : [];
            _sizes[type] = new Vector2(k.GetProperty("width").GetSingle(), k.GetProperty("height").GetSingle());
        }
    }

    private static ShapeCatalog? shared;

    /// <summary>The repository's catalog, read once.</summary>
    public static ShapeCatalog Shared => shared ??= new ShapeCatalog();

    /// <summary>How many plank kinds have an outline.</summary>
    public int KindCount => _polygons.typedPaths.Count;

    /// <summary>The kind's outline in its body's units (unturned, unscaled).</summary>
    public IReadOnlyList<Vector2> Outline(Shape.Type kind) =>
        (int)kind >= 0 && (int)kind < _polygons.typedPaths.Count ? _polygons.typedPaths[(int)kind].path
            : throw new KeyNotFoundException($"No outline for the plank kind {kind}");

    /// <summary>The kind's pin spots in its body's units (empty when it has none).</summary>
    public IReadOnlyList<Vector2> Pins(Shape.Type kind) => _pins.TryGetValue((int)kind, out var p) ? p : [];

    /// <summary>The kind's width and height unturned.</summary>
    public Vector2 Size(Shape.Type kind) => _sizes.TryGetValue((int)kind, out var s) ? s : Vector2.Zero;

    /// <summary>A point of the plank's body laid out as the record says: scaled, turned by angle z, moved to its position.</summary>
    public static Vector2 Place(ShapeData shape, Vector2 local)
    {
        var scaled = new Vector2(local.X * shape.scale.X, local.Y * shape.scale.Y);
        var a = shape.angle.Z * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(a);
        return new Vector2(shape.position.X + scaled.X * cos - scaled.Y * sin, shape.position.Y + scaled.X * sin + scaled.Y * cos);
    }

    /// <summary>The plank's outline on the board, as the game bakes and places its collider.</summary>
    public Vector2[] PlacedOutline(ShapeData shape) => [.. Outline(shape.type).Select(p => Place(shape, p))];
}
