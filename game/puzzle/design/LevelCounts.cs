using System.Globalization;
using System.Text;

namespace Pinwood.Puzzle;

/// <summary>What a level holds: planks, screws and holes, with the planks and holes counted by layer.</summary>
public sealed record LevelCounts(int Planks, int Screws, int Holes, int AdHoles, int ShallowHoles,
    IReadOnlyDictionary<PhysicalLayer, int> PlanksByLayer, IReadOnlyDictionary<PhysicalLayer, int> HolesByLayer)
{
    /// <summary>Every layer a piece may stand on, lowest first.</summary>
    public static readonly PhysicalLayer[] Layers = Enum.GetValues<PhysicalLayer>();

    public static LevelCounts Of(LevelData data)
    {
        var planks = Layers.ToDictionary(l => l, _ => 0);
        var holes = Layers.ToDictionary(l => l, _ => 0);
        foreach (var s in data.shapeDatas) if (s is not null) planks[s.layer] = planks.GetValueOrDefault(s.layer) + 1;
        var ad = 0;
        var shallow = 0;
        foreach (var h in data.holeDatas)
        {
            if (h is null) continue;
            holes[h.layer] = holes.GetValueOrDefault(h.layer) + 1;
            if (h.requestAd) ad++;
            if (h.type == Hole.Type.Shallow) shallow++;
        }
        return new LevelCounts(data.shapeDatas.Count, data.screwDatas.Count, data.holeDatas.Count, ad, shallow, planks, holes);
    }

    /// <summary>The layers that hold a plank or a hole, lowest first.</summary>
    public IEnumerable<PhysicalLayer> UsedLayers => Layers.Where(l => PlanksByLayer.GetValueOrDefault(l) > 0 || HolesByLayer.GetValueOrDefault(l) > 0);

    /// <summary>One line per total and per used layer, as the builder shows and logs them.</summary>
    public IReadOnlyList<string> Lines()
    {
        var lines = new List<string>
        {
            Line("Planks {0}", Planks),
            Line("Screws {0}", Screws),
            Line("Holes {0}", Holes),
            Line("Ad holes {0}", AdHoles),
            Line("Shallow holes {0}", ShallowHoles),
        };
        foreach (var layer in UsedLayers)
            lines.Add(LayerName(layer) + ": " + Many(PlanksByLayer.GetValueOrDefault(layer), "plank") + ", " + Many(HolesByLayer.GetValueOrDefault(layer), "hole"));
        return lines;
    }

    /// <summary>The layer as the designer reads it: "Board" for Layer_0, else its number.</summary>
    public static string LayerName(PhysicalLayer layer) => layer == PhysicalLayer.Layer_0 ? "Board" : "Layer " + layer.ToString()["Layer_".Length..];

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var line in Lines()) text.Append(text.Length == 0 ? "" : "; ").Append(line);
        return text.ToString();
    }

    private static string Many(int n, string what) => Line(n == 1 ? "{0} {1}" : "{0} {1}s", n, what);

    private static string Line(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
