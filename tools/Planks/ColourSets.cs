using SkiaSharp;

namespace Pinwood.Tools.Planks;

/// <summary>
/// The paint of each layer slot (slot 0 is Layer_1, slot 9 is Layer_10). Neighbouring layers alternate light
/// and dark and jump across the hue circle, so that stacked planks stay apart for colour-blind players too.
/// </summary>
public static class ColourSets
{
    public static IReadOnlyList<(string name, SKColor colour)> Slots { get; } =
    [
        ("sunflower", new SKColor(0xF4, 0xC5, 0x42)),
        ("royal", new SKColor(0x3F, 0x6F, 0xD8)),
        ("coral", new SKColor(0xEF, 0x6F, 0x5E)),
        ("teal", new SKColor(0x34, 0xB8, 0xA0)),
        ("violet", new SKColor(0x8A, 0x55, 0xC8)),
        ("orange", new SKColor(0xF5, 0x9A, 0x3C)),
        ("sky", new SKColor(0x6C, 0xC8, 0xF2)),
        ("raspberry", new SKColor(0xD9, 0x4C, 0x8E)),
        ("lime", new SKColor(0x9C, 0xD0, 0x4A)),
        ("walnut", new SKColor(0x7A, 0x54, 0x36)),
    ];

    /// <summary>The folder name of a slot's sprites: the layer it belongs to.</summary>
    public static string LayerName(int slot) => $"Layer_{slot + 1}";
}
