namespace Pinwood.Puzzle;

/// <summary>A level's content: its planks, holes and screws in the order the board makes them, and the colour-set order.</summary>
public sealed class LevelData
{
    public LevelType levelType;

    public List<ShapeData> shapeDatas = [];

    public List<HoleData> holeDatas = [];

    public List<ScrewData> screwDatas = [];

    /// <summary>A plank on layer L takes the colour set of the layer at position L − 7 of this list.</summary>
    public List<PhysicalLayer> layerOrder =
    [
        PhysicalLayer.Layer_1, PhysicalLayer.Layer_2, PhysicalLayer.Layer_3, PhysicalLayer.Layer_4, PhysicalLayer.Layer_5,
        PhysicalLayer.Layer_6, PhysicalLayer.Layer_7, PhysicalLayer.Layer_8, PhysicalLayer.Layer_9, PhysicalLayer.Layer_10,
    ];
}
