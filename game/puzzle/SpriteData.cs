namespace Pinwood.Puzzle;

/// <summary>
/// The plank sprites, one colour set per layer slot (slot 0 for Layer_1 up to slot 9 for Layer_10), and the hole
/// sprite of each board skin. Sprites are content paths ("Shapes/Layer_1/00_I3"). Loaded from "Datas/SpriteData".
/// </summary>
public sealed class SpriteData
{
    public List<Sprites> layers = [];

    public List<string> holes = [];

    /// <summary>The sprite of a plank kind on a layer, or the kind's sprite of colour set 0 when the layer has none.</summary>
    public string GetShapeSprite(Shape.Type type, PhysicalLayer layer)
    {
        var slot = layer == PhysicalLayer.Layer_10 ? 9 : (int)layer - 7;
        var index = (int)type;
        if (slot >= 0 && slot < layers.Count && index >= 0 && index < layers[slot].sprites.Count)
            return layers[slot].sprites[index];
        return layers[0].sprites[index];
    }

    /// <summary>The hole sprite of a board skin; an id outside the list throws, for the caller to absorb.</summary>
    public string GetHoleSprite(int id) =>
        id >= 0 && id < holes.Count ? holes[id] : throw new ArgumentOutOfRangeException(nameof(id), id, "no hole sprite for this board skin");
}
