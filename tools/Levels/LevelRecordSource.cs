using System.Numerics;
using Pinwood.Puzzle;

namespace Pinwood.Tools.Levels;

/// <summary>Turns a level record into the solver's source: each plank's baked outline placed by its record.</summary>
public static class LevelRecordSource
{
    /// <summary>The record's layer as 0 (the board) to 10, or −1 for a value that is no layer.</summary>
    public static int LayerNumber(PhysicalLayer layer) => layer switch
    {
        PhysicalLayer.Layer_0 => 0,
        PhysicalLayer.Layer_10 => 10,
        >= PhysicalLayer.Layer_1 and <= PhysicalLayer.Layer_9 => (int)layer - (int)PhysicalLayer.Layer_1 + 1,
        _ => -1,
    };

    /// <summary>The layer with number 0 to 10.</summary>
    public static PhysicalLayer Layer(int number) => number switch
    {
        0 => PhysicalLayer.Layer_0,
        10 => PhysicalLayer.Layer_10,
        >= 1 and <= 9 => (PhysicalLayer)((int)PhysicalLayer.Layer_1 + number - 1),
        _ => throw new ArgumentOutOfRangeException(nameof(number)),
    };

    /// <summary>The level as outlines, holes and screws in board units (the board's own frame, as the record is).</summary>
    public static OutlineLevelSource From(LevelData data, ShapeCatalog? catalog = null)
    {
        catalog ??= ShapeCatalog.Shared;
        var planks = data.shapeDatas.Select((s, i) => new LevelPlank(LayerNumber(s.layer), $"{s.type}#{i}")).ToList();
        var outlines = data.shapeDatas.Select(s => (IReadOnlyList<Vector2>)catalog.PlacedOutline(s)).ToList();
        var holes = data.holeDatas.Select(h => new LevelHole(
            new Vector2(h.position.X, h.position.Y), h.type == Hole.Type.Depth ? CutKind.Depth : CutKind.Shallow,
            LayerNumber(h.layer), h.requestAd)).ToList();
        var screws = data.screwDatas.Select(s => s.position).ToList();
        return new OutlineLevelSource(planks, outlines, holes, screws);
    }

    /// <summary>The level's abstract board.</summary>
    public static LevelBoard.Result Board(LevelData data, ShapeCatalog? catalog = null) => LevelBoard.Build(From(data, catalog));
}
