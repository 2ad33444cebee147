using System.Numerics;
using Pinwood.Puzzle;

namespace Pinwood.Tools.Levels;

/// <summary>
/// Makes one level from a seed and a recipe: layers of planks laid out with a mirror symmetry where a pair fits,
/// screws on the planks' pin spots, spare holes in the open and hidden ones under the wood. Planks of one layer never
/// share a column, so a freed plank drops clear of its neighbours. A candidate is kept only when it keeps the rules
/// and the solver wins it with a plan of the recipe's length.
/// </summary>
public sealed class LevelGenerator
{
    private const float HalfWidth = 4.8f, HalfHeight = 6.8f;
    private const float HoleHalfWidth = 4.6f, HoleHalfHeight = 6.5f;
    private const float Apart = 0.5f;
    private static readonly float[] Angles = [0, 90, 0, 90, 45, -45, 30, -30];

    private readonly ShapeCatalog _catalog;
    private readonly Shape.Type[] _kinds;

    public LevelGenerator(ShapeCatalog? catalog = null)
    {
        _catalog = catalog ?? ShapeCatalog.Shared;
        _kinds = [.. Enumerable.Range(0, _catalog.KindCount).Select(k => (Shape.Type)k)
            .Where(k => _catalog.Pins(k).Count > 0 && MathF.Max(_catalog.Size(k).X, _catalog.Size(k).Y) <= 7.1f)];
    }

    /// <summary>How a level's plan is searched, by the generator and again by the verification: the same plan both times.</summary>
    public static readonly SolverOptions PlanOptions = new() { NodeBudget = 40_000, SeekShortest = false, ProbeTotalBudget = 6_000 };

    /// <summary>A generated level with its solve.</summary>
    public sealed record Made(LevelData Data, Board Board, SolveResult Solve);

    /// <summary>The candidate of this seed, or null when it breaks a rule or the solver rejects it.</summary>
    public Made? TryMake(LevelRecipe recipe, int seed) => TryMake(recipe, seed, out _);

    /// <summary>As <see cref="TryMake(LevelRecipe, int)"/>, saying why a candidate was dropped.</summary>
    public Made? TryMake(LevelRecipe recipe, int seed, out string dropped)
    {
        dropped = "";
        var random = new Random(seed);
        var data = new LevelData { levelType = recipe.Type };
        var screws = new List<Vector2>();
        var outlines = new List<Vector2[]>();
        var layers = Enumerable.Range(1, 10).OrderBy(_ => random.Next()).Take(recipe.Layers).Order().ToList();
        foreach (int layer in layers)
        {
            for (int attempt = 0; attempt < 30; attempt++)
                if (TryLayer(random, recipe, layer, data, outlines, screws)) break;
        }
        if (data.shapeDatas.Count < 2) { dropped = "too few planks"; return null; }
        foreach (var s in screws) data.screwDatas.Add(new ScrewData { position = s });

        var taken = new List<Vector2>(screws);
        int spare = 0, hidden = 0;
        for (int attempt = 0; attempt < 400 && (spare < recipe.SpareHoles || hidden < recipe.HiddenHoles); attempt++)
        {
            var p = Snap(new Vector2(Uniform(random, -HoleHalfWidth, HoleHalfWidth), Uniform(random, -HoleHalfHeight, HoleHalfHeight)));
            if (taken.Any(q => Vector2.Distance(p, q) < Apart)) continue;
            bool covered = outlines.Any(o => Touches(o, p, 0.25f));
            if (covered ? hidden >= recipe.HiddenHoles : spare >= recipe.SpareHoles) continue;
            // Open holes come in mirrored pairs when the mirror place is open too.
            var mirror = new Vector2(-p.X, p.Y);
            bool pair = !covered && spare + 2 <= recipe.SpareHoles && MathF.Abs(p.X) > Apart
                && !taken.Any(q => Vector2.Distance(mirror, q) < Apart) && !outlines.Any(o => Touches(o, mirror, 0.25f));
            AddHole(data, p, covered);
            taken.Add(p);
            if (covered) hidden++; else spare++;
            if (pair) { AddHole(data, mirror, false); taken.Add(mirror); spare++; }
        }
        // A deep hole through some planks of their own layer, at a pin spot left free.
        foreach (var (shape, i) in data.shapeDatas.Select((s, i) => (s, i)).ToList())
        {
            if (random.NextDouble() > 0.25) continue;
            var spot = _catalog.Pins(shape.type).Select(p => Snap(ShapeCatalog.Place(shape, p)))
                .FirstOrDefault(p => !taken.Any(q => Vector2.Distance(p, q) < Apart) && InBounds(p));
            if (spot == default) continue;
            data.holeDatas.Add(new HoleData { position = new Vector3(spot, 0), type = Hole.Type.Depth, layer = shape.layer });
            taken.Add(spot);
        }
        data.layerOrder = [.. Enumerable.Range(1, 10).Select(LevelRecordSource.Layer).OrderBy(_ => random.Next())];

        if (LevelRules.Problem(data, _catalog) is { } rule) { dropped = rule; return null; }
        var (board, _) = LevelRecordSource.Board(data, _catalog);
        var solve = Solver.Solve(board, PlanOptions);
        if (solve.Status != SolveStatus.Solved) { dropped = solve.Status.ToString(); return null; }
        if (solve.Plan.Count < recipe.MinMoves || solve.Plan.Count > recipe.MaxMoves) { dropped = $"plan of {solve.Plan.Count}"; return null; }
        return new Made(data, board, solve);
    }

    private bool TryLayer(Random random, LevelRecipe recipe, int layer, LevelData data, List<Vector2[]> outlines, List<Vector2> screws)
    {
        var kind = _kinds[random.Next(_kinds.Length)];
        float angle = Angles[random.Next(Angles.Length)];
        bool pair = random.NextDouble() < recipe.PairChance;
        var y = MathF.Round(Uniform(random, -5.5f, 5.5f) * 4) / 4;
        var first = Shape(kind, layer, 0, y, angle);
        var box = Box(_catalog.PlacedOutline(first));
        float halfSpan = (box.MaxX - box.MinX) / 2;
        var placed = new List<ShapeData>();
        if (pair)
        {
            float x = MathF.Round(Uniform(random, halfSpan + 0.3f, HalfWidth - halfSpan) * 4) / 4;
            if (x < halfSpan + 0.25f) return false;
            placed.Add(Shape(kind, layer, -x, y, angle));
            placed.Add(Shape(kind, layer, x, y, -angle));
        }
        else
        {
            float x = random.NextDouble() < 0.5 ? 0 : MathF.Round(Uniform(random, -HalfWidth + halfSpan, HalfWidth - halfSpan) * 4) / 4;
            placed.Add(Shape(kind, layer, x, y, angle));
        }
        var newOutlines = placed.Select(_catalog.PlacedOutline).ToList();
        foreach (var o in newOutlines)
        {
            var b = Box(o);
            if (b.MinX < -HalfWidth || b.MaxX > HalfWidth || b.MinY < -HalfHeight || b.MaxY > HalfHeight) return false;
            // Planks of one layer keep to their own columns.
            for (int i = 0; i < data.shapeDatas.Count; i++)
                if (data.shapeDatas[i].layer == LevelRecordSource.Layer(layer) && Box(outlines[i]).SharesColumn(b)) return false;
        }
        // Pin spots: the centre alone, or two to the recipe's most spread out; the pair's screws mirror.
        var spots = _catalog.Pins(kind);
        int centre = -1;
        for (int i = 0; i < spots.Count; i++) if (spots[i].LengthSquared() < 1e-6f) centre = i;
        var chosen = new List<int>();
        if (centre >= 0 && random.NextDouble() < 0.45) chosen.Add(centre);
        else if (spots.Count >= 2)
        {
            var (a, b) = Farthest(spots);
            chosen.Add(a);
            chosen.Add(b);
            int extra = random.Next(0, recipe.MaxPins - 1);
            foreach (int i in Enumerable.Range(0, spots.Count).OrderBy(_ => random.Next()))
                if (extra > 0 && !chosen.Contains(i)) { chosen.Add(i); extra--; }
        }
        else return false;
        var newScrews = new List<Vector2>();
        foreach (var shape in placed)
            foreach (int i in chosen)
            {
                var p = Snap(ShapeCatalog.Place(shape, spots[i]));
                if (screws.Concat(newScrews).Any(q => Vector2.Distance(p, q) < Apart)) return false;
                newScrews.Add(p);
            }
        // A screw's place must stay on the rule's pin spot after rounding.
        foreach (var shape in placed) shape.position = new Vector3(shape.position.X, shape.position.Y, 0);
        data.shapeDatas.AddRange(placed);
        outlines.AddRange(newOutlines);
        screws.AddRange(newScrews);
        return true;
    }

    private static ShapeData Shape(Shape.Type kind, int layer, float x, float y, float angle) => new()
    {
        type = kind, layer = LevelRecordSource.Layer(layer), position = new Vector3(x, y, 0), angle = new Vector3(0, 0, angle), scale = Vector3.One,
    };

    private static void AddHole(LevelData data, Vector2 p, bool covered) =>
        data.holeDatas.Add(new HoleData { position = new Vector3(p, 0), type = Hole.Type.Depth, layer = PhysicalLayer.Layer_0 });

    private static (int, int) Farthest(IReadOnlyList<Vector2> spots)
    {
        (int, int) best = (0, 1);
        float far = -1;
        for (int i = 0; i < spots.Count; i++)
            for (int j = i + 1; j < spots.Count; j++)
                if (Vector2.Distance(spots[i], spots[j]) > far) { far = Vector2.Distance(spots[i], spots[j]); best = (i, j); }
        return best;
    }

    private static bool InBounds(Vector2 p) => MathF.Abs(p.X) <= HoleHalfWidth && MathF.Abs(p.Y) <= HoleHalfHeight;

    private static Vector2 Snap(Vector2 p) => new(MathF.Round(p.X, 3), MathF.Round(p.Y, 3));

    private static float Uniform(Random r, float a, float b) => a + (float)r.NextDouble() * (b - a);

    private static bool Touches(Vector2[] outline, Vector2 p, float radius) =>
        new OutlineLevelSource([new LevelPlank(1, "")], [outline], [], []).Touches(0, p, radius);

    private readonly record struct Bounds(float MinX, float MinY, float MaxX, float MaxY)
    {
        public bool SharesColumn(Bounds o) => MinX < o.MaxX + 0.2f && o.MinX < MaxX + 0.2f;
    }

    private static Bounds Box(Vector2[] o) => new(o.Min(p => p.X), o.Min(p => p.Y), o.Max(p => p.X), o.Max(p => p.Y));
}
