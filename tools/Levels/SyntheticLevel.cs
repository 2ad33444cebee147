using System.Numerics;

namespace Pinwood.Tools.Levels;

/// <summary>
/// A made-up level of rectangular planks on a grid of places one unit apart, for measuring and testing the solver
/// without the game's outlines. Planks of one layer never overlap; screws stand on cells of their planks; spare
/// holes are deep holes on random cells.
/// </summary>
public sealed class SyntheticLevel : ILevelSource
{
    private readonly List<(float X0, float Y0, float X1, float Y1)> _rects = [];
    private readonly List<LevelPlank> _planks = [];
    private readonly List<LevelHole> _holes = [];
    private readonly List<Vector2> _screws = [];

    public IReadOnlyList<LevelPlank> Planks => _planks;

    public IReadOnlyList<LevelHole> Holes => _holes;

    public IReadOnlyList<Vector2> Screws => _screws;

    /// <summary>Makes a level from a seed; the same arguments always give the same level.</summary>
    public static SyntheticLevel Create(int seed, int planks, int layers, int spareHoles, int width = 8, int height = 10)
    {
        var random = new Random(seed);
        var level = new SyntheticLevel();
        var screwCells = new HashSet<(int, int)>();
        var byLayer = new Dictionary<int, List<(int X0, int Y0, int X1, int Y1)>>();
        for (int tries = 0; level._planks.Count < planks && tries < planks * 50; tries++)
        {
            int w = random.Next(1, 4), h = random.Next(2, 5);
            if (random.Next(2) == 0) (w, h) = (h, w);
            int x0 = random.Next(0, width - w + 1), y0 = random.Next(0, height - h + 1);
            int x1 = x0 + w - 1, y1 = y0 + h - 1;
            int layer = random.Next(1, layers + 1);
            var same = byLayer.TryGetValue(layer, out var list) ? list : byLayer[layer] = [];
            // One cell of air between planks of a layer keeps their edges apart.
            if (same.Any(r => x0 <= r.X1 + 1 && r.X0 <= x1 + 1 && y0 <= r.Y1 + 1 && r.Y0 <= y1 + 1)) continue;
            same.Add((x0, y0, x1, y1));
            level._rects.Add((x0 - 0.4f, y0 - 0.4f, x1 + 0.4f, y1 + 0.4f));
            level._planks.Add(new LevelPlank(layer, $"plank {level._planks.Count} ({w}x{h}, layer {layer})"));

            var cells = new List<(int, int)>();
            for (int x = x0; x <= x1; x++)
                for (int y = y0; y <= y1; y++)
                    if (!screwCells.Contains((x, y))) cells.Add((x, y));
            int screws = Math.Min(cells.Count, 1 + random.Next(Math.Min(3, Math.Max(1, w * h / 2))));
            for (int k = 0; k < screws; k++)
            {
                int pick = random.Next(cells.Count);
                var cell = cells[pick];
                cells.RemoveAt(pick);
                screwCells.Add(cell);
                level._screws.Add(new Vector2(cell.Item1, cell.Item2));
            }
        }

        var taken = new HashSet<(int, int)>(screwCells);
        for (int tries = 0; level._holes.Count < spareHoles && tries < spareHoles * 50; tries++)
        {
            var cell = (random.Next(width), random.Next(height));
            if (!taken.Add(cell)) continue;
            level._holes.Add(new LevelHole(new Vector2(cell.Item1, cell.Item2), CutKind.Depth, random.Next(0, layers + 1), false));
        }
        return level;
    }

    public bool Touches(int plank, Vector2 point, float radius)
    {
        var (x0, y0, x1, y1) = _rects[plank];
        float dx = Math.Max(Math.Max(x0 - point.X, 0), point.X - x1);
        float dy = Math.Max(Math.Max(y0 - point.Y, 0), point.Y - y1);
        return dx * dx + dy * dy <= radius * radius;
    }
}
