using System.Numerics;
using System.Text.Json;
using Pinwood.Puzzle;

namespace Pinwood.Tools.Levels;

/// <summary>
/// Lays out a designed level: planks pinned at their kinds' pin spots, spare holes, and the designer's solution
/// (moves from one screw place to a hole, board coordinates), which the tests replay on the real physics.
/// </summary>
internal sealed class DesignedLevelKit
{
    private static Dictionary<int, Vector2[]>? pins;

    public LevelData Data { get; } = new();
    public List<DesignedMove> Moves { get; } = new();

    public DesignedLevelKit(LevelType type = LevelType.Normal) => Data.levelType = type;

    /// <summary>A plank laid flat (angle 0) or stood up (90), with screws at the given pin spots of its kind.</summary>
    public DesignedLevelKit Plank(Shape.Type kind, PhysicalLayer layer, float x, float y, float angle, params int[] pinIndexes)
    {
        Data.shapeDatas.Add(new ShapeData
        {
            type = kind, layer = layer, position = new Vector3(x, y, 0), angle = new Vector3(0, 0, angle), scale = Vector3.One,
        });
        var spots = Pins(kind);
        var a = angle * MathF.PI / 180f;
        foreach (var i in pinIndexes)
        {
            var p = spots[i];
            var turned = new Vector2(p.X * MathF.Cos(a) - p.Y * MathF.Sin(a), p.X * MathF.Sin(a) + p.Y * MathF.Cos(a));
            Data.screwDatas.Add(new ScrewData { position = Round(new Vector2(x, y) + turned) });
        }
        return this;
    }

    /// <summary>A plank pinned by one screw through its centre: it hangs level and drops straight when the screw leaves.</summary>
    public DesignedLevelKit Piece(Shape.Type kind, PhysicalLayer layer, float x, float y)
    {
        var spots = Pins(kind);
        var centre = Array.FindIndex(spots, p => p.LengthSquared() < 1e-6f);
        if (centre < 0) throw new InvalidOperationException($"{kind} has no pin spot at its centre");
        return Plank(kind, layer, x, y, 0, centre);
    }

    /// <summary>A plank stood up and pinned at both ends: it hangs straight from its top screw once the bottom one leaves.</summary>
    public DesignedLevelKit Post(Shape.Type kind, PhysicalLayer layer, float x, float y) => Plank(kind, layer, x, y, 90, 0, Pins(kind).Length - 1);

    /// <summary>A hole on the board (deep, Layer_0 unless given): free unless a plank lies over it.</summary>
    public DesignedLevelKit Hole(float x, float y, PhysicalLayer layer = PhysicalLayer.Layer_0, Hole.Type type = Pinwood.Puzzle.Hole.Type.Depth)
    {
        Data.holeDatas.Add(new HoleData { position = new Vector3(x, y, 0), layer = layer, type = type });
        return this;
    }

    /// <summary>One move of the solution: the screw at (fx, fy) goes to the hole at (tx, ty).</summary>
    public DesignedLevelKit Move(float fx, float fy, float tx, float ty)
    {
        Moves.Add(new DesignedMove { from = new Vector2(fx, fy), to = new Vector2(tx, ty) });
        return this;
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));

    private static Vector2[] Pins(Shape.Type kind)
    {
        if (pins is null)
        {
            var path = Path.Combine(Build.RepoRoot.Find(), "content", "Datas", "ShapeKinds.json");
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            pins = new Dictionary<int, Vector2[]>();
            foreach (var k in doc.RootElement.GetProperty("kinds").EnumerateArray())
                pins[k.GetProperty("type").GetInt32()] = k.TryGetProperty("pins", out var list)
                    ? [.. list.EnumerateArray().Select(p => new Vector2(p.GetProperty("X").GetSingle(), p.GetProperty("Y").GetSingle()))]
                    : [];
        }
        return pins.TryGetValue((int)kind, out var spots) && spots.Length > 0 ? spots : throw new InvalidOperationException($"{kind} has no pin spots");
    }
}

/// <summary>One move of a designed solution, in board coordinates.</summary>
public sealed class DesignedMove
{
    public Vector2 from;
    public Vector2 to;
}

/// <summary>The solution of one designed level.</summary>
public sealed class DesignedSolution
{
    public int level;
    public List<DesignedMove> moves = new();
}

/// <summary>The solutions of the designed levels.</summary>
public sealed class DesignedSolutions
{
    public List<DesignedSolution> levels = new();
}
