using System.Numerics;

namespace Pinwood.Tools.Levels;

/// <summary>
/// Puts an abstract board together: the places screws can stand, the planks with the places their wood lies over,
/// the cuts, and the screws. Cuts can be given one by one, or come from the game's cutting rule through
/// <see cref="AddCutSource"/> and <see cref="AddScrew"/>, applied to every plank that covers the place.
/// </summary>
public sealed class BoardBuilder
{
    private readonly List<BoardHole> _holes = [];
    private readonly List<(int Layer, string Name, SortedSet<int> Covers, SortedSet<int> Cuts)> _planks = [];
    private readonly List<(int Hole, CutKind Kind, int Layer)> _sources = [];
    private readonly List<int> _screws = [];
    private readonly List<(int A, int B)> _near = [];

    /// <summary>Adds a place a screw can stand on; returns its id.</summary>
    public int AddHole(Vector2 position = default, bool requestAd = false)
    {
        _holes.Add(new BoardHole(_holes.Count, position, requestAd));
        return _holes.Count - 1;
    }

    /// <summary>Adds a place a screw can stand on; returns its id.</summary>
    public int AddHole(float x, float y, bool requestAd = false) => AddHole(new Vector2(x, y), requestAd);

    /// <summary>Adds a plank on a layer from 1 (lowest) to 10 (highest); returns its id.</summary>
    public int AddPlank(int layer, string? name = null)
    {
        if (layer is < 1 or > 10) throw new ArgumentOutOfRangeException(nameof(layer), layer, "a plank's layer is 1 to 10");
        _planks.Add((layer, name ?? $"plank {_planks.Count}", [], []));
        return _planks.Count - 1;
    }

    /// <summary>The plank's wood lies over these holes (it blocks them unless it is cut there).</summary>
    public BoardBuilder Cover(int plank, params int[] holes)
    {
        foreach (int h in holes) _planks[CheckPlank(plank)].Covers.Add(CheckHole(h));
        return this;
    }

    /// <summary>The plank lies over these holes and has a cut at each.</summary>
    public BoardBuilder Cut(int plank, params int[] holes)
    {
        foreach (int h in holes)
        {
            _planks[CheckPlank(plank)].Covers.Add(CheckHole(h));
            _planks[plank].Cuts.Add(h);
        }
        return this;
    }

    /// <summary>
    /// A level hole of the given kind and layer (0 to 10) at this place: a deep hole cuts every covering plank of
    /// its layer or lower, a shallow one only those of exactly its layer.
    /// </summary>
    public BoardBuilder AddCutSource(int hole, CutKind kind, int layer)
    {
        if (layer is < 0 or > 10) throw new ArgumentOutOfRangeException(nameof(layer), layer, "a hole's layer is 0 to 10");
        _sources.Add((CheckHole(hole), kind, layer));
        return this;
    }

    /// <summary>A screw starts in this hole, which cuts every plank under it; returns the screw's id.</summary>
    public int AddScrew(int hole)
    {
        _sources.Add((CheckHole(hole), CutKind.Screw, 10));
        _screws.Add(hole);
        return _screws.Count - 1;
    }

    /// <summary>The two holes lie so close that a screw in one blocks the other.</summary>
    public BoardBuilder Near(int a, int b)
    {
        _near.Add((CheckHole(a), CheckHole(b)));
        return this;
    }

    /// <summary>Applies the cutting rule and makes the board. Two screws in one hole are refused.</summary>
    public Board Build()
    {
        var cuts = _planks.Select(p => new SortedSet<int>(p.Cuts)).ToArray();
        foreach (var (hole, kind, layer) in _sources)
        {
            for (int p = 0; p < _planks.Count; p++)
            {
                var plank = _planks[p];
                if (!plank.Covers.Contains(hole)) continue;
                bool cut = kind switch
                {
                    CutKind.Shallow => plank.Layer == layer,
                    CutKind.Depth => plank.Layer <= layer,
                    _ => true,
                };
                if (cut) cuts[p].Add(hole);
            }
        }

        var taken = new HashSet<int>();
        foreach (int h in _screws)
        {
            if (!taken.Add(h)) throw new ArgumentException($"two screws start in hole {h}");
        }

        var planks = _planks.Select((p, i) => new BoardPlank(i, p.Layer, p.Name, p.Covers.ToArray(), cuts[i].ToArray())).ToArray();
        return new Board(_holes.ToArray(), planks, _screws.ToArray(), _near.ToArray());
    }

    private int CheckHole(int hole) =>
        hole >= 0 && hole < _holes.Count ? hole : throw new ArgumentOutOfRangeException(nameof(hole), hole, "no such hole");

    private int CheckPlank(int plank) =>
        plank >= 0 && plank < _planks.Count ? plank : throw new ArgumentOutOfRangeException(nameof(plank), plank, "no such plank");
}
