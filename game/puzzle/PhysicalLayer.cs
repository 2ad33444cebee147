namespace Pinwood.Puzzle;

/// <summary>A board piece's layer: its physics layer, its drawing order and the key of its colour set. 16 is not a layer.</summary>
public enum PhysicalLayer
{
    Layer_0 = 0,
    Layer_1 = 7,
    Layer_2 = 8,
    Layer_3 = 9,
    Layer_4 = 10,
    Layer_5 = 11,
    Layer_6 = 12,
    Layer_7 = 13,
    Layer_8 = 14,
    Layer_9 = 15,
    Layer_10 = 17,
}
